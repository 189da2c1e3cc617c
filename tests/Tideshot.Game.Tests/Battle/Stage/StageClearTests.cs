/*
 * Checks what the end of a stage does to the save, the wallet, the chest slots and the result
 * screen. Tests reach an ending either through play, by driving the distance or killing the
 * player, or by calling the controller's HandleClear directly. The first ending decides the
 * outcome, and several tests then provoke another one to show that it changes nothing. Other tests
 * call EvaluateMissions and Roll alone, which lets them choose the time, score or weights exactly.
 */
using Tideshot.Game.Battle.Result;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Scenes;
using Tideshot.Game.Tests.Foundation;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Testing;

namespace Tideshot.Game.Tests.Battle.Stage;

public class StageClearTests
{
    /// <summary>
    /// The battle is handed over started and one frame old, so a test begins with objects that have
    /// already been through a frame.
    /// </summary>
    private static BattleBed Battle(StageSO? stage = null, SaveDataV1? save = null)
    {
        var bed = new BattleBed(BattleParts.Stage, stage).Start(save);
        bed.Host.Step();
        return bed;
    }

    /// <summary>
    /// The save already holds the third star and a chest in the first slot. No score is earned
    /// here, so the third star can only survive if the new result is merged into the old record,
    /// and the new chest has to land in the second slot.
    /// </summary>
    [Fact]
    public void A_clear_writes_the_clear_new_stars_chest_and_coins_in_one_write_and_shows_the_saved_best()
    {
        var save = SaveBed.ClearedSave();
        save.stageProgressMap["stage_01"] = new StageProgressData { stageId = "stage_01", missionStars = [false, false, true] };
        save.chestSlots[0].chestId = "silver";
        using var bed = Battle(save: save);
        bed.Rewards!.AddStageCoins(120);
        // Read after the coins are collected: the later check for 120 more holds only if stage
        // coins stay out of the wallet until the ending pays them.
        long softBefore = bed.Data.wallet.soft;

        bed.DriveTo(100f);
        bed.Host.Step();
        // The distance has already cleared the stage, so this clear, the death and the failure are
        // all late endings. Any of them being handled would show up as a second write or a changed
        // title.
        bed.Controller!.HandleClear();
        bed.KillPlayer();
        bed.Controller.HandleFail();
        bed.Host.RunSeconds(0.5f);

        var record = bed.Data.stageProgressMap["stage_01"];
        Assert.True(record.cleared);
        Assert.Equal([true, true, true], record.missionStars);
        Assert.Equal(softBefore + 120, bed.Data.wallet.soft);
        Assert.Equal(["silver", "wood", "", ""], bed.Data.chestSlots.Select(s => s.chestId));
        // The clear, two new stars, the chest and the coins: one write for all of them, and no second ending.
        Assert.Equal(1, bed.Save.Writes);
        // Reading the save back compares the stored wallet with the one in memory, so the single
        // write must have come after the coins were added.
        Assert.Equal(bed.Data.wallet.soft, bed.Save.ReadBack()!.wallet.soft);

        var ui = bed.Result!;
        Assert.True(ui.root!.ActiveSelf);
        Assert.Equal(ClearEffectUI.CLEAR_TITLE, ui.titleText!.Value);
        // All three stars are lit although this run met just two missions, because the screen
        // shows the merged record.
        Assert.All(ui.starImage, s => Assert.Equal(ui.starSprites, s!.Sprite));
        Assert.Equal("120", ui.rewardText!.Value);
        Assert.Equal("wood", ui.chestTextInfo!.Value);
        Assert.Equal(0, bed.Host.Logs.Count(LogLevel.Error));
    }

