using System.Numerics;
using System.Text.Json.Serialization;

namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>A wave: the enemies it spawns from a travelled distance on.</summary>
public sealed class SpawnWaveInfo
{
    public List<SpawnEnemyInfo> spawnInfoList = new();

    public int waveStartDistance;

    /// <summary>Scales the lower and upper spawn rate of every entry.</summary>
    [JsonConverter(typeof(Vector2JsonConverter))]
    public Vector2 spawnIntervalMultiplierMinMax;
}
