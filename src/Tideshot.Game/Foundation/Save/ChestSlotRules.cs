using System.Diagnostics.CodeAnalysis;

namespace Tideshot.Game.Foundation.Save;

/// <summary>
/// The rules of the save's chest slots, over the slot records and UTC ticks alone: which slot is free, which
/// one counts down, when a countdown is over, when a timer may start, where it ends, and what buying the rest
/// of it costs. The chest manager, the save manager, the clear controller and the preview popup call them
/// under their own names; nothing here saves or reads a clock.
/// </summary>
public static class ChestSlotRules
{
    private const float SECONDS_PER_MINUTE = 60f;

    public static ChestSlotData? SlotAt(List<ChestSlotData>? slots, int slotIndex) =>
        slots is null || slotIndex < 0 || slotIndex >= slots.Count ? null : slots[slotIndex];

    /// <summary>
    /// The slot list grown to the count (never shrunk), with a missing entry replaced by a free slot and every
    /// slot numbered by its place; a missing list is made.
    /// </summary>
    public static List<ChestSlotData> EnsureSlots(List<ChestSlotData>? slots, int slotCount)
    {
        slots ??= new List<ChestSlotData>();
        while (slots.Count < slotCount) slots.Add(new ChestSlotData { chestId = "", state = ChestState.Locked, unlockEndUtcTicks = 0 });
        for (int i = 0; i < slots.Count; i++) (slots[i] ??= new ChestSlotData { chestId = "" }).slotIndex = i;
        return slots;
    }

    /// <summary>A slot holds a chest when its chest id is set; a missing slot holds none and is not free either.</summary>
    public static bool HoldsChest([NotNullWhen(true)] ChestSlotData? slot) => slot is not null && !string.IsNullOrEmpty(slot.chestId);

    /// <summary>The first slot in list order that holds no chest, or −1.</summary>
    public static int FirstFreeSlot(List<ChestSlotData>? slots)
    {
        if (slots is null) return -1;
        for (int i = 0; i < slots.Count; i++)
            if (slots[i] is { } slot && !HoldsChest(slot)) return i;
        return -1;
    }

    public static bool HasFreeSlot(List<ChestSlotData>? slots) => FirstFreeSlot(slots) >= 0;

    /// <summary>The first slot whose chest counts down, or −1.</summary>
    public static int CurrentUnlockingSlot(List<ChestSlotData>? slots)
    {
        if (slots is null) return -1;
        for (int i = 0; i < slots.Count; i++)
            if (HoldsChest(slots[i]) && slots[i].state == ChestState.Unlocking) return i;
        return -1;
    }

    /// <summary>
    /// Countdowns whose end has come become ready. A stored end is never rewritten: the timer runs on the
    /// device's clock, so a clock set back and then forward again leaves exactly the wait there was. Nothing is
    /// ever moved back from ready.
    /// </summary>
    public static void RefreshUnlockStates(List<ChestSlotData>? slots, long nowTicks)
    {
        if (slots is null) return;
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (!HoldsChest(slot) || slot.state != ChestState.Unlocking) continue;
            if (slot.unlockEndUtcTicks > 0 && slot.unlockEndUtcTicks <= nowTicks) slot.state = ChestState.Unlocked;
        }
    }

    /// <summary>
    /// At most one chest counts down at a time; a chest bought open does not count. The slot must hold a locked
    /// chest once the countdowns are brought up to now; <paramref name="blockingSlot"/> names the slot that
    /// counts down instead (−1 when the slot itself is the reason). Whether the catalog knows the chest is the
    /// caller's last test.
    /// </summary>
    public static bool CanStartUnlock(List<ChestSlotData>? slots, int slotIndex, long nowTicks, out int blockingSlot)
    {
        blockingSlot = -1;
        var slot = SlotAt(slots, slotIndex);
        if (!HoldsChest(slot)) return false;
        RefreshUnlockStates(slots, nowTicks);
        if (slot.state != ChestState.Locked) return false;
        int unlocking = CurrentUnlockingSlot(slots);
        if (unlocking != -1 && unlocking != slotIndex)
        {
            blockingSlot = unlocking;
            return false;
        }
        return true;
    }

    /// <summary>Seconds of unlock time as ticks, in 64 bits so long timers cannot wrap; a negative time counts as 0.</summary>
    public static long UnlockDurationTicks(int openTimeSeconds) =>
        Math.Max(0L, openTimeSeconds) * TimeSpan.TicksPerSecond;

    /// <summary>
    /// The end instant of a timer started now, held at the last instant a date can hold: a clock near the
    /// end of the calendar must not store an end no countdown can turn back into a time.
    /// </summary>
    public static long UnlockEndTicks(long nowTicks, int openTimeSeconds)
    {
        long duration = UnlockDurationTicks(openTimeSeconds);
        long last = DateTime.MaxValue.Ticks;
        return nowTicks > last - duration ? last : nowTicks + duration;
    }

    /// <summary>A cleared stage's chest waits locked in the slot, with no timer.</summary>
    public static void Fill(ChestSlotData slot, string chestName)
    {
        slot.chestId = chestName;
        slot.state = ChestState.Locked;
        slot.unlockEndUtcTicks = 0;
    }

    public static void StartUnlock(ChestSlotData slot, long nowTicks, int openTimeSeconds)
    {
        slot.state = ChestState.Unlocking;
        slot.unlockEndUtcTicks = UnlockEndTicks(nowTicks, openTimeSeconds);
    }

    /// <summary>Bought open: ready now, its end set to the moment of purchase.</summary>
    public static void MarkUnlocked(ChestSlotData slot, long nowTicks)
    {
        slot.state = ChestState.Unlocked;
        slot.unlockEndUtcTicks = nowTicks;
    }

    /// <summary>An opened chest leaves its slot free.</summary>
    public static void Empty(ChestSlotData slot) => Fill(slot, "");

    /// <summary>
    /// The time an instant unlock pays for: nothing for a ready chest (its timer may have ended since the
    /// last redraw), the rest of a running countdown, else the chest's whole opening time.
    /// </summary>
    public static int PricedSeconds(ChestState state, int remainingSeconds, int openTimeSeconds) => state switch
    {
        ChestState.Unlocked => 0,
        ChestState.Unlocking => remainingSeconds,
        _ => Math.Max(0, openTimeSeconds),
    };

    /// <summary>
    /// Whole minutes rounded up (counted in single precision), at the rate per minute; at least the minimum
    /// once a minute is started, 0 for no time.
    /// </summary>
    public static long InstantUnlockPrice(int remainSeconds, int hardPerMinute, int minHardCost)
    {
        long minutes = (long)MathF.Ceiling(Math.Max(0, remainSeconds) / SECONDS_PER_MINUTE);
        long cost = Math.Max(0, hardPerMinute) * minutes;
        return minutes >= 1 ? Math.Max(cost, minHardCost) : 0;
    }
}
