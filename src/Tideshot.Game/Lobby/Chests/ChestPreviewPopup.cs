/*
 * Supplies a popup's show and hide tweens, running the group's alpha and the panel's scale side by
 * side; both methods hand the base class a sequence, or null when the group or panel is missing.
 */
using System.Numerics;
using Tideshot.Platform.Tweening;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Chests;

/// <summary>The preview's frame over the lobby: fades in while its panel grows into place, on unscaled time.</summary>
public sealed class ChestPreviewPopup : Popup
{
    private const float SHOW_SECONDS = 0.2f;
    private const float HIDE_SECONDS = 0.14f;
    private const float START_SCALE = 0.85f;
    private const float END_SCALE = 0.92f;

    protected override Tween? ShowTransition(bool fromHidden)
    {
        if (Group is null || Panel is null) return null;
        // The start pose is set only when coming from hidden; otherwise the tween goes on from the
        // current alpha and scale, without a jump.
        if (fromHidden)
        {
            Group.Alpha = 0f;
            Panel.LocalScale = new Vector3(START_SCALE);
        }
        // The fade ends after 0.2 × 0.8 = 0.16 s, while the panel is still settling.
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
            .Join(Panel.TweenScale(END_SCALE, HIDE_SECONDS).SetEase(Ease.InQuad))
            .SetUpdate(true);
    }
}
