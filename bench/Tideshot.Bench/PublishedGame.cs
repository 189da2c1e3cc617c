using System.Diagnostics;
using Tideshot.Testing;

namespace Tideshot.Bench;

/// <summary>
/// The executable ./play publishes, started as ./play starts it on a virtual screen (the settings in
/// tools/virtual-screen.env, a variable the caller set winning), in a home folder of the caller's, so
/// a benchmark's runs never touch a player's save, log or caches.
/// </summary>
internal static class PublishedGame
{
    public const string EXE = "src/Tideshot.Desktop/bin/Release/net10.0/publish/Tideshot";
    private const string VIRTUAL_SCREEN_ENV = "tools/virtual-screen.env";

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static string? RepositoryRoot => RepositoryFolder.Root;

    /// <summary>The executable bench/run made (the plain build when publishing was not possible); null when there is none.</summary>
    public static string? Executable()
    {
        var made = Environment.GetEnvironmentVariable("TIDESHOT_EXE");
        var exe = RepositoryRoot is null ? null : Path.Combine(RepositoryRoot, string.IsNullOrEmpty(made) ? EXE : made);
        return exe is not null && File.Exists(exe) ? exe : null;
    }

    /// <summary>A start of <paramref name="file"/> with the virtual screen's settings and the home folder's data and cache folders.</summary>
    public static ProcessStartInfo StartInfo(string file, IEnumerable<string> args, string home) =>
        StartInfo(file, args, home, VirtualScreen);

    /// <summary>A start of <paramref name="file"/> with <paramref name="environment"/> (where the caller's own does not set a name) and the home folder's data and cache folders.</summary>
    public static ProcessStartInfo StartInfo(string file, IEnumerable<string> args, string home, IReadOnlyDictionary<string, string> environment)
    {
        var info = new ProcessStartInfo(file, args)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = home,
        };
        foreach (var pair in environment)
            if (Environment.GetEnvironmentVariable(pair.Key) is null) info.Environment[pair.Key] = pair.Value;
        info.Environment["HOME"] = home;
        info.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
        info.Environment["XDG_CACHE_HOME"] = Path.Combine(home, "cache");
        return info;
    }

    /// <summary>NAME=value lines, as ./play exports them.</summary>
    public static IReadOnlyDictionary<string, string> VirtualScreen { get; } = ReadEnvironment();

    public static double Median(List<double> values)
    {
        values.Sort();
        int n = values.Count;
        return n == 0 ? double.NaN : n % 2 == 1 ? values[n / 2] : (values[n / 2 - 1] + values[n / 2]) / 2;
    }

    private static Dictionary<string, string> ReadEnvironment()
    {
        var env = new Dictionary<string, string>(StringComparer.Ordinal);
        var path = RepositoryRoot is null ? null : Path.Combine(RepositoryRoot, VIRTUAL_SCREEN_ENV);
        if (path is null || !File.Exists(path)) return env;
        foreach (var raw in File.ReadLines(path))
        {
            var line = raw.Trim();
            int eq = line.IndexOf('=');
            if (line.Length == 0 || line[0] == '#' || eq <= 0) continue;
            env[line[..eq]] = line[(eq + 1)..];
        }
        return env;
    }
}
