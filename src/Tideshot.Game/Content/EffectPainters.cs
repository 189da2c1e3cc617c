/*
 * Adds the white, particle, ray and glow sprites to the table by key, replacing entries already
 * there; all share one painter and one colour, so a recipe sets only the size.
 */
using SkiaSharp;

namespace Tideshot.Game.Content;

internal static class EffectPainters
{
    public static void Register(Dictionary<string, SpriteRecipe> table)
    {
        table[SpriteNames.WHITE] = new SpriteRecipe(8, 8, Stub);
        table[SpriteNames.PARTICLE_SOFT] = new SpriteRecipe(64, 64, Stub);
        table[SpriteNames.PARTICLE_STAR] = new SpriteRecipe(64, 64, Stub);
        table[SpriteNames.FX_RAYS] = new SpriteRecipe(512, 512, Stub);
        table[SpriteNames.FX_GLOW] = new SpriteRecipe(256, 256, Stub);
    }

    private static void Stub(SKCanvas c, int w, int h)
    {
        using var path = Art.RoundRect(4, 4, w - 8, h - 8, Math.Min(w, h) * 0.2f);
        Art.Toon(c, path, new SKColor(0x4F, 0xB8, 0xF0), 4f);
    }
}
