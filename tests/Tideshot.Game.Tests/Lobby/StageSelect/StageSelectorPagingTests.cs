/*
 * Checks how the selector's strip moves between pages by arrow, by swipe and by direct call.
 * CurrentIndex changes as soon as a move is asked for, while the strip's x follows in a timed
 * snap, so the tests read the index at once and the resting place only after FinishSnap. Page i
 * rests at x = -1080 * i. The bed's sound clips last 60 seconds, so the number of active cues is
 * the number of cues played so far in a test.
 */
using System.Numerics;
using Tideshot.Game.Lobby.StageSelect;
using Tideshot.Game.Sound;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Testing;
using Tideshot.Testing.Audio;

namespace Tideshot.Game.Tests.Lobby.StageSelect;

public sealed class StageSelectorPagingTests
{
    private const string SWIPE_CUE = "sfx_stage_change";
    private static readonly bool[] NoStars = [false, false, false];

    /// <summary>
    /// A saved id that matches no stage opens the first page instead of failing.
    /// </summary>
    [Theory]
    [InlineData("s2", 1)]
    [InlineData("s3", 2)]
    [InlineData("elsewhere", 0)]
    [InlineData("", 0)]
    public void The_strip_opens_at_the_saved_stage(string saved, int index)
    {
        using var bed = new StageSelectBed();
        bed.Start(StageSelectBed.SaveWith(saved));
        // The strip is placed directly at its page, for example at -2160 for s3, with no snap
        // running.
        Assert.Equal((index, -1080f * index, false), (bed.Selector.CurrentIndex, bed.StripX, bed.Selector.IsSnapping));
        Assert.Equal((index > 0, index < 2), Arrows(bed));
    }

    [Fact]
    public void Arrows_page_to_the_ends_hide_there_and_the_start_button_follows_the_lock()
    {
        using var bed = new StageSelectBed();
        // Clearing s1 opens pages 0 and 1; s2 has no result, so page 2 can be shown but not
        // started.
        bed.Start(StageSelectBed.SaveWith("s1", ("s1", true, NoStars)));
        var start = bed.Button(StageSelectSetup.START_BUTTON);
        Assert.Equal((false, true, true), (Arrows(bed).Left, Arrows(bed).Right, start.Interactable));

        bed.Click(StageSelectSetup.RIGHT_BUTTON);
        bed.FinishSnap();
        Assert.Equal((1, -1080f, true, true, true), (bed.Selector.CurrentIndex, bed.StripX, Arrows(bed).Left, Arrows(bed).Right, start.Interactable));

        bed.Click(StageSelectSetup.RIGHT_BUTTON);
        bed.FinishSnap();
        Assert.Equal((2, -2160f, true, false, false), (bed.Selector.CurrentIndex, bed.StripX, Arrows(bed).Left, Arrows(bed).Right, start.Interactable));

        // Past the end the strip snaps to the same page again, with its cue.
        bed.Selector.Next();
        Assert.True(bed.Selector.IsSnapping);
        bed.FinishSnap();
        Assert.Equal((2, -2160f), (bed.Selector.CurrentIndex, bed.StripX));
        // Two arrow presses and the call past the end make three cues.
        Assert.Equal(3, ActiveCues.Count(SWIPE_CUE));

        bed.Click(StageSelectSetup.LEFT_BUTTON);
        bed.Click(StageSelectSetup.LEFT_BUTTON); // pressed mid-snap: the target moves on at once
        bed.FinishSnap();
        // Each press counts from the index already set by the one before, so two presses go from 2
        // to 0 even though the strip had not reached page 1.
        Assert.Equal((0, 0f, false, true, true), (bed.Selector.CurrentIndex, bed.StripX, Arrows(bed).Left, Arrows(bed).Right, start.Interactable));
        Assert.Equal(5, ActiveCues.Count(SWIPE_CUE));
    }

    /// <summary>
    /// Pages are 1080 wide, so the threshold of 0.15 lies at 162 units: 150 falls back and 170, or
    /// 0.157 of a page, turns. At either end the target is held to the first or last page.
    /// </summary>
    [Theory]
    [InlineData(0, -150f, 0)] // 0.139 of a page is not above 0.15
    [InlineData(0, -170f, 1)]
    [InlineData(1, 170f, 0)]
    [InlineData(1, 150f, 1)]
    [InlineData(0, 300f, 0)] // right on the first page: back to it
    [InlineData(2, -400f, 2)]
    public void ASwipeFollowsTheFingerAndTurnsThePageOnlyPastTheThreshold(int from, float dx, int to)
    {
        using var bed = new StageSelectBed();
        // No stage is cleared in this save, so the swipe from page 0 to page 1 also shows that a
        // locked page can be swiped to.
        bed.Start(StageSelectBed.SaveWith("s" + (from + 1)));
        var at = ScreenFinger.ScreenPointOf(bed.Strip.Parent!);

        bed.Host.PointerDown(at);
        // The 12 units of vertical travel must not reach the strip, whose x alone follows the
        // finger.
        bed.Host.Drag(at + new Vector2(dx, 12f));
        // The strip follows one to one even past its ends: 300 to the right on page 0 puts it at
        // +300, and only the release brings it back.
        Assert.Equal(-1080f * from + dx, bed.StripX, 0.01f);
        Assert.False(bed.Selector.IsSnapping);

        bed.Host.PointerUp();
        Assert.Equal((to, true), (bed.Selector.CurrentIndex, bed.Selector.IsSnapping));
        bed.FinishSnap();
        Assert.Equal(-1080f * to, bed.StripX);
        // The cue belongs to the snap, not to a change of page, so a swipe that falls back plays
        // it too.
        Assert.Equal(1, ActiveCues.Count(SWIPE_CUE));
    }

