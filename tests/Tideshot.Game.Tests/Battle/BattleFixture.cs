/*
 * Sets up a small headless battle scene for tests that aim and shoot at fixture enemies. The
 * constructor only prepares the host and registers the scene; Load then makes the scene system
 * call Build, which creates the managers, camera, player, HUD and enemies and stores them in the
 * public fields. Tests drive the result through PlayerScript and read back cues, vibrations and
 * markers. Disposing the fixture disposes the host that everything runs on.
 */
using System.Numerics;
using Quorvex.Sonira;
using Tideshot.Content;
using Tideshot.Game.Battle.Bootstrap;
using Tideshot.Game.Battle.CameraFx;
using Tideshot.Game.Battle.Enemies;
using Tideshot.Game.Battle.Markers;
using Tideshot.Game.Battle.Player;
using Tideshot.Game.Battle.Sniper;
using Tideshot.Game.Battle.Stage;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Scenes;
using Tideshot.Game.Sound;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.Devices;
using Tideshot.Platform.Physics;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;
using Tideshot.Testing;
using Tideshot.Testing.Battle;
using Tideshot.Testing.Devices;

namespace Tideshot.Game.Tests.Battle;

/// <summary>
/// A battle of just the aiming parts: the save and progress managers behind the bootstrap, the camera
/// under its shake pivot, the sniper with scope, gauge and aim pad, the player, the score, the cue table
/// and one or two fixture enemies (a collider on the enemy layer, angles, health and a "Visual" child).
/// </summary>
internal sealed class BattleFixture : IDisposable
{
    public const string SCENE = "SniperFixture";
    public const string OTHER_SCENE = "Elsewhere";
    public const int ENEMY_LAYER = 8;
    public const int ATTACK_POWER = 10;
    public const int LIFE_STEAL = 15;

    public readonly HeadlessHost Host = new();
    public readonly RecordingVibratorBridge Vibrator = new();

    /// <summary>
    /// These stay null until Load has run Build, and loading the scene again points them at the new
    /// objects.
    /// </summary>
    public Camera Camera = null!;
    public SniperRig Rig = null!;
    public PlayerCore Player = null!;
    public ScoreManager Score = null!;
    public CanvasGroup Hud = null!;
    public RectTransform HudPanel = null!;
    public TestEnemy Enemy = null!;
    public TestEnemy OtherEnemy = null!;
    public SaveDataV1 Save = null!;

    /// <summary>Set before <see cref="Load"/> to change the scene as it is built.</summary>
    public Action<BattleFixture>? Customize { get; set; }

    public BattleFixture()
    {
        // Layer order and content mode are static settings, so they are set before anything is
        // built that could read them.
        SortingLayers.Set(GameSortingLayers.Order);
        ContentMode.Headless = true;
        SoundTestKit.RegisterCatalog(Host, clipSeconds: 30f);
        Host.World.Vibrator = Vibrator;
        Host.World.Scenes.Register(SCENE, _ => Build());
        Host.World.Scenes.Register(OTHER_SCENE, _ => new GameObject("Nothing"));
    }

    public SniperController Sniper => Rig.Controller;

    public ScopeManager Scope => Rig.ScopeManager;

    /// <summary>
    /// Each read makes a new ScriptedPlayer over the current Rig, so it follows a reload, but two
    /// reads give two separate objects.
    /// </summary>
    public ScriptedPlayer PlayerScript => new(Host, Rig.Controller, Rig.AimPad);

    /// <summary>Builds the scene and runs its first frame.</summary>
    public BattleFixture Load()
    {
        Host.LoadScene(SCENE);
        return this;
    }

    public int Cues(string codeName) => Sonira.FindActiveSources(codeName).Length;

    /// <summary>
    /// A copy of the calls so far: vibrations recorded later do not appear in a list already taken.
    /// </summary>
    public List<VibratorCall> Vibrations => Vibrator.Calls.ToList();

    public List<Bullet> Markers() => EngineObject.FindObjectsOfType<Bullet>(includeInactive: true);

    private void Build()
    {
        var save = new GameObject("SaveManager").AddComponent<SaveManager>();
        // Its start sequence would replace the record; the battle only reads it.
        save.Enabled = false;
        // The selected stage id has to match the one stage put in the StageDB below, so change
        // both together.
        Save = new SaveDataV1
        {
            selectedStageId = "stage_fixture",
            equippedGunId = "",
            bus = new BusData { maxHp = 100f, speed = 5f, comboRecovery = 10f },
            gunUpgrade = new GunUpgradeData { attackPower = ATTACK_POWER, lifeStealRatio = LIFE_STEAL },
        };
        save.Data = Save;
        new GameObject("ProgressManager").AddComponent<ProgressManager>();

        var root = new GameObject("Battle").Transform;
        var stages = new StageDB { stages = [new StageSO { stageId = "stage_fixture", name = "Fixture" }] };
        InGameBootstrapSetup.Build(root, stages, new GunSOListSO());
        new GameObject("InGameSound", root).AddComponent<InGameSound>();
        Camera = CameraShakeSetup.Build(root, Vector3.Zero);
        Player = PlayerSetup.Build(root);

        var canvas = UIFactory.Canvas("BattleCanvas");
        var marker = BulletPrefabs.Register(Host.World.Prefabs);
        var aimLayer = UIFactory.Stretch("AimLayer", canvas);
        // One panel serves two users: the sniper gets its CanvasGroup and the score is built
        // inside its rectangle.
        HudPanel = UIFactory.Node("HudPanel", canvas, new Vector2(0f, 400f), new Vector2(1920f, 280f));
        HudPanel.GameObject.AddComponent<Image>();
        Hud = HudPanel.GameObject.AddComponent<CanvasGroup>();
        // The sniper takes a bit mask while objects carry a layer index: 1 << 8 is 256, the mask
        // that holds only the enemies' layer 8.
        Rig = SniperSetup.Build(root, aimLayer, Camera, marker, 1 << ENEMY_LAYER, Hud);
        Score = ScoreSetup.Build(root, HudPanel);

        // Both enemies stand at depth 40 with centres 7 apart in x. Their colliders are 2 wide, so
        // they never overlap and a shot can single one out.
        Enemy = MakeEnemy(root, "Fish", new Vector3(3f, 1f, 40f));
        OtherEnemy = MakeEnemy(root, "Flyer", new Vector3(-4f, -1.5f, 40f));
        // Runs last, so the callback finds every field filled and can still alter the scene before
        // its first frame.
        Customize?.Invoke(this);
    }

    public static TestEnemy MakeEnemy(Transform parent, string name, Vector3 position)
    {
        var go = new GameObject(name, parent) { Layer = ENEMY_LAYER };
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 1f);
        go.AddComponent<EnemyAngleConfig>();
        go.AddComponent<EnemyHealth>();
        // Added after the collider, angles and health, so those are already on the object when the
        // enemy component arrives.
        var enemy = go.AddComponent<TestEnemy>();
        var visual = new GameObject(Bullet.VISUAL_CHILD, go.Transform).AddComponent<SpriteRenderer>();
        // The full type name is needed because plain Enemy would mean this class's field of that
        // name.
        visual.SortingLayerName = Tideshot.Game.Battle.Enemies.Enemy.ENEMY_SORTING_LAYER;
        return enemy;
    }

    public void Dispose() => Host.Dispose();
}
