using System.Numerics;
using Tideshot.Content;
using Tideshot.Game.Battle.Bootstrap;
using Tideshot.Game.Battle.CameraFx;
using Tideshot.Game.Battle.Clock;
using Tideshot.Game.Battle.Coins;
using Tideshot.Game.Battle.Combo;
using Tideshot.Game.Battle.Enemies;
using Tideshot.Game.Battle.Hud;
using Tideshot.Game.Battle.Markers;
using Tideshot.Game.Battle.Player;
using Tideshot.Game.Battle.Result;
using Tideshot.Game.Battle.Score;
using Tideshot.Game.Battle.Sniper;
using Tideshot.Game.Battle.Spawning;
using Tideshot.Game.Battle.Stage;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Sound;
using Tideshot.Game.Tests.Foundation;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Physics;
using Tideshot.Platform.Pooling;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;
using Tideshot.Testing;
using Tideshot.Testing.Battle;
using Tideshot.Testing.Devices;

namespace Tideshot.Game.Tests.Battle;

/// <summary>
/// A headless battle of just the areas a test asks for (<see cref="BattleParts"/>). The lobby starts
/// first with the real save managers over a temporary save (and the lobby's chest and stats stand-ins),
/// then "InGame" is built: the real bootstrap injecting the stage's context, the camera under its shake
/// pivot, and the chosen areas as their Setups make them. The save's bus stands still, so distance is
/// covered only when a test drives it.
/// </summary>
internal sealed class BattleBed : IDisposable
{
    public const string BATTLE = "InGame";
    public const string OTHER_SCENE = "Elsewhere";
    public const int ATTACK_POWER = 10;
    public const int LIFE_STEAL = 15;
    public const float MAX_HP = 100f;

    public readonly SaveBed Save = new();
    public readonly RecordingVibratorBridge Vibrator = new();
    public readonly BattleParts Parts;
    public StageSO BattleStage;

    /// <summary>When false the player hub is made after every other battle object.</summary>
    public bool PlayerFirst = true;

    public int BattleLoads;

    /// <summary>Runs at the end of every build of the battle, to add what a test needs.</summary>
    public Action<BattleBed>? Customize;

    private readonly Prefab _marker;
    private readonly Prefab _coin;

    public BattleBed(BattleParts parts = BattleParts.Enemies, StageSO? stage = null)
    {
        Parts = parts;
        SortingLayers.Set(GameSortingLayers.Order);
        ContentMode.Headless = true;
        BattleStage = stage ?? DefaultStage(Save.Chests.chests[0]);
        SoundTestKit.RegisterCatalog(Host, clipSeconds: 30f);
        Host.World.Vibrator = Vibrator;
        Host.SetScreen(1920, 1080);
        EnemyPrefabs.Register(World.Prefabs);
        _marker = BulletPrefabs.Register(World.Prefabs);
        _coin = CoinPrefabs.Register(World.Prefabs);
        HudPrefabs.Register(World.Prefabs);
        World.Scenes.Register(BATTLE, _ => Build());
        World.Scenes.Register(OTHER_SCENE, _ => new GameObject("Nothing"));
    }

    public HeadlessHost Host => Save.Host;

    public World World => Host.World;

    public CaptureLogSink Logs => Host.Logs;

    public SaveDataV1 Data => Save.Data;

    // ---- what the battle scene holds ------------------------------------------------------------

    public Camera Camera { get; private set; } = null!;

    public PlayerCore? Player { get; private set; }

    public RectTransform HudCanvas { get; private set; } = null!;

    public SniperRig? Rig { get; private set; }

    public ScoreManager? Score { get; private set; }

    /// <summary>A HUD strip that blocks presses, faded by the scope.</summary>
    public RectTransform? HudPanel { get; private set; }

    public CanvasGroup? HudGroup { get; private set; }

    public TestEnemy Enemy { get; private set; } = null!;

    public TestEnemy OtherEnemy { get; private set; } = null!;

    public StageProgress? Progress { get; private set; }

    public StageClearController? Controller { get; private set; }

    public ClearEffectUI? Result { get; private set; }

    public RewardManager? Rewards { get; private set; }

    public ComboManager? Combo { get; private set; }

    /// <summary>The stage's spawner over the scene's spawn rows, given the stage by the bootstrap.</summary>
    public SpawnManager? Spawns { get; private set; }

    public SniperController Sniper => Rig!.Controller;

    public ScopeManager Scope => Rig!.ScopeManager;

    public ScriptedPlayer PlayerScript => new(Host, Rig!.Controller, Rig.AimPad);

