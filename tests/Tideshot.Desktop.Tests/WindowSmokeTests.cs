/*
 * Starts the built game as a separate process and judges it by exit code, log and screenshot.
 * DisplayCommand decides whether the command needs a virtual display in front, and RunGame puts
 * the command line together, waits and collects the output. The runs write to one throwaway data
 * folder, which is deleted after each test case. One test runs a native executable instead of the
 * dll, and one checks that a wrong scene name is turned down.
 */
using System.Diagnostics;
using Tideshot.Platform;
using Xunit.Abstractions;

namespace Tideshot.Desktop.Tests;

/// <summary>Opens the real window for each scene the executable can boot and checks what it drew.</summary>
public sealed class WindowSmokeTests : IDisposable
{
    private const int FRAMES = 90;

    private const string NATIVE_EXE = "TIDESHOT_NATIVE_EXE";

    /// <summary>
    /// Static because xUnit makes a new instance for each case. Dispose empties it after each, so
    /// runs share a save within one test but not between tests.
    /// </summary>
    private static readonly string DataHome = Path.Combine(Path.GetTempPath(), "tideshot-smoke-data-" + Environment.ProcessId);

    private readonly ITestOutputHelper _output;

    public WindowSmokeTests(ITestOutputHelper output)
    {
        _output = output;
    }

    public void Dispose()
    {
        if (Directory.Exists(DataHome)) Directory.Delete(DataHome, recursive: true);
    }

    /// <summary>
    /// Installs the game into a world just to read its scene names, one case per name, so a newly
    /// registered scene is tested without a change here.
    /// </summary>
    public static IEnumerable<object[]> Scenes()
    {
        var world = new World(1).MakeCurrent();
        GameInstaller.Install(world);
        foreach (var name in world.Scenes.RegisteredNames) yield return [name];
    }

    [SkippableTheory]
    [MemberData(nameof(Scenes))]
    public void Scene_draws_a_visible_frame(string scene)
    {
        var display = DisplayCommand();
        Skip.If(display is null, "No display: DISPLAY is unset and xvfb-run is not installed, so no window can be opened.");

        string shot = Path.Combine(Path.GetTempPath(), "tideshot-smoke-" + scene + "-" + Environment.ProcessId + ".png");
        // Does nothing when the file is missing. Removing an old one makes the later existence
        // check prove that this run wrote the picture.
        File.Delete(shot);
        try
        {
            // The frame limit makes the game quit by itself; without it the run would last until
            // the time limit.
            var (exit, log) = RunGame(display!, "--frames", FRAMES.ToString(), "--screenshot", shot, "--scene", scene);
            _output.WriteLine(log);
            Assert.True(exit == 0, "exit code " + exit + "\n" + log);
            Assert.DoesNotContain("[error]", log);
            Assert.True(File.Exists(shot), "no screenshot was written\n" + log);
            // XDG_DATA_HOME points at DataHome, so finding the log there also shows that the game
            // kept to the throwaway folder.
            Assert.True(File.Exists(Path.Combine(DataHome, "Tideshot", "tideshot.log")), "the game wrote no log file");

            var stats = PngStats.Read(shot);
            _output.WriteLine(scene + ": " + stats.Width + "x" + stats.Height + ", " + stats.DistinctColours + " colours, top colour " + stats.TopShare.ToString("P1"));
            Assert.Equal(1280, stats.Width);
            Assert.Equal(720, stats.Height);
            Assert.True(stats.DistinctColours >= 32, "the frame is nearly flat: " + stats.DistinctColours + " colours");
            Assert.True(stats.TopShare < 0.9, "one colour covers " + stats.TopShare.ToString("P1") + " of the frame");
        }
        finally
        {
            File.Delete(shot);
        }
    }

