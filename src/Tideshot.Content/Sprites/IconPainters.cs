/*
 * Registers the icon set and holds the two helpers that the icon painters build on. A painter
 * typically combines outlines into one path, with Thick giving lines a body, and passes it to
 * Glyph or Art.Toon, so that a single border runs around the whole figure. Bigger drawings live in
 * IconShapes and GunPainter but enter the table here. The shared size matters, because the
 * painters here and in IconShapes use fixed coordinates around a centre near 64 and ignore w and
 * h.
 */
using SkiaSharp;

namespace Tideshot.Content.Sprites;

/// <summary>128x128 icons: chunky glyphs with the house outline, readable at 48 pixels.</summary>
internal static class IconPainters
{
    private static readonly SKColor Light = new(0xF4, 0xF8, 0xFF);

    public static void Register(Dictionary<string, SpriteRecipe> table)
    {
        Add(table, SpriteNames.ICON_SETTINGS, IconShapes.Gear);
        Add(table, SpriteNames.ICON_PAUSE, Pause);
        Add(table, SpriteNames.ICON_PLAY, Play);
        Add(table, SpriteNames.ICON_CLOSE, Close);
        Add(table, SpriteNames.ICON_LOCK, IconShapes.Lock);
        Add(table, SpriteNames.ICON_CHECK, Check);
        // One painter serves both arrows, and the lambda binds the direction that the callback
        // signature has no place for.
        Add(table, SpriteNames.ICON_ARROW_LEFT, (c, w, h) => Arrow(c, w, h, true));
        Add(table, SpriteNames.ICON_ARROW_RIGHT, (c, w, h) => Arrow(c, w, h, false));
        Add(table, SpriteNames.ICON_VIBRATION, IconShapes.Vibration);
        Add(table, SpriteNames.ICON_CAMERA, IconShapes.Camera);
        Add(table, SpriteNames.ICON_MUSIC, IconShapes.Music);
        Add(table, SpriteNames.ICON_SPEAKER, IconShapes.Speaker);
        Add(table, SpriteNames.ICON_EFFECTS, IconShapes.Effects);
        Add(table, SpriteNames.ICON_HAND, IconShapes.Hand);
        Add(table, SpriteNames.ICON_UPGRADE, Upgrade);
        Add(table, SpriteNames.ICON_BUS, IconShapes.Bus);
        Add(table, SpriteNames.ICON_GUN, (c, w, h) => GunPainter.PaintIcon(c, w, h));
        Add(table, SpriteNames.ICON_PARTS, IconShapes.Parts);
        Add(table, SpriteNames.ICON_PERFECT, Perfect);
        Add(table, SpriteNames.ICON_MAX, Max);
        Add(table, SpriteNames.ICON_HOME, IconShapes.Home);
        Add(table, SpriteNames.ICON_RESTART, IconShapes.Restart);
        Add(table, SpriteNames.ICON_CLOCK, IconShapes.Clock);
    }

    private static void Add(Dictionary<string, SpriteRecipe> table, string name, Action<SKCanvas, int, int> paint) =>
        table[name] = new SpriteRecipe(128, 128, paint);

    /// <summary>Turns a stroked outline into a fillable shape so strokes get the same toon treatment.</summary>
    public static SKPath Thick(SKPath path, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var p = Art.StrokePaint(SKColors.Black, width);
        // The cap shapes open ends alone; a closed outline has none. Butt stops at the end point,
        // while Round adds half the width beyond it.
        p.StrokeCap = cap;
        var raw = p.GetFillPath(path);
        // Strokes that cross themselves leave inner contours that would get outlined too.
        var merged = raw.Simplify();
        // Simplify gives null when it fails, and then the unmerged outline is still usable.
        // Otherwise raw is disposed, so exactly one new path goes to the caller, who must dispose
        // it. The input path stays the caller's too.
        if (merged is null) return raw;
        raw.Dispose();
        return merged;
    }

    public static void Glyph(SKCanvas c, SKPath path, SKColor color) => Art.Toon(c, path, color, 7f);

