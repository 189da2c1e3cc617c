using SkiaSharp;

namespace Tideshot.Content.Sprites;

/// <summary>
/// Scrolling background pieces by layer: far (islands, icebergs, clouds), mid (sea stacks, a
/// lighthouse), near (coral, seaweed, rocks with a starfish) and water (a wave band that tiles across).
/// </summary>
internal static class LayerPainter
{
    public static SpriteRecipe Recipe(string theme, string layer, int n) => layer switch
    {
        "far" => new SpriteRecipe(512, 192, (c, w, h) => Far(c, w, h, ThemePalette.For(theme), n, Seed(theme, layer, n)), pivot: new(0.5f, 0f)),
        "mid" => new SpriteRecipe(384, 256, (c, w, h) => Mid(c, w, h, ThemePalette.For(theme), n, Seed(theme, layer, n)), pivot: new(0.5f, 0f)),
        "near" => new SpriteRecipe(256, 256, (c, w, h) => LayerNear.Paint(c, w, h, ThemePalette.For(theme), n, Seed(theme, layer, n)), pivot: new(0.5f, 0f)),
        _ => new SpriteRecipe(512, 128, (c, w, h) => Water(c, w, h, ThemePalette.For(theme), n)),
    };

    private static Random Seed(string theme, string layer, int n) => new((int)(Art.Hash(theme + "/" + layer + "/" + n) & 0x7FFFFFFF));

    public static void Cloud(SKCanvas c, float x, float y, float scale, SKColor color)
    {
        using var cloud = new SKPath();
        cloud.AddCircle(x, y, 34 * scale);
        cloud.AddCircle(x + 40 * scale, y - 14 * scale, 42 * scale);
        cloud.AddCircle(x + 84 * scale, y, 32 * scale);
        cloud.AddRoundRect(new SKRect(x - 20 * scale, y, x + 110 * scale, y + 30 * scale), 15 * scale, 15 * scale);
        using var merged = cloud.Simplify() ?? new SKPath(cloud);
        Art.FillShaded(c, merged, color, Art.Vertical(y - 56 * scale, y + 30 * scale, color, Art.Shade(color, 0.9f).WithAlpha(color.Alpha)));
    }

    private static void Far(SKCanvas c, int w, int h, ThemePalette p, int n, Random rng)
    {
        if (n % 3 == 2)
        {
            Cloud(c, w * 0.18f, h * 0.45f, 1.5f, p.Cloud.WithAlpha(235));
            Cloud(c, w * 0.55f, h * 0.6f, 1.1f, p.Cloud.WithAlpha(215));
            return;
        }

        float baseY = h - 6;
        for (int i = 0; i < 2 + n % 2; i++)
        {
            float cx = w * (0.25f + i * 0.32f) + (float)rng.NextDouble() * 40, rw = 90 + (float)rng.NextDouble() * 80, rh = 50 + (float)rng.NextDouble() * 70;
            using var isle = new SKPath();
            isle.MoveTo(cx - rw, baseY);
            if (p.Icy)
            {
                isle.LineTo(cx - rw * 0.4f, baseY - rh);
                isle.LineTo(cx - rw * 0.1f, baseY - rh * 0.7f);
                isle.LineTo(cx + rw * 0.3f, baseY - rh * 1.2f);
                isle.LineTo(cx + rw, baseY);
            }
            else
            {
                isle.CubicTo(cx - rw * 0.6f, baseY - rh, cx + rw * 0.4f, baseY - rh * 1.1f, cx + rw, baseY);
            }

            isle.Close();
            var tint = p.Icy ? Blend(SKColors.White, p.SkyBottom, 0.3f) : Blend(p.Plant, p.SkyBottom, 0.55f);
            Art.Toon(c, isle, tint, 3f, shadow: false, gloss: false);
            if (!p.Icy && i == 0) LayerNear.Palm(c, cx - rw * 0.1f, baseY - rh * 0.78f, 0.55f, Blend(p.Plant, p.SkyBottom, 0.35f));
        }

        using var foam = Art.FillPaint(p.Foam.WithAlpha(170));
        c.DrawRoundRect(new SKRect(20, baseY - 4, w - 20, baseY + 6), 5, 5, foam);
    }

