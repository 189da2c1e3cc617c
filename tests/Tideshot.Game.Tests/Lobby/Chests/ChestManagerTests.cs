/*
 * Drives chest slots through the save manager, which starts and buys unlocks, and the chest
 * manager, which answers queries, refreshes states and repairs slots. Both work on the same save
 * data, so tests act through one and read the result from the slot, the bar or the file read back.
 * Time comes from the bed's manual clock: advancing it changes the remaining seconds at once, but
 * a stored state turns to Unlocked only when something refreshes it. Start has to run first,
 * because it writes the save and builds the scene holding the managers.
 */
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Lobby.Chests;
using Tideshot.Platform.Logging;
using static Tideshot.Game.Tests.Lobby.Chests.ChestBed;

namespace Tideshot.Game.Tests.Lobby.Chests;

/// <summary>Slot queries, timed unlocks, the one-unlock rule and the repairs made at start.</summary>
public sealed class ChestManagerTests : IDisposable
{
    private readonly ChestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// A second is 10,000,000 ticks, so 902,000,000 ticks are 90.2 s and round up to 91. A past end
    /// gives 0, and 3,000,000,000,000,000,000 ticks, or 300,000,000,000 s, stop at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(1L, 1)]
    [InlineData(902_000_000L, 91)]
    [InlineData(600_000_000L, 60)]
    [InlineData(0L, 0)]
    [InlineData(-5L, 0)]
    [InlineData(3_000_000_000_000_000_000L, int.MaxValue)]
    public void Remaining_seconds_round_up_and_never_wrap(long ticksLeft, int seconds)
    {
        long now = 5_000_000_000_000L;
        Assert.Equal(seconds, ChestTime.RemainingSeconds(now + ticksLeft, now));
    }

    [Fact]
    public void A_started_unlock_counts_down_on_the_utc_clock_and_turns_ready_when_its_end_comes()
    {
        _bed.Start(SaveWith(WOOD));
        long start = _bed.Now;

        Assert.True(_bed.SaveManager.StartUnlockChest(0));
        Assert.Equal(ChestState.Unlocking, _bed.Slot(0).state);
        Assert.Equal(start + 3600L * 10_000_000L, _bed.Slot(0).unlockEndUtcTicks);
        Assert.Equal(3600, _bed.Manager.GetChestRemainingSeconds(0));

        // The countdown is wall-clock time: the game's time scale and its frames do not move it.
        _bed.Host.World.Time.TimeScale = 0f;
        _bed.Host.RunFrames(30);
        Assert.Equal(3600, _bed.Manager.GetChestRemainingSeconds(0));
        // With 0.1 s left the display still rounds up to 1 and a refresh leaves the chest
        // Unlocking, so 0 is not shown before the chest is ready.
        _bed.Advance(3599.9);
        Assert.Equal(1, _bed.Manager.GetChestRemainingSeconds(0));
        _bed.Manager.RefreshChestUnlockStates();
        Assert.Equal(ChestState.Unlocking, _bed.Slot(0).state);

        _bed.Advance(0.1);
        _bed.Manager.RefreshChestUnlockStates();
        Assert.Equal(ChestState.Unlocked, _bed.Slot(0).state);
        Assert.Equal(0, _bed.Manager.GetChestRemainingSeconds(0));
    }

    [Fact]
    public void Only_one_chest_counts_down_and_the_rule_refreshes_before_it_checks()
    {
        _bed.Start(SaveWith(WOOD, "", SILVER, HOUR));
        // Written straight into the slot, so a ten-second countdown exists without going through
        // StartUnlockChest.
        _bed.SetUnlocking(0, 10);

        Assert.False(_bed.Manager.CanStartUnlockOnSlot(2, out int blocking));
        Assert.Equal(0, blocking);
        Assert.False(_bed.SaveManager.StartUnlockChest(2));
        Assert.True(_bed.Host.Logs.Contains(LogLevel.Info, "[Chest] Another chest is already unlocking. blockingSlot=0"));
        // Slot 0 is itself counting down and slot 1 is empty. Both are refused for their own sake,
        // so the blocking index is -1 rather than another slot's number.
        foreach (int slot in new[] { 0, 1 })
        {
            Assert.False(_bed.Manager.CanStartUnlockOnSlot(slot, out blocking));
            Assert.Equal(-1, blocking);
        }

        // Slot 0's end passes: the check itself sees it ready, so slot 2 may start.
        _bed.Advance(10);
        Assert.True(_bed.Manager.CanStartUnlockOnSlot(2, out blocking));
        Assert.Equal(ChestState.Unlocked, _bed.Slot(0).state);
        Assert.True(_bed.SaveManager.StartUnlockChest(2));

        // A chest bought open with diamonds does not hold up the next timer.
        _bed.Data.wallet.hard = 100;
        Assert.True(_bed.SaveManager.ForceUnlockChest(2, 5));
        Assert.Equal(-1, _bed.Manager.GetCurrentUnlockingSlotIndex());
        Assert.True(_bed.SaveManager.StartUnlockChest(3));
    }

