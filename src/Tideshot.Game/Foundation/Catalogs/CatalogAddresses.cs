namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>Addresses under which the loaded catalogs are registered in the world's asset store.</summary>
public static class CatalogAddresses
{
    /// <summary>The whole loaded set, for its load report.</summary>
    public const string SET = "CatalogSet";

    public const string STAGES = "StageDB";
    public const string GUNS = "GunSOListSO";
    public const string GUN_UPGRADES = "GunUpgradeSOListSO";
    public const string BUSES = "BusListSO";
    public const string CHESTS = "ChestDatabaseSO";

    /// <summary>Each theme is registered as this prefix followed by its name.</summary>
    public const string THEME_PREFIX = "BackgroundTheme/";
}
