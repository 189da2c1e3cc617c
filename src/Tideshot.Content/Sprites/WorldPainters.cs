/*
 * Register stores a size and a paint delegate under each name; nothing is painted until a recipe's
 * delegate is called with a canvas and its size. Each painter works from back to front, so the
 * order of its calls decides what covers what. Many offsets are fixed pixels chosen for the
 * registered sizes, so changing a size in Register usually means revisiting its painter. Shapes
 * are disposed by their using declarations once drawn.
 */
using SkiaSharp;

namespace Tideshot.Content.Sprites;

/// <summary>World sprites around the player: bus, buddy, coin, diamond, splash, bullet marker, hit flash.</summary>
internal static class WorldPainters
{
    /// <summary>
    /// The indexer replaces an existing entry of the same name instead of throwing.
    /// </summary>
    public static void Register(Dictionary<string, SpriteRecipe> table)
    {
        // The three bus entries share one size and differ in the last argument alone: 0, 1 or 2.
        table[SpriteNames.BUS] = new SpriteRecipe(512, 256, (c, w, h) => BusPainter.Paint(c, w, h, 0));
        table[SpriteNames.BUS_DAMAGED_1] = new SpriteRecipe(512, 256, (c, w, h) => BusPainter.Paint(c, w, h, 1));
        table[SpriteNames.BUS_DAMAGED_2] = new SpriteRecipe(512, 256, (c, w, h) => BusPainter.Paint(c, w, h, 2));
        // Wheel takes a centre and a radius instead of the canvas size: 96 pixels give centre (48,
        // 46) and radius 40, which leaves more room below than above.
        table[SpriteNames.BUS_WHEEL] = new SpriteRecipe(96, 96, (c, w, h) => BusPainter.Wheel(c, w / 2f, h / 2f - 2, w / 2f - 8));
        table[SpriteNames.BUDDY] = new SpriteRecipe(192, 192, (c, w, h) => Buddy(c, w, h, false));
        table[SpriteNames.BUDDY_CHEER] = new SpriteRecipe(192, 192, (c, w, h) => Buddy(c, w, h, true));
        table[SpriteNames.COIN] = new SpriteRecipe(96, 96, Coin);
        table[SpriteNames.DIAMOND] = new SpriteRecipe(96, 96, Diamond);
        // This entry alone passes its own pivot; the others here take the recipe's default.
        table[SpriteNames.WATER_SPLASH] = new SpriteRecipe(256, 192, Splash, pivot: new(0.5f, 0.1f));
        table[SpriteNames.BULLET_MARKER] = new SpriteRecipe(96, 96, Marker);
        table[SpriteNames.HIT_FLASH] = new SpriteRecipe(256, 256, Flash);
    }

