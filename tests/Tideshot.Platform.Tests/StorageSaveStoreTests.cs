/*
 * Exercises the save store against real files: round trips, partial and damaged content, failed
 * writes, moving files aside, deletion and refused names. xUnit builds a new instance of the class
 * for each test case, so each gets its own headless host and that host's store, and Dispose ends
 * both. Tests go through the store's methods, and use Text and WriteRaw to see or plant exact file
 * content behind its back. Many also read the host's captured logs, since a failure must be
 * reported there as well as in the return value.
 */
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Storage;
using Tideshot.Testing;

namespace Tideshot.Platform.Tests;

public partial class StorageSaveStoreTests : IDisposable
{
    private const string FILE = "save.kvs";
    private const string KEY = "SAVE_DATA";

    private readonly HeadlessHost _host = new();
    private readonly SaveStore _store;

    public StorageSaveStoreTests()
    {
        _store = _host.World.SaveStore;
    }

    public void Dispose() => _host.Dispose();

    public enum Grade { Low = 0, Mid = 1, High = 2 }

    /// <summary>
    /// The defaults differ from what zeroed memory would give (level 1, ratio 10, three flags), so
    /// a test can tell a value kept from the constructor from one that was lost.
    /// </summary>
    public sealed class Inner : ISaveRecord<Inner>
    {
        public static IJsonTypeInfoResolver JsonMetadata => RecordJson.Default;

        public int level = 1;
        public float ratio = 10f;
        public bool[] flags = new bool[3];
    }

    /// <summary>
    /// Mixes the member kinds a save may hold: fields, a settable property, nested records, a map,
    /// a list and an array. The serializer takes its type metadata from RecordJson, so a further
    /// record type used as a save root here needs its own metadata too.
    /// </summary>
    public sealed class Record : ISaveRecord<Record>
    {
        public static IJsonTypeInfoResolver JsonMetadata => RecordJson.Default;

        public string? name;
        public int version = 1;
        public long coins;
        public Grade grade = Grade.Low;
        public Inner inner = new();
        public Dictionary<string, Inner> map = new();
        public List<Inner> list = new();
        public int[] numbers = [];
        public string Label { get; set; } = "label";
        /// <summary>
        /// Has no setter and follows from version, so the round-trip test requires that it stays
        /// out of the file.
        /// </summary>
        public int Derived => version * 2;
    }

    [JsonSerializable(typeof(Record))]
    [JsonSerializable(typeof(Inner))]
    internal sealed partial class RecordJson : JsonSerializerContext;

    private string Text(string file = FILE) => File.ReadAllText(Path.Combine(_store.Root, file));

    /// <summary>
    /// Bypasses the store, so a test can plant content the store itself would not write, such as
    /// JSON cut off in the middle.
    /// </summary>
    private void WriteRaw(string text, string file = FILE) =>
        File.WriteAllText(Path.Combine(_store.Root, file), text);

    [Fact]
    public void Round_trip_keeps_fields_nested_records_maps_lists_arrays_and_writes_enums_as_ints()
    {
        // Every value set here differs from its default, so a member that was silently skipped
        // would come back visibly wrong. The coins value exceeds int.MaxValue (2,147,483,647) and
        // would not survive a 32-bit path.
        var r = new Record
        {
            name = "이름 ok",
            version = 7,
            coins = 9_000_000_000L,
            grade = Grade.High,
            inner = { level = 3, ratio = 0.25f, flags = [true, false, true] },
            numbers = [4, 5, 6],
            Label = "L",
        };
        r.map["stage_1"] = new Inner { level = 9 };
        r.list.Add(new Inner { ratio = 1.5f });
        r.list.Add(new Inner { level = 2 });

        Assert.True(_store.TrySave(KEY, r, FILE, out var error), error);
        Assert.Null(error);

        var text = Text();
        // The match is on exact text, so it also depends on the output having no space after the
        // colon.
        Assert.Contains("\"grade\":2", text);
        Assert.Contains("\"ratio\":0.25", text);
        Assert.DoesNotContain("Derived", text);

        Assert.Equal(SaveLoadStatus.Ok, _store.TryLoad<Record>(KEY, FILE, out var back));
        Assert.NotNull(back);
        Assert.Equal("이름 ok", back.name);
        Assert.Equal(7, back.version);
        Assert.Equal(9_000_000_000L, back.coins);
        Assert.Equal(Grade.High, back.grade);
        Assert.Equal(3, back.inner.level);
        Assert.Equal(0.25f, back.inner.ratio);
        Assert.Equal(new[] { true, false, true }, back.inner.flags);
        Assert.Equal(9, back.map["stage_1"].level);
        Assert.Equal(2, back.list.Count);
        Assert.Equal(1.5f, back.list[0].ratio);
        Assert.Equal(2, back.list[1].level);
        Assert.Equal(new[] { 4, 5, 6 }, back.numbers);
        Assert.Equal("L", back.Label);
        // A peek must yield the same record as a load when the file is good.
        Assert.True(_store.TryPeek<Record>(KEY, FILE, out var peeked));
        Assert.Equal(9_000_000_000L, peeked!.coins);
    }

