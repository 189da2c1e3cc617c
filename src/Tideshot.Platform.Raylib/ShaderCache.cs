using System.Runtime.InteropServices;
using Tideshot.Platform.Logging;

namespace Tideshot.Platform.Raylib;

/// <summary>
/// The GL driver keeps the shaders it compiles in a disk cache. On a software renderer each new
/// drawing state (blending on or off, a texture's format and filter) is pixel code compiled through
/// LLVM, 40 to 50 ms apiece, so a first start spends about 150 ms of its first frame there and a
/// scene's first frames stutter. Publishing fills a cache beside the executable by running each scene
/// once (tools/setup.sh), the way the code itself is compiled ahead of time, and the game points the
/// driver at it before the window opens. A cache made for another driver is simply not found there.
/// </summary>
internal static partial class ShaderCache
{
    /// <summary>The folder beside the executable that publishing fills.</summary>
    public const string FOLDER = "shader-cache";

    /// <summary>Where the driver looks for its cache; a value already set is the caller's choice and stays.</summary>
    public const string VARIABLE = "MESA_SHADER_CACHE_DIR";

    /// <summary>The cache to hand the driver: the published one when it exists and nothing else was asked for.</summary>
    internal static string? Choose(string? current, string baseDirectory, Func<string, bool> exists)
    {
        if (!string.IsNullOrEmpty(current)) return null;
        var folder = Path.Combine(baseDirectory, FOLDER);
        return exists(folder) ? folder : null;
    }

    /// <summary>Points the driver at the published cache; call before the window's GL context is made.</summary>
    public static void UsePublished()
    {
        var folder = Choose(Environment.GetEnvironmentVariable(VARIABLE), AppContext.BaseDirectory, Directory.Exists);
        if (folder is null || !OperatingSystem.IsLinux()) return;
        // The driver reads the C library's environment, which the runtime's own copy does not write to.
        if (SetEnv(VARIABLE, folder, 1) == 0) Log.Info("RaylibHost: shaders compiled at publish: " + folder);
        else Log.Warning("RaylibHost: could not point the GL driver at " + folder + "; shaders compile as they are met.");
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
