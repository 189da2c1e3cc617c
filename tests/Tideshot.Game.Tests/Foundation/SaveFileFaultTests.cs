/*
 * Checks what the save manager does when the save file is damaged, incomplete or cannot be
 * written. The load tests put a file in place before the bed starts, since loading happens during
 * the start, and then look at the live record, the file on disk and any file moved aside. The
 * failed-write test starts normally and switches FailWrites on afterwards. The last two tests
 * cover the other side: missing members are filled in, and a complete save passes through
 * unchanged.
 */
using System.Text.Json;
using Tideshot.Game.Foundation.Save;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Tests.Foundation;

public sealed class SaveFileFaultTests : IDisposable
{
    private readonly SaveBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Matches the save's name followed by the tag and any suffix, so a test need not know the
    /// timestamp in the name.
    /// </summary>
    private string[] AsideFiles() => Directory.GetFiles(_bed.Store.Root, SaveManager.SAVE_FILE + ".unreadable-*");

    [Theory]
    [InlineData("{ \"SAVE_DATA\": { \"wallet\": ")]          // torn or corrupt bytes
    [InlineData("{ \"SAVE_DATA\": null }")]                   // a key that holds no record
    [InlineData("{ \"SAVE_DATA\": { \"wallet\": \"lots\" } }")] // a record of the wrong shape
    public void An_unreadable_save_is_moved_aside_and_the_game_starts_afresh(string content)
    {
        File.WriteAllText(_bed.SavePath, content);

        _bed.Start();

        var aside = Assert.Single(AsideFiles());
        // The moved file must hold the damaged text exactly, so nothing the player had is lost by
        // starting afresh.
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.True(_bed.Host.Logs.ContainsFragment(LogLevel.Error, "SaveManager.LoadOrCreate : save.kvs holds no readable \"SAVE_DATA\" record"));
        // 5 diamonds is the new-save balance, which shows that a fresh record has already been
        // written under the normal name.
        Assert.Equal(5, _bed.ReadBack()!.wallet.hard);
        Assert.Contains("OnSaveLoaded", _bed.Timeline);
    }

    [Theory]
    [InlineData("unreadable", "{ \"SAVE_DATA\": { \"wallet\": \"lots\" } }")]
    [InlineData("discarded", "{ \"SAVE_DATA\": { \"lobbyTutorialCleared\": false, \"wallet\": { \"soft\": 777 } } }")]
    public void A_save_that_cannot_be_moved_aside_is_never_overwritten(string tag, string content)
    {
        File.WriteAllText(_bed.SavePath, content);
        // Every name the file could be moved to at this instant is taken.
        _bed.Store.Clock = _bed.Clock;
        // The clock is handed to the store first, so the timestamp in the target name can be
        // worked out here, to the second.
        var stem = _bed.SavePath + "." + tag + "-" + _bed.Clock.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        Directory.CreateDirectory(stem);
        // A directory occupies a name as well as a file does. With the bare stem and the suffixes
        // -1 to -999, 1000 names are blocked.
        for (int n = 1; n < 1000; n++) Directory.CreateDirectory(stem + "-" + n);

        _bed.Start();
        _bed.Manager.AddSoft(10);

        Assert.Equal(content, File.ReadAllText(_bed.SavePath));
        // The game still runs on a fresh record in memory, 0 + 10 coins, while the file keeps the
        // old text even after AddSoft has asked for a save.
        Assert.Equal(10, _bed.Data.wallet.soft);
        Assert.Contains("OnSaveLoaded", _bed.Timeline);
    }

