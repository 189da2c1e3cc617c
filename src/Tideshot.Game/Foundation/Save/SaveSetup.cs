using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform;

namespace Tideshot.Game.Foundation.Save;

/// <summary>
/// The save manager and the progress manager, each on its own root object (both keep themselves across
/// loads), built first so every later component of the scene finds them.
/// </summary>
internal static class SaveSetup
{
    public static void Build(string tutorialStageId)
    {
        var assets = World.Current.Assets;
        var save = new GameObject("SaveManager").AddComponent<SaveManager>();
        save.tutorialStageId = tutorialStageId;
        save.starterBusStatSO = assets.LoadByAddress<BusListSO>(CatalogAddresses.BUSES)?.GetByLevel(1);
        save.starterGunUpgradeSO = assets.LoadByAddress<GunUpgradeSOListSO>(CatalogAddresses.GUN_UPGRADES)?.GetByLevel(1);
        new GameObject("ProgressManager").AddComponent<ProgressManager>();
    }
}
