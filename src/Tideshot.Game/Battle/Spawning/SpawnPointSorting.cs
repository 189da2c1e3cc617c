using Tideshot.Platform;

namespace Tideshot.Game.Battle.Spawning;

/// <summary>A spawn point: the sorting layer an enemy takes while it holds this slot or moves into it.</summary>
public sealed class SpawnPointSorting : Component
{
    internal string? targetSortingLayerName;
}
