using Tideshot.Game.Foundation.Catalogs;

namespace Tideshot.Game.Foundation.Save;

/// <summary>
/// The lobby chest manager's rules, as the save manager uses them. The implementing component
/// registers itself under this interface when it is created; the save manager reads it as <see cref="LobbyServices.Chests"/>.
/// </summary>
public interface IChestSlotService
{
    void EnsureChestSlots(int slotCount);

    /// <summary>Timers that have run out become unlocked; does not save.</summary>
    void RefreshChestUnlockStates();

    bool CanStartUnlockOnSlot(int slotIndex, out int blockingUnlockingSlotIndex);

    ChestSlotData? GetChestSlot(int slotIndex);

    ChestSO? GetChestSOBySlot(int slotIndex);

    /// <summary>Rolls and grants the chest's guns in memory; the caller saves.</summary>
    List<ChestDrop> GrantChestGunsWithResult(ChestSO chest);
}
