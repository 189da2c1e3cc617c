/*
 * Fills the sprite table with recipes for sliders, toggles and progress bars, which differ only in
 * size because one painter serves them all. Assigning by key replaces an entry already there.
 */
using SkiaSharp;

namespace Tideshot.Game.Content;

internal static class ControlPainters
{
    public static void Register(Dictionary<string, SpriteRecipe> table)
    {
        table[SpriteNames.SLIDER_TRACK] = new SpriteRecipe(400, 40, Stub);
        table[SpriteNames.SLIDER_FILL] = new SpriteRecipe(400, 40, Stub);
        table[SpriteNames.SLIDER_HANDLE] = new SpriteRecipe(80, 80, Stub);
        table[SpriteNames.TOGGLE_ON] = new SpriteRecipe(160, 80, Stub);
        table[SpriteNames.TOGGLE_OFF] = new SpriteRecipe(160, 80, Stub);
        table[SpriteNames.PROGRESS_TRACK] = new SpriteRecipe(400, 48, Stub);
        table[SpriteNames.PROGRESS_FILL] = new SpriteRecipe(400, 48, Stub);
    }

    private static void Stub(SKCanvas c, int w, int h)
    {
        // The last argument follows the shorter side: 8 for a 400 by 40 track, 16 for the 80 by 80
        // handle.
        using var path = Art.RoundRect(4, 4, w - 8, h - 8, Math.Min(w, h) * 0.2f);
        Art.Toon(c, path, new SKColor(0x4F, 0xB8, 0xF0), 4f);
    }
}