    [Fact]
    public void Missing_fields_keep_constructor_values_and_unknown_fields_are_ignored()
    {
        // The nested object is partial as well: level comes from the file as 4, while ratio stays
        // 10 and flags keeps its three entries. The unknown field holds an object, so a whole
        // subtree has to be skipped.
        WriteRaw("{\"SAVE_DATA\":{\"coins\":5,\"futureField\":{\"x\":1},\"inner\":{\"level\":4}}}");

        Assert.Equal(SaveLoadStatus.Ok, _store.TryLoad<Record>(KEY, FILE, out var r));
        Assert.Equal(5, r!.coins);
        Assert.Equal(1, r.version);
        Assert.Equal(4, r.inner.level);
        Assert.Equal(10f, r.inner.ratio);
        Assert.Equal(3, r.inner.flags.Length);
        Assert.Empty(r.map);
        Assert.Equal("label", r.Label);
    }

    [Fact]
    public void Saving_one_key_keeps_the_others_and_delete_key_removes_only_that_one()
    {
        Assert.True(_store.TrySave("a", new Inner { level = 1 }, FILE, out _));
        Assert.True(_store.TrySave("b", new Inner { level = 2 }, FILE, out _));
        // Saving "a" again must replace its value and leave "b" in place, so a save has to merge
        // into the file's existing content.
        Assert.True(_store.TrySave("a", new Inner { level = 3 }, FILE, out _));

        Assert.Equal(SaveLoadStatus.Ok, _store.TryLoad<Inner>("a", FILE, out var a));
        Assert.Equal(3, a!.level);
        Assert.True(_store.DeleteKey("b", FILE));
        Assert.False(_store.KeyExists("b", FILE));
        Assert.True(_store.KeyExists("a", FILE));
        // The file is still there but the key is gone, so the second delete reports that it
        // removed nothing.
        Assert.False(_store.DeleteKey("b", FILE));
    }

    [Theory]
    [InlineData(null, SaveLoadStatus.MissingFile)]
    [InlineData("{\"other\":{}}", SaveLoadStatus.MissingKey)]
    [InlineData("{\"SAVE_DATA\":null}", SaveLoadStatus.MissingKey)]
    [InlineData("not json at all", SaveLoadStatus.Unreadable)]
    [InlineData("{\"SAVE_DATA\":{\"coins\":5,\"ver", SaveLoadStatus.Unreadable)]
    [InlineData("[1,2,3]", SaveLoadStatus.Unreadable)]
    [InlineData("{\"SAVE_DATA\":42}", SaveLoadStatus.Unreadable)]
    [InlineData("{\"SAVE_DATA\":{\"coins\":\"many\"}}", SaveLoadStatus.Unreadable)]
    [InlineData("", SaveLoadStatus.Unreadable)]
    public void Load_tells_missing_file_missing_key_and_unreadable_apart(string? content, SaveLoadStatus expected)
    {
        // A null case writes no file at all, which differs from the empty-string case: that file
        // exists but is unreadable.
        if (content is not null) WriteRaw(content);

        // A peek finds nothing in any of them and reports nothing: the owner's load does that.
        Assert.False(_store.TryPeek<Record>(KEY, FILE, out var peeked));
        Assert.Null(peeked);
        // Must be checked before TryLoad, which logs an error for the unreadable cases.
        Assert.Empty(_host.Logs.Entries);
        Assert.Equal(expected, _store.TryLoad<Record>(KEY, FILE, out var value));
        Assert.Null(value);
        Assert.Equal(content is not null, _store.FileExists(FILE));
        // Unreadable cases are left out because the key may be present with a value of the wrong
        // shape, as in {"SAVE_DATA":42}.
        if (expected != SaveLoadStatus.Unreadable) Assert.False(_store.KeyExists(KEY, FILE));
        // A missing file or key is a normal state, such as a first run, and must not log an error;
        // unreadable content must.
        Assert.Equal(expected == SaveLoadStatus.Unreadable, _host.Logs.Count(LogLevel.Error) > 0);
    }

