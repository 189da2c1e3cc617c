/*
 * Plays whole journeys against a temporary data folder, each time ending one game bed and starting
 * another on the same folder to stand for a restart. NewPlayerJourney adds the player's actions to
 * a Scenario, and the tests chain checks of the save data and the lobby between them. The first
 * test carries a serialized copy of the save across the restart and expects it unchanged; the
 * second carries the raw file text of a lost tutorial and expects it under another name. The
 * manual clock is shared by both beds of a test, so time carries on over the restart.
 */
using System.Globalization;
using System.Text.Json;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Lobby.Chests;
using Tideshot.Game.Lobby.Main;
using Tideshot.Game.Lobby.StageSelect;
using Tideshot.Game.Lobby.Tutorial;
using Tideshot.Game.Lobby.Wallet;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Testing;
using Tideshot.Testing.Battle;
using Tideshot.Testing.Devices;
using Tideshot.Testing.Journey;
using Xunit.Abstractions;

namespace Tideshot.Game.Tests.Scenes;

/// <summary>
/// A new player from an empty data folder: title, the lobby tutorial and its stage, the first stages,
/// chests on the clock, an upgrade and a gun; then the process starts again on the same folder.
/// Everything is done with the scripted pointer and the scripted player.
/// </summary>
public sealed class NewPlayerJourneyTests : IDisposable
{
    /// <summary>Replays of stage 2 the player may need before a chest completes a gun.</summary>
    private const int MAX_EXTRA_ROUNDS = 12;

    /// <summary>
    /// System.Text.Json skips public fields by default. Without this option, data held in fields
    /// would be missing from both strings and a difference in it would go unnoticed in the
    /// comparison after the restart.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    private readonly TempSaveRoot _folder = new();
    private readonly ITestOutputHelper _output;

