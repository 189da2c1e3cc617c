using Tideshot.Content;
using Tideshot.Game;
using Tideshot.Game.Battle.Stage;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Loading;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Lobby.StageSelect;
using Tideshot.Game.Scenes;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Testing;
using Tideshot.Testing.Battle;

namespace Tideshot.Bench;

/// <summary>
/// The installed game headless, on a save of a player well into the game (every shipped stage cleared,
/// upgraded bus and gun). Everything after the save is written goes through the scripted pointer: the
/// title's play button, the stage selector's start button, the scripted player in the battle and the
/// result screen's buttons.
/// </summary>
internal sealed class BattleGame : IDisposable
{
    public const int BUS_LEVEL = 12;
    public const int GUN_LEVEL = 12;
    private const int LOAD_FRAMES = 1200;

    /// <summary>
    /// Sizes only, on a 1920 x 1080 screen, unless <paramref name="painted"/> asks for the real art
    /// (what a recording of the drawn frames needs) or another screen size is given.
    /// </summary>
    public BattleGame(Action<SaveDataV1>? changeSave = null, StageSO? extraStage = null, bool painted = false,
        int screenWidth = 1920, int screenHeight = 1080)
    {
        Host = new HeadlessHost();
        Log.SetSinks(Logs);
        ContentMode.Headless = !painted;
        Host.SetScreen(screenWidth, screenHeight);
        GameBoot.Install(Host.World);
        var shipped = Host.World.Assets.LoadByAddress<StageDB>(CatalogAddresses.STAGES)
            ?? throw new InvalidOperationException("no stage catalog");
        Stages = shipped;
        if (extraStage is not null)
        {
            // The bench's own stage joins the shipped ones after the last, unlocked by the cleared save.
            Stages = new StageDB { stages = new List<StageSO>(shipped.stages) { extraStage } };
            Host.World.Assets.RegisterAddress(CatalogAddresses.STAGES, Stages);
        }
        var save = LateSave(Stages,
            Host.World.Assets.LoadByAddress<BusListSO>(CatalogAddresses.BUSES)?.GetByLevel(BUS_LEVEL),
            Host.World.Assets.LoadByAddress<GunUpgradeSOListSO>(CatalogAddresses.GUN_UPGRADES)?.GetByLevel(GUN_LEVEL));
        changeSave?.Invoke(save);
        if (!Host.World.SaveStore.TrySave(SaveManager.SAVE_KEY, save, SaveManager.SAVE_FILE, out var error))
            throw new InvalidOperationException("the bench save was not written: " + error);
        Host.Boot(GameBoot.FIRST_SCENE);
        Host.Step();
        Press("PlayButton");
        WaitSettledIn(SceneNames.LOBBY);
    }

    public HeadlessHost Host { get; }

    public CountingLogSink Logs { get; } = new();

    public StageDB Stages { get; }

    public string ActiveScene => Host.World.Scenes.ActiveSceneName;

    /// <summary>Presses the stage selector's start button and runs until the battle has taken over the screen.</summary>
    public void StartSelectedStage()
    {
        Press(StageSelectSetup.START_BUTTON);
        WaitSettledIn(SceneNames.IN_GAME);
    }

    /// <summary>Pages the lobby's stage selector with its arrow buttons until the stage is shown.</summary>
    public void SelectStage(string stageId)
    {
        int wanted = Stages.stages.FindIndex(s => s.stageId == stageId);
        var selector = EngineObject.FindObjectOfType<StageSelector>() ?? throw new InvalidOperationException("the lobby has no stage selector");
        if (wanted < 0 || wanted >= selector.PageCount) throw new InvalidOperationException("no page for " + stageId);
        while (selector.CurrentIndex != wanted)
        {
            Press(selector.CurrentIndex < wanted ? StageSelectSetup.RIGHT_BUTTON : StageSelectSetup.LEFT_BUTTON);
            Host.RunUntil(() => !selector.IsSnapping, LOAD_FRAMES, "the stage strip's snap");
        }
    }

    /// <summary>Plays the loaded battle with the scripted player until its result screen shows.</summary>
    public StagePlayer PlayStage(PlaySkill skill, int seed)
    {
        var shooter = ScriptedPlayer.Find(Host) ?? throw new InvalidOperationException("the battle has no sniper");
        var player = new StagePlayer(Host, shooter, skill, seed);
        if (!player.Play()) throw new TimeoutException("the stage never ended");
        return player;
    }

    /// <summary>Waits for the result screen's button and presses it: back to the lobby, or the same stage again.</summary>
    public void LeaveResult(bool restart)
    {
        string name = restart ? "RestartButton" : "ConfirmButton";
        Host.RunUntil(() => ScreenFinger.FindButton(name) is { Interactable: true }, LOAD_FRAMES, "the result screen's " + name);
        Press(name);
        WaitSettledIn(restart ? SceneNames.IN_GAME : SceneNames.LOBBY);
    }

    public bool IsCleared => EngineObject.FindObjectOfType<StageProgress>() is { IsCleared: true };

    public bool IsEnded => EngineObject.FindObjectOfType<StageClearController>() is { IsEnded: true };

    public void WaitSettledIn(string scene) =>
        Host.RunUntil(() => ActiveScene == scene && SceneLoader.Instance?.IsLoading != true, LOAD_FRAMES, "the " + scene + " scene");

    /// <summary>Clicks the centre of the named button, as a finger would.</summary>
    public void Press(string buttonName) => new ScreenFinger(Host).Press(buttonName);

    /// <summary>Both tutorials done, every catalog stage cleared with its stars, the last one selected.</summary>
    public static SaveDataV1 LateSave(StageDB stages, BusStatSO? bus, GunUpgradeSO? gun)
    {
        if (bus is null || gun is null) throw new InvalidOperationException("the catalogs have no level " + BUS_LEVEL + " bus or gun upgrade");
        var d = new SaveDataV1
        {
            lobbyTutorialCleared = true,
            tutorialCleared = true,
            equippedGunId = "",
            wallet = new WalletData { soft = 5000, hard = 100, stars = 0 },
            busBase = new BusData { level = bus.level, maxHp = bus.maxHP, speed = bus.moveSpeed, comboRecovery = bus.healAmount },
            gunUpgradeBase = new GunUpgradeData { level = gun.level, starCount = gun.starCount, attackPower = gun.attackPower, lifeStealRatio = gun.lifeStealRatio },
        };
        foreach (var s in stages.stages)
        {
            if (string.IsNullOrEmpty(s.stageId)) continue;
            d.stageProgressMap[s.stageId] = new StageProgressData { stageId = s.stageId, cleared = true, missionStars = [true, true, true] };
            d.wallet.stars += 3;
            d.selectedStageId = s.stageId;
        }
        for (int i = 0; i < 4; i++) d.chestSlots.Add(new ChestSlotData { slotIndex = i, chestId = "" });
        return d;
    }

    /// <summary>The run's warning and error counts, with the first errors, which a clean run has none of.</summary>
    public void ReportLog(string name)
    {
        Measure.Report(name + ".log.warnings", Logs.Warnings, "lines");
        Measure.Report(name + ".log.errors", Logs.Errors, "lines");
        foreach (var e in Logs.FirstErrors) Console.WriteLine(name + ".log.error: " + e);
    }

    public void Dispose() => Host.Dispose();
}
