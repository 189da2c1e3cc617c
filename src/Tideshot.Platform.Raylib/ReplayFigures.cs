namespace Tideshot.Platform.Raylib;

/// <summary>
/// What a replay of a draw recording measured over its timed frames: the mean and the median time per
/// frame (the median shrugs off the odd frame another process stole the processor from) and the
/// managed allocation per frame. NaN when it could not run.
/// </summary>
public readonly record struct ReplayFigures(double MillisecondsPerFrame, double MedianMilliseconds, double BytesPerFrame)
{
    public static ReplayFigures Failed => new(double.NaN, double.NaN, double.NaN);

    public bool Ran => !double.IsNaN(MillisecondsPerFrame);

    /// <summary>The figures of frames timed in stopwatch ticks (sorted in place).</summary>
    public static ReplayFigures Of(long[] ticks, long bytes)
    {
        long total = 0;
        foreach (long t in ticks) total += t;
        Array.Sort(ticks);
        double ms = 1000.0 / System.Diagnostics.Stopwatch.Frequency;
        int n = ticks.Length;
        double median = n % 2 == 1 ? ticks[n / 2] : (ticks[n / 2 - 1] + ticks[n / 2]) * 0.5;
        return new ReplayFigures(total * ms / n, median * ms, bytes / (double)n);
    }
}
