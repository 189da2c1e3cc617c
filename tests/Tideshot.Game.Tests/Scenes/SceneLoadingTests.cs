/*
 * Checks scene changes through SceneLoader and its overlay, mostly from the title's Play button to
 * the lobby. Each test boots the bed and steps one frame so that the title is running, makes a
 * request, then advances frames and looks at the active scene, the overlay and the list of loaded
 * scenes. xUnit creates the class anew for each test, so no loader or bed is carried from one to
 * the next.
 */
using Tideshot.Game.Foundation.Loading;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Scenes;
using Tideshot.Platform;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Tests.Scenes;

public sealed class SceneLoadingTests : IDisposable
{
    private readonly GameBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>Runs until the lobby is active, checking every frame that the lobby ran nothing before.</summary>
    private double RunUntilLobby(double requestedAt)
    {
        // The condition is evaluated as frames run, so it can also assert: a SaveManager that
        // exists before the lobby is active would mean the lobby woke up early. The limit is 600
        // frames.
        _bed.Host.RunUntil(() =>
        {
            if (_bed.ActiveScene != SceneNames.LOBBY) Assert.Null(SaveManager.Instance);
            return _bed.ActiveScene == SceneNames.LOBBY;
        }, 600, "the lobby is active");
        return _bed.World.Time.UnscaledTimeAsDouble - requestedAt;
    }

    [Fact]
    public void Play_leads_through_the_overlay_into_the_lobby_where_the_save_is_written()
    {
        _bed.Boot();
        Assert.Equal((60, true), (_bed.World.Time.TargetFrameRate, _bed.World.KeepScreenAwake));
        _bed.Host.Step();
        Assert.Equal(0f, _bed.OverlayGroup.Alpha);
        Assert.False(_bed.OverlayGroup.BlocksRaycasts);

        _bed.Press("PlayButton");
        // Read before another frame runs, so the measured time starts at the request.
        double requested = _bed.World.Time.UnscaledTimeAsDouble;
        Assert.True(SceneLoader.Instance!.IsLoading);
        Assert.Equal(1f, _bed.OverlayGroup.Alpha);
        Assert.True(_bed.OverlayGroup.BlocksRaycasts && _bed.OverlayGroup.Interactable);

        double shown = RunUntilLobby(requested);
        // The load must take at least 1.2 seconds, less a sliver for rounding, and at most four
        // frames of 1/60 more, about 1.267.
        Assert.InRange(shown, 1.2 - 1e-6, 1.2 + 4 / 60.0);
        // The overlay still covers the frame in which the lobby becomes active, and is expected
        // gone two frames later.
        Assert.Equal(1f, _bed.OverlayGroup.Alpha);

        _bed.Host.RunFrames(2);
        Assert.Equal(0f, _bed.OverlayGroup.Alpha);
        Assert.False(SceneLoader.Instance.IsLoading);
        Assert.NotNull(SaveManager.Instance!.Data);
        Assert.True(File.Exists(Path.Combine(_bed.World.SaveStore.Root, SaveManager.SAVE_FILE)));
        Assert.Equal([SceneNames.TITLE, SceneNames.LOBBY], _bed.Loaded);
        Assert.Equal(0, _bed.Host.Logs.Count(LogLevel.Error));
    }

    [Fact]
    public void The_minimum_runs_on_real_time_whatever_the_time_scale()
    {
        _bed.Boot();
        _bed.Host.Step();
        // Scaled time now stands still, so a wait counted in it would never end and the run would
        // hit its frame limit.
        _bed.World.Time.TimeScale = 0f;

        _bed.Press("PlayButton");
        double shown = RunUntilLobby(_bed.World.Time.UnscaledTimeAsDouble);

        Assert.InRange(shown, 1.2 - 1e-6, 1.2 + 4 / 60.0);
    }

    [Fact]
    public void A_second_request_while_loading_is_dropped()
    {
        _bed.Boot();
        _bed.Host.Step();
        _bed.Press("PlayButton");
        // Two more requests arrive during the load, one by code and one by button. Two seconds
        // outlast the 1.2 second minimum, and the loaded list shows that neither replaced the
        // first.
        SceneLoader.Instance!.LoadSceneAsync(SceneNames.IN_GAME);
        _bed.Press("PlayButton");

        _bed.Host.RunSeconds(2f);

        Assert.Equal([SceneNames.TITLE, SceneNames.LOBBY], _bed.Loaded);
    }

    [Fact]
    public void Without_an_overlay_the_scene_still_loads_and_later_loads_work()
    {
        _bed.Boot();
        _bed.Host.Step();
        EngineObject.Destroy(_bed.Overlay.GameObject);

        SceneLoader.Instance!.LoadSceneAsync(SceneNames.IN_GAME);
        // 1.5 seconds leave 0.3 over the minimum display time.
        _bed.Host.RunSeconds(1.5f);
        Assert.Equal(SceneNames.IN_GAME, _bed.ActiveScene);
        Assert.False(SceneLoader.Instance.IsLoading);

        // A second load works only if the first one cleared the loading state without an overlay
        // to hide.
        SceneLoader.Instance.LoadSceneAsync(SceneNames.LOBBY);
        _bed.Host.RunSeconds(1.5f);
        Assert.Equal(SceneNames.LOBBY, _bed.ActiveScene);
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_does_not_block_later_loads()
    {
        _bed.Boot();
        _bed.Host.Step();

        SceneLoader.Instance!.LoadSceneAsync("Nowhere");

        // No frame has run since the request, so the refusal has to happen within the call, before
        // the overlay is shown.
        Assert.True(_bed.Host.Logs.ContainsFragment(LogLevel.Error, "\"Nowhere\""));
        Assert.False(SceneLoader.Instance.IsLoading);
        Assert.Equal(0f, _bed.OverlayGroup.Alpha);
        _bed.Press("PlayButton");
        _bed.Host.RunSeconds(1.5f);
        Assert.Equal(SceneNames.LOBBY, _bed.ActiveScene);
    }

    [Fact]
    public void A_later_title_keeps_the_first_loader_and_its_overlay()
    {
        _bed.Boot();
        _bed.Host.Step();
        var loader = SceneLoader.Instance;
        var overlay = LoadingScreen.Current;

        // Loads the title through the host instead of the loader, so its own loader and overlay
        // meet the surviving ones.
        _bed.Host.LoadScene(SceneNames.TITLE);
        _bed.Host.Step();

        Assert.Same(loader, SceneLoader.Instance);
        Assert.Same(overlay, LoadingScreen.Current);
        Assert.Single(EngineObject.FindObjectsOfType<SceneLoader>());
    }
}
