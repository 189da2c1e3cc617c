using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Lobby.Chests;

// The gun roll of an opened chest.
public sealed partial class ChestManager
{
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
