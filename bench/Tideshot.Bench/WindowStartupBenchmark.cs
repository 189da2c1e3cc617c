using System.Globalization;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Platform;
using Tideshot.Platform.Raylib;
using Tideshot.Platform.Storage;

namespace Tideshot.Bench;

/// <summary>
/// The desktop executable started as a new user starts it, in a real window, beside a bare Raylib-cs
/// window (bench/Tideshot.BareWindow) started the same way, the two alternated run by run: process start
/// to the first drawn frame and the whole process's peak resident memory over the title's first two
/// seconds, then the peak over the first seconds of the last stage's battle, started straight into it on
/// a late-game save. It runs the executables ./play and bench/run publish, with the environment ./play
/// gives them on a virtual screen (tools/virtual-screen.env). Medians of five; fresh runs start with
/// empty data and cache folders, as a new player's first start after ./play published the game (so with
/// the shaders that publish compiled beside the executable, and no cache of the player's own), ".warm"
/// ones with what a first start left.
/// </summary>
internal sealed class WindowStartupBenchmark : IBenchmark
{
    private const int RUNS = 5;
    private const int TITLE_FRAMES = 120;
    private const int BATTLE_FRAMES = 600;
    private const string BARE_EXE = "bench/Tideshot.BareWindow/bin/Release/net10.0/publish/Tideshot.BareWindow";
    private const string BARE_FIRST_FRAME_LOG = "BareWindow: first frame drawn";
    private const string LAST_STAGE = "stage_10";

    public string Name => "startup.window";

    public void Run()
    {
        if (!PublishedGame.HasDisplay)
        {
            Console.WriteLine(Name + ".skipped: 1 no-display");
            return;
        }
        var root = PublishedGame.RepositoryRoot;
        if (root is null)
        {
            Console.WriteLine(Name + ".error: no repository around " + AppContext.BaseDirectory);
            return;
        }
        // bench/run names the executables it made (the plain builds when publishing was not possible).
        var game = new Target(Executable(root, "TIDESHOT_EXE", PublishedGame.EXE), RaylibHost.FIRST_FRAME_LOG);
        var bare = new Target(Executable(root, "TIDESHOT_BARE_EXE", BARE_EXE), BARE_FIRST_FRAME_LOG);
        foreach (var t in (Target[])[game, bare])
        {
            if (File.Exists(t.Exe)) continue;
            Console.WriteLine(Name + ".error: " + t.Exe + " not found (bench/run publishes it)");
            return;
        }
        var screen = PublishedGame.VirtualScreen;

        try
        {
            if (!Series(game, bare, screen, fresh: true, battle: false, out var gameFresh, out var bareFresh)) return;
            Report("startup.first-frame", gameFresh.FirstFrames, bareFresh.FirstFrames);
            ReportMemory("startup.peak-memory", gameFresh.Peaks, bareFresh.Peaks);
            if (!Series(game, bare, screen, fresh: false, battle: false, out var gameWarm, out var bareWarm)) return;
            Report("startup.first-frame.warm", gameWarm.FirstFrames, bareWarm.FirstFrames);
            Measure.Report("startup.peak-memory.warm", PublishedGame.Median(gameWarm.Peaks), "MiB");
            if (!WriteLateSave(game.Data)) return;
            if (!Series(game, bare, screen, fresh: false, battle: true, out var gameBattle, out var bareBattle)) return;
            ReportMemory("battle.peak-memory", gameBattle.Peaks, bareBattle.Peaks);
        }
        finally
        {
            game.Dispose();
            bare.Dispose();
        }
    }