    /// <summary>
    /// Forty percent of 1, 2, 3, 7 and 10 coins is 0.4, 0.8, 1.2, 2.8 and 4, which round to 0, 1,
    /// 1, 3 and 4. A whole number of coins never gives an exact half at this rate.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(7, 3)]
    [InlineData(10, 4)]
    public void A_failure_keeps_forty_percent_rounded_half_to_even_and_writes_nothing_else(int coins, int kept)
    {
        using var bed = Battle();
        bed.Rewards!.AddStageCoins(coins);
        long softBefore = bed.Data.wallet.soft;
        bed.KillPlayer();
        bed.Host.Step();
        // A clear arriving after the failure must be ignored, or it would add stars, a chest and
        // another write.
        bed.Controller!.HandleClear();

        Assert.Equal(softBefore + kept, bed.Data.wallet.soft);
        Assert.Equal(1, bed.Save.Writes);
        // The stage may have no record at all or an empty one; both count as not cleared with zero
        // stars.
        var record = bed.Data.stageProgressMap.GetValueOrDefault("stage_01");
        Assert.False(record?.cleared ?? false);
        Assert.Equal(0, record?.StarCount ?? 0);
        Assert.All(bed.Data.chestSlots, s => Assert.Equal("", s.chestId));
        var ui = bed.Result!;
        Assert.Equal((ClearEffectUI.FAIL_TITLE, "-", kept.ToString()), (ui.titleText!.Value, ui.timeText!.Value, ui.rewardText!.Value));
        Assert.Equal(ClearEffectUI.FailColor, ui.rewardText.Color);
    }

    /// <summary>
    /// A bite of 0 leaves the flag down and a bite of 4 raises it. The clear then earns the first
    /// star alone: damage costs the second, and the third needs a score that was never made.
    /// </summary>
    [Fact]
    public void Only_real_damage_loses_the_no_damage_mission()
    {
        using var bed = Battle();
        bed.Bite(0);
        Assert.False(bed.Controller!.TookDamage);
        bed.Bite(4);
        Assert.True(bed.Controller.TookDamage);
        bed.Controller.HandleClear();
        Assert.Equal([true, false, false], bed.Data.stageProgressMap["stage_01"].missionStars);
    }

    /// <summary>
    /// The rows sit on each limit and just past it: 50 hit points pass a 0.5 share and 49 fail, 120
    /// seconds pass a 120 limit and 120.01 fail, 1000 points pass and 999 fail. Value 9 stands for
    /// a type the evaluation does not know, which must count as not completed.
    /// </summary>
    [Theory]
    [InlineData(MissionType.ClearStage, 0f, 50f, 999f, 0, true)]
    [InlineData(MissionType.ClearWithHpPercent, 0.5f, 50f, 0f, 0, true)]
    [InlineData(MissionType.ClearWithHpPercent, 0.5f, 49f, 0f, 0, false)]
    [InlineData(MissionType.ClearInaTime, 120f, 100f, 120f, 0, true)]
    [InlineData(MissionType.ClearInaTime, 120f, 100f, 120.01f, 0, false)]
    [InlineData(MissionType.ClearWithScore, 1000f, 100f, 0f, 1000, true)]
    [InlineData(MissionType.ClearWithScore, 1000f, 100f, 0f, 999, false)]
    [InlineData((MissionType)9, 0f, 100f, 0f, 0, false)]
    public void Missions_include_equality_and_an_unknown_type_never_completes(MissionType type, float param, float hp, float elapsed, int score, bool done)
    {
        var stage = BattleBed.DefaultStage(null);
        stage.missions = [new StageMissionInfo { type = type, floatParam = param }];
        using var bed = Battle(stage);
        bed.WoundTo(hp);
        bed.Controller!.EvaluateMissions(elapsed, score);
        Assert.Equal(done, bed.Controller.MissionCompleted[0]);
    }

