/*
 * Settles what a stage clear earns. EvaluateMissions fills _missionCompleted, which CalculateStars
 * counts and SaveResult writes as stars, so it must run before them. BuildClearResult then gathers
 * the coins, rolls a chest and tries to store it, and SaveRewards pays out the coins held in that
 * result. SavedRecord and SavedFlags read back the stars stored earlier for the same stage.
 */
using Tideshot.Game.Battle.Coins;
using Tideshot.Game.Battle.Player;
using Tideshot.Game.Battle.Result;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Platform;

namespace Tideshot.Game.Battle.Stage;

// Missions, stars, the chest roll and what a clear writes to the save.
public sealed partial class StageClearController
{
    internal void EvaluateMissions(float elapsed, int score)
    {
        var missions = _stage?.missions;
        if (missions is null) return;
        int n = Math.Min(missions.Length, _missionCompleted.Length);
        // The |= keeps a flag that is already true, so evaluating again can add completed missions
        // but not remove one.
        for (int j = 0; j < n; j++)
            _missionCompleted[j] |= IsMissionCompleted(missions[j], elapsed, score);
    }

    private bool IsMissionCompleted(StageMissionInfo mission, float elapsed, int score)
    {
        switch (mission.type)
        {
            // Passes without a test, so evaluating the missions already presumes a cleared stage.
            case MissionType.ClearStage:
                return true;
            case MissionType.NoDamage:
                return !_tookDamage;
            case MissionType.ClearWithHpPercent:
                var core = PlayerCore.Instance;
                var health = IsAlive(core) ? core!.Health : null;
                // floatParam is a fraction here, not a percentage: 50 of 100 HP gives 0.5 and
                // meets a parameter of 0.5. A missing player or a MaxHp of 0 fails the mission.
                return health is not null && health.MaxHp > 0f && health.CurrentHp / health.MaxHp >= mission.floatParam;
            case MissionType.ClearInaTime:
                return elapsed <= mission.floatParam;
            case MissionType.ClearWithScore:
                return score >= mission.floatParam;
            default:
                return false;
        }
    }

    internal void CalculateStars()
    {
        // Counts from zero each time, so repeated calls do not inflate StarCount.
        int n = 0;
        for (int i = 0; i < _missionCompleted.Length; i++)
            if (_missionCompleted[i]) n++;
        StarCount = n;
    }

    /// <summary>The clear and each newly earned star; the save manager grants only stars not yet held.</summary>
    private void SaveResult()
    {
        if (_stage is null) return;
        var save = Save("SaveResult");
        if (save is null) return;
        save.MarkStageCleared(_stage.stageId);
        int n = Math.Min(StageProgressData.MISSION_COUNT, _missionCompleted.Length);
        for (int i = 0; i < n; i++)
            if (_missionCompleted[i]) save.TryGrantMissionStar(_stage.stageId, i);
    }

    /// <summary>
    /// Has a side effect: each call rolls a chest and may add it to the save, so call it once per
    /// clear.
    /// </summary>
    private StageClearResult BuildClearResult(float elapsed, int score)
    {
        var rewards = RewardManager.Instance;
        int coins = IsAlive(rewards) ? rewards!.CurrentCoin : 0;
        var chest = Roll(_stage);
        // Both stay false when no chest was rolled, or when a slot is free but TryAddChest
        // refuses. slotFull is also set when there is no save to ask.
        bool granted = false, slotFull = false;
        if (chest is not null)
        {
            var save = Save("BuildClearResult");
            // The lobby's chest manager is gone in the battle: the save's slots answer by the shared rule.
            if (save is not null && ChestSlotRules.HasFreeSlot(save.Data?.chestSlots)) granted = save.TryAddChest(chest);
            else slotFull = true;
        }
        return new StageClearResult
        {
            stage = _stage,
            missionCompleted = _missionCompleted,
            starCount = StarCount,
            elapsedTime = elapsed,
            score = score,
            reward = coins,
            moveAmount = MoveAmount(),
            rewardedChest = chest,
            chestGranted = granted,
            chestSlotFull = slotFull,
        };
    }

    private void SaveRewards(StageClearResult result)
    {
        if (result.reward <= 0) return;
        Save("SaveRewards")?.AddSoft(result.reward);
    }

    /// <summary>Each entry wins with its weight over the total; a negative weight counts as 0.</summary>
    internal ChestSO? Roll(StageSO? stage)
    {
        var list = stage?.ChestInfoList;
        if (list is null || list.Count == 0) return null;
        int total = 0;
        for (int i = 0; i < list.Count; i++) total += Math.Max(0, list[i].percentage);
        if (total <= 0) return null;
        // The draw runs from 0 to total - 1. With weights 50, 30 and 20, a draw of 65 is not below
        // 50 but is below 80, so the second entry wins; a weight of 0 leaves the sum unchanged and
        // cannot win.
        int r = World.Random.Range(0, total);
        int sum = 0;
        for (int i = 0; i < list.Count; i++)
        {
            sum += Math.Max(0, list[i].percentage);
            if (r < sum) return list[i].chest;
        }
        return null;
    }

    private StageProgressData? SavedRecord()
    {
        var progress = ProgressManager.Instance;
        return IsAlive(progress) ? progress!.GetStageProgress(_stage) : null;
    }

    /// <summary>The saved stars, one flag per mission of the stage (all false without a record).</summary>
    private bool[] SavedFlags(StageProgressData? record, out int count)
    {
        // Sized by the stage's missions, not by the record: a shorter record leaves the remaining
        // flags false, and extra saved stars are neither copied nor counted.
        var flags = new bool[_stage?.missions?.Length ?? 0];
        var saved = record?.missionStars;
        count = 0;
        if (saved is null) return flags;
        int n = Math.Min(flags.Length, saved.Length);
        for (int i = 0; i < n; i++)
        {
            flags[i] = saved[i];
            if (saved[i]) count++;
        }
        return flags;
    }
}
