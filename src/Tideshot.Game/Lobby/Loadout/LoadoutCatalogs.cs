using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform;

namespace Tideshot.Game.Lobby.Loadout;

/// <summary>The catalogs the loadout screen reads: the guns and the two level tables.</summary>
public readonly record struct LoadoutCatalogs(GunSOListSO? Guns, BusListSO? Buses, GunUpgradeSOListSO? GunUpgrades)
{
    /// <summary>The world's loaded catalogs; a missing one is null.</summary>
    public static LoadoutCatalogs FromWorld()
    {
        var assets = World.Current.Assets;
        return new LoadoutCatalogs(
            assets.LoadByAddress<GunSOListSO>(CatalogAddresses.GUNS),
            assets.LoadByAddress<BusListSO>(CatalogAddresses.BUSES),
            assets.LoadByAddress<GunUpgradeSOListSO>(CatalogAddresses.GUN_UPGRADES));
    }
}
