/*
 * Registers itself as the world's chest slot service on creation, then works on the live save
 * manager's data. The list handling is left to ChestSlotRules, with the world clock supplying the
 * time. Without save data, the ensure call is still recorded but changes nothing.
 */
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Platform;

namespace Tideshot.Game.Tests.Foundation;

/// <summary>
/// Records what the save manager asks of the lobby's chest manager; the slot rules are the shared ones, and
/// the gun roll hands back <see cref="NextDrops"/>.
/// </summary>
internal sealed class FakeChestManager : Component, IChestSlotService
{
    public ChestDatabaseSO Database = new();
    /// <summary>
    /// SaveBed swaps in its timeline here, so manager calls and disk writes share one ordered list.
    /// </summary>
    public List<string> Calls = new();
    public List<ChestDrop> NextDrops = new();

    protected override void OnCreate() => World.Singletons.Replace<IChestSlotService>(this);

    private SaveDataV1? Data => SaveManager.Instance?.Data;

    public void EnsureChestSlots(int slotCount)
    {
        Calls.Add("EnsureChestSlots " + slotCount);
        if (Data is { } data) data.chestSlots = ChestSlotRules.EnsureSlots(data.chestSlots, slotCount);
    }

    public void RefreshChestUnlockStates()
    {
        Calls.Add("Refresh");
        ChestSlotRules.RefreshUnlockStates(Data?.chestSlots, World.Clock.UtcNowTicks);
    }

    /// <summary>
    /// The rules set the blocking index before the database is asked, so an unlisted chest id
    /// refuses with -1.
    /// </summary>
    public bool CanStartUnlockOnSlot(int slotIndex, out int blockingUnlockingSlotIndex) =>
        ChestSlotRules.CanStartUnlock(Data?.chestSlots, slotIndex, World.Clock.UtcNowTicks, out blockingUnlockingSlotIndex)
        && GetChestSOBySlot(slotIndex) is not null;

    public ChestSlotData? GetChestSlot(int slotIndex) => ChestSlotRules.SlotAt(Data?.chestSlots, slotIndex);

    public ChestSO? GetChestSOBySlot(int slotIndex) => Database.FindByName(GetChestSlot(slotIndex)?.chestId);

    public List<ChestDrop> GrantChestGunsWithResult(ChestSO chest)
    {
        // Hands back the NextDrops list itself, not a copy.
        Calls.Add("Grant " + chest.ChestName);
        return NextDrops;
    }
}
