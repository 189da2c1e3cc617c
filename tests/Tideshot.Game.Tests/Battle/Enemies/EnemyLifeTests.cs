/*
 * Covers the part of an enemy's life that runs without a hit: the attack timer with its warning
 * tint, speed buffs, the external move lock, pacing, and stage scaling. Most tests use a
 * ProbeEnemy, which records the time of each attack and exposes its tint. Time is advanced in
 * small known amounts and the recorded times are compared within a tolerance of a few frames. Time
 * spent under the move lock or at time scale zero must not count towards an attack. Pooled lives
 * have to start from fresh values, which the tests with two lives check.
 */
using System.Numerics;
using Tideshot.Game.Battle.Enemies;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Pooling;
using Tideshot.Testing.Audio;

namespace Tideshot.Game.Tests.Battle.Enemies;

public class EnemyLifeTests
{
    /// <summary>
    /// By default an attack comes 1 s after the spawn with the tint covering the last 0.35 s, so
    /// the probe turns red at about 0.65 s.
    /// </summary>
    private static ProbeEnemy Probe(BattleBed bed, float delay = 1f, float warn = 0.35f) =>
        Pool.Spawn(ProbeEnemy.Template(delay, warn), new Vector3(0f, 0f, 10f), Quaternion.Identity).GetComponent<ProbeEnemy>()!;

