using System.Numerics;
using Tideshot.Platform.Maths;

namespace Tideshot.Platform.Rendering;

public sealed partial class DrawList
{
    private const int MAX_EDGE = 16;
    private const int MAX_POLYGON = 8;

    /// <summary>A quad smaller than this on screen (in pixels) saves too little fill to pay for its pieces' vertices.</summary>
    private const float MIN_CUT_AREA = 64f * 64f;

    /// <summary>Adds a quad given corners in order bottom-left, bottom-right, top-right, top-left.</summary>
    public void AddQuad(Texture? texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Rect uv, Color color) =>
        // uv is in texture space with v down: the bottom edge of the quad maps to uv's bottom (YMax).
        AddQuad(texture, p0, p1, p2, p3, uv.XMin, uv.YMax, uv.XMax, uv.YMin, color);

    /// <summary>
    /// Adds a quad whose corners p0, p1, p2, p3 take the texture at (u0, v0), (u1, v0), (u1, v1) and
    /// (u0, v1), kept to the texture-space side of each of <paramref name="cuts"/> (at most two: a
    /// radial fill's wedge). Nothing is added for a clear tint or a quad wholly outside the window or
    /// the clip. A texture with a shape is drawn only where it shows (a quad of some size cut into the
    /// pieces it covers, which needs it to be a parallelogram, as billboards and flat UI are); an
    /// opaque one is drawn without blending when the tint keeps it opaque. Triangles keep the corners'
    /// winding.
    /// </summary>
    public void AddQuad(Texture? texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float u0, float v0, float u1, float v1,
        Color color, ReadOnlySpan<UvHalfPlane> cuts = default)
    {
        if (!(color.A > 0f)) return;
        if (IsOutside(MathF.Min(MathF.Min(p0.X, p1.X), MathF.Min(p2.X, p3.X)), MathF.Min(MathF.Min(p0.Y, p1.Y), MathF.Min(p2.Y, p3.Y)),
            MathF.Max(MathF.Max(p0.X, p1.X), MathF.Max(p2.X, p3.X)), MathF.Max(MathF.Max(p0.Y, p1.Y), MathF.Max(p2.Y, p3.Y))))
            return;
        var shape = texture?.Shape;
        if (shape is null || shape.IsOpaque || u0 == u1 || v0 == v1 || !IsParallelogram(p0, p1, p2, p3)
            || MathF.Abs(Cross(p1 - p0, p3 - p0)) < MIN_CUT_AREA)
        {
            bool opaque = shape is { IsOpaque: true } && color.A >= 1f;
            var c0 = new DrawVertex(p0, new Vector2(u0, v0), color);
            var c1 = new DrawVertex(p1, new Vector2(u1, v0), color);
            var c2 = new DrawVertex(p2, new Vector2(u1, v1), color);
            var c3 = new DrawVertex(p3, new Vector2(u0, v1), color);
            Emit(texture, c0, c1, c2, opaque, cuts);
            Emit(texture, c0, c2, c3, opaque, cuts);
            return;
        }
        float uMin = MathF.Min(u0, u1), uMax = MathF.Max(u0, u1), vMin = MathF.Min(v0, v1), vMax = MathF.Max(v0, v1);
        var map = new QuadMap(p0, p1 - p0, p3 - p0, u0, v0, u1 - u0, v1 - v0, color);
        Span<float> top = stackalloc float[MAX_EDGE];
        Span<float> bottom = stackalloc float[MAX_EDGE];
        for (int i = 0; i < shape.PieceCount; i++)
        {
            shape.Bounds(i, out float left, out float upper, out float right, out float lower);
            float a0 = MathF.Max(left, uMin), a1 = MathF.Min(right, uMax);
            float b0 = MathF.Max(upper, vMin), b1 = MathF.Min(lower, vMax);
            if (a1 <= a0 || b1 <= b0) continue;
            // An edge the quad's own uv cuts has no neighbour inside the quad: its corners are enough.
            int n = EdgeStops(b0 > upper ? default : shape.TopEdge(i), a0, a1, top);
            int m = EdgeStops(b1 < lower ? default : shape.BottomEdge(i), a0, a1, bottom);
            Zip(texture, map, top[..n], b0, bottom[..m], b1, cuts);
        }
    }

    /// <summary>The edge's stops strictly between a0 and a1, with a0 and a1 at the ends.</summary>
    private static int EdgeStops(ReadOnlySpan<float> edge, float a0, float a1, Span<float> into)
    {
        int n = 0;
        into[n++] = a0;
        foreach (float u in edge)
            if (u > a0 && u < a1 && n < into.Length - 1) into[n++] = u;
        into[n++] = a1;
        return n;
    }

