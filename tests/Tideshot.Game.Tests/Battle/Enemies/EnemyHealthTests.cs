/*
 * Covers how an enemy takes damage and how that is shown: hit points, refused hits, the two-part
 * health bar, floating numbers, and effects sorted against the sprite. Most tests spawn a fish
 * with 20 hit points in a fresh BattleBed and call TakeDamage on its health component. Hit points,
 * events and the instant bar are checked directly after the call, while the trailing bar and the
 * number's flight need scaled time to run. Numbers and enemies both come from the pool, so several
 * checks depend on the same object coming back.
 */
using System.Numerics;
using Tideshot.Game.Battle;
using Tideshot.Game.Battle.Enemies;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Particles;
using Tideshot.Platform.Pooling;
using Tideshot.Platform.Rendering;
using Tideshot.Testing.Audio;
using static Tideshot.Game.Battle.Sniper.ScopeManager;

namespace Tideshot.Game.Tests.Battle.Enemies;

public class EnemyHealthTests
{
    /// <summary>
    /// Damage numbers hang below the enemy they belong to, so a single result also proves that one
    /// hit made one number.
    /// </summary>
    private static List<DamageText> Texts(FishEnemy fish) => fish.GetComponentsInChildren<DamageText>();

    /// <summary>
    /// With the filter at None a Good hit lands: 20 - 12 = 8. With the filter at Perfect a Good hit
    /// is refused and a Perfect one lands. Invulnerability refuses even a Perfect hit, and a Miss
    /// is refused without any filter.
    /// </summary>
    [Theory]
    [InlineData(ShotGrade.None, ShotGrade.Good, false, 8, "12")]
    [InlineData(ShotGrade.Perfect, ShotGrade.Good, false, 20, DamageText.GUARD_TEXT)]
    [InlineData(ShotGrade.Perfect, ShotGrade.Perfect, false, 8, "12")]
    [InlineData(ShotGrade.None, ShotGrade.Perfect, true, 20, DamageText.GUARD_TEXT)]
    [InlineData(ShotGrade.None, ShotGrade.Miss, false, 20, DamageText.GUARD_TEXT)]
    public void Grade_filter_and_invulnerability_refuse_a_hit_with_a_guard_number(
        ShotGrade filter, ShotGrade grade, bool invulnerable, int hpAfter, string shown)
    {
        using var bed = new BattleBed().Start();
        var fish = bed.Spawn<FishEnemy>(EnemyIds.FISH, new Vector3(0f, 0f, 10f));
        var health = fish.enemyHealth!;
        health.ignoreShotGrade = filter;
        health.IsInvulnerable = invulnerable;
        int hits = 0;
        health.OnHit += () => hits++;

        health.TakeDamage(grade == ShotGrade.Miss ? 0 : 12, grade);
        // The hit count is 1 in every row, so OnHit is raised for refused hits too; a listener
        // can't take it as proof of lost health.
        Assert.Equal((hpAfter, 1), (health.CurrentHp, hits));
        Assert.Equal(shown, Assert.Single(Texts(fish)).text!.Value);
        Assert.Equal(shown == DamageText.GUARD_TEXT ? 1 : 0, ActiveCues.Count("sfx_guard"));
    }

    [Fact]
    public void Overkill_shows_the_whole_damage_raises_hit_before_dead_and_later_hits_do_nothing()
    {
        using var bed = new BattleBed().Start();
        var fish = bed.Spawn<FishEnemy>(EnemyIds.FISH, new Vector3(0f, 0f, 10f));
        var health = fish.enemyHealth!;
        var order = new List<string>();
        health.OnHit += () => order.Add("hit");
        health.OnDead += () => order.Add("dead");

        // 50 damage against 20 hit points leaves 0, not -30, yet the number shows the full 50. The
        // second hit finds the enemy dead and adds neither an event nor a number.
        health.TakeDamage(50, ShotGrade.Good);
        health.TakeDamage(50, ShotGrade.Good);
        Assert.Equal(new[] { "hit", "dead" }, order);
        Assert.Equal(0, health.CurrentHp);
        Assert.Equal("50", Assert.Single(Texts(fish)).text!.Value);
    }

    [Fact]
    public void The_fill_bar_jumps_and_the_trail_follows_at_its_speed_then_both_refill_at_the_next_spawn()
    {
        using var bed = new BattleBed().Start();
        var fish = bed.Spawn<FishEnemy>(EnemyIds.FISH, new Vector3(0f, 0f, 10f));
        var health = fish.enemyHealth!;
        // The width at full health is the yardstick for the checks below, so it has to be read
        // before any damage.
        float full = health.hpInstantRect!.Size.X;
        Assert.Equal(full, health.hpLerpRect!.Size.X);

        // 10 of 20 hit points puts the instant bar at exactly half, while the trail must still be
        // at least one unit longer.
        health.TakeDamage(10, ShotGrade.Good);
        Assert.Equal(full * 0.5f, health.hpInstantRect.Size.X, 3);
        float trail = health.hpLerpRect.Size.X;
        Assert.InRange(trail, full * 0.5f + 1f, full);
        bed.RunScaled(0.1f);
        // The trail shrinks by lerpSpeed units per second at a constant rate. Comparing to whole
        // units leaves room for time advancing in frames.
        Assert.Equal(trail - health.lerpSpeed * 0.1f, health.hpLerpRect.Size.X, 0);
        bed.RunScaled(1f);
        Assert.Equal(full * 0.5f, health.hpLerpRect.Size.X, 3);

        // The health reference is kept across the despawn; the refilled values can be read through
        // it because the pool reuses this fish.
        Pool.Despawn(fish.GameObject);
        Pool.Spawn(bed.Template(EnemyIds.FISH), Vector3.Zero, Quaternion.Identity);
        Assert.Equal((20, full, full), (health.CurrentHp, health.hpInstantRect.Size.X, health.hpLerpRect.Size.X));
    }

