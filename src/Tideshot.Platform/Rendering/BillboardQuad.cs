using System.Numerics;
using Tideshot.Platform.Maths;

namespace Tideshot.Platform.Rendering;

/// <summary>Projects camera-facing quads into the draw list.</summary>
internal static class BillboardQuad
{
    /// <summary>
    /// One quad around <paramref name="center"/>; the edges are offsets along the quad's own x and y
    /// before it is turned by (cos, sin). The uv's left edge goes on <paramref name="left"/>, so a
    /// mirrored quad passes left &gt; right. Returns false when the centre lies outside the clip range.
    /// </summary>
    public static bool Add(DrawList list, in ViewProjection view, Texture texture, Rect uv, Color color,
        Vector3 center, float left, float right, float bottom, float top, float cos, float sin)
    {
        var c = view.WorldToView(center);
        if (!view.IsDepthVisible(c.Z)) return false;
        var ax = view.BillboardRightInView;
        var ay = view.BillboardUpInView;
        var p0 = Corner(view, c, ax, ay, left, bottom, cos, sin);
        var p1 = Corner(view, c, ax, ay, right, bottom, cos, sin);
        var p2 = Corner(view, c, ax, ay, right, top, cos, sin);
        var p3 = Corner(view, c, ax, ay, left, top, cos, sin);
        list.AddQuad(texture, p0, p1, p2, p3, uv, color);
        return true;
    }

    private static Vector2 Corner(in ViewProjection view, Vector3 c, Vector3 ax, Vector3 ay, float x, float y, float cos, float sin)
    {
        float rx = x * cos - y * sin;
        float ry = x * sin + y * cos;
        var s = view.ViewToScreen(c + ax * rx + ay * ry);
        return new Vector2(s.X, s.Y);
    }
}
