using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tideshot.Platform.Raylib.Text;

/// <summary>
/// A one-channel texture of glyph coverage, read by the GPU as white with that coverage as alpha: what
/// raylib's two-channel atlas (white beside alpha) draws, in half the memory. Reading a channel as
/// another needs GL 3.3; elsewhere the atlas goes up with both channels as before.
/// </summary>
internal static partial class CoverageTexture
{
    private const int TEXTURE_2D = 0x0DE1;
    private const int SWIZZLE_R = 0x8E42;
    private const int SWIZZLE_G = 0x8E43;
    private const int SWIZZLE_B = 0x8E44;
    private const int SWIZZLE_A = 0x8E45;
    private const int ONE = 1;
    private const int RED = 0x1903;

    /// <summary>True when the current GL context can read one channel as white with alpha.</summary>
    public static bool Supported => OperatingSystem.IsLinux() && Rlgl.GetVersion() is GlVersion.OpenGl33 or GlVersion.OpenGl43;

    /// <summary>Sets the texture's channel reading: white, with the one channel as alpha.</summary>
    public static void ReadAsWhite(uint texture)
    {
        BindTexture(TEXTURE_2D, texture);
        TexParameter(TEXTURE_2D, SWIZZLE_R, ONE);
        TexParameter(TEXTURE_2D, SWIZZLE_G, ONE);
        TexParameter(TEXTURE_2D, SWIZZLE_B, ONE);
        TexParameter(TEXTURE_2D, SWIZZLE_A, RED);
        BindTexture(TEXTURE_2D, 0);
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glBindTexture")]
    private static partial void BindTexture(int target, uint texture);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteri")]
    private static partial void TexParameter(int target, int name, int value);
}
