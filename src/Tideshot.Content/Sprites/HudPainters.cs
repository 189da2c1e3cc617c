/*
 * Fills a caller's table with recipes that pair a pixel size with a paint callback. Register binds
 * the variants by captured arguments, so the bar fills, stars, ribbons and ink splashes each share
 * one painter that differs by colour, flag, word or seed. The painters keep no state and dispose
 * the paths they build, while HeartPath hands its path to the caller. Stars borrow their
 * thickening from IconPainters, and ribbons take their lettering from StrokeFont.
 */
using SkiaSharp;

namespace Tideshot.Content.Sprites;

/// <summary>Battle HUD pieces: hearts, health bars, combo panel, stars, ink, result ribbons.</summary>
internal static class HudPainters
{
    /// <summary>
    /// Entries are set through the indexer, so a name already in the table is replaced instead of
    /// raising an error.
    /// </summary>
    public static void Register(Dictionary<string, SpriteRecipe> table)
    {
        table[SpriteNames.HEART] = new SpriteRecipe(96, 96, Heart);
        // Frame and fills share this border and the 400x56 size so that they line up when laid
        // over each other. The 28 is half the height of 56.
        var bar = SpriteRecipes.Border(28);
        table[SpriteNames.HP_BAR_FRAME] = new SpriteRecipe(400, 56, Frame, border: bar);
        table[SpriteNames.HP_BAR_FILL] = new SpriteRecipe(400, 56, (c, w, h) => BarFill(c, w, h, new SKColor(0x5B, 0xE3, 0x6B)), border: bar);
        table[SpriteNames.HP_BAR_FILL_ENEMY] = new SpriteRecipe(400, 56, (c, w, h) => BarFill(c, w, h, new SKColor(0xFF, 0x4D, 0x5E)), border: bar);
        table[SpriteNames.HP_BAR_TRAIL] = new SpriteRecipe(400, 56, (c, w, h) => BarFill(c, w, h, new SKColor(0xFF, 0xF1, 0xB8)), border: bar);
        table[SpriteNames.COMBO_PANEL] = new SpriteRecipe(320, 128, Combo, border: new(56, 40, 56, 40));
        table[SpriteNames.DAMAGE_BACKING] = new SpriteRecipe(160, 80, Backing);
        for (int i = 0; i < SpriteNames.INK_SPLASH_COUNT; i++)
        {
            // A for loop has one variable for all its rounds. Without this copy every callback
            // would read i after the loop ended and paint with the seed INK_SPLASH_COUNT.
            int seed = i;
            table[SpriteNames.InkSplash(i)] = new SpriteRecipe(512, 512, (c, w, h) => Ink(c, w, h, seed));
        }

        table[SpriteNames.STAR_FILLED] = new SpriteRecipe(128, 128, (c, w, h) => StarShape(c, w, h, true));
        table[SpriteNames.STAR_EMPTY] = new SpriteRecipe(128, 128, (c, w, h) => StarShape(c, w, h, false));
        table[SpriteNames.RIBBON_CLEAR] = new SpriteRecipe(768, 192, (c, w, h) => Ribbon(c, w, h, new SKColor(0xFF, 0xB8, 0x1E), "CLEAR", false));
        table[SpriteNames.RIBBON_FAIL] = new SpriteRecipe(768, 192, (c, w, h) => Ribbon(c, w, h, new SKColor(0x6E, 0x7C, 0x99), "FAIL", true));
    }

    /// <summary>
    /// Two mirrored curves run from the bottom tip to the notch and back. For size 80, s is 40, so
    /// the tip lies 38 below cy and the notch 18 above it. The caller owns the new path and must
    /// dispose it.
    /// </summary>
    public static SKPath HeartPath(float cx, float cy, float size)
    {
        var p = new SKPath();
        float s = size / 2f;
        p.MoveTo(cx, cy + s * 0.95f);
        p.CubicTo(cx - s * 1.35f, cy + s * 0.05f, cx - s * 1.0f, cy - s * 1.05f, cx, cy - s * 0.45f);
        p.CubicTo(cx + s * 1.0f, cy - s * 1.05f, cx + s * 1.35f, cy + s * 0.05f, cx, cy + s * 0.95f);
        p.Close();
        return p;
    }

