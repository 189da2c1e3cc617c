/*
 * Covers the two fish enemies in motion: the bite, in which a fish jumps to the hit point and
 * back, and the swap, in which a flying fish trades slots with another enemy. Both moves hold the
 * external move lock while they run, and the tests check that it is released on every path,
 * including a missing bite point and a death in mid-swap. Swap tests need a SpawnManager, since
 * slots belong to it; SwapPair sets one up with two occupied slots.
 */
using System.Numerics;
using Tideshot.Game.Battle.Enemies;
using Tideshot.Game.Battle.Spawning;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform.Animation;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Rendering;
using Tideshot.Testing.Audio;
using static Tideshot.Game.Battle.Sniper.ScopeManager;

namespace Tideshot.Game.Tests.Battle.Enemies;

public class FishTests
{
    /// <summary>
    /// The two points differ on all three axes, so a position taken from the wrong one can't pass
    /// unnoticed.
    /// </summary>
    private static readonly Vector3 A = new(-2f, 0f, 10f);
    private static readonly Vector3 B = new(2f, -1f, 8f);

    [Fact]
    public void Fish_jumps_to_the_bite_point_bites_and_jumps_back_holding_the_move_lock_throughout()
    {
        using var bed = new BattleBed().Start();
        var fish = bed.Spawn<FishEnemy>(EnemyIds.FISH, A);
        var sprite = fish.GetComponentInChildren<SpriteRenderer>()!;
        var animator = fish.GetComponentInChildren<Animator>()!;
        sprite.SortingLayerName = GameSortingLayers.ENEMY_FAR;

        fish.ForceAttackNow();
        Assert.True(fish.IsExternallyMoving);
        Assert.Equal(Enemy.ENEMY_SORTING_LAYER, sprite.SortingLayerName);
        Assert.True(animator.GetBool(Enemy.PARAM_ATTACK));
        Assert.Equal(1, ActiveCues.Count("sfx_enemy_attack"));
        // A second order during the attack must be ignored, so the cue count stays at one.
        fish.ForceAttackNow();
        Assert.Equal(1, ActiveCues.Count("sfx_enemy_attack"));

        bed.RunScaled(0.4f);
        Assert.True(Vector3.Distance(bed.HitPoint, fish.Position) < 0.05f);
        // At 0.47 s the bite is over and the return has been called, but the lock is still held
        // for the jump back.
        bed.RunScaled(0.07f);
        Assert.True(animator.GetBool(Enemy.PARAM_RETURN_CALL));
        Assert.True(fish.IsExternallyMoving);
        bed.RunScaled(0.5f);
        Assert.Equal((A.Y, A.Z), (fish.Position.Y, fish.Position.Z));
        // Y and Z return exactly, while X has a margin because pacing moves the fish sideways
        // again once the lock is released.
        Assert.InRange(fish.Position.X, A.X - 0.1f, A.X + 0.1f);
        Assert.False(fish.IsExternallyMoving);
        Assert.Equal(GameSortingLayers.ENEMY_FAR, sprite.SortingLayerName);
        Assert.False(animator.GetBool(Enemy.PARAM_ATTACK) || animator.GetBool(Enemy.PARAM_RETURN_CALL));
        Assert.Equal(0, bed.Logs.Count(LogLevel.Error));
    }

    [Fact]
    public void Without_a_bite_point_an_attack_ends_at_once_and_the_fault_is_logged_once()
    {
        // The bed has no HitPoint part, so the attack has no target to jump to.
        using var bed = new BattleBed(BattleParts.Player | BattleParts.Sound).Start();
        var fish = bed.Spawn<FishEnemy>(EnemyIds.FISH, A);
        var sprite = fish.GetComponentInChildren<SpriteRenderer>()!;
        sprite.SortingLayerName = GameSortingLayers.ENEMY_MID;
        fish.ForceAttackNow();
        fish.ForceAttackNow();
        Assert.False(fish.IsExternallyMoving);
        Assert.Equal(GameSortingLayers.ENEMY_MID, sprite.SortingLayerName);
        // Both orders play the attack cue, since the first attack has already ended when the
        // second comes, but the missing point is logged just once.
        Assert.Equal(2, ActiveCues.Count("sfx_enemy_attack"));
        Assert.Equal(1, bed.Logs.Count(LogLevel.Error));
        bed.RunScaled(0.5f);
        Assert.Equal(A.Z, fish.Position.Z);
    }

