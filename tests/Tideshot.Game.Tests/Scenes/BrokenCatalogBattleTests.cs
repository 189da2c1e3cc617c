using System.Text.Json.Nodes;
using Tideshot.Game.Battle.Stage;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Scenes;
using Tideshot.Game.Tests.Catalogs;
using Tideshot.Game.Tests.Foundation;
using Tideshot.Platform;
using Tideshot.Testing;
using Tideshot.Testing.Battle;

namespace Tideshot.Game.Tests.Scenes;

/// <summary>
/// Catalog values that once left a stage that could not be won or never ended, each loaded with its
/// warning, then played as the game plays it (the lobby equips the gun, the battle is the real scene)
/// by the scripted player: perfect play must clear the stage and mostly missing must lose it.
/// </summary>
public sealed class BrokenCatalogBattleTests : IDisposable
{
    private const string ARENA = "arena";

    /// <summary>Ten minutes of play; the longest stage the ranges allow takes about five at the arena's speed, slow motion included.</summary>
    private const int MAX_FRAMES = 60 * 600;

    private readonly CatalogFolder _folder = new();

    public BrokenCatalogBattleTests()
    {
        _folder.Replace(CatalogFiles.BUSES, """{ "busList": [ { "level": 1, "maxHP": 100, "moveSpeed": 25, "healAmount": 10 } ] }""");
        _folder.Replace(CatalogFiles.GUN_UPGRADES, """{ "list": [ { "level": 1, "attackPower": 10, "lifeStealRatio": 10 } ] }""");
        _folder.Replace(CatalogFiles.STAGES, """
        { "stages": [
          { "stageId": "tutorial", $SI, "DistanceOfStage": 100, "missions": $M, "WaveInfoList": $W, "backgroundTheme": "coral" },
          { "stageId": "arena", $SI, "DistanceOfStage": 300, "EnemyHealthUpScale": 1, "EnemyPowerUpScale": 3, "missions": $M,
            "WaveInfoList": [ { "spawnIntervalMultiplierMinMax": [1, 1], "spawnInfoList": [ { "enemy": "fish", "spawnIntervalMinMax": [0.6, 0.6] } ] } ],
            "ChestInfoList": [ { "chest": "wood", "percentage": 1 } ], "backgroundTheme": "coral" }
        ] }
        """);
    }

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(CatalogFiles.GUN_UPGRADES, "list[0].lifeStealRatio", "-50", "list[0] : lifeStealRatio : -50 is negative; 0 is used.")]
    [InlineData(CatalogFiles.GUNS, "gunList[0].lifeStealRatio", "-1000", "gunList[0] \"a\" : lifeStealRatio : -1000 is below -50; -50 is used.")]
    [InlineData(CatalogFiles.GUNS, "gunList[0].speedUp", "-1000", "gunList[0] \"a\" : speedUp : -1000 is below -50; -50 is used.")]
    [InlineData(CatalogFiles.GUNS, "gunList[0].hpUp", "-1000", "gunList[0] \"a\" : hpUp : -1000 is below -50; -50 is used.")]
    [InlineData(CatalogFiles.GUNS, "gunList[0].healAmount", "-1000", "gunList[0] \"a\" : healAmount : -1000 is below -50; -50 is used.")]
    [InlineData(CatalogFiles.BUSES, "busList[0].healAmount", "-50", "busList[0] : healAmount : -50 is negative; 0 is used.")]
    [InlineData(CatalogFiles.STAGES, "stages[1].DistanceOfStage", "2147483647", "stages[1] \"arena\" : DistanceOfStage : 2147483647 is above 5000; 5000 is used.")]
    [InlineData(CatalogFiles.STAGES, "stages[1].EnemyPowerUpScale", "1e30", "stages[1] \"arena\" : EnemyPowerUpScale : 1E+30 is above 10; 10 is used.")]
    public void A_broken_value_is_named_at_load_and_still_leaves_a_stage_that_can_be_won_and_lost(string file, string path, string value, string problem)
    {
        Set(file, path, value);

        var set = CatalogLoader.Load(_folder.Path);

        Assert.Equal(["CatalogLoader : " + file + " : " + problem], set.Warnings);
        Assert.Empty(set.Errors);
        Assert.Equal((true, true), PlayArena(set, PlaySkill.AlwaysPerfect));
        Assert.Equal((true, false), PlayArena(set, PlaySkill.MostlyMiss));
    }

    /// <summary>The arena played to its end from a lobby that equipped gun "a": whether it ended, and whether it was cleared.</summary>
    private static (bool Ended, bool Cleared) PlayArena(CatalogSet set, PlaySkill skill)
    {
        using var saves = new TempSaveRoot();
        using var bed = new GameBed(saves.Path);
        set.RegisterIn(bed.World.Assets);
        var save = SaveBed.ClearedSave();
        save.tutorialCleared = true;
        save.selectedStageId = ARENA;
        save.gunUpgradeBase = new GunUpgradeData { level = 1 };
        save.gunMap["a"] = new GunData { gunId = "a", unlocked = true };
        Assert.True(bed.World.SaveStore.TrySave(SaveManager.SAVE_KEY, save, SaveManager.SAVE_FILE, out var error), error);

        bed.EnterLobby();
        Assert.True(SaveManager.Instance!.EquipGun("a"));
        bed.World.Scenes.LoadScene(SceneNames.IN_GAME);
        bed.Host.Step();
        Assert.Equal(ARENA, SaveManager.Instance.Data!.selectedStageId);
        var shooter = ScriptedPlayer.Find(bed.Host) ?? throw new InvalidOperationException("the battle has no sniper");
        bool ended = new StagePlayer(bed.Host, shooter, skill).Play(MAX_FRAMES);
        return (ended, EngineObject.FindObjectOfType<StageProgress>()!.IsCleared);
    }

    /// <summary>Sets one value of a catalog file, by a path such as "stages[1].DistanceOfStage".</summary>
    private void Set(string file, string path, string value)
    {
        var full = _folder.File(file);
        var root = JsonNode.Parse(File.ReadAllText(full))!;
        JsonNode node = root;
        var parts = path.Split('.');
        for (int i = 0; i < parts.Length - 1; i++) node = Step(node, parts[i]);
        node[parts[^1]] = JsonNode.Parse(value);
        File.WriteAllText(full, root.ToJsonString());
    }

    private static JsonNode Step(JsonNode node, string part)
    {
        int open = part.IndexOf('[', StringComparison.Ordinal);
        if (open < 0) return node[part]!;
        var list = node[part[..open]]!;
        return list[int.Parse(part[(open + 1)..^1], System.Globalization.CultureInfo.InvariantCulture)]!;
    }
}
