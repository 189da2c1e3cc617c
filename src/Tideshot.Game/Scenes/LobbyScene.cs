using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Sound;
using Tideshot.Platform;
using Tideshot.Platform.Scenes;

namespace Tideshot.Game.Scenes;

/// <summary>
/// The lobby. The save manager and the progress manager come first, each on its own object, so
/// every later lobby component finds them; the start sequence then runs in the lobby, where the
/// chest and stats managers live. Until the lobby's own screens exist it shows a placeholder panel.
/// </summary>
internal static class LobbyScene
{
    public const string TUTORIAL_STAGE_ID = "tutorial";

    public static void Build(Scene scene)
    {
        var world = World.Current;
        var save = new GameObject("SaveManager").AddComponent<SaveManager>();
        save.tutorialStageId = TUTORIAL_STAGE_ID;
        save.starterBusStatSO = world.Assets.LoadByAddress<BusListSO>(CatalogAddresses.BUSES)?.GetByLevel(1);
        save.starterGunUpgradeSO = world.Assets.LoadByAddress<GunUpgradeSOListSO>(CatalogAddresses.GUN_UPGRADES)?.GetByLevel(1);
        new GameObject("ProgressManager").AddComponent<ProgressManager>();
        new GameObject("LobbySound").AddComponent<LobbySound>();

        var canvas = UiKit.Canvas("LobbyCanvas");
        UiKit.Picture(UiKit.Stretch("Backdrop", canvas), SpriteNames.LOBBY_BG);
        var panel = UiKit.Node("Panel", canvas, Vector2.Zero, new Vector2(1100f, 640f));
        UiKit.Picture(panel, SpriteNames.PANEL);
        var placeholder = panel.GameObject.AddComponent<LobbyPlaceholder>();
        placeholder.walletText = UiKit.Label("Wallet", panel, "", new Vector2(0f, 180f), new Vector2(1000f, 90f), 52f, UiKit.INK);
        placeholder.stageText = UiKit.Label("Stage", panel, "", new Vector2(0f, 50f), new Vector2(1000f, 90f), 52f, UiKit.INK);
        placeholder.startButton = UiKit.Button("StartButton", panel, LobbyPlaceholder.START_TEXT, new Vector2(0f, -170f), new Vector2(520f, 150f));
    }
}
