using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Lobby.Chests;
using Tideshot.Game.Lobby.Loadout;
using Tideshot.Game.Lobby.Main;
using Tideshot.Game.Lobby.StageSelect;
using Tideshot.Game.Lobby.Tutorial;
using Tideshot.Game.Lobby.Upgrade;
using Tideshot.Game.Scenes;
using Tideshot.Platform;
using Tideshot.Platform.UI;
using Tideshot.Testing.Battle;
using Tideshot.Testing.Devices;

namespace Tideshot.Testing.Journey;

/// <summary>
/// A new player's first hour as <see cref="Scenario"/> steps: every action is a tap, a drag or a shot
/// of the scripted pointer on what the screen shows; the game's objects are only read, to know where
/// to tap and when something has happened. Real time for chest timers comes from the injected clock.
/// </summary>
public sealed partial class NewPlayerJourney
{
    /// <summary>Longest a stage may take, in frames of the manual clock (slow motion stretches a stage).</summary>
    public const int STAGE_FRAMES = 60 * 600;

    private const float RESULT_SETTLE_SECONDS = 1f;

    private readonly HeadlessHost _host;
    private readonly ScreenFinger _finger;

    public NewPlayerJourney(HeadlessHost host, ManualUtcClock clock, PlaySkill skill = PlaySkill.AlwaysPerfect)
    {
        _host = host;
        _finger = new ScreenFinger(host);
        Clock = clock;
        Skill = skill;
    }

    public ManualUtcClock Clock { get; }

    /// <summary>How the player shoots in every stage.</summary>
    public PlaySkill Skill { get; set; }

    /// <summary>Seeds the scripted player's draw of release sections.</summary>
    public int Seed { get; set; } = 7;

    /// <summary>Called at the moments worth a picture ("lobby", "aim", "result", "chest", "loadout"), with the moment's name.</summary>
    public Action<string>? Moment { get; set; }

    /// <summary>Frames each stage took, in the order played.</summary>
    public List<long> StageFrames { get; } = new();

    public ScreenFinger Finger => _finger;

    public static SaveDataV1 Data => SaveManager.Instance?.Data ?? throw new InvalidOperationException("no save is loaded");

    public static string ActiveScene => World.Current.Scenes.ActiveSceneName;

    public static TutorialManager? Tutorial => EngineObject.FindObjectOfType<TutorialManager>();

    /// <summary>The lobby tutorial's start popup is up.</summary>
    public static bool PopupShows => Tutorial?.popupRoot?.GetComponent<Popup>() is { IsVisible: true };

    public static bool IsSettledIn(string scene) =>
        ActiveScene == scene && Tideshot.Game.Foundation.Loading.SceneLoader.Instance?.IsLoading != true;

    /// <summary>From the title's play button into the lobby, which shows the tutorial's start popup on a new save.</summary>
    public Scenario Start(Scenario s) => s
        .Do("boot into the title", () => _host.Boot(Tideshot.Game.GameBoot.FIRST_SCENE))
        .WaitUntil("the title's play button shows", () => ScreenFinger.FindButton("PlayButton") is not null)
        .Do("press Play", () => _finger.Press("PlayButton"))
        .WaitUntil("the lobby has loaded behind the overlay", () => IsSettledIn(SceneNames.LOBBY), 10f);

    /// <summary>The popup's start button, into the tutorial stage.</summary>
    public Scenario EnterTutorialStage(Scenario s) => s
        .WaitUntil("the tutorial's start popup shows", () => PopupShows)
        .Do("press the popup's start button", () => _finger.Press(LobbyTutorialSetup.START_BUTTON))
        .WaitUntil("the tutorial stage has loaded", () => ActiveScene == SceneNames.IN_GAME)
        .Check("the tutorial stage is the one being played", () => Data.selectedStageId == Tideshot.Game.Foundation.Catalogs.StageDB.TUTORIAL_STAGE_ID);

    /// <summary>The popup's start button, then the tutorial stage played to its end and back to the lobby.</summary>
    public Scenario PlayTutorialStage(Scenario s) => EnterTutorialStage(s)
        .Do("play the stage to its end", PlayStage)
        .Do("read the result and press the lobby button", ConfirmResult)
        .WaitUntil("the lobby is back", () => IsSettledIn(SceneNames.LOBBY));

    /// <summary>The four lobby steps: each lifts one button over the blocker, and that button is pressed.</summary>
    public Scenario FollowLobbySteps(Scenario s)
    {
        s.Check("the popup stays hidden once the tutorial stage is cleared", () => !PopupShows);
        string[] presses = ["the chest the stage gave", "the popup's timed unlock", "the loadout button", "the bus upgrade's buy button"];
        for (int i = 0; i < presses.Length; i++)
        {
            int step = i;
            s.WaitUntil("lobby step " + step + " shows its button", () => StepShows(step))
                .Check("only the lifted button takes a tap", () => _finger.Reaches(StepTarget(step)) && !_finger.Reaches(OtherButton(step)))
                .Do("press " + presses[step], () => _finger.Press(StepTarget(step)));
        }
        return s.WaitUntil("the tutorial is finished and saved", () => Data.lobbyTutorialCleared && ReadBack()?.lobbyTutorialCleared == true)
            .Check("the timed unlock started and the first bus upgrade was bought", () =>
                Data.chestSlots[0].state == ChestState.Unlocking && Data.busBase.level == 2)
            .Do("go back from the loadout", BackFromLoadout)
            .Do("look at the lobby", () => Moment?.Invoke("lobby"));
    }