    /// <summary>Runs the game and the bare window in turn, five times each.</summary>
    private bool Series(Target game, Target bare, IReadOnlyDictionary<string, string> screen, bool fresh, bool battle,
        out Samples gameRuns, out Samples bareRuns)
    {
        gameRuns = new Samples();
        bareRuns = new Samples();
        string frames = (battle ? BATTLE_FRAMES : TITLE_FRAMES).ToString(CultureInfo.InvariantCulture);
        string[] gameArgs = battle ? ["--scene", "InGame", "--frames", frames] : ["--frames", frames];
        string[] bareArgs = ["--frames", frames];
        for (int i = 0; i < RUNS; i++)
        {
            if (!Once(game, gameArgs, screen, fresh, gameRuns) || !Once(bare, bareArgs, screen, fresh, bareRuns))
                return false;
        }
        return true;
    }

    private bool Once(Target target, string[] args, IReadOnlyDictionary<string, string> screen, bool fresh, Samples into)
    {
        if (fresh) target.Clear();
        if (!WindowProcess.TryRun(target.Exe, args, screen, target.Home, target.Marker, out var result, out var error))
        {
            Console.WriteLine(Name + ".error: " + error);
            return false;
        }
        into.FirstFrames.Add(result.FirstFrameMs);
        into.Peaks.Add(result.PeakMib);
        return true;
    }

    private static void Report(string name, List<double> game, List<double> bare)
    {
        double g = PublishedGame.Median(game), b = PublishedGame.Median(bare);
        Measure.Report(name, g, "ms");
        Measure.Report(name + ".bare", b, "ms");
        Measure.Report(name + ".ratio", g / b, "x");
    }

    private static void ReportMemory(string name, List<double> game, List<double> bare)
    {
        double g = PublishedGame.Median(game), b = PublishedGame.Median(bare);
        Measure.Report(name, g, "MiB");
        Measure.Report(name + ".bare", b, "MiB");
        Measure.Report(name + ".over-bare", g - b, "MiB");
    }

    /// <summary>The benchmarks' late-game save (every stage cleared, the last one selected), where the game looks for it.</summary>
    private bool WriteLateSave(string dataHome)
    {
        var root = ContentLocator.FindContentRoot();
        if (root is null)
        {
            Console.WriteLine(Name + ".error: no content folder");
            return false;
        }
        var catalogs = CatalogLoader.Load(Path.Combine(root, CatalogFiles.FOLDER));
        var save = BattleGame.LateSave(catalogs.Stages, catalogs.Buses.GetByLevel(BattleGame.BUS_LEVEL),
            catalogs.GunUpgrades.GetByLevel(BattleGame.GUN_LEVEL));
        if (save.selectedStageId != LAST_STAGE)
        {
            Console.WriteLine(Name + ".error: the catalog's last stage is " + save.selectedStageId + ", not " + LAST_STAGE);
            return false;
        }
        var store = new SaveStore(Path.Combine(dataHome, DataFolder.APP_FOLDER));
        if (store.TrySave(SaveManager.SAVE_KEY, save, SaveManager.SAVE_FILE, out var error)) return true;
        Console.WriteLine(Name + ".error: the late save was not written: " + error);
        return false;
    }

    private static string Executable(string root, string variable, string fallback)
    {
        var made = Environment.GetEnvironmentVariable(variable);
        return Path.Combine(root, string.IsNullOrEmpty(made) ? fallback : made);
    }

    private sealed class Samples
    {
        public List<double> FirstFrames { get; } = new();

        public List<double> Peaks { get; } = new();
    }

    /// <summary>An executable with a home of its own, so each keeps its own caches between warm runs.</summary>
    private sealed class Target(string exe, string marker) : IDisposable
    {
        public string Exe { get; } = exe;

        public string Marker { get; } = marker;

        public string Home { get; } = Directory.CreateTempSubdirectory("tideshot-bench-").FullName;

        public string Data => Path.Combine(Home, "data");

        public void Clear()
        {
            if (Directory.Exists(Home)) Directory.Delete(Home, true);
            Directory.CreateDirectory(Home);
        }

        public void Dispose()
        {
            if (Directory.Exists(Home)) Directory.Delete(Home, true);
        }
    }
}
