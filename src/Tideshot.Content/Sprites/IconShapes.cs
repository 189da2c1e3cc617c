/*
 * Paints the icons that need several shapes, each method working alone on fixed coordinates for a
 * 128x128 canvas. The usual path is to build primitives, merge them with path operations so that
 * inner seams get no outline, paint the result through IconPainters.Glyph or Art.Toon, and then
 * lay flat details on top. The order of the paint calls is the stacking order. Paths are disposed
 * by the method that makes them, including the intermediate results of each Op.
 */
using SkiaSharp;

namespace Tideshot.Content.Sprites;

/// <summary>The icons with more than a couple of parts.</summary>
internal static class IconShapes
{
    private static readonly SKColor Light = new(0xF4, 0xF8, 0xFF);
    private static readonly SKColor Gold = new(0xFF, 0xC9, 0x3C);

    public static void Gear(SKCanvas c, int w, int h)
    {
        using var gear = Art.Circle(64, 64, 38);
        for (int i = 0; i < 8; i++)
        {
            using var tooth = Art.RoundRect(54, 8, 20, 30, 5);
            // Each tooth starts at the top and turns about the gear's centre in steps of 45
            // degrees. It spans y from 8 to 38 while the disc begins at 26, so 12 pixels overlap
            // and the union leaves no gap.
            tooth.Transform(SKMatrix.CreateRotationDegrees(i * 45, 64, 64));
            using var u = gear.Op(tooth, SKPathOp.Union);
            // A using variable cannot be reassigned, so the merged outline is copied back into
            // gear before u is disposed at the end of the round.
            gear.Reset();
            gear.AddPath(u);
        }

        using var hole = Art.Circle(64, 64, 16);
        // Cutting the hole out of the path lets the background show through and gives the inner
        // edge its own outline.
        using var shape = gear.Op(hole, SKPathOp.Difference);
        IconPainters.Glyph(c, shape, new SKColor(0xDD, 0xE6, 0xF2));
    }

    public static void Lock(SKCanvas c, int w, int h)
    {
        using var arc = new SKPath();
        // The arc's circle has its centre at (64, 42) and radius 24, so half a turn from 180
        // degrees goes from (40, 42) over the top to (88, 42), meeting both legs.
        arc.MoveTo(40, 62); arc.LineTo(40, 42); arc.ArcTo(new SKRect(40, 18, 88, 66), 180, 180, false); arc.LineTo(88, 62);
        using var shackle = IconPainters.Thick(arc, 14, SKStrokeCap.Butt);
        Art.Toon(c, shackle, new SKColor(0xB8, 0xC2, 0xD2), 6f);
        // Painted after the shackle because its top at 56 hides the leg ends at 62.
        using var body = Art.RoundRect(24, 56, 80, 58, 14);
        Art.Toon(c, body, Gold, 7f);
        using var key = Art.Circle(64, 80, 8);
        Art.Fill(c, key, new SKColor(0x6B, 0x45, 0x10));
        using var slot = Art.RoundRect(60, 82, 8, 18, 3);
        Art.Fill(c, slot, new SKColor(0x6B, 0x45, 0x10));
    }

    public static void Vibration(SKCanvas c, int w, int h)
    {
        using var waves = new SKPath();
        // The two curves mirror each other about x = 64: their middles lie at 17 and 111, clear of
        // the phone, which spans 38 to 90.
        waves.MoveTo(22, 40); waves.QuadTo(12, 64, 22, 88);
        waves.MoveTo(106, 40); waves.QuadTo(116, 64, 106, 88);
        using var wv = IconPainters.Thick(waves, 8);
        Art.Toon(c, wv, Light, 5f, gloss: false);
        using var phone = Art.RoundRect(38, 16, 52, 96, 12);
        IconPainters.Glyph(c, phone, Light);
        using var screen = Art.RoundRect(46, 28, 36, 64, 5);
        Art.Fill(c, screen, new SKColor(0x4F, 0xB8, 0xF0));
    }

    public static void Camera(SKCanvas c, int w, int h)
    {
        using var body = Art.RoundRect(14, 38, 100, 68, 16);
        using var bump = Art.RoundRect(44, 24, 40, 24, 8);
        // The bump reaches down to 48 and the body starts at 38, so they merge into one outline
        // without a line between them.
        using var all = body.Op(bump, SKPathOp.Union);
        IconPainters.Glyph(c, all, Light);
        using var lens = Art.Circle(64, 72, 22);
        Art.Toon(c, lens, new SKColor(0x3B, 0x4A, 0x78), 5f, shadow: false);
        using var glint = Art.Circle(57, 65, 6);
        Art.Fill(c, glint, new SKColor(255, 255, 255, 200));
    }

