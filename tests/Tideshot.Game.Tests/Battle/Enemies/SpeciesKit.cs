/*
 * Offers the species tests shared spawn points, placement through the spawner, and readers for
 * slot, reservation and layer, so that tests compare plain indices and names.
 */
using System.Numerics;
using Tideshot.Game.Battle.Enemies;
using Tideshot.Game.Battle.Spawning;
using Tideshot.Platform.Rendering;
using static Tideshot.Game.Battle.Sniper.ScopeManager;

namespace Tideshot.Game.Tests.Battle.Enemies;

/// <summary>Placing species through a real spawner and reading back where they stand.</summary>
internal static class SpeciesKit
{
    public static readonly Vector3 A = new(-2f, 0f, 10f);
    public static readonly Vector3 B = new(2f, -1f, 8f);
    public static readonly Vector3 C = new(0f, 1f, 12f);

    /// <summary>Places one enemy of the template as the spawner does and returns it.</summary>
    public static T Place<T>(BattleBed bed, SpawnManager m, string enemyId) where T : Enemy
    {
        // Enemies already standing are noted first, so that with several of one species the new
        // one is returned and not an older one. If the placed enemy is not a T, the method throws.
        var before = new HashSet<Enemy>();
        foreach (var slot in m.Slots!)
            if (slot.currentEnemy is not null) before.Add(slot.currentEnemy);
        Assert.True(m.SpawnEnemy(bed.Template(enemyId)), enemyId + " found no free slot");
        foreach (var slot in m.Slots)
            if (slot.currentEnemy is T placed && !before.Contains(placed)) return placed;
        throw new InvalidOperationException(enemyId + " was not placed");
    }

    public static int SlotOf(SpawnManager m, Enemy e) => m.FindSpawnIndexByEnemy(e);

    public static int ReservedSlotOf(SpawnManager m, Enemy e)
    {
        for (int i = 0; i < m.Slots!.Length; i++)
            if (ReferenceEquals(m.Slots[i].reservedEnemy, e)) return i;
        // -1 stands for no reservation, which tests compare directly.
        return -1;
    }

    public static string Layer(Enemy e) => e.GetComponentInChildren<SpriteRenderer>()!.SortingLayerName;

    public static string LayerOfSlot(SpawnManager m, int i) => m._spawnPoints![i]!.targetSortingLayerName!;

    /// <summary>
    /// The kill goes through normal damage, so a target that refuses damage, such as a closed
    /// shell, would survive it.
    /// </summary>
    public static void Kill(Enemy e) => e.enemyHealth!.TakeDamage(100000, ShotGrade.Perfect);
}
