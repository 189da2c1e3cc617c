/*
 * Tests the battle scene as the game assembles it, reached through the title and the lobby. The
 * constructor enters the battle on a new bed for each case and Dispose takes it down, so no case
 * sees another's fish or score. One test inspects the scene's objects, settings and logs; the
 * others wait for a live fish, shoot through ScriptedPlayer in the order press, aim, wait for a
 * zone, release, and then read the fish's health and the score.
 */
using System.Numerics;
using Tideshot.Game.Battle.CameraFx;
using Tideshot.Game.Battle.Clock;
using Tideshot.Game.Battle.Coins;
using Tideshot.Game.Battle.Combo;
using Tideshot.Game.Battle.Enemies;
using Tideshot.Game.Battle.Hud;
using Tideshot.Game.Battle.Player;
using Tideshot.Game.Battle.Result;
using Tideshot.Game.Battle.Score;
using Tideshot.Game.Battle.Sniper;
using Tideshot.Game.Battle.Spawning;
using Tideshot.Game.Battle.Stage;
using Tideshot.Game.Battle.Tutorial;
using Tideshot.Game.Scenes;
using Tideshot.Game.Sound;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Physics;
using Tideshot.Platform.Rendering;
using Tideshot.Testing.Battle;

namespace Tideshot.Game.Tests.Scenes;

/// <summary>The assembled battle, entered from the lobby on a new save (the tutorial stage).</summary>
public sealed class InGameSceneTests : IDisposable
{
    private readonly GameBed _bed = new();

    public InGameSceneTests()
    {
        _bed.EnterBattle();
    }

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void The_battle_holds_every_manager_the_camera_rig_the_tutorial_guides_and_a_template_for_every_species()
    {
        Assert.Equal("InGame", _bed.ActiveScene);
        var camera = Camera.Main!;
        Assert.Equal(45f, camera.FieldOfView);
        Assert.NotNull(camera.Transform.Find(FishEnemy.HIT_POINT_NAME));
        Assert.NotNull(camera.Transform.Parent);
        // The shake moves the camera's parent and not the camera, so the rig needs that extra
        // transform between the scene and the camera.
        Assert.Same(camera.Transform.Parent, CameraShakeManager.Instance!.target);
        var sniper = EngineObject.FindObjectOfType<SniperController>()!;
        // A layer mask holds one bit per layer, so layer 3, for example, would be 1 << 3 = 8.
        // Equality shows that shots test the enemy layer and no other.
        Assert.Equal(1 << EnemyPrefabs.ENEMY_LAYER, sniper._hitMask);
        Assert.Equal(20f, sniper._zoomedFov);
        // A smaller field of view is a tighter zoom, so a perfect shot must kick in further than a
        // good one, and both further than the resting zoom of 20.
        Assert.True(sniper._fovKickPerfect < sniper._fovKickGood && sniper._fovKickGood < sniper._zoomedFov);
        Assert.NotNull(InGameSound.Instance);
        Assert.NotNull(PlayerCore.Instance);
        Assert.NotNull(TimeManager.Instance);
        Assert.NotNull(ScoreManager.Instance);
        Assert.NotNull(RewardManager.Instance);
        Assert.NotNull(InkSplashUI.Instance);
        // These are looked up by exact type among inactive objects as well, so a subclass would
        // not count but a component on a hidden object does.
        foreach (var t in new[] { typeof(SpawnManager), typeof(StageProgress), typeof(StageClearController), typeof(ComboManager), typeof(ClearEffectUI), typeof(PlayerUIShower), typeof(BuddySetter) })
            Assert.True(EngineObject.FindObjectsOfType<Component>(includeInactive: true).Exists(c => c.GetType() == t), t.Name);
        Assert.True(EngineObject.FindObjectOfType<InGameTutorialController>()!.IsRunning);

        // The log checks need this time to pass first, because a missing template is only reported
        // once the spawner sets up its stage data.
        _bed.Host.RunSeconds(2f);
        Assert.DoesNotContain(_bed.Host.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("SpawnManager.SetStageData : no enemy template", StringComparison.Ordinal));
        Assert.Equal(0, _bed.Host.Logs.Count(LogLevel.Error));
    }

