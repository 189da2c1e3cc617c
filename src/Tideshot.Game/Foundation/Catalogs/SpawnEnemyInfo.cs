using System.Numerics;
using System.Text.Json.Serialization;

namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>One kind of enemy in a wave, with its range of spawns per second.</summary>
public sealed class SpawnEnemyInfo
{
    /// <summary>The enemy template's id (one of <see cref="EnemyIds.ALL"/>).</summary>
    public string? enemy;

    [JsonConverter(typeof(Vector2JsonConverter))]
    public Vector2 spawnIntervalMinMax;
}
