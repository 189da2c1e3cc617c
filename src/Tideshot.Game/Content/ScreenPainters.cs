/*
 * Fills a sprite table with the loading, title and lobby recipes, all painted by Stub as a rounded
 * shape.
 */
using SkiaSharp;

namespace Tideshot.Game.Content;

internal static class ScreenPainters
{
    public static void Register(Dictionary<string, SpriteRecipe> table)
    {
        table[SpriteNames.LOADING_BG] = new SpriteRecipe(960, 540, Stub);
        table[SpriteNames.LOADING_SPINNER] = new SpriteRecipe(128, 128, Stub);
        table[SpriteNames.TITLE_LOGO_BACKDROP] = new SpriteRecipe(1024, 384, Stub);
        table[SpriteNames.LOBBY_BG] = new SpriteRecipe(960, 540, Stub);
    }

    private static void Stub(SKCanvas c, int w, int h)
    {
        // A 960 by 540 background passes 952 by 532 and a radius of 108.
        using var path = Art.RoundRect(4, 4, w - 8, h - 8, Math.Min(w, h) * 0.2f);
        Art.Toon(c, path, new SKColor(0x4F, 0xB8, 0xF0), 4f);
    }
}
