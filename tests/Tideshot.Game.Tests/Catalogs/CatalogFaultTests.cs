/*
 * Puts broken JSON into a catalog folder, loads the folder with CatalogLoader and compares the
 * exact problem lines. Tests either add one entry beside the folder's own good one, or replace or
 * delete a whole file; this must happen before Load, which reads the folder. Problems are checked
 * in the returned set's Errors and Warnings and, for single entries, in the host's log as well.
 * Two tables check the wording for single entries and one for whole files, while separate tests
 * check that the repaired values reach the catalogs and that values on a bound raise nothing.
 */
using System.Numerics;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform.Logging;
using Tideshot.Testing;

namespace Tideshot.Game.Tests.Catalogs;

/// <summary>
/// Broken values cost only their own entry, and what the serializer would take without a word is
/// reported. Every number is held to its range: a value past a bound is brought to it, one that
/// cannot work leaves its wave or entry out, and a picture that cannot show is named, each with one
/// line naming file, entry and field.
/// </summary>
public sealed class CatalogFaultTests : IDisposable
{
    /// <summary>
    /// Markers for the table rows only. They choose which list and log level a test looks at and
    /// are not part of the expected line.
    /// </summary>
    private const string ERROR = "error";
    private const string WARNING = "warning";

    /// <summary>
    /// Created before any load, so that its log receives the loader's lines.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly CatalogFolder _folder = new();