    [Fact]
    public void Stale_tmp_from_a_crash_is_ignored_on_load_and_replaced_by_the_next_save()
    {
        Assert.True(_store.TrySave(KEY, new Record { coins = 11 }, FILE, out _));
        // Plants a half-written temporary file beside a good save. Had the load picked it up, the
        // cut-off JSON would give Unreadable instead of Ok.
        WriteRaw("{\"SAVE_DATA\":{\"coi", FILE + ".tmp");

        Assert.Equal(SaveLoadStatus.Ok, _store.TryLoad<Record>(KEY, FILE, out var r));
        Assert.Equal(11, r!.coins);

        Assert.True(_store.TrySave(KEY, new Record { coins = 12 }, FILE, out _));
        // The save must leave no temporary file behind, even when one existed before it began.
        Assert.False(File.Exists(Path.Combine(_store.Root, FILE + ".tmp")));
        Assert.Equal(SaveLoadStatus.Ok, _store.TryLoad<Record>(KEY, FILE, out r));
        Assert.Equal(12, r!.coins);
    }

    [Fact]
    public void Failure_mid_write_reports_an_error_and_leaves_the_previous_file_readable()
    {
        Assert.True(_store.TrySave(KEY, new Record { coins = 1 }, FILE, out _));
        var before = Text();
        // Makes writes fail for this file and key until the hook is set back to null.
        _store.FailWritesFor = (file, key) => file == FILE && key == KEY;

        Assert.False(_store.TrySave(KEY, new Record { coins = 2 }, FILE, out var error));
        Assert.False(string.IsNullOrEmpty(error));
        Assert.True(_host.Logs.ContainsFragment(LogLevel.Error, "SaveStore.TrySave"));
        // Deleting a key changes the file too, so it meets the same forced failure and must report
        // false.
        Assert.False(_store.DeleteKey(KEY, FILE));

        _store.FailWritesFor = null;
        // Compares the whole text, so neither the failed save nor the failed delete may have
        // altered the file.
        Assert.Equal(before, Text());
        Assert.Equal(SaveLoadStatus.Ok, _store.TryLoad<Record>(KEY, FILE, out var r));
        Assert.Equal(1, r!.coins);
    }

    [Fact]
    public void An_unreadable_file_is_never_overwritten_and_moving_it_aside_keeps_its_bytes()
    {
        // Written and compared as bytes, because a round trip through text could replace invalid
        // sequences and hide a change.
        var garbage = new byte[] { 0x7B, 0x00, 0xFF, 0x22, 0x0A };
        File.WriteAllBytes(Path.Combine(_store.Root, FILE), garbage);

        Assert.False(_store.TrySave(KEY, new Record(), FILE, out var error));
        Assert.Contains("unreadable", error);
        Assert.Equal(garbage, File.ReadAllBytes(Path.Combine(_store.Root, FILE)));

        Assert.True(_store.TryMoveAside(FILE, out var first));
        Assert.Equal(garbage, File.ReadAllBytes(first!));
        // The moved file stays in the store's root, next to where it was.
        Assert.Equal(_store.Root, Path.GetDirectoryName(first));
        // The name ends in a stamp of eight digits, a dash and six digits. The $ means the first
        // file moved gets no further suffix.
        Assert.Matches(@"save\.kvs\.unreadable-\d{8}-\d{6}$", first);
        Assert.False(_store.FileExists(FILE));

        // A second damaged file within the same second gets its own name; neither is lost.
        File.WriteAllBytes(Path.Combine(_store.Root, FILE), garbage);
        Assert.True(_store.TryMoveAside(FILE, out var second));
        Assert.NotEqual(first, second);
        Assert.True(File.Exists(first));
        // The file has just been moved away, so there is nothing left to move and the path comes
        // back null.
        Assert.False(_store.TryMoveAside(FILE, out var none));
        Assert.Null(none);

        // Once the damaged file is out of the way, the same save that was refused above goes
        // through.
        Assert.True(_store.TrySave(KEY, new Record(), FILE, out _));
    }

