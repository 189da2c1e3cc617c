/*
 * Decodes a PNG and counts how often each exact colour occurs, so a caller can tell a varied
 * picture from a nearly blank one.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Tideshot.Desktop.Tests;

/// <summary>Size and colour spread of a PNG, decoded with raylib's image loader (no window needed).</summary>
internal readonly record struct PngStats(int Width, int Height, int DistinctColours, double TopShare)
{
    public static unsafe PngStats Read(string path)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = RL.LoadImage(path);
        // Thrown before the try, since a failed load leaves no image to unload.
        if (image.Data == null) throw new InvalidDataException("not a readable image: " + path);
        try
        {
            var colours = RL.LoadImageColors(image);
            try
            {
                int n = image.Width * image.Height;
                var counts = new Dictionary<int, int>();
                for (int i = 0; i < n; i++)
                {
                    var c = colours[i];
                    // Alpha is part of the key, so equal RGB with different alpha counts as two
                    // colours.
                    int key = c.R << 24 | c.G << 16 | c.B << 8 | c.A;
                    counts[key] = counts.TryGetValue(key, out int k) ? k + 1 : 1;
                }
                int top = 0;
                foreach (var v in counts.Values) top = Math.Max(top, v);
                // Three black pixels and one white give 2 colours and a top share of 0.75. An
                // image without pixels gets 1.0, which avoids dividing zero by zero.
                return new PngStats(image.Width, image.Height, counts.Count, n == 0 ? 1.0 : top / (double)n);
            }
            finally
            {
                RL.UnloadImageColors(colours);
            }
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
