using System.Numerics;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Tests;

/// <summary>Where drawn rects land in a screen canvas's own units, for the layout tests' overlap checks.</summary>
internal static class ScreenRects
{
    /// <summary>The bounds of <paramref name="rt"/> in <paramref name="canvas"/>'s units; a rect on a world canvas is seen through the main camera.</summary>
    public static Rect In(Canvas canvas, RectTransform rt)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        bool world = rt.GameObject.GetComponentInParent<Canvas>()?.RenderMode == CanvasRenderMode.WorldSpace;
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        foreach (var corner in corners)
        {
            var p = world ? canvas.WorldToCanvasPoint(corner, Camera.Main!) : Flat(canvas.Transform.InverseTransformPoint(corner));
            xMin = MathF.Min(xMin, p.X);
            yMin = MathF.Min(yMin, p.Y);
            xMax = MathF.Max(xMax, p.X);
            yMax = MathF.Max(yMax, p.Y);
        }

        return new Rect(xMin, yMin, xMax - xMin, yMax - yMin);
    }

    /// <summary>The bounds of <paramref name="rt"/> as drawn, in window pixels (y up), where the text readings are.</summary>
    public static Rect OnScreen(RectTransform rt)
    {
        var canvas = rt.GameObject.GetComponentInParent<Canvas>()!;
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var corner in corners)
        {
            var p = canvas.CanvasToScreenPoint(Flat(canvas.Transform.InverseTransformPoint(corner)));
            x0 = MathF.Min(x0, p.X);
            y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X);
            y1 = MathF.Max(y1, p.Y);
        }

        return Rect.MinMax(x0, y0, x1, y1);
    }

    /// <summary>The graphic is drawn and seen: enabled, active, with text if it is a text, and not faded out by its groups.</summary>
    public static bool Seen(Graphic graphic, float leastAlpha = 0.05f)
    {
        if (!graphic.Enabled || !graphic.GameObject.ActiveInHierarchy || graphic.RectTransform is null) return false;
        if (graphic is Text { Value: null or "" }) return false;
        float alpha = graphic.Color.A;
        for (var t = graphic.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { } group) alpha *= group.Alpha;
        }

        return alpha > leastAlpha;
    }

    /// <summary>Interiors intersect; rects that only touch do not overlap.</summary>
    public static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    /// <summary>Inner lies within outer, or within <paramref name="slack"/> of its edges.</summary>
    public static bool Inside(Rect inner, Rect outer, float slack = 0f) =>
        inner.XMin >= outer.XMin - slack && inner.XMax <= outer.XMax + slack && inner.YMin >= outer.YMin - slack && inner.YMax <= outer.YMax + slack;

    public static Rect Union(Rect a, Rect b)
    {
        float xMin = MathF.Min(a.XMin, b.XMin), yMin = MathF.Min(a.YMin, b.YMin);
        return new Rect(xMin, yMin, MathF.Max(a.XMax, b.XMax) - xMin, MathF.Max(a.YMax, b.YMax) - yMin);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
