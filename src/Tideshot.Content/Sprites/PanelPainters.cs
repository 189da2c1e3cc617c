using SkiaSharp;

namespace Tideshot.Content.Sprites;

/// <summary>Nine-slice panels, buttons and grade cards; corners and shadows sit inside the borders.</summary>
internal static class PanelPainters
{
    public static readonly SKColor Blue = new(0x3F, 0xA9, 0xF5);
    public static readonly SKColor Green = new(0x5C, 0xCB, 0x4A);
    public static readonly SKColor Yellow = new(0xFF, 0xC9, 0x3C);
    public static readonly SKColor Red = new(0xF2, 0x56, 0x4B);

    // Button faces are deeper than the icon colours above: their labels are white and must stand out.
    private static readonly SKColor FaceBlue = new(0x1E, 0x68, 0xBA);
    private static readonly SKColor FaceGreen = new(0x1A, 0x70, 0x2F);
    private static readonly SKColor FaceYellow = new(0xFF, 0xC9, 0x3C);
    private static readonly SKColor FaceRed = new(0xC2, 0x2E, 0x2E);
    private static readonly SKColor FaceGrey = new(0x48, 0x4E, 0x5A);

    public static void Register(Dictionary<string, SpriteRecipe> table)
    {
        var b40 = SpriteRecipes.Border(40);
        table[SpriteNames.PANEL] = new SpriteRecipe(128, 128, (c, w, h) => Panel(c, w, h, new SKColor(0xFF, 0xF8, 0xEC), new SKColor(0x3B, 0x4A, 0x78)), border: b40);
        // Opaque, so a place-holder laid under a dark block never shows through it; pictures that want a
        // veil tint its alpha down.
        table[SpriteNames.PANEL_DARK] = new SpriteRecipe(128, 128, (c, w, h) => Panel(c, w, h, new SKColor(0x24, 0x35, 0x62), new SKColor(0x8F, 0xC8, 0xFF)), border: b40);
        table[SpriteNames.PANEL_NIGHT] = new SpriteRecipe(128, 128, (c, w, h) => Panel(c, w, h, new SKColor(0x0A, 0x0D, 0x17, 250), new SKColor(0x5A, 0x80, 0xC8)), border: b40);
        table[SpriteNames.PANEL_HOLLOW] = new SpriteRecipe(128, 128, Hollow, border: b40);
        table[SpriteNames.CHEST_SLOT] = new SpriteRecipe(224, 256, Slot, border: SpriteRecipes.Border(56));
        table[SpriteNames.BUTTON_BLUE] = new SpriteRecipe(192, 96, (c, w, h) => Button(c, w, h, FaceBlue), border: b40);
        table[SpriteNames.BUTTON_GREEN] = new SpriteRecipe(192, 96, (c, w, h) => Button(c, w, h, FaceGreen), border: b40);
        table[SpriteNames.BUTTON_YELLOW] = new SpriteRecipe(192, 96, (c, w, h) => Button(c, w, h, FaceYellow), border: b40);
        table[SpriteNames.BUTTON_RED] = new SpriteRecipe(192, 96, (c, w, h) => Button(c, w, h, FaceRed), border: b40);
        table[SpriteNames.BUTTON_GREY] = new SpriteRecipe(192, 96, (c, w, h) => Button(c, w, h, FaceGrey), border: b40);
        var card = SpriteRecipes.Border(60);
        table[SpriteNames.GRADE_NORMAL] = new SpriteRecipe(256, 320, (c, w, h) => Card(c, w, h, new SKColor(0x9A, 0xA3, 0xB2), 0), border: card);
        table[SpriteNames.GRADE_RARE] = new SpriteRecipe(256, 320, (c, w, h) => Card(c, w, h, new SKColor(0x3C, 0x8D, 0xF0), 1), border: card);
        table[SpriteNames.GRADE_EPIC] = new SpriteRecipe(256, 320, (c, w, h) => Card(c, w, h, new SKColor(0xA2, 0x4C, 0xE8), 2), border: card);
        table[SpriteNames.GRADE_LEGENDARY] = new SpriteRecipe(256, 320, (c, w, h) => Card(c, w, h, new SKColor(0xFF, 0xB8, 0x1E), 3), border: card);
        table[SpriteNames.SELECT_FRAME] = new SpriteRecipe(256, 320, SelectFrame, border: card);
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

    /// <summary>
    /// A chunky candy button: lip underneath, glossy face, dark rim. The shine is a thin strip inside the
    /// top border, above where a label's glyphs sit at any height the button is stretched to.
    /// </summary>
    public static void Button(SKCanvas c, int w, int h, SKColor color)
    {
        using var lip = Art.RoundRect(5, 12, w - 10, h - 18, 30);
        Art.Shadow(c, lip, 3, 3);
        Art.Fill(c, lip, Art.Shade(color, 0.62f));
        using var face = Art.RoundRect(5, 5, w - 10, h - 20, 30);
        Art.FillShaded(c, face, color, Art.Vertical(5, h - 15, Art.Shade(color, 1.06f), Art.Shade(color, 0.9f)));

        using var shine = Art.RoundRect(18, 10, w - 36, 12, 6);
        Art.Fill(c, shine, new SKColor(255, 255, 255, 80));
        using var rim = Art.RoundRect(5, 5, w - 10, h - 13, 30);
        Art.Outline(c, rim, Art.Shade(color, 0.35f), 5);
    }

    /// <summary>An empty place on a light panel: a faint wash inside a thin ink line.</summary>
    private static void Hollow(SKCanvas c, int w, int h)
    {
        using var path = Art.RoundRect(8, 8, w - 16, h - 16, 26);
        Art.Fill(c, path, new SKColor(0x3B, 0x4A, 0x78, 22));
        Art.Outline(c, path, new SKColor(0x3B, 0x4A, 0x78, 110), 4);
    }

    /// <summary>A glowing ring laid over a chosen card; its middle stays clear, so the card's texts keep their backing.</summary>
    private static void SelectFrame(SKCanvas c, int w, int h)
    {
        using var path = Art.RoundRect(6, 6, w - 12, h - 14, 30);
        using var glow = Art.StrokePaint(new SKColor(0xFF, 0xD8, 0x4A, 150), 14);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
        c.DrawPath(path, glow);
        Art.Outline(c, path, new SKColor(0xFF, 0xD8, 0x4A), 7);
        using var inner = Art.RoundRect(13, 13, w - 26, h - 28, 24);
        Art.Outline(c, inner, new SKColor(0xFF, 0xF4, 0xC0, 200), 3);
    }

    private static void Slot(SKCanvas c, int w, int h)
    {
        using var path = Art.RoundRect(6, 6, w - 12, h - 14, 34);
        Art.Shadow(c, path, 4, 4);
        Art.FillShaded(c, path, SKColors.White, Art.Vertical(6, h - 8, new SKColor(0x2A, 0x74, 0xBC), new SKColor(0x17, 0x44, 0x82)));

        using var inner = Art.RoundRect(18, 18, w - 36, h - 40, 24);
        Art.Fill(c, inner, new SKColor(0x15, 0x3E, 0x7A, 70));
        Art.Outline(c, path, new SKColor(0x1B, 0x3C, 0x70), 5);
    }

    /// <summary>
    /// A grade card: a deep body in the grade's hue (white names and numbers sit on it), a rim in the
    /// grade's own bright colour, and one gem per grade step in the top-right corner, where the nine-slice
    /// never stretches them.
    /// </summary>
    private static void Card(SKCanvas c, int w, int h, SKColor color, int tier)
    {
        using var path = Art.RoundRect(6, 6, w - 12, h - 14, 30);
        Art.Shadow(c, path, 5, 4);
        Art.FillShaded(c, path, color, Art.Vertical(6, h - 8, Art.Shade(color, 0.5f), Art.Shade(color, 0.34f)));

        Art.FillShaded(c, path, SKColors.White, Art.Radial(w / 2f, h * 0.42f, w * 0.55f, new SKColor(255, 255, 255, (byte)(14 + tier * 6)), new SKColor(255, 255, 255, 0)));

        using var inner = Art.RoundRect(18, 18, w - 36, h - 38, 20);
        Art.Outline(c, inner, color.WithAlpha(200), 4);
        Art.Gloss(c, path, 26);
        Art.Outline(c, path, Art.Shade(color, 0.3f), 6);
        int gems = tier + 1;
        for (int i = 0; i < gems; i++)
        {
            // One gem centred, two side by side, three as a triangle, four as a square.
            float gx = gems == 1 || (gems == 3 && i == 2) ? 0f : (i % 2 == 0 ? -10f : 10f);
            float gy = gems <= 2 ? 0f : (i < 2 ? -9f : 9f);
            using var gem = Art.Star(w - 34 + gx, 34 + gy, 9, 4);
            Art.Toon(c, gem, new SKColor(0xFF, 0xF0, 0x8A), 2f, shadow: false, gloss: false);
        }
    }
}
