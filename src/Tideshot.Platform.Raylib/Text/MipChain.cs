namespace Tideshot.Platform.Raylib.Text;

/// <summary>
/// A full mipmap chain made on the CPU: each level halves the one above (integer halving, never below
/// one pixel) by averaging 2x2 blocks, edge pixels repeated where a size is odd. The levels sit one after
/// another, largest first, as GL uploads them. This is the box filter a GPU's mipmap generation applies;
/// doing it here spares the software renderer compiling a blit shader for it.
/// </summary>
internal static class MipChain
{
    /// <summary>Levels from width x height down to 1x1.</summary>
    public static int Levels(int width, int height)
    {
        int levels = 1;
        for (int size = Math.Max(width, height); size > 1; size >>= 1) levels++;
        return levels;
    }

    /// <summary>Bytes of all levels of an image with <paramref name="channels"/> bytes a pixel.</summary>
    public static int TotalBytes(int width, int height, int channels)
    {
        int total = 0;
        int levels = Levels(width, height);
        for (int i = 0; i < levels; i++)
        {
            total += width * height * channels;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
        return total;
    }

    /// <summary>Fills <paramref name="chain"/> (<see cref="TotalBytes"/> long) with the base image and its levels.</summary>
    public static void Build(ReadOnlySpan<byte> image, int width, int height, int channels, Span<byte> chain)
    {
        int size = width * height * channels;
        image[..size].CopyTo(chain);
        int offset = 0;
        int levels = Levels(width, height);
        for (int i = 1; i < levels; i++)
        {
            int w = Math.Max(1, width / 2);
            int h = Math.Max(1, height / 2);
            var source = chain.Slice(offset, width * height * channels);
            var target = chain.Slice(offset + source.Length, w * h * channels);
            Halve(source, width, height, target, w, h, channels);
            offset += source.Length;
            width = w;
            height = h;
        }
    }

    private static void Halve(ReadOnlySpan<byte> src, int sw, int sh, Span<byte> dst, int dw, int dh, int channels)
    {
        for (int y = 0; y < dh; y++)
        {
            int y0 = Math.Min(2 * y, sh - 1);
            int y1 = Math.Min(2 * y + 1, sh - 1);
            for (int x = 0; x < dw; x++)
            {
                int x0 = Math.Min(2 * x, sw - 1);
                int x1 = Math.Min(2 * x + 1, sw - 1);
                int a = (y0 * sw + x0) * channels, b = (y0 * sw + x1) * channels;
                int c = (y1 * sw + x0) * channels, d = (y1 * sw + x1) * channels;
                int o = (y * dw + x) * channels;
                for (int k = 0; k < channels; k++)
                    dst[o + k] = (byte)((src[a + k] + src[b + k] + src[c + k] + src[d + k] + 2) >> 2);
            }
        }
    }
}
