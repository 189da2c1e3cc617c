/*
 * Paints a rifle in side view from a 32-bit hash, stacking filled and outlined paths from back to
 * front. Recipe and PaintIcon both end in Paint: the first passes the hash of an id, the second
 * fits the same drawing into another canvas size with a constant hash. No state is kept between
 * calls, so the hash alone decides how one gun differs from the next.
 */
using SkiaSharp;

namespace Tideshot.Content.Sprites;

/// <summary>
/// Long rifles facing right. The id's hash picks the finish, barrel length, stock, scope size and
/// whether the muzzle carries a harpoon head, so every gun in a catalog looks its own.
/// </summary>
internal static class GunPainter
{
    public static SpriteRecipe Recipe(string id) => new(512, 192, (c, w, h) => Paint(c, w, h, Art.Hash(id)));

    public static void PaintIcon(SKCanvas c, int w, int h)
    {
        c.Save();
        // The offset comes before the scale, so it counts in target pixels. On a 128x128 icon the
        // scale is 0.25, the gun is 48 high and it moves down (128 - 48) / 2 = 40.
        c.Translate(0, (h - 192 * w / 512f) / 2f);
        c.Scale(w / 512f, w / 512f);
        Paint(c, 512, 192, 0x5EED1234u);
        c.Restore();
    }

    /// <summary>
    /// Horizontal positions are fixed for a 512-wide canvas: w just limits the harpoon tip and h
    /// just sets cy. Another size needs a scaled canvas, as in PaintIcon.
    /// </summary>
    private static void Paint(SKCanvas c, int w, int h, uint hash)
    {
        // Each trait reads its own Unit index, from 1 to 11. Sharing an index would tie two traits
        // together, and renumbering would change the look of existing ids.
        float hue = Art.Unit(hash, 1) * 360f;
        var metal = Art.Hsv(hue, 0.25f + Art.Unit(hash, 2) * 0.35f, 0.32f + Art.Unit(hash, 3) * 0.35f);
        var accent = Art.Hsv(hue + 160f + Art.Unit(hash, 4) * 60f, 0.75f, 0.95f);
        bool woodStock = Art.Unit(hash, 5) < 0.5f;
        bool harpoon = Art.Unit(hash, 6) < 0.3f;
        float barrelEnd = 380 + Art.Unit(hash, 7) * 110f;
        float scopeLen = 90 + Art.Unit(hash, 8) * 70f;
        float scopeR = 13 + Art.Unit(hash, 9) * 7f;
        var stockColor = woodStock ? new SKColor(0xB0, 0x6E, 0x34) : Art.Shade(metal, 1.25f);
        float cy = h * 0.52f;

        using var barrel = Art.RoundRect(250, cy - 10, barrelEnd - 250, 16, 6);
        Art.Toon(c, barrel, Art.Shade(metal, 0.9f), 4f);
        using var muzzle = Art.RoundRect(barrelEnd - 28, cy - 14, 30, 24, 5);
        Art.Toon(c, muzzle, metal, 4f, shadow: false);
        if (harpoon)
        {
            float x = barrelEnd + 2;
            // The point stays 6 short of the right edge. With barrelEnd at 490, x is 492 and the
            // free value 518 is cut to 506.
            using var tip = Art.Polygon(new SKPoint(x - 4, cy - 14), new SKPoint(Math.Min(w - 6, x + 26), cy - 2), new SKPoint(x - 4, cy + 10));
            Art.Toon(c, tip, new SKColor(0xE0, 0xE8, 0xF2), 4f, shadow: false);
        }

        using var stock = new SKPath();
        stock.MoveTo(150, cy - 18);
        stock.LineTo(40, cy - 6);
        stock.QuadTo(22, cy + 20, 28, cy + 44);
        stock.LineTo(70, cy + 44);
        stock.QuadTo(110, cy + 18, 160, cy + 14);
        stock.Close();
        Art.Toon(c, stock, stockColor, 5f);
        if (!woodStock)
        {
            using var cut = Art.RoundRect(60, cy + 2, 56, 18, 8);
            Art.Fill(c, cut, new SKColor(0, 0, 0, 70));
        }

        using var grip = Art.Polygon(new SKPoint(176, cy + 8), new SKPoint(206, cy + 8), new SKPoint(196, cy + 58), new SKPoint(168, cy + 54));
        Art.Toon(c, grip, Art.Shade(stockColor, 0.85f), 4f);
        using var mag = Art.RoundRect(222, cy + 6, 28, 40 + Art.Unit(hash, 10) * 16f, 5);
        Art.Toon(c, mag, Art.Shade(metal, 0.8f), 4f);
        // Drawn after barrel, stock, grip and magazine because it covers the ends where they join.
        using var body = Art.RoundRect(140, cy - 22, 130, 36, 10);
        Art.Toon(c, body, metal, 5f);
        using var stripe = Art.RoundRect(150, cy - 6, 110, 7, 3);
        Art.Fill(c, stripe, accent);
        using var trigger = new SKPath();
        trigger.AddArc(new SKRect(196, cy + 2, 222, cy + 28), 0, 180);
        Art.Outline(c, trigger, Art.Ink, 4);
        float sx = 150 + Art.Unit(hash, 11) * 30f;
        using var mount = Art.RoundRect(sx + scopeLen * 0.3f, cy - 34, scopeLen * 0.4f, 14, 3);
        Art.Toon(c, mount, Art.Shade(metal, 0.7f), 3f, shadow: false);
        using var scope = Art.RoundRect(sx, cy - 34 - scopeR * 2, scopeLen, scopeR * 2, scopeR);
        Art.Toon(c, scope, Art.Shade(metal, 0.7f), 4f, shadow: false);
        using var lens = Art.Oval(sx + scopeLen - 4, cy - 34 - scopeR, 5, scopeR * 0.9f);
        Art.Fill(c, lens, new SKColor(0x8F, 0xDD, 0xFF));
        using var ring = Art.RoundRect(sx + 10, cy - 36 - scopeR * 2, 10, scopeR * 2 + 4, 3);
        Art.Fill(c, ring, accent);
    }
}
