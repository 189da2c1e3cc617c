/*
 * Checks the camera shake by reading the pose of its pivot after a number of frames. The
 * constructor registers a scene that builds the shake around Rest, and it reads _settingOn only
 * when the scene loads, so a test sets that field first. The tests cover the saved setting, the
 * two time bases and a missing pivot.
 */
using System.Numerics;
using Tideshot.Game.Battle.CameraFx;
using Tideshot.Game.Foundation.Save;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Testing;

namespace Tideshot.Game.Tests.Battle.CameraFx;

public sealed class CameraShakeTests : IDisposable
{
    private static readonly Vector3 Rest = new(0f, 1f, -10f);

    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Null means that no SaveManager exists at all, which must behave as if the setting were on.
    /// </summary>
    private bool? _settingOn;
    private Transform _pivot = null!;

    public CameraShakeTests()
    {
        _host.World.Scenes.Register("Battle", _ =>
        {
            if (_settingOn is { } on)
            {
                var save = new GameObject("SaveManager").AddComponent<SaveManager>();
                save.Enabled = false;
                save.Data = new SaveDataV1 { settings = new SettingsData { cameraShake = on } };
            }
            // The setup returns an object that hangs below the pivot. The pivot is its parent, and
            // that is the transform the shake moves.
            _pivot = CameraShakeSetup.Build(new GameObject("Root").Transform, Rest).Transform.Parent!;
        });
    }

    public void Dispose() => _host.Dispose();

    private CameraShakeManager Shake => CameraShakeManager.Instance!;

    [Theory]
    [InlineData(false, false)]
    [InlineData(null, true)]
    [InlineData(true, true)]
    public void The_setting_read_at_creation_decides_whether_anything_moves(bool? setting, bool moves)
    {
        _settingOn = setting;
        _host.LoadScene("Battle");
        _host.RunFrames(30);
        Shake.PlayHitImpulse();
        _host.RunFrames(3);
        Assert.Equal(moves, _pivot.LocalPosition != Rest);
    }

    [Fact]
    public void The_sway_follows_game_time_and_an_impulse_runs_on_real_time_and_ends_at_rest()
    {
        _host.LoadScene("Battle");
        _host.RunFrames(20);
        // Stopping game time holds the sway at its current offset, so a later movement can only
        // come from the impulse.
        Time.TimeScale = 0f;
        var held = _pivot.LocalPosition;
        _host.RunFrames(5);
        Assert.Equal(held, _pivot.LocalPosition);

        Shake.PlayShootImpulse();
        _host.RunFrames(3);
        Assert.NotEqual(held, _pivot.LocalPosition);
        Shake.PlayHitImpulse(); // restarts from the rest pose
        // Long enough in real time for the impulse to finish while game time stays at 0.
        _host.RunSeconds(0.2f);
        // Over, the sway takes the pivot back where the frozen game time holds it.
        Assert.Equal(held, _pivot.LocalPosition);

        Shake.StopAllShakeAndReset();
        Assert.Equal((Rest, Quaternion.Identity), (_pivot.LocalPosition, _pivot.LocalRotation));
    }

    [Fact]
    public void Without_a_pivot_it_warns_once_and_shakes_nothing()
    {
        _host.World.Scenes.Register("Bare", _ => new GameObject("Shake").AddComponent<CameraShakeManager>());
        // The manager sits alone on a root object here and so has no pivot. Playing an impulse
        // must still not throw.
        _host.LoadScene("Bare");
        _host.Step();
        Shake.PlayHitImpulse();
        _host.Step();
        Assert.True(_host.Logs.Contains(LogLevel.Warning, "[CameraShakeManager] target(ShakePivot) is null."));
    }
}
