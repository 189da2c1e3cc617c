/*
 * Joins a headless host, which steps the world and moves the pointer, to a real window that draws
 * the same world. The journey's steps drive the host; its Stepped callback presents some of the
 * frames, and its Moment callback saves a picture at named points. After the script the test
 * checks the log, the pictures and the save file. Store, clock and screen size are set before the
 * game is installed, so that it starts with them.
 */
using Tideshot.Content;
using Tideshot.Content.Fonts;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Raylib;
using Tideshot.Platform.Storage;
using Tideshot.Testing;
using Tideshot.Testing.Devices;
using Tideshot.Testing.Journey;
using Xunit.Abstractions;
using RL = Raylib_cs.Raylib;

namespace Tideshot.Desktop.Tests;

/// <summary>
/// The scripted player plays a new player's first stages in the real window: the game's world is
/// stepped by the test's manual clock and fed by the scripted pointer, and the window draws it with
/// the real art, text and renderer. Pictures of the moments that matter are kept for a look.
/// </summary>
public sealed class WindowJourneyTests : IDisposable
{
    private const int WIDTH = 1280, HEIGHT = 720;

    /// <summary>Every so many stepped frames one is drawn, so the play shows without drawing all of it.</summary>
    private const int DRAW_EVERY = 10;

    /// <summary>
    /// Each name must be one the journey reports through Moment, or the check at the end finds no
    /// picture for it.
    /// </summary>
    private static readonly string[] Moments = ["lobby", "aim", "result", "chest", "loadout"];

    private readonly string _root = Path.Combine(Path.GetTempPath(), "tideshot-window-journey-" + Environment.ProcessId);
    private readonly ITestOutputHelper _output;

    public WindowJourneyTests(ITestOutputHelper output)
    {
        _output = output;
    }

    /// <summary>
    /// Removes the save data alone; the screenshots stay on disk to be looked at.
    /// </summary>
    public void Dispose()
    {
        var data = Path.Combine(_root, "data");
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
    }

    private static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    [SkippableFact]
    public void The_scripted_player_plays_a_fresh_save_through_the_tutorial_to_stage_2_in_the_window()
    {
        Skip.IfNot(HasDisplay, "No display in this process (./test runs this project under xvfb-run).");
        string shots = Path.Combine(_root, "shots");
        // Process ids come round again, so pictures from an earlier run may lie here and would mix
        // with the new ones.
        if (Directory.Exists(shots)) Directory.Delete(shots, recursive: true);
        Directory.CreateDirectory(shots);
        _output.WriteLine("screenshots: " + shots);

        using var host = new HeadlessHost();
        // Has to come after the host is made and before the game is installed, so that the window
        // gets real art to show.
        ContentMode.Headless = false;
        // The folder is named after this process and starts empty, which makes the player a new
        // one.
        host.World.SaveStore = new SaveStore(Path.Combine(_root, "data"));
        var clock = new ManualUtcClock();
        host.World.Clock = clock;
        using var window = new RaylibHost(host.World, new HostOptions { Width = WIDTH, Height = HEIGHT, Title = "Tideshot journey" }, FontLocator.Find());
        Skip.IfNot(window.OpenWindow(), "The window could not be opened.");
        // The manual clock sets the pace; the window must not wait for a real sixtieth of a second per frame.
        RL.SetTargetFPS(0);
        // The host takes the size the window really draws at, so that pointer positions and
        // pictures share one scale.
        host.SetScreen(RL.GetRenderWidth(), RL.GetRenderHeight());
        GameInstaller.Install(host.World);

        var taken = new Dictionary<string, string>();
        host.Stepped = () =>
        {
            if (host.Frame % DRAW_EVERY == 0) window.Present();
        };
        var journey = new NewPlayerJourney(host, clock)
        {
            Moment = name =>
            {
                // Keeps the first picture of a moment and ignores later ones. The number gives the
                // order of taking: if the lobby comes first, its file is 1-lobby.png.
                if (taken.ContainsKey(name)) return;
                string path = Path.Combine(shots, taken.Count + 1 + "-" + name + ".png");
                taken[name] = path;
                // Draws at once, whatever the frame number, so the picture shows the moment itself
                // and not the next tenth frame.
                window.Present(path);
            },
        };

        var s = new Scenario(host, "a new player's first stages in the window");
        // Each step starts from the game state the one before left behind, so the order cannot be
        // changed freely.
        journey.Start(s);
        journey.PlayTutorialStage(s);
        journey.FollowLobbySteps(s);
        journey.PlayStageFromSelector(s, 1, "stage_01");
        journey.OpenAllChests(s);
        journey.BuyAnUpgrade(s);
        journey.EquipAnUnlockedGun(s);
        journey.LeaveLoadout(s);
        journey.PlayStageFromSelector(s, 2, "stage_02")
            .Check("the tutorial and stage 1 are saved as cleared, stage 2 was played", () =>
            {
                var d = NewPlayerJourney.Data;
                Assert.True(d.lobbyTutorialCleared);
                Assert.True(d.stageProgressMap[StageDB.TUTORIAL_STAGE_ID].cleared && d.stageProgressMap["stage_01"].cleared);
                Assert.True(d.stageProgressMap.ContainsKey("stage_02"));
            });
        // Usings end in reverse order, so the window is gone before the host; the callback must
        // not reach it by then.
        host.Stepped = null;

        _output.WriteLine("frames drawn: " + window.FramesDrawn + " of " + host.Frame + " stepped");
        Assert.DoesNotContain(host.Logs.Entries, e => e.Level == LogLevel.Error);
        foreach (var moment in Moments)
        {
            Assert.True(taken.TryGetValue(moment, out var path), "no picture of the " + moment);
            var stats = PngStats.Read(path!);
            _output.WriteLine(Path.GetFileName(path) + ": " + stats.Width + "x" + stats.Height + ", " + stats.DistinctColours + " colours, top colour " + stats.TopShare.ToString("P1"));
            Assert.Equal((WIDTH, HEIGHT), (stats.Width, stats.Height));
            // A blank or almost blank frame has few colours or one that covers nearly everything,
            // so these two limits catch a window that opened but drew nothing useful.
            Assert.True(stats.DistinctColours >= 32, moment + " is nearly flat");
            Assert.True(stats.TopShare < 0.9, moment + ": one colour covers " + stats.TopShare.ToString("P1"));
        }
        Assert.True(File.Exists(Path.Combine(_root, "data", SaveManager.SAVE_FILE)));
    }
}
