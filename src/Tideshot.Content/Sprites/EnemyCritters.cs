/*
 * Draws the octopus, seashell and blowfish for EnemyPainter, which supplies the canvas size, mood
 * and wiggle and has already set the pose transform. Parts go down back to front, so later shapes
 * cover the joints of earlier ones. Faces come from EnemyFace and the blowfish borrows its tail
 * from EnemyFish. Mood only changes the face; the shell's opening and the blowfish's puffing
 * arrive as separate arguments.
 */
using SkiaSharp;

namespace Tideshot.Content.Sprites;

/// <summary>The round species: octopus, sea shell and blow fish.</summary>
internal static class EnemyCritters
{
    public static void Octopus(SKCanvas c, int w, int h, EnemyMood mood, float wiggle)
    {
        var body = new SKColor(0xF2, 0x6E, 0x9A);
        float cx = w / 2f, headY = h * 0.4f;
        for (int i = 0; i < 6; i++)
        {
            float t = i / 5f;
            float baseX = cx - 64 + t * 128;
            // Runs from -1 for the leftmost arm to +1 for the rightmost, so arms splay outwards
            // from the middle.
            float side = (t - 0.5f) * 2f;
            using var arm = new SKPath();
            arm.MoveTo(baseX, headY + 30);
            // Neighbouring arms swing opposite ways, up to 12 pixels. The second control point
            // below takes the sway with the reverse sign, which bends the arm into an S while its
            // root stays put.
            float sway = wiggle * 12f * (i % 2 == 0 ? 1 : -1);
            arm.CubicTo(baseX + side * 30 + sway, headY + 80, baseX + side * 60 - sway, headY + 110, baseX + side * 56 + sway, h - 34);
            // Repeats the end point of the curve above, so the curled tip is measured from where
            // the arm stops; keep the two in step.
            float ex = baseX + side * 56 + sway, ey = h - 34;
            arm.QuadTo(ex + side * 22, ey + 10, ex + side * 18, ey - 12);
            using var thick = IconPainters.Thick(arm, 24);
            Art.Toon(c, thick, Art.Shade(body, 0.92f), 5f);
            using var sucker = Art.FillPaint(new SKColor(0xFF, 0xD0, 0xDC));
            for (int k = 1; k <= 3; k++)
            {
                float s = k / 4f;
                // Suckers follow a straight approximation of the arm, not the curve itself. At
                // height 256 their centres sit about 153, 164 and 175 pixels down.
                c.DrawCircle(baseX + side * 40 * s + sway * s, headY + 40 + (h - 74 - headY - 40) * s * 1.1f, 4, sucker);
            }
        }

        using var head = new SKPath();
        head.AddOval(new SKRect(cx - 78, headY - 86, cx + 78, headY + 54));
        // The shadow is drawn separately with its own offset, so Toon is told not to add another.
        Art.Shadow(c, head, 6, 6);
        Art.Toon(c, head, body, 6f, shadow: false);
        using var spots = Art.FillPaint(new SKColor(0xC8, 0x3E, 0x78, 120));
        c.DrawCircle(cx + 30, headY - 50, 10, spots);
        c.DrawCircle(cx + 50, headY - 20, 7, spots);
        c.DrawCircle(cx - 10, headY - 66, 6, spots);
        EnemyFace.Eye(c, cx - 32, headY, 17, mood);
        EnemyFace.Eye(c, cx + 18, headY, 17, mood);
        EnemyFace.Blush(c, cx - 54, headY + 26, 11);
        EnemyFace.Blush(c, cx + 40, headY + 26, 11);
        // An angry octopus shows a squirting tube in place of a mouth, with the hole at its left
        // end because the creature faces left.
        if (mood == EnemyMood.Angry)
        {
            using var tube = Art.RoundRect(cx - 24, headY + 24, 30, 22, 10);
            Art.Toon(c, tube, Art.Shade(body, 0.8f), 4f, shadow: false, gloss: false);
            using var hole = Art.Oval(cx - 24, headY + 35, 5, 8);
            Art.Fill(c, hole, new SKColor(0x3A, 0x10, 0x2A));
        }
        else
        {
            EnemyFace.Mouth(c, cx - 16, headY + 32, 20, mood);
        }
    }

