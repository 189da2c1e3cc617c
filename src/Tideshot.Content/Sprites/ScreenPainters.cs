/*
 * Paints the loading and lobby backgrounds, the loading spinner and the splash behind the title.
 * Register puts a recipe for each in the caller's table, and each painter builds its picture from
 * back to front, so later shapes hide earlier ones. Loading takes its bubbles from LoadingBubbles,
 * which keeps them clear of the zone set in ScreenArt, while Lobby borrows clouds and a palm from
 * the layer painters.
 */
using SkiaSharp;

namespace Tideshot.Content.Sprites;

/// <summary>Full-screen backgrounds (painted at half size and stretched), the spinner and the logo plaque.</summary>
internal static class ScreenPainters
{
    private const int LOADING_BUBBLES = 40;

    public static void Register(Dictionary<string, SpriteRecipe> table)
    {
        table[SpriteNames.LOADING_BG] = new SpriteRecipe(960, 540, Loading);
        table[SpriteNames.LOADING_SPINNER] = new SpriteRecipe(128, 128, Spinner);
        table[SpriteNames.TITLE_LOGO_BACKDROP] = new SpriteRecipe(1024, 384, Logo);
        table[SpriteNames.LOBBY_BG] = new SpriteRecipe(960, 540, Lobby);
    }

    private static void Loading(SKCanvas c, int w, int h)
    {
        Art.FillShaded(c, SKRect.Create(0, 0, w, h), SKColors.White, Art.Vertical(0, h, new SKColor(0x4F, 0xC8, 0xF0), new SKColor(0x0A, 0x3A, 0x8A)));

        using var ray = Art.FillPaint(new SKColor(255, 255, 255, 26));
        for (int i = 0; i < 6; i++)
        {
            // Beams start 170 pixels apart and are 70 wide at the top and 120 at the bottom, so
            // they never overlap and their faint white never doubles up. The first and last run
            // off the sides.
            float x = 80 + i * 170;
            using var beam = Art.Polygon(new SKPoint(x, 0), new SKPoint(x + 70, 0), new SKPoint(x - 60, h), new SKPoint(x - 180, h));
            c.DrawPath(beam, ray);
        }

        using var bubble = Art.StrokePaint(new SKColor(255, 255, 255, 110), 3);
        foreach (var (x, y, r) in LoadingBubbles(w, h)) c.DrawCircle(x, y, r, bubble);

        // The sand comes after the bubbles so that it covers those that land low in the picture.
        using var floor = new SKPath();
        floor.MoveTo(0, h);
        floor.LineTo(0, h - 50);
        floor.CubicTo(w * 0.3f, h - 90, w * 0.6f, h - 20, w, h - 70);
        floor.LineTo(w, h);
        floor.Close();
        Art.Toon(c, floor, new SKColor(0xF0, 0xD0, 0x8A), 0f, shadow: false, gloss: false);
    }

    /// <summary>
    /// The loading picture's bubbles (centre and radius, pixels from the top-left): scattered at random,
    /// but none inside the caption's band or touching it (a bubble's ring through the words blurs them).
    /// </summary>
    internal static List<(float X, float Y, float R)> LoadingBubbles(int w, int h)
    {
        var zone = ScreenArt.LoadingCaptionZone;
        float left = zone.X * w, right = (zone.X + zone.Width) * w;
        // The zone is measured up from the bottom and the canvas down from the top, so y is
        // flipped. At 960 by 540 the band spans x 240 to 720 and y 399.6 to 475.2.
        float top = (1f - zone.Y - zone.Height) * h, bottom = (1f - zone.Y) * h;
        // The fixed seed gives the same bubbles on every call with the same size. Each try draws
        // radius, x and y in that order, so reordering or adding a draw changes the whole picture.
        var rng = new Random(11);
        var bubbles = new List<(float, float, float)>(LOADING_BUBBLES);
        // Rejected tries are not counted, so the loop ends only once all the bubbles have found a
        // place; the caption zone must leave room around it.
        while (bubbles.Count < LOADING_BUBBLES)
        {
            float r = 4 + (float)rng.NextDouble() * 14;
            float x = (float)rng.NextDouble() * w, y = (float)rng.NextDouble() * h;
            // The ring's stroke is 3 pixels wide; keep it all clear of the band.
            float reach = r + 3f;
            // This compares the bubble's bounding square with the band, so one just off a corner
            // is dropped too. With r = 10 and x = 230 the reach is 13, and 243 is past the left
            // edge at 240: it is dropped if its height overlaps as well.
            if (x + reach > left && x - reach < right && y + reach > top && y - reach < bottom) continue;
            bubbles.Add((x, y, r));
        }

        return bubbles;
    }

