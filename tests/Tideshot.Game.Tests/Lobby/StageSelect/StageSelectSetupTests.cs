/*
 * Checks what StageSelectSetup.Build makes from the stage catalog, from no catalog, and at the
 * edges of its viewport. The first two tests start the bed with its own three stages and then
 * build a second selector on a canvas of its own, without passing stages, so that Build has to
 * find the catalog by its address. A frame must run after such a build before the pages are read.
 * The last test uses the bed's own selector.
 */
using System.Numerics;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Lobby.StageSelect;
using Tideshot.Platform.Logging;
using Tideshot.Platform.UI;
using Tideshot.Testing;

namespace Tideshot.Game.Tests.Lobby.StageSelect;

public sealed class StageSelectSetupTests
{
    [Fact]
    public void The_shipped_catalog_gets_one_page_per_stage_each_behind_the_one_before()
    {
        using var bed = new StageSelectBed();
        // Only the tutorial is cleared: that opens the second page, while stage_02, selected but
        // without a result, keeps the third one locked.
        bed.Start(StageSelectBed.SaveWith("stage_02", ("tutorial", true, [true, true, false])));
        // The catalog has no address in a fresh bed, as the next test asserts, so it has to be
        // loaded before the lookup and before Build.
        CatalogLoader.EnsureLoaded(bed.Host.World);
        var catalog = bed.Host.World.Assets.LoadByAddress<StageDB>(CatalogAddresses.STAGES)!;

        // Built into a running scene, as a screen that appears later would be.
        var selector = StageSelectSetup.Build(UIFactory.Canvas("LiveCanvas"));
        bed.Host.Step();

        var pages = selector.content!.GameObject.GetComponentsInChildren<StagePage>(includeInactive: true);
        Assert.Equal(catalog.stages.Count, pages.Count);
        for (int i = 0; i < pages.Count; i++)
        {
            var stage = catalog.stages[i];
            Assert.Same(stage, pages[i].Stage);
            // The previous stage must be the very catalog object, and null on the first page,
            // which is what leaves that page open.
            Assert.Same(i == 0 ? null : catalog.stages[i - 1], pages[i].prevStage);
            Assert.Equal((stage.stageName, stage.stageIcon), (pages[i].stageNameText!.Value, pages[i].stageIconImage!.Sprite!.Name));
        }
        Assert.Equal(("tutorial", 2), (pages[0].Stage!.stageId, pages[0].StarCount));
        Assert.Equal([false, false, true], [pages[0].lockOverlay!.ActiveSelf, pages[1].lockOverlay!.ActiveSelf, pages[2].lockOverlay!.ActiveSelf]);
        Assert.Equal("stage_02", pages[selector.CurrentIndex].Stage!.stageId);
        Assert.Equal(0, bed.Host.Logs.Count(LogLevel.Warning) + bed.Host.Logs.Count(LogLevel.Error));
    }

    [Fact]
    public void Without_a_stage_catalog_the_selector_is_empty_and_says_so()
    {
        using var bed = new StageSelectBed();
        bed.Start(StageSelectBed.SaveWith("s1"));
        // The bed hands its stages straight to its own selector, so the address is still empty and
        // the second build meets the missing catalog.
        Assert.False(bed.Host.World.Assets.HasAddress(CatalogAddresses.STAGES));

        var selector = StageSelectSetup.Build(UIFactory.Canvas("LiveCanvas"), new Vector2(0f, 40f));
        bed.Host.Step();
        // With no pages there is no index to move to and no stage to start; both calls must pass
        // without a save or a scene change.
        selector.Next();
        selector.StartCurrentStage();
        bed.Host.Step();

        Assert.Equal(0, selector.PageCount);
        Assert.False(selector.leftButton!.GameObject.ActiveSelf || selector.rightButton!.GameObject.ActiveSelf);
        Assert.False(selector.startButton!.Interactable);
        Assert.Equal((0, StageSelectBed.SCENE), (bed.Save.Writes, bed.ActiveScene));
        Assert.True(bed.Host.Logs.Contains(LogLevel.Error, "StageSelectSetup.Build : no stage catalog at \"StageDB\"; the selector has no pages."));
    }

    [Fact]
    public void Only_the_current_page_shows_and_a_press_on_a_neighbour_outside_the_mask_is_not_a_page_swipe()
    {
        using var bed = new StageSelectBed();
        bed.Start(StageSelectBed.SaveWith("s2"));
        var viewport = (RectTransform)bed.Strip.Parent!;
        Assert.NotNull(viewport.GameObject.GetComponent<RectMask>());
        Assert.Equal(new Vector2(StageSelectSetup.PAGE_WIDTH, StageSelectSetup.PAGE_HEIGHT), viewport.SizeDelta);

        // The next page's card lies to the right of the viewport, under no other element.
        var nextCard = bed.Page(2).Transform.Find("Card")!;
        // The next page lies 1080 to the right, beyond the 960 from the window's middle to its
        // edge. Going back 300 gives about 780, which is on the window but still outside the
        // viewport.
        var beside = ScreenFinger.ScreenPointOf(nextCard) + new Vector2(-300f, 0f);
        Assert.False(RectUtility.RectangleContainsScreenPoint(viewport, beside));
        // No hit means that no element would receive the press, so no drag of the strip can begin
        // there.
        Assert.Null(bed.Host.World.Events.Raycast(beside));
    }
}