    /// <summary>
    /// Triangles between a piece's top and bottom edges, each step taking the nearer next stop, so every
    /// stop is a vertex (the neighbours' corners on the seam too) and no triangle is flat.
    /// </summary>
    private void Zip(Texture? texture, in QuadMap map, ReadOnlySpan<float> top, float vTop, ReadOnlySpan<float> bottom, float vBottom,
        ReadOnlySpan<UvHalfPlane> cuts)
    {
        int i = 0, j = 0;
        while (i < top.Length - 1 || j < bottom.Length - 1)
        {
            var a = map.At(top[i], vTop);
            var b = map.At(bottom[j], vBottom);
            bool alongTop = j == bottom.Length - 1 || (i < top.Length - 1 && top[i + 1] <= bottom[j + 1]);
            var c = alongTop ? map.At(top[++i], vTop) : map.At(bottom[++j], vBottom);
            if (map.Turn(a, b, c) >= 0f) Emit(texture, a, b, c, false, cuts);
            else Emit(texture, a, c, b, false, cuts);
        }
    }

    /// <summary>A triangle kept to the side of every cut, as a fan over what is left.</summary>
    private void Emit(Texture? texture, in DrawVertex a, in DrawVertex b, in DrawVertex c, bool opaque, ReadOnlySpan<UvHalfPlane> cuts)
    {
        if (cuts.IsEmpty)
        {
            AddTriangle(texture, a, b, c, opaque);
            return;
        }
        Span<DrawVertex> poly = stackalloc DrawVertex[MAX_POLYGON];
        Span<DrawVertex> next = stackalloc DrawVertex[MAX_POLYGON];
        poly[0] = a;
        poly[1] = b;
        poly[2] = c;
        int n = 3;
        foreach (var cut in cuts)
        {
            n = Cut(poly[..n], next, cut);
            next[..n].CopyTo(poly);
            if (n < 3) return;
        }
        for (int i = 1; i + 1 < n; i++) AddTriangle(texture, poly[0], poly[i], poly[i + 1], opaque);
    }

    /// <summary>
    /// The part of a convex polygon on the kept side of a cut. Where an edge crosses it, the new vertex
    /// is found from the edge's ends taken in one fixed order, so both triangles beside that edge get
    /// the very same vertex and no pixel on the seam is lost.
    /// </summary>
    private static int Cut(ReadOnlySpan<DrawVertex> poly, Span<DrawVertex> into, in UvHalfPlane cut)
    {
        int kept = 0;
        for (int i = 0; i < poly.Length; i++)
        {
            ref readonly var s = ref poly[i];
            ref readonly var e = ref poly[(i + 1) % poly.Length];
            float ds = cut.Distance(s.Uv), de = cut.Distance(e.Uv);
            if (ds >= 0f) into[kept++] = s;
            if (ds >= 0f == de >= 0f || kept == into.Length) continue;
            bool forward = s.Uv.X < e.Uv.X || (s.Uv.X == e.Uv.X && s.Uv.Y < e.Uv.Y);
            into[kept++] = forward ? Lerp(s, e, ds / (ds - de)) : Lerp(e, s, de / (de - ds));
        }
        return kept;
    }

    private static DrawVertex Lerp(in DrawVertex a, in DrawVertex b, float t) => new(
        Vector2.Lerp(a.Position, b.Position, t), Vector2.Lerp(a.Uv, b.Uv, t), Color.LerpUnclamped(a.Color, b.Color, t));

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Opposite corners' midpoints meet (to a hundredth of a pixel): the quad maps its texture evenly, so a cut piece lands where the whole quad drew it.</summary>
    private static bool IsParallelogram(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        var d = p0 + p2 - p1 - p3;
        return MathF.Abs(d.X) < 0.01f && MathF.Abs(d.Y) < 0.01f;
    }

    /// <summary>A box wholly outside the window (once its size is known) or the current clip.</summary>
    private bool IsOutside(float xMin, float yMin, float xMax, float yMax)
    {
        if (Width > 0 && Height > 0 && (xMax <= 0f || yMax <= 0f || xMin >= Width || yMin >= Height)) return true;
        if (Clip is not { } clip) return false;
        return xMax <= clip.XMin || yMax <= clip.YMin || xMin >= clip.XMax || yMin >= clip.YMax;
    }

    /// <summary>Where a quad puts each point of its uv rect: p0 at (u0, v0), moving along its sides in proportion.</summary>
    private readonly struct QuadMap(Vector2 origin, Vector2 along, Vector2 up, float u0, float v0, float du, float dv, Color color)
    {
        public DrawVertex At(float u, float v) =>
            new(origin + along * ((u - u0) / du) + up * ((v - v0) / dv), new Vector2(u, v), color);

        /// <summary>The turn of three points in the quad's own frame (its sides as axes): positive as the quad's corners go.</summary>
        public float Turn(in DrawVertex a, in DrawVertex b, in DrawVertex c)
        {
            float sa = (a.Uv.X - u0) / du, ta = (a.Uv.Y - v0) / dv;
            float sb = (b.Uv.X - u0) / du, tb = (b.Uv.Y - v0) / dv;
            float sc = (c.Uv.X - u0) / du, tc = (c.Uv.Y - v0) / dv;
            return (sb - sa) * (tc - ta) - (tb - ta) * (sc - sa);
        }
    }
}