    private static void Spinner(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f;
        for (int i = 0; i < 10; i++)
        {
            // The first dot sits at the top and the rest follow clockwise, 36 degrees apart,
            // growing larger and more solid to give the ring a tail.
            float a = i * MathF.Tau / 10f - MathF.PI / 2f;
            // Alpha runs from 60 to 231. The step of 19 suits ten dots; a twelfth would reach 269
            // and wrap round in the byte.
            byte alpha = (byte)(60 + i * 19);
            using var dot = Art.Circle(cx + MathF.Cos(a) * 44, cy + MathF.Sin(a) * 44, 7 + i * 0.6f);
            Art.Fill(c, dot, new SKColor(255, 255, 255, alpha));
        }
    }

    private static void Logo(SKCanvas c, int w, int h)
    {
        using var splash = new SKPath();
        int bumps = 14;
        // Even steps reach the full radius and odd ones 0.86 of it, giving 14 points. The last
        // step is even and lands back on the first point, so the outline closes cleanly.
        for (int i = 0; i <= bumps * 2; i++)
        {
            float a = i * MathF.PI / bumps;
            float r = i % 2 == 0 ? 1f : 0.86f;
            var p = new SKPoint(w / 2f + MathF.Cos(a) * (w / 2f - 20) * r, h / 2f + MathF.Sin(a) * (h / 2f - 24) * r);
            if (i == 0) splash.MoveTo(p); else splash.LineTo(p);
        }

        splash.Close();
        using var soft = new SKPaint { IsAntialias = true, PathEffect = SKPathEffect.CreateCorner(30) };
        // The corner effect belongs to the paint, so it is baked into a new path here; Toon gets
        // only the path and would otherwise draw sharp points.
        using var rounded = soft.GetFillPath(splash);
        Art.Toon(c, rounded, new SKColor(0x4F, 0xC3, 0xFF), 10f);
        using var plaque = Art.RoundRect(120, h / 2f - 80, w - 240, 160, 60);
        Art.Toon(c, plaque, new SKColor(0xFF, 0xC9, 0x3C), 9f);
        using var inner = Art.RoundRect(140, h / 2f - 62, w - 280, 124, 46);
        Art.Outline(c, inner, new SKColor(255, 255, 255, 140), 5);
    }

    private static void Lobby(SKCanvas c, int w, int h)
    {
        // Sky and sea both end on this line, so they meet without a gap, and the isle is placed
        // from it to straddle the join.
        float horizon = h * 0.52f;
        Art.FillShaded(c, SKRect.Create(0, 0, w, horizon), SKColors.White, Art.Vertical(0, horizon, new SKColor(0x4F, 0xB8, 0xF0), new SKColor(0xD8, 0xF4, 0xFF)));

        LayerPainter.Cloud(c, 120, 90, 1.3f, SKColors.White);
        LayerPainter.Cloud(c, 620, 60, 1.0f, new SKColor(255, 255, 255, 230));
        using var sun = Art.Circle(w * 0.82f, 90, 44);
        Art.Fill(c, sun, new SKColor(0xFF, 0xF2, 0xA8));
        Art.FillShaded(c, SKRect.Create(0, horizon, w, h - horizon), SKColors.White, Art.Vertical(horizon, h, new SKColor(0x3F, 0xC0, 0xE8), new SKColor(0x10, 0x70, 0xB8)));

        using var isle = Art.Oval(w * 0.2f, horizon + 6, 150, 34);
        Art.Toon(c, isle, new SKColor(0x8F, 0xD0, 0x70), 4f, shadow: false, gloss: false);
        LayerNear.Palm(c, w * 0.2f, horizon - 36, 1.1f, new SKColor(0x4C, 0xC0, 0x50));
        using var dock = Art.FillPaint(new SKColor(0xC0, 0x86, 0x4A));
        using var plank = Art.StrokePaint(new SKColor(0x7A, 0x4A, 0x20), 4);
        float dockTop = h * 0.8f;
        c.DrawRect(0, dockTop, w, h - dockTop, dock);
        // Twelve seams 84 pixels apart reach x = 924 of 960, and a wider picture would need more.
        // Each leans 30 pixels to the left on its way down.
        for (int i = 0; i < 12; i++) c.DrawLine(i * 84, dockTop, i * 84 - 30, h, plank);
        c.DrawLine(0, dockTop, w, dockTop, plank);
    }
}
