using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Testing;

namespace Tideshot.Game.Tests.Catalogs;

/// <summary>
/// A temporary catalog folder holding one small valid entry per file (the stage is the tutorial).
/// A case adds one more entry to a file, or replaces a file; in entry text "$M" stands for three
/// valid missions and "$W" for one valid wave.
/// </summary>
internal sealed class CatalogFolder : IDisposable
{
    public const string MISSIONS = """[ { "type": "ClearStage" }, { "type": "NoDamage" }, { "type": "ClearWithScore", "floatParam": 10 } ]""";
    public const string WAVES = """[ { "spawnInfoList": [ { "enemy": "fish", "spawnIntervalMinMax": [0.1, 0.2] } ] } ]""";

    private static readonly (string File, string List, string Entry)[] Valid =
    [
        (CatalogFiles.THEMES, "themes", """{ "name": "coral", "layers": [ { "layerName": "far", "weightedPool": [ { "sprite": "bg_coral_far_0" } ] } ] }"""),
        (CatalogFiles.GUNS, "gunList", """{ "gunName": "a", "grade": "Rare" }"""),
        (CatalogFiles.GUN_UPGRADES, "list", """{ "level": 1, "attackPower": 10, "nextLevelCost": 100 }"""),
        (CatalogFiles.BUSES, "busList", """{ "level": 1, "maxHP": 100, "moveSpeed": 5, "healAmount": 10 }"""),
        (CatalogFiles.CHESTS, "chests", """{ "ChestName": "wood", "OpenTime": 60, "GoldPercentageMax": 10 }"""),
        (CatalogFiles.STAGES, "stages", """{ "stageId": "tutorial", "DistanceOfStage": 100, "missions": $M, "WaveInfoList": $W, "ChestInfoList": [ { "chest": "wood", "percentage": 1 } ], "backgroundTheme": "coral" }"""),
    ];

    private readonly TempSaveRoot _root = new();

    public CatalogFolder()
    {
        foreach (var (file, _, _) in Valid) AddEntry(file, null);
    }

    public string Path => _root.Path;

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
        File.WriteAllText(_root.File(file), json.Replace("$M", MISSIONS, StringComparison.Ordinal).Replace("$W", WAVES, StringComparison.Ordinal));

    public void Delete(string file) => File.Delete(_root.File(file));

    public void Dispose() => _root.Dispose();
}
