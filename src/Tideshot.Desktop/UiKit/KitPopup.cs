/*
 * Supplies the show and hide tweens for a popup, each running a fade on Group beside a scale on
 * Panel. With either one missing, both methods return null and no tween is made.
 */
using Tideshot.Platform.Tweening;
using Tideshot.Platform.UI;

namespace Tideshot.Desktop.UiKit;

/// <summary>A popup that fades in while its panel grows into place, and fades out while the panel shrinks a little.</summary>
internal sealed class KitPopup : Popup
{
    private const float SHOW_SECONDS = 0.22f;
    private const float HIDE_SECONDS = 0.15f;

    protected override Tween? ShowTransition(bool fromHidden)
    {
        if (Group is null || Panel is null) return null;
        // Only a hidden popup is reset; otherwise the tweens carry on from the current alpha and
        // scale.
        if (fromHidden)
        {
            Group.Alpha = 0f;
            Panel.LocalScale = new System.Numerics.Vector3(0.85f);
        }
        // The fade takes 0.176 s of the 0.22 s, so the panel is opaque while its scale overshoots
        // and settles.
        return Sequence.Create()
            .Append(Group.TweenAlpha(1f, SHOW_SECONDS * 0.8f))
            .Join(Panel.TweenScale(1f, SHOW_SECONDS).SetEase(Ease.OutBack))
            .SetUpdate(true);
    }

    protected override Tween? HideTransition(bool fromShown)
    {
        if (Group is null || Panel is null) return null;
        return Sequence.Create()
            .Append(Group.TweenAlpha(0f, HIDE_SECONDS))
            .Join(Panel.TweenScale(0.9f, HIDE_SECONDS).SetEase(Ease.InBack))
            .SetUpdate(true);
    }
}
