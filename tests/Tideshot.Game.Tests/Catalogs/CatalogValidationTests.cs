/*
 * Runs CatalogLoader over JSON files written to a temporary folder and checks which entries
 * survive and what is reported for the rest. xUnit creates the class anew for each test, so each
 * starts with an empty folder and a fresh host whose log can be counted. Messages are compared as
 * whole strings in the form loader, file, entry, field, problem, so rewording one in the loader
 * means changing it here too. The last test goes through EnsureLoaded and the host's world instead
 * of the folder.
 */
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform.Logging;
using Tideshot.Testing;

namespace Tideshot.Game.Tests.Catalogs;

public sealed class CatalogValidationTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TempSaveRoot _folder = new();

    public void Dispose()
    {
        _folder.Dispose();
        _host.Dispose();
    }

    private void Write(string file, string json) => File.WriteAllText(_folder.File(file), json);

    /// <summary>
    /// Fills five of the six catalogs and leaves the stages file to the test. The names matter:
    /// stages written by the tests refer to the theme "coral" and the chest "wood", and another
    /// test looks up gun upgrade level 2. The two guns give their grade once by name and once by
    /// number, so both spellings are loaded.
    /// </summary>
    private void WriteValidBase()
    {
        Write(CatalogFiles.THEMES, """{ "themes": [ { "name": "coral", "layers": [ { "layerName": "far", "weightedPool": [ { "sprite": "bg_coral_far_0" } ] } ] } ] }""");
        Write(CatalogFiles.GUNS, """{ "gunList": [ { "gunName": "a", "grade": "Rare" }, { "gunName": "b", "grade": 2 } ] }""");
        Write(CatalogFiles.GUN_UPGRADES, """{ "list": [ { "level": 1, "attackPower": 10 }, { "level": 2, "attackPower": 12 } ] }""");
        Write(CatalogFiles.BUSES, """{ "busList": [ { "level": 1, "maxHP": 100, "moveSpeed": 5, "healAmount": 10 } ] }""");
        Write(CatalogFiles.CHESTS, """{ "chests": [ { "ChestName": "wood", "OpenTime": 60 } ] }""");
    }

    private const string WAVES = """[ { "spawnInfoList": [ { "enemy": "fish", "spawnIntervalMinMax": [0.1, 0.2] } ] } ]""";

    /// <summary>
    /// The second mission gives its type as the number 1, which the first test expects to read as
    /// NoDamage.
    /// </summary>
    private const string MISSIONS = """[ { "description": "x", "type": "ClearStage" }, { "type": 1 }, { "type": "ClearWithScore", "floatParam": 10 } ]""";

    [Fact]
    public void Broken_entries_are_reported_by_file_entry_and_field_and_the_rest_loads()
    {
        WriteValidBase();
        // With two dollar signs a single brace is plain JSON and a doubled one inserts a constant.
        // Entry 0 is sound except for one unknown enemy and one unknown chest, entry 1 has no id,
        // entry 2 repeats the id of entry 0, and entry 3 names a theme that does not exist.
        Write(CatalogFiles.STAGES, $$"""
        { "stages": [
          { "stageId": "ok", "DistanceOfStage": 100, "missions": {{MISSIONS}}, "backgroundTheme": "coral",
            "WaveInfoList": [ { "spawnInfoList": [ { "enemy": "fish", "spawnIntervalMinMax": [0.1, 0.2] }, { "enemy": "shark" } ] } ],
            "ChestInfoList": [ { "chest": "wood", "percentage": 10 }, { "chest": "iron", "percentage": 5 } ] },
          { "stageId": "", "DistanceOfStage": 100, "missions": {{MISSIONS}}, "WaveInfoList": {{WAVES}} },
          { "stageId": "ok", "DistanceOfStage": 200, "missions": {{MISSIONS}}, "WaveInfoList": {{WAVES}} },
          { "stageId": "themeless", "DistanceOfStage": 100, "missions": {{MISSIONS}}, "backgroundTheme": "lava", "WaveInfoList": {{WAVES}} }
        ] }
        """);

        var set = CatalogLoader.Load(_folder.Path);

        // The index in a message is the entry's position in the file, not in the loaded list:
        // "themeless" is reported as stages[3] although just two stages are kept.
        Assert.Contains("CatalogLoader : stages.json : stages[0] \"ok\" : WaveInfoList[0].spawnInfoList[1].enemy : unknown enemy \"shark\"; the spawn entry is left out.", set.Errors);
        Assert.Contains("CatalogLoader : stages.json : stages[0] \"ok\" : ChestInfoList[1].chest : unknown chest \"iron\"; the row is left out.", set.Errors);
        Assert.Contains("CatalogLoader : stages.json : stages[1] : stageId : empty id; the entry is left out.", set.Errors);
        Assert.Contains("CatalogLoader : stages.json : stages[2] \"ok\" : stageId : duplicate id; the entry is left out.", set.Errors);
        Assert.Contains("CatalogLoader : stages.json : stages[3] \"themeless\" : backgroundTheme : unknown theme \"lava\"; the stage uses the default background.", set.Errors);
        // The errors must reach the log as well as the set. The bound is a minimum, so further log
        // lines do not break the test.
        Assert.True(_host.Logs.Count(LogLevel.Error) >= 5);

        var ok = set.Stages.GetById("ok")!;
        // A distance of 100 shows that the loader kept the first "ok" and dropped the later one
        // with 200. StageDB by itself would let the later one win.
        Assert.Equal(100, ok.DistanceOfStage);
        // Just the shark row is gone; its wave and the fish row beside it stay.
        Assert.Single(ok.WaveInfoList[0].spawnInfoList);
        Assert.Equal(new System.Numerics.Vector2(0.1f, 0.2f), ok.WaveInfoList[0].spawnInfoList[0].spawnIntervalMinMax);
        // Names in the file become references to the loaded objects themselves, not to equal
        // copies, and the row for "iron" has been removed.
        Assert.Same(set.Chests.FindByName("wood"), Assert.Single(ok.ChestInfoList).chest);
        Assert.Same(set.FindTheme("coral"), ok.backgroundTheme);
        // An unknown theme costs the stage its background but not its place in the catalog.
        Assert.Null(set.Stages.GetById("themeless")!.backgroundTheme);
        Assert.Equal(MissionType.NoDamage, ok.missions[1].type);
        // Four entries minus the empty id and the duplicate leave "ok" and "themeless".
        Assert.Equal(2, set.Stages.stages.Count);
    }

    [Fact]
    public void Unreadable_file_empties_only_its_catalog()
    {
        WriteValidBase();
        // The text stops in the middle of an entry, so the file cannot be parsed at all and no gun
        // can be rescued from it.
        Write(CatalogFiles.GUNS, "{ \"gunList\": [ { \"gunName\": ");
        // File.Delete does nothing when the file is absent, so the stages file is missing here
        // whatever the base wrote.
        File.Delete(_folder.File(CatalogFiles.STAGES));

        var set = CatalogLoader.Load(_folder.Path);

        Assert.Empty(set.Guns.gunList);
        Assert.Empty(set.Stages.stages);
        // Only the start is compared, which leaves the detail after "invalid JSON" free to differ.
        Assert.Contains(set.Errors, e => e.StartsWith("CatalogLoader : guns.json : (file) : (all) : invalid JSON", StringComparison.Ordinal));
        Assert.Contains("CatalogLoader : stages.json : (file) : (all) : file not found; the catalog is empty.", set.Errors);
        Assert.NotNull(set.Chests.FindByName("wood"));
        Assert.NotNull(set.GunUpgrades.GetByLevel(2));
    }

    [Fact]
    public void Id_and_level_problems_in_the_other_catalogs()
    {
        Write(CatalogFiles.THEMES, """{ "themes": [ { "name": "" }, { "name": "t" }, { "name": "t" } ] }""");
        Write(CatalogFiles.GUNS, """{ "gunList": [ { "gunName": "a" }, { "gunName": "a", "grade": 3 }, { "gunName": "c", "grade": 9 } ] }""");
        Write(CatalogFiles.GUN_UPGRADES, """{ "list": [ { "level": 1, "attackPower": 0 }, { "level": 1 }, { "level": 0 } ] }""");
        Write(CatalogFiles.BUSES, """{ "busList": [ { "level": 2 } ] }""");
        Write(CatalogFiles.CHESTS, """{ "chests": [ { "ChestName": "", "OpenTime": 0 }, { "ChestName": "w", "OpenTime": 0, "GoldPercentageMin": 5, "GoldPercentageMax": 1 } ] }""");
        Write(CatalogFiles.STAGES, """{ "stages": [ { "stageId": "s", "DistanceOfStage": 0, "missions": [] } ] }""");

        var set = CatalogLoader.Load(_folder.Path);

        // The empty name and the second "t" are both dropped.
        Assert.Single(set.Themes);
        // The second "a" goes as a duplicate although its grade differs, and "c" goes for its
        // grade.
        Assert.Equal(["a"], set.Guns.gunList.ConvertAll(g => g.gunName!));
        Assert.Contains("CatalogLoader : guns.json : gunList[2] \"c\" : grade : unknown grade 9; the entry is left out.", set.Errors);
        Assert.Contains("CatalogLoader : gun_upgrades.json : list[1] : level : duplicate level 1; the entry is left out.", set.Errors);
        Assert.Contains("CatalogLoader : gun_upgrades.json : list[2] : level : level 0 is below 1; the entry is left out.", set.Errors);
        // This check names the entry by its level, not by its index as the entry checks do.
        Assert.Contains("CatalogLoader : gun_upgrades.json : list level 1 : attackPower : the starter level must have an attack power above 0, or every shot does nothing.", set.Errors);
        Assert.Contains("CatalogLoader : buses.json : busList : level : no level 1 entry (the starter level).", set.Errors);
        Assert.Contains("CatalogLoader : chests.json : chests[0] : ChestName : empty id; the entry is left out.", set.Errors);
        // A minimum of 5 above a maximum of 1 is a warning, not an error, and the fragment leaves
        // the rest of its wording open.
        Assert.True(_host.Logs.ContainsFragment(LogLevel.Warning, "chests.json : chests[1] \"w\" : GoldPercentageMax"));
        Assert.Contains("CatalogLoader : stages.json : stages[0] \"s\" : DistanceOfStage : 0 can never be covered; the entry is left out.", set.Errors);
        // The only stage has a distance of 0, so dropping it empties the catalog.
        Assert.Empty(set.Stages.stages);
    }

    [Fact]
    public void Load_hook_registers_the_catalogs_by_address()
    {
        var set = CatalogLoader.EnsureLoaded(_host.World);
        Assert.Same(CatalogLoader.Shared, set);
        // Lookup by address must give the very object held in the set, so that code using either
        // route sees the same data. A theme's address is the prefix followed by its name.
        Assert.Same(set.Stages, _host.World.Assets.LoadByAddress<StageDB>(CatalogAddresses.STAGES));
        Assert.Same(set.Chests, _host.World.Assets.LoadByAddress<ChestDatabaseSO>(CatalogAddresses.CHESTS));
        Assert.Same(set.Guns, set.Chests.gunListSO);
        Assert.Same(set.FindTheme("coral"), _host.World.Assets.LoadByAddress<BackgroundThemeSO>(CatalogAddresses.THEME_PREFIX + "coral"));
    }
}