    public static void Music(SKCanvas c, int w, int h)
    {
        using var beam = Art.Polygon(new SKPoint(44, 30), new SKPoint(104, 18), new SKPoint(104, 36), new SKPoint(44, 48));
        using var s1 = Art.RoundRect(40, 34, 10, 62, 4);
        // The second stem and head repeat the first, moved 56 right and 12 up. Move them together,
        // and the beam with them, or the notes come apart.
        using var s2 = Art.RoundRect(96, 22, 10, 62, 4);
        using var h1 = Art.Oval(36, 96, 18, 14);
        using var h2 = Art.Oval(92, 84, 18, 14);
        using var all = new SKPath();
        foreach (var p in new[] { beam, s1, s2, h1, h2 })
        {
            // The first round joins a shape to an empty path, which yields the shape itself. Each
            // result is copied back into all before u is disposed.
            using var u = all.Op(p, SKPathOp.Union);
            all.Reset();
            all.AddPath(u);
        }

        IconPainters.Glyph(c, all, Light);
    }

    public static void Speaker(SKCanvas c, int w, int h)
    {
        using var cone = Art.Polygon(new SKPoint(16, 46), new SKPoint(40, 46), new SKPoint(68, 20), new SKPoint(68, 108), new SKPoint(40, 82), new SKPoint(16, 82));
        using var soft = IconPainters.Thick(cone, 8);
        using var all = soft.Op(cone, SKPathOp.Union);
        IconPainters.Glyph(c, all, Light);
        using var waves = new SKPath();
        // Sweeping 100 degrees from -50 centres each arc on the rightward direction. AddArc begins
        // a new contour, so no line connects the two waves.
        waves.AddArc(new SKRect(58, 40, 98, 88), -50, 100);
        waves.AddArc(new SKRect(56, 22, 120, 106), -50, 100);
        using var wv = IconPainters.Thick(waves, 9);
        Art.Toon(c, wv, Light, 5f, gloss: false);
    }

    /// <summary>A smaller speaker with a yellow burst and two sparks where the whole volume's speaker has its waves.</summary>
    public static void Effects(SKCanvas c, int w, int h)
    {
        using var cone = Art.Polygon(new SKPoint(12, 52), new SKPoint(30, 52), new SKPoint(52, 32), new SKPoint(52, 96), new SKPoint(30, 76), new SKPoint(12, 76));
        using var soft = IconPainters.Thick(cone, 8);
        using var all = soft.Op(cone, SKPathOp.Union);
        IconPainters.Glyph(c, all, Light);
        // The burst's left reach is 88 - 30 = 58, just past the cone's edge at 52 plus 4 from the
        // thickening.
        using var burst = Art.Star(88, 62, 30, 14, 8, -90);
        Art.Toon(c, burst, new SKColor(0xFF, 0xD8, 0x4A), 5f, gloss: false);
        using var spark1 = Art.Star(106, 24, 11, 4, 4, 0);
        Art.Toon(c, spark1, new SKColor(0xFF, 0xF0, 0xA0), 3f, shadow: false, gloss: false);
        using var spark2 = Art.Star(110, 102, 9, 3.5f, 4, 0);
        Art.Toon(c, spark2, new SKColor(0xFF, 0xF0, 0xA0), 3f, shadow: false, gloss: false);
    }

    public static void Hand(SKCanvas c, int w, int h)
    {
        using var finger = Art.RoundRect(50, 8, 24, 70, 12);
        using var palm = Art.RoundRect(40, 56, 64, 58, 22);
        using var thumb = Art.RoundRect(20, 64, 40, 22, 11);
        // The pivot (40, 75) is the thumb's own centre, so it tilts without moving away from the
        // palm.
        thumb.Transform(SKMatrix.CreateRotationDegrees(-30, 40, 75));
        using var a = finger.Op(palm, SKPathOp.Union);
        using var all = a.Op(thumb, SKPathOp.Union);
        IconPainters.Glyph(c, all, SKColors.White);
        using var knuckles = new SKPath();
        knuckles.MoveTo(76, 62); knuckles.LineTo(76, 74); knuckles.MoveTo(90, 64); knuckles.LineTo(90, 76);
        Art.Outline(c, knuckles, new SKColor(0x9A, 0xA8, 0xC2), 4);
        // Comes last to cover the lower end of the palm, which stops at 114 while the cuff spans
        // 104 to 122.
        using var cuff = Art.RoundRect(42, 104, 60, 18, 6);
        Art.Toon(c, cuff, PanelPainters.Blue, 5f, shadow: false);
    }

