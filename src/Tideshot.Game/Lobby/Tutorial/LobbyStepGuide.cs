using System.Numerics;
using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Tutorial;

/// <summary>
/// Centres a step's guide view on the button it points at whenever the view is shown, so its bubble and
/// arrow sit beside the button wherever the lobby's layout has put it (the guide lies on another canvas).
/// </summary>
public sealed class LobbyStepGuide : Component
{
    internal RectTransform? target;

    protected override void OnEnable()
    {
        if (target is null || !IsAlive(target) || Transform is not RectTransform rect) return;
        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        rect.Position = new Vector3(centre.X, centre.Y, rect.Position.Z);
    }
}