    /// <summary>Where attackers bite, in the world.</summary>
    public Vector3 HitPoint => Camera.Transform.Find(FishEnemy.HIT_POINT_NAME)!.Position;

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

    /// <summary>A finished-tutorial save whose player has <see cref="MAX_HP"/>, a still bus and the bed's gun upgrade.</summary>
    public static SaveDataV1 DefaultSave()
    {
        var save = SaveBed.ClearedSave();
        // Past level 1 the starter bus is not applied over the base; the stats stand-in copies the base.
        save.busBase = new BusData { level = 2, maxHp = MAX_HP, speed = 0f, comboRecovery = 10f };
        save.bus = new BusData { level = 2, maxHp = MAX_HP, speed = 0f, comboRecovery = 10f };
        save.gunUpgradeBase = new GunUpgradeData { level = 1, starCount = 1, attackPower = ATTACK_POWER, lifeStealRatio = LIFE_STEAL };
        save.gunUpgrade = new GunUpgradeData { level = 1, starCount = 1, attackPower = ATTACK_POWER, lifeStealRatio = LIFE_STEAL };
        return save;
    }

    /// <summary>Starts the lobby on <paramref name="save"/> (by default <see cref="DefaultSave"/>) with this stage selected, then enters the battle.</summary>
    public BattleBed Start(SaveDataV1? save = null)
    {
        save ??= DefaultSave();
        save.selectedStageId = BattleStage.stageId;
        Save.StartWith(save);
        EnterBattle();
        return this;
    }

    /// <summary>Loads the battle (again) and forgets the writes made so far.</summary>
    public BattleBed EnterBattle()
    {
        Host.LoadScene(BATTLE);
        Save.Writes = 0;
        Save.Timeline.Clear();
        return this;
    }

    // ---- driving the real player ------------------------------------------------------------------

    /// <summary>Runs one frame in which the bus covers the way to <paramref name="distance"/>, then stops it again.</summary>
    public void DriveTo(float distance)
    {
        var movement = Player!.Movement!;
        var health = Player.Health!;
        float share = MathF.Max(health.CurrentHp / health.MaxHp, movement._minSpeedRatio);
        float dt = Host.FrameSeconds * World.Time.TimeScale;
        // A hair over, so a float step never stops just short of a stage's end.
        movement.SetMoveSpeed((distance - movement.CurrentDistance) * 1.00001f / (dt * share));
        Host.Step();
        movement.SetMoveSpeed(0f);
    }

    /// <summary>An enemy's bite: the player takes <paramref name="damage"/> through its health.</summary>
    public void Bite(int damage) => Player!.Health!.TakeDamage(damage);

    /// <summary>Brings the player's hit points down to <paramref name="hp"/> through real damage.</summary>
    public void WoundTo(float hp) => Bite((int)(Player!.Health!.CurrentHp - hp));

    public void KillPlayer() => Bite((int)MathF.Ceiling(Player!.Health!.CurrentHp) + 1);

    // ---- enemies and the spawner ------------------------------------------------------------------

    public Prefab Template(string enemyId) => World.Prefabs.Find(EnemyPrefabs.PrefabName(enemyId))!;

    /// <summary>An enemy from the pool at a point, as the spawner places one, without a slot service.</summary>
    public T Spawn<T>(string enemyId, Vector3 at) where T : Enemy =>
        Pool.Spawn(Template(enemyId), at, Quaternion.Identity).GetComponent<T>()!;

    public List<VibratorCall> Vibrations => Vibrator.Calls.ToList();

    public List<Bullet> Markers() => EngineObject.FindObjectsOfType<Bullet>(includeInactive: true);

    public bool IsSpawned(Component c) => World.Scenes.ActiveScene.Pool.IsSpawned(c.GameObject);

    /// <summary>Steps whole frames until <paramref name="seconds"/> of scaled time have passed since the call.</summary>
    public void RunScaled(float seconds)
    {
        double end = World.Time.TimeAsDouble + seconds - 1e-5;
        while (World.Time.TimeAsDouble < end) Host.Step();
    }

    /// <summary>A spawner over the given slot points (rows' layers in turn), given <paramref name="stage"/>.</summary>
    public SpawnManager Spawner(StageSO stage, params Vector3[] points)
    {
        var root = new GameObject("Spawner");
        var manager = root.AddComponent<SpawnManager>();
        var list = new SpawnPointSorting?[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var p = new GameObject("Point" + i, root.Transform);
            p.Transform.Position = points[i];
            list[i] = p.AddComponent<SpawnPointSorting>();
            list[i]!.targetSortingLayerName = SpawnSetup.RowLayers[i % SpawnSetup.RowLayers.Length];
        }
        manager._spawnPoints = list;
        manager.SetStageData(stage);
        return manager;
    }

