/*
 * Draws the bus in fixed pixel coordinates, layer by layer from back to front. Paint starts with
 * smoke and the gunner so that the roof and body overlap them, then adds trim, windows, gloss,
 * outline, damage and finally the wheels. Damage works in steps: 0 is intact, 1 adds a cracked
 * window, a dent and a plaster, and 2 or more adds smoke, further cracks, dents and a scorch mark.
 * Moving a part means checking whatever is painted over it.
 */
using SkiaSharp;

namespace Tideshot.Content.Sprites;

/// <summary>The player's bus, side view facing right, with the gunner on the roof; damage adds cracks and smoke.</summary>
internal static class BusPainter
{
    private static readonly SKColor Body = new(0xFF, 0xC9, 0x3C);
    private static readonly SKColor Glass = new(0x9F, 0xE3, 0xFF);
    private static readonly SKColor Tyre = new(0x33, 0x38, 0x45);

    public static void Paint(SKCanvas c, int w, int h, int damage)
    {
        if (damage >= 2) Smoke(c);
        Gunner(c);
        // The body goes through the steps of Toon by hand, so that stripes and windows can be
        // painted between its fill and its gloss and outline.
        using var body = new SKPath();
        body.AddRoundRect(new SKRoundRect(new SKRect(28, 78, 478, 206), 34, 34));
        Art.Shadow(c, body, 8, 8);
        Art.FillShaded(c, body, Body, Art.Vertical(78, 206, Art.Shade(Body, 1.15f), Art.Shade(Body, 0.8f)));

        using var roof = Art.RoundRect(40, 70, 420, 26, 12);
        Art.Toon(c, roof, new SKColor(0xF6, 0xF2, 0xE8), 5f, shadow: false);
        // The stripe stops 2 pixels short of the body on both sides; the 7 wide body outline,
        // drawn later, covers its ends.
        using var stripe = Art.RoundRect(30, 150, 446, 18, 4);
        Art.Fill(c, stripe, new SKColor(0xF2, 0x56, 0x4B));
        using var stripe2 = Art.RoundRect(30, 170, 446, 6, 2);
        Art.Fill(c, stripe2, new SKColor(0xFF, 0xFF, 0xFF, 200));
        for (int i = 0; i < 4; i++)
        {
            using var win = Art.RoundRect(56 + i * 78, 102, 64, 40, 10);
            // At damage 1 only the second window cracks; from 2 the fourth and the windscreen
            // crack as well.
            Window(c, win, damage > 0 && (i == 1 || (damage > 1 && i == 3)));
        }

        using var front = new SKPath();
        front.MoveTo(382, 102); front.LineTo(446, 102); front.QuadTo(466, 104, 468, 126); front.LineTo(470, 142); front.LineTo(382, 142); front.Close();
        Window(c, front, damage > 1);
        using var door = Art.RoundRect(330, 104, 0, 0, 0);
        // Laid over windows and stripes so they share one sheen, then outlined so the edge stays
        // crisp.
        Art.Gloss(c, body, 80);
        Art.Outline(c, body, new SKColor(0x6B, 0x45, 0x10), 7);
        using var lamp = Art.Oval(468, 178, 9, 12);
        Art.Toon(c, lamp, new SKColor(0xFF, 0xF6, 0xC2), 4f, shadow: false);
        using var bumper = Art.RoundRect(20, 196, 466, 16, 8);
        Art.Toon(c, bumper, new SKColor(0xB8, 0xC2, 0xD2), 4f, shadow: false);
        if (damage > 0) Dents(c, damage);
        // The wheels come last because they overlap the body's lower edge, spanning y 176 to 244
        // against a body that ends at 206.
        Wheel(c, 130, 210, 34);
        Wheel(c, 384, 210, 34);
    }

