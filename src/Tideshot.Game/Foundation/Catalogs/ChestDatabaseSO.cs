using System.Text.Json.Serialization;
using Tideshot.Platform;

namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>The chests, found by name, and the gun name pools per grade that chest rolls draw from.</summary>
public sealed class ChestDatabaseSO
{
    public List<ChestSO> chests = new();

    /// <summary>Linked to the gun catalog at load.</summary>
    [JsonIgnore]
    public GunSOListSO? gunListSO;

    public List<string> NormalGunNames = new();

    public List<string> RareGunNames = new();

    public List<string> EpicGunNames = new();

    public List<string> LegendaryGunNames = new();

    private Dictionary<string, ChestSO>? _map;

    /// <summary>Runs when the asset is enabled (loaded), and from a lookup that finds no map.</summary>
    public void Build()
    {
        var map = new Dictionary<string, ChestSO>(StringComparer.Ordinal);
        if (chests is not null)
        {
            foreach (var c in chests)
                if (c is not null && !string.IsNullOrEmpty(c.ChestName)) map[c.ChestName] = c;
        }
        _map = map;

        NormalGunNames = ClearOrNew(NormalGunNames);
        RareGunNames = ClearOrNew(RareGunNames);
        EpicGunNames = ClearOrNew(EpicGunNames);
        LegendaryGunNames = ClearOrNew(LegendaryGunNames);
        var guns = gunListSO?.gunList;
        if (guns is null) return;

        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var g in guns)
        {
            if (g is null || string.IsNullOrEmpty(g.gunName) || !seen.Add(g.gunName)) continue;
            PoolOf(g.grade)?.Add(g.gunName);
        }
    }

    /// <summary>The chest with that name, or null. The map is built once; later renames are not seen.</summary>
    public ChestSO? FindByName(string? chestName)
    {
        if (_map is null) Build();
        if (string.IsNullOrEmpty(chestName)) return null;
        return _map!.TryGetValue(chestName, out var c) ? c : null;
    }

    /// <summary>A uniform pick from the grade's pool with the current world's random source.</summary>
    public string? RollGunName(ItemRarity rarity) => RollGunName(rarity, World.Current.Random);

    /// <summary>A uniform pick from the grade's pool; null for an unknown grade or an empty pool.</summary>
    public string? RollGunName(ItemRarity rarity, GameRandom random)
    {
        var pool = PoolOf(rarity);
        if (pool is null || pool.Count == 0) return null;
        return pool[random.Range(0, pool.Count)];
    }

    /// <summary>The first present gun with that exact name, or null.</summary>
    public GunSO? FindGunSO(string? gunName)
    {
        var guns = gunListSO?.gunList;
        if (guns is null || string.IsNullOrEmpty(gunName)) return null;
        for (int i = 0; i < guns.Count; i++)
        {
            var g = guns[i];
            if (g is not null && string.Equals(g.gunName, gunName, StringComparison.Ordinal)) return g;
        }
        return null;
    }

    /// <summary>Sprite name of the gun's picture, or null when the gun is not found.</summary>
    public string? GetGunIcon(string? gunName) => FindGunSO(gunName)?.gunSprite;

    private List<string>? PoolOf(ItemRarity rarity) => rarity switch
    {
        ItemRarity.Normal => NormalGunNames,
        ItemRarity.Rare => RareGunNames,
        ItemRarity.Epic => EpicGunNames,
        ItemRarity.Legendary => LegendaryGunNames,
        _ => null,
    };

    private static List<string> ClearOrNew(List<string>? list)
    {
        if (list is null) return new List<string>();
        list.Clear();
        return list;
    }
}
