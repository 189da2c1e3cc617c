using Tideshot.Platform;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>
/// Loads, validates and links the authored catalogs. The files are read once per process; every
/// world then gets the same read-only catalogs registered in its asset store by address.
/// </summary>
public static class CatalogLoader
{
    private static readonly object Gate = new();
    private static CatalogSet? _shared;

    /// <summary>The process-wide catalogs, read on first use (empty catalogs when no content folder exists).</summary>
    public static CatalogSet Shared
    {
        get
        {
            lock (Gate)
            {
                return _shared ??= LoadFromContent();
            }
        }
    }

    /// <summary>The load hook: makes sure the catalogs are read and registers them in the world.</summary>
    public static CatalogSet EnsureLoaded(World world)
    {
        var set = Shared;
        set.RegisterIn(world.Assets);
        return set;
    }

    private static CatalogSet LoadFromContent()
    {
        var root = ContentLocator.FindContentRoot();
        if (root is null)
        {
            var set = new CatalogSet();
            var line = $"CatalogLoader : no \"{ContentLocator.CONTENT_FOLDER}/{CatalogFiles.FOLDER}\" folder next to the game or above it; the catalogs are empty.";
            set.Errors.Add(line);
            Log.Error(line);
            return set;
        }
        return Load(Path.Combine(root, CatalogFiles.FOLDER));
    }

    /// <summary>Reads every catalog file of a folder. Never throws: problems are logged and collected.</summary>
    public static CatalogSet Load(string catalogFolder)
    {
        var set = new CatalogSet();
        var v = new CatalogValidator(set);

        var themes = Read<BackgroundThemeList>(v, catalogFolder, CatalogFiles.THEMES);
        set.Themes = v.Themes(CatalogFiles.THEMES, themes?.themes);

        var guns = Read<GunSOListSO>(v, catalogFolder, CatalogFiles.GUNS) ?? new GunSOListSO();
        guns.gunList = v.Guns(CatalogFiles.GUNS, guns.gunList);
        set.Guns = guns;

        var upgrades = Read<GunUpgradeSOListSO>(v, catalogFolder, CatalogFiles.GUN_UPGRADES) ?? new GunUpgradeSOListSO();
        upgrades.list = v.Levels(CatalogFiles.GUN_UPGRADES, "list", upgrades.list, static u => u.level);
        var starterGun = upgrades.GetByLevel(1);
        if (starterGun is not null && starterGun.attackPower <= 0)
            v.Error(CatalogFiles.GUN_UPGRADES, "list level 1", "attackPower", "the starter level must have an attack power above 0, or every shot does nothing.");
        set.GunUpgrades = upgrades;

        var buses = Read<BusListSO>(v, catalogFolder, CatalogFiles.BUSES) ?? new BusListSO();
        buses.busList = v.Levels(CatalogFiles.BUSES, "busList", buses.busList, static b => b.level);
        set.Buses = buses;

        var chests = Read<ChestDatabaseSO>(v, catalogFolder, CatalogFiles.CHESTS) ?? new ChestDatabaseSO();
        chests.chests = v.Chests(CatalogFiles.CHESTS, chests.chests);
        chests.gunListSO = guns;
        chests.Build();
        set.Chests = chests;

        var stages = Read<StageDB>(v, catalogFolder, CatalogFiles.STAGES) ?? new StageDB();
        stages.stages = StageCatalogValidator.Check(v, CatalogFiles.STAGES, stages.stages, chests, set);
        set.Stages = stages;
        return set;
    }

    private static T? Read<T>(CatalogValidator v, string folder, string file) where T : class
    {
        if (CatalogJson.TryRead<T>(Path.Combine(folder, file), out var value, out var error)) return value;
        v.Error(file, "(file)", "(all)", error + "; the catalog is empty.");
        return null;
    }
}