    /// <summary>
    /// The published native executable (./test publishes it and names it in TIDESHOT_NATIVE_EXE): a
    /// title run and then a battle run on its save, so catalogs, save writes and save reads all take the
    /// compiled paths, where a trimmed member or a generic method left uncompiled shows as an error line.
    /// </summary>
    [SkippableFact]
    public void The_native_executable_boots_the_title_and_then_a_battle_without_an_error()
    {
        var exe = Environment.GetEnvironmentVariable(NATIVE_EXE);
        Skip.If(string.IsNullOrEmpty(exe), NATIVE_EXE + " is unset: only ./test publishes the native executable.");
        Assert.True(File.Exists(exe), NATIVE_EXE + " names no file: " + exe);
        var display = DisplayCommand();
        Skip.If(display is null, "No display: DISPLAY is unset and xvfb-run is not installed, so no window can be opened.");

        // The order matters: the title runs first and the battle then starts on the same data
        // folder.
        foreach (var scene in (string[])["Title", "InGame"])
        {
            // Lies inside DataHome, so Dispose removes it and no separate delete is needed.
            string shot = Path.Combine(DataHome, scene + ".png");
            var (exit, log) = RunGame(display!, [exe], "--frames", FRAMES.ToString(), "--screenshot", shot, "--scene", scene);
            _output.WriteLine(log);
            Assert.True(exit == 0, scene + ": exit code " + exit + "\n" + log);
            Assert.DoesNotContain("[error]", log);
            Assert.Contains("first frame drawn", log);
            // ./test paints the sprites into the pack beside it, as ./play does after a publish.
            Assert.Contains("sprites read from", log);
            Assert.DoesNotContain("[warn] SpritePack", log);
            Assert.True(PngStats.Read(shot).DistinctColours >= 32, scene + ": the frame is nearly flat\n" + log);
        }
        Assert.True(File.Exists(Path.Combine(DataHome, "Tideshot", "save.kvs")), "the native game wrote no save");
    }

    [SkippableFact]
    public void Unknown_scene_is_refused_without_opening_a_window()
    {
        // No display command is looked up, because the game is expected to exit with code 2 before
        // it needs a window.
        var (exit, log) = RunGame([], "--scene", "NoSuchScene", "--frames", "1");
        Assert.Equal(2, exit);
        Assert.Contains("NoSuchScene", log);
    }

    /// <summary>The prefix that gets the game a display: none when one exists, xvfb-run when not, null when neither.</summary>
    private static string[]? DisplayCommand()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return [];
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
        {
            // The screen setting is one argument with spaces in it, passed on to the X server by
            // -s; -a picks a free display number.
            if (dir.Length > 0 && File.Exists(Path.Combine(dir, "xvfb-run")))
                return ["xvfb-run", "-a", "-s", "-screen 0 1280x720x24"];
        }
        return null;
    }

    /// <summary>
    /// Fills in the built dll as the game. A call whose second argument is an array goes to the
    /// other overload, one whose arguments are plain strings comes here.
    /// </summary>
    private static (int Exit, string Log) RunGame(string[] prefix, params string[] args) =>
        RunGame(prefix, ["dotnet", Path.Combine(AppContext.BaseDirectory, "Tideshot.dll")], args);

    private static (int Exit, string Log) RunGame(string[] prefix, string[] game, params string[] args)
    {
        // The first word of the prefix, or of the game when the prefix is empty, is the program
        // and all the rest are arguments. With xvfb-run this gives xvfb-run, its options, dotnet,
        // the dll and then args; without it, dotnet, the dll and args.
        var command = prefix.Length > 0 ? prefix : game;
        var info = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The game's log and save files go to a throwaway data folder, never the user's own.
        info.Environment["XDG_DATA_HOME"] = DataHome;
        for (int i = 1; i < command.Length; i++) info.ArgumentList.Add(command[i]);
        if (prefix.Length > 0)
            foreach (var part in game) info.ArgumentList.Add(part);
        foreach (var a in args) info.ArgumentList.Add(a);

        using var p = Process.Start(info)!;
        // Reading starts before the wait, as a full pipe would stop the game from ever exiting.
        var stderr = p.StandardError.ReadToEndAsync();
        var stdout = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            // The tree is killed because the game may run below xvfb-run. Throwing fails the test
            // here, where no exit code of a normal end exists.
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not exit within two minutes");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
