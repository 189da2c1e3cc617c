/*
 * Checks what the result screen writes and draws for a finished stage. The two formatters are
 * static and are called directly; the other tests start a battle bed, pass a StageClearResult from
 * the Result helper to Show, and read the screen's texts, colours, sprites and sounds. Most of the
 * screen is filled by the time Show returns, but the bar and the metre count up, so they are read
 * after the host has run for a while.
 */
using System.Globalization;
using Quorvex.Sonira;
using Tideshot.Game.Battle.Result;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Tests.Battle.Result;

public class ResultScreenTests
{
    /// <summary>
    /// 125.7 is two minutes and 5.7 seconds, cut to 05. 59.99 must not round up into a minute, and
    /// 3600 stays 60 minutes because there is no hour part.
    /// </summary>
    [Theory]
    [InlineData(125.7f, "02m05s")]
    [InlineData(59.99f, "00m59s")]
    [InlineData(3600f, "60m00s")]
    public void The_time_is_whole_minutes_and_truncated_seconds(float elapsed, string expected) =>
        Assert.Equal(expected, ClearEffectUI.FormatTime(elapsed));

    [Fact]
    public void Numbers_group_the_same_whatever_the_machine_locale()
    {
        // The culture outlives the test on its thread, so it is put back in the finally block even
        // when the assertion throws.
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // A machine whose digits group with dots, as many locales do.
            var dotted = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            // A formatter that followed the current culture would now give 1.234 in place of
            // 1,234.
            dotted.NumberFormat.NumberGroupSeparator = ".";
            dotted.NumberFormat.NumberDecimalSeparator = ",";
            CultureInfo.CurrentCulture = dotted;
            Assert.Equal(("1,234", "0", "1,234,567"), (ClearEffectUI.FormatNumber(1234), ClearEffectUI.FormatNumber(0), ClearEffectUI.FormatNumber(1234567)));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// The full bar is 430 wide: 1.4 is cut to 1 and fills it, -0.2 becomes 0, and 0.5 gives 215.
    /// The distance is the same in each row, so the metre has to end at 812 m whatever the
    /// progress.
    /// </summary>
    [Theory]
    [InlineData(1.4f, 430f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.5f, 215f)]
    public void Only_the_bar_is_clamped_and_the_metre_ends_floored_at_the_distance(float progress, float width)
    {
        using var bed = new BattleBed(BattleParts.Stage).Start();
        var ui = bed.Result!;
        ui.Show(Result(bed.BattleStage, 812.9f), true, progress, null, null);
        Assert.Equal("0 m", ui.busMeterShowerText!.Value);
        bed.Host.RunSeconds(0.5f);
        Assert.Equal(width, ui.busRectTransform!.Rect.Width, 2);
        Assert.Equal("812 m", ui.busMeterShowerText.Value);
    }

    [Fact]
    public void The_clear_cue_plays_once_per_show_and_a_granted_chest_shows_picture_and_name()
    {
        using var bed = new BattleBed(BattleParts.Stage).Start();
        var ui = bed.Result!;
        var result = Result(bed.BattleStage, 10f);
        result.rewardedChest = bed.Save.Chests.chests[0];
        result.chestGranted = true;
        ui.Show(result, true, 1f, null, null);
        Assert.Single(Sonira.FindActiveSources("sfx_stage_clear"));
        Assert.Empty(Sonira.FindActiveSources("sfx_stage_fail"));
        Assert.True(ui.chestIcon!.GameObject.ActiveSelf);
        Assert.Equal("chest_wood_closed", ui.chestIcon.Sprite!.Name);
        Assert.Equal(("wood", false), (ui.chestTextInfo!.Value, ui.chestFullTextGO!.ActiveSelf));
        Assert.Equal(ClearEffectUI.ClearTitleColor, ui.titleText!.Color);

        // rewardedChest stays set on the reused result, so the picture must disappear because
        // nothing was granted, not because the chest is missing.
        result.chestGranted = false;
        ui.Show(result, false, 1f, null, null);
        Assert.Single(Sonira.FindActiveSources("sfx_stage_fail"));
        Assert.False(ui.chestImage!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The stage has three missions. Four texts leave the last one blank, and two texts drop the
    /// third mission instead of running past the array.
    /// </summary>
    [Theory]
    [InlineData(4, 3)]
    [InlineData(2, 2)]
    public void Mission_rows_fill_up_to_the_shorter_of_missions_and_texts(int texts, int filled)
    {
        using var bed = new BattleBed(BattleParts.Stage).Start();
        var ui = bed.Result!;
        var rows = new Text?[texts];
        for (int i = 0; i < texts; i++) rows[i] = new Tideshot.Platform.GameObject("Row" + i).AddComponent<Text>();
        ui.missionTexts = rows;
        ui.Show(Result(bed.BattleStage, 0f), true, 1f, null, null);
        Assert.Equal(filled, rows.Count(r => r!.Value.Length > 0));
        Assert.Equal(bed.BattleStage.missions[0].description, rows[0]!.Value);
    }

    [Fact]
    public void Completed_missions_take_the_clear_look_and_the_rest_keep_theirs()
    {
        using var bed = new BattleBed(BattleParts.Stage).Start();
        var ui = bed.Result!;
        // Read before Show, as an open mission is expected to keep whatever colour the screen was
        // built with.
        var before = ui.missionBackground[1]!.Color;
        var result = Result(bed.BattleStage, 0f);
        result.missionCompleted = [true, false, true];
        ui.Show(result, true, 1f, null, null);
        Assert.Equal(ui.backgroundClearColor, ui.missionBackground[0]!.Color);
        Assert.Equal(before, ui.missionBackground[1]!.Color);
        Assert.Equal(ui.starBackClearColor, ui.starBackground[2]!.Color);
        Assert.NotEqual(ui.starSprites, ui.titleStarImage[1]!.Sprite);
        Assert.Equal(ui.starSprites, ui.titleStarImage[2]!.Sprite);
    }

    /// <summary>
    /// Gives one unfinished flag for each of the stage's missions and no chest; tests that need
    /// either set it on the returned object before calling Show.
    /// </summary>
    private static StageClearResult Result(StageSO stage, float distance) => new()
    {
        stage = stage,
        missionCompleted = new bool[stage.missions.Length],
        elapsedTime = 61f,
        score = 1234,
        reward = 5,
        moveAmount = distance,
    };
}
