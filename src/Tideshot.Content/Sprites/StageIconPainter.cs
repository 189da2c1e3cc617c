/*
 * Paints a 256 by 256 badge from back to front: a shadowed disc, an island scene clipped to that
 * disc, two rings and a numbered flag. The stage number sets one base hue, from which the sky,
 * sea, ring and flag colours derive, the flag sitting 180 degrees away. Many offsets are fixed
 * pixels, so they depend on the size given in Recipe.
 */
using System.Globalization;
using SkiaSharp;

namespace Tideshot.Content.Sprites;

/// <summary>Round island badges for the stage selector; the number sets the hue and is written on a flag.</summary>
internal static class StageIconPainter
{
    public static SpriteRecipe Recipe(int n) => new(256, 256, (c, w, h) => Paint(c, w, h, n));

    private static void Paint(SKCanvas c, int w, int h, int n)
    {
        // Not wrapped here: stage 4 gives 383 and stage -5 gives -40, so Art.Hsv receives hues
        // outside 0 to 360.
        float hue = 195f + n * 47f;
        float cx = w / 2f, cy = h / 2f - 4, r = w / 2f - 14;
        using var disc = Art.Circle(cx, cy, r);
        Art.Shadow(c, disc, 8, 6);
        c.Save();
        c.ClipPath(disc, SKClipOperation.Intersect, true);
        // The stops at 0.5 and 0.52 nearly touch, which turns the gradient into a sharp horizon
        // between sky and sea.
        Art.FillShaded(c, SKRect.Create(0, 0, w, h), SKColors.White, Art.Vertical(cy - r, cy + r, [Art.Hsv(hue, 0.35f, 1f), Art.Hsv(hue, 0.2f, 1f), Art.Hsv(hue + 10, 0.7f, 0.85f), Art.Hsv(hue + 15, 0.85f, 0.6f)], [0f, 0.5f, 0.52f, 1f]));

        using var sun = Art.Circle(cx + r * 0.45f, cy - r * 0.45f, 18);
        Art.Fill(c, sun, new SKColor(0xFF, 0xF2, 0xA8));
        using var sand = Art.Oval(cx - 6, cy + 14, 78, 26);
        Art.Toon(c, sand, new SKColor(0xFF, 0xE2, 0x9A), 5f, shadow: false);
        using var trunk = new SKPath();
        trunk.MoveTo(cx - 20, cy + 6);
        trunk.QuadTo(cx - 26, cy - 30, cx - 6, cy - 62);
        using var trunkThick = IconPainters.Thick(trunk, 12);
        Art.Toon(c, trunkThick, new SKColor(0xB0, 0x72, 0x3A), 4f, shadow: false, gloss: false);
        for (int i = 0; i < 5; i++)
        {
            // Each leaf starts to the right of the trunk's top, then turns about that top by -160,
            // -110, -60, -10 and 40 degrees.
            using var leaf = Art.Oval(cx - 6 + 30, cy - 62, 32, 10);
            leaf.Transform(SKMatrix.CreateRotationDegrees(-160 + i * 50, cx - 6, cy - 62));
            Art.Toon(c, leaf, new SKColor(0x4C, 0xC0, 0x50), 4f, shadow: false);
        }

        using var wave = Art.StrokePaint(new SKColor(255, 255, 255, 170), 5);
        using var wp = new SKPath();
        wp.MoveTo(cx - r, cy + 52);
        // Six waves of 40 pixels span 240, wider than the 228 pixel disc; the clip trims the
        // excess.
        for (int i = 0; i < 6; i++) wp.QuadTo(cx - r + i * 40 + 20, cy + 44, cx - r + i * 40 + 40, cy + 52);
        c.DrawPath(wp, wave);
        // The clip must end before the rings, or it would cut off the outer half of the 12 pixel
        // stroke.
        c.Restore();
        using var ringPaint = Art.StrokePaint(Art.Hsv(hue, 0.6f, 0.45f), 12);
        c.DrawCircle(cx, cy, r, ringPaint);
        ringPaint.Color = new SKColor(255, 255, 255, 200);
        ringPaint.StrokeWidth = 4;
        c.DrawCircle(cx, cy, r - 9, ringPaint);
        var label = n.ToString(CultureInfo.InvariantCulture);
        // Measured at height 40 but drawn at 32, which widens the margin: "12" gets a flag about
        // 107 wide for text about 53 wide.
        float lw = Math.Max(60, StrokeFont.Measure(label, 40) + 40);
        using var flag = Art.RoundRect(cx - lw / 2f, h - 70, lw, 56, 18);
        Art.Toon(c, flag, Art.Hsv(hue + 180, 0.65f, 0.98f), 5f);
        StrokeFont.Draw(c, label, cx, h - 44, 32, SKColors.White, Art.Hsv(hue + 180, 0.8f, 0.35f), 1.6f);
    }
}
