/*
 * Clamps each colour channel, alpha included, to 0..1 and scales it to a byte.
 */
using Tideshot.Platform.Maths;
using RColor = Raylib_cs.Color;

namespace Tideshot.Platform.Raylib.Rendering;

/// <summary>Conversions from the platform's float colours to raylib's bytes.</summary>
internal static class RaylibColors
{
    public static byte ToByte(float v)
    {
        // Written negated so that NaN also gives 0.
        if (!(v > 0f)) return 0;
        if (v >= 1f) return 255;
        // Adding 0.5 rounds to nearest: 0.5 becomes 128.
        return (byte)(v * 255f + 0.5f);
    }

    public static RColor ToRaylib(in Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));
}
