/*
 * Filters the authored stages and repairs and links the ones it keeps, in list order. Check first
 * applies the tests that can reject a stage (id, distance, missions, waves), then clamps the
 * remaining numbers and resolves chests and theme. Stages are edited in place, while their wave,
 * spawn and chest lists are replaced by filtered ones. The chest catalog and the set's themes must
 * be filled before Check runs, because names are resolved against them. Problems are reported
 * through the CatalogValidator.
 */
using System.Numerics;

namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>
/// Checks the stage list and links its references: chest names to the chest catalog, theme names
/// to the theme catalog, enemy ids to the known templates.
/// </summary>
internal static class StageCatalogValidator
{
    /// <summary>Shown in the lobby when no stage carries the tutorial's id.</summary>
    internal const string TUTORIAL_NOTICE = "튜토리얼 스테이지를 불러오지 못했습니다.";

    /// <summary>
    /// A null list returns an empty result without the "no usable stage" error, but the tutorial
    /// check still runs and can set the lobby notice.
    /// </summary>
    public static List<StageSO> Check(CatalogValidator v, string file, List<StageSO?>? stages, ChestDatabaseSO chests, CatalogSet set)
    {
        var kept = new List<StageSO>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; stages is not null && i < stages.Count; i++)
        {
            var s = stages[i];
            // KeepId records the id before the later checks, so a stage rejected further down
            // still uses up its id, and a second entry with that id is refused as a duplicate.
            if (s is null || !v.KeepId(file, "stages", i, s.stageId, "stageId", seen)) continue;
            var entry = CatalogValidator.Label("stages", i, s.stageId);
            if (string.IsNullOrEmpty(s.name)) s.name = s.stageId!;
            // Has to come before the clamp below, which would raise 0 to 1 and keep the stage.
            // After this test only the upper bound can act.
            if (s.DistanceOfStage <= 0)
            {
                v.Error(file, entry, "DistanceOfStage", $"{s.DistanceOfStage} can never be covered; the entry is left out.");
                continue;
            }
            s.DistanceOfStage = v.Within(file, entry, "DistanceOfStage", s.DistanceOfStage, 1, CatalogRanges.MAX_STAGE_DISTANCE);
            if (!MissionsValid(v, file, entry, s)) continue;
            // Runs after the distance is clamped, because wave starts are compared with the final
            // DistanceOfStage.
            CheckWaves(v, file, entry, s);
            // Counted after CheckWaves, which may have dropped every wave and which turns a null
            // list into an empty one.
            if (s.WaveInfoList.Count == 0)
            {
                v.Error(file, entry, "WaveInfoList", "no waves, so no enemy ever comes; the entry is left out.");
                continue;
            }
            s.EnemyHealthUpScale = Scale(v, file, entry, "EnemyHealthUpScale", s.EnemyHealthUpScale, CatalogRanges.MAX_ENEMY_SCALE);
            s.EnemyPowerUpScale = Scale(v, file, entry, "EnemyPowerUpScale", s.EnemyPowerUpScale, CatalogRanges.MAX_ENEMY_SCALE);
            s.dropGold = v.Within(file, entry, "dropGold", s.dropGold, 0, CatalogRanges.MAX_DROP_GOLD);
            s.targetGold = v.NotNegative(file, entry, "targetGold", s.targetGold);
            s.overCapGoldRatio = v.Within(file, entry, "overCapGoldRatio", s.overCapGoldRatio, 0f, 1f);
            v.Sprite(file, entry, "stageIcon", s.stageIcon);
            // Linking comes last, so a rejected stage adds no chest or theme errors to the log.
            LinkChests(v, file, entry, s, chests);
            LinkTheme(v, file, entry, s, set);
            kept.Add(s);
        }
        if (stages is not null && kept.Count == 0) v.Error(file, "(file)", "stages", "no usable stage.");
        // Searches the kept stages, so a tutorial stage that was authored but rejected counts as
        // missing.
        if (!HasStage(kept, StageDB.TUTORIAL_STAGE_ID))
        {
            v.Unplayable(file, "stages", "stageId",
                $"no usable stage has the tutorial's id \"{StageDB.TUTORIAL_STAGE_ID}\"; a new player has no stage to start.", TUTORIAL_NOTICE);
        }
        return kept;
    }

    private static bool HasStage(List<StageSO> stages, string id)
    {
        for (int i = 0; i < stages.Count; i++)
            if (string.Equals(stages[i].stageId, id, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>
    /// Decides whether the stage can stay and also clamps each mission's threshold. One bad mission
    /// rejects the whole stage, since the count must equal MISSION_COUNT.
    /// </summary>
    private static bool MissionsValid(CatalogValidator v, string file, string entry, StageSO s)
    {
        // A missing array counts as 0 missions and is reported like any other wrong count.
        int count = s.missions?.Length ?? 0;
        if (count != StageSO.MISSION_COUNT)
        {
            v.Error(file, entry, "missions", $"expected {StageSO.MISSION_COUNT} missions, found {count}; the entry is left out.");
            return false;
        }
        for (int m = 0; m < count; m++)
        {
            // Taken by ref so that the clamped floatParam is written to the array element itself,
            // not to a local copy.
            ref var mission = ref s.missions![m];
            if (!Enum.IsDefined(mission.type))
            {
                v.Error(file, entry, $"missions[{m}].type", $"unknown mission type {(int)mission.type}; the entry is left out.");
                return false;
            }
            // The health threshold is a fraction, so an authored 50 becomes 1 with a warning.
            // Types without their own bound are only kept from being negative or not a number.
            float max = mission.type switch
            {
                MissionType.ClearWithHpPercent => 1f,
                MissionType.ClearWithScore => CatalogRanges.MAX_SCORE_MISSION,
                _ => float.MaxValue,
            };
            mission.floatParam = v.Within(file, entry, $"missions[{m}].floatParam", mission.floatParam, 0f, max);
        }
        return true;
    }

    /// <summary>A scale whose 0 means 1 (the enemy scales, the wave multipliers): a negative one is read as 1 too, but said.</summary>
    private static float Scale(CatalogValidator v, string file, string entry, string field, float value, float max)
    {
        // Handled apart from Within, which would report that 0 is used although 0 stands for 1.
        // NaN fails this comparison and goes on to Within, which returns 0.
        if (value < 0f)
        {
            v.Warn(file, entry, field, $"{CatalogValidator.Text(value)} is negative; 1 is used.");
            return 1f;
        }
        return v.Within(file, entry, field, value, 0f, max);
    }

    /// <summary>
    /// Rebuilds the wave list, dropping waves that cannot run and spawn entries with unknown
    /// enemies. The authored order is kept; nothing is sorted.
    /// </summary>
    private static void CheckWaves(CatalogValidator v, string file, string entry, StageSO s)
    {
        var waves = new List<SpawnWaveInfo>();
        // The lowest int, so the first wave cannot trigger the order warning.
        int lastStart = int.MinValue;
        for (int w = 0; s.WaveInfoList is not null && w < s.WaveInfoList.Count; w++)
        {
            var wave = s.WaveInfoList[w];
            if (wave is null)
            {
                v.Error(file, entry, $"WaveInfoList[{w}]", "empty wave; it is left out.");
                continue;
            }
            var at = $"WaveInfoList[{w}]";
            // Both ends are allowed: with a DistanceOfStage of 1000, a start of 1000 stays and
            // 1001 is dropped.
            if (wave.waveStartDistance < 0 || wave.waveStartDistance > s.DistanceOfStage)
            {
                v.Error(file, entry, at + ".waveStartDistance",
                    $"{wave.waveStartDistance} lies outside the stage (0 to {s.DistanceOfStage}), so the wave never runs; it is left out.");
                continue;
            }
            // Compares with the previous kept wave, not the furthest one: starts of 0, 500, 200,
            // 300 warn once, at 200. The wave is kept either way.
            if (wave.waveStartDistance < lastStart)
                v.Warn(file, entry, at + ".waveStartDistance", "waves are not in ascending start distance.");
            lastStart = wave.waveStartDistance;
            wave.spawnIntervalMultiplierMinMax = new Vector2(
                Scale(v, file, entry, at + ".spawnIntervalMultiplierMinMax.x", wave.spawnIntervalMultiplierMinMax.X, CatalogRanges.MAX_SPAWN_MULTIPLIER),
                Scale(v, file, entry, at + ".spawnIntervalMultiplierMinMax.y", wave.spawnIntervalMultiplierMinMax.Y, CatalogRanges.MAX_SPAWN_MULTIPLIER));
            var spawns = new List<SpawnEnemyInfo>();
            for (int e = 0; wave.spawnInfoList is not null && e < wave.spawnInfoList.Count; e++)
            {
                var info = wave.spawnInfoList[e];
                // A null entry takes this branch too and is reported with an empty enemy name.
                if (info is null || !EnemyIds.IsKnown(info.enemy))
                {
                    v.Error(file, entry, $"{at}.spawnInfoList[{e}].enemy",
                        $"unknown enemy \"{info?.enemy}\"; the spawn entry is left out.");
                    continue;
                }
                var rate = $"{at}.spawnInfoList[{e}].spawnIntervalMinMax";
                // Each component is clamped on its own; their order relative to each other is not
                // checked.
                info.spawnIntervalMinMax = new Vector2(
                    v.Within(file, entry, rate + ".x", info.spawnIntervalMinMax.X, 0f, CatalogRanges.MAX_SPAWN_RATE),
                    v.Within(file, entry, rate + ".y", info.spawnIntervalMinMax.Y, 0f, CatalogRanges.MAX_SPAWN_RATE));
                spawns.Add(info);
            }
            // A wave whose spawn entries were all dropped is still kept and counts as a wave in
            // Check.
            wave.spawnInfoList = spawns;
            waves.Add(wave);
        }
        s.WaveInfoList = waves;
    }

    /// <summary>
    /// Swaps each row's name-only chest for the catalog's entry, so unlock times, ranges and roll
    /// counts come from there. A null list becomes an empty one.
    /// </summary>
    private static void LinkChests(CatalogValidator v, string file, string entry, StageSO s, ChestDatabaseSO chests)
    {
        var rows = new List<StageChestInfo>();
        for (int c = 0; s.ChestInfoList is not null && c < s.ChestInfoList.Count; c++)
        {
            var row = s.ChestInfoList[c];
            var name = row.chest?.ChestName;
            // A row without a chest passes null here, gets null back and is reported as unknown.
            var chest = chests.FindByName(name);
            if (chest is null)
            {
                v.Error(file, entry, $"ChestInfoList[{c}].chest", $"unknown chest \"{name}\"; the row is left out.");
                continue;
            }
            // Tested before the clamp, which would turn -5 into 0 and keep the row. An authored
            // weight of 0 is kept.
            if (row.percentage < 0)
            {
                v.Error(file, entry, $"ChestInfoList[{c}].percentage", $"negative weight {row.percentage}; the row is left out.");
                continue;
            }
            row.percentage = v.Within(file, entry, $"ChestInfoList[{c}].percentage", row.percentage, 0, CatalogRanges.MAX_CHEST_WEIGHT);
            row.chest = chest;
            // The edited row is what goes into the new list, so the changes hold even if row is a
            // copy.
            rows.Add(row);
        }
        s.ChestInfoList = rows;
    }

    private static void LinkTheme(CatalogValidator v, string file, string entry, StageSO s, CatalogSet set)
    {
        // Having no theme is allowed and logs nothing.
        if (s.backgroundTheme is null) return;
        var name = s.backgroundTheme.name;
        var theme = set.FindTheme(name);
        if (theme is null) v.Error(file, entry, "backgroundTheme", $"unknown theme \"{name}\"; the stage uses the default background.");
        // Assigned even when null, so an unknown name leaves no unresolved theme on the stage.
        s.backgroundTheme = theme;
    }
}