    [Theory]
    [InlineData("discarded", true)]
    [InlineData("../x", false)]
    [InlineData("", false)]
    [InlineData("Old", false)]
    public void A_readable_file_moves_aside_under_its_tag_and_odd_tags_are_refused(string tag, bool moves)
    {
        Assert.True(_store.TrySave(KEY, new Record(), FILE, out _));

        Assert.Equal(moves, _store.TryMoveAside(FILE, tag, out var movedTo));

        // Either the file moved or it stayed: a refused tag must leave the save where it was.
        Assert.Equal(!moves, _store.FileExists(FILE));
        if (moves) Assert.Matches(@"save\.kvs\.discarded-\d{8}-\d{6}$", movedTo);
        else Assert.Null(movedTo);
        // One entry in either case shows that the move is a rename and not a copy, and that
        // nothing else is left in the root.
        Assert.Single(Directory.GetFileSystemEntries(_store.Root));
    }

    [Theory]
    [InlineData("../escape.kvs")]
    [InlineData("..")]
    [InlineData("sub/save.kvs")]
    [InlineData("sub\\save.kvs")]
    [InlineData("/tmp/abs.kvs")]
    [InlineData("")]
    [InlineData(".")]
    public void File_names_that_leave_the_root_are_refused_and_logged(string file)
    {
        // Each name goes through five operations, and all must refuse it: save, load, exists,
        // delete and move aside. A load reports MissingFile, so a caller sees a refused name as an
        // absent file.
        Assert.False(_store.TrySave(KEY, new Record(), file, out var error));
        Assert.False(string.IsNullOrEmpty(error));
        Assert.Equal(SaveLoadStatus.MissingFile, _store.TryLoad<Record>(KEY, file, out _));
        Assert.False(_store.FileExists(file));
        Assert.False(_store.DeleteFile(file));
        Assert.False(_store.TryMoveAside(file, out _));
        // Five refused calls give at least five errors, so the refusals are not silent even where
        // the return value looks like a plain absence.
        Assert.True(_host.Logs.Count(LogLevel.Error) >= 5);
        // Looks in the parent of the root, which is where "../escape.kvs" would have landed.
        Assert.Empty(Directory.GetFileSystemEntries(Path.GetDirectoryName(_store.Root)!, "escape*"));
        Assert.Empty(Directory.GetFileSystemEntries(_store.Root));
    }

    [Fact]
    public void Delete_file_removes_it_and_reports_whether_there_was_one()
    {
        Assert.True(_store.TrySave(KEY, new Record(), FILE, out _));
        Assert.True(_store.DeleteFile(FILE));
        Assert.False(_store.FileExists(FILE));
        Assert.False(_store.DeleteFile(FILE));
    }

    [Fact]
    public void Headless_worlds_save_into_a_temporary_root_that_goes_away()
    {
        string root;
        using (var host = new HeadlessHost())
        {
            root = host.World.SaveStore.Root;
            // Keeps test runs from writing into the folder that real saves use by default.
            Assert.NotEqual(Path.GetFullPath(SaveStore.DefaultRoot), root);
            Assert.True(host.World.SaveStore.TrySave(KEY, new Record(), FILE, out _));
        }
        Assert.False(Directory.Exists(root));
    }
}