    [Fact]
    public void A_damage_number_floats_up_then_returns_to_the_pool_once_even_when_its_object_is_switched_off()
    {
        using var bed = new BattleBed().Start();
        var fish = bed.Spawn<FishEnemy>(EnemyIds.FISH, new Vector3(0f, 0f, 10f));
        fish.enemyHealth!.TakeDamage(3, ShotGrade.Good);
        var text = Assert.Single(Texts(fish));
        var start = text.Position;
        bed.RunScaled(0.15f);
        Assert.InRange(text.Position.Y - start.Y, 0.45f, 0.65f);
        // At 0.51 s in all the number has climbed its full 1.2 units and gone back to the pool,
        // keeping its last position.
        bed.RunScaled(0.36f);
        Assert.Equal(start.Y + 1.2f, text.Position.Y, 3);
        Assert.False(bed.IsSpawned(text));

        // Switched off mid-flight (its enemy went back to the pool): it stays where it is, not returned twice.
        fish.enemyHealth.TakeDamage(3, ShotGrade.Good);
        // A number that has been returned can still hang below the fish, so the filter picks the
        // one in flight. It turns out to be the same object, reused.
        var second = Assert.Single(Texts(fish), t => t.GameObject.ActiveSelf && bed.IsSpawned(t));
        Assert.Same(text, second);
        int spawned = bed.World.Scenes.ActiveScene.Pool.SpawnedCount;
        Pool.Despawn(fish.GameObject);
        bed.RunScaled(1f);
        Assert.True(bed.IsSpawned(second));
        // The count falls by one, for the fish alone. The number that was switched off with it
        // still counts as spawned a second later.
        Assert.Equal(spawned - 1, bed.World.Scenes.ActiveScene.Pool.SpawnedCount);
    }

    [Fact]
    public void Health_bar_keeps_its_screen_size_through_the_zoom()
    {
        using var bed = new BattleBed().Start();
        var fish = bed.Spawn<FishEnemy>(EnemyIds.FISH, new Vector3(0f, 0f, 10f));
        var bar = fish.Transform.Find(EnemyPrefabs.HP_BAR)!;
        var authored = bar.LocalScale;
        bed.Host.Step();
        Assert.Equal(authored, bar.LocalScale);
        bed.Camera.FieldOfView = 20f;
        bed.Host.Step();
        // The scale follows the field of view relative to 45, at which the bar has its authored
        // size: at 20 the factor is 20 / 45, about 0.44.
        Assert.Equal(authored.X * 20f / 45f, bar.LocalScale.X, 6);
    }

    [Fact]
    public void Health_bar_scaler_without_a_camera_warns_and_leaves_the_scale()
    {
        using var bed = new BattleBed().Start();
        // The camera goes before the fish is spawned, so the scaler has none to find from its
        // first frame.
        EngineObject.Destroy(bed.Camera.GameObject);
        var fish = bed.Spawn<FishEnemy>(EnemyIds.FISH, new Vector3(0f, 0f, 10f));
        var bar = fish.Transform.Find(EnemyPrefabs.HP_BAR)!;
        var authored = bar.LocalScale;
        bed.Host.RunFrames(2);
        Assert.Equal(authored, bar.LocalScale);
        // The first message says that _camera is not set, the second that there is none. Both are
        // matched as text, so rewording them in the scaler breaks this test.
        Assert.True(bed.Logs.Contains(LogLevel.Warning, "EnemyHealthUIScaler : _camera 가 설정되지 않았습니다."));
        Assert.True(bed.Logs.Contains(LogLevel.Warning, "EnemyHealthUIScaler : _camera 가 없습니다."));
    }

    [Fact]
    public void Effects_follow_their_enemy_sprite_layer_one_order_below_and_switch_off_outside_an_enemy()
    {
        using var bed = new BattleBed().Start();
        var fish = bed.Spawn<FishEnemy>(EnemyIds.FISH, new Vector3(0f, 0f, 10f));
        var sprite = fish.GetComponentInChildren<SpriteRenderer>()!;
        // Layer and order are set before the effect is added, because the effect reads them as it
        // is added: order 3 gives 2 without a frame passing.
        sprite.SortingLayerName = GameSortingLayers.ENEMY_NEAR;
        sprite.SortingOrder = 3;
        var effect = new GameObject("Aura", fish.Transform);
        var particles = effect.AddComponent<ParticleSystem>();
        effect.AddComponent<EffectSortOrder>();
        Assert.Equal((GameSortingLayers.ENEMY_NEAR, 2), (particles.SortingLayerName, particles.SortingOrder));

        fish.SettingSortOrder(Enemy.ENEMY_SORTING_LAYER);
        // A later change of layer is picked up by the effect's own update, so one frame has to run
        // first.
        bed.Host.Step();
        Assert.Equal((Enemy.ENEMY_SORTING_LAYER, 2), (particles.SortingLayerName, particles.SortingOrder));

        // This object has no parent and so no enemy above it; the component must switch itself
        // off.
        var stray = new GameObject("Stray").AddComponent<EffectSortOrder>();
        Assert.False(stray.Enabled);
        Assert.True(bed.Logs.Contains(LogLevel.Warning, "EffectSortOrder: Enemy not found in parents."));
    }
}
