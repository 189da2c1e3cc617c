/*
 * Keeps track of which enemy stands in which spawn slot and moves enemies between slots. A
 * relocation has two phases: TryRelocate reserves the new slot and records the move in
 * _pendingRelocates, and CommitPendingRelocate later hands the slot over, so until then the enemy
 * blocks both. A swap exchanges two holders in one call and needs no commit. Dead or destroyed
 * enemies are not removed from slots by an event here; the methods that scan slots clear such
 * entries when they meet them.
 */
using System.Numerics;
using Tideshot.Game.Battle.Enemies;
using Tideshot.Platform;
using Tideshot.Platform.Pooling;

namespace Tideshot.Game.Battle.Spawning;

public sealed partial class SpawnManager
{
    /// <summary>
    /// Scratch list reused by each swap to avoid an allocation; its contents mean nothing between
    /// calls.
    /// </summary>
    private readonly List<int> _swapCandidates = new();

    public bool TryRelocateAfterAttack(Enemy enemy, out Vector3 newPos) => TryRelocate(enemy, out newPos);

    public bool TryRelocatePeriodic(Enemy enemy, out Vector3 newPos) => TryRelocate(enemy, out newPos);

    public bool TrySwapWithOtherEnemy(Enemy current, out Enemy? other, out Vector3 myNewPos, out Vector3 otherNewPos)
    {
        other = null;
        myNewPos = Vector3.Zero;
        otherNewPos = Vector3.Zero;
        if (!IsAlive(current) || _spawnPositions is null) return false;
        int mine = FindSpawnIndexByEnemy(current);
        if (mine < 0) return false;

        _swapCandidates.Clear();
        for (int i = 0; i < _spawnPositions.Length; i++)
        {
            var slot = _spawnPositions[i];
            if (i == mine || slot.point is null) continue;
            // A living reservation means another enemy is on its way in, so the slot cannot be
            // traded; a dead one is erased and the slot is judged by its holder.
            if (slot.reservedEnemy is not null)
            {
                if (Living(slot.reservedEnemy)) continue;
                slot.reservedEnemy = null;
            }
            if (slot.currentEnemy is null) continue;
            if (!Living(slot.currentEnemy))
            {
                slot.currentEnemy = null;
                continue;
            }
            // A partner already being moved from outside is left out, since the caller is about to
            // move it as well.
            if (slot.currentEnemy.IsExternallyMoving) continue;
            _swapCandidates.Add(i);
        }
        if (_swapCandidates.Count == 0) return false;
        int chosen = _swapCandidates[World.Random.Range(0, _swapCandidates.Count)];
        var mySlot = _spawnPositions[mine];
        var theirSlot = _spawnPositions[chosen];
        // The loop has already ruled out reservations on the chosen slot; what this adds is the
        // caller's own slot.
        if (Living(mySlot.reservedEnemy) || Living(theirSlot.reservedEnemy)) return false;

        var partner = theirSlot.currentEnemy!;
        mySlot.currentEnemy = partner;
        theirSlot.currentEnemy = current;
        // The holders are exchanged by now, so each enemy is sent to the point of the slot it has
        // just received.
        myNewPos = theirSlot.point!.Position;
        otherNewPos = mySlot.point!.Position;
        current.SettingSortOrder(LayerOf(chosen));
        partner.SettingSortOrder(LayerOf(mine));
        other = partner;
        return true;
    }

    public void GetAliveEnemiesNonAlloc(List<Enemy> results, Enemy? except)
    {
        // Emptied before the slot check, so the caller gets an empty list rather than stale
        // entries when there are no slots.
        results.Clear();
        if (_spawnPositions is null) return;
        for (int i = 0; i < _spawnPositions.Length; i++)
        {
            var slot = _spawnPositions[i];
            if (slot.point is null || slot.currentEnemy is null) continue;
            if (!Living(slot.currentEnemy))
            {
                slot.currentEnemy = null;
                continue;
            }
            if (except is not null && ReferenceEquals(slot.currentEnemy, except)) continue;
            results.Add(slot.currentEnemy);
        }
    }

