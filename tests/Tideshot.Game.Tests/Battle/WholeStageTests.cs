/*
 * Runs a fish-only stage on a battle bed until it ends, then compares the wallet, stage record,
 * chest slots and write count with what the play earned. Play does the shared work: it builds the
 * stage and save, starts the bed, notes the opening coins and lets a StagePlayer shoot at a given
 * skill. Distance, bus health and skill together decide whether the stage is won or lost. Each
 * test owns the bed it gets back and disposes it.
 */
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Maths;
using Tideshot.Testing.Battle;

namespace Tideshot.Game.Tests.Battle;

/// <summary>Stages played start to end by the scripted player, headless, and what the end writes to the save.</summary>
public sealed class WholeStageTests
{
    /// <summary>
    /// One wave from distance 0 with fish only, at a fixed 0.8 interval, so the kinds of enemy and
    /// their pace do not vary between runs. Only the distance is left to the caller.
    /// </summary>
    private static StageSO FishStage(int distance)
    {
        var stage = BattleBed.DefaultStage(new Foundation.SaveBed().Chests.chests[0]);
        stage.DistanceOfStage = distance;
        stage.dropGold = 25;
        stage.missions[2].floatParam = 300;
        stage.WaveInfoList = [BattleBed.Wave(0, (EnemyIds.FISH, 0.8f, 0.8f))];
        return stage;
    }

    private static SaveDataV1 Save(float maxHp)
    {
        var save = BattleBed.DefaultSave();
        // The bus and its base get the same speed and health, so it makes no difference which of
        // them the battle reads.
        save.bus.speed = save.busBase.speed = 5f;
        save.bus.maxHp = save.busBase.maxHp = maxHp;
        return save;
    }

    /// <summary>
    /// The coins are read after Start and before any shot, as the baseline for what the stage pays.
    /// The before hook runs at that point too, when the bed's Progress and Rewards exist but
    /// nothing has happened yet. A stage that outlasts the budget of 60 * 300 = 18000 fails the
    /// test instead of running on.
    /// </summary>
    private static (BattleBed Bed, long Soft, StagePlayer Player) Play(int distance, float maxHp, PlaySkill skill, Action<BattleBed>? before = null)
    {
        var bed = new BattleBed(BattleParts.All, FishStage(distance)).Start(Save(maxHp));
        long soft = bed.Data.wallet.soft;
        before?.Invoke(bed);
        var player = new StagePlayer(bed.Host, bed.PlayerScript, skill);
        Assert.True(player.Play(60 * 300), "the stage never ended");
        return (bed, soft, player);
    }

    [Fact]
    public void Perfect_play_clears_a_short_stage_and_writes_missions_stars_chest_and_coins_in_one_write()
    {
        var (bed, soft, player) = Play(distance: 40, maxHp: 100f, PlaySkill.AlwaysPerfect);
        using var _ = bed;
        // Writes and coins are taken before the extra three seconds, so the later comparison shows
        // that the result screen causes no further write.
        int writes = bed.Save.Writes;
        int coins = int.Parse(bed.Result!.rewardText!.Value, System.Globalization.CultureInfo.InvariantCulture);
        bed.Host.RunSeconds(3f);

        var record = bed.Data.stageProgressMap["stage_01"];
        Assert.True(record.cleared);
        Assert.True(record.missionStars[0]);
        Assert.True(record.missionStars[2], "score " + bed.Score!.CurrentScore + " after " + player.Shots + " shots");
        // The second mission is not asserted, so the wallet is compared with the record's own
        // count and not with a fixed number.
        int stars = record.StarCount;
        Assert.Equal(stars, bed.Data.wallet.stars);
        Assert.Single(bed.Data.chestSlots, s => s.chestId == "wood");
        Assert.True(coins > 0);
        Assert.Equal(soft + coins, bed.Data.wallet.soft);
        // The clear, its new stars, the chest and the coins go to the file in one write; nothing more once the screen shows.
        Assert.Equal(1, writes);
        Assert.Equal(writes, bed.Save.Writes);
        Assert.Equal(bed.Data.wallet.soft, bed.Save.ReadBack()!.wallet.soft);
        Assert.Equal(0, bed.Logs.Count(LogLevel.Error));
    }

    [Fact]
    public void Mostly_missed_shots_leave_the_bus_to_the_fish_and_kill_nothing()
    {
        var (bed, soft, player) = Play(distance: 400, maxHp: 20f, PlaySkill.MostlyMiss);
        using var _bed = bed;
        Assert.True(bed.Progress!.IsFailed);
        // Shows that the player did shoot, so the empty coin count comes from missing and not from
        // idling.
        Assert.True(player.Shots > 5);
        Assert.Equal((0, soft), (bed.Rewards!.CurrentCoin, bed.Data.wallet.soft));
        Assert.Equal(0, bed.Save.Writes);
    }

    [Fact]
    public void A_lost_stage_keeps_forty_percent_of_the_coins_and_writes_nothing_else()
    {
        // Good shots kill, but one at a time is too slow for a weak bus against this many fish.
        int collected = -1;
        // The handler notes the coins at the moment of failure. It has to be attached through the
        // hook, because the event fires inside Play. If it never fired, collected would stay -1
        // and fail the check below.
        var (bed, soft, _) = Play(distance: 400, maxHp: 20f, PlaySkill.MostlyGood,
            b => b.Progress!.OnStageFailed += () => collected = b.Rewards!.CurrentCoin);
        using var _bed = bed;
        bed.Host.RunSeconds(3f);

        Assert.True(bed.Progress!.IsFailed);
        Assert.True(collected > 0, "no coins collected");
        // Coins still landing after the end count on the screen's counter, never in the save.
        int kept = Mathx.RoundToInt(collected * 0.4f);
        Assert.Equal(soft + kept, bed.Data.wallet.soft);
        Assert.Equal(kept.ToString(System.Globalization.CultureInfo.InvariantCulture), bed.Result!.rewardText!.Value);
        // A single coin gives 0.4, which rounds to 0, and then there is nothing to write.
        Assert.Equal(kept > 0 ? 1 : 0, bed.Save.Writes);
        // A lost stage may have no record at all or one without a clear and stars; both pass.
        var record = bed.Data.stageProgressMap.GetValueOrDefault("stage_01");
        Assert.False(record?.cleared ?? false);
        Assert.Equal(0, record?.StarCount ?? 0);
        Assert.All(bed.Data.chestSlots, s => Assert.Equal("", s.chestId));
    }
}
