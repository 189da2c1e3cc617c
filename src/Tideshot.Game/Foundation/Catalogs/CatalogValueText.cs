/*
 * Puts a failed JSON binding into words as the authored text followed by what the field accepts.
 * Problem has TryFollow walk the error path, stepping through the entry's JSON and the class
 * metadata together, then passes the type it ends on to Expected. A path that cannot be followed
 * to its end gives only "cannot be read".
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>Words a value that could not be bound: the authored text and what the field takes.</summary>
internal static class CatalogValueText
{
    private const int MAX_SHOWN = 40;

    /// <summary>For example "\"Mythic\" is not one of Normal, Rare, Epic, Legendary".</summary>
    public static string Problem(JsonElement entry, JsonTypeInfo info, string? path)
    {
        if (!TryFollow(entry, info.Type, path, out var value, out var type)) return "cannot be read";
        // The raw text keeps JSON quotes, so an authored "3" in an int field reads differently
        // from a bare 3.
        var raw = value.GetRawText();
        if (raw.Length > MAX_SHOWN) raw = raw[..MAX_SHOWN] + "…";
        return raw + " is not " + Expected(type);
    }

    private static string Expected(Type type)
    {
        // Unwrapped first, so an int? field is worded like an int.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsEnum) return "one of " + string.Join(", ", Enum.GetNames(type));
        if (type == typeof(int)) return "a whole number in the 32-bit range";
        if (type == typeof(float)) return "a number";
        if (type == typeof(string)) return "a string";
        if (type == typeof(bool)) return "true or false";
        if (type == typeof(Vector2)) return "a 2D vector [x, y]";
        // Chests and themes inside other entries are written by name.
        if (type == typeof(ChestSO) || type == typeof(BackgroundThemeSO)) return "a name";
        // Metadata decides only for types not named above; every kind other than a list is worded
        // as an object.
        return CatalogJson.Options.GetTypeInfo(type).Kind == JsonTypeInfoKind.Enumerable ? "a list" : "an object";
    }

    /// <summary>Walks a binding error's path ("$.a[1].b") through the entry's JSON and its class.</summary>
    private static bool TryFollow(JsonElement entry, Type rootType, string? path, out JsonElement value, out Type type)
    {
        value = entry;
        type = rootType;
        if (path is null || !path.StartsWith('$')) return false;
        // Starts past the '$', so the path "$" alone yields the entry itself.
        int i = 1;
        while (i < path.Length)
        {
            var info = CatalogJson.Options.GetTypeInfo(type);
            if (path[i] == '.')
            {
                // For "$.a[1].b" the name ends at '[', giving "a"; the next rounds take index 1,
                // then "b".
                int end = i + 1;
                while (end < path.Length && path[end] != '.' && path[end] != '[') end++;
                var name = path[(i + 1)..end];
                var member = CatalogReader.Member(info, name);
                // The lookup overwrites value even when it fails, so the outputs mean something
                // only when true is returned.
                if (member is null || value.ValueKind != JsonValueKind.Object || !value.TryGetProperty(name, out value)) return false;
                type = member.PropertyType;
                i = end;
            }
            else if (path[i] == '[')
            {
                int close = path.IndexOf(']', i);
                // A quoted key in brackets is not an integer, so such a path ends here as
                // unreadable.
                if (close < 0 || !int.TryParse(path.AsSpan(i + 1, close - i - 1), out var index)) return false;
                if (info.ElementType is null || value.ValueKind != JsonValueKind.Array || index >= value.GetArrayLength()) return false;
                value = value[index];
                type = info.ElementType;
                i = close + 1;
            }
            else
            {
                return false;
            }
        }
        return true;
    }
}
