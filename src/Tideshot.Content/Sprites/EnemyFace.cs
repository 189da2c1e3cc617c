/*
 * Draws facial features in local units, so a creature passes only a position, a size and a mood.
 * Eye and Mouth each branch on mood, and Normal reaches the fallback path in both. Nothing is
 * remembered between calls, and later strokes land on top, so callers draw the face after the body
 * beneath it.
 */
using SkiaSharp;

namespace Tideshot.Content.Sprites;

/// <summary>Eyes, brows and mouths shared by every creature so the cast reads as one family.</summary>
internal static class EnemyFace
{
    public static void Eye(SKCanvas c, float x, float y, float r, EnemyMood mood)
    {
        switch (mood)
        {
            case EnemyMood.Dead:
                Art.CrossEye(c, x, y, r);
                break;
            case EnemyMood.Hurt:
                // Two strokes meeting at the right form a ">" squint. The width is floored at 3 so
                // small eyes stay legible: radius 8 would give only 2.56.
                using (var p = Art.StrokePaint(Art.Ink, Math.Max(3f, r * 0.32f)))
                {
                    c.DrawLine(x - r * 0.8f, y - r * 0.6f, x + r * 0.5f, y, p);
                    c.DrawLine(x + r * 0.5f, y, x - r * 0.8f, y + r * 0.6f, p);
                }

                break;
            default:
                Art.Eye(c, x, y, r, -0.3f);
                if (mood == EnemyMood.Angry)
                {
                    using var brow = Art.StrokePaint(Art.Ink, Math.Max(3f, r * 0.4f));
                    // Drawn over the finished eye, sloping down from left to right.
                    c.DrawLine(x - r * 1.1f, y - r * 1.45f, x + r * 0.9f, y - r * 0.85f, brow);
                }

                break;
        }
    }

    /// <summary>A mouth opening to the left at (x, y): a smile, an angry toothy gape, or an "o".</summary>
    public static void Mouth(SKCanvas c, float x, float y, float size, EnemyMood mood)
    {
        if (mood == EnemyMood.Angry)
        {
            using var gape = Art.Oval(x + size * 0.4f, y, size * 0.55f, size * 0.45f);
            Art.Toon(c, gape, new SKColor(0x8A, 0x1E, 0x3A), 3f, shadow: false, gloss: false);
            using var teeth = Art.FillPaint(SKColors.White);
            for (int i = 0; i < 3; i++)
            {
                // Teeth start at 0.05, 0.33 and 0.61 of the size and are 0.22 wide, leaving small
                // gaps; their points hang down from the upper part of the gape.
                float tx = x + size * (0.05f + i * 0.28f);
                using var t = Art.Polygon(new SKPoint(tx, y - size * 0.38f), new SKPoint(tx + size * 0.22f, y - size * 0.38f), new SKPoint(tx + size * 0.11f, y - size * 0.12f));
                c.DrawPath(t, teeth);
            }

            return;
        }

        if (mood == EnemyMood.Hurt || mood == EnemyMood.Dead)
        {
            using var o = Art.Oval(x + size * 0.3f, y, size * 0.25f, size * 0.3f);
            Art.Toon(c, o, new SKColor(0x8A, 0x1E, 0x3A), 3f, shadow: false, gloss: false);
            return;
        }

        using var smile = new SKPath();
        smile.MoveTo(x, y - size * 0.1f);
        // The path stays open, so it is stroked as a line instead of filled.
        smile.QuadTo(x + size * 0.3f, y + size * 0.35f, x + size * 0.65f, y + size * 0.05f);
        Art.Outline(c, smile, Art.Ink, Math.Max(3f, size * 0.16f));
    }

    public static void Blush(SKCanvas c, float x, float y, float r)
    {
        using var p = Art.FillPaint(new SKColor(0xFF, 0x6A, 0x8A, 100));
        c.DrawOval(new SKRect(x - r, y - r * 0.55f, x + r, y + r * 0.55f), p);
    }
}