    public static void Seashell(SKCanvas c, int w, int h, EnemyMood mood, string pose)
    {
        var shell = new SKColor(0xFF, 0xB0, 0xA0);
        float hingeX = w - 34, hingeY = h * 0.62f, left = 18;
        // Opening angle in degrees. It also sets the height of the dark interior and how far the
        // eyes rise: 16 lifts them 11.2 pixels above the hinge line, 32 lifts them 22.4.
        float open = pose switch
        {
            "open" => 32f,
            "attack" => 36f,
            "closed" or "hit" => 0f,
            "dead" => 24f,
            _ => 16f,
        };
        // Drawn before both halves so that they cover the interior's edges. The eyes exist only
        // here, so in the "closed" and "hit" poses mood has no visible effect.
        if (open > 0)
        {
            using var inside = Art.Oval((left + hingeX) / 2f, hingeY, (hingeX - left) / 2f - 6, 16 + open * 0.5f);
            Art.Fill(c, inside, new SKColor(0x7A, 0x2A, 0x4A));
            using var pearl = Art.Circle((left + hingeX) / 2f + 10, hingeY - 4, 14);
            Art.Toon(c, pearl, new SKColor(0xF6, 0xF0, 0xFF), 3.5f, shadow: false);
            float eyeY = hingeY - open * 0.7f;
            EnemyFace.Eye(c, left + 50, eyeY, 11, mood);
            EnemyFace.Eye(c, left + 80, eyeY, 11, mood);
        }

        using var bottom = new SKPath();
        bottom.MoveTo(left, hingeY);
        // The control point lies below the canvas, but the curve goes only halfway to it: at
        // height 192 it bottoms out near 165.
        bottom.QuadTo((left + hingeX) / 2f, h + 20, hingeX, hingeY);
        bottom.Close();
        Art.Toon(c, bottom, Art.Shade(shell, 0.9f), 6f);
        Ridges(c, bottom, hingeX, hingeY, Art.Shade(shell, 0.7f));
        using var top = new SKPath();
        top.MoveTo(left, hingeY);
        top.QuadTo(left + 10, 56, (left + hingeX) / 2f, 50);
        top.QuadTo(hingeX - 10, 56, hingeX, hingeY);
        top.Close();
        // A positive angle turns clockwise on screen, and since the hinge is at the right, the
        // left edge swings up.
        top.Transform(SKMatrix.CreateRotationDegrees(open, hingeX, hingeY));
        Art.Toon(c, top, shell, 6f);
        Ridges(c, top, hingeX, hingeY, Art.Shade(shell, 0.75f));
        // A shut shell has no eyes, so two short slanted strokes on the lid stand in for them.
        if (open <= 0)
        {
            using var lid = Art.StrokePaint(Art.Ink, 4);
            float mx = (left + hingeX) / 2f;
            c.DrawLine(mx - 40, hingeY - 26, mx - 20, hingeY - 22, lid);
            c.DrawLine(mx + 4, hingeY - 22, mx + 24, hingeY - 26, lid);
        }
    }

    private static void Ridges(SKCanvas c, SKPath shape, float hx, float hy, SKColor color)
    {
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        using var p = Art.StrokePaint(color.WithAlpha(170), 4);
        // Fans lines from the hinge at 150 to 258 degrees plus their mirror images, so one helper
        // serves both halves. Lines of length 260 overshoot the shell, and the clip trims them to
        // the shape.
        for (int i = 0; i < 7; i++)
        {
            float a = (150f + i * 18f) * MathF.PI / 180f;
            float r = 260;
            c.DrawLine(hx, hy, hx + r * MathF.Cos(a), hy + r * MathF.Sin(a) * 0.9f, p);
            c.DrawLine(hx, hy, hx + r * MathF.Cos(-a), hy + r * MathF.Sin(-a) * 0.9f, p);
        }

        c.Restore();
    }

