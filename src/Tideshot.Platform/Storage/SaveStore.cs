using System.Buffers;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tideshot.Platform.Devices;
using Tideshot.Platform.Logging;

namespace Tideshot.Platform.Storage;

/// <summary>
/// Key-value save files: each file is one JSON object from keys to values, so several keys can share
/// a file and saving one keeps the others. Writes go to "&lt;file&gt;.tmp", are flushed to disk and then
/// renamed over the original, so a crash mid-write leaves the previous file whole. A file that exists
/// but cannot be parsed is reported as unreadable and never overwritten: the caller moves it aside.
/// Nothing here throws; failures are logged and reported.
/// </summary>
public sealed class SaveStore
{
    private const string TMP_SUFFIX = ".tmp";
    private const string UNREADABLE_TAG = "unreadable";

    public SaveStore(string rootDirectory)
    {
        string root;
        try
        {
            root = Path.GetFullPath(rootDirectory);
        }
        catch (Exception e)
        {
            root = DefaultRoot;
            Log.Error("SaveStore : invalid root \"" + rootDirectory + "\" (" + e.Message + "); using " + root);
        }
        Root = root;
    }

    public string Root { get; }

    public static string DefaultRoot => DataFolder.Path;

    /// <summary>Dates the names of files moved aside.</summary>
    public IUtcClock Clock { get; set; } = new SystemUtcClock();

    /// <summary>Test seam: (file, key) =&gt; true makes that write fail part-way, as a full disk would.</summary>
    public Func<string, string, bool>? FailWritesFor { get; set; }

    public bool FileExists(string file)
    {
        if (!CheckName("SaveStore.FileExists", file, out _)) return false;
        return File.Exists(PathOf(file));
    }

    public bool KeyExists(string key, string file)
    {
        if (key is null) return false;
        if (Read("SaveStore.KeyExists", file, out var root) != SaveLoadStatus.Ok) return false;
        return root!.TryGetPropertyValue(key, out var node) && node is not null;
    }

    public SaveLoadStatus TryLoad<T>(string key, string file, out T? value) where T : class, ISaveRecord<T> => Load(key, file, out value, quiet: false);

    /// <summary>
    /// Loads a record without reporting anything: a look ahead at a file whose owner loads it later and
    /// reports its faults then. True only for a readable record.
    /// </summary>
    public bool TryPeek<T>(string key, string file, out T? value) where T : class, ISaveRecord<T> =>
        Load(key, file, out value, quiet: true) == SaveLoadStatus.Ok;

    private SaveLoadStatus Load<T>(string key, string file, out T? value, bool quiet) where T : class, ISaveRecord<T>
    {
        value = null;
        if (key is null)
        {
            if (!quiet) Log.Error("SaveStore.TryLoad : the key is null.");
            return SaveLoadStatus.MissingKey;
        }
        var status = Read("SaveStore.TryLoad", file, out var root, quiet);
        if (status != SaveLoadStatus.Ok) return status;
        if (!root!.TryGetPropertyValue(key, out var node) || node is null) return SaveLoadStatus.MissingKey;
        try
        {
            value = node.Deserialize(SaveJson.Of<T>.Info);
        }
        catch (Exception e)
        {
            value = null;
            if (!quiet) Log.Error("SaveStore.TryLoad : \"" + key + "\" in " + file + " is not a " + typeof(T).Name + " (" + e.Message + ")");
            return SaveLoadStatus.Unreadable;
        }
        return value is null ? SaveLoadStatus.MissingKey : SaveLoadStatus.Ok;
    }

    public bool TrySave<T>(string key, T value, string file, out string? error) where T : class, ISaveRecord<T>
    {
        const string where = "SaveStore.TrySave";
        if (!CheckName(where, file, out error)) return false;
        if (key is null || value is null)
        {
            error = key is null ? "the key is null" : "the value for \"" + key + "\" is null";
            Log.Error(where + " : " + error + " (" + file + ")");
            return false;
        }

        var status = Read(where, file, out var root);
        if (status == SaveLoadStatus.Unreadable)
        {
            error = file + " exists but is unreadable; move it aside before saving";
            Log.Error(where + " : " + error);
            return false;
        }
        root ??= new JsonObject();

        JsonNode? node;
        try
        {
            node = JsonSerializer.SerializeToNode(value, SaveJson.Of<T>.Info);
        }
        catch (Exception e)
        {
            error = "cannot serialize \"" + key + "\" (" + e.Message + ")";
            Log.Error(where + " : " + error);
            return false;
        }
        root[key] = node;
        return WriteAtomically(where, file, key, root, out error);
    }

    public bool DeleteKey(string key, string file)
    {
        const string where = "SaveStore.DeleteKey";
        if (key is null) return false;
        if (Read(where, file, out var root) != SaveLoadStatus.Ok) return false;
        if (!root!.Remove(key)) return false;
        return WriteAtomically(where, file, key, root, out _);
    }

