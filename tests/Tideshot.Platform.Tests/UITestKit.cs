using System.Numerics;
using Tideshot.Platform.UI;

namespace Tideshot.Platform.Tests;

/// <summary>Builds UI trees for the UI tests: a screen canvas and rects placed by anchored position.</summary>
internal static class UITestKit
{
    public static RectTransform Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name, null, static g => new RectTransform(g));
        go.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return (RectTransform)go.Transform;
    }

    public static RectTransform Node(string name, Transform parent, Vector2 anchored, Vector2 size)
    {
        var go = new GameObject(name, parent, static g => new RectTransform(g));
        var rt = (RectTransform)go.Transform;
        rt.SizeDelta = size;
        rt.AnchoredPosition = anchored;
        return rt;
    }

    public static Image ImageRect(string name, Transform parent, Vector2 anchored, Vector2 size)
    {
        var rt = Node(name, parent, anchored, size);
        return rt.GameObject.AddComponent<Image>();
    }

    /// <summary>Window point of a canvas point on the first screen canvas.</summary>
    public static Vector2 Screen(RectTransform canvas, Vector2 canvasPoint) =>
        canvas.GameObject.GetComponent<Canvas>()!.CanvasToScreenPoint(canvasPoint);
}
