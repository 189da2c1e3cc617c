/*
 * Checks how the spawner keeps track of who holds, reserves and leaves its slots. Tests place
 * enemies by hand on a stage without waves, then ask for relocation, swapping, death or stage end
 * and look at the slots directly. A relocation has two phases: the request reserves a free slot,
 * and a later commit moves the holder there. Because slots are picked at random, tests look up an
 * enemy's index instead of assuming it.
 */
using System.Numerics;
using Tideshot.Game.Battle.Enemies;
using Tideshot.Game.Battle.Spawning;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform.Rendering;
using static Tideshot.Game.Battle.Sniper.ScopeManager;

namespace Tideshot.Game.Tests.Battle.Spawning;

public class SpawnSlotTests
{
    /// <summary>
    /// Three slots at growing depth. A point's index is also its slot index and its index in
    /// SpawnSetup.RowLayers.
    /// </summary>
    private static readonly Vector3[] Points = [new(-3f, 0f, 10f), new(0f, 0f, 13f), new(3f, 0f, 16f)];

    /// <summary>A spawner with no waves and every enemy placed by hand.</summary>
    private static (SpawnManager M, Enemy[] Enemies) Placed(BattleBed bed, int count, string id = EnemyIds.FISH)
    {
        var m = bed.Spawner(BattleBed.Stage(0), Points);
        // Enemies are listed in the order they were spawned, which need not be the order of their
        // slots.
        var list = new Enemy[count];
        for (int i = 0; i < count; i++)
        {
            Assert.True(m.SpawnEnemy(bed.Template(id)));
            list[i] = FindNew(m, list, i);
        }
        return (m, list);
    }

    /// <summary>
    /// Finds the enemy that the latest spawn added, by looking for a holder not yet listed. Only
    /// the first count entries are searched, as the rest are still null.
    /// </summary>
    private static Enemy FindNew(SpawnManager m, Enemy[] known, int count)
    {
        foreach (var slot in m.Slots!)
            if (slot.currentEnemy is { } e && Array.IndexOf(known, e, 0, count) < 0) return e;
        throw new InvalidOperationException("no new enemy");
    }

    [Fact]
    public void Free_slot_picks_come_from_the_seeded_random_and_probe_past_occupied_slots()
    {
        var picks = new List<int>[2];
        for (int run = 0; run < 2; run++)
        {
            using var bed = new BattleBed().Start();
            var m = bed.Spawner(BattleBed.Stage(0), Points);
            picks[run] = new List<int>();
            // Asking for an index does not take the slot, so twenty picks can be drawn while all
            // three stay free.
            for (int i = 0; i < 20; i++) picks[run].Add(m.GetRandomFreeSpawnIndex());
            Assert.Equal(3, picks[run].Distinct().Count());

            Assert.True(m.SpawnEnemy(bed.Template(EnemyIds.FISH)));
            Assert.True(m.SpawnEnemy(bed.Template(EnemyIds.FISH)));
            // With two of three slots held, a random start has to move on to the one left.
            // Excluding that one as well leaves nothing, reported as -1.
            int free = Array.FindIndex(m.Slots!, s => s.currentEnemy is null);
            for (int i = 0; i < 10; i++) Assert.Equal(free, m.GetRandomFreeSpawnIndex());
            Assert.Equal(-1, m.GetRandomFreeSpawnIndexExcept(free));
        }
        // Both beds start from the same seed, so the sequences must match pick for pick.
        Assert.Equal(picks[0], picks[1]);
    }

    [Fact]
    public void Relocation_reserves_a_free_slot_until_the_commit_moves_the_holder()
    {
        using var bed = new BattleBed().Start();
        var (m, e) = Placed(bed, 2);
        int from = m.FindSpawnIndexByEnemy(e[0]);
        Assert.True(m.TryRelocateAfterAttack(e[0], out var newPos));
        int to = Array.FindIndex(m.Slots!, s => s.reservedEnemy == e[0]);
        Assert.Equal(Points[to], newPos);
        // The drawing layer changes with the request, while the slot itself changes hands only at
        // the commit.
        Assert.Equal(SpawnSetup.RowLayers[to], e[0].GetComponentInChildren<SpriteRenderer>()!.SortingLayerName);
        Assert.Equal(from, m.FindSpawnIndexByEnemy(e[0]));
        // Two holders and one reservation fill all three slots, so there is no free index and the
        // other enemy's request fails with a zero position.
        Assert.Equal(-1, m.GetRandomFreeSpawnIndex());
        Assert.False(m.TryRelocatePeriodic(e[1], out var none));
        Assert.Equal(Vector3.Zero, none);

        m.CommitPendingRelocate(e[0]);
        Assert.Equal(to, m.FindSpawnIndexByEnemy(e[0]));
        Assert.Null(m.Slots![to].reservedEnemy);
        // The commit frees the slot that was left, now the only free one. Repeating the commit has
        // nothing pending and changes nothing.
        Assert.Equal(from, m.GetRandomFreeSpawnIndex());
        m.CommitPendingRelocate(e[0]);
        Assert.Equal(to, m.FindSpawnIndexByEnemy(e[0]));
    }

