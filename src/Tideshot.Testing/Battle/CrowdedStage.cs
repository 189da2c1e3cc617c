using System.Numerics;
using Tideshot.Game.Foundation.Catalogs;

namespace Tideshot.Testing.Battle;

/// <summary>The crowded battle the benchmarks and the mix's measure play: a shipped stage's look and scales, one
/// wave of every species at several spawns a second, and no end in sight.</summary>
public static class CrowdedStage
{
    public static StageSO From(StageSO look, string stageId, string name, string stageName)
    {
        string[] species = [EnemyIds.FISH, EnemyIds.FLYING_FISH, EnemyIds.LOACH, EnemyIds.MARLIN, EnemyIds.OCTOPUS, EnemyIds.SEA_SHELL, EnemyIds.ANCHOVY, EnemyIds.BLOW_FISH];
        var wave = new SpawnWaveInfo { waveStartDistance = 0, spawnIntervalMultiplierMinMax = Vector2.One };
        foreach (var id in species) wave.spawnInfoList.Add(new SpawnEnemyInfo { enemy = id, spawnIntervalMinMax = new Vector2(2f, 2f) });
        return new StageSO
        {
            name = name,
            stageId = stageId,
            stageName = stageName,
            stageIcon = look.stageIcon,
            DistanceOfStage = 1_000_000,
            EnemyHealthUpScale = look.EnemyHealthUpScale,
            EnemyPowerUpScale = look.EnemyPowerUpScale,
            WaveInfoList = [wave],
            missions = look.missions,
            ChestInfoList = look.ChestInfoList,
            dropGold = look.dropGold,
            targetGold = look.targetGold,
            overCapGoldRatio = look.overCapGoldRatio,
            backgroundTheme = look.backgroundTheme,
        };
    }
}
