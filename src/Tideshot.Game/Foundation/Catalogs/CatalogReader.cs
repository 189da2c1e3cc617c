using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>
/// Reads a catalog file entry by entry, so that a broken entry costs only itself. Each entry's JSON
/// is checked first for what binding would take without a word: unknown (misspelt) fields, repeated
/// keys, numbers too large for their field and required fields left out.
/// </summary>
internal sealed class CatalogReader
{
    private readonly CatalogValidator _v;
    private readonly string _folder;

    public CatalogReader(CatalogValidator v, string folder)
    {
        _v = v;
        _folder = folder;
    }

    /// <summary>
    /// The file's list, one slot per authored entry in order: a rejected entry leaves null in its
    /// slot, so later checks still name entries by their authored index. Null when the file holds no
    /// usable list (logged).
    /// </summary>
    public List<T?>? ReadList<T>(string file, Type rootType, string listName, string? idField, params string[] required) where T : class
    {
        if (!CatalogJson.TryReadDocument(Path.Combine(_folder, file), out var doc, out var error))
        {
            _v.Error(file, "(file)", "(all)", error + "; the catalog is empty.");
            return null;
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                _v.Error(file, "(file)", "(all)", "the file must hold an object; the catalog is empty.");
                return null;
            }
            var rootInfo = CatalogJson.Options.GetTypeInfo(rootType);
            JsonElement list = default;
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var p in root.EnumerateObject())
            {
                if (!seen.Add(p.Name)) _v.Warn(file, "(file)", p.Name, "repeated key; the last value is used.");
                if (p.NameEquals(listName)) list = p.Value;
                else if (Member(rootInfo, p.Name) is null) _v.Warn(file, "(file)", p.Name, "unknown field; it is ignored.");
            }
            if (list.ValueKind != JsonValueKind.Array)
            {
                _v.Error(file, "(file)", listName, $"no \"{listName}\" list; the catalog is empty.");
                return null;
            }
            var entries = new List<T?>();
            int index = 0;
            foreach (var e in list.EnumerateArray()) entries.Add(ReadEntry<T>(file, listName, index++, e, idField, required));
            return entries;
        }
    }

    private T? ReadEntry<T>(string file, string listName, int index, JsonElement e, string? idField, string[] required) where T : class
    {
        string? id = idField is not null && e.ValueKind == JsonValueKind.Object && e.TryGetProperty(idField, out var idValue)
            && idValue.ValueKind == JsonValueKind.String ? idValue.GetString() : null;
        string label = id is null ? $"{listName}[{index}]" : CatalogValidator.Label(listName, index, id);
        if (e.ValueKind != JsonValueKind.Object)
        {
            _v.Error(file, label, "(entry)", "not an object; the entry is left out.");
            return null;
        }
        var info = CatalogJson.Options.GetTypeInfo(typeof(T));
        if (!CheckObject(file, label, e, info, "")) return null;
        foreach (var field in required)
        {
            if (e.TryGetProperty(field, out _)) continue;
            _v.Error(file, label, field, "missing; the entry is left out.");
            return null;
        }
        try
        {
            return e.Deserialize((JsonTypeInfo<T>)info);
        }
        catch (JsonException x)
        {
            _v.Error(file, label, FieldOf(x.Path), CatalogValueText.Problem(e, info, x.Path) + "; the entry is left out.");
        }
        catch (Exception x) when (x is InvalidOperationException or FormatException or NotSupportedException or ArgumentException)
        {
            _v.Error(file, label, "(entry)", "cannot be read (" + x.Message + "); the entry is left out.");
        }
        return null;
    }

    /// <summary>Warns about unknown fields and repeated keys; false when a value cannot work.</summary>
    private bool CheckObject(string file, string label, JsonElement obj, JsonTypeInfo info, string prefix)
    {
        bool ok = true;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in obj.EnumerateObject())
        {
            string field = prefix + p.Name;
            if (!seen.Add(p.Name)) _v.Warn(file, label, field, "repeated key; the last value is used.");
            var member = Member(info, p.Name);
            if (member is null)
            {
                _v.Warn(file, label, field, "unknown field; it is ignored.");
                continue;
            }
            // Values read by a converter of their own (names, vectors) are checked when they are bound.
            if (member.CustomConverter is null) ok &= CheckValue(file, label, p.Value, member.PropertyType, field);
        }
        return ok;
    }

    private bool CheckValue(string file, string label, JsonElement value, Type type, string field)
    {
        if (type == typeof(float) && value.ValueKind == JsonValueKind.Number
            && (!value.TryGetSingle(out var f) || !float.IsFinite(f)))
        {
            _v.Error(file, label, field, $"{value.GetRawText()} is too large for a number; the entry is left out.");
            return false;
        }
        var info = CatalogJson.Options.GetTypeInfo(type);
        if (info.Kind == JsonTypeInfoKind.Object && value.ValueKind == JsonValueKind.Object)
            return CheckObject(file, label, value, info, field + ".");
        if (info.Kind != JsonTypeInfoKind.Enumerable || info.ElementType is null || value.ValueKind != JsonValueKind.Array) return true;
        bool ok = true;
        int i = 0;
        foreach (var item in value.EnumerateArray()) ok &= CheckValue(file, label, item, info.ElementType, $"{field}[{i++}]");
        return ok;
    }

    internal static JsonPropertyInfo? Member(JsonTypeInfo info, string name)
    {
        var members = info.Properties;
        for (int i = 0; i < members.Count; i++)
            if (string.Equals(members[i].Name, name, StringComparison.Ordinal)) return members[i];
        return null;
    }

    /// <summary>"$.missions[1].type" as "missions[1].type"; the entry itself as "(entry)".</summary>
    private static string FieldOf(string? path) =>
        path is null || path.Length <= 2 || !path.StartsWith("$.", StringComparison.Ordinal) ? "(entry)" : path[2..];
}
