/*
 * Fills a sprite table with recipes for the bus, buddy, pickups and hit effects, all painted by
 * the shared Stub method.
 */
using SkiaSharp;

namespace Tideshot.Game.Content;

internal static class WorldPainters
{
    /// <summary>
    /// The intact bus and both damaged ones share 512 by 256, so swapping between them keeps the
    /// sprite size.
    /// </summary>
    public static void Register(Dictionary<string, SpriteRecipe> table)
    {
        table[SpriteNames.BUS] = new SpriteRecipe(512, 256, Stub);
        table[SpriteNames.BUS_DAMAGED_1] = new SpriteRecipe(512, 256, Stub);
        table[SpriteNames.BUS_DAMAGED_2] = new SpriteRecipe(512, 256, Stub);
        table[SpriteNames.BUS_WHEEL] = new SpriteRecipe(96, 96, Stub);
        table[SpriteNames.BUDDY] = new SpriteRecipe(192, 192, Stub);
        table[SpriteNames.BUDDY_CHEER] = new SpriteRecipe(192, 192, Stub);
        table[SpriteNames.COIN] = new SpriteRecipe(96, 96, Stub);
        table[SpriteNames.DIAMOND] = new SpriteRecipe(96, 96, Stub);
        table[SpriteNames.WATER_SPLASH] = new SpriteRecipe(256, 192, Stub);
        table[SpriteNames.BULLET_MARKER] = new SpriteRecipe(96, 96, Stub);
        table[SpriteNames.HIT_FLASH] = new SpriteRecipe(256, 256, Stub);
    }

    private static void Stub(SKCanvas c, int w, int h)
    {
        // The 256 by 192 splash passes 248 by 184 and a radius of 38.4.
        using var path = Art.RoundRect(4, 4, w - 8, h - 8, Math.Min(w, h) * 0.2f);
        Art.Toon(c, path, new SKColor(0x4F, 0xB8, 0xF0), 4f);
    }
}