    public void Dispose()
    {
        _folder.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// A row holds the file, the entry to add, whether it stays, the level and the text after the
    /// file name. The added entry comes second, hence index [1] in each text. In this table an
    /// error means the entry is dropped and a warning means it is kept. Entries with a name or id
    /// show it in quotes after the index; bus and upgrade levels, and an entry that is no object,
    /// have only the index. Nested fields are given by their full path, such as
    /// WaveInfoList[0].spawnInfoList[0].weight.
    /// </summary>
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
    [InlineData(CatalogFiles.CHESTS, """{ "ChestName": "iron", "OpenTime": 60, "DiaPercentageMin": -3, $CS }""", true, WARNING, "chests[1] \"iron\" : DiaPercentageMin : -3 is negative; 0 is used.")]
    [InlineData(CatalogFiles.CHESTS, """{ "ChestName": "iron", "OpenTime": -5, $CS }""", true, WARNING, "chests[1] \"iron\" : OpenTime : -5 is negative; 0 is used.")]
    [InlineData(CatalogFiles.STAGES, """{ "stageId": "s1", $SI, "DistanceOfStage": 100, "missions": $M, "WaveInfoList": $W, "dropGold": -2 }""", true, WARNING,
        "stages[1] \"s1\" : dropGold : -2 is negative; 0 is used.")]
    [InlineData(CatalogFiles.GUNS, """{ "gunName": "b", "gunSprite": "gun_b", "atackPower": 5 }""", true, WARNING, "gunList[1] \"b\" : atackPower : unknown field; it is ignored.")]
    [InlineData(CatalogFiles.STAGES, """{ "stageId": "s1", $SI, "DistanceOfStage": 100, "missions": $M, "WaveInfoList": [ { "spawnInfoList": [ { "enemy": "fish", "weight": 2 } ] } ] }""", true, WARNING,
        "stages[1] \"s1\" : WaveInfoList[0].spawnInfoList[0].weight : unknown field; it is ignored.")]
    [InlineData(CatalogFiles.CHESTS, """{ "ChestName": "iron", "OpenTime": 60, "OpenTime": 120, $CS }""", true, WARNING, "chests[1] \"iron\" : OpenTime : repeated key; the last value is used.")]
    public void OneBrokenEntryIsReportedByFileEntryAndFieldAndTheRestOfTheFileLoads(string file, string entry, bool kept, string level, string problem)
    {
        // Tokens such as $W and $M are not JSON, so the folder has to expand them before the
        // loader reads the file. The rows show what they supply: $M the missions, $W the waves,
        // $SI the stage's picture and $CS the chest's pictures. A kept entry without its pictures
        // would add warnings of its own.
        _folder.AddEntry(file, entry);

        var set = CatalogLoader.Load(_folder.Path);

        var line = $"CatalogLoader : {file} : {problem}";
        if (level == ERROR)
        {
            // Compares the whole list, so a second line about the same fault fails the test just
            // as a missing one does.
            Assert.Equal([line], set.Errors);
            Assert.Empty(set.Warnings);
        }
        else
        {
            Assert.Empty(set.Errors);
            Assert.Equal([line], set.Warnings);
        }
        // The same line must reach the log too, at the matching level.
        Assert.True(_host.Logs.Contains(level == ERROR ? LogLevel.Error : LogLevel.Warning, line));
        // The folder's own entry is always counted: 2 when the added one was kept, 1 when it was
        // left out.
        Assert.Equal(kept ? 2 : 1, EntryCount(set, file));
        // The good first entry still lets the game start, so the player is told nothing.
        Assert.Null(set.LobbyNotice);
    }

    /// <summary>
    /// The table above checks only the wording; here the values are read back from the loaded
    /// catalogs.
    /// </summary>
    [Fact]
    public void Repaired_values_are_the_ones_the_game_uses()
    {
        // Two rules meet on OpenTime: the last of the repeated keys wins, so 60 is discarded, and
        // then -7 is raised to 0. The maximum of 9 is in range and stays.
        _folder.AddEntry(CatalogFiles.CHESTS, """{ "ChestName": "iron", "OpenTime": 60, "OpenTime": -7, "GoldPercentageMin": -4, "GoldPercentageMax": 9 }""");
        _folder.AddEntry(CatalogFiles.BUSES, """{ "level": 2, "maxHP": 10, "moveSpeed": 5, "nextLevelCost": -30 }""");

        var set = CatalogLoader.Load(_folder.Path);

        var iron = set.Chests.FindByName("iron")!;
        Assert.Equal((0, 0, 9), (iron.OpenTime, iron.GoldPercentageMin, iron.GoldPercentageMax));
        Assert.Equal(0, set.Buses.GetByLevel(2)!.nextLevelCost);
        // Only errors are checked. This chest names no pictures, so warnings about those are
        // expected beside the repairs.
        Assert.Empty(set.Errors);
    }

    /// <summary>
    /// Here the whole file is replaced, or deleted when the JSON is null. The last column is the
    /// lobby notice. It is set when the tutorial stage or a level 1 bus or gun upgrade is missing,
    /// since a new player could not start. A catalog without guns is an error but gives no notice,
    /// and neither do the two warnings.
    /// </summary>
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
        // Contains and not Equal, because one fault can cause several lines. A tutorial stage with
        // the distance "far" is first rejected as an entry, and then the tutorial's id is reported
        // as missing.
        Assert.Contains(line, level == ERROR ? set.Errors : set.Warnings);
        Assert.Equal(notice, set.LobbyNotice);
        // A fault in one file must not empty another. In the row with the repeated chests key this
        // also proves that the second list was used, as the first one is empty.
        Assert.NotNull(set.Chests.FindByName("wood"));
    }

    /// <summary>
    /// An opened stage that ends in a comma. A row appends its one field and the closing brace, as
    /// in STAGE + """ "dropGold": 1000000 }""". It is a constant because attribute arguments must
    /// be.
    /// </summary>
    private const string STAGE = """{ "stageId": "s1", $SI, "DistanceOfStage": 100, "missions": $M, "WaveInfoList": $W, """;

