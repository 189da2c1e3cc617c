/*
 * Follows an enemy from its killing hit, or from an early removal, to its place in the pool. Each
 * test starts its own BattleBed, spawns an enemy, and then alternates between acting on it and
 * running scaled time. Assertions made straight after a hit, with no time run, check what must
 * happen inside that call; those after RunScaled check what the death animation does later. The
 * run lengths are chosen around an animation of about 0.6 s, so changing its length means
 * revisiting them.
 */
using System.Numerics;
using Tideshot.Game.Battle.Enemies;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform;
using Tideshot.Platform.Animation;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Physics;
using Tideshot.Platform.Pooling;
using Tideshot.Platform.Rendering;
using Tideshot.Testing.Audio;
using static Tideshot.Game.Battle.Sniper.ScopeManager;

namespace Tideshot.Game.Tests.Battle.Enemies;

public class EnemyDeathTests
{
    [Fact]
    public void Death_runs_once_then_after_its_animation_frees_the_slot_tells_the_markers_and_returns_to_the_pool()
    {
        using var bed = new BattleBed().Start();
        var fish = bed.Spawn<FishEnemy>(EnemyIds.FISH, new Vector3(1f, 0f, 10f));
        // Both handlers write to one list, so a single comparison checks the order of the two
        // events as well as how often each is raised.
        var events = new List<string>();
        fish.OnDespawnFromSpawn += e => events.Add("despawn:" + (e == fish));
        fish.OnRealDead += () => events.Add("dead");
        var sprite = fish.GetComponentInChildren<SpriteRenderer>()!;
        var at = fish.Position;

        // A fish has 20 hit points, so 25 kills it. The direct Die call that follows must then
        // change nothing, which is why the death cue is counted once below.
        fish.enemyHealth!.TakeDamage(25, ShotGrade.Good);
        fish.enemyHealth.Die();
        Assert.False(fish.IsAlive());
        Assert.False(fish.GetComponent<Collider>()!.Enabled);
        Assert.Equal(GameSortingLayers.ENEMY_DEAD, sprite.SortingLayerName);
        Assert.True(fish.GetComponentInChildren<Animator>()!.GetBool(Enemy.PARAM_DIE));
        Assert.Equal((1, 1), (ActiveCues.Count("sfx_enemy_dead"), ActiveCues.Count("sfx_enemy_hitted")));

        // The rise of 0.6 is already complete at 0.18 s, long before the fish leaves the scene.
        bed.RunScaled(0.18f);
        Assert.Equal(at.Y + 0.6f, fish.Position.Y, 2);
        // At 0.57 s in all the fish must still be spawned and silent, and at 0.62 s it must be
        // gone. The end of the death is pinned between these two moments.
        bed.RunScaled(0.39f);
        Assert.True(bed.IsSpawned(fish));
        Assert.Empty(events);
        bed.RunScaled(0.05f);
        Assert.Equal(new[] { "despawn:True", "dead" }, events);
        Assert.False(bed.IsSpawned(fish));

        // No coin service in this scene: one error, and the death still completes.
        Assert.Single(bed.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("RewardManager"));
    }

    [Fact]
    public void A_hit_that_kills_an_attacking_fish_starts_its_death_in_the_air_with_its_layer_and_lock_given_back()
    {
        using var bed = new BattleBed().Start();
        var fish = bed.Spawn<FishEnemy>(EnemyIds.FISH, new Vector3(1f, 0f, 10f));
        var sprite = fish.GetComponentInChildren<SpriteRenderer>()!;
        // This layer differs from the one the attack sets, so the later check can tell a restored
        // layer from one that was never changed.
        sprite.SortingLayerName = GameSortingLayers.ENEMY_MID;
        fish.ForceAttackNow();
        Assert.Equal(Enemy.ENEMY_SORTING_LAYER, sprite.SortingLayerName);
        bed.RunScaled(0.2f);
        var mid = fish.Position;
        Assert.True(mid.Z < 9f);

        // No time runs between this hit and the next three checks, so the lock, the layer and the
        // attack flag must be given back within the damage call.
        fish.enemyHealth!.TakeDamage(100, ShotGrade.Perfect);
        Assert.False(fish.IsExternallyMoving);
        Assert.Equal(GameSortingLayers.ENEMY_MID, sprite.SortingLayerName);
        Assert.False(fish.GetComponentInChildren<Animator>()!.GetBool(Enemy.PARAM_ATTACK));
        bed.RunScaled(0.18f);
        // X and Z must match exactly: an attack jump left running would still carry the fish along
        // them. The height is measured from the point of the hit, not from the spawn point.
        Assert.Equal((mid.X, mid.Z), (fish.Position.X, fish.Position.Z));
        Assert.InRange(fish.Position.Y - mid.Y, 0.55f, 0.6f);
    }

