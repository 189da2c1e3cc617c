/*
 * Checks what the chest slot bar draws for a saved slot, and what a tap on it does. Tests write
 * slot states into the save through the bed, then either call RefreshNow or run frames until the
 * bar refreshes itself, and read the slot views. Advance moves the clock that the countdowns use,
 * separately from the frames run by Host.
 */
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Lobby.Chests;
using Tideshot.Game.UI;
using Tideshot.Platform.Logging;
using static Tideshot.Game.Tests.Lobby.Chests.ChestBed;

namespace Tideshot.Game.Tests.Lobby.Chests;

/// <summary>The slot bar: what each slot shows, its countdown, and where a tap leads.</summary>
public sealed class ChestSlotBarTests : IDisposable
{
    private readonly ChestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Hours do not wrap into days: 90061 s is 25 x 3600 + 61, shown as 25:01:01. Negative time
    /// reads as zero.
    /// </summary>
    [Theory]
    [InlineData(59, "00:59")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(90061, "25:01:01")]
    [InlineData(-5, "00:00")]
    public void Countdowns_read_minutes_below_an_hour_and_hours_from_an_hour(int seconds, string text) =>
        Assert.Equal(text, ChestTime.Format(seconds));

    [Fact]
    public void Each_slot_shows_its_chest_state_and_time()
    {
        _bed.Start(SaveWith(WOOD, SILVER, HOUR));
        // A part of a second is rounded up, so 61.5 s left reads 01:02, not 01:01.
        _bed.SetUnlocking(1, 61.5);
        _bed.Slot(2).state = ChestState.Unlocked;
        // The states were written straight into the save, so the bar has to be told to redraw
        // before its views are read.
        _bed.Bar.RefreshNow();

        var locked = _bed.View(0);
        Assert.Equal((WOOD, "LOCKED", "", "01:00:00"), (locked.chestNameText!.Value, locked.stateText!.Value, locked.timerText!.Value, locked.requiredTimeText!.Value));
        Assert.True(locked.chestIcon!.Enabled);
        Assert.True(locked.lockedRoot!.ActiveSelf);
        Assert.Equal(("UNLOCKING", "01:02"), (_bed.View(1).stateText!.Value, _bed.View(1).timerText!.Value));
        Assert.Equal(("READY", "OPEN"), (_bed.View(2).stateText!.Value, _bed.View(2).timerText!.Value));
        Assert.False(_bed.View(2).chestIcon!.Enabled); // the "hour" chest has no picture
        Assert.Equal(("EMPTY", false), (_bed.View(3).chestNameText!.Value, _bed.View(3).mainButton!.Interactable));
        Assert.True(_bed.View(3).emptyRoot!.ActiveSelf);

        // A slot holding a chest that can't be resolved is drawn differently from an empty one: a
        // null chest gives the name UNKNOWN and zero time, not EMPTY.
        _bed.View(3).SetChest(null, ChestState.Locked, 0);
        Assert.Equal(("UNKNOWN", "00:00", false), (_bed.View(3).chestNameText!.Value, _bed.View(3).requiredTimeText!.Value, _bed.View(3).chestIcon!.Enabled));
    }

    [Fact]
    public void A_ready_chests_texts_turn_to_ink_on_its_yellow_face_and_back_to_light_when_the_slot_empties()
    {
        _bed.Start(SaveWith(WOOD, SILVER));
        _bed.Slot(1).state = ChestState.Unlocked;
        _bed.Bar.RefreshNow();

        var locked = _bed.View(0);
        var ready = _bed.View(1);
        Assert.Equal((Palette.LIGHT, Palette.LIGHT), (locked.chestNameText!.Color, locked.requiredTimeText!.Color));
        Assert.Equal((Palette.INK, Palette.INK, Palette.INK), (ready.chestNameText!.Color, ready.stateText!.Color, ready.timerText!.Color));

        // The view is reused for the slot's next content, so emptying it must undo the ink colour
        // as well as the texts.
        ready.SetEmpty();
        Assert.Equal((Palette.LIGHT, Palette.LIGHT), (ready.chestNameText!.Color, ready.stateText!.Color));
    }

    [Fact]
    public void A_running_timer_ticks_on_unscaled_time_and_turns_ready_within_one_interval()
    {
        _bed.Start(SaveWith(WOOD));
        Assert.True(_bed.SaveManager.StartUnlockChest(0));
        // Stops scaled time. The texts below still change, so the bar's refresh can't depend on
        // it.
        _bed.Host.World.Time.TimeScale = 0f;
        _bed.Host.RunSeconds(0.6f);
        Assert.Equal("01:00:00", _bed.View(0).timerText!.Value);

        // Only Advance counts towards the chest: had the 1.2 s of frames counted too, 1798.8 s
        // would be left and the text would read 29:59.
        _bed.Advance(1800);
        _bed.Host.RunSeconds(0.6f);
        Assert.Equal("30:00", _bed.View(0).timerText!.Value);

        _bed.Advance(1800);
        // These 0.55 s have to contain a refresh of the bar, so a refresh interval longer than
        // that would break the test.
        _bed.Host.RunSeconds(0.55f);
        Assert.Equal("READY", _bed.View(0).stateText!.Value);
        Assert.True(_bed.View(0).unlockedRoot!.ActiveSelf);
    }

    [Fact]
    public void A_tap_opens_a_ready_chest_at_once_and_on_an_empty_slot_only_logs()
    {
        _bed.Start(SaveWith(SILVER));
        _bed.SetUnlocking(0, 1);
        // The timer has run out, but the test asks for no refresh before the tap, so the chest
        // must be found ready without one.
        _bed.Advance(1);

        _bed.Click("ChestSlot0");

        Assert.Equal("", _bed.Slot(0).chestId);
        Assert.NotNull(_bed.Opening);
        Assert.Equal("EMPTY", _bed.View(0).chestNameText!.Value);
        Assert.False(_bed.PopupFrame.IsVisible);

        // Called directly, because the button of an empty slot is not interactable and would not
        // pass a click on.
        _bed.Bar.OnClickSlot(3);
        Assert.True(_bed.Host.Logs.Contains(LogLevel.Info, "[ChestSlot] Slot 3 is empty"));
    }
}
