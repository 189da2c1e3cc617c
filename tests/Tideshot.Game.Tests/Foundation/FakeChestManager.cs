using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Platform;

namespace Tideshot.Game.Tests.Foundation;

/// <summary>A small chest manager with the lobby's slot rules, recording what the save manager asks of it.</summary>
internal sealed class FakeChestManager : Component, IChestSlotService
{
    public ChestDatabaseSO Database = new();
    public List<string> Calls = new();
    public List<ChestDrop> NextDrops = new();

    protected override void OnCreate() => World.Singletons.Replace<IChestSlotService>(this);

    private List<ChestSlotData>? Slots => SaveManager.Instance?.Data?.chestSlots;

    public void EnsureChestSlots(int slotCount)
    {
        Calls.Add("EnsureChestSlots " + slotCount);
        var slots = Slots;
        if (slots is null) return;
        while (slots.Count < slotCount) slots.Add(new ChestSlotData { chestId = "" });
        for (int i = 0; i < slots.Count; i++) slots[i].slotIndex = i;
    }

    public void RefreshChestUnlockStates()
    {
        Calls.Add("Refresh");
        var slots = Slots;
        if (slots is null) return;
        long now = World.Clock.UtcNowTicks;
        foreach (var s in slots)
            if (!string.IsNullOrEmpty(s.chestId) && s.state == ChestState.Unlocking && s.unlockEndUtcTicks > 0 && s.unlockEndUtcTicks <= now)
                s.state = ChestState.Unlocked;
    }

    public bool CanStartUnlockOnSlot(int slotIndex, out int blockingUnlockingSlotIndex)
    {
        blockingUnlockingSlotIndex = -1;
        var slot = GetChestSlot(slotIndex);
        if (slot is null || string.IsNullOrEmpty(slot.chestId)) return false;
        RefreshChestUnlockStates();
        if (slot.state != ChestState.Locked) return false;
        var slots = Slots!;
        for (int i = 0; i < slots.Count; i++)
        {
            if (i == slotIndex || string.IsNullOrEmpty(slots[i].chestId) || slots[i].state != ChestState.Unlocking) continue;
            blockingUnlockingSlotIndex = i;
            return false;
        }
        return GetChestSOBySlot(slotIndex) is not null;
    }

    public ChestSlotData? GetChestSlot(int slotIndex)
    {
        var slots = Slots;
        return slots is null || slotIndex < 0 || slotIndex >= slots.Count ? null : slots[slotIndex];
    }

    public ChestSO? GetChestSOBySlot(int slotIndex) => Database.FindByName(GetChestSlot(slotIndex)?.chestId);

    public List<ChestDrop> GrantChestGunsWithResult(ChestSO chest)
    {
        Calls.Add("Grant " + chest.ChestName);
        return NextDrops;
    }
}
