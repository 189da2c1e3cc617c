namespace Tideshot.Bench;

internal static class Benchmarks
{
    public static readonly IBenchmark[] All =
    [
        new FrameLoopBenchmark(),
        new RenderedFrameBenchmark(),
        new SaveWriteBenchmark(),
    ];
}
