using System.Numerics;
using Tideshot.Platform.UI;

namespace Tideshot.Platform.Tests;

/// <summary>Builds UI trees for the UI tests: a screen canvas and rects placed by anchored position.</summary>
internal static class UITestKit
{
    public static RectTransform Canvas(string name = "Canvas", int sortingOrder = 0) => UIFactory.Canvas(name, sortingOrder);

    public static RectTransform Node(string name, Transform parent, Vector2 anchored, Vector2 size) => UIFactory.Node(name, parent, anchored, size);

    public static Image ImageRect(string name, Transform parent, Vector2 anchored, Vector2 size)
    {
        var rt = Node(name, parent, anchored, size);
        return rt.GameObject.AddComponent<Image>();
    }

    /// <summary>Window point of a canvas point on the first screen canvas.</summary>
    public static Vector2 Screen(RectTransform canvas, Vector2 canvasPoint) =>
        canvas.GameObject.GetComponent<Canvas>()!.CanvasToScreenPoint(canvasPoint);
}
