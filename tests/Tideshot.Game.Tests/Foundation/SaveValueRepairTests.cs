/*
 * Checks how loading repairs values that are readable but out of range, contradictory or unknown
 * to the catalogs. The constructor registers small stage and gun catalogs, and ValidSave builds a
 * record that passes the start unchanged, so any difference or warning comes from the one thing a
 * test damages. WriteWith replaces a single value in the saved JSON, addressed by a dotted path,
 * and Read fetches the same or a related path after the start. Repairs must show in memory and on
 * disk, with one warning for a damaged value.
 */
using System.Text.Json.Nodes;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Tests.Foundation;

public sealed class SaveValueRepairTests : IDisposable
{
    /// <summary>
    /// Start of the expected warnings, which shows that the repair happened during loading.
    /// </summary>
    private const string WHERE = "SaveManager.LoadOrCreate : ";
    /// <summary>
    /// Far enough ahead that the unlocking chest does not finish while a test runs.
    /// </summary>
    private static readonly long FarFuture = new DateTime(2100, 1, 1, 0, 0, 0, DateTimeKind.Utc).Ticks;

    private readonly SaveBed _bed = new();

    public SaveValueRepairTests()
    {
        // Registered before any test starts the bed, because ids are checked against these
        // catalogs while loading. A test can register its own in their place.
        _bed.Host.World.Assets.RegisterAddress(CatalogAddresses.STAGES, new StageDB
        {
            stages = [new StageSO { stageId = "tutorial" }, new StageSO { stageId = "stage_01" }],
        });
        // g1 has a record in ValidSave and g2 has none, which separates "in the catalog" from
        // "owned".
        _bed.Host.World.Assets.RegisterAddress(CatalogAddresses.GUNS, new GunSOListSO
        {
            gunList = [new GunSO { gunName = "g1" }, new GunSO { gunName = "g2" }],
        });
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>A progressed save the start sequence has nothing to change in, given the bed's stand-ins.</summary>
    private static SaveDataV1 ValidSave()
    {
        var d = SaveBed.ClearedSave();
        d.tutorialCleared = true;
        // The totals are recalculated at the start, so they must already equal the result, 120 HP
        // and 10 attack power, or the file would change.
        d.bus.maxHp = 120f;
        d.gunUpgrade.attackPower = 10;
        d.stageProgressMap["tutorial"] = new StageProgressData { stageId = "tutorial", cleared = true, missionStars = [true, true, false] };
        // Matches the two flags set for the tutorial stage, so the recount leaves it alone.
        d.wallet.stars = 2;
        d.gunMap["g1"] = new GunData { gunId = "g1", unlocked = true, fragments = 21 };
        // Not in the gun catalog, yet unlocked and well above 20 fragments, so only the missing
        // catalog entry can stop it from being equipped.
        d.gunMap["retired"] = new GunData { gunId = "retired", unlocked = true, fragments = 40 };
        d.equippedGunId = "g1";
        // 0 and 1 are the ends of the volume range and must count as valid.
        d.settings = new SettingsData { vibration = false, masterVolume = 0.25f, bgmVolume = 0f, sfxVolume = 1f };
        d.chestSlots[1] = new ChestSlotData { slotIndex = 1, chestId = "wood", state = ChestState.Unlocking, unlockEndUtcTicks = FarFuture };
        d.chestSlots[2] = new ChestSlotData { slotIndex = 2, chestId = "silver", state = ChestState.Locked };
        return d;
    }

    [Fact]
    public void A_valid_save_is_written_back_byte_for_byte()
    {
        _bed.WriteSave(ValidSave());
        var before = File.ReadAllBytes(_bed.SavePath);

        _bed.Start();

        // Without a write the comparison below would hold trivially, because the file would never
        // have been touched.
        Assert.True(_bed.Writes > 0);
        Assert.Equal(before, File.ReadAllBytes(_bed.SavePath));
        Assert.Equal(0, _bed.Host.Logs.Count(LogLevel.Warning));
    }

    /// <summary>
    /// Rows give a path, the damaged JSON text and the expected JSON text. A number beyond a limit
    /// moves to that limit, such as volume 1.5 to 1 or speed -3 to 0, while one that is not finite
    /// takes a default, such as speed NaN to 10. The largest tick value comes down to
    /// DateTime.MaxValue.Ticks.
    /// </summary>
    [Theory]
    [InlineData("wallet.soft", "-5", "0")]
    [InlineData("wallet.hard", "-9223372036854775808", "0")]
    [InlineData("gunUpgrade.level", "-3", "1")]
    [InlineData("gunUpgrade.lifeStealRatio", "-4", "0")]
    [InlineData("gunUpgradeBase.starCount", "-1", "0")]
    [InlineData("bus.speed", "\"NaN\"", "10")]
    [InlineData("bus.comboRecovery", "\"-Infinity\"", "10")]
    [InlineData("bus.speed", "-3", "0")]
    [InlineData("settings.masterVolume", "1.5", "1")]
    [InlineData("settings.sfxVolume", "-0.2", "0")]
    [InlineData("settings.bgmVolume", "\"NaN\"", "1")]
    [InlineData("chestSlots.2.state", "7", "0")]
    [InlineData("chestSlots.2.state", "-1", "0")]
    [InlineData("chestSlots.2.unlockEndUtcTicks", "-5", "0")]
    [InlineData("chestSlots.2.unlockEndUtcTicks", "9223372036854775807", "3155378975999999999")]
    [InlineData("gunMap.g1.fragments", "-3", "0")]
    [InlineData("selectedStageId", "\"stage_99\"", "\"tutorial\"")]
    [InlineData("selectedStageId", "null", "\"tutorial\"")]
    [InlineData("equippedGunId", "\"retired\"", "\"\"")]
    public void A_value_out_of_its_range_is_repaired_with_one_warning_and_written_back(string path, string bad, string repaired)
    {
        WriteWith(ValidSave(), path, bad);

        _bed.Start();

        Assert.Equal(repaired, Read(ToJson(_bed.Data), path));
        Assert.Equal(repaired, Read(ToJson(_bed.ReadBack()!), path));
        // Single fails on a second warning as well as on none, so a value must not be reported
        // twice.
        var warning = Assert.Single(_bed.Host.Logs.Entries, e => e.Level == LogLevel.Warning);
        Assert.StartsWith(WHERE, warning.Message);
    }

    /// <summary>
    /// Compared as text, so the member order here must match the order in which the serializer
    /// writes a slot.
    /// </summary>
    private const string FREE_SLOT_0 = "{\"slotIndex\":0,\"chestId\":\"\",\"state\":0,\"unlockEndUtcTicks\":0}";
    private const string FREE_SLOT_1 = "{\"slotIndex\":1,\"chestId\":\"\",\"state\":0,\"unlockEndUtcTicks\":0}";

    /// <summary>
    /// The damaged path and the checked path can differ: locking g1 shows up as an empty
    /// equippedGunId. A slot without a chest is reset as a whole, so slot 1 also loses its state
    /// and end time when its chestId goes. State 7 in an empty slot must still give one warning,
    /// not two.
    /// </summary>
    [Theory]
    [InlineData("gunMap.g1.unlocked", "false", "equippedGunId", "\"\"")]
    [InlineData("equippedGunId", "\"g2\"", "equippedGunId", "\"\"")]   // a catalog gun the save holds no record of
    [InlineData("chestSlots.0.state", "1", "chestSlots.0", FREE_SLOT_0)]
    [InlineData("chestSlots.0.state", "2", "chestSlots.0", FREE_SLOT_0)]
    [InlineData("chestSlots.0.state", "7", "chestSlots.0", FREE_SLOT_0)]
    [InlineData("chestSlots.0.unlockEndUtcTicks", "5", "chestSlots.0", FREE_SLOT_0)]
    [InlineData("chestSlots.1.chestId", "\"\"", "chestSlots.1", FREE_SLOT_1)]
    [InlineData("chestSlots.1.chestId", "null", "chestSlots.1", FREE_SLOT_1)]
    public void A_record_that_contradicts_itself_is_repaired_with_one_warning_and_written_back(string path, string bad, string checkedPath, string repaired)
    {
        WriteWith(ValidSave(), path, bad);

        _bed.Start();

        Assert.Equal(repaired, Read(ToJson(_bed.Data), checkedPath));
        Assert.Equal(repaired, Read(ToJson(_bed.ReadBack()!), checkedPath));
        var warning = Assert.Single(_bed.Host.Logs.Entries, e => e.Level == LogLevel.Warning);
        Assert.StartsWith(WHERE, warning.Message);
    }

    [Fact]
    public void A_gun_the_catalog_does_not_know_keeps_its_record_untouched()
    {
        var save = ValidSave();
        // The same kind of value is repaired to 0 for g1. For a gun the catalog does not know,
        // even a negative count stays as it is.
        save.gunMap["retired"].fragments = -7;
        _bed.WriteSave(save);

        _bed.Start();

        var kept = _bed.ReadBack()!.gunMap["retired"];
        Assert.Equal(("retired", true, -7), (kept.gunId, kept.unlocked, kept.fragments));
        Assert.Equal("g1", _bed.Data.equippedGunId);
    }

    [Fact]
    public void Multi_megabyte_strings_are_not_kept_and_not_logged()
    {
        // Placed in five spots: both selected ids, a gun key, a stage key and a chest id.
        var huge = new string('x', 3_000_000);
        var save = ValidSave();
        save.selectedStageId = huge;
        save.equippedGunId = huge;
        save.gunMap[huge] = new GunData { gunId = huge, fragments = 1 };
        save.stageProgressMap[huge + "s"] = new StageProgressData { stageId = huge };
        save.chestSlots[1].chestId = huge;
        _bed.WriteSave(save);

        _bed.Start();

        var d = _bed.Data;
        Assert.Equal(("tutorial", ""), (d.selectedStageId, d.equippedGunId));
        Assert.Equal(["g1", "retired"], d.gunMap.Keys.Order());
        Assert.Equal(["tutorial"], d.stageProgressMap.Keys);
        Assert.Equal(("", ChestState.Locked, 0L), (d.chestSlots[1].chestId, d.chestSlots[1].state, d.chestSlots[1].unlockEndUtcTicks));
        // A single surviving copy would make the file about 3 MB, so the size check covers places
        // not compared above.
        Assert.True(new FileInfo(_bed.SavePath).Length < 4096);
        var warnings = _bed.Host.Logs.Entries.Where(e => e.Level == LogLevel.Warning).ToList();
        // One warning for each of the five spots, and the length limit below shows that the string
        // is not quoted in full.
        Assert.Equal(5, warnings.Count);
        Assert.All(warnings, w => Assert.True(w.Message.Length < 300, w.Message[..100]));
    }

    [Fact]
    public void Catalogs_that_cannot_judge_leave_the_ids_alone()
    {
        // A stage catalog without the tutorial, and a gun catalog that lost every gun.
        _bed.Host.World.Assets.RegisterAddress(CatalogAddresses.STAGES, new StageDB { stages = [new StageSO { stageId = "stage_01" }] });
        // Replaces the constructor's catalog with one that has an empty gun list. Judged by it,
        // every equipped gun would look unknown and be taken off.
        _bed.Host.World.Assets.RegisterAddress(CatalogAddresses.GUNS, new GunSOListSO());
        var save = ValidSave();
        // Neither id would survive with the constructor's catalogs: the stage would become
        // "tutorial" and the gun would be cleared.
        save.selectedStageId = "stage_99";
        save.equippedGunId = "retired";
        _bed.WriteSave(save);

        _bed.Start();

        Assert.Equal(("stage_99", "retired"), (_bed.Data.selectedStageId, _bed.Data.equippedGunId));
        Assert.Equal(0, _bed.Host.Logs.Count(LogLevel.Warning));
    }

    private void WriteWith(SaveDataV1 save, string path, string bad)
    {
        // The valid save is written first and then edited as JSON, because the typed record cannot
        // hold everything a row needs, such as text in place of a number.
        _bed.WriteSave(save);
        var file = JsonNode.Parse(File.ReadAllText(_bed.SavePath))!;
        var segments = path.Split('.');
        // Walks to the container of the last segment: for "chestSlots.2.state" that is slot 2, and
        // "state" is then replaced in it.
        var parent = Walk(file[SaveManager.SAVE_KEY]!, segments[..^1]);
        // The text "null" parses to a C# null, which is written back as a JSON null.
        var value = JsonNode.Parse(bad);
        if (parent is JsonArray array) array[int.Parse(segments[^1])] = value;
        else parent[segments[^1]] = value;
        File.WriteAllText(_bed.SavePath, file.ToJsonString());
    }

    private static JsonNode ToJson(SaveDataV1 d) =>
        JsonNode.Parse(System.Text.Json.JsonSerializer.Serialize(d, new System.Text.Json.JsonSerializerOptions { IncludeFields = true }))!;

    /// <summary>
    /// A member that holds null comes back from Walk as a C# null, so it is turned into the text
    /// "null" to be compared like other values.
    /// </summary>
    private static string Read(JsonNode root, string path) => Walk(root, path.Split('.'))?.ToJsonString() ?? "null";

    /// <summary>
    /// Follows the segments from the given node, reading a segment as an index inside an array and
    /// as a member name elsewhere. With no segments it returns the node itself, which is how
    /// WriteWith reaches top-level members such as equippedGunId.
    /// </summary>
    private static JsonNode Walk(JsonNode node, string[] segments)
    {
        foreach (var s in segments)
            node = node is JsonArray a ? a[int.Parse(s)]! : node[s]!;
        return node;
    }
}
