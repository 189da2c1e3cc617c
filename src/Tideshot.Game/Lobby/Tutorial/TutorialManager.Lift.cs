using System.Numerics;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Tweening;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Tutorial;

public sealed partial class TutorialManager
{
    public const string PLACEHOLDER_SUFFIX = "_Placeholder";

    /// <summary>
    /// Moves the object under the overlay root, keeping its place on screen, and leaves a placeholder of
    /// its size where it was so the layout around it keeps its shape. False when nothing was lifted.
    /// </summary>
    public bool LiftToOverlay(GameObject? go)
    {
        if (go is null || overlayRoot is null || !IsAlive(overlayRoot) || go.Transform is not RectTransform rect) return false;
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
        _lifted.Add(record);
        return true;
    }

    /// <summary>Lifts the button's object and draws it on top of everything lifted before it; false when it could not be lifted.</summary>
    public bool LiftButtonToOverlayLast(Button button)
    {
        if (!LiftToOverlay(button.GameObject))
        {
            Log.Error("[TutorialManager] Lift failed: _lifted is empty. Check overlayRoot or RectTransform.");
            return false;
        }
        _lifted[^1].target.SetAsLastSibling();
        return true;
    }

    /// <summary>Puts every lifted object back where it was, last lifted first, and removes the placeholders.</summary>
    public void RestoreAllLifted()
    {
        for (int i = _lifted.Count - 1; i >= 0; i--)
        {
            var r = _lifted[i];
            var placeholder = r.placeholderGO;
            if (IsAlive(r.target) && r.originalParent is not null && IsAlive(r.originalParent.GameObject))
            {
                int index = r.originalSiblingIndex;
                if (IsAlive(placeholder) && ReferenceEquals(placeholder!.Transform.Parent, r.originalParent)) index = placeholder.Transform.SiblingIndex;
                var rect = r.target;
                rect.SetParent(r.originalParent, worldPositionStays: false);
                rect.SetSiblingIndex(index);
                rect.AnchoredPosition = r.anchoredPosition;
                rect.LocalScale = r.localScale;
                rect.LocalRotation = r.localRotation;
            }
            // A placeholder left behind would hold a gap in its layout for good.
            if (IsAlive(placeholder)) Destroy(placeholder);
        }
        _lifted.Clear();
    }

    /// <summary>The step view swings, grows and rises into place on scaled time.</summary>
    private void PlayStepViewEntrance(GameObject view)
    {
        if (view.Transform is not RectTransform rect) return;
        _stepViewTween?.Kill();
        _stepViewBasePos = rect.AnchoredPosition3D;
        rect.LocalRotation = Mathx.Euler(0f, 0f, stepInRotateZ);
        rect.LocalScale = new Vector3(stepInScale);
        rect.AnchoredPosition3D = _stepViewBasePos + new Vector3(0f, stepInMoveY, 0f);
        _stepViewTween = Sequence.Create()
            .Append(rect.TweenLocalRotate(Vector3.Zero, stepInDuration).SetEase(Ease.OutBack))
            .Join(rect.TweenScale(1f, stepInDuration).SetEase(Ease.OutBack))
            .Join(rect.TweenAnchorPos3D(_stepViewBasePos, stepInDuration).SetEase(Ease.OutCubic));
    }
}
