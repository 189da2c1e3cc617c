/*
 * Checks how a stage page decides its lock, its stars, its name and its icon. Each test builds a
 * save with StageSelectBed.SaveWith, starts the bed, which loads the save and runs the frame in
 * which the pages draw, and then reads the pages' state and the sprites they show. The two helpers
 * at the end read one value from each page in strip order, so an expected array lists s1, s2 and
 * s3 from left to right.
 */
using Tideshot.Content.Sprites;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Lobby.StageSelect;
using Tideshot.Platform;

namespace Tideshot.Game.Tests.Lobby.StageSelect;

public sealed class StagePageTests
{
    private static readonly bool[] NoStars = [false, false, false];

    [Fact]
    public void Each_page_is_locked_until_the_stage_before_is_cleared_and_locked_pages_show_no_stars()
    {
        using var bed = new StageSelectBed();
        bed.Start(StageSelectBed.SaveWith("s1",
            ("s1", true, [true, false, true]),
            ("s2", false, [true, false, false]),
            ("s3", true, [true, true, true])));

        // s1 has no stage before it, s2 is opened by the cleared s1, and s3 stays locked because
        // s2 is not cleared, although s3's own record is cleared.
        Assert.Equal([true, true, false], Pages(bed, p => p.IsUnlocked()));
        Assert.Equal([false, false, true], Pages(bed, p => p.lockOverlay!.ActiveSelf));
        // Stars light by count, not by which missions were met.
        Assert.Equal(["on on off", "on off off", "off off off"], Pages(bed, Stars));
        // The count comes from the record and ignores the lock: s3 counts 3 here while it draws
        // none.
        Assert.Equal([2, 1, 3], Pages(bed, p => p.StarCount));
    }

    [Fact]
    public void A_previous_stage_without_a_record_locks_and_looking_it_up_adds_the_record_without_saving()
    {
        using var bed = new StageSelectBed();
        bed.Start(StageSelectBed.SaveWith("s1"));

        Assert.Equal([true, false, false], Pages(bed, p => p.IsUnlocked()));
        Assert.Equal(["off off off", "off off off", "off off off"], Pages(bed, Stars));
        Assert.True(bed.Data.stageProgressMap.ContainsKey("s1"));
        // Start zeroes the write count after the first draw, so this covers the lookups made
        // since; the read-back below also catches a record written earlier.
        Assert.Equal(0, bed.Save.Writes);
        Assert.False(bed.Save.ReadBack()!.stageProgressMap.ContainsKey("s1"));
    }

    [Fact]
    public void Stars_are_clamped_to_three_and_redrawn_from_the_save_on_refresh()
    {
        using var bed = new StageSelectBed();
        bed.Start(StageSelectBed.SaveWith("s1", ("s1", false, [true, true, true, true, true])));
        var page = bed.Page(0);
        Assert.Equal((3, "on on on"), (page.StarCount, Stars(page)));

        // The record object is replaced, not edited, so a page that holds the old object goes on
        // showing its five met missions, clamped to three.
        bed.Data.stageProgressMap["s1"] = new StageProgressData { stageId = "s1", missionStars = [false, true, false] };
        page.RefreshVisual();
        Assert.Equal("on on on", Stars(page)); // the cached record is kept until a refresh from the save
        page.RefreshFromSaveAndVisual();
        Assert.Equal("on off off", Stars(page));
    }

    [Fact]
    public void Pages_show_their_stages_name_and_icon()
    {
        using var bed = new StageSelectBed();
        bed.Start(StageSelectBed.SaveWith("s1"));
        Assert.Equal(["산호초 해변", "잔잔한 석호", "노을빛 만"], Pages(bed, p => p.stageNameText!.Value));
        Assert.Equal(["stage_icon_1", "stage_icon_2", "stage_icon_3"], Pages(bed, p => p.stageIconImage!.Sprite!.Name));
    }

    [Fact]
    public void A_page_without_a_progress_manager_is_locked_unless_it_has_no_previous_stage()
    {
        using var bed = new StageSelectBed();
        bed.Start(StageSelectBed.SaveWith("s1", ("s1", true, NoStars)));
        // s1 is cleared in the save, so page 1 would be open; without the manager it can't learn
        // that and counts as locked.
        EngineObject.Destroy(ProgressManager.Instance!.GameObject);
        Assert.Equal([true, false, false], Pages(bed, p => p.IsUnlocked()));
        bed.Page(1).RefreshFromSaveAndVisual();
        Assert.Null(bed.Page(1).GetProgress());
        Assert.True(bed.Page(1).lockOverlay!.ActiveSelf);
    }

    private static T[] Pages<T>(StageSelectBed bed, Func<StagePage, T> read)
    {
        var result = new T[bed.Selector.PageCount];
        for (int i = 0; i < result.Length; i++) result[i] = read(bed.Page(i));
        return result;
    }

    /// <summary>
    /// A star whose sprite is anything but the filled one reads as "off".
    /// </summary>
    private static string Stars(StagePage page)
    {
        var names = new string[page.starImages!.Length];
        for (int i = 0; i < names.Length; i++)
            names[i] = page.starImages[i]!.Sprite!.Name == SpriteNames.STAR_FILLED ? "on" : "off";
        return string.Join(' ', names);
    }
}
