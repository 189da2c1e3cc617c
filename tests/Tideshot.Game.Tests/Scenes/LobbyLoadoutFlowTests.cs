/*
 * Boots the real lobby on a prepared save and buys a gun upgrade in the loadout screen, checking
 * the effect on the wallet, the panels, the disk and the next battle. WriteSave must run before
 * the GameBed is built on the same folder; other lobby tests use it too. Both tests wait for the
 * screen swap to settle before pressing anything on the new screen. The second test sends the
 * selector to a small battle scene of its own, so the attack total can be followed from the
 * purchase to the player.
 */
using System.Numerics;
using Tideshot.Game.Battle.Bootstrap;
using Tideshot.Game.Battle.Player;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Lobby.Loadout;
using Tideshot.Game.Lobby.Main;
using Tideshot.Game.Lobby.StageSelect;
using Tideshot.Game.Lobby.Upgrade;
using Tideshot.Game.Lobby.Wallet;
using Tideshot.Game.Tests.Foundation;
using Tideshot.Platform;
using Tideshot.Platform.Storage;
using Tideshot.Platform.UI;
using Tideshot.Testing;

namespace Tideshot.Game.Tests.Scenes;

/// <summary>The real lobby from the title: the loadout button swaps to the loadout screen, a gun upgrade is bought with the lobby's wallet, the back button swaps back.</summary>
public sealed class LobbyLoadoutFlowTests : IDisposable
{
    /// <summary>An Epic gun with +22 % attack: base 10 makes 12, base 12 makes 15.</summary>
    internal const string STORM = "폭풍 작살총";

    private readonly TempSaveRoot _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>A finished-tutorial save with 1,000 coins, one earned star and the storm harpoon equipped.</summary>
    internal static void WriteSave(string folder)
    {
        var save = SaveBed.ClearedSave();
        save.selectedStageId = "tutorial";
        save.stageProgressMap["tutorial"] = new StageProgressData { stageId = "tutorial", cleared = true, missionStars = [true, false, false] };
        save.gunMap[STORM] = new GunData { gunId = STORM, unlocked = true, fragments = 20 };
        save.equippedGunId = STORM;
        // Asserted so that a save that could not be written fails here, and not later as a
        // puzzling difference in the lobby.
        Assert.True(new SaveStore(folder).TrySave(SaveManager.SAVE_KEY, save, SaveManager.SAVE_FILE, out _));
    }

    [Fact]
    public void The_loadout_button_swaps_screens_an_upgrade_is_bought_with_the_wallet_and_back_restores_the_main_screen()
    {
        WriteSave(_folder.Path);
        using var bed = new GameBed(_folder.Path);
        bed.Host.SetScreen(1920, 1080);
        bed.EnterLobby();
        var data = SaveManager.Instance!.Data!;
        var swap = EngineObject.FindObjectOfType<LoadoutUITransition>()!;
        // Looked up while the main screen is showing: the swap deactivates the wallet, and this
        // search does not include inactive objects.
        var wallet = EngineObject.FindObjectOfType<WalletUI>()!;
        var walletRect = (RectTransform)wallet.Transform;
        var stageRoot = StageSelectSetup.RootOf(EngineObject.FindObjectOfType<StageSelector>()!);
        // Read before the first swap, as the pose the wallet has to return to.
        var restingWallet = walletRect.AnchoredPosition;
        // The panel is hidden until the loadout opens, so the search has to include inactive
        // objects.
        var gunPanel = EngineObject.FindObjectOfType<GunUpgradeUI>(includeInactive: true)!;
        Assert.Equal(12, data.gunUpgrade.attackPower);

        new Scenario(bed.Host, "the loadout and back")
            .Do("press the loadout button", () => bed.Press(LobbyMainSetup.LOADOUT_BUTTON))
            .WaitUntil("the swap has settled in the loadout", () => swap.InLoadout && !swap.IsBusy)
            .Check("the main screen's objects are away and the loadout's panels are shown", () =>
            {
                // The wallet and the stage root are switched off themselves, hence ActiveSelf. The
                // panel is tested through its whole parent chain, since an inactive parent would
                // hide it too.
                Assert.False(wallet.GameObject.ActiveSelf);
                Assert.False(stageRoot.GameObject.ActiveSelf);
                Assert.True(gunPanel.GameObject.ActiveInHierarchy);
                Assert.Equal(("Lv.1", "120"), (gunPanel.levelText!.Value, gunPanel.costText!.Value));
            })
            .Do("press the gun panel's buy button", () => bed.Press(gunPanel.upgradeButton!))
            .Check("the wallet paid, the level, price and totals changed at once and were saved", () =>
            {
                // No step waits after the press, so the purchase has to take effect at once. The
                // price of 120 leaves 880, and the new base of 12 × 1.22 = 14.64 gives 15, so the
                // total is rounded; cutting it off would give 14.
                Assert.Equal((1000 - 120, 2, 15), (data.wallet.soft, data.gunUpgradeBase.level, data.gunUpgrade.attackPower));
                Assert.Equal(("Lv.2", "200"), (gunPanel.levelText!.Value, gunPanel.costText!.Value));
                Assert.Equal("15", EngineObject.FindObjectOfType<LobbyTotalStatUI>()!.atkText!.Value);
                // Read from disk while the game still runs, which shows that the purchase itself
                // saved and that nothing waits for the shutdown.
                Assert.Equal(SaveLoadStatus.Ok, bed.World.SaveStore.TryLoad<SaveDataV1>(SaveManager.SAVE_KEY, SaveManager.SAVE_FILE, out var back));
                Assert.Equal((880L, 15), (back!.wallet.soft, back.gunUpgrade.attackPower));
            })
            .Do("press the back button", () => bed.Press(LoadoutSetup.BACK_BUTTON))
            .WaitUntil("the swap has settled on the main screen", () => !swap.InLoadout && !swap.IsBusy)
            .Check("the main screen stands at its resting poses, the coin counter shows the new balance", () =>
            {
                Assert.True(wallet.GameObject.ActiveSelf);
                // Compared with no tolerance, so the swap has to end exactly on the resting pose
                // and not merely near it.
                Assert.Equal(restingWallet, walletRect.AnchoredPosition);
                Assert.Equal(Vector3.One, stageRoot.LocalScale);
                Assert.False(gunPanel.GameObject.ActiveInHierarchy);
                Assert.Equal("880", wallet.softText!.Value);
            });
    }

