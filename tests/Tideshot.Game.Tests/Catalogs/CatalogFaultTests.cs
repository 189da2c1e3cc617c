using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform.Logging;
using Tideshot.Testing;

namespace Tideshot.Game.Tests.Catalogs;

/// <summary>Broken values cost only their own entry, and what the serializer would take without a word is reported.</summary>
public sealed class CatalogFaultTests : IDisposable
{
    private const string ERROR = "error";
    private const string WARNING = "warning";

    private readonly HeadlessHost _host = new();
    private readonly CatalogFolder _folder = new();

    public void Dispose()
    {
        _folder.Dispose();
        _host.Dispose();
    }

    [Theory]
    // Values that cannot be bound reject their entry only.
    [InlineData(CatalogFiles.GUNS, """{ "gunName": "m", "grade": "Mythic" }""", false, ERROR,
        "gunList[1] \"m\" : grade : \"Mythic\" is not one of Normal, Rare, Epic, Legendary; the entry is left out.")]
    [InlineData(CatalogFiles.GUNS, "5", false, ERROR, "gunList[1] : (entry) : not an object; the entry is left out.")]
    [InlineData(CatalogFiles.STAGES, """{ "stageId": "s1", "DistanceOfStage": 100, "missions": [ { "type": "ClearStage" }, { "type": "Boss" }, { "type": 1 } ], "WaveInfoList": $W }""", false, ERROR,
        "stages[1] \"s1\" : missions[1].type : \"Boss\" is not one of ClearStage, NoDamage, ClearWithHpPercent, ClearInaTime, ClearWithScore; the entry is left out.")]
    [InlineData(CatalogFiles.STAGES, """{ "stageId": "s1", "DistanceOfStage": 1e20, "missions": $M, "WaveInfoList": $W }""", false, ERROR,
        "stages[1] \"s1\" : DistanceOfStage : 1e20 is not a whole number in the 32-bit range; the entry is left out.")]
    [InlineData(CatalogFiles.STAGES, """{ "stageId": "s1", "DistanceOfStage": 100, "EnemyHealthUpScale": 1e39, "missions": $M, "WaveInfoList": $W }""", false, ERROR,
        "stages[1] \"s1\" : EnemyHealthUpScale : 1e39 is too large for a number; the entry is left out.")]
    [InlineData(CatalogFiles.STAGES, """{ "stageId": "s1", "DistanceOfStage": 100, "missions": $M, "WaveInfoList": [ { "spawnInfoList": [ { "enemy": "fish", "spawnIntervalMinMax": [1, "x"] } ] } ] }""", false, ERROR,
        "stages[1] \"s1\" : WaveInfoList[0].spawnInfoList[0].spawnIntervalMinMax : [1, \"x\"] is not a 2D vector [x, y]; the entry is left out.")]
    [InlineData(CatalogFiles.BUSES, """{ "level": 2, "maxHP": "lots", "moveSpeed": 5 }""", false, ERROR, "busList[1] : maxHP : \"lots\" is not a number; the entry is left out.")]
    [InlineData(CatalogFiles.GUN_UPGRADES, """{ "level": true }""", false, ERROR, "list[1] : level : true is not a whole number in the 32-bit range; the entry is left out.")]
    [InlineData(CatalogFiles.CHESTS, """{ "ChestName": "iron", "OpenTime": 1.5 }""", false, ERROR,
        "chests[1] \"iron\" : OpenTime : 1.5 is not a whole number in the 32-bit range; the entry is left out.")]
    [InlineData(CatalogFiles.THEMES, """{ "name": "reef", "layers": 5 }""", false, ERROR, "themes[1] \"reef\" : layers : 5 is not a list; the entry is left out.")]
    // Values that cannot work reject their entry.
    [InlineData(CatalogFiles.CHESTS, """{ "ChestName": "iron", "GoldPercentageMax": 10 }""", false, ERROR, "chests[1] \"iron\" : OpenTime : missing; the entry is left out.")]
    [InlineData(CatalogFiles.BUSES, """{ "level": 2, "maxHP": -10, "moveSpeed": 5 }""", false, ERROR,
        "busList[1] : maxHP : -10 is not above 0; a bus at this level is wrecked at once; the entry is left out.")]
    [InlineData(CatalogFiles.BUSES, """{ "level": 2, "maxHP": 10, "moveSpeed": 0 }""", false, ERROR,
        "busList[1] : moveSpeed : 0 is not above 0; a bus at this level never reaches the end; the entry is left out.")]
    [InlineData(CatalogFiles.STAGES, """{ "stageId": "s1", "DistanceOfStage": 100, "missions": $M, "WaveInfoList": [] }""", false, ERROR,
        "stages[1] \"s1\" : WaveInfoList : no waves, so no enemy ever comes; the entry is left out.")]
    // Values that can be repaired are clamped, fields that mean nothing are ignored, each with a warning.
    [InlineData(CatalogFiles.GUN_UPGRADES, """{ "level": 2, "attackPower": 12, "nextLevelCost": -50 }""", true, WARNING, "list[1] : nextLevelCost : -50 is negative; 0 is used.")]
    [InlineData(CatalogFiles.BUSES, """{ "level": 2, "maxHP": 10, "moveSpeed": 5, "nextLevelCost": -1 }""", true, WARNING, "busList[1] : nextLevelCost : -1 is negative; 0 is used.")]
    [InlineData(CatalogFiles.CHESTS, """{ "ChestName": "iron", "OpenTime": 60, "DiaPercentageMin": -3 }""", true, WARNING, "chests[1] \"iron\" : DiaPercentageMin : -3 is negative; 0 is used.")]
    [InlineData(CatalogFiles.CHESTS, """{ "ChestName": "iron", "OpenTime": -5 }""", true, WARNING, "chests[1] \"iron\" : OpenTime : -5 is negative; 0 is used.")]
    [InlineData(CatalogFiles.STAGES, """{ "stageId": "s1", "DistanceOfStage": 100, "missions": $M, "WaveInfoList": $W, "dropGold": -2 }""", true, WARNING,
        "stages[1] \"s1\" : dropGold : -2 is negative; 0 is used.")]
    [InlineData(CatalogFiles.GUNS, """{ "gunName": "b", "atackPower": 5 }""", true, WARNING, "gunList[1] \"b\" : atackPower : unknown field; it is ignored.")]
    [InlineData(CatalogFiles.STAGES, """{ "stageId": "s1", "DistanceOfStage": 100, "missions": $M, "WaveInfoList": [ { "spawnInfoList": [ { "enemy": "fish", "weight": 2 } ] } ] }""", true, WARNING,
        "stages[1] \"s1\" : WaveInfoList[0].spawnInfoList[0].weight : unknown field; it is ignored.")]
    [InlineData(CatalogFiles.CHESTS, """{ "ChestName": "iron", "OpenTime": 60, "OpenTime": 120 }""", true, WARNING, "chests[1] \"iron\" : OpenTime : repeated key; the last value is used.")]
    public void OneBrokenEntryIsReportedByFileEntryAndFieldAndTheRestOfTheFileLoads(string file, string entry, bool kept, string level, string problem)
    {
        _folder.AddEntry(file, entry);

        var set = CatalogLoader.Load(_folder.Path);

        var line = $"CatalogLoader : {file} : {problem}";
        if (level == ERROR)
        {
            Assert.Equal([line], set.Errors);
            Assert.Empty(set.Warnings);
        }
        else
        {
            Assert.Empty(set.Errors);
            Assert.Equal([line], set.Warnings);
        }
        Assert.True(_host.Logs.Contains(level == ERROR ? LogLevel.Error : LogLevel.Warning, line));
        Assert.Equal(kept ? 2 : 1, EntryCount(set, file));
        Assert.Null(set.LobbyNotice);
    }

