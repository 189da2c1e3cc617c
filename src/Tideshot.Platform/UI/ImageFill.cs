using System.Numerics;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;

namespace Tideshot.Platform.UI;

/// <summary>
/// Geometry of filled images: linear fills cut the quad and its uv; radial fills are the rect cut by
/// a wedge from the fill centre, drawn as a fan through the rect corners the wedge covers.
/// </summary>
internal static class ImageFill
{
    private const float EPS = 1e-5f;

    public static void Build(UIMeshBuilder mesh, Texture? texture, Rect r, Rect uv, FillMethod method, int origin,
        bool clockwise, float amount, Color color)
    {
        if (amount <= 0f || r.Width <= 0f || r.Height <= 0f) return;
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                float w = r.Width * amount, uw = uv.Width * amount;
                if (origin == 1) mesh.Quad(texture, new Rect(r.XMax - w, r.Y, w, r.Height), new Rect(uv.XMax - uw, uv.Y, uw, uv.Height), color);
                else mesh.Quad(texture, new Rect(r.X, r.Y, w, r.Height), new Rect(uv.X, uv.Y, uw, uv.Height), color);
                return;
            }
            case FillMethod.Vertical:
            {
                float h = r.Height * amount, vh = uv.Height * amount;
                // uv runs with v down: the rect's bottom is uv's YMax.
                if (origin == 1) mesh.Quad(texture, new Rect(r.X, r.YMax - h, r.Width, h), new Rect(uv.X, uv.Y, uv.Width, vh), color);
                else mesh.Quad(texture, new Rect(r.X, r.Y, r.Width, h), new Rect(uv.X, uv.YMax - vh, uv.Width, vh), color);
                return;
            }
        }
        if (amount >= 1f)
        {
            mesh.Quad(texture, r, uv, color);
            return;
        }
        Radial(mesh, texture, r, uv, method, origin & 3, clockwise, amount, color);
    }

    private static void Radial(UIMeshBuilder mesh, Texture? texture, Rect r, Rect uv, FillMethod method, int origin,
        bool clockwise, float amount, Color color)
    {
        Vector2 centre;
        float start, range;
        float half = MathF.PI * 0.5f;
        float quarter = MathF.PI * 0.25f;
        switch (method)
        {
            case FillMethod.Radial90:
            {
                // Corners bottom-left, top-left, top-right, bottom-right, and the direction into the rect from each.
                centre = origin switch
                {
                    0 => new Vector2(r.XMin, r.YMin),
                    1 => new Vector2(r.XMin, r.YMax),
                    2 => new Vector2(r.XMax, r.YMax),
                    _ => new Vector2(r.XMax, r.YMin),
                };
                float inward = origin switch { 0 => quarter, 1 => -quarter, 2 => -3f * quarter, _ => 3f * quarter };
                start = clockwise ? inward + quarter : inward - quarter;
                range = half;
                break;
            }
            case FillMethod.Radial180:
            {
                centre = origin switch
                {
                    0 => new Vector2(r.Center.X, r.YMin),
                    1 => new Vector2(r.XMin, r.Center.Y),
                    2 => new Vector2(r.Center.X, r.YMax),
                    _ => new Vector2(r.XMax, r.Center.Y),
                };
                float inward = origin switch { 0 => half, 1 => 0f, 2 => -half, _ => MathF.PI };
                start = clockwise ? inward + half : inward - half;
                range = MathF.PI;
                break;
            }
            default:
                centre = r.Center;
                start = origin switch { 0 => -half, 1 => 0f, 2 => half, _ => MathF.PI };
                range = 2f * MathF.PI;
                break;
        }

        float dir = clockwise ? -1f : 1f;
        float sweep = range * amount;
        Span<Vector2> pts = stackalloc Vector2[6];
        Span<float> rel = stackalloc float[4];
        int n = 0;
        pts[n++] = RayHit(r, centre, start);

        // Corners strictly inside the wedge, in sweep order.
        int cornerCount = 0;
        Span<Vector2> corners = stackalloc Vector2[4];
        for (int i = 0; i < 4; i++)
        {
            var c = i switch
            {
                0 => new Vector2(r.XMin, r.YMin),
                1 => new Vector2(r.XMax, r.YMin),
                2 => new Vector2(r.XMax, r.YMax),
                _ => new Vector2(r.XMin, r.YMax),
            };
            var d = c - centre;
            if (d.LengthSquared() < EPS) continue;
            float a = (MathF.Atan2(d.Y, d.X) - start) * dir;
            a %= 2f * MathF.PI;
            if (a < 0f) a += 2f * MathF.PI;
            if (a <= EPS || a >= sweep - EPS) continue;
            int k = cornerCount++;
            while (k > 0 && rel[k - 1] > a)
            {
                rel[k] = rel[k - 1];
                corners[k] = corners[k - 1];
                k--;
            }
            rel[k] = a;
            corners[k] = c;
        }
        for (int i = 0; i < cornerCount; i++) pts[n++] = corners[i];
        pts[n++] = RayHit(r, centre, start + dir * sweep);

        var uvCentre = UvAt(r, uv, centre);
        for (int i = 0; i + 1 < n; i++)
            mesh.Triangle(texture, centre, uvCentre, pts[i], UvAt(r, uv, pts[i]), pts[i + 1], UvAt(r, uv, pts[i + 1]), color);
    }

    /// <summary>Where a ray from a point inside (or on the edge of) the rect leaves it.</summary>
    private static Vector2 RayHit(Rect r, Vector2 from, float angle)
    {
        float dx = MathF.Cos(angle), dy = MathF.Sin(angle);
        if (MathF.Abs(dx) < EPS) dx = 0f;
        if (MathF.Abs(dy) < EPS) dy = 0f;
        float t = float.PositiveInfinity;
        if (dx > 0f) t = MathF.Min(t, (r.XMax - from.X) / dx);
        else if (dx < 0f) t = MathF.Min(t, (r.XMin - from.X) / dx);
        if (dy > 0f) t = MathF.Min(t, (r.YMax - from.Y) / dy);
        else if (dy < 0f) t = MathF.Min(t, (r.YMin - from.Y) / dy);
        if (float.IsInfinity(t) || t < 0f) t = 0f;
        return new Vector2(from.X + dx * t, from.Y + dy * t);
    }

    private static Vector2 UvAt(Rect r, Rect uv, Vector2 p)
    {
        float tx = (p.X - r.X) / r.Width;
        float ty = (p.Y - r.Y) / r.Height;
        return new Vector2(uv.X + tx * uv.Width, uv.YMax - ty * uv.Height);
    }
}