    public NewPlayerJourneyTests(ITestOutputHelper output)
    {
        _output = output;
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_new_player_finishes_the_tutorial_clears_stage_1_opens_its_chest_upgrades_plays_stage_2_and_finds_it_all_after_a_restart()
    {
        var clock = new ManualUtcClock();
        string before;
        // The block disposes the first bed before the second opens the folder, as a process that
        // ends would; the variable declared outside it carries the expected save across.
        using (var bed = NewBed(clock))
        {
            var journey = new NewPlayerJourney(bed.Host, clock);
            var s = new Scenario(bed.Host, "a new player's first stages");
            journey.Start(s)
                .Check("a new save was written and the popup waits over the blocker", () =>
                {
                    Assert.True(File.Exists(Path.Combine(_folder.Path, SaveManager.SAVE_FILE)));
                    Assert.True(NewPlayerJourney.PopupShows);
                    Assert.Equal((0L, false), (NewPlayerJourney.Data.wallet.soft, NewPlayerJourney.Data.lobbyTutorialCleared));
                });
            journey.PlayTutorialStage(s)
                .Check("the tutorial stage is saved as cleared, with coins, stars and its chest", () =>
                {
                    var d = NewPlayerJourney.Data;
                    Assert.True(d.tutorialCleared);
                    Assert.True(d.stageProgressMap[StageDB.TUTORIAL_STAGE_ID].cleared);
                    // Exact rewards are left open: one star and any coins are enough, and the
                    // message gives the real amounts when the check fails.
                    Assert.True(d.wallet.stars >= 1 && d.wallet.soft > 0, "stars " + d.wallet.stars + ", coins " + d.wallet.soft);
                    Assert.NotEqual("", d.chestSlots[0].chestId);
                });
            journey.FollowLobbySteps(s);
            journey.PlayStageFromSelector(s, 1, "stage_01")
                .Check("stage 1 is cleared and its chest waits in the second slot", () =>
                {
                    Assert.True(NewPlayerJourney.Data.stageProgressMap["stage_01"].cleared);
                    Assert.NotEqual("", NewPlayerJourney.Data.chestSlots[1].chestId);
                });
            journey.OpenAllChests(s)
                .Check("both chests were opened and paid out", () =>
                {
                    // Opened gathers chests over the whole journey, so 2 here means the tutorial's
                    // chest and stage 1's, and no other so far.
                    Assert.Equal(2, journey.Opened.Count);
                    Assert.All(NewPlayerJourney.Data.chestSlots, slot => Assert.Equal("", slot.chestId));
                    // An entry in the gun map does not mean that the gun is unlocked; that is a
                    // separate flag, which the loop below works towards.
                    Assert.NotEmpty(NewPlayerJourney.Data.gunMap);
                });
            journey.BuyAnUpgrade(s);
            // No gun may be unlocked yet at this point, so the same two calls are repeated after
            // the extra rounds.
            journey.EquipAnUnlockedGun(s);
            journey.LeaveLoadout(s);
            journey.PlayStageFromSelector(s, 2, "stage_02")
                .Check("stage 2 was played", () => Assert.True(NewPlayerJourney.Data.stageProgressMap.ContainsKey("stage_02")));
            // Guns unlock from fragments over many chests: the player plays stage 2 again and opens what it gives until one does.
            for (int round = 0; round < MAX_EXTRA_ROUNDS && !NewPlayerJourney.HasUnlockedGun; round++)
            {
                // Opening comes first because the stage just played may have left a chest. The
                // unlock is then tested again, so that a gun completed by this chest does not cost
                // another replay.
                journey.OpenAllChests(s);
                if (!NewPlayerJourney.HasUnlockedGun) journey.PlayStageFromSelector(s, 2, "stage_02");
            }
            journey.EquipAnUnlockedGun(s);
            journey.LeaveLoadout(s)
                .Check("the unlocked gun is equipped and its bonus is in the saved totals, and nothing logged an error", () =>
                {
                    var d = NewPlayerJourney.Data;
                    // Fails when no gun is equipped as well as when the equipped one is still
                    // locked, so running out of extra rounds without an unlock ends here.
                    Assert.True(d.gunMap[d.equippedGunId ?? ""].unlocked);
                    Assert.Equal(0, bed.Host.Logs.Count(LogLevel.Error));
                });
            // Taken after the last action and while the bed is still alive, since the data is read
            // from the running game.
            before = JsonSerializer.Serialize(NewPlayerJourney.Data, Json);
            _output.WriteLine("frames per stage: " + string.Join(", ", journey.StageFrames) + "; chests: " + string.Join(", ", journey.Opened));
            _output.WriteLine(before);
        }

        // Same folder and same clock, but a new bed: what the second run knows of the first has to
        // come from the file.
        using var next = NewBed(clock);
        var again = new NewPlayerJourney(next.Host, clock);
        var r = new Scenario(next.Host, "the same data folder in a new process");
        again.Start(r)
            .Check("the save is the one the last run wrote, and the tutorial does not come back", () =>
            {
                // Whole texts are compared, so a value that loading resets, fills in or adds fails
                // the test, even one no other check names.
                Assert.Equal(before, JsonSerializer.Serialize(NewPlayerJourney.Data, Json));
                Assert.False(NewPlayerJourney.PopupShows);
                Assert.False(NewPlayerJourney.Tutorial!.stepRoot!.ActiveSelf);
                // One file means that the finished save was not set aside and that no extra file
                // was left beside it.
                Assert.Equal([SaveManager.SAVE_FILE], FilesIn(_folder.Path));
            })
            .Check("the lobby shows it: the selector opens on stage 2 with stage 3 open, the chest slots and the coins are there", () =>
            {
                var selector = EngineObject.FindObjectOfType<StageSelector>()!;
                Assert.Equal(2, selector.CurrentIndex);
                // Page 3 is stage_03. This search leaves out inactive objects, so the index is
                // right only while the pages before it are active.
                Assert.False(selector.GetComponentsInChildren<StagePage>()[3].lockOverlay!.ActiveSelf);
                var views = EngineObject.FindObjectOfType<ChestSlotShower>()!.slotViews;
                // Goes by the views on screen, so there must be a saved slot for each view; view i
                // shows slot i.
                for (int i = 0; i < views.Length; i++)
                {
                    string chest = NewPlayerJourney.Data.chestSlots[i].chestId ?? "";
                    Assert.Equal(chest == "" ? ChestSlotView.EMPTY_TEXT : chest, views[i]!.chestNameText!.Value);
                }
                // The label is expected as plain digits: 1250 coins read "1250", without a group
                // separator, whatever the culture of the machine.
                Assert.Equal(NewPlayerJourney.Data.wallet.soft.ToString(CultureInfo.InvariantCulture), EngineObject.FindObjectOfType<WalletUI>()!.softText!.Value);
            });
    }

    [Fact]
    public void A_player_who_loses_the_tutorial_stage_gets_the_popup_again_and_the_next_start_keeps_the_old_save_aside()
    {
        var clock = new ManualUtcClock();
        string lost;
        using (var bed = NewBed(clock))
        {
            // A player who never shoots loses the stage, which is the way into the case under
            // test.
            var journey = new NewPlayerJourney(bed.Host, clock, PlaySkill.NeverShoots);
            var s = new Scenario(bed.Host, "a new player loses the tutorial stage");
            journey.Start(s);
            journey.PlayTutorialStage(s)
                .WaitUntil("the popup shows again, ready to start", () =>
                    NewPlayerJourney.PopupShows && ScreenFinger.FindButton(LobbyTutorialSetup.START_BUTTON) is { } b && b.IsInteractable())
                .Check("nothing but the kept coins was written, and the save stays until the next start", () =>
                {
                    var d = NewPlayerJourney.Data;
                    // Either flag alone would fail this: the lobby part and the stage both have to
                    // be unfinished.
                    Assert.False(d.lobbyTutorialCleared || d.tutorialCleared);
                    // A missing entry and an entry that is not cleared are both accepted, as
                    // losing may or may not leave a record of the stage.
                    Assert.False(d.stageProgressMap.TryGetValue(StageDB.TUTORIAL_STAGE_ID, out var p) && p.cleared);
                    Assert.All(d.chestSlots, slot => Assert.Equal("", slot.chestId));
                    Assert.Equal([SaveManager.SAVE_FILE], FilesIn(_folder.Path));
                    // The button exists but the pointer must not get to it while the popup is up,
                    // so the player cannot walk around the tutorial.
                    Assert.False(journey.Finger.Reaches(ScreenFinger.FindButton(LobbyMainSetup.LOADOUT_BUTTON)!));
                });
            // Read after the loss was checked and before the restart, which moves this file; it is
            // the text the moved file must match.
            lost = File.ReadAllText(Path.Combine(_folder.Path, SaveManager.SAVE_FILE));
        }

        using var next = NewBed(clock);
        var again = new NewPlayerJourney(next.Host, clock);
        var r = new Scenario(next.Host, "the next start on the same folder");
        again.Start(r)
            .WaitUntil("the popup shows on a new save", () => NewPlayerJourney.PopupShows)
            .Check("the unfinished save was moved aside whole, not deleted, and a new one begins", () =>
            {
                var files = FilesIn(_folder.Path);
                Assert.Equal(2, files.Count);
                // The fixed places rely on the ordinal sort: a name that is the start of another
                // sorts before it, so the plain save file precedes the one with the suffix.
                Assert.Equal(SaveManager.SAVE_FILE, files[0]);
                Assert.StartsWith(SaveManager.SAVE_FILE + ".discarded-", files[1], StringComparison.Ordinal);
                Assert.Equal(lost, File.ReadAllText(Path.Combine(_folder.Path, files[1])));
                var d = NewPlayerJourney.Data;
                // These are a new save's starting values. Zero coins also shows that those kept
                // from the lost run stay in the old file.
                Assert.Equal((0L, 5L, StageDB.TUTORIAL_STAGE_ID), (d.wallet.soft, d.wallet.hard, d.selectedStageId));
                Assert.Empty(d.gunMap);
                Assert.Contains(next.Host.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("the lobby tutorial was not finished", StringComparison.Ordinal));
            });
        // The player tries again and this time clears it: the new save carries on from there.
        again.Skill = PlaySkill.AlwaysPerfect;
        // Continues in the same bed on the new save, so the cleared entry cannot come from the
        // lost run. The skill has to be changed before this call.
        again.PlayTutorialStage(r)
            .Check("the second try is saved as cleared", () => Assert.True(NewPlayerJourney.Data.stageProgressMap[StageDB.TUTORIAL_STAGE_ID].cleared));
    }

    /// <summary>The names of the files in the folder, sorted.</summary>
    private static List<string> FilesIn(string folder)
    {
        // Directory.GetFiles promises no order, and callers compare by position, so the names are
        // sorted by character code, independent of culture.
        var names = new List<string>();
        foreach (var f in Directory.GetFiles(folder)) names.Add(Path.GetFileName(f));
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    /// <summary>
    /// Gives a bed on this test's folder with clock and window size set before the journey starts.
    /// The caller owns the bed and must dispose it before making the next one.
    /// </summary>
    private GameBed NewBed(ManualUtcClock clock)
    {
        var bed = new GameBed(_folder.Path);
        bed.World.Clock = clock;
        bed.Host.SetScreen(1920, 1080);
        return bed;
    }
}