    /// <summary>A round seagull in a sailor cap who cheers the gunner on.</summary>
    private static void Buddy(SKCanvas c, int w, int h, bool cheer)
    {
        // The centre sits below the middle to make room for the hat: at height 192 it is about
        // 111, the hat starts near 19 and the feet end near 185.
        float cx = w / 2f, cy = h * 0.58f;
        var white = new SKColor(0xF8, 0xFB, 0xFF);
        foreach (int side in new[] { -1, 1 })
        {
            using var wing = Art.Oval(cx + side * 58, cy + (cheer ? -40 : 10), 22, 40);
            // The pivot is at body height, not at the wing's own centre, so turning also moves the
            // wing. When cheering, the centre lies 40 above the pivot, and 35 degrees carry it
            // about 23 outwards. Multiplying by side mirrors the two wings, and the body drawn
            // later covers their inner edges.
            wing.Transform(SKMatrix.CreateRotationDegrees(side * (cheer ? 35 : -20), cx + side * 58, cy));
            Art.Toon(c, wing, new SKColor(0xD8, 0xE2, 0xEE), 5f);
        }

        using var feet = new SKPath();
        feet.AddOval(new SKRect(cx - 40, cy + 58, cx - 10, cy + 74));
        feet.AddOval(new SKRect(cx + 10, cy + 58, cx + 40, cy + 74));
        Art.Toon(c, feet, new SKColor(0xFF, 0x9A, 0x3C), 4f, shadow: false);
        using var body = Art.Oval(cx, cy, 58, 64);
        Art.Toon(c, body, white, 6f);
        using var belly = Art.Oval(cx, cy + 22, 36, 34);
        Art.Fill(c, belly, new SKColor(0xFF, 0xFF, 0xFF, 200));
        using var hat = new SKPath();
        // Half an ellipse from left to right over the top; Close adds the flat lower edge, which
        // the band then covers.
        hat.AddArc(new SKRect(cx - 40, cy - 92, cx + 40, cy - 30), 180, 180);
        hat.Close();
        Art.Toon(c, hat, new SKColor(0xF4, 0xF8, 0xFF), 5f, shadow: false);
        using var band = Art.RoundRect(cx - 46, cy - 66, 92, 16, 8);
        Art.Toon(c, band, new SKColor(0x3F, 0x7F, 0xE0), 4f, shadow: false);
        Art.Eye(c, cx - 20, cy - 22, 11, 0.1f, cheer);
        Art.Eye(c, cx + 20, cy - 22, 11, 0.1f, cheer);
        using var beak = new SKPath();
        if (cheer)
        {
            // The curve ends where it began. It reaches halfway to its control point, so the open
            // beak's lowest point is cy + 10.
            beak.MoveTo(cx - 16, cy - 6); beak.LineTo(cx + 16, cy - 6); beak.QuadTo(cx, cy + 26, cx - 16, cy - 6);
        }
        else
        {
            beak.MoveTo(cx - 15, cy - 6); beak.LineTo(cx + 15, cy - 6); beak.LineTo(cx, cy + 12); beak.Close();
        }

        Art.Toon(c, beak, new SKColor(0xFF, 0xA8, 0x2E), 4f, shadow: false);
        using var blush = Art.FillPaint(new SKColor(0xFF, 0x8A, 0xA0, 110));
        c.DrawOval(new SKRect(cx - 46, cy - 8, cx - 28, cy + 2), blush);
        c.DrawOval(new SKRect(cx + 28, cy - 8, cx + 46, cy + 2), blush);
    }

    public static void Coin(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f - 2, r = w / 2f - 8;
        using var disc = Art.Circle(cx, cy, r);
        Art.Toon(c, disc, new SKColor(0xFF, 0xC4, 0x2E), r * 0.14f);
        using var inner = Art.Circle(cx, cy, r * 0.7f);
        Art.Fill(c, inner, new SKColor(0xFF, 0xE0, 0x6A));
        Art.Outline(c, inner, new SKColor(0xD8, 0x8A, 0x10), r * 0.08f);
        using var star = Art.Star(cx, cy + 1, r * 0.42f, r * 0.18f);
        Art.Fill(c, star, new SKColor(0xF0, 0x9A, 0x16));
        using var glint = Art.Oval(cx - r * 0.38f, cy - r * 0.42f, r * 0.16f, r * 0.1f);
        Art.Fill(c, glint, new SKColor(255, 255, 255, 220));
    }

    public static void Diamond(SKCanvas c, int w, int h)
    {
        // Heights follow h, but the horizontal offsets are fixed: the gem is 68 pixels wide on any
        // canvas.
        float cx = w / 2f;
        var top = h * 0.22f;
        using var gem = Art.Polygon(new SKPoint(cx - 34, top + 14), new SKPoint(cx - 18, top), new SKPoint(cx + 18, top), new SKPoint(cx + 34, top + 14), new SKPoint(cx, h * 0.86f));
        Art.Toon(c, gem, new SKColor(0x4F, 0xD8, 0xFF), 5f);
        using var facets = Art.StrokePaint(new SKColor(255, 255, 255, 170), 2.5f);
        c.DrawLine(cx - 34, top + 14, cx + 34, top + 14, facets);
        // The facet lines stop at 0.84 of the height, just short of the tip at 0.86, to stay
        // inside the outline.
        c.DrawLine(cx - 14, top + 14, cx, h * 0.84f, facets);
        c.DrawLine(cx + 14, top + 14, cx, h * 0.84f, facets);
        c.DrawLine(cx - 18, top, cx - 14, top + 14, facets);
        c.DrawLine(cx + 18, top, cx + 14, top + 14, facets);
        using var glint = Art.Polygon(new SKPoint(cx - 24, top + 10), new SKPoint(cx - 14, top + 4), new SKPoint(cx - 10, top + 12));
        Art.Fill(c, glint, SKColors.White);
    }