    private static void Heart(SKCanvas c, int w, int h)
    {
        using var heart = HeartPath(w / 2f, h / 2f + 2, w * 0.78f);
        Art.Toon(c, heart, new SKColor(0xFF, 0x4D, 0x6A), 6f);
        using var glint = Art.Oval(w * 0.34f, h * 0.36f, 8, 5);
        Art.Fill(c, glint, new SKColor(255, 255, 255, 210));
    }

    private static void Frame(SKCanvas c, int w, int h)
    {
        // The radius is half the path's height, which makes round ends. At 400x56 the pill spans 3
        // to 397 across and 3 to 51 down.
        using var path = Art.RoundRect(3, 3, w - 6, h - 8, (h - 8) / 2f);
        Art.Shadow(c, path, 3, 3);
        Art.Fill(c, path, new SKColor(0x12, 0x1F, 0x3D, 210));
        Art.Outline(c, path, new SKColor(0xF4, 0xF8, 0xFF), 5);
    }

    private static void BarFill(SKCanvas c, int w, int h, SKColor color)
    {
        // Sits 6 inside the Frame pill on each side: 9 to 391 across and 9 to 45 down at 400x56.
        // Changing one inset without the other shifts the fill against its frame.
        using var path = Art.RoundRect(9, 9, w - 18, h - 20, (h - 20) / 2f);
        // The gradient runs between the path's own top and bottom, 9 and h - 11, so these numbers
        // must follow the rectangle above.
        Art.FillShaded(c, path, color, Art.Vertical(9, h - 11, Art.Shade(color, 1.2f), Art.Shade(color, 0.8f)));

        using var shine = Art.RoundRect(16, 12, w - 32, (h - 20) * 0.3f, 5);
        Art.Fill(c, shine, new SKColor(255, 255, 255, 120));
    }

    /// <summary>A deep plum panel with a gold rim: the gold-filled count and the white line under it stand out on it.</summary>
    private static void Combo(SKCanvas c, int w, int h)
    {
        using var path = Art.RoundRect(8, 8, w - 16, h - 20, 36);
        Art.Shadow(c, path, 5, 4);
        Art.FillShaded(c, path, SKColors.White, Art.Vertical(8, h - 12, new SKColor(0x5A, 0x1C, 0x3E), new SKColor(0x30, 0x0C, 0x22)));

        Art.Gloss(c, path, 30);
        // The rim comes after the gloss so that the highlight does not wash over the gold.
        Art.Outline(c, path, new SKColor(0xFF, 0xB8, 0x1E), 6);
        using var inner = Art.RoundRect(18, 18, w - 36, h - 40, 26);
        Art.Outline(c, inner, new SKColor(255, 220, 140, 90), 3);
    }

    /// <summary>A dark pill with a soft rim behind a floating number, which flies over sky, sea and creatures alike.</summary>
    private static void Backing(SKCanvas c, int w, int h)
    {
        using var pill = Art.RoundRect(6, 6, w - 12, h - 12, (h - 12) / 2f);
        using var soft = Art.FillPaint(new SKColor(8, 10, 22, 120));
        // The blur applies to this first pass alone. The sharp pill drawn next covers its middle
        // and leaves the soft edge showing, for which the 6-pixel inset leaves room.
        soft.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        c.DrawPath(pill, soft);
        Art.Fill(c, pill, new SKColor(8, 10, 22, 238));
    }

    private static void Ink(SKCanvas c, int w, int h, int seed)
    {
        // A fixed seed gives the same splash on each paint. The draws are taken in order (centre,
        // outline, drops), so an extra call to rng changes everything after it.
        var rng = new Random(1234 + seed * 77);
        float cx = w / 2f + (float)(rng.NextDouble() - 0.5) * 40, cy = h / 2f + (float)(rng.NextDouble() - 0.5) * 40;
        using var blob = new SKPath();
        int lobes = 9 + seed * 2;
        // Even points reach 150 to 190 from the centre and odd ones 120 to 160. Seed 0 has 9
        // lobes, hence steps of 20 degrees. The last point returns to the angle of the first with
        // a radius of its own, and Close joins the two.
        for (int i = 0; i <= lobes * 2; i++)
        {
            float a = i * MathF.PI / lobes;
            float r = (i % 2 == 0 ? 150f : 120f) + (float)rng.NextDouble() * 40f;
            var p = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) blob.MoveTo(p); else blob.LineTo(p);
        }

