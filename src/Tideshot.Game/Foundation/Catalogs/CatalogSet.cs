using Tideshot.Platform.Assets;

namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>One loaded, validated and linked set of catalogs, with the problems found while loading.</summary>
public sealed class CatalogSet
{
    public StageDB Stages { get; internal set; } = new();

    public GunSOListSO Guns { get; internal set; } = new();

    public GunUpgradeSOListSO GunUpgrades { get; internal set; } = new();

    public BusListSO Buses { get; internal set; } = new();

    public ChestDatabaseSO Chests { get; internal set; } = new();

    public List<BackgroundThemeSO> Themes { get; internal set; } = new();

    /// <summary>Every error logged while loading, in order.</summary>
    public List<string> Errors { get; } = new();

    /// <summary>Every warning logged while loading (values repaired, fields ignored), in order.</summary>
    public List<string> Warnings { get; } = new();

    /// <summary>
    /// A short notice for the player when something the game cannot start without (the tutorial
    /// stage, the starter bus or gun level) is unusable; null when the catalogs are playable.
    /// </summary>
    public string? LobbyNotice { get; internal set; }

    public BackgroundThemeSO? FindTheme(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        for (int i = 0; i < Themes.Count; i++)
            if (string.Equals(Themes[i].name, name, StringComparison.Ordinal)) return Themes[i];
        return null;
    }

    /// <summary>Every sprite name the catalogs give (guns, chests, stage pictures, backgrounds), unchecked and possibly repeated.</summary>
    public IEnumerable<string> SpriteNames()
    {
        foreach (var gun in Guns.gunList)
            if (gun.gunSprite is { } g) yield return g;
        foreach (var chest in Chests.chests)
        {
            if (chest.ChestSprite is { } closed) yield return closed;
            if (chest.OpenChestSprite is { } open) yield return open;
        }
        foreach (var stage in Stages.stages)
            if (stage.stageIcon is { } icon) yield return icon;
        foreach (var theme in Themes)
        {
            if (theme.MostBackgroundSprite is { } far) yield return far;
            foreach (var layer in theme.layers)
                foreach (var entry in layer.weightedPool)
                    if (entry.sprite is { } sprite) yield return sprite;
        }
    }

    public void RegisterIn(AssetStore assets)
    {
        assets.RegisterAddress(CatalogAddresses.SET, this);
        assets.RegisterAddress(CatalogAddresses.STAGES, Stages);
        assets.RegisterAddress(CatalogAddresses.GUNS, Guns);
        assets.RegisterAddress(CatalogAddresses.GUN_UPGRADES, GunUpgrades);
        assets.RegisterAddress(CatalogAddresses.BUSES, Buses);
        assets.RegisterAddress(CatalogAddresses.CHESTS, Chests);
        foreach (var t in Themes) assets.RegisterAddress(CatalogAddresses.THEME_PREFIX + t.name, t);
    }
}
