/*
 * Draws five fish species as stacked layers: tail and far fins first, then the body, markings
 * clipped to it, near fins and finally the face. Body, Tail, Wing, Stripes and Belly are the
 * shared pieces; Loach instead thickens a bending spine. Many coordinates are fixed pixels fitted
 * to the sizes EnemyPainter.Size returns, so a size change there means revisiting the numbers
 * here. Wiggle runs from -1 to 1 and moves tails and fins about their roots or centres.
 */
using SkiaSharp;

namespace Tideshot.Content.Sprites;

/// <summary>The fish-shaped species, built from one body, tail and fin kit with different proportions.</summary>
internal static class EnemyFish
{
    public static void Fish(SKCanvas c, int w, int h, EnemyMood mood, float wiggle)
    {
        var body = new SKColor(0xFF, 0x8A, 0x3D);
        float x0 = 28, x1 = 186, cy = h / 2f, bh = 104;
        // The tail root sits 6 pixels inside the body's end, so the body painted afterwards hides
        // the joint even while the tail swings.
        Tail(c, x1 - 6, cy, 62, 44, wiggle, body, false);
        // The fin's two base corners lie within the body outline, so only the part above the back
        // remains visible.
        using var dorsal = Art.Polygon(new SKPoint(80, cy - 44), new SKPoint(120, cy - 74), new SKPoint(160, cy - 30));
        Art.Toon(c, dorsal, Art.Shade(body, 0.9f), 5f, shadow: false);
        using var b = Body(x0, x1, cy, bh, 0.35f);
        Art.Shadow(c, b, 6, 6);
        Art.Toon(c, b, body, 6f, shadow: false);
        Stripes(c, b, [0.33f, 0.62f], x0, x1, SKColors.White, 14);
        Belly(c, b, x0, x1, cy, bh);
        using var pec = Art.Oval(112, cy + 16, 20, 11);
        // The pivot repeats the oval's centre, so the fin turns in place between 20 and 40
        // degrees; move both together.
        pec.Transform(SKMatrix.CreateRotationDegrees(30 + wiggle * 10, 112, cy + 16));
        Art.Toon(c, pec, Art.Shade(body, 1.1f), 4f, shadow: false);
        EnemyFace.Eye(c, x0 + 36, cy - 12, 15, mood);
        EnemyFace.Mouth(c, x0 + 4, cy + 16, 22, mood);
        EnemyFace.Blush(c, x0 + 44, cy + 14, 9);
    }

    public static void FlyingFish(SKCanvas c, int w, int h, EnemyMood mood, float wiggle)
    {
        var body = new SKColor(0x3F, 0x9B, 0xF0);
        float x0 = 36, x1 = 214, cy = h * 0.56f, bh = 62;
        Tail(c, x1 - 6, cy, 64, 56, wiggle, body, true);
        // The far wing goes down before the body and the near one after it, which puts the fish
        // between them. Wing adds 20 degrees, so this one swings from -22 to 6 and the near one
        // from 2 to 22.
        Wing(c, 120, cy - 10, 128, -28 - wiggle * 14, new SKColor(0xA8, 0xE4, 0xFF, 230));
        using var b = Body(x0, x1, cy, bh, 0.3f);
        Art.Shadow(c, b, 6, 6);
        Art.Toon(c, b, body, 5.5f, shadow: false);
        Belly(c, b, x0, x1, cy, bh);
        Wing(c, 112, cy + 4, 104, -8 - wiggle * 10, new SKColor(0xC8, 0xEE, 0xFF, 240));
        EnemyFace.Eye(c, x0 + 28, cy - 8, 12, mood);
        EnemyFace.Mouth(c, x0 + 2, cy + 10, 16, mood);
    }

