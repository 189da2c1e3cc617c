using System.Numerics;
using Tideshot.Game.Battle.Enemies;

namespace Tideshot.Game.Battle.Spawning;

/// <summary>The slot operations that enemies call: relocations, swaps, the living list and the commit of a reserved move.</summary>
public interface ISpawnSlotService
{
    /// <summary>Reserves a free slot other than the enemy's own; the enemy keeps its old slot until the commit.</summary>
    bool TryRelocateAfterAttack(Enemy enemy, out Vector3 newPos);

    /// <summary>The same contract as <see cref="TryRelocateAfterAttack"/>.</summary>
    bool TryRelocatePeriodic(Enemy enemy, out Vector3 newPos);

    /// <summary>Swaps the holders of two slots at once; the caller moves both enemies.</summary>
    bool TrySwapWithOtherEnemy(Enemy current, out Enemy? other, out Vector3 myNewPos, out Vector3 otherNewPos);

    /// <summary>Fills the caller's list with the living slot holders; allocates nothing.</summary>
    void GetAliveEnemiesNonAlloc(List<Enemy> results, Enemy? except);

    /// <summary>The reserved move has ended (or was cut short).</summary>
    void CommitPendingRelocate(Enemy enemy);
}
