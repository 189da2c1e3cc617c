/*
 * Paints RGBA pixel arrays on the CPU and wraps each in a named Texture. Each painter works out
 * colour and alpha per pixel as floats from 0 to 1, and Put converts them to bytes at four times
 * the pixel index. The shapes are near-white so that a tint can colour them, with their outline
 * held in alpha.
 */
using Tideshot.Platform.Rendering;

namespace Tideshot.Desktop.Sample;

/// <summary>Small textures painted in code so the sample needs no files.</summary>
internal static class SampleTextures
{
    /// <summary>A vertical sea-and-sky gradient, top to bottom.</summary>
    public static Texture Sky()
    {
        const int w = 4, h = 256;
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            // Dividing by h - 1 makes the last row exactly 1, the end of the gradient.
            float t = y / (float)(h - 1);
            // Sky above the horizon at 55%, sea below it.
            float r, g, b;
            // Row 140 gives 0.549 and is the last of the sky; row 141 gives 0.553 and starts the
            // sea. Each part rescales t to its own 0 to 1, so the colour jumps at the horizon.
            if (t < 0.55f)
            {
                float k = t / 0.55f;
                r = Lerp(0.35f, 0.95f, k); g = Lerp(0.55f, 0.78f, k); b = Lerp(0.92f, 0.70f, k);
            }
            else
            {
                float k = (t - 0.55f) / 0.45f;
                r = Lerp(0.10f, 0.02f, k); g = Lerp(0.45f, 0.16f, k); b = Lerp(0.65f, 0.34f, k);
            }
            for (int x = 0; x < w; x++) Put(px, (y * w + x) * 4, r, g, b, 1f);
        }
        return new Texture("sample-sky", w, h, px);
    }

    /// <summary>An anti-aliased white disc; <paramref name="ring"/> leaves only its rim.</summary>
    public static Texture Disc(int size, bool ring)
    {
        var px = new byte[size * size * 4];
        float c = (size - 1) * 0.5f;
        // One pixel short of half the size, so the fade ends inside the texture. For size 128,
        // alpha is 1 up to distance 62 and 0 from 63.
        float radius = size * 0.5f - 1f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
                float a = Math.Clamp(radius - d, 0f, 1f);
                // The floor of 0.25 leaves the middle faintly visible. For size 64 the radius is
                // 31, and the rim reaches full strength about 23.8 pixels from the centre.
                if (ring) a *= Math.Clamp((d - radius * 0.72f) / 1.5f, 0.25f, 1f);
                // A highlight towards the top-left gives the shapes some volume.
                float light = 1f - 0.35f * Math.Clamp((x + y) / (float)(2 * size), 0f, 1f);
                Put(px, (y * size + x) * 4, light, light, light, a);
            }
        }
        return new Texture(ring ? "sample-ring" : "sample-disc", size, size, px);
    }

    /// <summary>A white diamond with a soft edge.</summary>
    public static Texture Diamond(int size)
    {
        var px = new byte[size * size * 4];
        float c = (size - 1) * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Summing the two axis distances gives a diamond outline, where the disc uses the
                // straight-line distance.
                float d = MathF.Abs(x - c) + MathF.Abs(y - c);
                float a = Math.Clamp(c - d, 0f, 1f);
                float light = y < c ? 1f : 0.8f;
                Put(px, (y * size + x) * 4, light, light, light, a);
            }
        }
        return new Texture("sample-diamond", size, size, px);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>
    /// Clamps before scaling, since a value outside 0 to 1 would not fit a byte; the cast
    /// truncates, so 0.5 becomes 127.
    /// </summary>
    private static void Put(byte[] px, int i, float r, float g, float b, float a)
    {
        px[i] = (byte)(Math.Clamp(r, 0f, 1f) * 255f);
        px[i + 1] = (byte)(Math.Clamp(g, 0f, 1f) * 255f);
        px[i + 2] = (byte)(Math.Clamp(b, 0f, 1f) * 255f);
        px[i + 3] = (byte)(Math.Clamp(a, 0f, 1f) * 255f);
    }
}