    /// <summary>
    /// A value past its upper bound becomes that bound, and a negative amount becomes 0. Enemy
    /// scales and the interval multiplier's x fall back to 1 instead, while gun speedUp may go down
    /// to -50. Some values are not clamped: an upgrade level above 1000 loses its entry, and a wave
    /// that starts outside the stage is left out while the stage stays. So an error in this table
    /// does not always mean a lost entry.
    /// </summary>
    [Theory]
    // Stages and their waves, enemy scales, spawn rates, missions, coins and chest weights.
    [InlineData(CatalogFiles.STAGES, """{ "stageId": "s1", $SI, "DistanceOfStage": 2147483647, "missions": $M, "WaveInfoList": $W }""", WARNING,
        "stages[1] \"s1\" : DistanceOfStage : 2147483647 is above 5000; 5000 is used.", null)]
    [InlineData(CatalogFiles.STAGES, STAGE + """ "EnemyHealthUpScale": -2 }""", WARNING, "stages[1] \"s1\" : EnemyHealthUpScale : -2 is negative; 1 is used.", null)]
    [InlineData(CatalogFiles.STAGES, STAGE + """ "EnemyPowerUpScale": 50 }""", WARNING, "stages[1] \"s1\" : EnemyPowerUpScale : 50 is above 10; 10 is used.", null)]
    [InlineData(CatalogFiles.STAGES, STAGE + """ "dropGold": 1000000 }""", WARNING, "stages[1] \"s1\" : dropGold : 1000000 is above 10000; 10000 is used.", null)]
    [InlineData(CatalogFiles.STAGES, STAGE + """ "targetGold": -1 }""", WARNING, "stages[1] \"s1\" : targetGold : -1 is negative; 0 is used.", null)]
    [InlineData(CatalogFiles.STAGES, STAGE + """ "overCapGoldRatio": 5 }""", WARNING, "stages[1] \"s1\" : overCapGoldRatio : 5 is above 1; 1 is used.", null)]
    [InlineData(CatalogFiles.STAGES, STAGE + """ "ChestInfoList": [ { "chest": "wood", "percentage": 2000000000 } ] }""", WARNING,
        "stages[1] \"s1\" : ChestInfoList[0].percentage : 2000000000 is above 10000; 10000 is used.", null)]
    [InlineData(CatalogFiles.STAGES, """{ "stageId": "s1", "stageIcon": "nope", "DistanceOfStage": 100, "missions": $M, "WaveInfoList": $W }""", WARNING, "stages[1] \"s1\" : stageIcon : unknown sprite \"nope\"; a placeholder shows instead.", null)]
    [InlineData(CatalogFiles.STAGES, """{ "stageId": "s1", "DistanceOfStage": 100, "missions": $M, "WaveInfoList": $W }""", WARNING,
        "stages[1] \"s1\" : stageIcon : no sprite name; the picture stays empty.", null)]
    [InlineData(CatalogFiles.STAGES, """{ "stageId": "s1", $SI, "DistanceOfStage": 100, "WaveInfoList": $W, "missions": [ { "type": "ClearStage" }, { "type": "ClearWithHpPercent", "floatParam": 5 }, { "type": "NoDamage" } ] }""", WARNING,
        "stages[1] \"s1\" : missions[1].floatParam : 5 is above 1; 1 is used.", null)]
    [InlineData(CatalogFiles.STAGES, """{ "stageId": "s1", $SI, "DistanceOfStage": 100, "WaveInfoList": $W, "missions": [ { "type": "ClearStage" }, { "type": "ClearInaTime", "floatParam": -60 }, { "type": "ClearWithScore", "floatParam": 1e12 } ] }""", WARNING,
        "stages[1] \"s1\" : missions[1].floatParam : -60 is negative; 0 is used.", "stages[1] \"s1\" : missions[2].floatParam : 1E+12 is above 2E+09; 2E+09 is used.")]
    [InlineData(CatalogFiles.STAGES, """{ "stageId": "s1", $SI, "DistanceOfStage": 100, "missions": $M, "WaveInfoList": [ { "spawnIntervalMultiplierMinMax": [-1, 9], "spawnInfoList": [ { "enemy": "fish" } ] } ] }""", WARNING,
        "stages[1] \"s1\" : WaveInfoList[0].spawnIntervalMultiplierMinMax.x : -1 is negative; 1 is used.", "stages[1] \"s1\" : WaveInfoList[0].spawnIntervalMultiplierMinMax.y : 9 is above 5; 5 is used.")]
    [InlineData(CatalogFiles.STAGES, """{ "stageId": "s1", $SI, "DistanceOfStage": 100, "missions": $M, "WaveInfoList": [ { "spawnInfoList": [ { "enemy": "fish", "spawnIntervalMinMax": [-0.5, 1e39] } ] } ] }""", WARNING,
        "stages[1] \"s1\" : WaveInfoList[0].spawnInfoList[0].spawnIntervalMinMax.x : -0.5 is negative; 0 is used.", "stages[1] \"s1\" : WaveInfoList[0].spawnInfoList[0].spawnIntervalMinMax.y : Infinity is above 5; 5 is used.")]
    [InlineData(CatalogFiles.STAGES, """{ "stageId": "s1", $SI, "DistanceOfStage": 100, "missions": $M, "WaveInfoList": [ { "waveStartDistance": -5, "spawnInfoList": [ { "enemy": "fish" } ] }, { "waveStartDistance": 101, "spawnInfoList": [ { "enemy": "fish" } ] }, { "spawnInfoList": [ { "enemy": "fish" } ] } ] }""", ERROR,
        "stages[1] \"s1\" : WaveInfoList[0].waveStartDistance : -5 lies outside the stage (0 to 100), so the wave never runs; it is left out.",
        "stages[1] \"s1\" : WaveInfoList[1].waveStartDistance : 101 lies outside the stage (0 to 100), so the wave never runs; it is left out.")]
    // Guns and their buffs.
    [InlineData(CatalogFiles.GUNS, """{ "gunName": "b", "gunSprite": "gun_b", "attackPower": 5000, "speedUp": -1000 }""", WARNING,
        "gunList[1] \"b\" : attackPower : 5000 is above 1000; 1000 is used.", "gunList[1] \"b\" : speedUp : -1000 is below -50; -50 is used.")]
    [InlineData(CatalogFiles.GUNS, """{ "gunName": "b", "gunSprite": "gun_b", "totalPower": -1, "type": -2 }""", WARNING,
        "gunList[1] \"b\" : totalPower : -1 is negative; 0 is used.", "gunList[1] \"b\" : type : -2 is negative; 0 is used.")]
    [InlineData(CatalogFiles.GUNS, """{ "gunName": "b" }""", WARNING, "gunList[1] \"b\" : gunSprite : no sprite name; the picture stays empty.", null)]
    // Upgrade tables.
    [InlineData(CatalogFiles.GUN_UPGRADES, """{ "level": 2, "attackPower": 2000000000, "lifeStealRatio": 500 }""", WARNING,
        "list[1] : attackPower : 2000000000 is above 1000000; 1000000 is used.", "list[1] : lifeStealRatio : 500 is above 100; 100 is used.")]
    [InlineData(CatalogFiles.GUN_UPGRADES, """{ "level": 2, "attackPower": 12, "starCount": -3 }""", WARNING, "list[1] : starCount : -3 is negative; 0 is used.", null)]
    [InlineData(CatalogFiles.GUN_UPGRADES, """{ "level": 5000, "attackPower": 12 }""", ERROR, "list[1] : level : level 5000 is above 1000; the entry is left out.", null)]
    [InlineData(CatalogFiles.BUSES, """{ "level": 2, "maxHP": 1e30, "moveSpeed": 0.0001 }""", WARNING,
        "busList[1] : maxHP : 1E+30 is above 1000000; 1000000 is used.", "busList[1] : moveSpeed : 0.0001 is below 1; 1 is used.")]
    [InlineData(CatalogFiles.BUSES, """{ "level": 2, "maxHP": 10, "moveSpeed": 1e9, "healAmount": -5 }""", WARNING,
        "busList[1] : moveSpeed : 1E+09 is above 100; 100 is used.", "busList[1] : healAmount : -5 is negative; 0 is used.")]
    // Chests.
    [InlineData(CatalogFiles.CHESTS, """{ "ChestName": "iron", $CS, "OpenTime": 1000000000, "GoldPercentageMax": 2147483647 }""", WARNING,
        "chests[1] \"iron\" : OpenTime : 1000000000 is above 2592000; 2592000 is used.", "chests[1] \"iron\" : GoldPercentageMax : 2147483647 is above 1000000; 1000000 is used.")]
    [InlineData(CatalogFiles.CHESTS, """{ "ChestName": "iron", $CS, "OpenTime": 60, "PerfectItemPercentage": 150, "CurretnPartsAppearPercentage": -1 }""", WARNING,
        "chests[1] \"iron\" : PerfectItemPercentage : 150 is above 100; 100 is used.", "chests[1] \"iron\" : CurretnPartsAppearPercentage : -1 is negative; 0 is used.")]
    [InlineData(CatalogFiles.CHESTS, """{ "ChestName": "iron", $CS, "OpenTime": 60, "LegendaryItemCount": 1000000000 }""", WARNING,
        "chests[1] \"iron\" : LegendaryItemCount : 1000000000 is above 100; 100 is used.", null)]
    [InlineData(CatalogFiles.CHESTS, """{ "ChestName": "iron", "ChestSprite": "nope", "OpenTime": 60 }""", WARNING,
        "chests[1] \"iron\" : ChestSprite : unknown sprite \"nope\"; a placeholder shows instead.", "chests[1] \"iron\" : OpenChestSprite : no sprite name; the picture stays empty.")]
    // Background themes.
    [InlineData(CatalogFiles.THEMES, """{ "name": "reef", "MostBackgroundSprite": "nope", "layers": [ { "layerName": "far", "weightedPool": [ { "sprite": "bg_coral_far_0", "weight": -1 } ] } ] }""", WARNING,
        "themes[1] \"reef\" : MostBackgroundSprite : unknown sprite \"nope\"; a placeholder shows instead.", "themes[1] \"reef\" : layers[0].weightedPool[0].weight : -1 is negative; 0 is used.")]
    public void A_value_out_of_range_is_named_by_file_entry_and_field(string file, string entry, string level, string problem, string? second)
    {
        _folder.AddEntry(file, entry);

        var set = CatalogLoader.Load(_folder.Path);

        // Some rows break two fields of one entry, and each field gets its own line, in the order
        // the row lists them. Range messages print the number as it was read and not as typed:
        // 1e12 appears as 1E+12, and 1e39 inside a vector appears as Infinity before 5 is used. As
        // a plain number, 1e39 rejects the entry in the first table.
        var expected = new List<string> { $"CatalogLoader : {file} : {problem}" };
        if (second is not null) expected.Add($"CatalogLoader : {file} : {second}");
        Assert.Equal(expected, level == ERROR ? set.Errors : set.Warnings);
        // A range fault is reported at one level only; the other list stays empty.
        Assert.Empty(level == ERROR ? set.Warnings : set.Errors);
        foreach (var line in expected) Assert.True(_host.Logs.Contains(level == ERROR ? LogLevel.Error : LogLevel.Warning, line));
        // Even where an entry or wave is lost, the folder's own entries keep the game startable.
        Assert.Null(set.LobbyNotice);
    }

