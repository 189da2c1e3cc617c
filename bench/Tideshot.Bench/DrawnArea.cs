using System.Numerics;
using Tideshot.Platform.Raylib.Rendering;

namespace Tideshot.Bench;

/// <summary>
/// How many screens' worth of pixels a recorded frame asks the rasteriser to fill: every triangle's
/// area inside the window and its clip, and for text an estimate of its glyph boxes (a square of the
/// font size for a Hangul syllable, six tenths of one for narrower glyphs). The clear is not counted.
/// </summary>
internal static class DrawnArea
{
    public static double Screens(DrawRecording recording, DrawRecording.Frame frame)
    {
        double screen = (double)recording.Width * recording.Height, area = 0;
        var vertices = frame.Vertices;
        foreach (var c in frame.Commands)
        {
            float x0 = 0, y0 = 0, x1 = recording.Width, y1 = recording.Height;
            if (c.HasClip)
            {
                x0 = MathF.Max(x0, c.ClipX);
                y0 = MathF.Max(y0, c.ClipY);
                x1 = MathF.Min(x1, c.ClipX + c.ClipWidth);
                y1 = MathF.Min(y1, c.ClipY + c.ClipHeight);
            }
            if (x1 <= x0 || y1 <= y0) continue;
            if (c.Kind == DrawRecording.TEXT)
            {
                area += TextArea(c);
                continue;
            }
            for (int v = c.VertexStart; v + 2 < c.VertexStart + c.VertexCount; v += 3)
                area += ClippedArea(vertices[v], vertices[v + 1], vertices[v + 2], x0, y0, x1, y1);
        }
        return area / screen;
    }

    private static double TextArea(in DrawRecording.Command c)
    {
        double size = c.FontSize, area = 0;
        foreach (char ch in c.Text ?? "")
        {
            if (char.IsWhiteSpace(ch)) continue;
            area += ch >= '\u1100' ? size * size : 0.6 * size * size;
        }
        return area;
    }

    /// <summary>The triangle cut to the rect edge by edge, then measured by the shoelace formula.</summary>
    private static double ClippedArea(in DrawRecording.Vertex a, in DrawRecording.Vertex b, in DrawRecording.Vertex c,
        float x0, float y0, float x1, float y1)
    {
        Span<Vector2> p = stackalloc Vector2[8];
        Span<Vector2> q = stackalloc Vector2[8];
        p[0] = new Vector2(a.X, a.Y);
        p[1] = new Vector2(b.X, b.Y);
        p[2] = new Vector2(c.X, c.Y);
        int n = 3;
        n = Clip(p, n, q, 0, x0, keepAbove: true);
        n = Clip(q, n, p, 0, x1, keepAbove: false);
        n = Clip(p, n, q, 1, y0, keepAbove: true);
        n = Clip(q, n, p, 1, y1, keepAbove: false);
        double twice = 0;
        for (int i = 0; i < n; i++)
        {
            var u = p[i];
            var w = p[(i + 1) % n];
            twice += (double)u.X * w.Y - (double)w.X * u.Y;
        }
        return Math.Abs(twice) * 0.5;
    }

    private static int Clip(Span<Vector2> from, int n, Span<Vector2> to, int axis, float edge, bool keepAbove)
    {
        int m = 0;
        for (int i = 0; i < n; i++)
        {
            var s = from[i];
            var e = from[(i + 1) % n];
            float sv = axis == 0 ? s.X : s.Y, ev = axis == 0 ? e.X : e.Y;
            bool sIn = keepAbove ? sv >= edge : sv <= edge;
            bool eIn = keepAbove ? ev >= edge : ev <= edge;
            if (sIn) to[m++] = s;
            if (sIn != eIn) to[m++] = Vector2.Lerp(s, e, (edge - sv) / (ev - sv));
        }
        return m;
    }
}
