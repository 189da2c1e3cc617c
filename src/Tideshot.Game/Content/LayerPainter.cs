/*
 * Returns a new 512 by 256 recipe per call, painted as one green rounded shape with radius 51.2.
 */
using SkiaSharp;

namespace Tideshot.Game.Content;

internal static class LayerPainter
{
    public static SpriteRecipe Recipe(string theme, string layer, int n) => new(512, 256, Stub);

    private static void Stub(SKCanvas c, int w, int h)
    {
        using var path = Art.RoundRect(4, 4, w - 8, h - 8, Math.Min(w, h) * 0.2f);
        Art.Toon(c, path, new SKColor(0x40, 0xC0, 0x80), 4f);
    }
}
