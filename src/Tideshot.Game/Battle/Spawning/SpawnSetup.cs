using System.Numerics;
using Tideshot.Platform;

namespace Tideshot.Game.Battle.Spawning;

/// <summary>
/// Builds the spawner with its spawn slots. The slots stand in three rows at different depths in front
/// of the main camera, which is assumed to look down +z with no turn (the platform's identity
/// rotation) from <c>eye</c>, with a field of view of 45 zoomed to 20. Each row has its own sorting
/// layer, and nearer rows draw later, so the nearest enemy under the scope is both the one the player
/// sees in front and the one the aim ray hits first.
/// </summary>
public static class SpawnSetup
{
    /// <summary>Back to front, in the order of the sorting layers.</summary>
    public static readonly string[] RowLayers = [GameSortingLayers.ENEMY_FAR, GameSortingLayers.ENEMY_MID, GameSortingLayers.ENEMY_NEAR];

    /// <summary>Depth in front of the eye of each row, back to front.</summary>
    internal static readonly float[] RowDepths = [16f, 12.5f, 9f];

    /// <summary>Height below the eye of each row: nearer rows sit lower, as on a sea seen from above it.</summary>
    internal static readonly float[] RowHeights = [-0.3f, -0.8f, -1.1f];

    /// <summary>
    /// Horizontal places in each row. Every slot lies inside what the scope can reach: its box of
    /// ±5 x ±3 at 20 in front of the lens covers a quarter of the depth sideways and 0.15 of it up
    /// and down, so the near row is the narrowest and stands highest for its depth.
    /// </summary>
    internal static readonly float[][] RowXs =
    [
        [-3.6f, -1.2f, 1.2f, 3.6f],
        [-3f, -1f, 1f, 3f],
        [-2f, 0f, 2f],
    ];

    public static SpawnManager Build(Transform parent, Vector3 eye = default)
    {
        var root = new GameObject("SpawnManager", parent);
        var manager = root.AddComponent<SpawnManager>();
        int count = 0;
        for (int r = 0; r < RowXs.Length; r++) count += RowXs[r].Length;

        var points = new SpawnPointSorting?[count];
        int i = 0;
        for (int r = 0; r < RowXs.Length; r++)
        {
            var row = new GameObject("Row_" + RowLayers[r], root.Transform);
            for (int k = 0; k < RowXs[r].Length; k++)
            {
                var go = new GameObject("SpawnPoint_" + i, row.Transform);
                go.Transform.Position = eye + new Vector3(RowXs[r][k], RowHeights[r], RowDepths[r]);
                var point = go.AddComponent<SpawnPointSorting>();
                point.targetSortingLayerName = RowLayers[r];
                points[i++] = point;
            }
        }
        manager._spawnPoints = points;
        return manager;
    }
}