    public static StageSO Stage(int distance = 0, params SpawnWaveInfo[] waves) =>
        new() { stageId = "test", DistanceOfStage = distance, WaveInfoList = new List<SpawnWaveInfo>(waves) };

    public static SpawnWaveInfo Wave(int start, params (string Id, float Lo, float Hi)[] entries)
    {
        var wave = new SpawnWaveInfo { waveStartDistance = start, spawnIntervalMultiplierMinMax = Vector2.One };
        foreach (var (id, lo, hi) in entries)
            wave.spawnInfoList.Add(new SpawnEnemyInfo { enemy = id, spawnIntervalMinMax = new Vector2(lo, hi) });
        return wave;
    }

    /// <summary>
    /// A shooting-range enemy: a collider on the enemy layer, angles, health and a "Visual" child. It
    /// stands still and never attacks, so the aim ray rests on it and only shots change its health.
    /// </summary>
    public static TestEnemy MakeEnemy(Transform parent, string name, Vector3 position, int maxHp = 100)
    {
        var go = new GameObject(name, parent) { Layer = EnemyPrefabs.ENEMY_LAYER };
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 1f);
        go.AddComponent<EnemyAngleConfig>();
        go.AddComponent<EnemyHealth>()._maxHp = maxHp;
        var enemy = go.AddComponent<TestEnemy>();
        enemy.moveDistance = 0f;
        enemy.minAttackDelay = enemy.maxAttackDelay = 1e6f;
        var visual = new GameObject(EnemyPrefabs.VISUAL, go.Transform).AddComponent<SpriteRenderer>();
        visual.SortingLayerName = Tideshot.Game.Battle.Enemies.Enemy.ENEMY_SORTING_LAYER;
        return enemy;
    }

    private bool Has(BattleParts part) => (Parts & part) == part;

    private void Build()
    {
        BattleLoads++;
        var root = new GameObject("Battle").Transform;
        InGameBootstrapSetup.Build(root, new StageDB { stages = [BattleStage] }, new GunSOListSO());
        if (Has(BattleParts.Sound)) new GameObject("InGameSound", root).AddComponent<InGameSound>();
        Camera = CameraShakeSetup.Build(root, Vector3.Zero);
        if (!Has(BattleParts.HitPoint)) Camera.Transform.Find(FishEnemy.HIT_POINT_NAME)!.SetParent(root);
        Player = null;
        if (PlayerFirst && Has(BattleParts.Player)) Player = PlayerSetup.Build(root);

        HudCanvas = UIFactory.Canvas("BattleCanvas");
        if (Has(BattleParts.Sniper)) BuildShootingRange(root);
        if (Has(BattleParts.StageFlow)) BuildStageFlow(root);
        if (!PlayerFirst && Has(BattleParts.Player)) Player = PlayerSetup.Build(root);
        Customize?.Invoke(this);
    }

    private void BuildShootingRange(Transform root)
    {
        var aimLayer = UIFactory.Stretch("AimLayer", HudCanvas);
        HudPanel = UIFactory.Node("HudPanel", HudCanvas, new Vector2(0f, 400f), new Vector2(1920f, 280f));
        HudPanel.GameObject.AddComponent<Image>();
        HudGroup = HudPanel.GameObject.AddComponent<CanvasGroup>();
        Rig = SniperSetup.Build(root, aimLayer, Camera, _marker, 1 << EnemyPrefabs.ENEMY_LAYER, HudGroup);
        Score = ScoreSetup.Build(root, HudPanel);
        Enemy = MakeEnemy(root, "Fish", new Vector3(3f, 1f, 40f));
        OtherEnemy = MakeEnemy(root, "Flyer", new Vector3(-4f, -1.5f, 40f));
    }

    private void BuildStageFlow(Transform root)
    {
        var stageRoot = new GameObject("Stage", root).Transform;
        Spawns = SpawnSetup.Build(root);
        Progress = StageProgressSetup.Build(stageRoot);
        ClockSetup.Build(stageRoot, HudCanvas);
        Combo = ComboSetup.Build(stageRoot, HudCanvas, Player?.Health, Vector3.Zero);
        Rewards = RewardSetup.Build(stageRoot, HudCanvas, Camera, _coin);
        Result = ResultScreenSetup.Build(null);
        Controller = StageClearSetup.Build(stageRoot, Progress, Spawns, Result);
    }

    public void Dispose() => Save.Dispose();
}
