/*
 * Runs the listed benchmarks in turn, or just those whose name contains the first argument,
 * matched case-sensitively.
 */
using Tideshot.Platform;
using Tideshot.Platform.Logging;

namespace Tideshot.Bench;

internal static class Program
{
    private static int Main(string[] args)
    {
        Culture.UseInvariant();
        Log.SetSinks();
        var filter = args.Length > 0 ? args[0] : null;
        foreach (var b in Benchmarks.All)
        {
            if (filter is not null && !b.Name.Contains(filter, StringComparison.Ordinal)) continue;
            try
            {
                b.Run();
            }
            catch (Exception e)
            {
                // The loop goes on after a failure and the exit code stays 0, so this line is the
                // sign of it.
                Console.WriteLine($"{b.Name}.error: {e.GetType().Name} {e.Message}");
            }
        }
        return 0;
    }
}
