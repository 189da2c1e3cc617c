using System.Numerics;
using Tideshot.Game.Battle.Background;
using Tideshot.Game.Battle.Bootstrap;
using Tideshot.Game.Battle.CameraFx;
using Tideshot.Game.Battle.Clock;
using Tideshot.Game.Battle.Coins;
using Tideshot.Game.Battle.Combo;
using Tideshot.Game.Battle.Enemies;
using Tideshot.Game.Battle.Hud;
using Tideshot.Game.Battle.Markers;
using Tideshot.Game.Battle.Pause;
using Tideshot.Game.Battle.Player;
using Tideshot.Game.Battle.Result;
using Tideshot.Game.Battle.Score;
using Tideshot.Game.Battle.Sniper;
using Tideshot.Game.Battle.Spawning;
using Tideshot.Game.Battle.Stage;
using Tideshot.Game.Battle.Tutorial;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Sound;
using Tideshot.Platform;
using Tideshot.Platform.Scenes;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Scenes;

/// <summary>
/// The battle. World: the camera at <see cref="Eye"/> looking down +z under its shake pivot, the spawn
/// rows 9 to 16 units in front of it, the scope 20 in front, the background 50 behind them all. Screen
/// (one 1920 x 1080 canvas, back to front): the aim pad over the whole screen, the HUD that the scope
/// fades, the clock, combo and coin panels, the tutorial guides and the ink; the result screen on its
/// own canvas above everything, taking every press once a stage has ended.
/// </summary>
internal static class InGameScene
{
    public static readonly Vector3 Eye = Vector3.Zero;

    public static void Build(Scene scene)
    {
        var world = World.Current;
        var assets = world.Assets;
        var prefabs = world.Prefabs;
        SaveSetup.BuildIfAbsent(StageDB.TUTORIAL_STAGE_ID);
        SoundSetup.BuildManagerIfAbsent();
        var root = new GameObject("Battle").Transform;

        InGameBootstrapSetup.Build(root, assets.LoadByAddress<StageDB>(CatalogAddresses.STAGES), assets.LoadByAddress<GunSOListSO>(CatalogAddresses.GUNS));
        SoundSetup.BuildBattleCues();
        var camera = CameraShakeSetup.Build(root, Eye);
        var player = PlayerSetup.Build(root);
        var lens = new GameObject("Lens", root).Transform;
        lens.Position = Eye;
        BackgroundSetup.Build(lens, player.Movement);
        var spawner = SpawnSetup.Build(root, Eye);

        var canvas = UIFactory.Canvas("BattleCanvas");
        var aimLayer = UIFactory.Stretch("AimLayer", canvas);
        var hud = UIFactory.Stretch("Hud", canvas);
        var hudGroup = hud.GameObject.AddComponent<CanvasGroup>();
        var sniper = SniperSetup.Build(root, aimLayer, camera, prefabs.Find(BulletPrefabs.BULLET_MARKER), 1 << EnemyPrefabs.ENEMY_LAYER, hudGroup);
        ScoreSetup.Build(root, hud);
        var progress = StageProgressSetup.Build(root);
        ClockSetup.Build(root, canvas);
        HudSetup.Build(hud, sniper.Controller, progress, prefabs);
        ComboSetup.Build(root, canvas, player.Health, Eye + new Vector3(0f, -1.2f, 4f));
        RewardSetup.Build(root, canvas, camera, prefabs.Find(CoinPrefabs.STAGE_COIN));
        TutorialSetup.Build(canvas, canvas.GameObject.GetComponentInChildren<ComboUI>(includeInactive: true));
        InkSplashSetup.Build(canvas, prefabs.Find(InkPrefabs.INK_BLOT));
        PauseSetup.Build(canvas, root);

        var result = ResultScreenSetup.Build(null);
        StageClearSetup.Build(root, progress, spawner, result);
    }
}
