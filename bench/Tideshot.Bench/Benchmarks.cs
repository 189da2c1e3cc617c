/*
 * Holds one ready instance of each listed benchmark, created when the class is initialised;
 * readonly fixes the array reference, not its elements.
 */
namespace Tideshot.Bench;

internal static class Benchmarks
{
    public static readonly IBenchmark[] All =
    [
        new FrameLoopBenchmark(),
        new DrawListBenchmark(),
        new RenderedBattleBenchmark(),
        new SaveWriteBenchmark(),
        new StartupBenchmark(),
        new SoakRoundTripsBenchmark(),
        new BattleHeavyBenchmark(),
        new StageFullBenchmark(),
        new SoakStagesBenchmark(),
        new WindowStartupBenchmark(),
    ];
}
