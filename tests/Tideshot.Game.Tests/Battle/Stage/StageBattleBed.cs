/*
 * Drives a real save and scene setup through a battle so that tests can watch how a stage ends.
 * The constructor only registers a builder for the battle scene; Start runs the save bed with a
 * save and then EnterBattle loads the scene, which runs BuildBattle. The nullable fields are
 * filled there, so they stay null until a battle has been entered, and a later load replaces them.
 * The host and the save data belong to Save, which is also what Dispose releases.
 */
using Tideshot.Content;
using Tideshot.Game.Battle.Bootstrap;
using Tideshot.Game.Battle.Stage;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Scenes;
using Tideshot.Game.Sound;
using Tideshot.Game.Tests.Foundation;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Tests.Battle.Stage;

/// <summary>
/// A lobby with the save managers (and the lobby's chest manager stand-in), then a small battle scene
/// holding only the stage area's objects, a camera, the cue table and a player double, all given the
/// stage's context as the bootstrap would.
/// </summary>
internal sealed class StageBattleBed : IDisposable
{
    public const string BATTLE = "InGame";

    public readonly SaveTestBed Save = new();
    public StageSO Stage;
    public PlayerDouble? Player;
    public StageProgress? Progress;
    public StageClearController? Controller;
    public ClearEffectUI? Result;
    public RewardManager? Rewards;
    public ComboManager? Combo;
    public RectTransform? Hud;
    public int BattleLoads;

    /// <summary>When false the player hub is made after every stage object.</summary>
    public bool PlayerFirst = true;

    public StageBattleBed(StageSO? stage = null)
    {
        ContentMode.Headless = true;
        Stage = stage ?? DefaultStage(Save.Chests.chests[0]);
        SoundTestKit.RegisterCatalog(Host, 30f);
        // The builder runs on load, not here, so Stage and PlayerFirst can still be changed
        // between construction and Start.
        Host.World.Scenes.Register(BATTLE, _ => BuildBattle());
    }

    public Tideshot.Testing.HeadlessHost Host => Save.Host;

    public SaveDataV1 Data => Save.Data;

    /// <summary>
    /// A null chest gives an empty chest list, while a given one is the single entry with a weight
    /// of 100.
    /// </summary>
    public static StageSO DefaultStage(ChestSO? chest) => new()
    {
        name = "Stage01",
        stageId = "stage_01",
        stageName = "산호초 해변",
        DistanceOfStage = 100,
        missions =
        [
            new StageMissionInfo { description = "스테이지 클리어", type = MissionType.ClearStage },
            new StageMissionInfo { description = "피해 없이 클리어", type = MissionType.NoDamage },
            new StageMissionInfo { description = "1000점 이상", type = MissionType.ClearWithScore, floatParam = 1000 },
        ],
        ChestInfoList = chest is null ? new() : [new StageChestInfo { chest = chest, percentage = 100 }],
    };

    /// <summary>Starts the lobby on a finished-tutorial save, then enters the battle.</summary>
    public StageBattleBed Start(SaveDataV1? save = null)
    {
        Save.StartWith(save ?? SaveTestBed.ClearedSave());
        EnterBattle();
        return this;
    }

    /// <summary>
    /// The write count and timeline are cleared after the load, so what a test reads there comes
    /// from the battle and not from the lobby or the scene change.
    /// </summary>
    public void EnterBattle()
    {
        Host.LoadScene(BATTLE);
        Save.Writes = 0;
        Save.Timeline.Clear();
    }

    private void BuildBattle()
    {
        BattleLoads++;
        new GameObject("InGameSound").AddComponent<InGameSound>();
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.IsMain = true;
        cam.Transform.Position = new System.Numerics.Vector3(0f, 0f, -10f);
        var stageRoot = new GameObject("Stage").Transform;
        if (PlayerFirst) Player = new PlayerDouble();
        Hud = UIFactory.Canvas("HudCanvas");
        Progress = StageProgressSetup.Build(stageRoot, Hud);
        // With PlayerFirst false on a first load, Player is still null here, so the combo is built
        // without a player's health.
        Combo = ComboSetup.Build(stageRoot, Hud, Player?.Health, System.Numerics.Vector3.Zero);
        Rewards = RewardSetup.Build(stageRoot, Hud, cam, StagePrefabs.Register(Host.World.Prefabs));
        Result = ResultScreenSetup.Build(null);
        Controller = StageClearSetup.Build(stageRoot, Progress, null, Result);
        if (!PlayerFirst) Player = new PlayerDouble();
        var ctx = new InGameContext(Stage, null, null, null, null, null);
        // Injection comes last because the search reaches just the objects that exist by now;
        // inactive ones are included, so a hidden object gets the context too.
        foreach (var target in EngineObject.FindObjectsOfType<IInGameInjectable>(includeInactive: true)) target.Inject(ctx);
    }

    public void Dispose() => Save.Dispose();
}
