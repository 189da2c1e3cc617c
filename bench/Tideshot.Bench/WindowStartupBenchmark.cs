using System.Diagnostics;
using System.Globalization;
using Tideshot.Platform.Raylib;

namespace Tideshot.Bench;

/// <summary>
/// The desktop executable started as a new user starts it (empty data and cache folders), in a real
/// window: process start to the first drawn frame, and the whole process's peak resident memory over
/// the title's first two seconds. It runs the executable ./play publishes, with the environment ./play
/// gives it on a virtual screen (tools/virtual-screen.env), as the benchmarks run under one. Medians of
/// five runs; ".warm" repeats the runs with the folders a first start left behind.
/// </summary>
internal sealed class WindowStartupBenchmark : IBenchmark
{
    private const int RUNS = 5;
    private const int FRAMES = 120;
    private const int TIMEOUT_MS = 30_000;

    public string Name => "startup.window";

    public void Run()
    {
        if (!PublishedGame.HasDisplay)
        {
            Console.WriteLine(Name + ".skipped: 1 no-display");
            return;
        }
        var exe = PublishedGame.Executable();
        if (exe is null)
        {
            Console.WriteLine(Name + ".error: " + PublishedGame.EXE + " not found (bench/run publishes it)");
            return;
        }

        var home = Directory.CreateTempSubdirectory("tideshot-bench-");
        try
        {
            Series(exe, home.FullName, "", fresh: true);
            Series(exe, home.FullName, ".warm", fresh: false);
        }
        finally
        {
            home.Delete(true);
        }
    }

    private static void Series(string exe, string home, string suffix, bool fresh)
    {
        var firstFrame = new List<double>();
        var peak = new List<double>();
        for (int i = 0; i < RUNS; i++)
        {
            if (fresh && Directory.Exists(home)) Directory.Delete(home, true);
            Directory.CreateDirectory(home);
            if (!TryStart(exe, home, out double ms, out double mib, out string? error))
            {
                Console.WriteLine("startup.first-frame" + suffix + ".error: " + error);
                return;
            }
            firstFrame.Add(ms);
            peak.Add(mib);
        }
        Measure.Report("startup.first-frame" + suffix, PublishedGame.Median(firstFrame), "ms");
        Measure.Report("startup.peak-memory" + suffix, PublishedGame.Median(peak), "MiB");
    }

    private static bool TryStart(string exe, string home, out double firstFrameMs, out double peakMib, out string? error)
    {
        firstFrameMs = 0;
        peakMib = 0;
        error = null;
        var info = PublishedGame.StartInfo(exe, ["--frames", FRAMES.ToString(CultureInfo.InvariantCulture)], home);

        var clock = Stopwatch.StartNew();
        long drawnTicks = -1;
        using var process = new Process { StartInfo = info };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not null && e.Data.Contains(RaylibHost.FIRST_FRAME_LOG, StringComparison.Ordinal))
                Interlocked.CompareExchange(ref drawnTicks, clock.ElapsedTicks, -1);
        };
        process.ErrorDataReceived += (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        // The high-water mark only grows, so the last reading before the exit is the run's peak.
        long peakKib = 0;
        while (!process.WaitForExit(5))
        {
            peakKib = Math.Max(peakKib, ReadHighWaterKib(process.Id));
            if (clock.ElapsedMilliseconds > TIMEOUT_MS)
            {
                process.Kill();
                error = "no exit within " + TIMEOUT_MS + " ms";
                return false;
            }
        }
        process.WaitForExit();
        long drawn = Interlocked.Read(ref drawnTicks);
        if (process.ExitCode != 0 || drawn < 0)
        {
            error = "exit code " + process.ExitCode + (drawn < 0 ? ", no first frame logged" : "");
            return false;
        }
        firstFrameMs = drawn * 1000.0 / Stopwatch.Frequency;
        peakMib = peakKib / 1024.0;
        return true;
    }

    private static long ReadHighWaterKib(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/" + pid.ToString(CultureInfo.InvariantCulture) + "/status"))
            {
                if (!line.StartsWith("VmHWM:", StringComparison.Ordinal)) continue;
                var digits = line.AsSpan(6).Trim();
                int space = digits.IndexOf(' ');
                if (space > 0) digits = digits[..space];
                return long.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out long kib) ? kib : 0;
            }
        }
        catch (IOException)
        {
            // The process has just exited; the previous reading stands.
        }
        return 0;
    }
}
