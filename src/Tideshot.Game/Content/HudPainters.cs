/*
 * Fills a sprite table with fixed-size recipes for the heart, health bars, combo, damage, ink,
 * star and ribbon sprites. Register pairs every name with the shared Stub method, which draws one
 * light blue rounded shape scaled to the width and height it is given.
 */
using SkiaSharp;

namespace Tideshot.Game.Content;

internal static class HudPainters
{
    /// <summary>
    /// Assigning through the indexer replaces a recipe already stored under the same name instead
    /// of throwing, so the last registration wins.
    /// </summary>
    public static void Register(Dictionary<string, SpriteRecipe> table)
    {
        table[SpriteNames.HEART] = new SpriteRecipe(96, 96, Stub);
        table[SpriteNames.HP_BAR_FRAME] = new SpriteRecipe(400, 56, Stub);
        table[SpriteNames.HP_BAR_FILL] = new SpriteRecipe(400, 56, Stub);
        table[SpriteNames.HP_BAR_FILL_ENEMY] = new SpriteRecipe(400, 56, Stub);
        table[SpriteNames.HP_BAR_TRAIL] = new SpriteRecipe(400, 56, Stub);
        table[SpriteNames.COMBO_PANEL] = new SpriteRecipe(320, 128, Stub);
        table[SpriteNames.DAMAGE_BACKING] = new SpriteRecipe(160, 80, Stub);
        table[SpriteNames.INK_SPLASH_0] = new SpriteRecipe(512, 512, Stub);
        table[SpriteNames.INK_SPLASH_1] = new SpriteRecipe(512, 512, Stub);
        table[SpriteNames.INK_SPLASH_2] = new SpriteRecipe(512, 512, Stub);
        table[SpriteNames.INK_SPLASH_3] = new SpriteRecipe(512, 512, Stub);
        table[SpriteNames.STAR_FILLED] = new SpriteRecipe(128, 128, Stub);
        table[SpriteNames.STAR_EMPTY] = new SpriteRecipe(128, 128, Stub);
        table[SpriteNames.RIBBON_CLEAR] = new SpriteRecipe(768, 192, Stub);
        table[SpriteNames.RIBBON_FAIL] = new SpriteRecipe(768, 192, Stub);
    }

    private static void Stub(SKCanvas c, int w, int h)
    {
        // The corner radius follows the shorter side: a 400 by 56 bar passes 392, 48 and a radius
        // of 11.2.
        using var path = Art.RoundRect(4, 4, w - 8, h - 8, Math.Min(w, h) * 0.2f);
        Art.Toon(c, path, new SKColor(0x4F, 0xB8, 0xF0), 4f);
    }
}
