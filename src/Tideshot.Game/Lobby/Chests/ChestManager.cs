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
/// The newest instance takes the world's place over; the battle still reaches it after the lobby is gone, and
/// every operation it uses there reads only the save.
/// </summary>
public sealed class ChestManager : Component, IChestSlotService
{
    public const int MAX_FRAG = SaveManager.GUN_UNLOCK_NEED_FRAGMENTS;

    private const int DROP_CAPACITY = 8;
    private const int MIN_PARTS = 2;
    private const int MAX_PARTS_EXCLUSIVE = 6;

    private static readonly ItemRarity[] RollOrder = [ItemRarity.Normal, ItemRarity.Rare, ItemRarity.Epic, ItemRarity.Legendary];

    /// <summary>One gun's merged rolls during a single opening.</summary>
    internal sealed class Agg
    {
        public string gunId = "";
        public ItemRarity rarity;
        public int totalParts;
        public bool anyPerfect;
    }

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

    public bool RollIsPerfect(ChestSO chest) =>
        World.Random.Range(0, 100) < Math.Clamp(chest.PerfectItemPercentage, 0, 100);

    /// <summary>
    /// Rolls every grade's count (Normal, Rare, Epic, Legendary), merges the rolls per grade and gun in the
    /// order they first came up, then grants each merged gun: fragments up to 20, a locked gun reaching 20
    /// unlocks, and the surplus is paid in coins at the grade's return value. Changes the save in memory only.
    /// </summary>
    public List<ChestDrop> GrantChestGunsWithResult(ChestSO chest)
    {
        var drops = new List<ChestDrop>(DROP_CAPACITY);
        var save = SaveManager.Instance;
        if (chestDatabase is null || !IsAlive(save) || chest is null) return drops;

        var merged = new List<Agg>(DROP_CAPACITY);
        for (int g = 0; g < RollOrder.Length; g++)
        {
            var grade = RollOrder[g];
            int count = CountOf(chest, grade);
            for (int r = 0; r < count; r++) RollOnce(chest, grade, merged);
        }

        for (int i = 0; i < merged.Count; i++)
        {
            var agg = merged[i];
            if (agg.totalParts <= 0 || string.IsNullOrEmpty(agg.gunId)) continue;
            var gun = save!.GetOrCreateGun(agg.gunId);
            if (gun is null) continue;
            drops.Add(Grant(save, gun, agg));
        }
        return drops;
    }

    private void RollOnce(ChestSO chest, ItemRarity grade, List<Agg> merged)
    {
        var name = chestDatabase!.RollGunName(grade, World.Random);
        if (string.IsNullOrEmpty(name))
        {
            Log.Warning($"[ChestReward] Pool empty: {grade}");
            return;
        }
        bool perfect = RollIsPerfect(chest);
        int parts = perfect ? MAX_FRAG : World.Random.Range(MIN_PARTS, MAX_PARTS_EXCLUSIVE);

        // The merge key is the grade and the name together.
        Agg? agg = null;
        for (int i = 0; i < merged.Count; i++)
        {
            var a = merged[i];
            if (a.rarity == grade && string.Equals(a.gunId, name, StringComparison.Ordinal))
            {
                agg = a;
                break;
            }
        }
        if (agg is null)
        {
            agg = new Agg { gunId = name, rarity = grade };
            merged.Add(agg);
        }
        agg.totalParts += parts;
        agg.anyPerfect |= perfect;
    }

    private ChestDrop Grant(SaveManager save, GunData gun, Agg agg)
    {
        var grant = FragmentGrant.Apply(gun, agg.totalParts, ReturnCoinValue(agg.rarity));
        // The save manager is the wallet's one writer; the opening that runs this roll saves and notifies.
        save.AddSoft_NoSave(grant.Coins);
        return new ChestDrop
        {
            kind = agg.anyPerfect ? ChestDropKind.PerfectUnlock : ChestDropKind.Parts,
            gunId = agg.gunId,
            rarity = agg.rarity,
            amount = agg.totalParts,
            willConvert = grant.Converted,
            convertToSoft = grant.Coins,
            beforeFragments = grant.Before,
            afterFragments = grant.After,
            overflowFragments = grant.Overflow,
            icon = chestDatabase!.GetGunIcon(agg.gunId),
        };
    }

    private long ReturnCoinValue(ItemRarity grade) => grade switch
    {
        ItemRarity.Legendary => legendaryReturnCoinValue,
        ItemRarity.Epic => epicReturnCoinValue,
        ItemRarity.Rare => rareReturnCoinValue,
        _ => normalReturnCoinValue,
    };

    private static int CountOf(ChestSO chest, ItemRarity grade) => grade switch
    {
        ItemRarity.Normal => chest.NormalItemCount,
        ItemRarity.Rare => chest.RareItemCount,
        ItemRarity.Epic => chest.EpicItemCount,
        _ => chest.LegendaryItemCount,
    };
}