    private static void Splash(SKCanvas c, int w, int h)
    {
        var water = new SKColor(0x9F, 0xE3, 0xFF);
        using var crown = new SKPath();
        crown.MoveTo(20, h - 20);
        // Paired by index with heights, so both arrays need the same length: Zip stops at the
        // shorter one without an error. Heights are measured from the top, which makes 0.08 the
        // tallest spout, in the middle.
        float[] peaks = [0.16f, 0.3f, 0.42f, 0.5f, 0.58f, 0.7f, 0.84f];
        float[] heights = [0.45f, 0.2f, 0.55f, 0.08f, 0.5f, 0.25f, 0.5f];
        foreach (var (px, ph) in peaks.Zip(heights))
        {
            // Each pair rises to a peak and falls to a dip 16 pixels further right. At 256 by 192
            // the first peak is near (41, 86) and its dip near (57, 138). Peaks closer together
            // than 16 pixels would make the edge run backwards.
            crown.QuadTo(w * px - 12, h * 0.6f, w * px, h * ph);
            crown.QuadTo(w * px + 12, h * 0.6f, w * px + 16, h * 0.72f);
        }

        crown.LineTo(w - 20, h - 20);
        crown.QuadTo(w / 2f, h - 6, 20, h - 20);
        crown.Close();
        Art.Toon(c, crown, water, 5f, shadow: false);
        // The fixed seed gives the same drops on each painting. Every drop takes x, y and radius
        // in that order, so an extra draw from rng would move the drops after it.
        var rng = new Random(7);
        for (int i = 0; i < 9; i++)
        {
            // At the registered size x runs from 30 to 226, y from 10 to about 87 and the radius
            // from 5 to 12.
            float x = 30 + (float)rng.NextDouble() * (w - 60), y = 10 + (float)rng.NextDouble() * h * 0.4f;
            using var drop = Art.Circle(x, y, 5 + (float)rng.NextDouble() * 7);
            Art.Toon(c, drop, water, 3f, shadow: false, gloss: false);
        }
    }

    private static void Marker(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f;
        // Both radii follow the width: at 96 pixels the ring's circle is about 36.5 and the dot
        // about 11.5.
        using var outer = Art.Circle(cx, cy, w * 0.38f);
        using var ring = IconPainters.Thick(outer, 10);
        Art.Toon(c, ring, new SKColor(0xFF, 0x3B, 0x4E), 3.5f, shadow: false);
        using var dot = Art.Circle(cx, cy, w * 0.12f);
        Art.Toon(c, dot, new SKColor(0xFF, 0xF1, 0xB8), 3.5f, shadow: false);
    }

    private static void Flash(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f;
        // The second colour has zero alpha and the radius reaches the sprite's sides, so the glow
        // fades out before the border can show as a square.
        Art.Glow(c, cx, cy, w / 2f, new SKColor(255, 250, 200, 200), new SKColor(255, 200, 80, 0));

        using var burst = Art.Star(cx, cy, w * 0.42f, w * 0.18f, 8, -90);
        Art.Toon(c, burst, new SKColor(0xFF, 0xE0, 0x4A), 6f, shadow: false);
        // Eight points lie 45 degrees apart, and -67 is 23 degrees from -90, so the core's points
        // fall about midway between those of the burst.
        using var core = Art.Star(cx, cy, w * 0.24f, w * 0.1f, 8, -67);
        Art.Fill(c, core, SKColors.White);
    }
}