    public static void Loach(SKCanvas c, int w, int h, EnemyMood mood, float wiggle)
    {
        var body = new SKColor(0xC8, 0x9A, 0x4E);
        var fin = new SKColor(0xF0, 0xC8, 0x80);
        float cy = h / 2f + 6;
        using var spine = new SKPath();
        spine.MoveTo(60, cy);
        // The two control points move in opposite directions with wiggle, bending the spine into
        // an S. The tail fin below uses the same end offset, cy - 8 * wiggle, to stay attached.
        spine.CubicTo(130, cy - 16 * wiggle - 10, 210, cy + 16 * wiggle + 10, 292, cy - 8 * wiggle);
        // A shifted copy of the spine, so the back fin follows the same bend. The trunk, 40 thick,
        // is painted later and covers the fin's lower part.
        using var ridge = new SKPath(spine);
        ridge.Transform(SKMatrix.CreateTranslation(6, -20));
        using var ridgeFin = IconPainters.Thick(ridge, 16);
        Art.Toon(c, ridgeFin, fin, 4f);
        using var tailFin = Art.Oval(298, cy - 8 * wiggle, 20, 26);
        Art.Toon(c, tailFin, fin, 4f);
        using var trunk = IconPainters.Thick(spine, 40);
        using var head = Art.Oval(54, cy - 2, 46, 32);
        // Merging trunk and head into one path gives a single outline and shadow, with no seam at
        // the neck.
        using var b = trunk.Op(head, SKPathOp.Union);
        Art.Shadow(c, b, 5, 5);
        Art.Toon(c, b, body, 5.5f, shadow: false);
        using var spots = Art.FillPaint(new SKColor(0x7A, 0x55, 0x22, 150));
        c.Save();
        c.ClipPath(b, SKClipOperation.Intersect, true);
        // Spots alternate between two rows, and i % 3 - 1 makes them shift with wiggle by
        // different amounts. For i = 3 the spot is at x = 191, y = cy + 4 - 7 * wiggle.
        for (int i = 0; i < 7; i++) c.DrawCircle(110 + i * 27, cy - 6 + (i % 2) * 10 + wiggle * 7 * (i % 3 - 1), 5, spots);
        using var belly = Art.FillPaint(new SKColor(0xFF, 0xF1, 0xD8, 140));
        c.DrawOval(new SKRect(20, cy + 6, 100, cy + 30), belly);
        c.Restore();
        using var whisker = Art.StrokePaint(Art.Shade(body, 0.45f), 3.5f);
        // Whiskers come after the clip is restored, since they extend beyond the body to the
        // canvas edge.
        c.DrawLine(14, cy + 8, 0, cy + 26, whisker);
        c.DrawLine(22, cy + 14, 12, cy + 34, whisker);
        c.DrawLine(12, cy - 2, 0, cy - 10, whisker);
        EnemyFace.Eye(c, 42, cy - 12, 15, mood);
        EnemyFace.Mouth(c, 10, cy + 8, 18, mood);
        EnemyFace.Blush(c, 62, cy + 10, 9);
    }