    public bool DeleteFile(string file)
    {
        if (!CheckName("SaveStore.DeleteFile", file, out _)) return false;
        var path = PathOf(file);
        try
        {
            DeleteQuietly(path + TMP_SUFFIX);
            if (!File.Exists(path)) return false;
            File.Delete(path);
            return true;
        }
        catch (Exception e)
        {
            Log.Error("SaveStore.DeleteFile : cannot delete " + path + " (" + e.Message + ")");
            return false;
        }
    }

    /// <summary>
    /// Renames the file to "&lt;file&gt;.unreadable-yyyyMMdd-HHmmss" (UTC, with "-n" when taken) beside it,
    /// so a damaged save is kept for inspection while a fresh one takes its name.
    /// </summary>
    public bool TryMoveAside(string file, out string? movedTo) => TryMoveAside(file, UNREADABLE_TAG, out movedTo);

    /// <summary>
    /// The same with another word in the name ("&lt;file&gt;.&lt;tag&gt;-yyyyMMdd-HHmmss"), for a readable
    /// file the caller replaces but must not destroy. The tag is a word of lower-case letters.
    /// </summary>
    public bool TryMoveAside(string file, string tag, out string? movedTo)
    {
        const string where = "SaveStore.TryMoveAside";
        movedTo = null;
        if (!CheckName(where, file, out _)) return false;
        if (!IsPlainWord(tag))
        {
            Log.Error(where + " : the tag \"" + tag + "\" is not a plain word; refused.");
            return false;
        }
        var path = PathOf(file);
        if (!File.Exists(path)) return false;

        var now = new DateTime(Math.Clamp(Clock.UtcNowTicks, 0L, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
        var stem = path + "." + tag + "-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (int n = 0; n < 1000; n++)
        {
            var target = n == 0 ? stem : stem + "-" + n.ToString(CultureInfo.InvariantCulture);
            if (File.Exists(target) || Directory.Exists(target)) continue;
            try
            {
                File.Move(path, target, overwrite: false);
                movedTo = target;
                Log.Warning(where + " : moved " + path + " to " + target);
                return true;
            }
            catch (IOException) when (File.Exists(target) && File.Exists(path))
            {
                // Taken between the check and the move; try the next suffix.
            }
            catch (Exception e)
            {
                Log.Error(where + " : cannot move " + path + " aside (" + e.Message + ")");
                return false;
            }
        }
        Log.Error(where + " : no free name to move " + path + " aside");
        return false;
    }

    private string PathOf(string file) => Path.Combine(Root, file);

    private static bool IsPlainWord(string? tag)
    {
        if (string.IsNullOrEmpty(tag)) return false;
        foreach (char c in tag)
            if (!char.IsAsciiLetterLower(c)) return false;
        return true;
    }

    private static bool CheckName(string where, string file, out string? error)
    {
        error = SaveFileName.Problem(file);
        if (error is null) return true;
        Log.Error(where + " : " + error + "; refused.");
        return false;
    }

    /// <summary>Parses the whole file as a JSON object; a stale .tmp beside it plays no part.</summary>
    private SaveLoadStatus Read(string where, string file, out JsonObject? root, bool quiet = false)
    {
        root = null;
        if (quiet ? SaveFileName.Problem(file) is not null : !CheckName(where, file, out _)) return SaveLoadStatus.MissingFile;
        var path = PathOf(file);
        if (!File.Exists(path)) return SaveLoadStatus.MissingFile;
        try
        {
            var bytes = File.ReadAllBytes(path);
            var span = bytes.AsSpan();
            if (span.Length >= 3 && span[0] == 0xEF && span[1] == 0xBB && span[2] == 0xBF) span = span[3..];
            var node = JsonNode.Parse(span);
            if (node is not JsonObject obj)
            {
                if (!quiet) Log.Error(where + " : " + path + " is unreadable (not a JSON object)");
                return SaveLoadStatus.Unreadable;
            }
            _ = obj.Count; // materialises the properties, so duplicate keys fail here and not later
            root = obj;
            return SaveLoadStatus.Ok;
        }
        catch (Exception e)
        {
            if (!quiet) Log.Error(where + " : " + path + " is unreadable (" + e.Message + ")");
            return SaveLoadStatus.Unreadable;
        }
    }

    private bool WriteAtomically(string where, string file, string key, JsonObject root, out string? error)
    {
        error = null;
        var path = PathOf(file);
        var tmp = path + TMP_SUFFIX;
        try
        {
            var buffer = new ArrayBufferWriter<byte>();
            using (var json = new Utf8JsonWriter(buffer)) root.WriteTo(json);
            var bytes = buffer.WrittenSpan;
            Directory.CreateDirectory(Root);
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                if (FailWritesFor is { } fail && fail(file, key))
                {
                    stream.Write(bytes[..(bytes.Length / 2)]);
                    stream.Flush(flushToDisk: true);
                    throw new IOException("simulated write failure");
                }
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
            return true;
        }
        catch (Exception e)
        {
            DeleteQuietly(tmp);
            error = "cannot write " + path + " (" + e.Message + ")";
            Log.Error(where + " : " + error);
            return false;
        }
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception)
        {
            // A leftover temporary file is harmless: loads ignore it and the next save replaces it.
        }
    }
}
