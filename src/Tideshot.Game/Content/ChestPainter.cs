/*
 * Gives a chest a 256 by 256 recipe that paints one brown rounded rectangle, whatever the key or
 * open state.
 */
using SkiaSharp;

namespace Tideshot.Game.Content;

internal static class ChestPainter
{
    public static SpriteRecipe Recipe(string key, bool open) => new(256, 256, Stub);

    private static void Stub(SKCanvas c, int w, int h)
    {
        using var path = Art.RoundRect(4, 4, w - 8, h - 8, Math.Min(w, h) * 0.2f);
        Art.Toon(c, path, new SKColor(0xC0, 0x80, 0x40), 4f);
    }
}
