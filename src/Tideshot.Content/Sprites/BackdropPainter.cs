/*
 * Paints a theme's backdrop from back to front: sky, stars, sun glow, clouds, islands, sea,
 * glints, the sun's reflection and rain. Recipe wraps Paint in a delegate, and ThemePalette
 * supplies the colours and the night and storm flags that choose between branches. One random
 * generator, seeded from the theme name, places the scattered details, so the layers depend on
 * each other: adding, removing or reordering a draw shifts everything placed after it.
 */
using SkiaSharp;

namespace Tideshot.Content.Sprites;

/// <summary>The far backdrop of a theme: sky, sun or moon, clouds, the horizon and the open sea.</summary>
internal static class BackdropPainter
{
    public const float HORIZON = 0.58f;

    public static SpriteRecipe Recipe(string theme) => new(1024, 512, (c, w, h) => Paint(c, w, h, theme));

    private static void Paint(SKCanvas c, int w, int h, string theme)
    {
        var p = ThemePalette.For(theme);
        // The mask clears the sign bit, so the cast to int can't go negative.
        var rng = new Random((int)(Art.Hash(theme) & 0x7FFFFFFF));
        float horizon = h * HORIZON;
        // One extra pixel lets the sky run under the sea, since the horizon is fractional (512 *
        // 0.58 = 296.96) and could otherwise show a seam.
        Art.FillShaded(c, SKRect.Create(0, 0, w, horizon + 1), SKColors.White, Art.Vertical(0, horizon, p.SkyTop, p.SkyBottom));

        if (p.Night)
        {
            using var star = Art.FillPaint(new SKColor(255, 255, 255, 200));
            for (int i = 0; i < 60; i++) c.DrawCircle((float)rng.NextDouble() * w, (float)rng.NextDouble() * horizon * 0.8f, 1f + (float)rng.NextDouble() * 1.6f, star);
        }

        float sunX = w * (0.62f + (float)rng.NextDouble() * 0.2f), sunY = horizon * (p.Night ? 0.3f : 0.35f);
        Art.Glow(c, sunX, sunY, 160, p.Sun.WithAlpha(140), p.Sun.WithAlpha(0));

        // In a storm the disc is left out but its glow above still shows.
        if (!p.Stormy)
        {
            using var sun = Art.Circle(sunX, sunY, p.Night ? 34 : 48);
            Art.Fill(c, sun, p.Sun);
        }

        int clouds = p.Stormy ? 9 : 5;
        for (int i = 0; i < clouds; i++)
        {
            float x = (float)rng.NextDouble() * w, y = 40 + (float)rng.NextDouble() * horizon * 0.5f;
            float s = 0.6f + (float)rng.NextDouble() * 0.8f;
            // A storm takes precedence over night here, and its tint uses one more random number
            // per cloud.
            var tint = p.Stormy ? Art.Shade(p.Cloud, 0.7f + (float)rng.NextDouble() * 0.3f) : p.Cloud.WithAlpha(p.Night ? (byte)90 : (byte)230);
            LayerPainter.Cloud(c, x, y, s, tint);
        }

        using (var isles = Art.FillPaint(Art.Shade(p.SeaBottom, 1.1f).WithAlpha(120)))
        {
            for (int i = 0; i < 3; i++)
            {
                float x = (float)rng.NextDouble() * w, iw = 80 + (float)rng.NextDouble() * 140;
                // Each oval reaches 14 below the horizon; the sea is painted next and covers that
                // part, leaving a flat waterline.
                c.DrawOval(new SKRect(x - iw, horizon - 18 - (float)rng.NextDouble() * 14, x + iw, horizon + 14), isles);
            }
        }

        Art.FillShaded(c, SKRect.Create(0, horizon, w, h - horizon), SKColors.White, Art.Vertical(horizon, h, p.SeaTop, p.SeaBottom));

        using var glint = Art.StrokePaint(new SKColor(255, 255, 255, 150), 3);
        for (int i = 0; i < 70; i++)
        {
            // The power bunches glints towards the horizon: a draw of 0.5 becomes about 0.33.
            // Length grows with distance below it, from about 7 to 31 pixels, to suggest depth.
            float y = horizon + 8 + (float)Math.Pow(rng.NextDouble(), 1.6) * (h - horizon - 12);
            float x = (float)rng.NextDouble() * w, len = 6 + (y - horizon) * 0.12f;
            glint.Color = new SKColor(255, 255, 255, (byte)(70 + rng.Next(110)));
            c.DrawLine(x, y, x + len, y, glint);
        }

        using (var path = Art.StrokePaint(p.Sun.WithAlpha(120), 5))
        {
            for (int i = 0; i < 8; i++)
            {
                float y = horizon + 10 + i * 14;
                // This is the full line length, as half of it goes to each side of the sun's x; it
                // widens from 20 to 83.
                float half = 20 + i * 9;
                c.DrawLine(sunX - half * 0.5f, y, sunX + half * 0.5f, y, path);
            }
        }

        if (p.Stormy)
        {
            using var rain = Art.StrokePaint(new SKColor(220, 230, 255, 60), 2);
            for (int i = 0; i < 120; i++)
            {
                float x = (float)rng.NextDouble() * w, y = (float)rng.NextDouble() * h;
                c.DrawLine(x, y, x - 8, y + 24, rain);
            }
        }
    }
}
