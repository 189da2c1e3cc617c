using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Tutorial;

/// <summary>
/// Lifts objects above the tutorial's blocker and puts them back: each lifted object moves under the overlay
/// root, keeping its place on screen, and leaves a placeholder of its size behind so the layout around it
/// keeps its shape until it returns.
/// </summary>
internal sealed class OverlayLift
{
    public const string PLACEHOLDER_SUFFIX = "_Placeholder";

    private readonly List<LiftRecord> _records = new();

    /// <summary>Moves the object under the overlay root; false when nothing was lifted.</summary>
    public bool Lift(GameObject? go, RectTransform? overlayRoot)
    {
        if (go is null || overlayRoot is null || !EngineObject.IsAlive(overlayRoot) || go.Transform is not RectTransform rect) return false;
        var parent = rect.Parent;
        var record = new LiftRecord
        {
            target = rect,
            originalParent = parent,
            originalSiblingIndex = rect.SiblingIndex,
            anchoredPosition = rect.AnchoredPosition,
            localScale = rect.LocalScale,
            localRotation = rect.LocalRotation,
        };

        var placeholder = UIFactory.Rect(go.Name + PLACEHOLDER_SUFFIX, parent);
        placeholder.AnchorMin = rect.AnchorMin;
        placeholder.AnchorMax = rect.AnchorMax;
        placeholder.Pivot = rect.Pivot;
        placeholder.SizeDelta = rect.SizeDelta;
        placeholder.AnchoredPosition = rect.AnchoredPosition;
        placeholder.LocalScale = rect.LocalScale;
        placeholder.LocalRotation = rect.LocalRotation;
        placeholder.SetSiblingIndex(record.originalSiblingIndex);
        var element = placeholder.GameObject.AddComponent<LayoutElement>();
        var own = go.GetComponent<LayoutElement>();
        if (own is not null)
        {
            element.PreferredWidth = own.PreferredWidth;
            element.PreferredHeight = own.PreferredHeight;
            element.MinWidth = own.MinWidth;
            element.MinHeight = own.MinHeight;
            element.FlexibleWidth = own.FlexibleWidth;
            element.FlexibleHeight = own.FlexibleHeight;
        }
        else
        {
            var size = rect.Size;
            element.PreferredWidth = size.X;
            element.PreferredHeight = size.Y;
        }
        record.placeholderGO = placeholder.GameObject;

        rect.SetParent(overlayRoot, worldPositionStays: true);
        _records.Add(record);
        return true;
    }

    /// <summary>Lifts the object and draws it on top of everything lifted before it; false when it could not be lifted.</summary>
    public bool LiftOnTop(GameObject go, RectTransform? overlayRoot)
    {
        if (!Lift(go, overlayRoot)) return false;
        _records[^1].target.SetAsLastSibling();
        return true;
    }

    /// <summary>Puts every lifted object back where it was, last lifted first, and removes the placeholders.</summary>
    public void RestoreAll()
    {
        for (int i = _records.Count - 1; i >= 0; i--)
        {
            var r = _records[i];
            var placeholder = r.placeholderGO;
            if (EngineObject.IsAlive(r.target) && r.originalParent is not null && EngineObject.IsAlive(r.originalParent.GameObject))
            {
                int index = r.originalSiblingIndex;
                if (EngineObject.IsAlive(placeholder) && ReferenceEquals(placeholder!.Transform.Parent, r.originalParent)) index = placeholder.Transform.SiblingIndex;
                var rect = r.target;
                rect.SetParent(r.originalParent, worldPositionStays: false);
                rect.SetSiblingIndex(index);
                rect.AnchoredPosition = r.anchoredPosition;
                rect.LocalScale = r.localScale;
                rect.LocalRotation = r.localRotation;
            }
            // A placeholder left behind would hold a gap in its layout for good.
            if (EngineObject.IsAlive(placeholder)) EngineObject.Destroy(placeholder);
        }
        _records.Clear();
    }
}
