using System.Numerics;
using Tideshot.Platform.Rendering;

namespace Tideshot.Platform.UI;

/// <summary>
/// The state of pointer 0 handed to UI handlers, in window pixels (origin bottom-left, y up). The event
/// system reuses one instance, so handlers copy what they need instead of keeping the object.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Only pointer 0 (the left button, or the finger) exists.</summary>
    public int Button => 0;

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object whose graphic the press hit (before bubbling to a handler); null when nothing was hit.</summary>
    public GameObject? PressedObject { get; internal set; }

    /// <summary>The camera of the canvas that took the press; null for screen-space canvases.</summary>
    public Camera? PressEventCamera { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>
    /// A pointer-down handler may clear this to get drag events from the first movement on (sliders do,
    /// so that the value follows the finger at once). Clicks still need a release within the threshold.
    /// </summary>
    public bool UseDragThreshold { get; set; } = true;
}
