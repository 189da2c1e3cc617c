/*
 * Picks the colours for a background theme from its name. For returns a fixed palette for the
 * first keyword it finds, and otherwise takes a default palette and turns some of its hues by an
 * amount derived from the name's hash. Make builds a new object on each call, so the With helpers
 * and the hue shifts can change it in place without touching another palette.
 */
using SkiaSharp;

namespace Tideshot.Content.Sprites;

/// <summary>The colours of one background theme; keywords in the theme name pick a mood, others a hue by hash.</summary>
internal sealed class ThemePalette
{
    public SKColor SkyTop;
    public SKColor SkyBottom;
    public SKColor SeaTop;
    public SKColor SeaBottom;
    public SKColor Sun;
    public SKColor Cloud;
    public SKColor Land;
    public SKColor Rock;
    public SKColor Plant;
    public SKColor Foam;
    public bool Night;
    public bool Stormy;
    public bool Icy;

    public static ThemePalette For(string theme)
    {
        // Lower case serves the keyword tests alone; the hash further down reads the name as
        // given, so its casing can change the hue.
        var t = theme.ToLowerInvariant();
        // The order of these tests decides names with two keywords: "coral_storm" gets the coral
        // colours without the Stormy flag, and "deep_ice" is Night but not Icy.
        if (t.Contains("coral")) return Make(0x5EC8F5, 0xC8F0FF, 0x2ED3C6, 0x0E8FB0, 0xFFF2A8, 0xFFFFFF, 0xFFE2A0, 0xE87A90, 0xFF7A9A);
        if (t.Contains("lagoon")) return Make(0x7FD8F0, 0xE0FAF0, 0x5FE0C0, 0x12A89A, 0xFFF6C0, 0xFFFFFF, 0xFFE8B0, 0x8FA0A8, 0x5CCB4A);
        if (t.Contains("sunset")) return Make(0x5A4AA8, 0xFFB06A, 0xFF8A6A, 0x6A3A8A, 0xFFE07A, 0xFFD0C0, 0xE8A070, 0x7A4A6A, 0xC85A7A);
        if (t.Contains("storm")) return WithStorm(Make(0x3A4660, 0x8A96A8, 0x4A6A80, 0x1E3448, 0xD8E0E8, 0x9AA4B4, 0x8A9070, 0x4A5260, 0x4A7A5A));
        if (t.Contains("deep")) return WithNight(Make(0x0E1A48, 0x3A4A98, 0x1E3A88, 0x081640, 0xF0F4FF, 0x6A78B8, 0x6A6A8A, 0x3A4070, 0x3AA0A0));
        if (t.Contains("ice")) return WithIce(Make(0x8FC8F0, 0xF0FAFF, 0x9FD8F0, 0x3A8AC0, 0xFFFFF0, 0xFFFFFF, 0xF4FAFF, 0xB8D8F0, 0x8FD0E0));
        var p = Make(0x4FB8F0, 0xD8F4FF, 0x3FC0E8, 0x1070B8, 0xFFF2A8, 0xFFFFFF, 0xFFE2A0, 0x8A94A6, 0x5CCB4A);
        // Scales the unit value to degrees around zero: 0.25 gives 0.25 * 80 - 40 = -20.
        float shift = Art.Unit(Art.Hash(theme), 3) * 80f - 40f;
        p.SkyTop = Hue(p.SkyTop, shift);
        p.SkyBottom = Hue(p.SkyBottom, shift);
        p.SeaTop = Hue(p.SeaTop, shift);
        p.SeaBottom = Hue(p.SeaBottom, shift);
        // Plants turn twice as far, so a shift of -20 becomes -40 here. Sun, cloud, land, rock and
        // foam keep their default colours.
        p.Plant = Hue(p.Plant, shift * 2);
        return p;
    }

    private static SKColor Hue(SKColor c, float shift)
    {
        c.ToHsv(out float h, out float s, out float v);
        // In C# the remainder keeps the sign of the dividend, hence the added 360: hue 10 shifted
        // by -40 gives -30, then 330. The outer remainder brings results of 360 or more back into
        // range.
        return SKColor.FromHsv(((h + shift) % 360f + 360f) % 360f, s, v, c.Alpha);
    }

    /// <summary>
    /// Unpacks 0xRRGGBB; each cast keeps the lowest eight bits, so 0x5EC8F5 &gt;&gt; 8 is 0x5EC8
    /// and yields 0xC8. The colour is opaque.
    /// </summary>
    private static SKColor Rgb(uint v) => new((byte)(v >> 16), (byte)(v >> 8), (byte)v);

    /// <summary>
    /// All nine colours share one type, so two swapped arguments still compile. Foam is white in
    /// each palette, and the flags start false.
    /// </summary>
    private static ThemePalette Make(uint skyTop, uint skyBottom, uint seaTop, uint seaBottom, uint sun, uint cloud, uint land, uint rock, uint plant) => new()
    {
        SkyTop = Rgb(skyTop), SkyBottom = Rgb(skyBottom), SeaTop = Rgb(seaTop), SeaBottom = Rgb(seaBottom),
        Sun = Rgb(sun), Cloud = Rgb(cloud), Land = Rgb(land), Rock = Rgb(rock), Plant = Rgb(plant), Foam = SKColors.White,
    };

    private static ThemePalette WithStorm(ThemePalette p)
    {
        p.Stormy = true;
        return p;
    }

    private static ThemePalette WithNight(ThemePalette p)
    {
        p.Night = true;
        return p;
    }

    private static ThemePalette WithIce(ThemePalette p)
    {
        p.Icy = true;
        return p;
    }
}
