using System.Numerics;
using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Testing;

/// <summary>
/// Taps the UI the way a finger would: at the middle of what is drawn on screen, through the host's
/// scripted pointer, so a blocker, a popup or a lifted button decides what the tap reaches.
/// </summary>
public sealed class ScreenFinger
{
    private readonly HeadlessHost _host;

    public ScreenFinger(HeadlessHost host)
    {
        _host = host;
    }

    /// <summary>Taps the middle of the named button; fails when no such button is active.</summary>
    public void Press(string buttonName) => Press(ButtonNamed(buttonName));

    /// <summary>Taps the middle of the component's rect.</summary>
    public void Press(Component target) => _host.Click(ScreenPointOf(target.Transform));

    /// <summary>The named button, when it is active in the scene (or, with <paramref name="includeInactive"/>, anywhere in it).</summary>
    public static Button? FindButton(string name, bool includeInactive = false)
    {
        foreach (var b in EngineObject.FindObjectsOfType<Button>(includeInactive))
            if (b.Name == name) return b;
        return null;
    }

    /// <summary>The named button; fails when there is none.</summary>
    public static Button ButtonNamed(string name, bool includeInactive = false) =>
        FindButton(name, includeInactive) ?? throw new InvalidOperationException("no button " + name);

    /// <summary>
    /// Where the middle of the transform's rect is drawn, in window pixels (its pivot for a plain
    /// transform): a row whose pivot is its top edge is tapped in its middle, not on the gap above it.
    /// </summary>
    public static Vector2 ScreenPointOf(Transform t)
    {
        var canvas = t.GameObject.GetComponentInParent<Canvas>() ?? throw new InvalidOperationException(t.GameObject.Name + " is on no canvas");
        var middle = t is RectTransform rt ? t.TransformPoint(new Vector3(rt.Rect.Center, 0f)) : t.Position;
        var local = canvas.Transform.InverseTransformPoint(middle);
        return canvas.CanvasToScreenPoint(new Vector2(local.X, local.Y));
    }

    /// <summary>A tap on the component would reach it (or one of its children) first.</summary>
    public bool Reaches(Component target)
    {
        var hit = _host.World.Events.Raycast(ScreenPointOf(target.Transform));
        return hit is not null && hit.Transform.IsChildOf(target.Transform);
    }
}
