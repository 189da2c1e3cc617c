using SkiaSharp;

namespace Tideshot.Content.Sprites;

/// <summary>Nine-slice panels, buttons and grade cards; corners and shadows sit inside the borders.</summary>
internal static class PanelPainters
{
    public static readonly SKColor Blue = new(0x3F, 0xA9, 0xF5);
    public static readonly SKColor Green = new(0x5C, 0xCB, 0x4A);
    public static readonly SKColor Yellow = new(0xFF, 0xC9, 0x3C);
    public static readonly SKColor Red = new(0xF2, 0x56, 0x4B);
    public static readonly SKColor Grey = new(0xA3, 0xA9, 0xB5);

    public static void Register(Dictionary<string, SpriteRecipe> table)
    {
        var b40 = SpriteRecipes.Border(40);
        table[SpriteNames.PANEL] = new SpriteRecipe(128, 128, (c, w, h) => Panel(c, w, h, new SKColor(0xFF, 0xF8, 0xEC), new SKColor(0x3B, 0x4A, 0x78)), border: b40);
        table[SpriteNames.PANEL_DARK] = new SpriteRecipe(128, 128, (c, w, h) => Panel(c, w, h, new SKColor(0x24, 0x35, 0x62, 235), new SKColor(0x8F, 0xC8, 0xFF)), border: b40);
        table[SpriteNames.SPEECH_BUBBLE] = new SpriteRecipe(160, 128, Bubble, border: new(44, 56, 40, 40));
        table[SpriteNames.CHEST_SLOT] = new SpriteRecipe(224, 256, Slot, border: SpriteRecipes.Border(56));
        table[SpriteNames.BUTTON_BLUE] = new SpriteRecipe(192, 96, (c, w, h) => Button(c, w, h, Blue), border: b40);
        table[SpriteNames.BUTTON_GREEN] = new SpriteRecipe(192, 96, (c, w, h) => Button(c, w, h, Green), border: b40);
        table[SpriteNames.BUTTON_YELLOW] = new SpriteRecipe(192, 96, (c, w, h) => Button(c, w, h, Yellow), border: b40);
        table[SpriteNames.BUTTON_RED] = new SpriteRecipe(192, 96, (c, w, h) => Button(c, w, h, Red), border: b40);
        table[SpriteNames.BUTTON_GREY] = new SpriteRecipe(192, 96, (c, w, h) => Button(c, w, h, Grey), border: b40);
        var card = SpriteRecipes.Border(60);
        table[SpriteNames.GRADE_NORMAL] = new SpriteRecipe(256, 320, (c, w, h) => Card(c, w, h, new SKColor(0x9A, 0xA3, 0xB2), 0), border: card);
        table[SpriteNames.GRADE_RARE] = new SpriteRecipe(256, 320, (c, w, h) => Card(c, w, h, new SKColor(0x3C, 0x8D, 0xF0), 1), border: card);
        table[SpriteNames.GRADE_EPIC] = new SpriteRecipe(256, 320, (c, w, h) => Card(c, w, h, new SKColor(0xA2, 0x4C, 0xE8), 2), border: card);
        table[SpriteNames.GRADE_LEGENDARY] = new SpriteRecipe(256, 320, (c, w, h) => Card(c, w, h, new SKColor(0xFF, 0xB8, 0x1E), 3), border: card);
    }

    private static void Panel(SKCanvas c, int w, int h, SKColor fill, SKColor line)
    {
        using var path = Art.RoundRect(6, 5, w - 12, h - 14, 30);
        Art.Shadow(c, path, 4, 4);
        Art.FillShaded(c, path, fill, Art.Vertical(5, h - 9, fill, Art.Shade(fill, 0.93f)));

        Art.Outline(c, path, line, 5);
        using var inner = Art.RoundRect(14, 13, w - 28, h - 30, 22);
        Art.Outline(c, inner, line.WithAlpha(40), 3);
    }

    /// <summary>A chunky candy button: lip underneath, glossy face, dark rim.</summary>
    public static void Button(SKCanvas c, int w, int h, SKColor color)
    {
        using var lip = Art.RoundRect(5, 12, w - 10, h - 18, 30);
        Art.Shadow(c, lip, 3, 3);
        Art.Fill(c, lip, Art.Shade(color, 0.62f));
        using var face = Art.RoundRect(5, 5, w - 10, h - 20, 30);
        Art.FillShaded(c, face, color, Art.Vertical(5, h - 15, Art.Shade(color, 1.15f), Art.Shade(color, 0.92f)));

        using var shine = Art.RoundRect(16, 10, w - 32, (h - 20) * 0.38f, 14);
        Art.Fill(c, shine, new SKColor(255, 255, 255, 95));
        using var rim = Art.RoundRect(5, 5, w - 10, h - 13, 30);
        Art.Outline(c, rim, Art.Shade(color, 0.35f), 5);
    }

    private static void Bubble(SKCanvas c, int w, int h)
    {
        using var path = Art.RoundRect(6, 6, w - 12, h - 40, 28);
        using var tail = Art.Polygon(new SKPoint(26, h - 40), new SKPoint(20, h - 8), new SKPoint(58, h - 40));
        using var all = path.Op(tail, SKPathOp.Union);
        Art.Shadow(c, all, 4, 3);
        Art.Fill(c, all, SKColors.White);
        Art.Outline(c, all, new SKColor(0x3B, 0x4A, 0x78), 5);
    }

    private static void Slot(SKCanvas c, int w, int h)
    {
        using var path = Art.RoundRect(6, 6, w - 12, h - 14, 34);
        Art.Shadow(c, path, 4, 4);
        Art.FillShaded(c, path, SKColors.White, Art.Vertical(6, h - 8, new SKColor(0x6F, 0xC6, 0xF2), new SKColor(0x2E, 0x7F, 0xC9)));

        using var inner = Art.RoundRect(18, 18, w - 36, h - 40, 24);
        Art.Fill(c, inner, new SKColor(0x15, 0x3E, 0x7A, 70));
        Art.Outline(c, path, new SKColor(0x1B, 0x3C, 0x70), 5);
    }

    private static void Card(SKCanvas c, int w, int h, SKColor color, int tier)
    {
        using var path = Art.RoundRect(6, 6, w - 12, h - 14, 30);
        Art.Shadow(c, path, 5, 4);
        Art.FillShaded(c, path, color, Art.Vertical(6, h - 8, Art.Shade(color, 1.25f), Art.Shade(color, 0.75f)));

        Art.FillShaded(c, path, SKColors.White, Art.Radial(w / 2f, h * 0.42f, w * 0.55f, new SKColor(255, 255, 255, (byte)(60 + tier * 25)), new SKColor(255, 255, 255, 0)));

        using var inner = Art.RoundRect(18, 18, w - 36, h - 38, 20);
        Art.Outline(c, inner, new SKColor(255, 255, 255, 120), 4);
        Art.Gloss(c, path, 70);
        Art.Outline(c, path, Art.Shade(color, 0.35f), 6);
        for (int i = 0; i <= tier; i++)
        {
            float x = w / 2f + (i - tier / 2f) * 26f;
            using var gem = Art.Star(x, h - 26, 11, 5);
            Art.Toon(c, gem, new SKColor(0xFF, 0xF0, 0x8A), 2.5f, shadow: false, gloss: false);
        }
    }
}