    public static void Marlin(SKCanvas c, int w, int h, EnemyMood mood, float wiggle)
    {
        var body = new SKColor(0x2E, 0x6F, 0xD0);
        float x0 = 76, x1 = 318, cy = h * 0.58f, bh = 84;
        Tail(c, x1 - 8, cy, 70, 78, wiggle, body, true);
        using var sail = new SKPath();
        sail.MoveTo(110, cy - 34);
        // The control point at cy - 118 is above the canvas, but the curve peaks near cy - 98,
        // about 13 pixels from the top at height 192.
        sail.QuadTo(150, cy - 118, 220, cy - 92);
        sail.QuadTo(250, cy - 66, 270, cy - 30);
        sail.Close();
        Art.Toon(c, sail, new SKColor(0x55, 0x8C, 0xF0), 5f, shadow: false);
        using (var spines = Art.StrokePaint(new SKColor(0x1E, 0x3E, 0x8A, 150), 3))
        {
            // Bases are 28 apart and tips 26, with tips dropping 10 each time to follow the
            // falling sail edge. There is no clip here, so the numbers must suit the sail's shape.
            for (int i = 0; i < 5; i++) c.DrawLine(130 + i * 28, cy - 36, 140 + i * 26, cy - 96 + i * 10, spines);
        }

        // The bill's base reaches 10 pixels into the body, which is painted next and covers the
        // join.
        using var bill = Art.Polygon(new SKPoint(x0 + 10, cy - 6), new SKPoint(4, cy + 2), new SKPoint(x0 + 10, cy + 10));
        Art.Toon(c, bill, new SKColor(0x3A, 0x4C, 0x70), 4f, shadow: false, gloss: false);
        using var b = Body(x0, x1, cy, bh, 0.3f);
        Art.Shadow(c, b, 6, 6);
        Art.Toon(c, b, body, 6f, shadow: false);
        Belly(c, b, x0, x1, cy, bh, new SKColor(0xE4, 0xEE, 0xF8));
        using (var bars = Art.StrokePaint(new SKColor(0x8F, 0xD0, 0xFF, 140), 6))
        {
            c.Save();
            c.ClipPath(b, SKClipOperation.Intersect, true);
            for (int i = 0; i < 5; i++) c.DrawLine(150 + i * 30, cy - 40, 146 + i * 30, cy + 10, bars);
            c.Restore();
        }

        EnemyFace.Eye(c, x0 + 30, cy - 10, 13, mood);
        EnemyFace.Mouth(c, x0 + 6, cy + 14, 18, mood);
    }

    public static void Anchovy(SKCanvas c, int w, int h, EnemyMood mood, float wiggle)
    {
        var body = new SKColor(0xA8, 0xC4, 0xE0);
        float x0 = 18, x1 = 152, cy = h / 2f, bh = 38;
        Tail(c, x1 - 4, cy, 34, 34, wiggle, new SKColor(0x5E, 0x86, 0xC0), true);
        using var b = Body(x0, x1, cy, bh, 0.3f);
        Art.Shadow(c, b, 4, 4);
        Art.Toon(c, b, body, 4f, shadow: false);
        c.Save();
        c.ClipPath(b, SKClipOperation.Intersect, true);
        using (var back = Art.FillPaint(new SKColor(0x3A, 0x6A, 0xB0)))
        {
            // The rectangle starts above the body and the clip trims it, leaving a dark back from
            // the top edge down to about cy - 11.
            c.DrawRect(x0, cy - bh, x1 - x0, bh * 0.7f, back);
        }

        using (var line = Art.StrokePaint(new SKColor(0xF0, 0xF8, 0xFF), 3))
        {
            c.DrawLine(x0 + 20, cy - 2, x1, cy - 4, line);
        }

        c.Restore();
        // The clipped back and side line run right up to the body's edge and would cover the inner
        // side of its outline, so the outline is drawn again on top.
        Art.Outline(c, b, Art.Shade(body, 0.38f), 4f);
        EnemyFace.Eye(c, x0 + 18, cy - 5, 8, mood);
        EnemyFace.Mouth(c, x0 + 1, cy + 6, 10, mood);
    }

    /// <summary>A fat teardrop from the nose (x0) to the tail base (x1), widest at <paramref name="peak"/>.</summary>
    public static SKPath Body(float x0, float x1, float cy, float height, float peak)
    {
        // The widest point's x, from a peak between 0 and 1: Fish gives 28 + 158 * 0.35 = 83.3.
        // The lower half mirrors the upper about cy. The caller owns the returned path and must
        // dispose it.
        float px = x0 + (x1 - x0) * peak, hh = height / 2f;
        var p = new SKPath();
        p.MoveTo(x0, cy);
        p.CubicTo(x0, cy - hh * 0.9f, px - (px - x0) * 0.4f, cy - hh, px, cy - hh);
        p.CubicTo(px + (x1 - px) * 0.5f, cy - hh, x1, cy - hh * 0.35f, x1, cy);
        p.CubicTo(x1, cy + hh * 0.35f, px + (x1 - px) * 0.5f, cy + hh, px, cy + hh);
        p.CubicTo(px - (px - x0) * 0.4f, cy + hh, x0, cy + hh * 0.9f, x0, cy);
        p.Close();
        return p;
    }