    [Fact]
    public void Slots_are_filled_and_renumbered_but_never_removed()
    {
        var save = SaveWith(WOOD);
        // These land at positions 4 and 5 with the same wrong index 9. The repair must renumber by
        // position and keep the silver chest at 5, beyond the usual four slots.
        save.chestSlots.Add(new ChestSlotData { slotIndex = 9, chestId = "" });
        save.chestSlots.Add(new ChestSlotData { slotIndex = 9, chestId = SILVER });
        _bed.Start(save);

        Assert.Equal(6, _bed.Data.chestSlots.Count);
        for (int i = 0; i < 6; i++) Assert.Equal(i, _bed.Slot(i).slotIndex);
        Assert.Equal(SILVER, _bed.Slot(5).chestId);
        Assert.True(_bed.Manager.HasFreeChestSlot());
    }

    [Fact]
    public void At_start_a_slot_that_could_never_open_is_emptied_with_one_warning_and_no_longer_blocks_timers()
    {
        // "ghost" is not in the bed's catalog. Its timer would end 5 s after the clock's start, so
        // without the repair it would count as the running unlock and block slot 1.
        var save = SaveWith("ghost", WOOD, SILVER);
        save.chestSlots[0].state = ChestState.Unlocking;
        save.chestSlots[0].unlockEndUtcTicks = ManualClockStart() + 50_000_000L;
        save.chestSlots[2].state = (ChestState)7;
        _bed.Start(save);

        Assert.Equal("", _bed.Slot(0).chestId);
        Assert.Equal(ChestState.Locked, _bed.Slot(0).state);
        Assert.Equal(0L, _bed.Slot(0).unlockEndUtcTicks);
        Assert.Single(_bed.Host.Logs.Entries, e => e.Message.StartsWith("[ChestSlot] Slot 0 held \"ghost\"", StringComparison.Ordinal));
        Assert.True(_bed.SaveManager.StartUnlockChest(1));
        // Reads the file back and compares it slot by slot with memory, showing that the emptied
        // slot and the new timer both reached the save.
        Assert.Equal(_bed.Data.chestSlots, _bed.Save.ReadBack()!.chestSlots, SlotComparer.Instance);

        // The save normaliser already turned the unknown state into Locked: the chest itself is kept.
        Assert.Equal(SILVER, _bed.Slot(2).chestId);
        Assert.Equal(ChestState.Locked, _bed.Slot(2).state);
    }

    [Fact]
    public void An_unknown_state_is_emptied_when_the_chest_manager_meets_it()
    {
        _bed.Start(SaveWith("", SILVER));
        // Set after Start, so the save normaliser has no chance to turn it into Locked and
        // EnsureChestSlots meets the bad value itself.
        _bed.Slot(1).state = (ChestState)9;
        _bed.Manager.EnsureChestSlots(4);

        Assert.Equal("", _bed.Slot(1).chestId);
        Assert.True(_bed.Host.Logs.ContainsFragment(LogLevel.Warning, "[ChestSlot] Slot 1 held \"silver\", but its state 9 is not a chest state"));
    }

    [Fact]
    public void A_clock_set_back_moves_the_running_timer_with_it_and_never_demotes_a_ready_chest()
    {
        _bed.Start(SaveWith(WOOD, SILVER));
        Assert.True(_bed.SaveManager.StartUnlockChest(0));
        long end = _bed.Slot(0).unlockEndUtcTicks;
        _bed.Data.wallet.hard = 100;
        Assert.True(_bed.SaveManager.ForceUnlockChest(1, 5));
        // Clears the writes made by the two unlocks, so the final check counts only what the
        // refresh causes.
        _bed.Save.Writes = 0;

        _bed.Advance(-365 * 24 * 3600.0);
        _bed.Manager.RefreshChestUnlockStates();

        // The stored end stays where it was: the countdown now holds the year the clock went back.
        Assert.Equal(end, _bed.Slot(0).unlockEndUtcTicks);
        Assert.Equal(3600 + 365 * 24 * 3600, _bed.Manager.GetChestRemainingSeconds(0));
        Assert.Equal(ChestState.Unlocked, _bed.Slot(1).state);
        Assert.Equal(0, _bed.Save.Writes);
    }