    public static void Blowfish(SKCanvas c, int w, int h, EnemyMood mood, bool puffed, float wiggle)
    {
        var body = new SKColor(0xFF, 0xD8, 0x4A);
        // Puffing changes radius, spikes and tail together. Puffed spikes reach 110 from a centre
        // at x = 106, slightly past the left edge; the 0.94 scale EnemyPainter applies to that
        // pose brings them back inside.
        float cx = w / 2f - 6, cy = h / 2f, r = puffed ? 88 : 62;
        EnemyFish.Tail(c, cx + r - 8, cy, puffed ? 30 : 40, puffed ? 34 : 44, wiggle, new SKColor(0xFF, 0xB0, 0x2E), false);
        int count = puffed ? 18 : 12;
        float spike = puffed ? 22 : 12;
        using var spikes = new SKPath();
        for (int i = 0; i < count; i++)
        {
            float a = i * MathF.Tau / count + 0.1f;
            float ca = MathF.Cos(a), sa = MathF.Sin(a);
            // Unit vector along the rim. Stepping 7 pixels either way gives a 14 pixel spike base,
            // sunk 4 pixels into the ball, which is drawn later and hides it.
            float px = -sa, py = ca;
            spikes.MoveTo(cx + ca * (r - 4) + px * 7, cy + sa * (r - 4) + py * 7);
            spikes.LineTo(cx + ca * (r + spike), cy + sa * (r + spike));
            spikes.LineTo(cx + ca * (r - 4) - px * 7, cy + sa * (r - 4) - py * 7);
            spikes.Close();
        }

        Art.Toon(c, spikes, new SKColor(0xF0, 0xE8, 0xD0), 3.5f, gloss: false);
        using var ball = Art.Circle(cx, cy, r);
        Art.Shadow(c, ball, 6, 6);
        Art.Toon(c, ball, body, 6f, shadow: false);
        using var belly = Art.Oval(cx, cy + r * 0.45f, r * 0.7f, r * 0.45f);
        c.Save();
        c.ClipPath(ball, SKClipOperation.Intersect, true);
        Art.Fill(c, belly, new SKColor(0xFF, 0xF6, 0xD8));
        using var dots = Art.FillPaint(new SKColor(0xD8, 0x9A, 0x20, 150));
        // Remainder picks the column and integer division the row: i = 4 lands in column 1, row 1,
        // at 0.32 r right of and 0.30 r above the centre.
        for (int i = 0; i < 6; i++) c.DrawCircle(cx + r * (0.1f + (i % 3) * 0.22f), cy - r * (0.55f - (i / 3) * 0.25f), r * 0.06f, dots);
        c.Restore();
        using var fin = Art.Oval(cx + r * 0.2f, cy + r * 0.18f, r * 0.2f, r * 0.12f);
        // Turns about the fin's own centre, flapping between 5 and 35 degrees.
        fin.Transform(SKMatrix.CreateRotationDegrees(20 + wiggle * 15, cx + r * 0.2f, cy + r * 0.18f));
        Art.Toon(c, fin, new SKColor(0xFF, 0xB0, 0x2E), 4f, shadow: false);
        float er = r * 0.22f;
        EnemyFace.Eye(c, cx - r * 0.42f, cy - r * 0.2f, er, mood);
        EnemyFace.Eye(c, cx + r * 0.02f, cy - r * 0.24f, er, mood);
        EnemyFace.Blush(c, cx - r * 0.6f, cy + r * 0.12f, r * 0.13f);
        if (mood == EnemyMood.Normal)
        {
            using var lips = Art.Oval(cx - r * 0.78f, cy + r * 0.18f, r * 0.12f, r * 0.1f);
            Art.Toon(c, lips, new SKColor(0xFF, 0x7A, 0x7A), 3f, shadow: false, gloss: false);
        }
        else
        {
            EnemyFace.Mouth(c, cx - r * 0.9f, cy + r * 0.22f, r * 0.34f, mood);
        }
    }
}
