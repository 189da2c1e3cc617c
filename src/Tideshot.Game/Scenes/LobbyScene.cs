using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Lobby.Chests;
using Tideshot.Game.Lobby.Loadout;
using Tideshot.Game.Lobby.Main;
using Tideshot.Game.Lobby.Settings;
using Tideshot.Game.Lobby.StageSelect;
using Tideshot.Game.Lobby.Tutorial;
using Tideshot.Game.Lobby.Upgrade;
using Tideshot.Game.Lobby.Wallet;
using Tideshot.Game.Sound;
using Tideshot.Platform.Scenes;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Scenes;

/// <summary>
/// The lobby. The save and progress managers come first, so every later lobby component finds them; the
/// wallet and chest managers follow, so the start sequence (on the save manager's first frame) reaches the
/// chest manager and the counters find the wallet when they are enabled. The loadout screen comes after
/// the main screen, whose objects' resting poses its swap stores at creation, and creates the stats manager.
/// </summary>
internal static class LobbyScene
{
    public const string TUTORIAL_STAGE_ID = StageDB.TUTORIAL_STAGE_ID;

    public static void Build(Scene scene)
    {
        SaveSetup.Build(TUTORIAL_STAGE_ID);
        SoundSetup.BuildManagerIfAbsent();
        SoundSetup.BuildLobbyCues();
        WalletSetup.BuildManager();
        ChestsSetup.BuildManager();
        var canvas = UIFactory.Canvas("LobbyCanvas");
        var main = LobbyMainSetup.Build(canvas);
        var wallet = WalletSetup.Build(main.TopBar);
        var stages = StageSelectSetup.Build(main.StageSelectArea);
        CatalogNoticeSetup.Build(StageSelectSetup.RootOf(stages));
        var slots = ChestsSetup.BuildSlotBar(main.BottomBar);
        var loadout = LoadoutSetup.Build(canvas, main.LoadoutButton,
        [
            new UIAnimItem(Rect(wallet), UIAnimType.FromUp, 300f),
            new UIAnimItem(Rect(main.SettingsButton), UIAnimType.FromUp, 300f),
            new UIAnimItem(StageSelectSetup.RootOf(stages), UIAnimType.Scale),
            new UIAnimItem(Rect(main.LoadoutButton), UIAnimType.FromRight, 400f),
            new UIAnimItem(Rect(slots), UIAnimType.FromDown, 400f),
        ]);
        // The popups and the chest opening lie above both screens.
        main.Overlay.SetAsLastSibling();
        var chestPopup = ChestsSetup.BuildOverlay(main.Overlay);
        // The tutorial's canvas lies above the lobby's, and its targets must all exist by now.
        LobbyTutorialSetup.Build(main, slots.slotViews[0]?.mainButton, chestPopup.view?.timeUnlockButton,
            loadout.GetComponentInChildren<BusUpgradeUI>(includeInactive: true)?.upgradeButton);
        SettingsSetup.Build(canvas, main.SettingsButton);
    }

    private static RectTransform Rect(Tideshot.Platform.Component c) => (RectTransform)c.Transform;
}
