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
    private const string EXE = "src/Tideshot.Desktop/bin/Release/net10.0/publish/Tideshot";
    private const string VIRTUAL_SCREEN_ENV = "tools/virtual-screen.env";

    public string Name => "startup.window";

    public void Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine(Name + ".skipped: 1 no-display");
            return;
        }
        var root = FindRepositoryRoot();
        // bench/run names the executable it made (the plain build when publishing was not possible).
        var made = Environment.GetEnvironmentVariable("TIDESHOT_EXE");
        var exe = root is null ? null : Path.Combine(root, string.IsNullOrEmpty(made) ? EXE : made);
        if (exe is null || !File.Exists(exe))
        {
            Console.WriteLine(Name + ".error: " + EXE + " not found (bench/run publishes it)");
            return;
        }
        var screen = ReadEnvironment(Path.Combine(root!, VIRTUAL_SCREEN_ENV));

        var home = Directory.CreateTempSubdirectory("tideshot-bench-");
        try
        {
            Series(exe, screen, home.FullName, "", fresh: true);
            Series(exe, screen, home.FullName, ".warm", fresh: false);
        }
        finally
        {
            home.Delete(true);
        }
    }

    private static void Series(string exe, Dictionary<string, string> screen, string home, string suffix, bool fresh)
    {
        var firstFrame = new List<double>();
        var peak = new List<double>();
        for (int i = 0; i < RUNS; i++)
        {
            if (fresh && Directory.Exists(home)) Directory.Delete(home, true);
            Directory.CreateDirectory(home);
            if (!TryStart(exe, screen, home, out double ms, out double mib, out string? error))
            {
                Console.WriteLine("startup.first-frame" + suffix + ".error: " + error);
                return;
            }
            firstFrame.Add(ms);
            peak.Add(mib);
        }
        Measure.Report("startup.first-frame" + suffix, Median(firstFrame), "ms");
        Measure.Report("startup.peak-memory" + suffix, Median(peak), "MiB");
    }

    private static bool TryStart(string exe, Dictionary<string, string> screen, string home, out double firstFrameMs, out double peakMib, out string? error)
    {
        firstFrameMs = 0;
        peakMib = 0;
        error = null;
        var info = new ProcessStartInfo(exe, ["--frames", FRAMES.ToString(CultureInfo.InvariantCulture)])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = home,
        };
        foreach (var pair in screen)
            if (Environment.GetEnvironmentVariable(pair.Key) is null) info.Environment[pair.Key] = pair.Value;
        info.Environment["HOME"] = home;
        info.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
        info.Environment["XDG_CACHE_HOME"] = Path.Combine(home, "cache");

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

    private static string? FindRepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tideshot.slnx"))) return dir.FullName;
        return null;
    }

    /// <summary>NAME=value lines, as ./play exports them; a variable the caller already set wins, as there.</summary>
    private static Dictionary<string, string> ReadEnvironment(string path)
    {
        var env = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(path)) return env;
        foreach (var raw in File.ReadLines(path))
        {
            var line = raw.Trim();
            int eq = line.IndexOf('=');
            if (line.Length == 0 || line[0] == '#' || eq <= 0) continue;
            env[line[..eq]] = line[(eq + 1)..];
        }
        return env;
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        int n = values.Count;
        return n % 2 == 1 ? values[n / 2] : (values[n / 2 - 1] + values[n / 2]) / 2;
    }
}