    [Fact]
    public void The_values_brought_into_range_are_the_ones_the_game_uses()
    {
        // The distance comes down to 5000 and the scale of -3 becomes 1. The first wave starts at
        // -1, before the stage, and is dropped. The second gives no start distance and stays, with
        // both of its vectors in need of repair.
        _folder.AddEntry(CatalogFiles.STAGES, """{ "stageId": "s1", $SI, "DistanceOfStage": 2147483647, "EnemyPowerUpScale": -3, "missions": $M, "WaveInfoList": [ { "waveStartDistance": -1, "spawnInfoList": [ { "enemy": "fish" } ] }, { "spawnIntervalMultiplierMinMax": [-2, 0], "spawnInfoList": [ { "enemy": "fish", "spawnIntervalMinMax": [-1, 80] } ] } ] }""");
        _folder.AddEntry(CatalogFiles.GUNS, """{ "gunName": "b", "gunSprite": "gun_b", "speedUp": -1000, "lifeStealRatio": 99999 }""");
        _folder.AddEntry(CatalogFiles.GUN_UPGRADES, """{ "level": 2, "attackPower": 12, "lifeStealRatio": -40 }""");
        _folder.AddEntry(CatalogFiles.BUSES, """{ "level": 2, "maxHP": 10, "moveSpeed": 0.01, "healAmount": -10 }""");

        var set = CatalogLoader.Load(_folder.Path);

        var stage = set.Stages.GetById("s1")!;
        Assert.Equal((5_000, 1f), (stage.DistanceOfStage, stage.EnemyPowerUpScale));
        // Single fails unless exactly one wave is left, and returns it for the checks below.
        var wave = Assert.Single(stage.WaveInfoList);
        // From [-2, 0]: the negative x becomes 1, while y is allowed to be 0. The pair is not put
        // in order afterwards, so x may end up above y.
        Assert.Equal(new Vector2(1f, 0f), wave.spawnIntervalMultiplierMinMax);
        // From [-1, 80]: each component is held to the range 0 to 5 on its own.
        Assert.Equal(new Vector2(0f, 5f), wave.spawnInfoList[0].spawnIntervalMinMax);
        // Index 1 is the added gun, behind the folder's own.
        var gun = set.Guns.gunList[1];
        // A gun's lifeStealRatio is capped at 1000, whereas the upgrade table stops the field of
        // the same name at 100.
        Assert.Equal((-50, 1000), (gun.speedUp, gun.lifeStealRatio));
        Assert.Equal(0, set.GunUpgrades.GetByLevel(2)!.lifeStealRatio);
        var bus = set.Buses.GetByLevel(2)!;
        Assert.Equal((1f, 0f), (bus.moveSpeed, bus.healAmount));
        // The one error is the dropped wave; all the other repairs are warnings.
        Assert.Single(set.Errors);
    }

