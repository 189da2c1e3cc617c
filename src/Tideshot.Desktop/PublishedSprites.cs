using System.Diagnostics;
using Tideshot.Content.Sprites;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform.Logging;

namespace Tideshot.Desktop;

/// <summary>
/// The sprites painted when the game is published (tools/setup.sh runs the new executable with
/// --bake-sprites), read back by that executable alone: a start then never loads the painting library
/// for art the pack holds.
/// </summary>
internal static class PublishedSprites
{
    public static string PackPath => Path.Combine(AppContext.BaseDirectory, SpritePack.FILE_NAME);

    /// <summary>Names the running build by its executable's size and time of writing, which every publish changes.</summary>
    public static string Stamp()
    {
        var exe = Environment.ProcessPath;
        if (string.IsNullOrEmpty(exe) || !File.Exists(exe)) return "";
        var file = new FileInfo(exe);
        return file.Length + " " + file.LastWriteTimeUtc.Ticks;
    }

    /// <summary>Reads sprites from the pack when this build painted it; paints them otherwise.</summary>
    public static void Use()
    {
        var stamp = Stamp();
        if (stamp.Length == 0) return;
        var pack = SpritePack.Open(PackPath, stamp);
        if (pack is null) return;
        SpriteLibrary.UsePack(pack);
        Log.Info("PublishedSprites: " + pack.Count + " sprites read from " + PackPath + ".");
    }

    /// <summary>Paints every sprite the game's code and catalogs name into the pack.</summary>
    public static bool Bake()
    {
        var stamp = Stamp();
        if (stamp.Length == 0)
        {
            Log.Error("PublishedSprites: the executable's own file was not found; no pack written.");
            return false;
        }
        var catalogs = CatalogLoader.Shared;
        var names = new List<string>(SpriteLibrary.KnownNames);
        names.AddRange(catalogs.SpriteNames());
        var clock = Stopwatch.StartNew();
        try
        {
            int count = SpritePack.Write(PackPath, stamp, names);
            Log.Info("PublishedSprites: " + count + " sprites painted into " + PackPath + " in " + clock.ElapsedMilliseconds + " ms.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("PublishedSprites: the pack could not be written to " + PackPath + ": " + e.Message);
            return false;
        }
    }
}