    /// <summary>
    /// Also used by the blowfish. The root is at (bx, cy), and the fin extends right before
    /// swinging up to 16 degrees either way about that root.
    /// </summary>
    public static void Tail(SKCanvas c, float bx, float cy, float length, float spread, float wiggle, SKColor color, bool forked)
    {
        using var tail = new SKPath();
        tail.MoveTo(bx, cy);
        tail.QuadTo(bx + length * 0.5f, cy - spread * 0.3f, bx + length, cy - spread * 0.5f);
        // A forked tail cuts in to 62% of its length and needs the extra line below to reach the
        // lower tip; the rounded one gets there in a single curve. Both must end at that tip,
        // where the closing curve begins.
        if (forked) tail.LineTo(bx + length * 0.62f, cy);
        else tail.QuadTo(bx + length * 0.8f, cy, bx + length, cy + spread * 0.5f);
        if (forked) tail.LineTo(bx + length, cy + spread * 0.5f);
        tail.QuadTo(bx + length * 0.5f, cy + spread * 0.3f, bx, cy);
        tail.Close();
        tail.Transform(SKMatrix.CreateRotationDegrees(wiggle * 16f, bx, cy));
        Art.Toon(c, tail, Art.Shade(color, 0.92f), 5f);
    }

    private static void Wing(SKCanvas c, float x, float y, float length, float angle, SKColor color)
    {
        using var wing = new SKPath();
        wing.MoveTo(x, y);
        wing.QuadTo(x + length * 0.35f, y - length * 0.55f, x + length, y - length * 0.22f);
        wing.QuadTo(x + length * 0.6f, y + length * 0.05f, x, y);
        wing.Close();
        wing.Transform(SKMatrix.CreateRotationDegrees(angle + 20, x, y));
        Art.Toon(c, wing, color, 4.5f);
        using var ribs = Art.StrokePaint(new SKColor(0x2A, 0x6A, 0xB8, 120), 2.5f);
        c.Save();
        // The wing path was rotated itself, so the canvas gets the same angle and pivot for the
        // ribs, which are given in unrotated coordinates. Changing one angle alone would slide the
        // ribs off the wing.
        c.RotateDegrees(angle + 20, x, y);
        for (int i = 1; i <= 3; i++) c.DrawLine(x + 6, y, x + length * (0.4f + i * 0.18f), y - length * (0.36f - i * 0.05f), ribs);
        c.Restore();
    }

    private static void Stripes(SKCanvas c, SKPath body, float[] at, float x0, float x1, SKColor color, float width)
    {
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using var band = Art.StrokePaint(color, width);
        // Six pixels wider than the band and drawn beneath it, so 3 pixels of dark edge show on
        // both sides.
        using var edge = Art.StrokePaint(new SKColor(0x3A, 0x20, 0x10, 160), width + 6);
        foreach (var t in at)
        {
            float x = x0 + (x1 - x0) * t;
            var b = body.Bounds;
            // Overshoots the body's bounds by 4 pixels at either end so the slanted caps fall
            // outside the clip.
            c.DrawLine(x, b.Top - 4, x - 8, b.Bottom + 4, edge);
            c.DrawLine(x, b.Top - 4, x - 8, b.Bottom + 4, band);
        }

        c.Restore();
    }

    private static void Belly(SKCanvas c, SKPath body, float x0, float x1, float cy, float height, SKColor? tint = null)
    {
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using var belly = Art.FillPaint(tint ?? new SKColor(0xFF, 0xF1, 0xD8, 170));
        // The oval deliberately runs past the underside: at height 104 it ends 64.5 below cy while
        // the body ends at 52, and the clip gives it the body's curve.
        c.DrawOval(new SKRect(x0 + 6, cy + height * 0.12f, x1 - (x1 - x0) * 0.2f, cy + height * 0.62f), belly);
        c.Restore();
    }
}
