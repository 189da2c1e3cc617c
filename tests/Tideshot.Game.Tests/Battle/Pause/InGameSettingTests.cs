/*
 * Exercises the battle pause panel on a headless host, with taps sent through a simulated finger
 * and results read from the static clock. The constructor only registers scenes; their builders
 * run when a scene loads and fill _pause and _slowMotion, so a test has to boot a scene before it
 * uses either. Restarting runs the builder again and puts a new panel into _pause. The clock's
 * scale is shared by panel, rival setter and tests, which is why most checks compare
 * Time.TimeScale.
 */
using System.Numerics;
using Tideshot.Content;
using Tideshot.Game.Battle.Pause;
using Tideshot.Game.Scenes;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.UI;
using Tideshot.Testing;

namespace Tideshot.Game.Tests.Battle.Pause;

/// <summary>A bare battle of a HUD canvas and the pause, beside an empty lobby.</summary>
public sealed class InGameSettingTests : IDisposable
{
    private const string SCENE = "PauseFixture";

    private readonly HeadlessHost _host = new();
    private InGameSetting _pause = null!;
    private SlowMotionEveryFrame _slowMotion = null!;

    public InGameSettingTests()
    {
        ContentMode.Headless = true;
        _host.World.Scenes.Register(SCENE, _ =>
        {
            _pause = PauseSetup.Build(UIFactory.Canvas("HudCanvas"));
            _slowMotion = new GameObject("SlowMotion").AddComponent<SlowMotionEveryFrame>();
            // Starts disabled, because once enabled it writes 0.3 on each frame and would spoil
            // the checks for a scale of 1.
            _slowMotion.Enabled = false;
        });
        _host.World.Scenes.Register(SceneNames.LOBBY, _ => new GameObject("Lobby"));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Read through _pause on each use, so after a restart it gives the new panel's root, not the
    /// destroyed one's.
    /// </summary>
    private GameObject Root => _pause.rootObj!;

    private void Boot()
    {
        _host.Boot(SCENE);
        _host.Step();
    }

    private void OpenByPointer()
    {
        new ScreenFinger(_host).Press(PauseSetup.OPEN_BUTTON);
        Assert.True(_pause.IsOpen);
        Assert.True(Root.ActiveSelf);
    }

    [Theory]
    [InlineData(PauseSetup.CONTINUE_BUTTON)]
    [InlineData(PauseSetup.CLOSE_BUTTON)]
    public void Open_it_holds_the_clock_still_every_frame_and_either_close_button_sets_time_scale_one(string closeButton)
    {
        // A scale of 0.5 left over from before makes the 1 after booting a result of the boot
        // rather than the default.
        Time.TimeScale = 0.5f;
        _host.Boot(SCENE);
        Assert.Equal(1f, Time.TimeScale);
        _host.Step();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Root.ActiveSelf);

        OpenByPointer();
        Assert.Equal(0f, Time.TimeScale);
        // The rival now writes 0.3 in each update, after the pause's turn. CurrentTime staying
        // equal over ten frames shows that no frame advanced with that value, which a single zero
        // written on opening could not achieve.
        _slowMotion.Enabled = true;
        float stopped = Time.CurrentTime;
        _host.RunFrames(10);
        Assert.Equal((0f, stopped), (Time.TimeScale, Time.CurrentTime));
        // The shade takes a press anywhere off the panel, so the aim pad beneath gets none.
        Assert.Same(Root, _host.World.Events.Raycast(new Vector2(100f, 100f)));

        // Switched off before closing, or its next update would replace the 1 that closing must
        // leave.
        _slowMotion.Enabled = false;
        new ScreenFinger(_host).Press(closeButton);
        Assert.Equal((false, false, 1f), (_pause.IsOpen, Root.ActiveSelf, Time.TimeScale));
        _host.RunFrames(3);
        Assert.True(Time.CurrentTime > stopped);
    }

    /// <summary>Another setter of the time scale, later in scene order than the pause.</summary>
    private sealed class SlowMotionEveryFrame : Component
    {
        protected override void OnUpdate() => Time.TimeScale = 0.3f;
    }

    [Theory]
    [InlineData(PauseSetup.LOBBY_BUTTON, SceneNames.LOBBY)]
    [InlineData(PauseSetup.RESTART_BUTTON, SCENE)]
    public void Leaving_loads_its_scene_at_once_with_time_running(string button, string scene)
    {
        Boot();
        // Kept in a local because a restart overwrites _pause, and the check below is about the
        // panel that was left.
        var first = _pause;
        OpenByPointer();
        _host.Step();

        new ScreenFinger(_host).Press(button);
        Assert.Equal((scene, 1f), (_host.World.Scenes.ActiveSceneName, Time.TimeScale));
        Assert.False(EngineObject.IsAlive(first));
        // Only a restart builds a new panel; after going to the lobby _pause still refers to the
        // destroyed one.
        if (scene == SCENE) Assert.False(_pause.IsOpen);
        Assert.Equal(0, _host.Logs.Count(LogLevel.Error));
    }

    [Fact]
    public void Destroying_the_open_pause_sets_time_scale_one()
    {
        Boot();
        OpenByPointer();
        _host.Step();
        // Destroyed while open, without either close button, so the panel's own teardown has to
        // give the clock back.
        EngineObject.Destroy(_pause.GameObject);
        Assert.Equal(1f, Time.TimeScale);
        _host.RunFrames(2);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_panel_with_only_its_root_transform_set_still_shows_and_hides_it()
    {
        _host.World.Scenes.Register("Bare", _ =>
        {
            var root = new GameObject("Root");
            var go = new GameObject("Pause");
            // Inactive until rootTrm is assigned, so activation finds the field already set.
            go.SetActive(false);
            var pause = go.AddComponent<InGameSetting>();
            pause.rootTrm = root.Transform;
            go.SetActive(true);
            _pause = pause;
        });
        _host.Boot("Bare");
        // Root reads rootObj, which this scene leaves unset, so the panel must have derived it
        // from rootTrm.
        Assert.False(Root.ActiveSelf);
        _pause.Open();
        Assert.True(Root.ActiveSelf);
    }
}
