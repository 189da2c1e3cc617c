using Tideshot.Platform.Tweening;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Loadout;

/// <summary>The gun list's popup: shown and hidden at once, behind its full-screen blocker.</summary>
public sealed class GunListPopup : Popup
{
    protected override Tween? ShowTransition(bool fromHidden) => null;

    protected override Tween? HideTransition(bool fromShown) => null;
}
