using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Lobby.Chests;
using Tideshot.Game.Lobby.Main;
using Tideshot.Game.Lobby.StageSelect;
using Tideshot.Game.Lobby.Wallet;
using Tideshot.Game.Sound;
using Tideshot.Platform.Scenes;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Scenes;

/// <summary>
/// The lobby. The save and progress managers come first, so every later lobby component finds them; the
/// wallet and chest managers follow, so the start sequence (on the save manager's first frame) reaches the
/// chest manager and the counters find the wallet when they are enabled.
/// </summary>
internal static class LobbyScene
{
    public const string TUTORIAL_STAGE_ID = StageDB.TUTORIAL_STAGE_ID;

    public static void Build(Scene scene)
    {
        SaveSetup.Build(TUTORIAL_STAGE_ID);
        SoundSetup.BuildLobbyCues();
        WalletSetup.BuildManager();
        ChestsSetup.BuildManager();
        var main = LobbyMainSetup.Build(UIFactory.Canvas("LobbyCanvas"));
        WalletSetup.Build(main.TopBar);
        StageSelectSetup.Build(main.StageSelectArea);
        CatalogNoticeSetup.Build(main.StageSelectArea);
        ChestsSetup.BuildSlotBar(main.BottomBar);
        ChestsSetup.BuildOverlay(main.Overlay);
    }
}
