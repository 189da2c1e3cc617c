using Tideshot.Game.Battle.Enemies;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform;

namespace Tideshot.Game.Battle.Spawning;

public sealed partial class SpawnManager
{
    /// <summary>One slot. Unusable when its spawn point was missing at build time.</summary>
    internal sealed class SpawnPos
    {
        /// <summary>Where enemies stand (world position and rotation).</summary>
        public Transform? point;

        public Enemy? currentEnemy;

        /// <summary>An enemy moving into the slot.</summary>
        public Enemy? reservedEnemy;
    }

    /// <summary>An accepted wave.</summary>
    internal sealed class WaveRuntime
    {
        public SpawnWaveInfo? waveInfo;

        public List<EnemyRuntime> enemies = new();

        public int startDistance;
    }

    /// <summary>One enemy entry of a wave with its rate, drawn once per stage load.</summary>
    internal sealed class EnemyRuntime
    {
        public SpawnEnemyInfo? info;

        /// <summary>The template the entry's enemy id names, resolved once per stage load.</summary>
        public Prefab? template;

        /// <summary>Spawns per second, 0 or more.</summary>
        public float spawnBaseRatePerSecond;

        /// <summary>Spawns owed; the fractional rest carries from frame to frame.</summary>
        public float spawnCounter;
    }

    /// <summary>A reserved move between slots.</summary>
    internal readonly record struct PendingRelocate(int FromIndex, int ToIndex);
}
