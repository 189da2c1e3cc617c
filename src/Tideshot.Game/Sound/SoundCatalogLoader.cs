using Quorvex.Sonira;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform;
using Tideshot.Platform.Audio;

namespace Tideshot.Game.Sound;

/// <summary>Reads the authored sound catalog from the content folder and registers it where the audio library looks.</summary>
public static class SoundCatalogLoader
{
    public const string FOLDER = "sound";
    public const string FILE = "SoniraDatabase.json";

    /// <summary>
    /// Reads content/sound/SoniraDatabase.json, resolving clips by name and mixer groups against the
    /// world's mixer, and registers it under the catalog's address. False with the reason otherwise.
    /// </summary>
    public static bool TryRegister(World world, string contentRoot, Func<string, AudioClip?> clips, out string error)
    {
        var path = Path.Combine(contentRoot, FOLDER, FILE);
        if (!CatalogJson.TryReadText(path, out var json, out var failure))
        {
            error = path + ": cannot be read (" + failure.Message + ")";
            return false;
        }
        if (!SoniraDatabase.TryFromJson(json, clips, out var db, out error, world.Mixer.FindGroup, Path.Combine(FOLDER, FILE)))
            return false;
        world.Assets.RegisterAddress(SoniraDatabase.kAddressableKey, db!);
        return true;
    }
}
