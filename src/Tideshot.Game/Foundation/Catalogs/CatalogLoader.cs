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

    /// <summary>
    /// Reads every catalog file of a folder, entry by entry. Never throws: problems are logged and
    /// collected, broken entries are left out and the rest loads.
    /// </summary>
    public static CatalogSet Load(string catalogFolder)
    {
        var set = new CatalogSet();
        var v = new CatalogValidator(set);
        var r = new CatalogReader(v, catalogFolder);

        set.Themes = v.Themes(CatalogFiles.THEMES,
            r.ReadList<BackgroundThemeSO>(CatalogFiles.THEMES, typeof(BackgroundThemeList), "themes", "name"));

        var guns = new GunSOListSO
        {
            gunList = v.Guns(CatalogFiles.GUNS, r.ReadList<GunSO>(CatalogFiles.GUNS, typeof(GunSOListSO), "gunList", "gunName")),
        };
        set.Guns = guns;

        var upgrades = new GunUpgradeSOListSO
        {
            list = v.Levels(CatalogFiles.GUN_UPGRADES, "list",
                r.ReadList<GunUpgradeSO>(CatalogFiles.GUN_UPGRADES, typeof(GunUpgradeSOListSO), "list", null),
                static u => u.level, (u, entry) => CatalogRanges.GunLevel(v, CatalogFiles.GUN_UPGRADES, u, entry)),
        };
        var starterGun = upgrades.GetByLevel(1);
        if (starterGun is not null && starterGun.attackPower <= 0)
            v.Unplayable(CatalogFiles.GUN_UPGRADES, "list level 1", "attackPower",
                "the starter level must have an attack power above 0, or every shot does nothing.", GUN_NOTICE);
        else if (starterGun is null)
            set.LobbyNotice ??= GUN_NOTICE;
        set.GunUpgrades = upgrades;

        var buses = new BusListSO
        {
            busList = v.Levels(CatalogFiles.BUSES, "busList",
                r.ReadList<BusStatSO>(CatalogFiles.BUSES, typeof(BusListSO), "busList", null),
                static b => b.level, (b, entry) => CatalogRanges.BusLevel(v, CatalogFiles.BUSES, b, entry)),
        };
        if (buses.GetByLevel(1) is null) set.LobbyNotice ??= BUS_NOTICE;
        set.Buses = buses;

        var chests = new ChestDatabaseSO
        {
            chests = v.Chests(CatalogFiles.CHESTS,
                r.ReadList<ChestSO>(CatalogFiles.CHESTS, typeof(ChestDatabaseSO), "chests", "ChestName", nameof(ChestSO.OpenTime))),
            gunListSO = guns,
        };
        chests.Build();
        set.Chests = chests;

        set.Stages = new StageDB
        {
            stages = StageCatalogValidator.Check(v, CatalogFiles.STAGES,
                r.ReadList<StageSO>(CatalogFiles.STAGES, typeof(StageDB), "stages", "stageId"), chests, set),
        };
        return set;
    }

    /// <summary>Shown in the lobby when the starter gun level is unusable.</summary>
    internal const string GUN_NOTICE = "총 강화 데이터를 불러오지 못했습니다.";

    /// <summary>Shown in the lobby when the starter bus level is unusable.</summary>
    internal const string BUS_NOTICE = "버스 데이터를 불러오지 못했습니다.";
}
