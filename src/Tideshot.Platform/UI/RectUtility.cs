using System.Numerics;
using Tideshot.Platform.Rendering;

namespace Tideshot.Platform.UI;

/// <summary>
/// Conversions between window pixels (origin bottom-left, y up) and UI rects. Pass a null camera for
/// rects on screen-space canvases, whose world space is window pixels; world-space canvases need the
/// camera that looks at them.
/// </summary>
public static class RectUtility
{
    /// <summary>The point of the rect's plane under a screen point, in the rect's local space (origin at its pivot).</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        localPoint = default;
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, camera, out var world)) return false;
        var local = rect.InverseTransformPoint(world);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    /// <summary>The world point of the rect's plane under a screen point.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector3 worldPoint)
    {
        worldPoint = default;
        Vector3 origin, dir;
        if (camera is null)
        {
            origin = new Vector3(screenPoint, 0f);
            dir = Vector3.UnitZ;
        }
        else
        {
            var ray = camera.ScreenPointToRay(screenPoint);
            origin = ray.Origin;
            dir = ray.Direction;
        }
        var normal = Vector3.Transform(Vector3.UnitZ, rect.Rotation);
        float denom = Vector3.Dot(dir, normal);
        if (MathF.Abs(denom) < 1e-6f) return false;
        float t = Vector3.Dot(rect.Position - origin, normal) / denom;
        // Screen-space canvases may sit at any z; a camera only sees what lies in front of it.
        if (camera is not null && t < 0f) return false;
        worldPoint = origin + dir * t;
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera = null) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local) && rect.Rect.Contains(local);

    /// <summary>Window pixels of a world point; without a camera the world point is already in pixels.</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint)
    {
        if (camera is null) return new Vector2(worldPoint.X, worldPoint.Y);
        var s = camera.WorldToScreenPoint(worldPoint);
        return new Vector2(s.X, s.Y);
    }
}