    private static void Pause(SKCanvas c, int w, int h)
    {
        using var a = Art.RoundRect(30, 22, 26, 84, 9);
        using var b = Art.RoundRect(72, 22, 26, 84, 9);
        // The bars do not touch (30 to 56 and 72 to 98), so the union keeps two contours, but one
        // Toon call then treats them as a single figure.
        using var both = a.Op(b, SKPathOp.Union);
        Glyph(c, both, Light);
    }

    private static void Play(SKCanvas c, int w, int h)
    {
        using var tri = Art.Polygon(new SKPoint(38, 22), new SKPoint(104, 64), new SKPoint(38, 106));
        // A width of 14 pushes the edges out by 7. The band is hollow, so the triangle is joined
        // back in to fill it.
        using var round = Thick(tri, 14);
        using var all = round.Op(tri, SKPathOp.Union);
        Glyph(c, all, Light);
    }

    private static void Close(SKCanvas c, int w, int h)
    {
        using var disc = Art.Circle(64, 62, 52);
        Art.Toon(c, disc, PanelPainters.Red, 6f);
        using var x = new SKPath();
        x.MoveTo(44, 42); x.LineTo(84, 82); x.MoveTo(84, 42); x.LineTo(44, 82);
        using var cross = Thick(x, 17);
        Art.Toon(c, cross, SKColors.White, 5f, shadow: false, gloss: false);
    }

    private static void Check(SKCanvas c, int w, int h)
    {
        using var v = new SKPath();
        v.MoveTo(24, 66); v.LineTo(52, 94); v.LineTo(104, 34);
        using var path = Thick(v, 22);
        Glyph(c, path, PanelPainters.Green);
    }

    private static void Arrow(SKCanvas c, int w, int h, bool left)
    {
        using var path = Art.Polygon(new SKPoint(22, 64), new SKPoint(66, 20), new SKPoint(66, 46), new SKPoint(106, 46),
            new SKPoint(106, 82), new SKPoint(66, 82), new SKPoint(66, 108));
        using var soft = Thick(path, 10);
        using var all = soft.Op(path, SKPathOp.Union);
        // The path is drawn pointing left and mirrored about x = 64, which takes the tip from 22
        // to 106. Flipping the path and not the canvas keeps the direction of shadow and gloss
        // equal for both arrows.
        if (!left) all.Transform(SKMatrix.CreateScale(-1, 1, 64, 64));
        Glyph(c, all, PanelPainters.Yellow);
    }

    private static void Upgrade(SKCanvas c, int w, int h)
    {
        using var a = new SKPath();
        a.MoveTo(30, 62); a.LineTo(64, 28); a.LineTo(98, 62);
        // The second MoveTo starts a new contour, so the chevrons stay separate, 36 apart.
        a.MoveTo(30, 98); a.LineTo(64, 64); a.LineTo(98, 98);
        using var path = Thick(a, 20);
        Glyph(c, path, PanelPainters.Green);
    }

    private static void Perfect(SKCanvas c, int w, int h)
    {
        using var burst = Art.Star(64, 64, 58, 44, 12, -90);
        Art.Toon(c, burst, new SKColor(0xFF, 0x8A, 0x3D), 5f);
        using var star = Art.Star(64, 66, 34, 15);
        using var round = Thick(star, 6);
        using var all = round.Op(star, SKPathOp.Union);
        // No second shadow here, since the star lies on the burst, which already casts one.
        Art.Toon(c, all, new SKColor(0xFF, 0xE0, 0x4A), 4f, shadow: false);
    }

    private static void Max(SKCanvas c, int w, int h)
    {
        using var badge = Art.RoundRect(8, 30, 112, 68, 24);
        Art.Toon(c, badge, new SKColor(0xFF, 0x5E, 0x7E), 6f);
        StrokeFont.Draw(c, "MAX", 64, 63, 30, SKColors.White, new SKColor(0x7A, 0x1A, 0x33), 1.5f);
    }
}