    [Fact]
    public void Without_a_player_the_bite_is_skipped_with_one_error()
    {
        using var bed = new BattleBed(BattleParts.Sound | BattleParts.HitPoint).Start();
        var fish = bed.Spawn<FishEnemy>(EnemyIds.FISH, A);
        fish.ForceAttackNow();
        // One second is enough for the jump there and back, so the next order starts a real second
        // attack instead of being ignored.
        bed.RunScaled(1f);
        fish.ForceAttackNow();
        bed.RunScaled(1f);
        Assert.Single(bed.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("PlayerCore"));
    }

    private static (SpawnManager M, FlyingFishEnemy Flyer, Enemy Other) SwapPair(BattleBed bed)
    {
        var m = bed.Spawner(BattleBed.Stage(0), A, B);
        Assert.True(m.SpawnEnemy(bed.Template(EnemyIds.FLYING_FISH)));
        Assert.True(m.SpawnEnemy(bed.Template(EnemyIds.FISH)));
        // The test does not rely on which slot each enemy was given, so it looks in both for the
        // flying fish.
        var flyer = (FlyingFishEnemy)(m.Slots![0].currentEnemy as FlyingFishEnemy ?? m.Slots[1].currentEnemy)!;
        var other = m.Slots[0].currentEnemy == flyer ? m.Slots[1].currentEnemy! : m.Slots[0].currentEnemy!;
        flyer.firstSwapDelay = 0.2f;
        // Equal limits fix the interval at 0.3 s and take chance out of the timing.
        flyer.swapIntervalMinMax = new Vector2(0.3f, 0.3f);
        return (m, flyer, other);
    }

    [Fact]
    public void Flying_fish_swaps_slots_with_another_enemy_both_jumping_at_once()
    {
        using var bed = new BattleBed().Start();
        var (m, flyer, other) = SwapPair(bed);
        // Both positions are noted before any swap, as the slots trade places the moment it
        // starts.
        var mine = flyer.Position;
        var theirs = other.Position;

        bed.Host.RunUntil(() => flyer.IsSwapping, 120, "swap start");
        Assert.True(flyer.IsExternallyMoving && other.IsExternallyMoving);
        Assert.Same(flyer, m.Slots![m.FindSpawnIndexByEnemy(flyer)].currentEnemy);
        // The slot table is already changed when the jump begins, so a lookup gives the new point
        // while the body is still on its way.
        Assert.Equal(theirs, m.Slots[m.FindSpawnIndexByEnemy(flyer)].point!.Position);
        // The partner is itself in a swap, so a request made for it must be refused.
        Assert.False(m.TrySwapWithOtherEnemy(other, out _, out _, out _));

        bed.RunScaled(0.26f);
        Assert.False(flyer.IsSwapping);
        Assert.Equal((theirs, mine), (flyer.Position, other.Position));
        Assert.False(flyer.IsExternallyMoving || other.IsExternallyMoving);

        // Both hold a full beat at the new point before pacing on.
        bed.RunScaled(0.2f);
        Assert.Equal((theirs, mine), (flyer.Position, other.Position));
    }

    [Fact]
    public void A_flying_fish_killed_mid_swap_snaps_both_to_their_new_points()
    {
        using var bed = new BattleBed().Start();
        var (_, flyer, other) = SwapPair(bed);
        var mine = flyer.Position;
        var theirs = other.Position;
        bed.Host.RunUntil(() => flyer.IsSwapping, 120, "swap start");
        // One frame takes both off their old points, so the kill lands while they are in the air.
        bed.Host.Step();

        // The damage call itself must finish the swap: the survivor stands on its new point,
        // unlocked, with no time run.
        flyer.enemyHealth!.TakeDamage(1000, ShotGrade.Perfect);
        Assert.Equal(mine, other.Position);
        Assert.False(other.IsExternallyMoving);
        // Height is left out of this comparison because the death animation moves the body up.
        Assert.Equal((theirs.X, theirs.Z), (flyer.Position.X, flyer.Position.Z));
        bed.RunScaled(0.7f);
        Assert.False(bed.IsSpawned(flyer));
    }

    [Fact]
    public void Without_a_slot_service_a_flying_fish_never_swaps_but_still_attacks()
    {
        using var bed = new BattleBed().Start();
        // Spawned straight through the bed and not by a SpawnManager, so there are no slots to
        // trade.
        var flyer = bed.Spawn<FlyingFishEnemy>(EnemyIds.FLYING_FISH, A);
        // With no delay and no interval a swap would be due at once, so a full second without one
        // shows that it is held back.
        flyer.firstSwapDelay = 0f;
        flyer.swapIntervalMinMax = Vector2.Zero;
        bed.RunScaled(1f);
        Assert.False(flyer.IsSwapping);
        flyer.ForceAttackNow();
        Assert.True(flyer.IsExternallyMoving);
    }
}
