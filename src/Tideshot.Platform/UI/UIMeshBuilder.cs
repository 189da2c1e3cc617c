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

    /// <summary>
    /// An axis-aligned local rect; uv has v down, so the rect's bottom edge takes uv's bottom (YMax).
    /// Wound counter-clockwise on screen whatever the mirroring; kept to the uv side of each cut.
    /// </summary>
    public void Quad(Texture? texture, Rect r, Rect uv, Color color, ReadOnlySpan<UvHalfPlane> cuts = default)
    {
        if (r.Width <= 0f || r.Height <= 0f) return;
        if (!Project(new Vector2(r.XMin, r.YMin), out var p0) || !Project(new Vector2(r.XMax, r.YMin), out var p1)
            || !Project(new Vector2(r.XMax, r.YMax), out var p2) || !Project(new Vector2(r.XMin, r.YMax), out var p3))
            return;
        // A mirrored rect is walked from its other side, so it still winds counter-clockwise.
        if (Cross(p0, p1, p2) >= 0f) List.AddQuad(texture, p0, p1, p2, p3, uv.XMin, uv.YMax, uv.XMax, uv.YMin, color, cuts);
        else List.AddQuad(texture, p1, p0, p3, p2, uv.XMax, uv.YMax, uv.XMin, uv.YMin, color, cuts);
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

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
