using System.Numerics;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;

namespace Tideshot.Platform.UI;

/// <summary>
/// Turns a graphic's geometry, given in its rect's local space, into draw-list triangles in window
/// pixels: straight through the transform for screen-space canvases, through the camera for world ones.
/// </summary>
internal sealed class UIMeshBuilder
{
    private DrawList? _list;
    private Camera? _camera;
    private Matrix4x4 _toWorld = Matrix4x4.Identity;

    public DrawList List => _list ?? throw new InvalidOperationException("No draw list.");

    public void Begin(DrawList list, Camera? camera)
    {
        _list = list;
        _camera = camera;
    }

    public void SetTransform(Transform t) => _toWorld = t.LocalToWorld;

    public bool Project(Vector2 local, out Vector2 screen)
    {
        var world = Vector3.Transform(new Vector3(local, 0f), _toWorld);
        if (_camera is null)
        {
            screen = new Vector2(world.X, world.Y);
            return true;
        }
        var s = _camera.WorldToScreenPoint(world);
        screen = new Vector2(s.X, s.Y);
        return s.Z > 0f;
    }

    /// <summary>One triangle; wound counter-clockwise on screen whatever the local order or mirroring.</summary>
    public void Triangle(Texture? texture, Vector2 a, Vector2 uvA, Vector2 b, Vector2 uvB, Vector2 c, Vector2 uvC, Color color)
    {
        if (!Project(a, out var sa) || !Project(b, out var sb) || !Project(c, out var sc)) return;
        var va = new DrawVertex(sa, uvA, color);
        var vb = new DrawVertex(sb, uvB, color);
        var vc = new DrawVertex(sc, uvC, color);
        float cross = (sb.X - sa.X) * (sc.Y - sa.Y) - (sb.Y - sa.Y) * (sc.X - sa.X);
        if (cross >= 0f) List.AddTriangle(texture, va, vb, vc);
        else List.AddTriangle(texture, va, vc, vb);
    }

    /// <summary>An axis-aligned local rect; uv has v down, so the rect's bottom edge takes uv's bottom (YMax).</summary>
    public void Quad(Texture? texture, Rect r, Rect uv, Color color)
    {
        if (r.Width <= 0f || r.Height <= 0f) return;
        var p0 = new Vector2(r.XMin, r.YMin);
        var p1 = new Vector2(r.XMax, r.YMin);
        var p2 = new Vector2(r.XMax, r.YMax);
        var p3 = new Vector2(r.XMin, r.YMax);
        var t0 = new Vector2(uv.XMin, uv.YMax);
        var t1 = new Vector2(uv.XMax, uv.YMax);
        var t2 = new Vector2(uv.XMax, uv.YMin);
        var t3 = new Vector2(uv.XMin, uv.YMin);
        Triangle(texture, p0, t0, p1, t1, p2, t2, color);
        Triangle(texture, p0, t0, p2, t2, p3, t3, color);
    }

    /// <summary>
    /// The window-pixel box that a local rect covers (rotation dropped) and how many pixels one local
    /// unit spans vertically there, for text.
    /// </summary>
    public bool ScreenBox(Rect r, out Rect box, out float pixelsPerUnit)
    {
        box = default;
        pixelsPerUnit = 0f;
        if (!Project(new Vector2(r.XMin, r.YMin), out var a) || !Project(new Vector2(r.XMax, r.YMin), out var b)
            || !Project(new Vector2(r.XMax, r.YMax), out var c) || !Project(new Vector2(r.XMin, r.YMax), out var d))
            return false;
        float xMin = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float xMax = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float yMin = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float yMax = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        box = Rect.MinMax(xMin, yMin, xMax, yMax);
        if (r.Height > 0f) pixelsPerUnit = Vector2.Distance(a, d) / r.Height;
        else if (Project(Vector2.Zero, out var o) && Project(Vector2.UnitY, out var u)) pixelsPerUnit = Vector2.Distance(o, u);
        return true;
    }
}
