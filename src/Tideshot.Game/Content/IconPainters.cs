/*
 * Fills a sprite table with the icon recipes, all 128 by 128 and all drawn by the one Stub method.
 * Register passes Stub along without calling it; the canvas and size reach it as arguments when a
 * recipe is painted.
 */
using SkiaSharp;

namespace Tideshot.Game.Content;

internal static class IconPainters
{
    /// <summary>
    /// The table belongs to the caller and is changed in place: existing entries under other names
    /// stay, while one under the same name is replaced.
    /// </summary>
    public static void Register(Dictionary<string, SpriteRecipe> table)
    {
        table[SpriteNames.ICON_SETTINGS] = new SpriteRecipe(128, 128, Stub);
        table[SpriteNames.ICON_PAUSE] = new SpriteRecipe(128, 128, Stub);
        table[SpriteNames.ICON_PLAY] = new SpriteRecipe(128, 128, Stub);
        table[SpriteNames.ICON_CLOSE] = new SpriteRecipe(128, 128, Stub);
        table[SpriteNames.ICON_LOCK] = new SpriteRecipe(128, 128, Stub);
        table[SpriteNames.ICON_CHECK] = new SpriteRecipe(128, 128, Stub);
        table[SpriteNames.ICON_ARROW_LEFT] = new SpriteRecipe(128, 128, Stub);
        table[SpriteNames.ICON_ARROW_RIGHT] = new SpriteRecipe(128, 128, Stub);
        table[SpriteNames.ICON_VIBRATION] = new SpriteRecipe(128, 128, Stub);
        table[SpriteNames.ICON_CAMERA] = new SpriteRecipe(128, 128, Stub);
        table[SpriteNames.ICON_MUSIC] = new SpriteRecipe(128, 128, Stub);
        table[SpriteNames.ICON_SPEAKER] = new SpriteRecipe(128, 128, Stub);
        table[SpriteNames.ICON_HAND] = new SpriteRecipe(128, 128, Stub);
        table[SpriteNames.ICON_UPGRADE] = new SpriteRecipe(128, 128, Stub);
        table[SpriteNames.ICON_BUS] = new SpriteRecipe(128, 128, Stub);
        table[SpriteNames.ICON_GUN] = new SpriteRecipe(128, 128, Stub);
        table[SpriteNames.ICON_PARTS] = new SpriteRecipe(128, 128, Stub);
        table[SpriteNames.ICON_PERFECT] = new SpriteRecipe(128, 128, Stub);
        table[SpriteNames.ICON_MAX] = new SpriteRecipe(128, 128, Stub);
        table[SpriteNames.ICON_HOME] = new SpriteRecipe(128, 128, Stub);
        table[SpriteNames.ICON_RESTART] = new SpriteRecipe(128, 128, Stub);
        table[SpriteNames.ICON_CLOCK] = new SpriteRecipe(128, 128, Stub);
    }

    private static void Stub(SKCanvas c, int w, int h)
    {
        // At 128 by 128 this passes a 4 unit offset, a size of 120 by 120 and a radius of 25.6.
        // The using declaration keeps the path alive through the Toon call and disposes it when
        // the method returns.
        using var path = Art.RoundRect(4, 4, w - 8, h - 8, Math.Min(w, h) * 0.2f);
        Art.Toon(c, path, new SKColor(0x4F, 0xB8, 0xF0), 4f);
    }
}
