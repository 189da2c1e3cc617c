using System.Diagnostics;
using System.Globalization;
using Tideshot.Content.Fonts;
using Tideshot.Platform.Raylib;
using Tideshot.Platform.Raylib.Rendering;
using Tideshot.Testing.Battle;

namespace Tideshot.Bench;

/// <summary>
/// A crowded battle as a player's window shows it: the heavy stage played by the scripted player,
/// headless with the real art, its frames recorded once, then drawn by the published executable in its
/// replay mode (started as ./play starts it on a virtual screen) and by the bare replayer (plain raylib
/// calls, nothing of the game) in turns, five runs each, the first side swapping every run. Beside the
/// times, the screens' worth of pixels a frame fills, which is what the software rasteriser pays for.
/// </summary>
internal sealed class RenderedBattleBenchmark : IBenchmark
{
    private const int W = 1280, H = 720;
    private const int RUNS = 5;
    private const int WARMUP_CHUNKS = 10;
    private const int CHUNK_FRAMES = 60;
    private const int FRAMES = 240;
    private const int TIMEOUT_MS = 120_000;
    private const string BARE = "bench/Tideshot.BareReplay/bin/Release/net10.0/Tideshot.BareReplay";

    public string Name => "rendered-battle";

    public void Run()
    {
        if (!PublishedGame.HasDisplay)
        {
            Console.WriteLine(Name + ".skipped: 1 no-display");
            return;
        }
        var exe = PublishedGame.Executable();
        var bare = PublishedGame.RepositoryRoot is null ? null : Path.Combine(PublishedGame.RepositoryRoot, BARE);
        if (exe is null || bare is null || !File.Exists(bare))
        {
            Console.WriteLine(Name + ".error: " + (exe is null ? PublishedGame.EXE : BARE) + " not found (bench/run builds both)");
            return;
        }
        var home = Directory.CreateTempSubdirectory("tideshot-bench-");
        try
        {
            var file = Path.Combine(home.FullName, "battle.draws");
            var recording = Record();
            recording.Write(file);
            double screens = 0, vertices = 0;
            foreach (var frame in recording.Frames)
            {
                screens += DrawnArea.Screens(recording, frame);
                vertices += frame.Vertices.Length;
            }
            Measure.Report(Name + ".frames", recording.Frames.Count, "frames");
            Measure.Report(Name + ".screens-drawn", screens / recording.Frames.Count, "screens");
            Measure.Report(Name + ".vertices", vertices / recording.Frames.Count, "vertices/frame");
            Compare(exe, bare, file, home.FullName);
        }
        finally
        {
            home.Delete(true);
        }
    }

    private void Compare(string exe, string bare, string file, string home)
    {
        var game = new List<double>();
        var plain = new List<double>();
        var ratios = new List<double>();
        var alloc = new List<double>();
        for (int run = 0; run < RUNS; run++)
        {
            Figures g = default, b = default;
            string? error = null;
            bool ok = run % 2 == 0
                ? TryReplay(exe, ["--replay-draws", file], home, out g, ref error) && TryReplay(bare, [file], home, out b, ref error)
                : TryReplay(bare, [file], home, out b, ref error) && TryReplay(exe, ["--replay-draws", file], home, out g, ref error);
            if (!ok)
            {
                Console.WriteLine(Name + ".error: " + error);
                return;
            }
            game.Add(g.Time);
            plain.Add(b.Time);
            ratios.Add(g.Time / b.Time);
            alloc.Add(g.Alloc);
        }
        Measure.Report(Name + ".time", PublishedGame.Median(game), "ms/frame");
        Measure.Report(Name + ".bare", PublishedGame.Median(plain), "ms/frame");
        Measure.Report(Name + ".ratio", PublishedGame.Median(ratios), "x");
        Measure.Report(Name + ".alloc", PublishedGame.Median(alloc), "bytes/frame");
    }

    /// <summary>The heavy stage's crowded frames, after it has filled its slots.</summary>
    private DrawRecording Record()
    {
        using var game = new BattleGame(save =>
        {
            save.selectedStageId = BattleHeavyBenchmark.STAGE_ID;
            save.busBase.maxHp = 1_000_000f;
        }, BattleHeavyBenchmark.HeavyStage(), painted: true, screenWidth: W, screenHeight: H);
        game.StartSelectedStage();
        var player = new StagePlayer(game.Host, ScriptedPlayer.Find(game.Host)!, PlaySkill.AlwaysPerfect, seed: 5);
        for (int i = 0; i < WARMUP_CHUNKS; i++) player.Play(CHUNK_FRAMES);
        var capture = new DrawCapture(W, H, FontLocator.Find());
        var frames = capture.Recording.Frames;
        game.Host.Stepped = () =>
        {
            if (frames.Count < FRAMES) capture.Add(game.Host.World.Renderer.DrawList);
        };
        while (frames.Count < FRAMES)
            if (player.Play(CHUNK_FRAMES)) throw new InvalidOperationException("the heavy stage ended");
        game.Host.Stepped = null;
        game.ReportLog(Name);
        return capture.Recording;
    }

    /// <summary>Runs one replayer to its end and reads the figures it prints (the bare one prints no allocation).</summary>
    private static bool TryReplay(string file, string[] args, string home, out Figures figures, ref string? error)
    {
        figures = default;
        using var process = new Process { StartInfo = PublishedGame.StartInfo(file, args, home) };
        process.Start();
        var stderr = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(TIMEOUT_MS))
        {
            process.Kill();
            error = Path.GetFileName(file) + " did not finish within " + TIMEOUT_MS + " ms";
            return false;
        }
        if (process.ExitCode == 0 && TryFigure(output, RaylibHost.REPLAY_TIME, out double ms))
        {
            figures = new Figures(ms, TryFigure(output, RaylibHost.REPLAY_ALLOC, out double bytes) ? bytes : double.NaN);
            return true;
        }
        error = Path.GetFileName(file) + " exited with " + process.ExitCode + " and no " + RaylibHost.REPLAY_TIME + ": " + stderr.Result.Trim();
        return false;
    }

    /// <summary>The number on a "name: value unit" line.</summary>
    private static bool TryFigure(string output, string name, out double value)
    {
        value = 0;
        string prefix = name + ": ";
        foreach (var line in output.Split('\n'))
        {
            if (!line.StartsWith(prefix, StringComparison.Ordinal)) continue;
            var text = line.AsSpan(prefix.Length);
            int space = text.IndexOf(' ');
            return space > 0 && double.TryParse(text[..space], NumberStyles.Float, CultureInfo.InvariantCulture, out value);
        }
        return false;
    }

    private readonly record struct Figures(double Time, double Alloc);
}
