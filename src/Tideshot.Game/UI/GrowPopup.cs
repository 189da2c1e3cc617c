using System.Numerics;
using Tideshot.Platform.Tweening;
using Tideshot.Platform.UI;

namespace Tideshot.Game.UI;

/// <summary>
/// The game's popup: fades in while its panel grows into place, and fades out while the panel shrinks a
/// little. Both run on unscaled time, so a popup opens and closes whatever the game's time scale.
/// </summary>
public sealed class GrowPopup : Popup
{
    private const float SHOW_SECONDS = 0.22f;
    private const float HIDE_SECONDS = 0.15f;
    private const float START_SCALE = 0.85f;
    private const float END_SCALE = 0.9f;

    protected override Tween? ShowTransition(bool fromHidden)
    {
        if (Group is null || Panel is null) return null;
        if (fromHidden)
        {
            Group.Alpha = 0f;
            Panel.LocalScale = new Vector3(START_SCALE);
        }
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
            .Join(Panel.TweenScale(END_SCALE, HIDE_SECONDS).SetEase(Ease.InBack))
            .SetUpdate(true);
    }
}
