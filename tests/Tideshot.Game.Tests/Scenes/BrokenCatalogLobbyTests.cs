/*
 * Copies the shipped catalog files into a temporary folder for each test case, damages the copy by
 * editing its JSON or deleting a file, then loads it with CatalogLoader and boots the game on the
 * result. The damage has to be on disk before the load, and the loaded set has to be registered in
 * the world's assets before the boot. Each test then compares the errors the loader collected with
 * what the lobby shows: the notice banner, the selector's page and whether Start leads into a
 * battle.
 */
using System.Text.Json.Nodes;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Lobby.Main;
using Tideshot.Game.Lobby.StageSelect;
using Tideshot.Platform;
using Tideshot.Testing;

namespace Tideshot.Game.Tests.Scenes;

/// <summary>The shipped catalogs with damage, booted as the game: the player still reaches a lobby that works or says why not.</summary>
public sealed class BrokenCatalogLobbyTests : IDisposable
{
    private readonly TempSaveRoot _folder = new();

    public BrokenCatalogLobbyTests()
    {
        // xUnit builds a new instance for each case, so each one begins with an undamaged copy.
        // Without a content root, Path.Combine throws here and no test body runs.
        var shipped = Path.Combine(ContentLocator.FindContentRoot()!, CatalogFiles.FOLDER);
        foreach (var file in Directory.GetFiles(shipped, "*.json")) File.Copy(file, _folder.File(Path.GetFileName(file)));
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void One_broken_entry_in_every_file_still_starts_into_a_playable_lobby()
    {
        // Each added entry is well-formed JSON, so the damage lies in its content and not in the
        // file's syntax. Entries are appended, which leaves the shipped ones at their old
        // positions.
        AddEntry(CatalogFiles.THEMES, "themes", """{ "name": "broken", "layers": 5 }""");
        AddEntry(CatalogFiles.GUNS, "gunList", """{ "gunName": "broken", "grade": "Mythic" }""");
        AddEntry(CatalogFiles.GUN_UPGRADES, "list", """{ "level": 99, "attackPower": "strong" }""");
        AddEntry(CatalogFiles.BUSES, "busList", """{ "level": 99, "maxHP": -1, "moveSpeed": 5 }""");
        AddEntry(CatalogFiles.CHESTS, "chests", """{ "ChestName": "broken" }""");
        AddEntry(CatalogFiles.STAGES, "stages", """{ "stageId": "broken", "DistanceOfStage": 1e20 }""");

        var set = CatalogLoader.Load(_folder.Path);
        // Six damaged files must give six errors. Together with the single match per file prefix
        // below, this shows that no entry is reported twice and no other error slipped in.
        Assert.Equal(6, set.Errors.Count);
        foreach (var file in new[] { CatalogFiles.THEMES, CatalogFiles.GUNS, CatalogFiles.GUN_UPGRADES, CatalogFiles.BUSES, CatalogFiles.CHESTS, CatalogFiles.STAGES })
            Assert.Single(set.Errors, e => e.StartsWith("CatalogLoader : " + file + " : ", StringComparison.Ordinal));
        Assert.Null(set.LobbyNotice);

        using var bed = BootIntoLobby(set);
        Assert.Equal(("튜토리얼", (string?)null), (ShownPageName(), Notice().Notice));
        Assert.False(Notice().banner!.ActiveSelf);
        bed.Press(StageSelectSetup.START_BUTTON);
        bed.Host.RunUntil(() => bed.ActiveScene == "InGame", 120, "the start animation loads the battle");
    }

    [Theory]
    [InlineData(false, "산호초 해변", "InGame")]
    [InlineData(true, null, "Lobby")]
    public void An_unusable_tutorial_is_named_over_the_selector_instead_of_a_blank_stage(bool noStagesAtAll, string? shownPage, string afterStart)
    {
        if (noStagesAtAll)
        {
            File.Delete(_folder.File(CatalogFiles.STAGES));
        }
        else
        {
            var root = JsonNode.Parse(File.ReadAllText(_folder.File(CatalogFiles.STAGES)))!;
            // The first entry is taken to be the tutorial. Text in place of the distance makes
            // that one entry unusable and leaves the later stages for the selector to open.
            root["stages"]![0]!["DistanceOfStage"] = "far";
            File.WriteAllText(_folder.File(CatalogFiles.STAGES), root.ToJsonString());
        }

        var set = CatalogLoader.Load(_folder.Path);
        using var bed = BootIntoLobby(set);

        Assert.Equal(StageCatalogValidator.TUTORIAL_NOTICE, Notice().Notice);
        Assert.True(Notice().banner!.ActiveInHierarchy);
        Assert.Equal(StageCatalogValidator.TUTORIAL_NOTICE, Notice().noticeText!.Value);
        Assert.Contains(set.Errors, e => e.Contains("no usable stage has the tutorial's id \"tutorial\"", StringComparison.Ordinal));
        // With no stage at all the strip is empty and its start refuses; otherwise the first usable stage opens.
        Assert.Equal(shownPage, ShownPageName());
        Assert.Equal(shownPage is not null, Selector().startButton!.Interactable);
        bed.Press(StageSelectSetup.START_BUTTON);
        // One wait serves both cases: it is long enough for Start to reach the battle in the
        // first, and in the second it shows that pressing the disabled button left the lobby
        // active.
        bed.Host.RunSeconds(1f);
        Assert.Equal(afterStart, bed.ActiveScene);
    }

    private void AddEntry(string file, string list, string entry)
    {
        var path = _folder.File(file);
        var root = JsonNode.Parse(File.ReadAllText(path))!;
        // A list name the file does not have throws here, so a misspelt key fails the test instead
        // of leaving the catalog undamaged.
        root[list]!.AsArray().Add(JsonNode.Parse(entry));
        File.WriteAllText(path, root.ToJsonString());
    }

    /// <summary>
    /// The caller owns the returned bed and disposes it.
    /// </summary>
    private static GameBed BootIntoLobby(CatalogSet set)
    {
        var bed = new GameBed();
        set.RegisterIn(bed.World.Assets);
        bed.Boot();
        bed.Host.Step();
        bed.Press("PlayButton");
        bed.Host.RunSeconds(1.5f);
        Assert.Equal("Lobby", bed.ActiveScene);
        return bed;
    }

    private static StageSelector Selector() => EngineObject.FindObjectOfType<StageSelector>()!;

    private static CatalogNoticeLabel Notice() => EngineObject.FindObjectOfType<CatalogNoticeLabel>()!;

    /// <summary>The stage name on the selector's current page; null when the strip has no pages.</summary>
    private static string? ShownPageName()
    {
        var selector = Selector();
        if (selector.PageCount == 0) return null;
        // Inactive pages are included so that a hidden page does not shift the positions
        // CurrentIndex counts.
        var pages = selector.content!.GameObject.GetComponentsInChildren<StagePage>(includeInactive: true);
        return pages[selector.CurrentIndex].stageNameText!.Value;
    }
}