    [Fact]
    public void An_enemy_sent_back_at_stage_end_mid_warning_comes_back_untinted_in_this_scene_and_the_next()
    {
        using var bed = new BattleBed().Start();
        var stage = BattleBed.Stage(0, BattleBed.Wave(0, (EnemyIds.FISH, 100f, 100f)));
        var spawner = bed.Spawner(stage, new Vector3(0f, 0f, 10f));
        bed.Host.Step();
        var alive = new List<Enemy>();
        spawner.GetAliveEnemiesNonAlloc(alive, null);
        var fish = Assert.IsType<FishEnemy>(Assert.Single(alive));
        var sprite = fish.GetComponentInChildren<SpriteRenderer>()!;
        int raised = 0;
        fish.OnRealDead += () => raised++;
        // Full red means that the fish is inside its attack warning, the state in which a leftover
        // tint could be carried into the next life.
        bed.Host.RunUntil(() => sprite.Color == new Color(1f, 0f, 0f, 1f), 600, "warning tint");

        spawner.OnStageCleared();
        Assert.False(bed.IsSpawned(fish));
        // The list still holds the fish from the first call, so it ends up empty only if the query
        // clears it before filling it.
        spawner.GetAliveEnemiesNonAlloc(alive, null);
        Assert.Empty(alive);
        // One second outlasts a death animation, so a death wrongly started by the stage end would
        // have raised its event by now.
        bed.RunScaled(1f);
        Assert.Equal(0, raised);
        Assert.Equal(0, bed.Logs.Count(LogLevel.Error));

        // The pool hands back the same object, so the sprite found earlier belongs to this new
        // life and shows whether its colour was reset.
        var again = Pool.Spawn(bed.Template(EnemyIds.FISH), Vector3.Zero, Quaternion.Identity);
        Assert.Same(fish.GameObject, again);
        Assert.Equal(Color.White, sprite.Color);

        // After entering battle again the pool gives a different object, so white here means that
        // the tint did not reach new instances through the template.
        bed.EnterBattle();
        var next = Pool.Spawn(bed.Template(EnemyIds.FISH), Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(fish.GameObject, next);
        Assert.Equal(Color.White, next.GetComponentInChildren<SpriteRenderer>()!.Color);
    }

    [Fact]
    public void An_enemy_pooled_away_during_its_death_animation_pays_nothing_later()
    {
        using var bed = new BattleBed().Start();
        var fish = bed.Spawn<FishEnemy>(EnemyIds.FISH, new Vector3(0f, 0f, 10f));
        int raised = 0;
        fish.OnDespawnFromSpawn += _ => raised++;
        fish.enemyHealth!.TakeDamage(100, ShotGrade.Good);
        // At 0.2 s the death animation is still running, so the despawn below interrupts it.
        bed.RunScaled(0.2f);
        Pool.Despawn(fish.GameObject);
        // Runs well past the moment when the interrupted death would have raised its event.
        bed.RunScaled(1f);
        Assert.Equal(0, raised);
        Assert.Equal(0, bed.Logs.Count(LogLevel.Error));
    }

    [Fact]
    public void A_template_without_health_or_cue_table_logs_errors_and_keeps_running()
    {
        // Sound is left out of the parts, which gives the missing cue table.
        using var bed = new BattleBed(BattleParts.Player | BattleParts.HitPoint).Start();
        // The object carries a ProbeEnemy and no EnemyHealth, so the enemy must live and attack
        // without one.
        var template = new Prefab("bare", () =>
        {
            var go = new GameObject("bare");
            go.AddComponent<ProbeEnemy>();
            return go;
        });
        var probe = Pool.Spawn(template, Vector3.Zero, Quaternion.Identity).GetComponent<ProbeEnemy>()!;
        bed.RunScaled(5.2f);
        Assert.NotEmpty(probe.AttackTimes);
        Assert.Contains(bed.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("EnemyHealth"));
        Assert.Single(bed.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("InGameSound"));
    }
}
