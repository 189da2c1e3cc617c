/*
 * Paints a gun as one rounded rectangle, both for the 512 by 192 recipe of any id and for icons at
 * the caller's size.
 */
using SkiaSharp;

namespace Tideshot.Game.Content;

internal static class GunPainter
{
    public static SpriteRecipe Recipe(string id) => new(512, 192, Stub);

    public static void PaintIcon(SKCanvas c, int w, int h) => Stub(c, w, h);

    private static void Stub(SKCanvas c, int w, int h)
    {
        using var path = Art.RoundRect(4, 4, w - 8, h - 8, Math.Min(w, h) * 0.2f);
        Art.Toon(c, path, new SKColor(0xF0, 0xB8, 0x4F), 4f);
    }
}