    /// <summary>
    /// Everything scales with r, so the wheel can be drawn at other sizes. The bolts sit 72 degrees
    /// apart at 0.28 r, inside the hub's 0.5 r.
    /// </summary>
    public static void Wheel(SKCanvas c, float cx, float cy, float r)
    {
        using var tyre = Art.Circle(cx, cy, r);
        Art.Toon(c, tyre, Tyre, r * 0.16f);
        using var hub = Art.Circle(cx, cy, r * 0.5f);
        Art.Toon(c, hub, new SKColor(0xD8, 0xDE, 0xE8), r * 0.1f, shadow: false);
        using var bolt = Art.FillPaint(new SKColor(0x6A, 0x72, 0x84));
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            c.DrawCircle(cx + r * 0.28f * MathF.Cos(a), cy + r * 0.28f * MathF.Sin(a), r * 0.07f, bolt);
        }
    }

    private static void Window(SKCanvas c, SKPath path, bool cracked)
    {
        Art.FillShaded(c, path, Glass, Art.Vertical(path.Bounds.Top, path.Bounds.Bottom, new SKColor(0xD6, 0xF4, 0xFF), Glass));

        var bb = path.Bounds;
        using (var glint = Art.StrokePaint(new SKColor(255, 255, 255, 190), 6))
        {
            // The clip trims the slanted streak at the pane's edge, and must be undone before the
            // cracks and frame are drawn.
            c.Save();
            c.ClipPath(path, SKClipOperation.Intersect, true);
            c.DrawLine(bb.Left + 10, bb.Bottom, bb.Left + 30, bb.Top, glint);
            c.Restore();
        }

        if (cracked)
        {
            using var crack = Art.StrokePaint(new SKColor(0x2A, 0x3A, 0x55), 2.5f);
            float mx = bb.MidX, my = bb.MidY;
            for (int k = 0; k < 6; k++)
            {
                // Six spokes of 1.05 radians make about one full turn; the 0.3 offset keeps them
                // off the horizontal. Reaching 45% of the width and height from the centre, they
                // stay inside the pane's bounds: 28.8 by 18 in a 64 by 40 window.
                float a = k * 1.05f + 0.3f;
                c.DrawLine(mx, my, mx + MathF.Cos(a) * bb.Width * 0.45f, my + MathF.Sin(a) * bb.Height * 0.45f, crack);
            }
        }

        Art.Outline(c, path, new SKColor(0x6B, 0x45, 0x10), 4);
    }

    private static void Gunner(SKCanvas c)
    {
        // A sniper kneeling on the roof, rifle laid forward over the windscreen.
        using var legs = Art.RoundRect(206, 46, 46, 30, 12);
        Art.Toon(c, legs, new SKColor(0x3B, 0x4A, 0x78), 4f, shadow: false);
        using var torso = Art.RoundRect(214, 16, 40, 44, 16);
        Art.Toon(c, torso, new SKColor(0x3F, 0xA9, 0xF5), 4f, shadow: false);
        using var rifle = Art.RoundRect(236, 30, 190, 10, 4);
        Art.Toon(c, rifle, new SKColor(0x2E, 0x35, 0x44), 3f, shadow: false, gloss: false);
        using var stock = Art.RoundRect(222, 30, 34, 16, 6);
        Art.Toon(c, stock, new SKColor(0xA8, 0x6A, 0x32), 3f, shadow: false, gloss: false);
        using var scope = Art.RoundRect(262, 18, 40, 10, 5);
        Art.Toon(c, scope, new SKColor(0x2E, 0x35, 0x44), 3f, shadow: false, gloss: false);
        using var head = Art.Circle(244, 8, 15);
        Art.Toon(c, head, new SKColor(0xFF, 0xD7, 0xB5), 4f, shadow: false);
        using var cap = new SKPath();
        // Starts at the left and sweeps over the top to the right, giving a half dome; the line to
        // x 266 then forms the peak, pointing the way the bus faces.
        cap.AddArc(new SKRect(228, -8, 260, 22), 180, 180);
        cap.LineTo(266, 6);
        cap.Close();
        Art.Toon(c, cap, new SKColor(0xF2, 0x56, 0x4B), 3.5f, shadow: false);
        Art.Eye(c, 250, 9, 3.5f, 0.4f);
        // Painted after the rifle and stock so that the arm lies across them.
        using var arm = Art.RoundRect(240, 30, 36, 11, 5);
        Art.Toon(c, arm, new SKColor(0xFF, 0xD7, 0xB5), 3f, shadow: false, gloss: false);
    }

    /// <summary>
    /// Called only when damage is above 0; the marks before the early return belong to every
    /// damaged bus, the rest to level 2 and up.
    /// </summary>
    private static void Dents(SKCanvas c, int damage)
    {
        using var dent = Art.FillPaint(new SKColor(0x8A, 0x55, 0x10, 110));
        c.DrawOval(new SKRect(90, 176, 140, 194), dent);
        using var plaster = Art.RoundRect(300, 162, 46, 14, 4);
        // The pivot is the plaster's own centre (300 + 23, 162 + 7), so it tilts in place; move
        // both together.
        plaster.Transform(SKMatrix.CreateRotationDegrees(-18, 323, 169));
        Art.Toon(c, plaster, new SKColor(0xFF, 0xE2, 0xC4), 3f, shadow: false, gloss: false);
        if (damage < 2) return;
        c.DrawOval(new SKRect(250, 120, 300, 146), dent);
        c.DrawOval(new SKRect(400, 160, 440, 186), dent);
        using var scorch = Art.FillPaint(new SKColor(0x30, 0x28, 0x20, 90));
        scorch.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
        c.DrawOval(new SKRect(30, 90, 110, 150), scorch);
    }

    private static void Smoke(SKCanvas c)
    {
        using var puff = Art.FillPaint(new SKColor(0x8A, 0x90, 0x9C, 200));
        // Three parallel arrays, one entry per puff: the puffs shrink from radius 20 to 11 as they
        // rise and drift behind the bus.
        float[] xs = [40, 22, 8];
        float[] ys = [60, 36, 14];
        float[] rs = [20, 15, 11];
        for (int i = 0; i < 3; i++)
        {
            using var p = Art.Circle(xs[i], ys[i], rs[i]);
            Art.Toon(c, p, new SKColor(0x9A, 0xA0, 0xAC), 3f, shadow: false);
        }
    }
}
