using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Main;

/// <summary>
/// The named areas of the lobby's main screen that the other lobby set-ups build into. <see cref="MainScreen"/>
/// holds the top bar, the centre and the bottom bar (the loadout screen swaps with it); <see cref="Overlay"/>
/// lies above both, with the popup stack.
/// </summary>
public sealed record LobbyMainLayout(
    RectTransform MainScreen,
    RectTransform TopBar,
    RectTransform StageSelectArea,
    RectTransform BottomBar,
    RectTransform Overlay,
    Button SettingsButton,
    Button LoadoutButton);
