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
/// calls, nothing of the game), the two taking turns frame by frame, in five sessions of fresh
/// processes; the figures are the medians of the sessions'. Beside the times, the screens' worth of
/// pixels a frame fills, which is what the software rasteriser pays for.
/// </summary>
internal sealed class RenderedBattleBenchmark : IBenchmark
{
    private const int W = 1280, H = 720;
    private const int SESSIONS = 5;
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
        for (int session = 0; session < SESSIONS; session++)
        {
            if (!TrySession(exe, bare, file, home, out var figures, out string? error))
            {
                Console.WriteLine(Name + ".error: " + error);
                return;
            }
            game.Add(figures.Game);
            plain.Add(figures.Bare);
            ratios.Add(figures.Ratio);
            alloc.Add(figures.Alloc);
        }
        Measure.Report(Name + ".time", PublishedGame.Median(game), "ms/frame");
        Measure.Report(Name + ".bare", PublishedGame.Median(plain), "ms/frame");
        Measure.Report(Name + ".ratio", PublishedGame.Median(ratios), "x");
        Measure.Report(Name + ".alloc", PublishedGame.Median(alloc), "bytes/frame");
    }

    /// <summary>
    /// Both replayers open their windows on the same screen and take turns, frame by frame, the one that
    /// goes first swapping every frame, so whatever else the machine is doing falls on both alike. The
    /// session's figures: each side's median frame, the median of the frame-by-frame ratios, and the
    /// executable's allocation per frame.
    /// </summary>
    private static bool TrySession(string exe, string bare, string file, string home, out Session figures, out string? error)
    {
        figures = default;
        error = null;
        using var game = Start(exe, ["--replay-draws", file, "--replay-turns"], home);
        using var plain = Start(bare, [file, "--turns"], home);
        using var watchdog = new Timer(_ =>
        {
            Kill(game);
            Kill(plain);
        }, null, TIMEOUT_MS, Timeout.Infinite);
        var gameTimes = new List<double>();
        var bareTimes = new List<double>();
        for (int k = 0; ; k++)
        {
            bool more = k % 2 == 0
                ? Turn(game, gameTimes) & Turn(plain, bareTimes)
                : Turn(plain, bareTimes) & Turn(game, gameTimes);
            if (!more) break;
        }
        game.StandardInput.Close();
        plain.StandardInput.Close();
        string summary = game.StandardOutput.ReadToEnd();
        plain.StandardOutput.ReadToEnd();
        game.WaitForExit();
        plain.WaitForExit();
        if (gameTimes.Count == 0 || gameTimes.Count != bareTimes.Count || game.ExitCode != 0 || plain.ExitCode != 0)
        {
            error = "the replayers drew " + gameTimes.Count + " and " + bareTimes.Count + " frames and exited with "
                + game.ExitCode + " and " + plain.ExitCode + " (or took longer than " + TIMEOUT_MS + " ms)";
            return false;
        }
        var ratios = new List<double>(gameTimes.Count);
        for (int i = 0; i < gameTimes.Count; i++) ratios.Add(gameTimes[i] / bareTimes[i]);
        figures = new Session(PublishedGame.Median(gameTimes), PublishedGame.Median(bareTimes), PublishedGame.Median(ratios),
            TryFigure(summary, RaylibHost.REPLAY_ALLOC, out double bytes) ? bytes : double.NaN);
        return true;
    }

    private static Process Start(string file, string[] args, string home)
    {
        var info = PublishedGame.StartInfo(file, args, home);
        info.RedirectStandardInput = true;
        var process = new Process { StartInfo = info };
        process.ErrorDataReceived += (_, _) => { };
        process.Start();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>Asks for one frame and reads its time; false once the replayer has drawn all it will.</summary>
    private static bool Turn(Process replayer, List<double> times)
    {
        try
        {
            replayer.StandardInput.WriteLine(RaylibHost.REPLAY_GO);
        }
        catch (IOException)
        {
            return false;
        }
        string prefix = RaylibHost.REPLAY_FRAME + ": ";
        for (string? line = replayer.StandardOutput.ReadLine(); line is not null; line = replayer.StandardOutput.ReadLine())
        {
            if (line == RaylibHost.REPLAY_DONE) return false;
            if (!line.StartsWith(prefix, StringComparison.Ordinal)) continue;
            var text = line.AsSpan(prefix.Length);
            int space = text.IndexOf(' ');
            if (space <= 0 || !double.TryParse(text[..space], NumberStyles.Float, CultureInfo.InvariantCulture, out double ms)) return false;
            times.Add(ms);
            return true;
        }
        return false;
    }

    private static void Kill(Process process)
    {
        try
        {
            if (!process.HasExited) process.Kill();
        }
        catch (InvalidOperationException)
        {
            // It had not started or has just ended.
        }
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

    private readonly record struct Session(double Game, double Bare, double Ratio, double Alloc);
}
