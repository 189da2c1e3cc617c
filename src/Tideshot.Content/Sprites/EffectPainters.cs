/*
 * Registers white shapes whose softness lives entirely in the alpha channel, so multiplying by a
 * tint colours them without changing their falloff. Register stores painter callbacks under sprite
 * names; the painters share no state and size their shapes from the width and height they receive.
 * Soft, Rays and Glow shade with radial gradients, while Sparkle lays a solid star over a halo.
 */
using SkiaSharp;

namespace Tideshot.Content.Sprites;

/// <summary>Plain white shapes meant to be tinted: particles, glows, light rays, the flat square.</summary>
internal static class EffectPainters
{
    public static void Register(Dictionary<string, SpriteRecipe> table)
    {
        table[SpriteNames.WHITE] = new SpriteRecipe(8, 8, (c, w, h) => c.Clear(SKColors.White));
        table[SpriteNames.PARTICLE_SOFT] = new SpriteRecipe(64, 64, Soft);
        table[SpriteNames.PARTICLE_STAR] = new SpriteRecipe(64, 64, Sparkle);
        table[SpriteNames.FX_RAYS] = new SpriteRecipe(512, 512, Rays);
        table[SpriteNames.FX_GLOW] = new SpriteRecipe(256, 256, Glow);
    }

    private static void Soft(SKCanvas c, int w, int h)
    {
        using var p = Art.FillPaint(SKColors.White);
        // The gradient radius equals the circle radius, so alpha reaches 0 exactly at the rim and
        // no hard edge shows.
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h / 2f), w / 2f,
            [SKColors.White, new SKColor(255, 255, 255, 150), new SKColor(255, 255, 255, 0)], [0f, 0.35f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(w / 2f, h / 2f, w / 2f, p);
    }

    private static void Sparkle(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f;
        Art.Glow(c, cx, cy, w * 0.45f, new SKColor(255, 255, 255, 140), new SKColor(255, 255, 255, 0));

        using var star = new SKPath();
        // Control points only k from the centre pull the sides inwards into four thin points; at
        // 64 pixels r is about 30.7 and k about 5.8.
        float r = w * 0.48f, k = w * 0.09f;
        star.MoveTo(cx, cy - r);
        star.QuadTo(cx + k, cy - k, cx + r, cy);
        star.QuadTo(cx + k, cy + k, cx, cy + r);
        star.QuadTo(cx - k, cy + k, cx - r, cy);
        star.QuadTo(cx - k, cy - k, cx, cy - r);
        star.Close();
        Art.Fill(c, star, SKColors.White);
    }

    private static void Rays(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f, r = w / 2f;
        using var p = Art.FillPaint(SKColors.White);
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
            [new SKColor(255, 255, 255, 230), new SKColor(255, 255, 255, 120), new SKColor(255, 255, 255, 0)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        const int count = 14;
        using var path = new SKPath();
        for (int i = 0; i < count; i++)
        {
            // A wedge spans 0.44 of a step: with 14 rays a step is about 25.7 degrees, so roughly
            // 11.3 are lit and the rest stays a gap.
            float a0 = (i - 0.22f) * MathF.Tau / count, a1 = (i + 0.22f) * MathF.Tau / count;
            path.MoveTo(cx, cy);
            path.LineTo(cx + r * MathF.Cos(a0), cy + r * MathF.Sin(a0));
            path.LineTo(cx + r * MathF.Cos(a1), cy + r * MathF.Sin(a1));
            path.Close();
        }

        c.DrawPath(path, p);
    }

    private static void Glow(SKCanvas c, int w, int h)
    {
        using var p = Art.FillPaint(SKColors.White);
        // Same construction as Soft, but with a lower peak alpha of 200 and a slower fade, still
        // at 70 halfway out.
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h / 2f), w / 2f,
            [new SKColor(255, 255, 255, 200), new SKColor(255, 255, 255, 70), new SKColor(255, 255, 255, 0)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(w / 2f, h / 2f, w / 2f, p);
    }
}
