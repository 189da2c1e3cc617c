namespace Tideshot.Game.Foundation.Save;

/// <summary>One chest slot. A free slot has an empty chest id, is locked and has no timer.</summary>
public sealed class ChestSlotData
{
    public int slotIndex;

    /// <summary>Name of the chest held; empty (or null) when the slot is free.</summary>
    public string? chestId;

    public ChestState state = ChestState.Locked;

    /// <summary>Absolute UTC instant of the unlock in 100 ns ticks from 0001-01-01; 0 = no timer.</summary>
    public long unlockEndUtcTicks;
}
