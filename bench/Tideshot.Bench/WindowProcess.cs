using System.Diagnostics;
using System.Globalization;

namespace Tideshot.Bench;

/// <summary>
/// One start of a windowed executable as a user starts it: its own home, data and cache folders, the
/// virtual screen's environment, process start to a marker line on its output, and the whole process's
/// peak resident memory (the kernel's high-water mark) up to its exit.
/// </summary>
internal static class WindowProcess
{
    private const int TIMEOUT_MS = 60_000;

    public readonly record struct Result(double FirstFrameMs, double PeakMib);

    public static bool TryRun(string exe, IReadOnlyList<string> args, IReadOnlyDictionary<string, string> environment, string home,
        string marker, out Result result, out string? error)
    {
        result = default;
        error = null;
        var info = PublishedGame.StartInfo(exe, args, home, environment);

        var clock = Stopwatch.StartNew();
        long markedTicks = -1;
        using var process = new Process { StartInfo = info };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not null && e.Data.Contains(marker, StringComparison.Ordinal))
                Interlocked.CompareExchange(ref markedTicks, clock.ElapsedTicks, -1);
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
                error = Path.GetFileName(exe) + ": no exit within " + TIMEOUT_MS + " ms";
                return false;
            }
        }
        process.WaitForExit();
        long marked = Interlocked.Read(ref markedTicks);
        if (process.ExitCode != 0 || marked < 0)
        {
            error = Path.GetFileName(exe) + ": exit code " + process.ExitCode + (marked < 0 ? ", no first frame logged" : "");
            return false;
        }
        result = new Result(marked * 1000.0 / Stopwatch.Frequency, peakKib / 1024.0);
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
