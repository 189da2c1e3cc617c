using System.Numerics;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;

namespace Tideshot.Platform.UI;

/// <summary>
/// Geometry of filled images: linear fills cut the quad and its uv; radial fills are the rect kept to
/// a wedge from the fill centre, given to the quad as cuts in texture space (so the quad can still
/// leave out what its texture does not show).
/// </summary>
internal static class ImageFill
{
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
        Span<UvHalfPlane> cuts = stackalloc UvHalfPlane[2];
        if (sweep <= MathF.PI)
        {
            cuts[0] = Side(r, uv, centre, start, start + dir * sweep * 0.5f);
            cuts[1] = Side(r, uv, centre, start + dir * sweep, start + dir * sweep * 0.5f);
            mesh.Quad(texture, r, uv, color, cuts);
            return;
        }
        // Past half a turn the wedge is no longer convex: two halves that share the middle ray's line.
        float middle = start + dir * sweep * 0.5f;
        var shared = Side(r, uv, centre, middle, start + dir * sweep * 0.25f);
        cuts[0] = Side(r, uv, centre, start, start + dir * sweep * 0.25f);
        cuts[1] = shared;
        mesh.Quad(texture, r, uv, color, cuts);
        cuts[0] = shared.Flipped;
        cuts[1] = Side(r, uv, centre, start + dir * sweep, start + dir * sweep * 0.75f);
        mesh.Quad(texture, r, uv, color, cuts);
    }

    /// <summary>
    /// The side, in texture space, of the line through the centre at <paramref name="angle"/> on which
    /// the ray at <paramref name="towards"/> lies (the wedge's inside). The rect maps to its uv evenly,
    /// so the line maps to a line there.
    /// </summary>
    private static UvHalfPlane Side(Rect r, Rect uv, Vector2 centre, float angle, float towards)
    {
        var c = UvAt(r, uv, centre);
        var d = UvAt(r, uv, centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle))) - c;
        var inside = UvAt(r, uv, centre + new Vector2(MathF.Cos(towards), MathF.Sin(towards)));
        var side = new UvHalfPlane(-d.Y, d.X, -d.Y * c.X + d.X * c.Y);
        return side.Distance(inside) >= 0f ? side : side.Flipped;
    }

    private static Vector2 UvAt(Rect r, Rect uv, Vector2 p)
    {
        float tx = (p.X - r.X) / r.Width;
        float ty = (p.Y - r.Y) / r.Height;
        return new Vector2(uv.X + tx * uv.Width, uv.YMax - ty * uv.Height);
    }
}