    [Fact]
    public void A_failed_write_keeps_the_previous_file_and_the_next_save_writes_everything()
    {
        _bed.StartWith(SaveBed.ClearedSave());
        _bed.FailWrites = true;

        _bed.Manager.AddSoft(500);
        // A spend succeeds on the balance in memory, so it returns true although the write fails.
        Assert.True(_bed.Manager.SpendHard(20));

        // Memory is the truth; the file on disk is the last whole write.
        Assert.Equal((1500L, 30L), (_bed.Data.wallet.soft, _bed.Data.wallet.hard));
        Assert.Equal(2, _bed.Wallet!.Raised);
        Assert.Equal((1000L, 50L), (_bed.ReadBack()!.wallet.soft, _bed.ReadBack()!.wallet.hard));
        Assert.True(_bed.Host.Logs.ContainsFragment(LogLevel.Error, "SaveManager.Save : the save was not written"));
        Assert.False(File.Exists(_bed.SavePath + ".tmp"));

        _bed.FailWrites = false;
        // A save writes the whole record, so this unrelated change also carries the 500 coins and
        // 20 diamonds that failed to reach the disk.
        _bed.Manager.SetVibration(false);

        var d = _bed.ReadBack()!;
        Assert.Equal((1500L, 30L, false), (d.wallet.soft, d.wallet.hard, d.settings.vibration));
    }

    [Fact]
    public void Missing_members_are_restored_right_after_loading()
    {
        // Raw JSON is needed to leave members out or null. The lobby tutorial flag must be true,
        // or the discard rule would replace this save.
        File.WriteAllText(_bed.SavePath, """
        { "SAVE_DATA": {
            "lobbyTutorialCleared": true,
            "stageProgressMap": { "a": null, "b": { "cleared": true, "missionStars": [true] },
                                  "c": { "stageId": "c" }, "d": { "stageId": "d", "missionStars": [true, false, false, true, true] } },
            "chestSlots": [ null, { "slotIndex": 1, "chestId": "wood", "state": 1, "unlockEndUtcTicks": 5 } ],
            "gunMap": { "g": null }
        } }
        """);

        _bed.Start();

        var d = _bed.Data;
        Assert.NotNull(d.wallet);
        Assert.Equal("a", d.stageProgressMap["a"].stageId);
        Assert.Equal([false, false, false], d.stageProgressMap["a"].missionStars);
        Assert.Equal("b", d.stageProgressMap["b"].stageId);
        Assert.Equal([true, false, false], d.stageProgressMap["b"].missionStars);
        Assert.Equal(3, d.stageProgressMap["c"].missionStars.Length);
        Assert.Equal(5, d.stageProgressMap["d"].missionStars.Length);
        // Recounted from the first three flags of the records: b gives 1 and d gives 1. The last
        // two flags of d are kept in the array but not counted.
        Assert.Equal(2, d.wallet.stars);
        Assert.True(string.IsNullOrEmpty(d.chestSlots[0].chestId));
        Assert.Equal(("wood", ChestState.Unlocked), (d.chestSlots[1].chestId, d.chestSlots[1].state));
        Assert.Equal("g", d.gunMap["g"].gunId);
        // The file lists two slots; the start fills the list up to four.
        Assert.Equal(4, d.chestSlots.Count);
    }

    [Fact]
    public void A_complete_save_is_loaded_unchanged()
    {
        var save = SaveBed.ClearedSave();
        // Must agree with the two flags set below, or the star recount at the start would change
        // it.
        save.wallet.stars = 2;
        save.stageProgressMap["s"] = new StageProgressData { stageId = "s", cleared = true, missionStars = [true, false, true] };
        save.gunMap["g"] = new GunData { gunId = "g", unlocked = true, fragments = 22 };
        save.equippedGunId = "g";
        save.settings.bgmVolume = 0.25f;
        save.bus.maxHp = 120f;               // what the stats manager's totals give
        save.gunUpgrade.attackPower = 10;
        // The latest possible end time keeps this chest from finishing during the start.
        save.chestSlots[2] = new ChestSlotData { slotIndex = 2, chestId = "wood", state = ChestState.Unlocking, unlockEndUtcTicks = DateTime.MaxValue.Ticks };
        // Taken before the start, so later changes to the live record cannot leak into the
        // expected text.
        var expected = Serialize(save);

        _bed.StartWith(save);

        Assert.Equal(expected, Serialize(_bed.Data));
        Assert.Equal(expected, Serialize(_bed.ReadBack()!));
    }

    /// <summary>
    /// The serializer skips public fields unless IncludeFields is set, and a comparison without
    /// them could miss differences.
    /// </summary>
    private static string Serialize(SaveDataV1 d) => JsonSerializer.Serialize(d, new JsonSerializerOptions { IncludeFields = true });
}
