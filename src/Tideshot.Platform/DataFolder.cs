using Tideshot.Platform.Logging;

namespace Tideshot.Platform;

/// <summary>
/// Where the player's files live: $XDG_DATA_HOME/Tideshot, else ~/.local/share/Tideshot.
/// Reading <see cref="Path"/> touches nothing on disk; <see cref="GetOrCreate"/> makes the folder.
/// </summary>
public static class DataFolder
{
    public const string APP_FOLDER = "Tideshot";

    public static string Path => Resolve(
        Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The folder, created when missing. Failure is logged and the path returned anyway.</summary>
    public static string GetOrCreate()
    {
        var path = Path;
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e)
        {
            Log.Error("DataFolder.GetOrCreate : cannot create " + path + " (" + e.Message + ")");
        }
        return path;
    }

    internal static string Resolve(string? xdgDataHome, string? home)
    {
        // A relative XDG_DATA_HOME is invalid by the base-directory rules and must be ignored.
        if (!string.IsNullOrWhiteSpace(xdgDataHome) && System.IO.Path.IsPathRooted(xdgDataHome))
            return System.IO.Path.Combine(xdgDataHome, APP_FOLDER);
        if (string.IsNullOrWhiteSpace(home))
            home = AppContext.BaseDirectory;
        return System.IO.Path.Combine(home, ".local", "share", APP_FOLDER);
    }
}
