using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Testing;

namespace Tideshot.Game.Tests.Catalogs;

/// <summary>
/// A temporary catalog folder holding one small valid entry per file (the stage is the tutorial).
/// A case adds one more entry to a file, or replaces a file; in entry text "$M" stands for three
/// valid missions, "$W" for one valid wave, "$CS" for a chest's two pictures and "$SI" for a stage icon.
/// </summary>
internal sealed class CatalogFolder : IDisposable
{
    public const string MISSIONS = """[ { "type": "ClearStage" }, { "type": "NoDamage" }, { "type": "ClearWithScore", "floatParam": 10 } ]""";
    public const string WAVES = """[ { "spawnInfoList": [ { "enemy": "fish", "spawnIntervalMinMax": [0.1, 0.2] } ] } ]""";
    public const string CHEST_SPRITES = "\"ChestSprite\": \"chest_wood_closed\", \"OpenChestSprite\": \"chest_wood_open\"";
    public const string STAGE_ICON = "\"stageIcon\": \"stage_icon_0\"";

    private static readonly (string File, string List, string Entry)[] Valid =
    [
        (CatalogFiles.THEMES, "themes", """{ "name": "coral", "MostBackgroundSprite": "bg_coral_backdrop", "layers": [ { "layerName": "far", "weightedPool": [ { "sprite": "bg_coral_far_0" } ] } ] }"""),
        (CatalogFiles.GUNS, "gunList", """{ "gunName": "a", "grade": "Rare", "gunSprite": "gun_a" }"""),
        (CatalogFiles.GUN_UPGRADES, "list", """{ "level": 1, "attackPower": 10, "nextLevelCost": 100 }"""),
        (CatalogFiles.BUSES, "busList", """{ "level": 1, "maxHP": 100, "moveSpeed": 5, "healAmount": 10 }"""),
        (CatalogFiles.CHESTS, "chests", """{ "ChestName": "wood", "OpenTime": 60, "GoldPercentageMax": 10, $CS }"""),
        (CatalogFiles.STAGES, "stages", """{ "stageId": "tutorial", $SI, "DistanceOfStage": 100, "missions": $M, "WaveInfoList": $W, "ChestInfoList": [ { "chest": "wood", "percentage": 1 } ], "backgroundTheme": "coral" }"""),
    ];

    private readonly TempSaveRoot _root = new();

    public CatalogFolder()
    {
        foreach (var (file, _, _) in Valid) AddEntry(file, null);
    }

    public string Path => _root.Path;

    public string File(string name) => _root.File(name);

    /// <summary>Rewrites a file with its valid entry followed by <paramref name="entry"/> (none when null).</summary>
    public void AddEntry(string file, string? entry)
    {
        foreach (var v in Valid)
        {
            if (v.File != file) continue;
            var entries = entry is null ? v.Entry : v.Entry + ",\n    " + entry;
            Replace(file, "{ \"" + v.List + "\": [\n    " + entries + "\n] }");
            return;
        }
        throw new ArgumentException("no such catalog file: " + file);
    }

    public void Replace(string file, string json) =>
        System.IO.File.WriteAllText(_root.File(file), json.Replace("$M", MISSIONS, StringComparison.Ordinal).Replace("$W", WAVES, StringComparison.Ordinal)
            .Replace("$CS", CHEST_SPRITES, StringComparison.Ordinal).Replace("$SI", STAGE_ICON, StringComparison.Ordinal));

    public void Delete(string file) => System.IO.File.Delete(_root.File(file));

    public void Dispose() => _root.Dispose();
}
