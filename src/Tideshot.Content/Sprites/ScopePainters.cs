/*
 * Draws the sniper scope, timing gauge, result badges and aim pad as vector art. Register fills
 * the caller's table with recipes, each pairing a canvas size with the painter that draws on it.
 * The grade colours tie the sets together: one value tints a grade's bar section, its arc if it
 * has one, and its badge or the badge's letters. The painters keep no state between calls and work
 * back to front, so the order of their draw calls decides what covers what.
 */
using SkiaSharp;

namespace Tideshot.Content.Sprites;

/// <summary>The sniper scope, the timing gauge in bar and ring form, grade badges and the aim pad.</summary>
internal static class ScopePainters
{
    public static readonly SKColor MissColor = new(0x9A, 0xA0, 0xAC);
    public static readonly SKColor BadColor = new(0xFF, 0x7A, 0x3D);
    public static readonly SKColor GoodColor = new(0x5F, 0xD3, 0x5A);
    public static readonly SKColor PerfectColor = new(0xFF, 0xD2, 0x3F);
    /// <summary>
    /// Scope spells out this same value for its rim, so change both together or the idle ring no
    /// longer matches the scope.
    /// </summary>
    public static readonly SKColor DimmedColor = new(0x22, 0x2A, 0x3A);

    /// <summary>
    /// Many offsets in the painters are plain pixels chosen for the sizes given here (the marker's
    /// 4 and 22, the arc's 35), so a size can't be changed without checking its painter.
    /// </summary>
    public static void Register(Dictionary<string, SpriteRecipe> table)
    {
        table[SpriteNames.SCOPE] = new SpriteRecipe(512, 512, Scope);
        // The bar parts share one size and one border, so a section stretched to the same size as
        // the trough keeps its rounded ends in step with it.
        var bar = SpriteRecipes.Border(30);
        table[SpriteNames.GAUGE_BAR_BG] = new SpriteRecipe(512, 64, BarBack, border: bar);
        table[SpriteNames.GAUGE_MISS] = new SpriteRecipe(512, 64, (c, w, h) => BarSection(c, w, h, MissColor), border: bar);
        table[SpriteNames.GAUGE_BAD] = new SpriteRecipe(512, 64, (c, w, h) => BarSection(c, w, h, BadColor), border: bar);
        table[SpriteNames.GAUGE_GOOD] = new SpriteRecipe(512, 64, (c, w, h) => BarSection(c, w, h, GoodColor), border: bar);
        table[SpriteNames.GAUGE_PERFECT] = new SpriteRecipe(512, 64, (c, w, h) => BarSection(c, w, h, PerfectColor), border: bar);
        table[SpriteNames.GAUGE_DIMMED] = new SpriteRecipe(512, 64, Dimmed, border: bar);
        table[SpriteNames.GAUGE_MARKER] = new SpriteRecipe(32, 96, Marker);
        // Pivot (1, 0) is the bottom-right corner, where Arc puts the ring's centre, so a copy
        // turned by 90 degrees about its pivot becomes the next quarter. A miss has a bar section
        // and a badge but no arc.
        table[SpriteNames.GAUGE_ARC_BAD] = new SpriteRecipe(256, 256, (c, w, h) => Arc(c, w, h, BadColor), pivot: new(1f, 0f));
        table[SpriteNames.GAUGE_ARC_GOOD] = new SpriteRecipe(256, 256, (c, w, h) => Arc(c, w, h, GoodColor), pivot: new(1f, 0f));
        table[SpriteNames.GAUGE_ARC_PERFECT] = new SpriteRecipe(256, 256, (c, w, h) => Arc(c, w, h, PerfectColor), pivot: new(1f, 0f));
        // Solid, in the scope's rim colour: with no target it covers the whole ring and hides the sections
        // kept from the last target, so the idle ring looks the same before the first target and after it.
        table[SpriteNames.GAUGE_ARC_DIMMED] = new SpriteRecipe(256, 256, (c, w, h) => Arc(c, w, h, DimmedColor), pivot: new(1f, 0f));
        table[SpriteNames.RESULT_MISS] = new SpriteRecipe(256, 128, (c, w, h) => Badge(c, w, h, MissColor, "MISS"));
        table[SpriteNames.RESULT_BAD] = new SpriteRecipe(256, 128, (c, w, h) => Badge(c, w, h, BadColor, "BAD"));
        table[SpriteNames.RESULT_GOOD] = new SpriteRecipe(256, 128, (c, w, h) => Badge(c, w, h, GoodColor, "GOOD"));
        table[SpriteNames.RESULT_PERFECT] = new SpriteRecipe(256, 128, PerfectBadge);
        table[SpriteNames.AIM_PAD] = new SpriteRecipe(320, 320, AimPad);
    }