    public static void Bus(SKCanvas c, int w, int h)
    {
        using var body = Art.RoundRect(10, 30, 108, 62, 16);
        Art.Toon(c, body, Gold, 6f);
        for (int i = 0; i < 3; i++)
        {
            // Windows start at 20, 50 and 80 and are 24 wide, leaving gaps of 6.
            using var win = Art.RoundRect(20 + i * 30, 40, 24, 22, 5);
            Art.Fill(c, win, new SKColor(0x8F, 0xDD, 0xFF));
            Art.Outline(c, win, new SKColor(0x6B, 0x45, 0x10), 3);
        }

        using var stripe = Art.RoundRect(14, 70, 100, 8, 3);
        Art.Fill(c, stripe, PanelPainters.Red);
        foreach (float x in new[] { 34f, 94f })
        {
            // The wheels stand 30 either side of the middle. Their centre at 94 is just below the
            // body's lower edge at 92, so painting them later lets their upper halves overlap it.
            using var wheel = Art.Circle(x, 94, 14);
            Art.Toon(c, wheel, new SKColor(0x3A, 0x3F, 0x4C), 5f, shadow: false);
            using var hub = Art.Circle(x, 94, 5);
            Art.Fill(c, hub, new SKColor(0xC8, 0xD0, 0xDC));
        }
    }

    public static void Parts(SKCanvas c, int w, int h)
    {
        using var piece = Art.RoundRect(26, 34, 68, 68, 10);
        using var knobTop = Art.Circle(60, 28, 15);
        using var knobRight = Art.Circle(100, 68, 15);
        // Centred on the left edge of the piece, so just the right half of this circle cuts into
        // it. The subtraction follows both unions and leaves the two knobs whole.
        using var notch = Art.Circle(26, 68, 13);
        using var a = piece.Op(knobTop, SKPathOp.Union);
        using var b = a.Op(knobRight, SKPathOp.Union);
        using var all = b.Op(notch, SKPathOp.Difference);
        IconPainters.Glyph(c, all, new SKColor(0x5E, 0xC8, 0xF5));
    }

    public static void Home(SKCanvas c, int w, int h)
    {
        using var roof = Art.Polygon(new SKPoint(12, 64), new SKPoint(64, 16), new SKPoint(116, 64));
        using var roofSoft = IconPainters.Thick(roof, 10);
        using var r = roofSoft.Op(roof, SKPathOp.Union);
        // The walls start at 56, above the roof's base line at 64, so the two shapes overlap and
        // merge.
        using var house = Art.RoundRect(28, 56, 72, 54, 8);
        using var all = r.Op(house, SKPathOp.Union);
        IconPainters.Glyph(c, all, Light);
        using var door = Art.RoundRect(54, 76, 20, 34, 6);
        Art.Fill(c, door, new SKColor(0x3F, 0xA9, 0xF5));
    }

    public static void Restart(SKCanvas c, int w, int h)
    {
        using var arc = new SKPath();
        // A sweep of 290 degrees leaves a gap of 70. Butt ends keep that gap open, where round
        // ones would each extend 9 into it.
        arc.AddArc(new SKRect(24, 24, 104, 104), -60, 290);
        using var ring = IconPainters.Thick(arc, 18, SKStrokeCap.Butt);
        float a = -60f * MathF.PI / 180f;
        // This is the arc's starting point, about (84, 29.4). It repeats the centre 64, radius 40
        // and angle -60 used above, so changing the arc means changing these too, or the arrowhead
        // leaves the ring.
        var tip = new SKPoint(64 + 40 * MathF.Cos(a), 64 + 40 * MathF.Sin(a));
        using var head = Art.Polygon(new SKPoint(tip.X - 22, tip.Y - 12), new SKPoint(tip.X + 22, tip.Y - 8), new SKPoint(tip.X + 6, tip.Y + 24));
        using var all = ring.Op(head, SKPathOp.Union);
        IconPainters.Glyph(c, all, Light);
    }

    public static void Clock(SKCanvas c, int w, int h)
    {
        using var face = Art.Circle(64, 64, 50);
        IconPainters.Glyph(c, face, Light);
        using var hands = new SKPath();
        hands.MoveTo(64, 32); hands.LineTo(64, 66); hands.LineTo(86, 78);
        Art.Outline(c, hands, new SKColor(0x3B, 0x4A, 0x78), 9);
        // The dot covers the bend at (64, 66), where the two hands meet.
        using var dot = Art.Circle(64, 66, 7);
        Art.Fill(c, dot, PanelPainters.Red);
    }
}