    public void CommitPendingRelocate(Enemy enemy)
    {
        if (enemy is null || !_pendingRelocates.TryGetValue(enemy, out var pending)) return;
        if (_spawnPositions is not null && IsValidSlot(pending.FromIndex) && IsValidSlot(pending.ToIndex))
        {
            var to = _spawnPositions[pending.ToIndex];
            // The reservation is released even if the mover died on the way; a dead mover is then
            // not made the holder.
            if (ReferenceEquals(to.reservedEnemy, enemy)) to.reservedEnemy = null;
            if (IsAlive(enemy) && enemy.IsAlive())
            {
                var from = _spawnPositions[pending.FromIndex];
                // The old slot is emptied only if it still holds this enemy, so a different holder
                // there is not erased.
                if (ReferenceEquals(from.currentEnemy, enemy)) from.currentEnemy = null;
                to.currentEnemy = enemy;
            }
        }
        // Removed on each path past the lookup, so a second commit for the same move does nothing.
        _pendingRelocates.Remove(enemy);
    }

    /// <summary>A usable slot is occupied by a living reservation or a living holder; dead ones are cleared on the way.</summary>
    internal bool IsSpawnPosOccupied(SpawnPos pos)
    {
        // A slot without a point reports occupied, which keeps it out of the free-slot search.
        if (pos.point is null) return true;
        if (pos.reservedEnemy is not null)
        {
            if (Living(pos.reservedEnemy)) return true;
            pos.reservedEnemy = null;
        }
        if (pos.currentEnemy is not null)
        {
            if (Living(pos.currentEnemy)) return true;
            pos.currentEnemy = null;
        }
        return false;
    }

    internal int GetRandomFreeSpawnIndex() => GetRandomFreeSpawnIndexExcept(-1);

    /// <summary>Probes every slot once from a random start, through the world's seeded random.</summary>
    internal int GetRandomFreeSpawnIndexExcept(int exceptIndex)
    {
        int n = _spawnPositions?.Length ?? 0;
        if (n == 0) return -1;
        int start = World.Random.Range(0, n);
        for (int i = 0; i < n; i++)
        {
            // Wraps past the end: with 5 slots and a start of 3 the order is 3, 4, 0, 1, 2.
            int index = (start + i) % n;
            if (index == exceptIndex) continue;
            if (!IsSpawnPosOccupied(_spawnPositions![index])) return index;
        }
        return -1;
    }

    internal int FindSpawnIndexByEnemy(Enemy? enemy)
    {
        if (!IsAlive(enemy) || _spawnPositions is null) return -1;
        for (int i = 0; i < _spawnPositions.Length; i++)
            if (ReferenceEquals(_spawnPositions[i].currentEnemy, enemy)) return i;
        return -1;
    }

    internal void DespawnAllEnemies()
    {
        if (_spawnPositions is null) return;
        for (int i = 0; i < _spawnPositions.Length; i++)
        {
            var slot = _spawnPositions[i];
            if (slot.point is null) continue;
            var holder = slot.currentEnemy;
            slot.currentEnemy = null;
            // Tests only that the object still exists, not that the enemy lives, so dead enemies
            // still in a slot go back to the pool too.
            if (!IsAlive(holder)) continue;
            // Detached before pooling, so a reused enemy does not carry this subscription into its
            // next life.
            if (_onDespawn is not null) holder!.OnDespawnFromSpawn -= _onDespawn;
            Pool.Despawn(holder!.GameObject);
        }
        for (int i = 0; i < _spawnPositions.Length; i++) _spawnPositions[i].reservedEnemy = null;
        // A commit that arrives after this finds no entry and returns.
        _pendingRelocates.Clear();
    }

    private bool TryRelocate(Enemy enemy, out Vector3 newPos)
    {
        newPos = Vector3.Zero;
        if (!IsAlive(enemy) || _spawnPositions is null) return false;
        int from = FindSpawnIndexByEnemy(enemy);
        if (from < 0) return false;
        int to = GetRandomFreeSpawnIndexExcept(from);
        if (to < 0) return false;
        // From here the enemy is holder of one slot and reservation of another, and both count as
        // occupied.
        _spawnPositions[to].reservedEnemy = enemy;
        _pendingRelocates[enemy] = new PendingRelocate(from, to);
        newPos = _spawnPositions[to].point!.Position;
        enemy.SettingSortOrder(LayerOf(to));
        return true;
    }

    /// <summary>
    /// The cast turns a negative index into a huge number, so one comparison rejects both ends.
    /// </summary>
    private bool IsValidSlot(int index) => _spawnPositions is not null && (uint)index < (uint)_spawnPositions.Length;

    private string LayerOf(int index) => _spawnPoints?[index]?.targetSortingLayerName ?? "";

    /// <summary>Present (not destroyed) and alive in its current life.</summary>
    private static bool Living(Enemy? enemy) => IsAlive(enemy) && enemy!.IsAlive();
}