    /// <summary>Pages the stage selector to <paramref name="page"/>, starts it, plays it and comes back to the lobby.</summary>
    public Scenario PlayStageFromSelector(Scenario s, int page, string stageId) => s
        .Do("page the selector to " + stageId, () => PageTo(page))
        .Check(stageId + " is open", () => Selector.CurrentIndex == page && !Page(page).lockOverlay!.ActiveSelf)
        .Do("press the selector's start button", () => _finger.Press(StageSelectSetup.START_BUTTON))
        .WaitUntil(stageId + " has loaded", () => ActiveScene == SceneNames.IN_GAME)
        .Check("the selected stage is " + stageId, () => Data.selectedStageId == stageId)
        .Do("play the stage to its end", PlayStage)
        .Do("read the result and press the lobby button", ConfirmResult)
        .WaitUntil("the lobby is back", () => IsSettledIn(SceneNames.LOBBY));

    /// <summary>Shoots through the stage with the scripted player until the clear controller ends it.</summary>
    private void PlayStage()
    {
        var shooter = ScriptedPlayer.Find(_host) ?? throw new InvalidOperationException("the battle has no sniper and aim pad");
        var stage = new StagePlayer(_host, shooter, Skill, Seed);
        if (Moment is not null)
        {
            bool shown = false;
            stage.Aimed = () =>
            {
                if (shown) return;
                shown = true;
                Moment("aim");
            };
        }
        long from = _host.Frame;
        if (!stage.Play(STAGE_FRAMES)) throw new TimeoutException("the stage did not end within " + STAGE_FRAMES + " frames");
        StageFrames.Add(_host.Frame - from);
    }

    private void ConfirmResult()
    {
        _host.RunUntil(() => ScreenFinger.FindButton("ConfirmButton") is { } b && b.IsInteractable(), 60 * 20, "the result screen");
        // The bus bar and its metre count run up first, so what shows is what was earned.
        _host.RunSeconds(RESULT_SETTLE_SECONDS);
        Moment?.Invoke("result");
        _finger.Press("ConfirmButton");
    }

    private bool StepShows(int index)
    {
        var t = Tutorial;
        return t is not null && t.StepIndex == index && !t.IsStepWaiting && !t.IsAdvancing && ReferenceEquals(StepTarget(index).Transform.Parent, t.overlayRoot);
    }

    private static Button StepTarget(int index) => index switch
    {
        0 => ChestSlots.slotViews[0]!.mainButton!,
        1 => ScreenFinger.FindButton(ChestPopupSetup.TIME_UNLOCK_BUTTON) ?? throw new InvalidOperationException("the chest popup is not up"),
        2 => ScreenFinger.FindButton(LobbyMainSetup.LOADOUT_BUTTON) ?? throw new InvalidOperationException("no loadout button"),
        _ => EngineObject.FindObjectOfType<BusUpgradeUI>()?.upgradeButton ?? throw new InvalidOperationException("no bus upgrade panel"),
    };

    /// <summary>A button on the same screen as the step's that the blocker must keep from the finger.</summary>
    private static Button OtherButton(int index) =>
        (index < 3 ? ScreenFinger.FindButton(LobbyMainSetup.SETTINGS_BUTTON) : EngineObject.FindObjectOfType<GunUpgradeUI>()?.upgradeButton)
        ?? throw new InvalidOperationException("no other button on step " + index + "'s screen");

    internal static ChestSlotShower ChestSlots => EngineObject.FindObjectOfType<ChestSlotShower>() ?? throw new InvalidOperationException("no chest slot bar");

    private static StageSelector Selector => EngineObject.FindObjectOfType<StageSelector>() ?? throw new InvalidOperationException("no stage selector");

    private static StagePage Page(int index) => Selector.GetComponentsInChildren<StagePage>()[index];

    private void PageTo(int page)
    {
        for (int guard = 0; guard < 20 && Selector.CurrentIndex != page; guard++)
        {
            _finger.Press(page > Selector.CurrentIndex ? StageSelectSetup.RIGHT_BUTTON : StageSelectSetup.LEFT_BUTTON);
            _host.RunUntil(() => !Selector.IsSnapping, 120, "the page snap");
        }
        _host.RunFrames(2);
    }

    private static LoadoutUITransition Swap => EngineObject.FindObjectOfType<LoadoutUITransition>() ?? throw new InvalidOperationException("no loadout swap");

    private void BackFromLoadout()
    {
        _host.RunUntil(() => Swap.InLoadout && !Swap.IsBusy, 240, "the loadout has settled");
        _finger.Press(LoadoutSetup.BACK_BUTTON);
        _host.RunUntil(() => !Swap.InLoadout && !Swap.IsBusy, 240, "the main screen has settled");
    }

    private SaveDataV1? ReadBack() =>
        _host.World.SaveStore.TryLoad<SaveDataV1>(SaveManager.SAVE_KEY, SaveManager.SAVE_FILE, out var back) == Tideshot.Platform.Storage.SaveLoadStatus.Ok ? back : null;
}