    private static void Mid(SKCanvas c, int w, int h, ThemePalette p, int n, Random rng)
    {
        float baseY = h - 14;
        int stacks = 1 + n % 3;
        for (int i = 0; i < stacks; i++)
        {
            float cx = w * (0.5f + (i - (stacks - 1) / 2f) * 0.3f), rw = 44 + (float)rng.NextDouble() * 30, rh = 120 + (float)rng.NextDouble() * 90 - i * 20;
            using var rock = new SKPath();
            rock.MoveTo(cx - rw, baseY);
            rock.LineTo(cx - rw * 0.8f, baseY - rh * 0.6f);
            rock.QuadTo(cx - rw * 0.5f, baseY - rh, cx + rw * 0.1f, baseY - rh);
            rock.QuadTo(cx + rw * 0.8f, baseY - rh * 0.9f, cx + rw * 0.9f, baseY - rh * 0.4f);
            rock.LineTo(cx + rw, baseY);
            rock.Close();
            Art.Toon(c, rock, p.Icy ? new SKColor(0xE8, 0xF6, 0xFF) : p.Rock, 5f);
            if (!p.Icy)
            {
                using var cap = Art.Oval(cx - rw * 0.1f, baseY - rh + 8, rw * 0.55f, 12);
                Art.Toon(c, cap, p.Plant, 4f, shadow: false);
            }

            if (n % 3 == 1 && i == 0)
            {
                using var tower = Art.Polygon(new SKPoint(cx - 14, baseY - rh + 6), new SKPoint(cx - 9, baseY - rh - 70), new SKPoint(cx + 9, baseY - rh - 70), new SKPoint(cx + 14, baseY - rh + 6));
                Art.Toon(c, tower, SKColors.White, 4f, shadow: false);
                using var stripe = Art.RoundRect(cx - 12, baseY - rh - 40, 24, 14, 2);
                Art.Fill(c, stripe, PanelPainters.Red);
                using var lamp = Art.RoundRect(cx - 12, baseY - rh - 90, 24, 22, 6);
                Art.Toon(c, lamp, new SKColor(0xFF, 0xE0, 0x6A), 4f, shadow: false);
            }
        }

        using var foam = Art.RoundRect(16, baseY - 8, w - 32, 18, 9);
        Art.Toon(c, foam, p.Foam, 3f, shadow: false, gloss: false);
    }

    /// <summary>Crests repeat a whole number of times across the width, so copies placed side by side join.</summary>
    private static void Water(SKCanvas c, int w, int h, ThemePalette p, int n)
    {
        int crests = 4 + n % 3;
        float period = w / (float)crests, top = h * 0.3f, amp = 12 + (n % 2) * 6;
        using var wave = new SKPath();
        wave.MoveTo(0, h);
        wave.LineTo(0, top);
        for (int i = 0; i < crests; i++)
        {
            float x = i * period;
            wave.CubicTo(x + period * 0.3f, top - amp, x + period * 0.5f, top - amp, x + period * 0.6f, top);
            wave.QuadTo(x + period * 0.8f, top + amp * 0.7f, x + period, top);
        }

        wave.LineTo(w, h);
        wave.Close();
        Art.FillShaded(c, wave, p.SeaTop, Art.Vertical(top - amp, h, Art.Shade(p.SeaTop, 1.1f).WithAlpha(235), p.SeaBottom.WithAlpha(235)));
        using var crest = Art.StrokePaint(p.Foam.WithAlpha(230), 7);
        c.Save();
        c.ClipRect(new SKRect(0, 0, w, h));
        c.DrawPath(wave, crest);
        c.Restore();
        using var sparkle = Art.StrokePaint(new SKColor(255, 255, 255, 110), 4);
        for (int i = 0; i < crests; i++)
        {
            float x = i * period + period * 0.2f;
            c.DrawLine(x, top + 28, x + period * 0.3f, top + 28, sparkle);
            c.DrawLine(x + period * 0.45f, top + 56, x + period * 0.65f, top + 56, sparkle);
        }
    }

    public static SKColor Blend(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t), (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
}