    private static void Scope(SKCanvas c, int w, int h)
    {
        // At 512 pixels r is about 225. The 22-pixel rim outside it reaches about 247, which
        // leaves some 9 pixels to the picture's edge.
        float cx = w / 2f, cy = h / 2f, r = w * 0.44f;
        // A soft dark ring just outside the rim frames the lens; the corners stay clear, so the sprite
        // reads as a round scope wherever it glides over the view.
        using (var vignette = Art.FillPaint(SKColors.Black))
        {
            // The stops are shares of a radius of about 369 pixels: the dark starts at 184, is
            // strongest at 232 under the rim, and is gone by 254, just short of the edge at 256.
            // Clamp carries the last, fully clear colour on into the corners.
            vignette.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), w * 0.72f,
                [new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 0), new SKColor(4, 8, 20, 120), new SKColor(4, 8, 20, 170), new SKColor(4, 8, 20, 0)],
                [0f, 0.5f, 0.6f, 0.63f, 0.69f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, w, h, vignette);
        }

        using (var glass = Art.FillPaint(SKColors.White))
        {
            glass.Shader = Art.Radial(cx - r * 0.3f, cy - r * 0.35f, r * 1.2f, new SKColor(190, 230, 255, 40), new SKColor(40, 90, 160, 30));
            c.DrawCircle(cx, cy, r, glass);
        }

        using (var rim = Art.StrokePaint(new SKColor(0x22, 0x2A, 0x3A), 22))
        {
            // The stroke is centred on its circle, so r + 11 with a width of 22 puts the rim's
            // inner edge exactly at r. The same paint then draws a thin lighter ring over that
            // edge.
            c.DrawCircle(cx, cy, r + 11, rim);
            rim.Color = new SKColor(0x5A, 0x66, 0x80);
            rim.StrokeWidth = 5;
            c.DrawCircle(cx, cy, r + 2, rim);
        }

        using var line = Art.StrokePaint(new SKColor(0x10, 0x14, 0x22, 230), 4);
        // Butt ends stop each hair exactly at its end point; round or square ones would reach into
        // the gap around the dot.
        line.StrokeCap = SKStrokeCap.Butt;
        float gap = 18;
        c.DrawLine(cx - r, cy, cx - gap, cy, line);
        c.DrawLine(cx + gap, cy, cx + r, cy, line);
        c.DrawLine(cx, cy - r, cx, cy - gap, line);
        c.DrawLine(cx, cy + gap, cx, cy + r, line);
        // The one paint is reused from here on with new widths, so these steps must stay in order.
        // The left, right and lower hairs get thick outer ends; the upper one stays thin.
        line.StrokeWidth = 9;
        c.DrawLine(cx - r, cy, cx - r * 0.7f, cy, line);
        c.DrawLine(cx + r * 0.7f, cy, cx + r, cy, line);
        c.DrawLine(cx, cy + r * 0.7f, cx, cy + r, line);
        line.StrokeWidth = 3;
        for (int i = 1; i <= 4; i++)
        {
            // Marks fall 40, 62, 84 and 106 pixels from the centre, well short of the thick ends,
            // which begin at about 158.
            float d = gap + i * 22;
            c.DrawLine(cx - d, cy - 7, cx - d, cy + 7, line);
            c.DrawLine(cx + d, cy - 7, cx + d, cy + 7, line);
            c.DrawLine(cx - 7, cy + d, cx + 7, cy + d, line);
        }

        using var dot = Art.FillPaint(new SKColor(0xFF, 0x3B, 0x4E));
        c.DrawCircle(cx, cy, 5, dot);
        using var shine = Art.StrokePaint(new SKColor(255, 255, 255, 60), 10);
        // Angles run clockwise from the right, so 200 to 250 degrees lies at the upper left, on
        // the side where the glass is brightest.
        c.DrawArc(new SKRect(cx - r + 24, cy - r + 24, cx + r - 24, cy + r - 24), 200, 50, false, shine);
    }

    private static void BarBack(SKCanvas c, int w, int h)
    {
        using var path = Art.RoundRect(3, 3, w - 6, h - 8, (h - 8) / 2f);
        Art.Shadow(c, path, 3, 3);
        Art.Fill(c, path, new SKColor(0x12, 0x1F, 0x3D, 220));
        Art.Outline(c, path, SKColors.White, 5);
    }

    /// <summary>
    /// The inset of 10 puts the section 7 pixels inside BarBack's shape on every side, so the
    /// trough's white outline stays visible around it.
    /// </summary>
    private static void BarSection(SKCanvas c, int w, int h, SKColor color)
    {
        using var path = Art.RoundRect(10, 10, w - 20, h - 22, (h - 22) / 2f);
        Art.FillShaded(c, path, color, Art.Vertical(10, h - 12, Art.Shade(color, 1.2f), Art.Shade(color, 0.82f)));

        using var shine = Art.RoundRect(18, 13, w - 36, (h - 22) * 0.3f, 5);
        Art.Fill(c, shine, new SKColor(255, 255, 255, 130));
    }

    /// <summary>
    /// The shape repeats BarSection's numbers so that it covers a section exactly; change them
    /// together. At alpha 190 some of the section's colour still shows through, unlike the solid
    /// dimmed arc.
    /// </summary>
    private static void Dimmed(SKCanvas c, int w, int h)
    {
        using var path = Art.RoundRect(10, 10, w - 20, h - 22, (h - 22) / 2f);
        Art.Fill(c, path, new SKColor(6, 10, 24, 190));
    }

    private static void Marker(SKCanvas c, int w, int h)
    {
        // The points run in order around the outline: a head 24 pixels wide narrows by y = 22 to a
        // shaft 8 pixels wide, centred on w / 2.
        using var needle = Art.Polygon(new SKPoint(4, 4), new SKPoint(w - 4, 4), new SKPoint(w / 2f + 4, 22), new SKPoint(w / 2f + 4, h - 6), new SKPoint(w / 2f - 4, h - 6), new SKPoint(w / 2f - 4, 22));
        Art.Toon(c, needle, SKColors.White, 3.5f, shadow: false, gloss: false);
    }

    /// <summary>A quarter ring with its centre at the bottom-right corner; four rotated copies make the full ring.</summary>
    private static void Arc(SKCanvas c, int w, int h, SKColor color)
    {
        using var ring = new SKPath();
        // The oval is centred on (w, h) with a radius of w - 35, which is 221 at 256 pixels, and
        // only its upper-left quarter is inside the picture. Thickened to 30, the band runs from
        // about 206 to 236; its butt ends finish on the picture's edges, where the next copy takes
        // over.
        ring.AddArc(new SKRect(35, 35, 2 * w - 35, 2 * h - 35), 180, 90);
        using var thick = IconPainters.Thick(ring, 30, SKStrokeCap.Butt);
        using var body = Art.FillPaint(color);
        body.Shader = Art.Radial(w, h, w - 5, Art.Shade(color, 0.85f), Art.Shade(color, 1.2f));
        c.DrawPath(thick, body);
        // The colours registered above are all opaque, so each arc gets this line; a see-through
        // colour would go without.
        if (color.Alpha == 255) Art.Outline(c, thick, Art.Shade(color, 0.4f), 3);
    }

    /// <summary>
    /// The letters' second colour is a dark shade of the pill's own, so one painter serves all
    /// three grades.
    /// </summary>
    private static void Badge(SKCanvas c, int w, int h, SKColor color, string word)
    {
        using var pill = Art.RoundRect(10, 14, w - 20, h - 32, (h - 32) / 2f);
        Art.Toon(c, pill, color, 6f);
        StrokeFont.Draw(c, word, w / 2f, h / 2f - 4, 44, SKColors.White, Art.Shade(color, 0.32f), 1.5f);
    }

    private static void PerfectBadge(SKCanvas c, int w, int h)
    {
        using var burst = Art.Star(w / 2f, h / 2f, 70, 56, 14);
        // Scaling the path about the centre turns the radius of 70 into 126 across and 59.5 down,
        // within half-sizes of 128 and 64. The path is scaled and not the canvas, so the outline
        // Toon adds keeps an even width.
        burst.Transform(SKMatrix.CreateScale(1.8f, 0.85f, w / 2f, h / 2f));
        Art.Toon(c, burst, new SKColor(0xFF, 0x8A, 0x3D), 5f);
        StrokeFont.Draw(c, "PERFECT", w / 2f, h / 2f, 34, PerfectColor, new SKColor(0x6B, 0x2A, 0x08), 1.5f);
    }

    private static void AimPad(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f, r = w / 2f - 12;
        using var pad = Art.Circle(cx, cy, r);
        Art.Shadow(c, pad, 8, 6, 70);
        Art.FillShaded(c, pad, SKColors.White, Art.Radial(cx, cy - r * 0.3f, r * 1.3f, new SKColor(255, 255, 255, 110), new SKColor(120, 200, 255, 60)));

        Art.Outline(c, pad, new SKColor(255, 255, 255, 220), 8);
        using var inner = Art.Circle(cx, cy, r * 0.42f);
        Art.Outline(c, inner, new SKColor(255, 255, 255, 230), 10);
        using var cross = new SKPath();
        // Each MoveTo starts a separate arm, which leaves the middle open for the dot. The arms
        // run from about 33 to 107 pixels out and cross the inner ring at 62.
        cross.MoveTo(cx - r * 0.72f, cy); cross.LineTo(cx - r * 0.22f, cy);
        cross.MoveTo(cx + r * 0.22f, cy); cross.LineTo(cx + r * 0.72f, cy);
        cross.MoveTo(cx, cy - r * 0.72f); cross.LineTo(cx, cy - r * 0.22f);
        cross.MoveTo(cx, cy + r * 0.22f); cross.LineTo(cx, cy + r * 0.72f);
        // The wide dark stroke must come first: the 9-pixel white one on top leaves 3.5 pixels of
        // dark edge on each side, so the cross reads on light and dark views alike.
        using var dark = Art.StrokePaint(new SKColor(0x1E, 0x2A, 0x48, 200), 16);
        c.DrawPath(cross, dark);
        using var light = Art.StrokePaint(SKColors.White, 9);
        c.DrawPath(cross, light);
        using var dot = Art.Circle(cx, cy, 9);
        Art.Toon(c, dot, new SKColor(0xFF, 0x3B, 0x4E), 3f, shadow: false);
    }
}
