using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Platform;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Lobby.Chests;

/// <summary>
/// The lobby's chest rule book: the slot queries, the move of timed-out unlocks to ready and the
/// one-unlock-at-a-time rule (each answered by <see cref="ChestSlotRules"/> over the save's slots and the
/// device's UTC clock), and the gun roll of an opened chest. It keeps no state of its own and never writes
/// the file: every lasting change runs inside a save-manager operation that saves afterwards.
/// The newest instance takes the static over; the battle still reaches it after the lobby is gone, and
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

    static ChestManager()
    {
        StaticState.Register(static () => Instance = null);
    }

    public static ChestManager? Instance { get; private set; }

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
        Instance = this;
        LobbyServices.Chests = this;
    }

    public ChestSlotData? GetChestSlot(int slotIndex) => ChestSlotRules.SlotAt(Data?.chestSlots, slotIndex);

    public ChestSO? GetChestSOBySlot(int slotIndex)
    {
        var slot = GetChestSlot(slotIndex);
        if (!ChestSlotRules.HoldsChest(slot) || chestDatabase is null) return null;
        return chestDatabase.FindByName(slot.chestId);
    }

    public int GetChestRemainingSeconds(int slotIndex)
    {
        var slot = GetChestSlot(slotIndex);
        if (slot is null || slot.state != ChestState.Unlocking || slot.unlockEndUtcTicks <= 0) return 0;
        return ChestTime.RemainingSeconds(slot.unlockEndUtcTicks, World.Clock.UtcNowTicks);
    }

    /// <summary>Timers whose end has come become ready, by the device's UTC clock read once; does not save.</summary>
    public void RefreshChestUnlockStates()
    {
        var slots = Data?.chestSlots;
        if (slots is null) return;
        ChestSlotRules.RefreshUnlockStates(slots, World.Clock.UtcNowTicks);
    }

    public bool HasFreeChestSlot() => ChestSlotRules.HasFreeSlot(Data?.chestSlots);

    /// <summary>
    /// Fills the slot list up to the count (never removing slots) and renumbers every slot. A slot holding a
    /// chest the catalog does not know, or in a state outside the enumeration, could never be opened and
    /// would hold up every timed unlock: it is emptied with one warning.
    /// </summary>
    public void EnsureChestSlots(int slotCount)
    {
        var data = Data;
        if (data is null) return;
        var slots = data.chestSlots = ChestSlotRules.EnsureSlots(data.chestSlots, slotCount);
        for (int i = 0; i < slots.Count; i++) EmptyIfUnusable(slots[i]);
    }

    public int GetCurrentUnlockingSlotIndex() => ChestSlotRules.CurrentUnlockingSlot(Data?.chestSlots);

    /// <summary>At most one chest counts down at a time (a chest bought open does not count), and only a chest the catalog knows.</summary>
    public bool CanStartUnlockOnSlot(int slotIndex, out int blockingUnlockingSlotIndex) =>
        ChestSlotRules.CanStartUnlock(Data?.chestSlots, slotIndex, World.Clock.UtcNowTicks, out blockingUnlockingSlotIndex)
        && GetChestSOBySlot(slotIndex) is not null;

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
        ChestSlotRules.Empty(slot);
    }
}
