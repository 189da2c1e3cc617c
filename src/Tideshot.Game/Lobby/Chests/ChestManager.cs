using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Platform;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Lobby.Chests;

/// <summary>
/// The rule book for the save's chest slots: queries, the move of timed-out unlocks to ready, the
/// one-unlock-at-a-time rule and the gun roll of an opened chest. It keeps no state of its own and never
/// writes the file: every lasting change runs inside a save-manager operation that saves afterwards.
/// The newest instance takes the world's place over; the battle still reaches it after the lobby is gone, and
/// every operation it uses there reads only the save.
/// </summary>
public sealed partial class ChestManager : Component, IChestSlotService
{
    public const int MAX_FRAG = SaveManager.GUN_UNLOCK_NEED_FRAGMENTS;

    internal ChestDatabaseSO? chestDatabase;

    /// <summary>Coins paid per surplus fragment of a gun of each grade.</summary>
    internal int normalReturnCoinValue;
    internal int rareReturnCoinValue;
    internal int epicReturnCoinValue;
    internal int legendaryReturnCoinValue;

    public static ChestManager? Instance => Singletons.Of<ChestManager>();

    public SaveDataV1? Data
    {
        get
        {
            var save = SaveManager.Instance;
            return IsAlive(save) ? save!.Data : null;
        }
    }

    internal ChestDatabaseSO? Database => chestDatabase;

    protected override void OnCreate()
    {
        World.Singletons.Replace(this);
        World.Singletons.Replace<IChestSlotService>(this);
    }

    public ChestSlotData? GetChestSlot(int slotIndex)
    {
        var slots = Data?.chestSlots;
        if (slots is null || slotIndex < 0 || slotIndex >= slots.Count) return null;
        return slots[slotIndex];
    }

    public ChestSO? GetChestSOBySlot(int slotIndex)
    {
        var slot = GetChestSlot(slotIndex);
        if (slot is null || string.IsNullOrEmpty(slot.chestId) || chestDatabase is null) return null;
        return chestDatabase.FindByName(slot.chestId);
    }

    public int GetChestRemainingSeconds(int slotIndex)
    {
        var slot = GetChestSlot(slotIndex);
        if (slot is null || slot.state != ChestState.Unlocking || slot.unlockEndUtcTicks <= 0) return 0;
        return ChestTime.RemainingSeconds(slot.unlockEndUtcTicks, World.Clock.UtcNowTicks);
    }

    /// <summary>
    /// Timers whose end has come become ready (reading the clock once). A stored end is never rewritten:
    /// the timer runs on the device's clock, so a clock set back and then forward again leaves exactly the
    /// wait there was. Nothing is ever moved back from ready. Does not save.
    /// </summary>
    public void RefreshChestUnlockStates()
    {
        var slots = Data?.chestSlots;
        if (slots is null) return;
        long now = World.Clock.UtcNowTicks;
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (slot is null || string.IsNullOrEmpty(slot.chestId) || slot.state != ChestState.Unlocking) continue;
            if (slot.unlockEndUtcTicks > 0 && slot.unlockEndUtcTicks <= now) slot.state = ChestState.Unlocked;
        }
    }

    public bool HasFreeChestSlot()
    {
        var slots = Data?.chestSlots;
        if (slots is null) return false;
        for (int i = 0; i < slots.Count; i++)
            if (slots[i] is { } s && string.IsNullOrEmpty(s.chestId)) return true;
        return false;
    }

    /// <summary>
    /// Fills the slot list up to the count (never removing slots) and renumbers every slot. A slot holding a
    /// chest the catalog does not know, or in a state outside the enumeration, could never be opened and
    /// would hold up every timed unlock: it is emptied with one warning.
    /// </summary>
    public void EnsureChestSlots(int slotCount)
    {
        var data = Data;
        if (data is null) return;
        var slots = data.chestSlots ??= new List<ChestSlotData>();
        while (slots.Count < slotCount) slots.Add(new ChestSlotData { chestId = "", state = ChestState.Locked, unlockEndUtcTicks = 0 });
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i] ??= new ChestSlotData { chestId = "" };
            slot.slotIndex = i;
            EmptyIfUnusable(slot);
        }
    }

    public int GetCurrentUnlockingSlotIndex()
    {
        var slots = Data?.chestSlots;
        if (slots is null) return -1;
        for (int i = 0; i < slots.Count; i++)
            if (slots[i] is { } s && !string.IsNullOrEmpty(s.chestId) && s.state == ChestState.Unlocking) return i;
        return -1;
    }

    /// <summary>At most one chest counts down at a time; a chest bought open does not count.</summary>
    public bool CanStartUnlockOnSlot(int slotIndex, out int blockingUnlockingSlotIndex)
    {
        blockingUnlockingSlotIndex = -1;
        var slot = GetChestSlot(slotIndex);
        if (slot is null || string.IsNullOrEmpty(slot.chestId)) return false;
        RefreshChestUnlockStates();
        if (slot.state != ChestState.Locked) return false;
        int u = GetCurrentUnlockingSlotIndex();
        if (u != -1 && u != slotIndex)
        {
            blockingUnlockingSlotIndex = u;
            return false;
        }
        return GetChestSOBySlot(slotIndex) is not null;
    }

    private void EmptyIfUnusable(ChestSlotData slot)
    {
        if (string.IsNullOrEmpty(slot.chestId)) return;
        // Without a catalog every chest would look unknown; the slots are then left for a run that has one.
        if (chestDatabase is null) return;
        bool known = chestDatabase.FindByName(slot.chestId) is not null;
        bool validState = Enum.IsDefined(slot.state);
        if (known && validState) return;
        string why = known ? $"its state {(int)slot.state} is not a chest state" : "the chest catalog has no such chest";
        Log.Warning($"[ChestSlot] Slot {slot.slotIndex} held \"{slot.chestId}\", but {why}; the slot is emptied.");
        slot.chestId = "";
        slot.state = ChestState.Locked;
        slot.unlockEndUtcTicks = 0;
    }
}
