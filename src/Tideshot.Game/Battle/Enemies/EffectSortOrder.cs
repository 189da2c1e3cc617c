using Tideshot.Platform;

namespace Tideshot.Game.Battle.Enemies;

/// <summary>Keeps the particle effects under an enemy on the enemy's sorting layer, just below its sprite.</summary>
public sealed class EffectSortOrder : Component
{
    internal int orderOffset = -1;
}
