/*
 * Turns a stage's wave list into the WaveRuntime records kept in _waveRuntimes, filtering out what
 * cannot be spawned. A wave must pass the distance checks and keep at least one entry whose enemy
 * id resolves to a template. Unresolved ids are gathered in _missingTemplateIds and reported in a
 * single warning after the loop.
 */
using Tideshot.Game.Battle.Enemies;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Battle.Spawning;

public sealed partial class SpawnManager
{
    /// <summary>
    /// Accepts the waves in list order: a wave that starts before the last accepted one is dropped, not
    /// sorted in. Each entry's rate is drawn here, once per stage load.
    /// </summary>
    private void BuildWaves(StageSO stage)
    {
        _missingTemplateIds.Clear();
        int lastStart = int.MinValue;
        var waves = stage.WaveInfoList;
        for (int w = 0; w < waves.Count; w++)
        {
            var wave = waves[w];
            if (wave is null) continue;
            int start = wave.waveStartDistance;
            // An equal start is accepted: starts of 0, 100, 50, 100 keep all but the 50. A stage
            // distance of 0 or less sets no upper limit.
            if (start < 0 || (stage.DistanceOfStage > 0 && start > stage.DistanceOfStage) || start < lastStart) continue;
            // Raised before the entry check, so even a wave with no entries bars later waves that
            // start earlier.
            lastStart = start;
            if (wave.spawnInfoList is null || wave.spawnInfoList.Count == 0) continue;

            var mul = wave.spawnIntervalMultiplierMinMax;
            if (mul.X <= 0f) mul.X = 1f;
            if (mul.Y <= 0f) mul.Y = 1f;
            // The corrected pair is written back into the stage's own wave data and outlasts this
            // load.
            wave.spawnIntervalMultiplierMinMax = mul;

            var runtime = new WaveRuntime { waveInfo = wave, startDistance = start };
            var infos = wave.spawnInfoList;
            for (int e = 0; e < infos.Count; e++)
            {
                var info = infos[e];
                if (info is null || string.IsNullOrEmpty(info.enemy)) continue;
                var template = World.Prefabs.Find(EnemyPrefabs.PrefabName(info.enemy));
                if (template is null)
                {
                    if (!_missingTemplateIds.Contains(info.enemy)) _missingTemplateIds.Add(info.enemy);
                    continue;
                }
                // Despite the field names the products serve as spawns per second, so larger means
                // more often: multipliers 1 and 2 on 0.5 and 0.2 give a rate between 0.4 and 0.5.
                float lo = MathF.Max(0f, mul.X * info.spawnIntervalMinMax.X);
                float hi = MathF.Max(0f, mul.Y * info.spawnIntervalMinMax.Y);
                // Two zero bounds would mean no spawns at all, so the range becomes 0 to 1.
                if (lo == 0f && hi == 0f) hi = 1f;
                float rate = World.Random.Range(MathF.Min(lo, hi), MathF.Max(lo, hi));
                runtime.enemies.Add(new EnemyRuntime { info = info, template = template, spawnBaseRatePerSecond = MathF.Max(0f, rate) });
            }
            if (runtime.enemies.Count > 0) _waveRuntimes.Add(runtime);
        }

        if (_missingTemplateIds.Count > 0)
            Log.Warning("SpawnManager.SetStageData : no enemy template for " + string.Join(", ", _missingTemplateIds)
                + "; those wave entries are skipped.");
        if (_waveRuntimes.Count == 0) Log.Warning("SpawnManager.SetStageData : no valid waves.");
    }
}
