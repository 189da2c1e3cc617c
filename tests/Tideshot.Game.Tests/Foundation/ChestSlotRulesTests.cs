using Tideshot.Game.Foundation.Save;

namespace Tideshot.Game.Tests.Foundation;

/// <summary>
/// The chest-slot rules on bare records. A layout spells the slots one letter each: '.' free, 'L' locked,
/// 'U' counting down (its end an hour away), 'u' counting down with its end come, 'R' ready, 'x' a missing entry.
/// </summary>
public sealed class ChestSlotRulesTests
{
    private const long NOW = 638_000_000_000_000_000L;
    private const long HOUR = 3600L * TimeSpan.TicksPerSecond;

    private static List<ChestSlotData> Slots(string layout)
    {
        var slots = new List<ChestSlotData>();
        foreach (char c in layout)
        {
            slots.Add(c switch
            {
                '.' => new ChestSlotData { chestId = "" },
                'L' => new ChestSlotData { chestId = "wood" },
                'U' => new ChestSlotData { chestId = "wood", state = ChestState.Unlocking, unlockEndUtcTicks = NOW + HOUR },
                'u' => new ChestSlotData { chestId = "wood", state = ChestState.Unlocking, unlockEndUtcTicks = NOW },
                'R' => new ChestSlotData { chestId = "wood", state = ChestState.Unlocked, unlockEndUtcTicks = NOW - HOUR },
                _ => null!,
            });
        }
        return slots;
    }

    [Theory]
    [InlineData("LU.R.", 2, 1)]
    [InlineData("x.", 1, -1)]      // a missing entry is neither free nor counting down
    [InlineData("LLRR", -1, -1)]
    [InlineData("xUU", -1, 1)]
    [InlineData("", -1, -1)]
    public void Free_and_unlocking_slots_are_the_first_in_list_order(string layout, int free, int unlocking)
    {
        var slots = Slots(layout);
        Assert.Equal((free, free >= 0, unlocking), (ChestSlotRules.FirstFreeSlot(slots), ChestSlotRules.HasFreeSlot(slots), ChestSlotRules.CurrentUnlockingSlot(slots)));
    }

    [Fact]
    public void Without_a_slot_list_nothing_is_free_or_unlocking_and_nothing_may_start()
    {
        Assert.Equal((-1, false, -1, null), (ChestSlotRules.FirstFreeSlot(null), ChestSlotRules.HasFreeSlot(null), ChestSlotRules.CurrentUnlockingSlot(null), ChestSlotRules.SlotAt(null, 0)));
        Assert.False(ChestSlotRules.CanStartUnlock(null, 0, NOW, out int blocking));
        Assert.Equal(-1, blocking);
        ChestSlotRules.RefreshUnlockStates(null, NOW);
    }

    [Theory]
    [InlineData("ULL", 2, false, 0)]   // another chest counts down
    [InlineData("RL", 1, true, -1)]    // a chest bought open does not count
    [InlineData("uL", 1, true, -1)]    // the rule brings countdowns up to now first
    [InlineData("UL", 0, false, -1)]   // the slot itself is not locked
    [InlineData("R", 0, false, -1)]
    [InlineData(".L", 0, false, -1)]   // nothing to unlock
    [InlineData("L", 1, false, -1)]
    [InlineData("L", -1, false, -1)]
    [InlineData("LxL", 2, true, -1)]
    public void One_chest_counts_down_at_a_time(string layout, int slot, bool may, int blockingSlot)
    {
        var slots = Slots(layout);
        Assert.Equal((may, blockingSlot), (ChestSlotRules.CanStartUnlock(slots, slot, NOW, out int blocking), blocking));
    }

    [Theory]
    [InlineData("wood", ChestState.Unlocking, 0L, ChestState.Unlocked)]       // the end has come
    [InlineData("wood", ChestState.Unlocking, -1L, ChestState.Unlocked)]      // and passed
    [InlineData("wood", ChestState.Unlocking, 1L, ChestState.Unlocking)]
    [InlineData("wood", ChestState.Locked, -1L, ChestState.Locked)]           // only a countdown ends
    [InlineData("wood", ChestState.Unlocked, HOUR, ChestState.Unlocked)]      // a ready chest is never moved back
    [InlineData("", ChestState.Unlocking, -1L, ChestState.Unlocking)]         // a free slot has nothing to ready
    public void A_countdown_becomes_ready_once_its_end_is_not_later_than_now_and_its_end_stays(string chest, ChestState state, long endFromNow, ChestState after)
    {
        var slots = new List<ChestSlotData> { new() { chestId = chest, state = state, unlockEndUtcTicks = NOW + endFromNow } };

        ChestSlotRules.RefreshUnlockStates(slots, NOW);

        Assert.Equal((after, NOW + endFromNow), (slots[0].state, slots[0].unlockEndUtcTicks));
    }

