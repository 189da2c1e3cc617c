using System.Numerics;
using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Tutorial;

/// <summary>Where a lifted object came from, and the placeholder that keeps its place meanwhile.</summary>
internal sealed class LiftRecord
{
    internal RectTransform target = null!;
    internal Transform? originalParent;
    internal int originalSiblingIndex;
    internal GameObject? placeholderGO;

    // Its own placement under the parent, so it returns to its place even when the parent moved or
    // scaled meanwhile (a popup shrinking as it closes, a bar sliding away with the loadout swap).
    internal Vector2 anchoredPosition;
    internal Vector3 localScale;
    internal Quaternion localRotation;
}
