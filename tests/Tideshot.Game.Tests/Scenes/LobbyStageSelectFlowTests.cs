/*
 * Runs one launch from a prepared save to a started battle. The test writes the save into a
 * temporary folder first, then boots a game bed on that folder and drives title, lobby, swipe and
 * Start as ordered scenario steps with checks between them. The steps share the selector variable,
 * which is filled only after the lobby has settled, so nothing that reads it may move ahead of
 * that step.
 */
using System.Numerics;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Lobby.StageSelect;
using Tideshot.Game.Tests.Foundation;
using Tideshot.Platform;
using Tideshot.Platform.Storage;
using Tideshot.Testing;

namespace Tideshot.Game.Tests.Scenes;

/// <summary>The real lobby entered from the title at launch, with a save that selected a later stage: the selector opens on it.</summary>
public sealed class LobbyStageSelectFlowTests : IDisposable
{
    private readonly TempSaveRoot _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_first_lobby_after_a_launch_opens_on_the_saved_stage_and_a_swipe_then_starts_the_next_one()
    {
        var save = SaveBed.ClearedSave();
        save.selectedStageId = "stage_02";
        // The third star goes to stage_01 alone, so stage_02 is saved with two of three, which is
        // the star count checked on its page later.
        foreach (var id in new[] { "tutorial", "stage_01", "stage_02" })
            save.stageProgressMap[id] = new StageProgressData { stageId = id, cleared = true, missionStars = [true, true, id == "stage_01"] };
        // The save has to be on disk before the bed boots, because the launch itself must find it.
        Assert.True(new SaveStore(_folder.Path).TrySave(SaveManager.SAVE_KEY, save, SaveManager.SAVE_FILE, out _));

        using var bed = new GameBed(_folder.Path);
        bed.Host.SetScreen(1920, 1080);
        StageSelector selector = null!;
        new Scenario(bed.Host, "the saved stage at launch, a swipe, the start")
            .Do("boot into the title and press Play", () =>
            {
                bed.Boot();
                bed.Host.Step();
                bed.Press("PlayButton");
            })
            .WaitUntil("the lobby has loaded", () => bed.IsSettledIn("Lobby"))
            .Do("find the selector", () => selector = EngineObject.FindObjectOfType<StageSelector>()!)
            .Check("the strip stands on stage_02's page, open, with its stars, although the selector was enabled before the save loaded", () =>
            {
                // Pages count from 0: tutorial 0, stage_01 1, stage_02 2, stage_03 3.
                Assert.Equal(2, selector.CurrentIndex);
                // The strip moves left as the index grows, so page 2 puts the content at minus two
                // page widths.
                Assert.Equal(-2f * StageSelectSetup.PAGE_WIDTH, selector.content!.AnchoredPosition.X);
                Assert.True(selector.startButton!.Interactable);
                var page = Page(selector, 2);
                Assert.Equal((true, 2), (page.IsUnlocked(), page.StarCount));
                Assert.False(page.lockOverlay!.ActiveSelf);
            })
            .Do("swipe the strip 250 window pixels to the left (over 0.15 of a page at the area's scale)", () =>
            {
                var at = new Vector2(960f, 600f);
                // Dragging left brings in the page to the right, so the index goes up. The snap
                // follows the release, which is why the next step waits for both the new index and
                // the end of the snap.
                bed.Host.PointerDown(at);
                bed.Host.Drag(at - new Vector2(250f, 0f));
                bed.Host.PointerUp();
            })
            .WaitUntil("the strip has snapped to the next page", () => !selector.IsSnapping && selector.CurrentIndex == 3)
            .Check("stage_03 is open (stage_02 was cleared) and the strip stands on it", () =>
            {
                Assert.Equal(-3f * StageSelectSetup.PAGE_WIDTH, selector.content!.AnchoredPosition.X);
                Assert.True(selector.startButton!.Interactable);
            })
            .Do("press the selector's Start", () => bed.Press(StageSelectSetup.START_BUTTON))
            .WaitUntil("the start animation has loaded the battle", () => bed.ActiveScene == "InGame")
            .Check("stage_03 is the saved selection", () => Assert.Equal("stage_03", SaveManager.Instance!.GetSelectedStageId()));
    }

    /// <summary>
    /// Inactive pages are included so that the position in the array stays equal to the page index.
    /// </summary>
    private static StagePage Page(StageSelector selector, int index) =>
        selector.content!.GameObject.GetComponentsInChildren<StagePage>(includeInactive: true)[index];
}