        blob.Close();
        using var drops = new SKPath();
        for (int i = 0; i < 10; i++)
        {
            float a = (float)rng.NextDouble() * MathF.Tau;
            float d = 170f + (float)rng.NextDouble() * 60f;
            float r = 10f + (float)rng.NextDouble() * 22f;
            drops.AddCircle(cx + d * MathF.Cos(a), cy + d * MathF.Sin(a), r);
        }

        using var ink = Art.FillPaint(new SKColor(0x24, 0x16, 0x3A));
        // The corner effect rounds the straight-sided outline into a blob. It is cleared before
        // the drops, which are circles already and share the same paint.
        ink.PathEffect = SKPathEffect.CreateCorner(40);
        c.DrawPath(blob, ink);
        ink.PathEffect = null;
        c.DrawPath(drops, ink);
        using var sheen = Art.FillPaint(new SKColor(0x8A, 0x6C, 0xC8, 90));
        c.DrawOval(new SKRect(cx - 90, cy - 110, cx + 10, cy - 60), sheen);
        c.DrawCircle(cx + 40, cy - 90, 10, sheen);
    }

    private static void StarShape(SKCanvas c, int w, int h, bool filled)
    {
        using var star = Art.Star(w / 2f, h / 2f + 4, w * 0.46f, w * 0.21f);
        // Thick returns the stroke band alone, which is hollow inside. The union with the star
        // fills the middle, leaving a shape whose edges lie 6 further out.
        using var soft = IconPainters.Thick(star, 12);
        using var all = soft.Op(star, SKPathOp.Union);
        if (filled)
        {
            Art.Toon(c, all, new SKColor(0xFF, 0xD0, 0x2E), 6f);
        }
        else
        {
            Art.Shadow(c, all, 3, 3, 60);
            Art.Fill(c, all, new SKColor(0x3A, 0x48, 0x6A, 200));
            Art.Outline(c, all, new SKColor(0x9D, 0xAB, 0xC8), 5);
        }
    }

    private static void Ribbon(SKCanvas c, int w, int h, SKColor color, string word, bool droop)
    {
        // Positive values bend the band down and negative ones up, as y grows downwards.
        float sag = droop ? 22f : -14f;
        var dark = Art.Shade(color, 0.6f);
        foreach (int side in new[] { -1, 1 })
        {
            float x = side < 0 ? 20 : w - 20;
            float inner = side < 0 ? 140 : w - 140;
            // The last point is the notch of the swallowtail, 40 towards the middle: x = 60 on the
            // left. The inner end at 140 reaches 40 under the band, which is painted later and
            // hides the seam.
            using var tail = Art.Polygon(new SKPoint(x, 70 + sag * 0.3f), new SKPoint(inner, 60), new SKPoint(inner, 150), new SKPoint(x, 160 + sag * 0.3f), new SKPoint(x + side * -40, 115));
            Art.Toon(c, tail, dark, 6f);
        }

        using var band = new SKPath();
        band.MoveTo(100, 40);
        // A quadratic curve passes halfway to its control point, so doubling sag moves the middle
        // by exactly sag. For FAIL the middle spans 62 to 162, and the word is placed at 90 + 22 =
        // 112, its centre line.
        band.QuadTo(w / 2f, 40 + sag * 2, w - 100, 40);
        band.LineTo(w - 100, 140);
        band.QuadTo(w / 2f, 140 + sag * 2, 100, 140);
        band.Close();
        Art.Toon(c, band, color, 7f);
        StrokeFont.Draw(c, word, w / 2f, 90 + sag, 62, SKColors.White, Art.Shade(color, 0.32f), 1.45f);
    }
}
