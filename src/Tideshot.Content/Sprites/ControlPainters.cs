/*
 * Fills a caller's table with recipes that pair a sprite size with a painter callback for the
 * slider, toggle and progress bar. Register only stores the callbacks; drawing happens when one is
 * invoked with a canvas and its size. Track and Fill serve both bars, so their shapes derive from
 * the height passed in. Assigning by key means a second Register replaces entries instead of
 * throwing.
 */
using SkiaSharp;

namespace Tideshot.Content.Sprites;

/// <summary>Slider, toggle and progress bar parts; tracks and fills share a size so fills line up.</summary>
internal static class ControlPainters
{
    public static void Register(Dictionary<string, SpriteRecipe> table)
    {
        // The border is half the sprite height, matching the round end: inset 2 plus radius 18
        // gives 20. Change height and border together.
        table[SpriteNames.SLIDER_TRACK] = new SpriteRecipe(400, 40, Track, border: SpriteRecipes.Border(20));
        table[SpriteNames.SLIDER_FILL] = new SpriteRecipe(400, 40, (c, w, h) => Fill(c, w, h, new SKColor(0x4F, 0xC3, 0xFF)), border: SpriteRecipes.Border(20));
        table[SpriteNames.SLIDER_HANDLE] = new SpriteRecipe(80, 80, Handle);
        table[SpriteNames.TOGGLE_ON] = new SpriteRecipe(160, 80, (c, w, h) => Toggle(c, w, h, true));
        table[SpriteNames.TOGGLE_OFF] = new SpriteRecipe(160, 80, (c, w, h) => Toggle(c, w, h, false));
        table[SpriteNames.PROGRESS_TRACK] = new SpriteRecipe(400, 48, Track, border: SpriteRecipes.Border(24));
        table[SpriteNames.PROGRESS_FILL] = new SpriteRecipe(400, 48, (c, w, h) => Fill(c, w, h, new SKColor(0xFF, 0xB3, 0x2E)), border: SpriteRecipes.Border(24));
    }

    private static void Track(SKCanvas c, int w, int h)
    {
        using var path = Art.RoundRect(2, 2, w - 4, h - 4, (h - 4) / 2f);
        Art.FillShaded(c, path, SKColors.Black, Art.Vertical(2, h - 2, new SKColor(0x12, 0x22, 0x44, 230), new SKColor(0x2A, 0x40, 0x6E, 230)));

        Art.Outline(c, path, new SKColor(0x0D, 0x18, 0x33), 3);
    }

    private static void Fill(SKCanvas c, int w, int h, SKColor color)
    {
        // Inset 5 against the track's 2, so a fill laid over its track leaves a 3 pixel rim.
        using var path = Art.RoundRect(5, 5, w - 10, h - 10, (h - 10) / 2f);
        Art.FillShaded(c, path, color, Art.Vertical(5, h - 5, Art.Shade(color, 1.2f), Art.Shade(color, 0.85f)));

        using var shine = Art.RoundRect(12, 8, w - 24, (h - 10) * 0.32f, (h - 10) * 0.16f);
        Art.Fill(c, shine, new SKColor(255, 255, 255, 120));
    }

    private static void Handle(SKCanvas c, int w, int h)
    {
        using var path = Art.Circle(w / 2f, h / 2f - 2, w / 2f - 8);
        Art.Toon(c, path, new SKColor(0xF4, 0xF8, 0xFF), 5);
        using var dot = Art.Circle(w / 2f, h / 2f - 2, w * 0.16f);
        Art.Fill(c, dot, new SKColor(0x3F, 0xA9, 0xF5));
    }

    private static void Toggle(SKCanvas c, int w, int h, bool on)
    {
        var color = on ? new SKColor(0x5C, 0xCB, 0x4A) : new SKColor(0x9A, 0xA0, 0xAC);
        using var pill = Art.RoundRect(4, 6, w - 8, h - 14, (h - 14) / 2f);
        Art.Toon(c, pill, color, 5);
        float r = (h - 14) / 2f - 6;
        // The knob shares its centre with the pill's end cap: at 160 by 80 the cap radius is 33,
        // giving x = 123 when on, 37 when off, and a 6 pixel margin.
        float kx = on ? w - 4 - (h - 14) / 2f : 4 + (h - 14) / 2f;
        using var knob = Art.Circle(kx, 6 + (h - 14) / 2f, r);
        Art.Toon(c, knob, SKColors.White, 4);
    }
}
