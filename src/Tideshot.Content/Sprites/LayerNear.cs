/*
 * Paints one foreground piece chosen by index, and separately a palm at any position and scale.
 * Paint picks coral, seaweed or rocks, and each of these ends with Sand, which hides the lower
 * ends and joins the piece to its neighbours. Coral and Seaweed draw from the caller's random
 * source in a fixed order, so equal seeds give equal pieces. Palm stands outside this path and
 * uses no randomness.
 */
using SkiaSharp;

namespace Tideshot.Content.Sprites;

/// <summary>
/// Foreground pieces close to the bus: coral, seaweed and rocks on a strip of sand that runs on into
/// the next piece; also the palm used far away.
/// </summary>
internal static class LayerNear
{
    public static void Paint(SKCanvas c, int w, int h, ThemePalette p, int n, Random rng)
    {
        // The kinds repeat every three: n = 4 gives seaweed. A negative n can leave a negative
        // remainder, which falls to the default, rocks.
        switch (n % 3)
        {
            case 0: Coral(c, w, h, p, rng); break;
            case 1: Seaweed(c, w, h, p, rng); break;
            default: Rocks(c, w, h, p, rng); break;
        }
    }

    private static void Coral(SKCanvas c, int w, int h, ThemePalette p, Random rng)
    {
        var color = p.Icy ? new SKColor(0x8F, 0xD0, 0xF0) : Art.Shade(p.Rock, 1.2f);
        using var tree = new SKPath();
        // Each call adds a segment and forks 25 to 40 degrees to both sides until depth is 0.
        // Starting at 3 gives 1 + 2 + 4 + 8 = 15 segments, with lengths falling from 62 to about
        // 23. The left side finishes first, which fixes the order of the random draws.
        void Branch(float x, float y, float angle, float len, int depth)
        {
            float a = angle * MathF.PI / 180f;
            float ex = x + MathF.Cos(a) * len, ey = y + MathF.Sin(a) * len;
            tree.MoveTo(x, y);
            tree.LineTo(ex, ey);
            if (depth == 0) return;
            Branch(ex, ey, angle - 25 - (float)rng.NextDouble() * 15, len * 0.72f, depth - 1);
            Branch(ex, ey, angle + 25 + (float)rng.NextDouble() * 15, len * 0.72f, depth - 1);
        }

        // An angle of -90 points up, because y grows downwards.
        Branch(w / 2f, h - 10, -90, 62, 3);
        using var thick = IconPainters.Thick(tree, 20);
        Art.Toon(c, thick, color, 5f);
        using var dots = Art.FillPaint(Art.Shade(color, 1.3f));
        float margin = LayerPainter.EDGE_MARGIN + 10;
        for (int i = 0; i < 10; i++) c.DrawCircle(margin + (float)rng.NextDouble() * (w - 2 * margin), 40 + (float)rng.NextDouble() * (h - 90), 3, dots);
        Sand(c, w, h, p);
    }

    private static void Seaweed(SKCanvas c, int w, int h, ThemePalette p, Random rng)
    {
        for (int i = 0; i < 4; i++)
        {
            float x = w * (0.2f + i * 0.2f), top = 30 + (float)rng.NextDouble() * 70;
            using var strand = new SKPath();
            // The foot at h - 8 lies below the sand's lowest surface, h - 11, so the later call to
            // Sand buries it.
            strand.MoveTo(x, h - 8);
            strand.CubicTo(x - 26, h * 0.7f, x + 26, h * 0.4f, x - 6, top);
            // Later strands get thinner, 18 down to 12, with a rising shade factor.
            using var thick = IconPainters.Thick(strand, 18 - i * 2);
            Art.Toon(c, thick, Art.Shade(p.Plant, 0.85f + i * 0.08f), 4.5f);
        }

        Sand(c, w, h, p);
    }

    private static void Rocks(SKCanvas c, int w, int h, ThemePalette p, Random rng)
    {
        using var big = Art.Oval(w * 0.44f, h - 50, 76, 56);
        Art.Toon(c, big, p.Rock, 5f);
        using var small = Art.Oval(w * 0.7f, h - 30, 36, 26);
        Art.Toon(c, small, Art.Shade(p.Rock, 0.9f), 5f);
        // Placed on the upper part of the big rock, whose top is at h - 106, so it must follow
        // that rock.
        using var star = Art.Star(w * 0.42f, h - 86, 22, 10);
        using var soft = IconPainters.Thick(star, 8);
        using var all = soft.Op(star, SKPathOp.Union);
        Art.Toon(c, all, new SKColor(0xFF, 0x8A, 0x5A), 4f, shadow: false);
        Sand(c, w, h, p);
    }

    /// <summary>Low dunes that repeat twice across the piece, so the sand meets its neighbours at the same height and slope.</summary>
    private static void Sand(SKCanvas c, int w, int h, ThemePalette p)
    {
        using var sand = new SKPath();
        for (float x = -LayerPainter.BLEED; x <= w + LayerPainter.BLEED; x += 4f)
        {
            // The wave has a period of w / 2: height h - 17 at x = 0, h - 11 at w / 4 and h - 17
            // again at w. Another factor must keep whole waves across w, or the seams show.
            float y = h - 14 - 3f * MathF.Cos(4f * MathF.PI * x / w);
            if (x <= -LayerPainter.BLEED) sand.MoveTo(x, y); else sand.LineTo(x, y);
        }

        // The sides and bottom lie BLEED outside the piece, which keeps their outline off the
        // visible edges.
        sand.LineTo(w + LayerPainter.BLEED, h + LayerPainter.BLEED);
        sand.LineTo(-LayerPainter.BLEED, h + LayerPainter.BLEED);
        sand.Close();
        Art.Toon(c, sand, p.Icy ? SKColors.White : p.Land, 3f, shadow: false, gloss: false);
    }

    /// <summary>
    /// The point (x, y) lies partway up the palm: the foot is 40 * s below it and the crown 50 * s
    /// above. Outline widths do not scale with s.
    /// </summary>
    public static void Palm(SKCanvas c, float x, float y, float s, SKColor leaves)
    {
        using var trunk = new SKPath();
        trunk.MoveTo(x, y + 40 * s);
        trunk.QuadTo(x - 10 * s, y, x + 6 * s, y - 50 * s);
        using var t = IconPainters.Thick(trunk, 9 * s);
        Art.Toon(c, t, new SKColor(0xA0, 0x72, 0x48), 2.5f, shadow: false, gloss: false);
        for (int i = 0; i < 5; i++)
        {
            // The oval's left end touches the crown, which is also the pivot of the turn. The
            // angles are -170, -125, -80, -35 and 10, fanning from the left over the top to just
            // below level on the right.
            using var leaf = Art.Oval(x + 6 * s + 26 * s, y - 50 * s, 26 * s, 7 * s);
            leaf.Transform(SKMatrix.CreateRotationDegrees(-170 + i * 45, x + 6 * s, y - 50 * s));
            Art.Toon(c, leaf, leaves, 2.5f, shadow: false, gloss: false);
        }
    }
}
