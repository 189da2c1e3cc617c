/*
 * Supplies the popup's show and hide tweens, both detached from the game's time scale.
 */
using System.Numerics;
using Tideshot.Platform.Tweening;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Settings;

/// <summary>The settings' frame over the lobby: drops a little into place while it fades in, on real time.</summary>
public sealed class SettingsPopup : Popup
{
    private const float SHOW_SECONDS = 0.2f;
    private const float HIDE_SECONDS = 0.12f;
    private const float DROP = 60f;

    protected override Tween? ShowTransition(bool fromHidden)
    {
        if (Group is null || Panel is null) return null;
        // A popup shown again halfway through hiding skips this reset and carries on from its
        // present alpha, so it does not blink.
        if (fromHidden)
        {
            Group.Alpha = 0f;
            Panel.AnchoredPosition = new Vector2(0f, DROP);
        }
        var seq = Sequence.Create().Append(Group.TweenAlpha(1f, SHOW_SECONDS));
        return seq.Join(Panel.TweenAnchorPos(Vector2.Zero, SHOW_SECONDS).SetEase(Ease.OutBack)).SetUpdate(true);
    }

    /// <summary>
    /// Leaves the panel's position alone; the next show from hidden sets it again.
    /// </summary>
    protected override Tween? HideTransition(bool fromShown) =>
        Group is null ? null : Group.TweenAlpha(0f, HIDE_SECONDS).SetUpdate(true);
}
