/*
 * Presses a button by name through the host's pointer, so the click goes through screen
 * coordinates instead of calling the button directly.
 */
using System.Numerics;
using Tideshot.Platform;
using Tideshot.Platform.UI;
using Tideshot.Testing;

namespace Tideshot.Game.Tests.Battle.Stage;

internal static class UiPress
{
    /// <summary>Clicks the centre of the named button through the scripted pointer.</summary>
    public static void Click(HeadlessHost host, string buttonName)
    {
        Button? button = null;
        // If several buttons share the name, the last one found wins; none fails the assertion.
        foreach (var b in EngineObject.FindObjectsOfType<Button>())
            if (b.Name == buttonName) button = b;
        Assert.NotNull(button);
        var canvas = button!.GetComponentInParent<Canvas>()!;
        var local = canvas.Transform.InverseTransformPoint(button.Transform.Position);
        host.Click(canvas.CanvasToScreenPoint(new Vector2(local.X, local.Y)));
    }
}