    [Fact]
    public void A_drag_stops_a_running_snap_where_it_is()
    {
        using var bed = new StageSelectBed();
        bed.Start(StageSelectBed.SaveWith("s1"));
        var at = ScreenFinger.ScreenPointOf(bed.Strip.Parent!);
        bed.Selector.Next();
        bed.Host.PointerDown(at);
        bed.Host.Drag(at + new Vector2(-20f, 0f), frames: 1);
        float held = bed.StripX;
        Assert.False(bed.Selector.IsSnapping);
        bed.Host.RunFrames(10);
        // A snap still running would have moved the strip during these ten frames.
        Assert.Equal(held, bed.StripX);
        // The drag gives 20 units and the snap may add some of its own before it is stopped, so
        // the result is a range and not one number.
        Assert.InRange(held, -1080f, -20f);
    }

    /// <summary>
    /// Six frames at 60 a second are 0.1 s, and 0.1 / 0.18 gives t = 0.5556. Smoothing by t * t *
    /// (3 - 2t) turns that into 0.583. At half speed t is 0.2778, which is smoothed to 0.1886.
    /// </summary>
    [Theory]
    [InlineData(1f, true, 6, 0.58299f)]   // 0.1 of 0.18 s, smoothed
    [InlineData(1f, false, 6, 0.55556f)]  // linear
    [InlineData(0.5f, true, 6, 0.18861f)] // the snap runs on scaled time
    [InlineData(0f, true, 30, 0f)]        // and stands still while time does
    public void TheSnapEasesOnScaledTime(float timeScale, bool ease, int frames, float share)
    {
        using var bed = new StageSelectBed();
        bed.Start(StageSelectBed.SaveWith("s1"));
        bed.Selector.useEaseCurve = ease;
        bed.Host.World.Time.TimeScale = timeScale;
        bed.Selector.Next();
        bed.Host.RunFrames(frames);
        Assert.Equal(-1080f * share, bed.StripX, 0.5f);
        // The case with time stopped runs 30 frames, well over 0.18 s of real time, and its snap
        // must still be waiting.
        Assert.True(bed.Selector.IsSnapping);
    }

    [Fact]
    public void A_snap_of_no_duration_ends_on_the_next_frame()
    {
        using var bed = new StageSelectBed();
        bed.Start(StageSelectBed.SaveWith("s1", ("s1", true, NoStars)));
        // With no duration there is no share of time to ease over; the strip must still land
        // exactly on its page and the arrows must be updated.
        bed.Selector.snapDuration = 0f;
        bed.Selector.Next();
        bed.Host.Step();
        Assert.Equal((false, -1080f, true), (bed.Selector.IsSnapping, bed.StripX, Arrows(bed).Left));
    }

    [Fact]
    public void Without_the_lobby_cue_table_the_strip_still_pages_and_the_fault_is_logged()
    {
        using var bed = new StageSelectBed(lobbySound: false);
        bed.Start(StageSelectBed.SaveWith("s1"));
        Assert.False(EngineObject.IsAlive(LobbySound.Instance));
        bed.Click(StageSelectSetup.RIGHT_BUTTON);
        bed.FinishSnap();
        Assert.Equal(1, bed.Selector.CurrentIndex);
        Assert.True(bed.Host.Logs.Contains(LogLevel.Error, "StageSelector : no LobbySound in the scene; the cue is skipped."));
    }

    /// <summary>
    /// Also checks that a hidden arrow is not interactable and a shown one is, so callers need to
    /// compare only visibility.
    /// </summary>
    private static (bool Left, bool Right) Arrows(StageSelectBed bed)
    {
        var left = bed.Button(StageSelectSetup.LEFT_BUTTON);
        var right = bed.Button(StageSelectSetup.RIGHT_BUTTON);
        Assert.Equal(left.GameObject.ActiveSelf, left.Interactable);
        Assert.Equal(right.GameObject.ActiveSelf, right.Interactable);
        return (left.GameObject.ActiveSelf, right.GameObject.ActiveSelf);
    }
}
