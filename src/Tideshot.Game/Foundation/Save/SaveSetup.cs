using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform;

namespace Tideshot.Game.Foundation.Save;

/// <summary>
/// The save manager and the progress manager, each on its own root object (both keep themselves across
/// loads), built first so every later component of the scene finds them.
/// </summary>
internal static class SaveSetup
{
    /// <summary>
    /// For a battle started without the lobby before it (a developer's direct start): the managers are
    /// made and the save loaded at once, so the battle's bootstrap finds the selected stage when created.
    /// </summary>
    public static void BuildIfAbsent(string tutorialStageId)
    {
        if (Platform.EngineObject.IsAlive(SaveManager.Instance)) return;
        Build(tutorialStageId).LoadOrCreate();
    }

    public static SaveManager Build(string tutorialStageId)
    {
        var assets = World.Current.Assets;
        var save = new GameObject("SaveManager").AddComponent<SaveManager>();
        save.tutorialStageId = tutorialStageId;
        save.starterBusStatSO = assets.LoadByAddress<BusListSO>(CatalogAddresses.BUSES)?.GetByLevel(1);
        save.starterGunUpgradeSO = assets.LoadByAddress<GunUpgradeSOListSO>(CatalogAddresses.GUN_UPGRADES)?.GetByLevel(1);
        new GameObject("ProgressManager").AddComponent<ProgressManager>();
        return save;
    }
}
