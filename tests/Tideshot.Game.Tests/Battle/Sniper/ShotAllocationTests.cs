using Tideshot.Platform;
using Tideshot.Platform.Devices;
using Tideshot.Platform.Tweening;
using Tideshot.Testing.Audio;
using Tideshot.Testing.Battle;
using static Tideshot.Game.Battle.Sniper.ScopeManager;

namespace Tideshot.Game.Tests.Battle.Sniper;

public sealed class ShotAllocationTests : IDisposable
{
    private readonly BattleBed _bed = new BattleBed(BattleParts.Shooting).Start();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void Once_warm_a_shot_s_release_frame_allocates_only_the_handles_of_the_tweens_it_starts()
    {
        // The recording vibrator keeps every call; a desktop's vibrator keeps nothing.
        _bed.World.Vibrator = new DesktopVibratorBridge();
        var player = _bed.PlayerScript;
        for (int i = 0; i < 3; i++) player.Shoot(_bed.Enemy.Transform.Position, ReleaseAt.Perfect);
        // The bed's cues last half a minute; once they are over their sources are free again.
        _bed.Host.RunSeconds(31f);

        player.Press();
        Assert.True(player.AimAt(_bed.Enemy.Transform.Position));
        Assert.True(player.WaitForZone(ShotGrade.Perfect));
        long tweens = _bed.World.Tweens.CreatedCount;
        long before = GC.GetAllocatedBytesForCurrentThread();
        player.Release();
        long released = GC.GetAllocatedBytesForCurrentThread() - before;
        tweens = _bed.World.Tweens.CreatedCount - tweens;

        Assert.True(ActiveCues.Count("sfx_player_attack") > 0 && tweens > 0, "the shot was fired and started its tweens");
        Assert.Equal(tweens * HandleBytes(), released);
    }

    /// <summary>What one tween costs on a warm pool: its handle.</summary>
    internal static long HandleBytes()
    {
        var probe = new GameObject("probe").Transform;
        probe.TweenScale(2f, 1f).Kill();
        Tween.KillTarget(probe);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var tween = probe.TweenScale(2f, 1f);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Back to its pool at the next tween step, so measuring takes no core from the code measured next.
        tween.Kill();
        return bytes;
    }
}
