/*
 * Draws a 256 by 256 treasure chest whose colours follow from its key. Paint asks Material for the
 * colours, which in turn relies on MaterialName to reduce the key to a known material. The open
 * and shut branches draw only what lies behind or above the box; the box, bands, rim and lock
 * plate are then shared and cover the lower edges of both. Coordinates are fixed pixels, so the
 * overlaps between these layers must be kept when one is moved.
 */
using SkiaSharp;

namespace Tideshot.Content.Sprites;

/// <summary>Treasure chests, shut or thrown open with their glow; the key names the material.</summary>
internal static class ChestPainter
{
    /// <summary>
    /// Order matters three ways: earlier names win when a key contains several, index 0 is the one
    /// that gets planks, and the hash fallback picks by position.
    /// </summary>
    private static readonly string[] Materials = ["wood", "silver", "gold", "crystal", "ruby"];

    public static SpriteRecipe Recipe(string key, bool open) => new(256, 256, (c, w, h) => Paint(c, w, h, key, open));

    private static void Paint(SKCanvas c, int w, int h, string key, bool open)
    {
        var (body, band, gem) = Material(key);
        if (open)
        {
            Art.Glow(c, w / 2f, 110, 120, new SKColor(255, 246, 190, 230), new SKColor(255, 230, 120, 0));
            using var lid = Art.Polygon(new SKPoint(44, 112), new SKPoint(212, 112), new SKPoint(200, 38), new SKPoint(56, 38));
            Art.Toon(c, lid, Art.Shade(body, 0.8f), 6f);
            using var lining = Art.Polygon(new SKPoint(58, 106), new SKPoint(198, 106), new SKPoint(188, 48), new SKPoint(68, 48));
            Art.Fill(c, lining, new SKColor(0x6A, 0x20, 0x40));
            using var inside = Art.RoundRect(44, 104, 168, 30, 8);
            Art.Fill(c, inside, new SKColor(0x4A, 0x18, 0x30));
            float[] xs = [84, 112, 142, 170];
            for (int i = 0; i < xs.Length; i++)
            {
                // Alternate coins sit 10 pixels higher. The low ones reach y 127, and the box,
                // painted later from y 120, hides their bottoms so they seem to lie inside.
                using var coin = Art.Circle(xs[i], 112 - (i % 2) * 10, 15);
                Art.Toon(c, coin, new SKColor(0xFF, 0xC4, 0x2E), 3.5f, shadow: false);
            }

            using var jewel = Art.Polygon(new SKPoint(118, 84), new SKPoint(138, 84), new SKPoint(146, 96), new SKPoint(128, 116), new SKPoint(110, 96));
            Art.Toon(c, jewel, gem, 3.5f, shadow: false);
        }
        else
        {
            using var lid = new SKPath();
            lid.MoveTo(40, 124);
            lid.LineTo(40, 96);
            // The control points at y 50 only pull the curve; the lid's top is at y 61.5. Its base
            // at 124 overlaps the box, and the rim hides the join.
            lid.CubicTo(40, 50, 216, 50, 216, 96);
            lid.LineTo(216, 124);
            lid.Close();
            Art.Toon(c, lid, body, 6f);
            Bands(c, lid, band);
        }

        using var box = Art.RoundRect(36, 120, 184, 104, 14);
        Art.Toon(c, box, Art.Shade(body, 0.95f), 6f);
        Bands(c, box, band);
        // True just for wood, whether named in the key or chosen by hash.
        if (Array.IndexOf(Materials, MaterialName(key)) == 0)
        {
            using var planks = Art.StrokePaint(new SKColor(0x6B, 0x3A, 0x14, 120), 3);
            c.DrawLine(40, 156, 216, 156, planks);
            c.DrawLine(40, 190, 216, 190, planks);
        }

        using var rim = Art.RoundRect(30, 116, 196, 18, 6);
        Art.Toon(c, rim, band, 4f, shadow: false);
        // The plate and keyhole both sit 20 pixels lower when open, so shift them together to keep
        // the hole in place.
        using var plate = Art.RoundRect(110, open ? 128 : 108, 36, 42, 8);
        Art.Toon(c, plate, new SKColor(0xFF, 0xD0, 0x4A), 4f, shadow: false);
        using var hole = Art.Circle(128, open ? 146 : 126, 6);
        Art.Fill(c, hole, new SKColor(0x5A, 0x35, 0x0A));
        if (open)
        {
            using var sparkle = Art.FillPaint(SKColors.White);
            foreach (var (x, y, r) in new[] { (60f, 40f, 9f), (196f, 30f, 12f), (150f, 16f, 7f) })
            {
                // Four tips with a narrow 0.3 waist make a twinkle; rotation 0 already points them
                // right, down, left and up.
                using var s = Art.Star(x, y, r, r * 0.3f, 4, 0);
                c.DrawPath(s, sparkle);
            }
        }
    }

    /// <summary>
    /// Lid and box use the same two columns, so the straps line up when shut. The clip cuts them to
    /// the shape, while the gradient follows each shape's own bounds.
    /// </summary>
    private static void Bands(SKCanvas c, SKPath shape, SKColor band)
    {
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        using var p = Art.FillPaint(band);
        p.Shader = Art.Vertical(shape.Bounds.Top, shape.Bounds.Bottom, Art.Shade(band, 1.15f), Art.Shade(band, 0.85f));
        c.DrawRect(64, 0, 20, 256, p);
        c.DrawRect(172, 0, 20, 256, p);
        using var line = Art.StrokePaint(Art.Shade(band, 0.45f), 3);
        // Starting above the canvas and ending at y 260 puts the short sides out of view, so only
        // the long edges of each strap show.
        c.DrawRect(64, -4, 20, 264, line);
        c.DrawRect(172, -4, 20, 264, line);
        c.Restore();
    }

    /// <summary>
    /// Matches by substring, ignoring case, so a key such as "GoldenChest" gives gold. A key naming
    /// no material gets one from its hash, the same on each run; the unsigned hash keeps the index
    /// from going negative.
    /// </summary>
    private static string MaterialName(string key)
    {
        foreach (var m in Materials)
        {
            if (key.Contains(m, StringComparison.OrdinalIgnoreCase)) return m;
        }

        return Materials[Art.Hash(key) % Materials.Length];
    }

    /// <summary>
    /// Ruby is handled by the default arm, so a material added to the list without its own case
    /// here would also come out in ruby colours.
    /// </summary>
    private static (SKColor Body, SKColor Band, SKColor Gem) Material(string key) => MaterialName(key) switch
    {
        "wood" => (new SKColor(0xC0, 0x7A, 0x3C), new SKColor(0x8A, 0x94, 0xA6), new SKColor(0x5E, 0xC8, 0xF5)),
        "silver" => (new SKColor(0xC8, 0xD2, 0xE2), new SKColor(0x5C, 0x6C, 0x8A), new SKColor(0x3F, 0xA9, 0xF5)),
        "gold" => (new SKColor(0xFF, 0xC9, 0x3C), new SKColor(0xD8, 0x7A, 0x1A), new SKColor(0xF2, 0x3B, 0x5A)),
        "crystal" => (new SKColor(0x8F, 0xE8, 0xFF), new SKColor(0xE8, 0xFA, 0xFF), new SKColor(0xB0, 0x5C, 0xF0)),
        _ => (new SKColor(0xE8, 0x34, 0x4E), new SKColor(0xFF, 0xC9, 0x3C), new SKColor(0xFF, 0xF2, 0xF6)),
    };
}