    /// <summary>
    /// Bounds are inclusive. If a comparison in the loader became strict, or a bound moved inwards,
    /// one of these entries would raise a line.
    /// </summary>
    [Fact]
    public void Values_at_the_bounds_pass_without_a_word()
    {
        // The wave starts at 5000, exactly where the stage ends, and still counts as inside. A
        // power scale of 0 is accepted although a negative one is replaced by 1, and the
        // multiplier [5, 0] passes with x above y.
        _folder.AddEntry(CatalogFiles.STAGES, """{ "stageId": "s1", $SI, "DistanceOfStage": 5000, "EnemyHealthUpScale": 10, "EnemyPowerUpScale": 0, "dropGold": 10000, "overCapGoldRatio": 1, "missions": [ { "type": "ClearStage" }, { "type": "ClearWithHpPercent", "floatParam": 1 }, { "type": "ClearWithScore", "floatParam": 2e9 } ], "WaveInfoList": [ { "waveStartDistance": 5000, "spawnIntervalMultiplierMinMax": [5, 0], "spawnInfoList": [ { "enemy": "fish", "spawnIntervalMinMax": [0, 5] } ] } ] }""");
        _folder.AddEntry(CatalogFiles.GUNS, """{ "gunName": "b", "gunSprite": "gun_b", "attackPower": 1000, "speedUp": -50, "hpUp": -50 }""");
        // Level 1000 is the last one accepted; a higher level would lose the whole entry and not
        // just be lowered.
        _folder.AddEntry(CatalogFiles.GUN_UPGRADES, """{ "level": 1000, "attackPower": 1000000, "lifeStealRatio": 100 }""");
        // Here 1 is the lowest speed that is left alone. A speed between 0 and 1 is raised to it,
        // and 0 or less rejects the bus.
        _folder.AddEntry(CatalogFiles.BUSES, """{ "level": 2, "maxHP": 1000000, "moveSpeed": 1, "healAmount": 1000000 }""");
        // The pictures come from $CS. Without them the chest would raise two warnings that have
        // nothing to do with bounds.
        _folder.AddEntry(CatalogFiles.CHESTS, """{ "ChestName": "iron", $CS, "OpenTime": 2592000, "GoldPercentageMax": 1000000, "PerfectItemPercentage": 100, "NormalItemCount": 100 }""");

        var set = CatalogLoader.Load(_folder.Path);

        // Warnings matter most here, since a clamped value is reported as a warning and not as an
        // error.
        Assert.Empty(set.Warnings);
        Assert.Empty(set.Errors);
    }

    /// <summary>
    /// Counts the entries that survived loading in the catalog belonging to the file. Stages are
    /// the default arm, so a new catalog file needs an arm of its own, or its rows would be checked
    /// against the number of stages.
    /// </summary>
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