    /// <summary>
    /// The record keeps three star places even when the stage has two missions, so the last one
    /// stays false and its flag must not take the clear colour.
    /// </summary>
    [Fact]
    public void Two_missions_grant_two_stars_and_the_screen_has_two_flags()
    {
        var stage = BattleBed.DefaultStage(null);
        stage.missions = [stage.missions[0], stage.missions[1]];
        using var bed = Battle(stage);
        bed.Controller!.HandleClear();
        Assert.Equal([true, true, false], bed.Data.stageProgressMap["stage_01"].missionStars);
        Assert.Equal(2, bed.Controller.StarCount);
        Assert.Equal(2, bed.Data.wallet.stars);
        Assert.False(bed.Result!.missionBackground[2]!.Color == bed.Result.backgroundClearColor);
    }

    /// <summary>
    /// With weights 70 and 30, about 1400 of 2000 rolls should be wood. The standard deviation is
    /// near 20, so a margin of 100 either way makes a chance failure very unlikely. The entry
    /// weighted -5 is caught by the sum, which falls short of 2000 if it is ever picked.
    /// </summary>
    [Fact]
    public void Chest_weights_pick_in_proportion_and_a_negative_or_zero_weight_never()
    {
        var chests = new SaveBed().Chests.chests;
        var stage = BattleBed.DefaultStage(null);
        stage.ChestInfoList = [new() { chest = chests[0], percentage = 70 }, new() { chest = chests[1], percentage = 30 }, new() { chest = new ChestSO { ChestName = "x" }, percentage = -5 }];
        using var bed = Battle(stage);
        int wood = 0, silver = 0;
        for (int i = 0; i < 2000; i++)
        {
            var name = bed.Controller!.Roll(stage)!.ChestName;
            if (name == "wood") wood++;
            else if (name == "silver") silver++;
        }
        Assert.Equal(2000, wood + silver);
        Assert.InRange(wood, 1300, 1500);

        // When no entry has a positive weight, or the list is empty, there is nothing to pick and
        // the roll gives null.
        stage.ChestInfoList = [new() { chest = chests[0], percentage = 0 }];
        Assert.Null(bed.Controller!.Roll(stage));
        stage.ChestInfoList = [];
        Assert.Null(bed.Controller.Roll(stage));
    }

    [Fact]
    public void With_every_slot_full_the_rolled_chest_is_shown_as_full_and_not_added()
    {
        var save = SaveBed.ClearedSave();
        foreach (var slot in save.chestSlots) slot.chestId = "silver";
        using var bed = Battle(save: save);
        // The lobby's chest manager stayed behind with its scene: the slots are read from the save.
        Assert.False(EngineObject.IsAlive(LobbyServices.Chests));
        // The chest is still rolled with no slot free: its image and the full notice show, the
        // info block stays hidden, and no slot is overwritten.
        bed.Controller!.HandleClear();
        var ui = bed.Result!;
        Assert.True(ui.chestImage!.GameObject.ActiveSelf);
        Assert.True(ui.chestFullTextGO!.ActiveSelf);
        Assert.False(ui.chestInfoRoot!.ActiveSelf);
        Assert.All(bed.Data.chestSlots, s => Assert.Equal("silver", s.chestId));
    }

    /// <summary>
    /// The button under the screen covers the full 1920 by 1080 area, and the first click proves
    /// that the point reaches it. The same click after the clear must leave the count at 1, so the
    /// result screen has taken it.
    /// </summary>
    [Fact]
    public void The_confirm_button_leaves_for_the_lobby_and_the_screen_blocks_presses_beneath_it()
    {
        using var bed = Battle();
        int beneath = 0;
        var hudButton = Themed.Button("Beneath", bed.HudCanvas, "x", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(1920f, 1080f));
        hudButton.OnClick.AddListener(() => beneath++);
        bed.Host.Click(new System.Numerics.Vector2(100f, 100f));
        Assert.Equal(1, beneath);

        bed.Controller!.HandleClear();
        bed.Host.Step();
        bed.Host.Click(new System.Numerics.Vector2(100f, 100f));
        Assert.Equal(1, beneath);
        new ScreenFinger(bed.Host).Press("ConfirmButton");
        bed.Host.Step();
        Assert.Equal(SceneNames.LOBBY, bed.Host.World.Scenes.ActiveSceneName);
    }
}