    [Fact]
    public void A_clock_moved_back_and_forward_again_leaves_exactly_the_wait_there_was()
    {
        // Raises silver from 300 s to 1800 s before the unlock, long enough for the clock to move
        // 1200 s and leave 600. The catalog belongs to this bed, so other tests keep 300.
        _bed.Catalog.FindByName(SILVER)!.OpenTime = 1800;
        _bed.Start(SaveWith(SILVER));
        Assert.True(_bed.SaveManager.StartUnlockChest(0));
        long end = _bed.Slot(0).unlockEndUtcTicks;
        _bed.Advance(1200);
        Assert.Equal(600, _bed.Manager.GetChestRemainingSeconds(0));

        // Going back 1800 s turns the 600 s left into 2400. Because the stored end is left alone,
        // going forward 1800 s gives 600 again, shown as 10:00.
        _bed.Advance(-1800);
        _bed.Manager.RefreshChestUnlockStates();
        _bed.Bar.RefreshNow();
        Assert.Equal(2400, _bed.Manager.GetChestRemainingSeconds(0));
        // Any save made meanwhile keeps the end as it was.
        _bed.SaveManager.Save();
        _bed.Advance(1800);
        _bed.Manager.RefreshChestUnlockStates();
        _bed.Bar.RefreshNow();

        Assert.Equal((ChestState.Unlocking, end), (_bed.Slot(0).state, _bed.Slot(0).unlockEndUtcTicks));
        Assert.Equal(600, _bed.Manager.GetChestRemainingSeconds(0));
        Assert.Equal("10:00", _bed.View(0).timerText!.Value);
        Assert.Equal(end, _bed.Save.ReadBack()!.chestSlots[0].unlockEndUtcTicks);
    }

    [Fact]
    public void A_clock_at_1970_shows_the_whole_wait_and_no_negative_numbers()
    {
        _bed.Start(SaveWith(WOOD, SILVER));
        Assert.True(_bed.SaveManager.StartUnlockChest(0));
        _bed.Clock.UtcNowTicks = new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc).Ticks;

        _bed.Bar.RefreshNow();

        // 2025-01-01 01:00 is 20,089 days and an hour after 1970-01-01.
        const int seconds = 20_089 * 86_400 + 3600;
        Assert.Equal(seconds, _bed.Manager.GetChestRemainingSeconds(0));
        Assert.Equal("482137:00:00", _bed.View(0).timerText!.Value);
        Assert.True(_bed.Popup.GetForceUnlockCostHard(seconds) > 0);
        Assert.Equal(ChestState.Unlocking, _bed.Slot(0).state);
        _bed.SaveManager.ForceUnlockChest(1, 0);
        Assert.Equal(ChestState.Unlocked, _bed.Slot(1).state);
    }

    [Fact]
    public void An_unlock_started_at_the_end_of_the_calendar_stores_an_end_inside_it()
    {
        _bed.Start(SaveWith(WOOD));
        // Ten seconds before the last DateTime tick, the one-hour wait would end outside the
        // calendar. The end is held at the maximum, which leaves a 10 s countdown that can still
        // finish.
        _bed.Clock.UtcNowTicks = DateTime.MaxValue.Ticks - 10 * TimeSpan.TicksPerSecond;

        Assert.True(_bed.SaveManager.StartUnlockChest(0));

        Assert.Equal(DateTime.MaxValue.Ticks, _bed.Slot(0).unlockEndUtcTicks);
        Assert.Equal(10, _bed.Manager.GetChestRemainingSeconds(0));
        _bed.Bar.RefreshNow();
        Assert.Equal("00:10", _bed.View(0).timerText!.Value);
        Assert.Equal(DateTime.MaxValue.Ticks, _bed.Save.ReadBack()!.chestSlots[0].unlockEndUtcTicks);
        _bed.Advance(10);
        _bed.Manager.RefreshChestUnlockStates();
        Assert.Equal(ChestState.Unlocked, _bed.Slot(0).state);
    }

    private static long ManualClockStart() => Tideshot.Testing.Devices.ManualUtcClock.DefaultStartTicks;

    /// <summary>
    /// Compares slots by their values, since the slots read back from the file are different
    /// objects from those in memory. The hash uses slotIndex alone, which is consistent because
    /// equal slots share it. Null slots are not supported.
    /// </summary>
    private sealed class SlotComparer : IEqualityComparer<ChestSlotData>
    {
        public static readonly SlotComparer Instance = new();

        public bool Equals(ChestSlotData? a, ChestSlotData? b) =>
            a!.slotIndex == b!.slotIndex && a.chestId == b.chestId && a.state == b.state && a.unlockEndUtcTicks == b.unlockEndUtcTicks;

        public int GetHashCode(ChestSlotData s) => s.slotIndex;
    }
}