    [Fact]
    public void Repaired_values_are_the_ones_the_game_uses()
    {
        _folder.AddEntry(CatalogFiles.CHESTS, """{ "ChestName": "iron", "OpenTime": 60, "OpenTime": -7, "GoldPercentageMin": -4, "GoldPercentageMax": 9 }""");
        _folder.AddEntry(CatalogFiles.BUSES, """{ "level": 2, "maxHP": 10, "moveSpeed": 5, "nextLevelCost": -30 }""");

        var set = CatalogLoader.Load(_folder.Path);

        var iron = set.Chests.FindByName("iron")!;
        Assert.Equal((0, 0, 9), (iron.OpenTime, iron.GoldPercentageMin, iron.GoldPercentageMax));
        Assert.Equal(0, set.Buses.GetByLevel(2)!.nextLevelCost);
        Assert.Empty(set.Errors);
    }

    [Theory]
    [InlineData(CatalogFiles.STAGES, """{ "stages": [] }""", ERROR, "(file) : stages : no usable stage.", StageCatalogValidator.TUTORIAL_NOTICE)]
    [InlineData(CatalogFiles.STAGES, """{ "stages": [ { "stageId": "s1", "DistanceOfStage": 100, "missions": $M, "WaveInfoList": $W } ] }""", ERROR,
        "stages : stageId : no usable stage has the tutorial's id \"tutorial\"; a new player has no stage to start.", StageCatalogValidator.TUTORIAL_NOTICE)]
    [InlineData(CatalogFiles.STAGES, """{ "stages": [ { "stageId": "tutorial", "DistanceOfStage": "far", "missions": $M, "WaveInfoList": $W } ] }""", ERROR,
        "stages : stageId : no usable stage has the tutorial's id \"tutorial\"; a new player has no stage to start.", StageCatalogValidator.TUTORIAL_NOTICE)]
    [InlineData(CatalogFiles.STAGES, null, ERROR, "(file) : (all) : file not found; the catalog is empty.", StageCatalogValidator.TUTORIAL_NOTICE)]
    [InlineData(CatalogFiles.STAGES, """{ "stage": [] }""", ERROR, "(file) : stages : no \"stages\" list; the catalog is empty.", StageCatalogValidator.TUTORIAL_NOTICE)]
    [InlineData(CatalogFiles.BUSES, """{ "busList": [ { "level": 1, "maxHP": -5, "moveSpeed": 5 } ] }""", ERROR,
        "busList : level : no level 1 entry (the starter level).", CatalogLoader.BUS_NOTICE)]
    [InlineData(CatalogFiles.GUN_UPGRADES, """{ "list": [ { "level": 1, "attackPower": "x" } ] }""", ERROR,
        "list : level : no level 1 entry (the starter level).", CatalogLoader.GUN_NOTICE)]
    [InlineData(CatalogFiles.GUNS, """{ "gunList": [] }""", ERROR, "(file) : gunList : no usable gun; chests give no guns and none can be equipped.", null)]
    [InlineData(CatalogFiles.GUNS, """{ "gunList": [ { "gunName": "a" } ], "guns": [] }""", WARNING, "(file) : guns : unknown field; it is ignored.", null)]
    [InlineData(CatalogFiles.CHESTS, """{ "chests": [], "chests": [ { "ChestName": "wood", "OpenTime": 1 } ] }""", WARNING, "(file) : chests : repeated key; the last value is used.", null)]
    public void AFileTheGameCannotStartFromIsReportedAndNoticedInTheLobby(string file, string? json, string level, string problem, string? notice)
    {
        if (json is null) _folder.Delete(file);
        else _folder.Replace(file, json);

        var set = CatalogLoader.Load(_folder.Path);

        var line = $"CatalogLoader : {file} : {problem}";
        Assert.Contains(line, level == ERROR ? set.Errors : set.Warnings);
        Assert.Equal(notice, set.LobbyNotice);
        Assert.NotNull(set.Chests.FindByName("wood"));
    }

    private static int EntryCount(CatalogSet set, string file) => file switch
    {
        CatalogFiles.THEMES => set.Themes.Count,
        CatalogFiles.GUNS => set.Guns.gunList.Count,
        CatalogFiles.GUN_UPGRADES => set.GunUpgrades.list.Count,
        CatalogFiles.BUSES => set.Buses.busList.Count,
        CatalogFiles.CHESTS => set.Chests.chests.Count,
        _ => set.Stages.stages.Count,
    };
}