    [Fact]
    public void A_perfect_shot_on_a_spawned_fish_hurts_it_and_scores_and_after_the_end_the_result_screen_takes_every_press()
    {
        // Waits for a fish that is alive and not being moved from outside, so that it is not
        // carried off between aiming and release.
        _bed.Host.RunUntil(() => EngineObject.FindObjectOfType<FishEnemy>() is { } f && f.IsAlive() && !f.IsExternallyMoving, 900, "a fish");
        var fish = EngineObject.FindObjectOfType<FishEnemy>()!;
        var player = ScriptedPlayer.Find(_bed.Host)!;
        int before = fish.enemyHealth!.CurrentHp;
        player.Press();
        Assert.True(player.AimAt(fish.Position));
        Assert.True(player.WaitForZone(Tideshot.Game.Battle.Sniper.ScopeManager.ShotGrade.Perfect));
        player.Release();
        _bed.Host.RunSeconds(0.3f);
        // A kill counts as a hit as well, whatever the health then reads.
        Assert.True(fish.enemyHealth.CurrentHp < before || !fish.IsAlive());
        Assert.Equal(100, ScoreManager.Instance!.CurrentScore);
        // Waits out the lock that follows a shot. Otherwise the refused press below could be due
        // to that lock and not to the end of the stage.
        player.WaitUntilUnlocked();

        _bed.FailStage();
        _bed.Host.RunSeconds(1f);
        player.Press();
        Assert.False(player.Sniper.IsAiming);
        player.Release();
    }

    [Theory]
    [InlineData(2.5f)]
    [InlineData(-2.5f)]
    public void A_fish_paced_to_the_end_of_the_near_row_is_hit_on_the_edge_the_scope_can_reach(float x)
    {
        _bed.Host.RunUntil(() => EngineObject.FindObjectOfType<FishEnemy>() is { } f && f.IsAlive() && !f.IsExternallyMoving, 900, "a fish");
        var fish = EngineObject.FindObjectOfType<FishEnemy>()!;
        // With the spawner off and the other enemies inactive, nothing else can take the shot or
        // add to the score.
        EngineObject.FindObjectOfType<SpawnManager>()!.Enabled = false;
        foreach (var other in EngineObject.FindObjectsOfType<Enemy>())
            if (other != fish) other.GameObject.SetActive(false);
        // Held where its pacing ends, beside the near row's outer slot, with no attack to carry it off.
        var at = InGameScene.Eye + new Vector3(x, -1.1f, 9f);
        fish.AddAttackBlock();
        fish.moveSpeed = 0f;
        // The origin moves along with the position, so the fish's pacing has no distant point to
        // return to.
        fish.SetOriginPos(at);
        fish.Transform.Position = at;
        var player = ScriptedPlayer.Find(_bed.Host)!;
        // Guards the set-up by projecting the fish's sideways offset from depth 9 onto the scope's
        // depth: 2.5 / 9 is about 0.28 of SCOPE_DEPTH. That must exceed the scope's limit, or the
        // shot could hit the centre and the test would say nothing about the edge.
        Assert.True(MathF.Abs(x) * SniperSetup.SCOPE_DEPTH / 9f > player.Sniper._scopeLimitX, "the fish's centre is within the scope's reach");
        int before = fish.enemyHealth!.CurrentHp;

        player.Press();
        // Aims at the collider and not at the position as above, since the centre is out of reach.
        Assert.True(player.AimAt(fish.GetComponent<Collider>()!));
        Assert.True(player.WaitForZone(ScopeManager.ShotGrade.Good));
        player.Release();
        _bed.Host.RunSeconds(0.3f);

        Assert.True(fish.enemyHealth.CurrentHp < before || !fish.IsAlive(), "the shot did not land");
        Assert.Equal(ScoreManager.Instance!._goodPoint, ScoreManager.Instance.CurrentScore);
    }
}