    [Fact]
    public void A_countdown_without_an_end_never_becomes_ready()
    {
        var slots = new List<ChestSlotData> { new() { chestId = "wood", state = ChestState.Unlocking, unlockEndUtcTicks = 0 } };
        ChestSlotRules.RefreshUnlockStates(slots, NOW);
        Assert.Equal(ChestState.Unlocking, slots[0].state);
    }

    public static TheoryData<long, int, long> Ends => new()
    {
        { NOW, 3600, NOW + HOUR },
        { NOW, -5, NOW },                                                   // a negative open time counts as 0
        { 0L, int.MaxValue, int.MaxValue * TimeSpan.TicksPerSecond },      // counted in 64 bits
        { DateTime.MaxValue.Ticks - 10 * TimeSpan.TicksPerSecond, 3600, DateTime.MaxValue.Ticks },
        { DateTime.MaxValue.Ticks, 0, DateTime.MaxValue.Ticks },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void An_unlock_ends_its_open_time_after_now_and_never_past_the_calendar(long now, int openTime, long end)
    {
        var slot = new ChestSlotData { chestId = "wood" };
        ChestSlotRules.StartUnlock(slot, now, openTime);
        Assert.Equal((ChestState.Unlocking, end), (slot.state, slot.unlockEndUtcTicks));
        Assert.Equal(end, ChestSlotRules.UnlockEndTicks(now, openTime));
    }

    [Fact]
    public void Unlock_times_are_computed_in_64_bits()
    {
        Assert.Equal(int.MaxValue * 10_000_000L, ChestSlotRules.UnlockDurationTicks(int.MaxValue));
        Assert.Equal(0, ChestSlotRules.UnlockDurationTicks(-1));
    }

    [Fact]
    public void A_slot_goes_locked_then_ready_then_free()
    {
        var slot = new ChestSlotData { chestId = "", state = ChestState.Unlocked, unlockEndUtcTicks = 5 };

        ChestSlotRules.Fill(slot, "wood");
        Assert.Equal(("wood", ChestState.Locked, 0L), (slot.chestId, slot.state, slot.unlockEndUtcTicks));
        ChestSlotRules.MarkUnlocked(slot, NOW);
        Assert.Equal((ChestState.Unlocked, NOW), (slot.state, slot.unlockEndUtcTicks));
        ChestSlotRules.Empty(slot);
        Assert.Equal(("", ChestState.Locked, 0L), (slot.chestId, slot.state, slot.unlockEndUtcTicks));
    }

    [Theory]
    [InlineData(null, 4, 4)]
    [InlineData("LL", 4, 4)]
    [InlineData("LxL.RU", 4, 6)]   // never shrunk; a missing entry becomes a free slot
    public void Slots_are_filled_to_the_count_and_numbered_by_place(string? layout, int count, int expected)
    {
        var slots = ChestSlotRules.EnsureSlots(layout is null ? null : Slots(layout), count);

        Assert.Equal(expected, slots.Count);
        for (int i = 0; i < slots.Count; i++)
        {
            Assert.Equal(i, slots[i].slotIndex);
            bool added = i >= (layout?.Length ?? 0) || layout![i] == 'x';
            if (added) Assert.Equal(("", ChestState.Locked, 0L), (slots[i].chestId, slots[i].state, slots[i].unlockEndUtcTicks));
        }
    }

    [Theory]
    [InlineData(0, 1, 1, 0)]
    [InlineData(1, 1, 1, 1)]
    [InlineData(60, 1, 1, 1)]
    [InlineData(61, 1, 1, 2)]
    [InlineData(3600, 1, 1, 60)]
    [InlineData(30, 3, 5, 5)]      // the minimum once a minute is started
    [InlineData(120, 3, 5, 6)]
    [InlineData(-30, 3, 5, 0)]     // no time costs nothing
    [InlineData(90, -2, 4, 4)]     // a negative rate counts as 0
    [InlineData(86_400, int.MaxValue, 1, 1440L * int.MaxValue)]   // counted in 64 bits
    public void An_instant_unlock_costs_its_minutes_rounded_up(int seconds, int perMinute, int minimum, long price)
    {
        Assert.Equal(price, ChestSlotRules.InstantUnlockPrice(seconds, perMinute, minimum));
    }

    [Theory]
    [InlineData(ChestState.Unlocked, 50, 3600, 0)]     // a ready chest opens for nothing
    [InlineData(ChestState.Unlocking, 50, 3600, 50)]   // the rest of its countdown
    [InlineData(ChestState.Locked, 50, 3600, 3600)]    // its whole opening time
    [InlineData(ChestState.Locked, 0, -5, 0)]
    public void An_instant_unlock_prices_the_time_the_chest_still_has_to_wait(ChestState state, int remaining, int openTime, int seconds)
    {
        Assert.Equal(seconds, ChestSlotRules.PricedSeconds(state, remaining, openTime));
    }
}
