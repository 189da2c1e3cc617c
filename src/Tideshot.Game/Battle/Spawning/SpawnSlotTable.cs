using System.Numerics;
using Tideshot.Game.Battle.Enemies;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using static Tideshot.Game.Battle.Spawning.SpawnManager;

namespace Tideshot.Game.Battle.Spawning;

/// <summary>
/// The spawner's slot bookkeeping, under the spawner's own operation names: one slot per spawn point with its
/// holder and the enemy moving into it, and the moves reserved between slots. A slot whose spawn point was
/// missing is unusable and every scan passes over it. The reserved moves outlive a rebuild of the slots.
/// </summary>
internal sealed class SpawnSlotTable
{
    private SpawnPointSorting?[]? _spawnPoints;

    private SpawnPos[]? _spawnPositions;

    private readonly Dictionary<Enemy, PendingRelocate> _pendingRelocates = new();

    private readonly List<int> _swapCandidates = new();

    /// <summary>Set by <see cref="Build"/>; every draw needs built slots.</summary>
    private GameRandom? _random;

    /// <summary>Entry i is slot i; null until built.</summary>
    public SpawnPos[]? Slots => _spawnPositions;

    public void Drop() => _spawnPositions = null;

    /// <summary>Builds one slot per point; the slot draws come from <paramref name="random"/>, the spawner's world's.</summary>
    public void Build(SpawnPointSorting?[] points, GameRandom random)
    {
        _random = random;
        _spawnPoints = points;
        _spawnPositions = new SpawnPos[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var slot = new SpawnPos();
            _spawnPositions[i] = slot;
            var p = points[i];
            if (!IsAlive(p))
            {
                Log.Warning("SpawnManager.SetStageData : spawn point is null.");
                continue;
            }
            slot.point = p!.Transform;
        }
    }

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
            if (slot.currentEnemy.IsExternallyMoving) continue;
            _swapCandidates.Add(i);
        }
        if (_swapCandidates.Count == 0) return false;
        int chosen = _swapCandidates[_random!.Range(0, _swapCandidates.Count)];
        var mySlot = _spawnPositions[mine];
        var theirSlot = _spawnPositions[chosen];
        if (Living(mySlot.reservedEnemy) || Living(theirSlot.reservedEnemy)) return false;

        var partner = theirSlot.currentEnemy!;
        mySlot.currentEnemy = partner;
        theirSlot.currentEnemy = current;
        myNewPos = theirSlot.point!.Position;
        otherNewPos = mySlot.point!.Position;
        current.SettingSortOrder(LayerOf(chosen));
        partner.SettingSortOrder(LayerOf(mine));
        other = partner;
        return true;
    }

    public void GetAliveEnemiesNonAlloc(List<Enemy> results, Enemy? except)
    {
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
            if (ReferenceEquals(to.reservedEnemy, enemy)) to.reservedEnemy = null;
            if (IsAlive(enemy) && enemy.IsAlive())
            {
                var from = _spawnPositions[pending.FromIndex];
                if (ReferenceEquals(from.currentEnemy, enemy)) from.currentEnemy = null;
                to.currentEnemy = enemy;
            }
        }
        _pendingRelocates.Remove(enemy);
    }

    /// <summary>A usable slot is occupied by a living reservation or a living holder; dead ones are cleared on the way.</summary>
    public static bool IsSpawnPosOccupied(SpawnPos pos)
    {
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

    /// <summary>Probes every slot once from a random start, through the world's seeded random.</summary>
    public int GetRandomFreeSpawnIndexExcept(int exceptIndex)
    {
        int n = _spawnPositions?.Length ?? 0;
        if (n == 0) return -1;
        int start = _random!.Range(0, n);
        for (int i = 0; i < n; i++)
        {
            int index = (start + i) % n;
            if (index == exceptIndex) continue;
            if (!IsSpawnPosOccupied(_spawnPositions![index])) return index;
        }
        return -1;
    }

    public int FindSpawnIndexByEnemy(Enemy? enemy)
    {
        if (!IsAlive(enemy) || _spawnPositions is null) return -1;
        for (int i = 0; i < _spawnPositions.Length; i++)
            if (ReferenceEquals(_spawnPositions[i].currentEnemy, enemy)) return i;
        return -1;
    }

    /// <summary>Empties a usable slot and hands back what held it (perhaps destroyed); none for an unusable slot.</summary>
    public Enemy? TakeHolder(int index)
    {
        var slot = _spawnPositions![index];
        if (slot.point is null) return null;
        var holder = slot.currentEnemy;
        slot.currentEnemy = null;
        return holder;
    }

    /// <summary>Every reservation and every pending move is dropped.</summary>
    public void ClearReservations()
    {
        if (_spawnPositions is not null)
            for (int i = 0; i < _spawnPositions.Length; i++) _spawnPositions[i].reservedEnemy = null;
        _pendingRelocates.Clear();
    }

    /// <summary>Reserves a free slot other than the enemy's own; the enemy keeps its old slot until the commit.</summary>
    public bool TryRelocate(Enemy enemy, out Vector3 newPos)
    {
        newPos = Vector3.Zero;
        if (!IsAlive(enemy) || _spawnPositions is null) return false;
        int from = FindSpawnIndexByEnemy(enemy);
        if (from < 0) return false;
        int to = GetRandomFreeSpawnIndexExcept(from);
        if (to < 0) return false;
        _spawnPositions[to].reservedEnemy = enemy;
        _pendingRelocates[enemy] = new PendingRelocate(from, to);
        newPos = _spawnPositions[to].point!.Position;
        enemy.SettingSortOrder(LayerOf(to));
        return true;
    }

    /// <summary>
    /// A despawned enemy gives up its slot, its pending move and every reservation naming it; false (and
    /// nothing done) without slots.
    /// </summary>
    public bool Release(Enemy enemy)
    {
        if (_spawnPositions is null) return false;
        int held = FindSpawnIndexByEnemy(enemy);
        if (held >= 0) _spawnPositions[held].currentEnemy = null;
        if (_pendingRelocates.TryGetValue(enemy, out var pending))
        {
            if (IsValidSlot(pending.ToIndex) && ReferenceEquals(_spawnPositions[pending.ToIndex].reservedEnemy, enemy))
                _spawnPositions[pending.ToIndex].reservedEnemy = null;
            _pendingRelocates.Remove(enemy);
        }
        for (int i = 0; i < _spawnPositions.Length; i++)
            if (ReferenceEquals(_spawnPositions[i].reservedEnemy, enemy)) _spawnPositions[i].reservedEnemy = null;
        return true;
    }

    private bool IsValidSlot(int index) => _spawnPositions is not null && (uint)index < (uint)_spawnPositions.Length;

    /// <summary>The sorting layer an enemy takes while it holds the slot or moves into it.</summary>
    private string LayerOf(int index) => _spawnPoints?[index]?.targetSortingLayerName ?? "";

    private static bool IsAlive(EngineObject? o) => EngineObject.IsAlive(o);

    /// <summary>Present (not destroyed) and alive in its current life.</summary>
    private static bool Living(Enemy? enemy) => IsAlive(enemy) && enemy!.IsAlive();
}
