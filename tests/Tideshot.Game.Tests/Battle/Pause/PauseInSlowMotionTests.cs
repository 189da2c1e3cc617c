using Tideshot.Game.Battle.Pause;
using Tideshot.Game.Scenes;
using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Tests.Battle.Pause;

/// <summary>The pause over the real sniper: a battle left from the pause while zoomed in must not slow the next one.</summary>
public sealed class PauseInSlowMotionTests : IDisposable
{
    private const float FIXED_STEP = 0.02f;

    private readonly BattleBed _bed = new(BattleParts.Shooting);
    private InGameSetting _pause = null!;

    public PauseInSlowMotionTests()
    {
        _bed.Customize = b => _pause = PauseSetup.Build(b.HudPanel!);
        _bed.Start();
    }

    public void Dispose() => _bed.Dispose();

    private static void AssertClock(float scale, float fixedStep)
    {
        Assert.Equal(scale, Time.TimeScale, 5);
        Assert.Equal(fixedStep, Time.FixedDeltaTime, 6);
    }

    /// <summary>Presses the aim pad and holds the scope on the bed's enemy until slow motion is on.</summary>
    private void ZoomIn()
    {
        var player = _bed.PlayerScript;
        player.Press();
        Assert.True(player.AimAt(_bed.Enemy.Transform.Position));
        AssertClock(0.3f, FIXED_STEP * 0.3f);
    }

    private Button ButtonOf(string name) => name == PauseSetup.RESTART_BUTTON ? _pause.restartButton! : _pause.backToLobbyButton!;

    [Theory]
    [InlineData(PauseSetup.RESTART_BUTTON)]
    [InlineData(PauseSetup.LOBBY_BUTTON)]
    public void Leaving_through_the_pause_while_zoomed_in_gives_the_next_battle_time_scale_one_and_the_original_fixed_step(string button)
    {
        AssertClock(1f, FIXED_STEP);
        ZoomIn();

        // A second finger taps pause, then the button, while the first still holds the aim pad.
        _pause.openButton!.OnClick.Invoke();
        _bed.Host.RunFrames(3);
        Assert.Equal(0f, Time.TimeScale);
        ButtonOf(button).OnClick.Invoke();
        _bed.Host.Step();
        Assert.Equal(button == PauseSetup.LOBBY_BUTTON ? SceneNames.LOBBY : BattleBed.BATTLE, _bed.Host.World.Scenes.ActiveSceneName);
        AssertClock(1f, FIXED_STEP);
        _bed.Host.PointerUp();

        if (button == PauseSetup.LOBBY_BUTTON) _bed.EnterBattle();
        AssertClock(1f, FIXED_STEP);
        Assert.False(_pause.IsOpen);
        ZoomIn();
        _bed.PlayerScript.Release();
        AssertClock(1f, FIXED_STEP);
    }

    [Fact]
    public void Pausing_in_slow_motion_stops_the_clock_and_continuing_runs_it_at_full_speed()
    {
        ZoomIn();
        _pause.openButton!.OnClick.Invoke();
        _bed.Host.RunFrames(2);
        float stopped = Time.CurrentTime;
        _bed.Host.RunFrames(10);
        Assert.Equal((0f, stopped), (Time.TimeScale, Time.CurrentTime));

        _pause.closeButton!.OnClick.Invoke();
        Assert.Equal(1f, Time.TimeScale);
        _bed.Host.RunFrames(2);
        Assert.Equal(1f, Time.TimeScale);
        // The shot ends the slow motion the sniper still holds, and puts its fixed step back.
        _bed.PlayerScript.Release();
        AssertClock(1f, FIXED_STEP);
    }
}
