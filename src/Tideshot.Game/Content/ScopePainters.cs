/*
 * Fills a sprite table with recipes for the scope, the gauge in bar and arc form, the shot results
 * and the aim pad. Register sets only names and sizes; the look comes from Stub, which every entry
 * shares.
 */
using SkiaSharp;

namespace Tideshot.Game.Content;

internal static class ScopePainters
{
    /// <summary>
    /// The bar pieces are all 512 by 64 and the arc pieces 256 by 256, while the marker, at 96
    /// high, is taller than the bar.
    /// </summary>
    public static void Register(Dictionary<string, SpriteRecipe> table)
    {
        table[SpriteNames.SCOPE] = new SpriteRecipe(512, 512, Stub);
        table[SpriteNames.GAUGE_BAR_BG] = new SpriteRecipe(512, 64, Stub);
        table[SpriteNames.GAUGE_MISS] = new SpriteRecipe(512, 64, Stub);
        table[SpriteNames.GAUGE_BAD] = new SpriteRecipe(512, 64, Stub);
        table[SpriteNames.GAUGE_GOOD] = new SpriteRecipe(512, 64, Stub);
        table[SpriteNames.GAUGE_PERFECT] = new SpriteRecipe(512, 64, Stub);
        table[SpriteNames.GAUGE_DIMMED] = new SpriteRecipe(512, 64, Stub);
        table[SpriteNames.GAUGE_MARKER] = new SpriteRecipe(32, 96, Stub);
        table[SpriteNames.GAUGE_ARC_BAD] = new SpriteRecipe(256, 256, Stub);
        table[SpriteNames.GAUGE_ARC_GOOD] = new SpriteRecipe(256, 256, Stub);
        table[SpriteNames.GAUGE_ARC_PERFECT] = new SpriteRecipe(256, 256, Stub);
        table[SpriteNames.GAUGE_ARC_DIMMED] = new SpriteRecipe(256, 256, Stub);
        table[SpriteNames.RESULT_MISS] = new SpriteRecipe(256, 128, Stub);
        table[SpriteNames.RESULT_BAD] = new SpriteRecipe(256, 128, Stub);
        table[SpriteNames.RESULT_GOOD] = new SpriteRecipe(256, 128, Stub);
        table[SpriteNames.RESULT_PERFECT] = new SpriteRecipe(256, 128, Stub);
        table[SpriteNames.AIM_PAD] = new SpriteRecipe(320, 320, Stub);
    }

    private static void Stub(SKCanvas c, int w, int h)
    {
        // For the 32 by 96 marker this passes 24 by 88 and a radius of 6.4, taken from the width.
        using var path = Art.RoundRect(4, 4, w - 8, h - 8, Math.Min(w, h) * 0.2f);
        Art.Toon(c, path, new SKColor(0x4F, 0xB8, 0xF0), 4f);
    }
}
