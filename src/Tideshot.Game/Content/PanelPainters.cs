/*
 * Fills a sprite table with recipes for panels, the speech bubble, the chest slot, buttons and
 * grade cards. Sizes differ by group, and the shared Stub method adapts its one rounded shape to
 * them.
 */
using SkiaSharp;

namespace Tideshot.Game.Content;

internal static class PanelPainters
{
    /// <summary>
    /// Buttons share one size and grade cards another, so changing a single entry makes it differ
    /// from its siblings.
    /// </summary>
    public static void Register(Dictionary<string, SpriteRecipe> table)
    {
        table[SpriteNames.PANEL] = new SpriteRecipe(128, 128, Stub);
        table[SpriteNames.PANEL_DARK] = new SpriteRecipe(128, 128, Stub);
        table[SpriteNames.SPEECH_BUBBLE] = new SpriteRecipe(160, 128, Stub);
        table[SpriteNames.CHEST_SLOT] = new SpriteRecipe(224, 256, Stub);
        table[SpriteNames.BUTTON_BLUE] = new SpriteRecipe(192, 96, Stub);
        table[SpriteNames.BUTTON_GREEN] = new SpriteRecipe(192, 96, Stub);
        table[SpriteNames.BUTTON_YELLOW] = new SpriteRecipe(192, 96, Stub);
        table[SpriteNames.BUTTON_RED] = new SpriteRecipe(192, 96, Stub);
        table[SpriteNames.BUTTON_GREY] = new SpriteRecipe(192, 96, Stub);
        table[SpriteNames.GRADE_NORMAL] = new SpriteRecipe(256, 320, Stub);
        table[SpriteNames.GRADE_RARE] = new SpriteRecipe(256, 320, Stub);
        table[SpriteNames.GRADE_EPIC] = new SpriteRecipe(256, 320, Stub);
        table[SpriteNames.GRADE_LEGENDARY] = new SpriteRecipe(256, 320, Stub);
    }

    private static void Stub(SKCanvas c, int w, int h)
    {
        // The shorter side sets the radius: 192 by 96 gives 19.2, and 224 by 256 gives 44.8.
        using var path = Art.RoundRect(4, 4, w - 8, h - 8, Math.Min(w, h) * 0.2f);
        Art.Toon(c, path, new SKColor(0x4F, 0xB8, 0xF0), 4f);
    }
}