    [Fact]
    public void Warning_tint_runs_for_the_last_part_of_each_delay_and_the_attack_follows_it()
    {
        using var bed = new BattleBed().Start();
        var probe = Probe(bed);
        float start = bed.World.Time.Time;
        // 0.6 s is just before the tint begins and 0.7 s just after it. The attack then falls
        // within the next 0.35 s and clears the tint.
        bed.RunScaled(0.6f);
        Assert.Equal(Color.White, probe.Tint);
        bed.RunScaled(0.1f);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), probe.Tint);
        Assert.Empty(probe.AttackTimes);
        bed.RunScaled(0.35f);
        Assert.Single(probe.AttackTimes);
        Assert.InRange(probe.AttackTimes[0] - start, 0.98f, 1.04f);
        Assert.Equal(Color.White, probe.Tint);
        Assert.Equal(1, ActiveCues.Count("sfx_enemy_attack"));
        bed.RunScaled(1f);
        Assert.Equal(2, probe.AttackTimes.Count);
        Assert.InRange(probe.AttackTimes[1] - probe.AttackTimes[0], 0.98f, 1.04f);
    }

    [Fact]
    public void A_warning_as_long_as_the_delay_tints_from_the_start()
    {
        using var bed = new BattleBed().Start();
        // The warning of 0.5 s is longer than the delay of 0.3 s, so the tint must be on at spawn,
        // before any frame runs, and the attack must still come after 0.3 s.
        var probe = Probe(bed, delay: 0.3f, warn: 0.5f);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), probe.Tint);
        bed.RunScaled(0.34f);
        Assert.Single(probe.AttackTimes);
    }

    [Fact]
    public void Attack_waits_count_only_attack_ready_scaled_time()
    {
        using var bed = new BattleBed().Start();
        var probe = Probe(bed);
        float start = bed.World.Time.Time;

        // A scripted move of 2 s in the middle of the wait does not count.
        bed.RunScaled(0.5f);
        // Half a second of the wait has counted so far. The 2 s under the lock add nothing to it.
        probe.BeginExternalMove();
        Assert.False(probe.CanAttackNow);
        bed.RunScaled(2f);
        probe.EndExternalMove();
        Assert.Empty(probe.AttackTimes);

        // Paused time does not count either; slow motion slows the wait.
        bed.World.Time.TimeScale = 0f;
        bed.Host.RunSeconds(1f);
        Assert.Empty(probe.AttackTimes);
        bed.World.Time.TimeScale = 0.3f;
        // One real second at scale 0.3 adds 0.3 s, making 0.8 s of the wait.
        bed.Host.RunSeconds(1f);
        Assert.Empty(probe.AttackTimes);
        // Another 0.75 s adds 0.225 s, which passes 1 s. On the scaled clock the attack comes at
        // 0.5 + 2 + 0.5 = 3 s after the start.
        bed.Host.RunSeconds(0.75f);
        Assert.Single(probe.AttackTimes);
        Assert.InRange(probe.AttackTimes[0] - start, 2.98f, 3.05f);
    }

    /// <summary>
    /// A delay of 3 s becomes 3 / 1.3, about 2.31 s, or 3 / 2 = 1.5 s. At 1000 the quotient would
    /// be 0.003 s, and the gap stops at about 1/60 s instead.
    /// </summary>
    [Theory]
    [InlineData(1.3f, 3f / 1.3f, 0.04f)]
    [InlineData(2f, 1.5f, 0.04f)]
    [InlineData(1000f, 1f / 60f, 0.005f)]
    public void Attack_speed_buffs_shorten_the_next_delay_down_to_a_floor(float mul, float expectedGap, float tolerance)
    {
        using var bed = new BattleBed().Start();
        var probe = Probe(bed, delay: 3f);
        probe.AddAttackSpeedMultiplier(mul);
        // A multiplier of zero must be ignored; taken into the product it would leave no speed to
        // divide by.
        probe.AddAttackSpeedMultiplier(0f);
        Assert.Equal(mul, probe.AttackSpeedMultiplier);
        bed.RunScaled(3.05f + expectedGap);
        // The wait already running keeps its 3 s. If the buff cut it short too, the 1000 row would
        // count far more than four attacks.
        Assert.InRange(probe.AttackTimes.Count, 2, 4);
        Assert.InRange(probe.AttackTimes[1] - probe.AttackTimes[0], expectedGap - tolerance, expectedGap + tolerance);

        probe.RemoveAttackSpeedMultiplier(mul);
        Assert.Equal(1f, probe.AttackSpeedMultiplier, 4);
    }

    [Fact]
    public void A_new_life_runs_its_attack_loop_again_on_the_last_life_s_routine_and_allocates_nothing()
    {
        using var bed = new BattleBed().Start();
        var template = ProbeEnemy.Template();
        var at = new Vector3(0f, 0f, 10f);
        var probe = Pool.Spawn(template, at, Quaternion.Identity).GetComponent<ProbeEnemy>()!;
        for (int life = 0; life < 2; life++)
        {
            bed.RunScaled(0.5f);
            Pool.Despawn(probe.GameObject);
            bed.Host.Step();
            long routines = bed.World.Routines.StartedCount;
            // Only the spawn and the comparison around it lie between the two byte readings.
            // Anything that allocates, if placed there, would fail the test.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Assert.Same(probe.GameObject, Pool.Spawn(template, at, Quaternion.Identity));
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // One routine is started and no bytes are allocated, so the new attack loop has to run
            // on the object left from the last life.
            Assert.Equal((1L, 0L), (bed.World.Routines.StartedCount - routines, bytes));
        }

        // The loop starts from a fresh delay: the pause half-way through the last life's is forgotten.
        float start = bed.World.Time.Time;
        bed.RunScaled(1.05f);
        // Each earlier life ended after 0.5 s, before its first attack. Had that half second been
        // carried over, the attack would come at 0.5 s instead of 1 s.
        Assert.Single(probe.AttackTimes);
        Assert.InRange(probe.AttackTimes[0] - start, 0.98f, 1.04f);
    }

    [Fact]
    public void External_move_lock_nests_and_clamps_and_drives_the_jump_flag()
    {
        using var bed = new BattleBed().Start();
        var fish = bed.Spawn<FishEnemy>(EnemyIds.FISH, new Vector3(0f, 0f, 10f));
        var animator = fish.GetComponentInChildren<Tideshot.Platform.Animation.Animator>()!;

        // An end without a begin must leave the depth at zero. If it went to -1, the next begin
        // would only bring it back to zero and the enemy would not be locked.
        fish.EndExternalMove();
        Assert.False(fish.IsExternallyMoving);
        fish.BeginExternalMove();
        fish.BeginExternalMove();
        Assert.True(animator.GetBool(Enemy.PARAM_JUMP));
        // Two begins need two ends, so the lock and the jump flag outlast the first one.
        fish.EndExternalMove();
        Assert.True(fish.IsExternallyMoving);
        fish.EndExternalMove();
        fish.EndExternalMove();
        Assert.False(fish.IsExternallyMoving);
        Assert.False(animator.GetBool(Enemy.PARAM_JUMP));
        Assert.Equal(0, bed.Logs.Count(LogLevel.Warning));
    }

    [Fact]
    public void Pacing_goes_right_holds_then_comes_back_and_stops_while_externally_moving()
    {
        using var bed = new BattleBed().Start();
        // The long delay keeps attacks out of the way, so pacing alone moves the probe.
        var probe = Probe(bed, delay: 100f);
        bed.RunScaled(0.2f);
        // 0.3 units in 0.2 s is 1.5 units per second. The edge at 0.5 is thus reached after about
        // 0.33 s, and the probe is holding there at 0.6 s.
        Assert.Equal(0.3f, probe.Position.X, 1);
        bed.RunScaled(0.4f);
        Assert.Equal(0.5f, probe.Position.X, 3);
        bed.RunScaled(0.6f);
        Assert.InRange(probe.Position.X, -0.15f, 0.05f);

        probe.BeginExternalMove();
        float x = probe.Position.X;
        bed.RunScaled(0.5f);
        Assert.Equal(x, probe.Position.X);
    }

    /// <summary>
    /// 2.5 rounds to 2 and 3.5 to 4, both to the even neighbour. 0.3 would round to 0 but is raised
    /// to 1, and a scale of zero or below leaves the base value as it is.
    /// </summary>
    [Theory]
    [InlineData(5, 0.5f, 2)]
    [InlineData(7, 0.5f, 4)]
    [InlineData(1, 0.3f, 1)]
    [InlineData(5, 1.5f, 8)]
    [InlineData(10, 0f, 10)]
    [InlineData(10, -2f, 10)]
    public void Stage_scales_round_half_to_even_on_the_base_and_never_compound(int baseValue, float scale, int expected)
    {
        using var bed = new BattleBed().Start();
        var template = new Prefab("scaled", () =>
        {
            var go = new GameObject("scaled");
            go.AddComponent<EnemyHealth>()._maxHp = baseValue;
            go.AddComponent<ProbeEnemy>().attackPower = baseValue;
            return go;
        });
        var enemy = Pool.Spawn(template, Vector3.Zero, Quaternion.Identity).GetComponent<ProbeEnemy>()!;
        for (int life = 0; life < 2; life++)
        {
            enemy.ApplyStagePowerScale(scale);
            enemy.enemyHealth!.ApplyStageHealthScale(scale);
            // Scaling again must start from the base: 5 at 1.5 stays 8, where scaling the result
            // would give 12.
            enemy.ApplyStagePowerScale(scale);
            enemy.enemyHealth.ApplyStageHealthScale(scale);
            Assert.Equal((expected, expected, expected), (enemy.attackPower, enemy.enemyHealth.MaxHp, enemy.enemyHealth.CurrentHp));
            Pool.Despawn(enemy.GameObject);
            Assert.Same(enemy.GameObject, Pool.Spawn(template, Vector3.Zero, Quaternion.Identity));
            // The respawn alone must bring the attack power back to its base, before the next
            // round scales it.
            Assert.Equal(baseValue, enemy.attackPower);
        }
    }
}
