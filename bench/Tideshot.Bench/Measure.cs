/*
 * Runs an action unmeasured, then in a timed loop, and prints the averages through Report.
 */
using System.Diagnostics;

namespace Tideshot.Bench;

/// <summary>Times a per-frame action after warm-up and reports time and allocation per frame.</summary>
internal static class Measure
{
    public static void Frames(string name, Action frame, int warmup = 300, int frames = 2000)
    {
        for (int i = 0; i < warmup; i++) frame();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Counts this thread's allocations only, so work a frame gives to other threads is not
        // included.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) frame();
        sw.Stop();
        long after = GC.GetAllocatedBytesForCurrentThread();
        Report(name + ".time", sw.Elapsed.TotalMilliseconds / frames, "ms/frame");
        Report(name + ".alloc", (after - before) / (double)frames, "bytes/frame");
    }

    /// <summary>
    /// Keeps at most three decimals: 0.0004 prints as 0.
    /// </summary>
    public static void Report(string name, double value, string unit) =>
        Console.WriteLine($"{name}: {value:0.###} {unit}");
}