    /// <summary>The battle's own scene is still being assembled; its bootstrap and player hub alone read the context.</summary>
    private const string BARE_BATTLE = "BattleBare";

    [Fact]
    public void A_stage_played_after_buying_a_gun_upgrade_attacks_with_the_higher_saved_total()
    {
        WriteSave(_folder.Path);
        using var bed = new GameBed(_folder.Path);
        // The callback builds the scene's objects when the scene is loaded, so registering it here
        // creates nothing yet. It has to be registered before Start is pressed.
        bed.World.Scenes.Register(BARE_BATTLE, _ =>
        {
            new GameObject("Player").AddComponent<PlayerCore>();
            var boot = new GameObject("InGameBootstrap").AddComponent<InGameBootstrap>();
            // The bootstrap gets its stage and gun lists by hand here, from the same world's
            // assets, because this scene has no other set-up to fill them.
            boot.stageDB = bed.World.Assets.LoadByAddress<StageDB>(CatalogAddresses.STAGES);
            boot.allGuns = bed.World.Assets.LoadByAddress<GunSOListSO>(CatalogAddresses.GUNS);
        });
        bed.Host.SetScreen(1920, 1080);
        bed.EnterLobby();
        var data = SaveManager.Instance!.Data!;
        var swap = EngineObject.FindObjectOfType<LoadoutUITransition>()!;
        var selector = EngineObject.FindObjectOfType<StageSelector>()!;
        // Sends the Start button to the bare scene, so it must be set before the press.
        selector.inGameSceneName = BARE_BATTLE;
        // Copied out as a number because data is the live save, which shows the new total after
        // the purchase.
        int before = data.gunUpgrade.attackPower;

        new Scenario(bed.Host, "a gun upgrade bought, then a stage")
            .Do("open the loadout", () => bed.Press(LobbyMainSetup.LOADOUT_BUTTON))
            .WaitUntil("the loadout has settled", () => swap.InLoadout && !swap.IsBusy)
            .Do("buy the gun upgrade", () => bed.Press(EngineObject.FindObjectOfType<GunUpgradeUI>()!.upgradeButton!))
            .Check("the saved attack total rose", () => Assert.Equal((12, 15), (before, data.gunUpgrade.attackPower)))
            .Do("go back", () => bed.Press(LoadoutSetup.BACK_BUTTON))
            .WaitUntil("the main screen has settled", () => !swap.InLoadout && !swap.IsBusy)
            .Do("start the shown stage", () => bed.Press(StageSelectSetup.START_BUTTON))
            .WaitUntil("the battle has loaded", () => bed.ActiveScene == BARE_BATTLE)
            .Check("the player attacks with the saved total the bootstrap handed over", () =>
            {
                var ctx = InGameBootstrap.Instance!.Context!;
                // The same object and not an equal copy, so the context reads the save's own
                // totals.
                Assert.Same(SaveManager.Instance!.Data!.gunUpgrade, ctx.GunUpgradeData);
                Assert.Equal(STORM, ctx.EquippedGunSO!.gunName);
                // A 12 here would be either the total before the purchase or the new base without
                // the gun's bonus, so 15 rules out both.
                Assert.Equal(15, PlayerCore.Instance!.AttackPower);
            });
    }
}
