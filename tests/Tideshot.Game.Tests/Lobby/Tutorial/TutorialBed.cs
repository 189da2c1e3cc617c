using Tideshot.Content;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Lobby.Chests;
using Tideshot.Game.Lobby.Loadout;
using Tideshot.Game.Lobby.Main;
using Tideshot.Game.Lobby.Tutorial;
using Tideshot.Game.Lobby.Upgrade;
using Tideshot.Game.Lobby.Wallet;
using Tideshot.Game.Scenes;
using Tideshot.Game.Sound;
using Tideshot.Game.Tests.Foundation;
using Tideshot.Game.Tests.Lobby.Chests;
using Tideshot.Game.Tests.Lobby.Loadout;
using Tideshot.Platform;
using Tideshot.Platform.UI;
using Tideshot.Testing;

namespace Tideshot.Game.Tests.Lobby.Tutorial;

/// <summary>
/// A lobby-like scene ("TutorialLobby") from the real set-ups in the lobby's order: the save and progress
/// managers first, the cue table, the wallet, the chest manager, the main screen with its counters and
/// chest slots, the loadout screen, the chest popups over the overlay and, last, the tutorial, handed the
/// first slot's button, the popup's timed-unlock button and the bus upgrade's buy button. An upgrade
/// wallet stand-in lets the bus upgrade pay. "InGame" is a stub scene. The window is 1920 x 1080.
/// </summary>
internal sealed class TutorialBed : IDisposable
{
    public const string SCENE = "TutorialLobby";

    public readonly SaveBed Save = new(lobbyManagers: false);

    /// <summary>Changes the scene's objects after they are built, before they come alive (as an editor edit would).</summary>
    public Action<TutorialBed>? Edit;

    public TutorialBed()
    {
        ContentMode.Headless = true;
        SoundTestKit.RegisterCatalog(Host, clipSeconds: 60f);
        Host.SetScreen(1920, 1080);
        ChestPrefabs.Register(Host.World.Prefabs);
        Host.World.Scenes.Register(SCENE, _ => Build());
        Host.World.Scenes.Register(SceneNames.IN_GAME, _ => new GameObject("InGameStub"));
    }

    public HeadlessHost Host => Save.Host;

    public SaveManager SaveManager => SaveManager.Instance!;

    public SaveDataV1 Data => Save.Data;

    public string ActiveScene => Host.World.Scenes.ActiveSceneName;

    public TutorialManager Tutorial { get; private set; } = null!;

    public LobbyMainLayout Main { get; private set; } = null!;

    public ChestSlotShower Bar { get; private set; } = null!;

    public ChestPreviewPopupPresenter Popup { get; private set; } = null!;

    public LoadoutUITransition Swap { get; private set; } = null!;

    public BusUpgradeUI BusPanel { get; private set; } = null!;

    public Button ChestSlotButton => Bar.slotViews[0]!.mainButton!;

    public Button UnlockButton => Popup.view!.timeUnlockButton!;

    public Button UpgradeButton => BusPanel.upgradeButton!;

    public Button StartButton => Tutorial.startButton!;

    public CanvasGroup Blocker => Tutorial.blockerCanvasGroup!;

    public Popup StartPopup => Tutorial.popupRoot!.GetComponent<Popup>()!;

    public RectTransform Overlay => Tutorial.overlayRoot!;

    private void Build()
    {
        var save = new GameObject("SaveManager").AddComponent<SaveManager>();
        save.tutorialStageId = StageDB.TUTORIAL_STAGE_ID;
        save.starterBusStatSO = SaveBed.StarterBus;
        save.starterGunUpgradeSO = SaveBed.StarterGun;
        new GameObject("ProgressManager").AddComponent<ProgressManager>();
        new GameObject("LobbySound").AddComponent<LobbySound>();
        WalletSetup.BuildManager();
        var chests = ChestBed.MakeCatalog();
        ChestsSetup.BuildManager(chests);

        var canvas = UIFactory.Canvas("LobbyCanvas");
        Main = LobbyMainSetup.Build(canvas);
        WalletSetup.Build(Main.TopBar);
        Bar = ChestsSetup.BuildSlotBar(Main.BottomBar, chests);
        Swap = LoadoutSetup.Build(canvas, Main.LoadoutButton,
            [new UIAnimItem(Main.TopBar, UIAnimType.FromUp), new UIAnimItem(Main.BottomBar, UIAnimType.FromDown)],
            new LoadoutCatalogs(LoadoutBed.SmallCatalogs().Guns, LoadoutBed.BusTable(1, 2, 3), LoadoutBed.GunTable(1, 2, 3)));
        BusPanel = Swap.GetComponentInChildren<BusUpgradeUI>(includeInactive: true)!;
        Popup = ChestsSetup.BuildOverlay(Main.Overlay);

        Tutorial = LobbyTutorialSetup.Build(Main, Bar.slotViews[0]!.mainButton, Popup.view!.timeUnlockButton, BusPanel.upgradeButton);
        Edit?.Invoke(this);
    }

    /// <summary>A fresh start: no save file; the scene is built and its first frame (the start sequence) runs.</summary>
    public void StartFresh()
    {
        Host.Boot(SCENE);
        Host.Step();
    }

    /// <summary>
    /// Stands in for the tutorial stage: in the battle stub the stage is cleared with three stars, coins
    /// are added and (unless told otherwise) the stage's chest is put in the first free slot; then the
    /// lobby loads again and runs its first frame.
    /// </summary>
    public void ClearTutorialStageAndReturn(bool awardChest = true, bool cleared = true)
    {
        Host.RunUntil(() => ActiveScene == SceneNames.IN_GAME, 120, "battle loads");
        if (cleared)
        {
            SaveManager.MarkStageCleared(StageDB.TUTORIAL_STAGE_ID);
            for (int i = 0; i < 3; i++) SaveManager.TryGrantMissionStar(StageDB.TUTORIAL_STAGE_ID, i);
            SaveManager.AddSoft(500);
            if (awardChest) Assert.True(SaveManager.TryAddChest(ChestsCatalog.FindByName(ChestBed.WOOD)));
        }
        Host.LoadScene(SCENE);
    }

    /// <summary>Boots on a fresh save, starts the tutorial stage and comes back with it cleared.</summary>
    public void StartSteps(bool awardChest = true)
    {
        StartFresh();
        Click(StartButton);
        ClearTutorialStageAndReturn(awardChest);
    }

    private ChestDatabaseSO ChestsCatalog => ChestManager.Instance!.chestDatabase!;

    public void Click(Component c) => new ScreenFinger(Host).Press(c);

    /// <summary>What a press at the component's place on screen would reach first.</summary>
    public GameObject? HitAt(Component c) => Host.World.Events.Raycast(ScreenFinger.ScreenPointOf(c.Transform));

    /// <summary>The press at the component's place lands on it (or one of its children).</summary>
    public bool TakesPress(Component c) => new ScreenFinger(Host).Reaches(c);

    public bool IsLifted(Component c) => ReferenceEquals(c.Transform.Parent, Overlay);

    public GameObject StepView(int i) => Tutorial.lobbySteps[i].stepViewGO!;

    /// <summary>Runs until step <paramref name="index"/> shows (its delay over), then one frame more.</summary>
    public void RunToStep(int index)
    {
        Host.RunUntil(() => Tutorial.StepIndex == index && !Tutorial.IsStepWaiting && !Tutorial.IsAdvancing, 240, "step " + index + " shows");
        Host.Step();
    }

    public void Dispose() => Save.Dispose();
}