    [Fact]
    public void A_despawn_clears_the_holder_reservation_and_pending_move_and_unsubscribes()
    {
        using var bed = new BattleBed().Start();
        var (m, e) = Placed(bed, 1);
        // Leaves a move pending on purpose, so that the enemy dies with one slot held and another
        // reserved.
        Assert.True(m.TryRelocatePeriodic(e[0], out _));
        e[0].enemyHealth!.TakeDamage(1000, ShotGrade.Good);
        // Dying already frees both slots for new spawns.
        Assert.Equal(3, Enumerable.Range(0, 3).Count(i => !m.IsSpawnPosOccupied(m.Slots![i])));

        // Gives the death time to finish, after which the slots must have dropped their references
        // too.
        bed.RunScaled(0.7f);
        Assert.All(m.Slots!, s => Assert.Null(s.currentEnemy));
        Assert.All(m.Slots!, s => Assert.Null(s.reservedEnemy));
        // A commit arriving after the despawn must not put the dead enemy back into a slot.
        m.CommitPendingRelocate(e[0]);
        Assert.All(m.Slots!, s => Assert.Null(s.currentEnemy));
    }

    [Fact]
    public void Swap_exchanges_holders_and_layers_and_passes_over_moving_partners()
    {
        using var bed = new BattleBed().Start();
        var (m, e) = Placed(bed, 2);
        int a = m.FindSpawnIndexByEnemy(e[0]), b = m.FindSpawnIndexByEnemy(e[1]);

        // The only possible partner is now moving, so the swap must fail and hand back null.
        e[1].BeginExternalMove();
        Assert.False(m.TrySwapWithOtherEnemy(e[0], out var none, out _, out _));
        Assert.Null(none);
        e[1].EndExternalMove();

        Assert.True(m.TrySwapWithOtherEnemy(e[0], out var other, out var mine, out var theirs));
        Assert.Same(e[1], other);
        // Each enemy is told where to go: mine is the partner's old point and theirs is the
        // caller's. The slot records are exchanged in the same call.
        Assert.Equal((Points[b], Points[a]), (mine, theirs));
        Assert.Equal((b, a), (m.FindSpawnIndexByEnemy(e[0]), m.FindSpawnIndexByEnemy(e[1])));
        Assert.Equal(SpawnSetup.RowLayers[b], e[0].GetComponentInChildren<SpriteRenderer>()!.SortingLayerName);
        Assert.Equal(SpawnSetup.RowLayers[a], e[1].GetComponentInChildren<SpriteRenderer>()!.SortingLayerName);
    }

    [Fact]
    public void Living_list_fills_the_callers_list_without_the_excepted_or_dying()
    {
        using var bed = new BattleBed().Start();
        var (m, e) = Placed(bed, 3);
        // The list starts with a stale entry to show that the call clears it. Of three enemies,
        // one is excepted and one is dying, which leaves e[1].
        var list = new List<Enemy> { e[0] };
        e[2].enemyHealth!.TakeDamage(1000, ShotGrade.Good);
        m.GetAliveEnemiesNonAlloc(list, e[0]);
        Assert.Equal(new[] { e[1] }, list);
    }

    [Fact]
    public void Stage_end_returns_every_holder_to_the_pool_without_events_and_stops_spawning()
    {
        using var bed = new BattleBed().Start();
        // At 30 spawns a second, half a second is ample to fill the three slots.
        var m = bed.Spawner(BattleBed.Stage(0, BattleBed.Wave(0, (EnemyIds.FLYING_FISH, 30f, 30f))), Points);
        bed.RunScaled(0.5f);
        var list = new List<Enemy>();
        m.GetAliveEnemiesNonAlloc(list, null);
        Assert.Equal(3, list.Count);
        int events = 0;
        // Subscribed before the stage ends, so a return to the pool that also counted as a death
        // would be noticed.
        foreach (var enemy in list) enemy.OnRealDead += () => events++;

        m.OnStageCleared();
        Assert.All(list, enemy => Assert.False(bed.IsSpawned(enemy)));
        // A spawner still running at this rate would refill the slots within the second.
        bed.RunScaled(1f);
        m.GetAliveEnemiesNonAlloc(list, null);
        Assert.Empty(list);
        Assert.Equal(0, events);
        Assert.Equal(0, bed.World.Scenes.ActiveScene.Pool.SpawnedCount);
    }
}
