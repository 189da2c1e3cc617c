using SkiaSharp;

namespace Tideshot.Content.Sprites;

/// <summary>
/// Scrolling background pieces by layer: far (islands, icebergs, clouds), mid (sea stacks, a
/// lighthouse), near (coral, seaweed, rocks with a starfish) and water (a wave band that tiles across).
/// A row puts any of its pieces beside any other, so each piece keeps its shapes whole and clear of
/// its side edges, and what runs across a row (the foam along the waterline, the sand, the sea) is
/// painted alike in every piece of the row: the same height, the same colours, run past both edges.
/// </summary>
internal static class LayerPainter
{
    /// <summary>How far from a piece's side edges its shapes, outlines and shadows stay.</summary>
    public const float EDGE_MARGIN = 30f;

    /// <summary>How far a band that crosses the row is drawn past each side edge, so its ends and outline fall outside.</summary>
    public const float BLEED = 24f;

    /// <summary>From a sea stack's top to above the lighthouse's lamp, so the lamp stays inside the piece.</summary>
    private const float LIGHTHOUSE_HEIGHT = 96f;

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
        float baseY = h - 6;
        if (n % 3 == 2)
        {
            Cloud(c, w * 0.18f, h * 0.45f, 1.5f, p.Cloud.WithAlpha(235));
            Cloud(c, w * 0.55f, h * 0.6f, 1.1f, p.Cloud.WithAlpha(215));
        }
        else
        {
            int count = 2 + n % 2;
            float slot = w / (float)count;
            for (int i = 0; i < count; i++)
            {
                float cx = slot * (i + 0.5f) + ((float)rng.NextDouble() - 0.5f) * slot * 0.3f;
                float rw = Math.Min(90 + (float)rng.NextDouble() * 80, Math.Min(cx, w - cx) - EDGE_MARGIN), rh = 50 + (float)rng.NextDouble() * 70;
                Isle(c, p, cx, rw, rh, baseY, palm: i == 0);
            }
        }

        using var foam = Art.FillPaint(p.Foam.WithAlpha(170));
        c.DrawRect(new SKRect(-BLEED, baseY - 4, w + BLEED, baseY + 6), foam);
    }

    private static void Isle(SKCanvas c, ThemePalette p, float cx, float rw, float rh, float baseY, bool palm)
    {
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
        if (!p.Icy && palm) LayerNear.Palm(c, cx - rw * 0.1f, baseY - rh * 0.78f, 0.55f, Blend(p.Plant, p.SkyBottom, 0.35f));
    }

    private static void Mid(SKCanvas c, int w, int h, ThemePalette p, int n, Random rng)
    {
        float baseY = h - 14;
        int stacks = 1 + n % 3;
        for (int i = 0; i < stacks; i++)
        {
            // The drop shadow spreads a little past the outline, hence the extra room at the sides.
            float cx = w * (0.5f + (i - (stacks - 1) / 2f) * 0.3f), rw = Math.Min(44 + (float)rng.NextDouble() * 30, Math.Min(cx, w - cx) - EDGE_MARGIN - 8);
            float rh = 120 + (float)rng.NextDouble() * 90 - i * 20;
            bool lighthouse = n % 3 == 1 && i == 0;
            if (lighthouse) rh = Math.Min(rh, baseY - LIGHTHOUSE_HEIGHT);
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

            if (lighthouse)
            {
                using var tower = Art.Polygon(new SKPoint(cx - 14, baseY - rh + 6), new SKPoint(cx - 9, baseY - rh - 70), new SKPoint(cx + 9, baseY - rh - 70), new SKPoint(cx + 14, baseY - rh + 6));
                Art.Toon(c, tower, SKColors.White, 4f, shadow: false);
                using var stripe = Art.RoundRect(cx - 12, baseY - rh - 40, 24, 14, 2);
                Art.Fill(c, stripe, PanelPainters.Red);
                using var lamp = Art.RoundRect(cx - 12, baseY - rh - 90, 24, 22, 6);
                Art.Toon(c, lamp, new SKColor(0xFF, 0xE0, 0x6A), 4f, shadow: false);
            }
        }

        using var foam = Art.RoundRect(-BLEED, baseY - 8, w + 2 * BLEED, 18, 9);
        Art.Toon(c, foam, p.Foam, 3f, shadow: false, gloss: false);
    }

    /// <summary>
    /// Crests repeat a whole number of times across the width and every piece meets its edges at the
    /// top of a crest with the same height and a level slope, so any two pieces join smoothly; pieces
    /// differ in their number of crests and in a swell that is highest mid-piece and nothing at the edges.
    /// </summary>
    private static void Water(SKCanvas c, int w, int h, ThemePalette p, int n)
    {
        const float STEP = 2f;
        int crests = 4 + n % 3;
        float period = w / (float)crests, top = h * 0.3f, amp = 8f, swell = n % 2 == 1 ? 0.5f : 0f;
        using var crest = new SKPath();
        for (float x = -BLEED; x <= w + BLEED; x += STEP)
        {
            float theta = 2f * MathF.PI * crests * x / w, k = 1f + swell * MathF.Pow(MathF.Sin(MathF.PI * x / w), 2);
            float y = top - amp * k * (MathF.Cos(theta) + 0.25f * MathF.Cos(2f * theta));
            if (x <= -BLEED) crest.MoveTo(x, y); else crest.LineTo(x, y);
        }

        using var wave = new SKPath(crest);
        wave.LineTo(w + BLEED, h + BLEED);
        wave.LineTo(-BLEED, h + BLEED);
        wave.Close();
        Art.FillShaded(c, wave, p.SeaTop, Art.Vertical(top - amp * 2f, h, Art.Shade(p.SeaTop, 1.1f).WithAlpha(235), p.SeaBottom.WithAlpha(235)));
        using var foam = Art.StrokePaint(p.Foam.WithAlpha(230), 7);
        c.DrawPath(crest, foam);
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
