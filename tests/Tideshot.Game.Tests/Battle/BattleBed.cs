using System.Numerics;
using System.Reflection;
using Quorvex.Sonira;
using Tideshot.Content;
using Tideshot.Content.Audio;
using Tideshot.Game.Battle.Enemies;
using Tideshot.Game.Battle.Player;
using Tideshot.Game.Battle.Spawning;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Sound;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Pooling;
using Tideshot.Platform.Rendering;
using Tideshot.Testing;

namespace Tideshot.Game.Tests.Battle;

/// <summary>
/// A headless battle of just what enemies need: a main camera (field of view 45, looking down +z) with
/// its "HitItPos", the cue table, the enemy templates and, on request, the player and the spawner.
/// </summary>
internal sealed class BattleBed : IDisposable
{
    public const string SCENE = "Battle";
    public static readonly Vector3 HitPoint = new(0f, -0.5f, 1.5f);

    public readonly HeadlessHost Host;

    public BattleBed(bool withPlayer = true, bool withSound = true, bool withHitPoint = true)
    {
        Host = new HeadlessHost();
        SortingLayers.Set(GameSortingLayers.Order);
        ContentMode.Headless = true;
        SoundTestKit.RegisterCatalog(Host, clipSeconds: 30f);
        EnemyPrefabs.Register(World.Prefabs);
        World.Scenes.Register(SCENE, _ =>
        {
            var cam = new GameObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
            Camera = cam.AddComponent<Camera>();
            Camera.FieldOfView = 45f;
            if (withHitPoint) new GameObject(FishEnemy.HIT_POINT_NAME, cam.Transform).Transform.LocalPosition = HitPoint;
            if (withSound) new GameObject("InGameSound").AddComponent<InGameSound>();
            if (withPlayer) Player = TestPlayer.Create();
        });
        Host.SetScreen(1920, 1080);
        Host.Boot(SCENE);
    }

    public World World => Host.World;

    public Camera Camera { get; private set; } = null!;

    public TestPlayer? Player { get; private set; }

    public CaptureLogSink Logs => Host.Logs;

    public Prefab Template(string enemyId) => World.Prefabs.Find(EnemyPrefabs.PrefabName(enemyId))!;

    /// <summary>An enemy from the pool at a point, as the spawner places one, without a slot service.</summary>
    public T Spawn<T>(string enemyId, Vector3 at) where T : Enemy =>
        Pool.Spawn(Template(enemyId), at, Quaternion.Identity).GetComponent<T>()!;

    public static int Cues(string name) => Sonira.FindActiveSources(name).Length;

    public bool IsSpawned(Component c) => World.Scenes.ActiveScene.Pool.IsSpawned(c.GameObject);

    /// <summary>Steps whole frames until <paramref name="seconds"/> of scaled time have passed since the call.</summary>
    public void RunScaled(float seconds)
    {
        double end = World.Time.TimeAsDouble + seconds - 1e-5;
        while (World.Time.TimeAsDouble < end) Host.Step();
    }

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

    public void Dispose() => Host.Dispose();
}

/// <summary>
/// The player as the enemies and the spawner read it. Its parts are still stand-ins, so the values that
/// they will one day compute are set here directly.
/// </summary>
internal sealed class TestPlayer
{
    private TestPlayer(PlayerCore core, PlayerHealth health, PlayerMovement movement)
    {
        Core = core;
        Health = health;
        Movement = movement;
    }

    public PlayerCore Core { get; }

    public PlayerHealth Health { get; }

    public PlayerMovement Movement { get; }

    public static TestPlayer Create(float maxHp = 100f)
    {
        var go = new GameObject("Player");
        var health = go.AddComponent<PlayerHealth>();
        var movement = go.AddComponent<PlayerMovement>();
        var core = go.AddComponent<PlayerCore>();
        core._playerHealth = health;
        core._playerMovement = movement;
        Set(typeof(PlayerCore), null, nameof(PlayerCore.Instance), core);
        var player = new TestPlayer(core, health, movement);
        player.SetHp(maxHp, maxHp);
        return player;
    }

    public void SetHp(float current, float max)
    {
        Set(typeof(PlayerHealth), Health, nameof(PlayerHealth.MaxHp), max);
        Set(typeof(PlayerHealth), Health, nameof(PlayerHealth.CurrentHp), current);
    }

    public float Distance
    {
        get => Movement.CurrentDistance;
        set => Set(typeof(PlayerMovement), Movement, nameof(PlayerMovement.CurrentDistance), value);
    }

    private static void Set(Type type, object? target, string property, object value) =>
        type.GetProperty(property, BindingFlags.Public | BindingFlags.Static | BindingFlags.Instance)!.SetValue(target, value);
}
