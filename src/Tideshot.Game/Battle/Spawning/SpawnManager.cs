using System.Numerics;
using Tideshot.Game.Battle.Bootstrap;
using Tideshot.Game.Battle.Enemies;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform;

namespace Tideshot.Game.Battle.Spawning;

/// <summary>Turns the stage's waves into enemies by distance and owns the slot table that enemies move through.</summary>
public sealed partial class SpawnManager : Component, IInGameInjectable, ISpawnSlotService
{
    /// <summary>Entry i is slot i.</summary>
    internal SpawnPointSorting?[]? _spawnPoints;

    /// <summary>How strongly the spawn rate rises as the player's HP falls.</summary>
    internal float _spawnMultiplyByHealth = 1f;

    public void Inject(InGameContext ctx)
    {
    }

    public void SetStageData(StageSO? stage)
    {
    }

    /// <summary>Places one enemy in a random free slot; false when none is free.</summary>
    public bool SpawnEnemy(Prefab template) => false;

    /// <summary>Stops spawning for good and returns every holder to the pool, raising no enemy event.</summary>
    public void OnStageCleared()
    {
    }

    public void HandleEnemyDespawnFromSpawn(Enemy enemy)
    {
    }

    public bool TryRelocateAfterAttack(Enemy enemy, out Vector3 newPos)
    {
        newPos = Vector3.Zero;
        return false;
    }

    public bool TryRelocatePeriodic(Enemy enemy, out Vector3 newPos)
    {
        newPos = Vector3.Zero;
        return false;
    }

    public bool TrySwapWithOtherEnemy(Enemy current, out Enemy? other, out Vector3 myNewPos, out Vector3 otherNewPos)
    {
        other = null;
        myNewPos = Vector3.Zero;
        otherNewPos = Vector3.Zero;
        return false;
    }

    public void GetAliveEnemiesNonAlloc(List<Enemy> results, Enemy? except)
    {
    }

    public void CommitPendingRelocate(Enemy enemy)
    {
    }

    internal bool IsSpawnPosOccupied(SpawnPos pos) => false;

    internal int GetRandomFreeSpawnIndex() => -1;

    internal int GetRandomFreeSpawnIndexExcept(int exceptIndex) => -1;

    internal int FindSpawnIndexByEnemy(Enemy? enemy) => -1;

    internal void DespawnAllEnemies()
    {
    }
}
