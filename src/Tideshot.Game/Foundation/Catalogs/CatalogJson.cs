using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>
/// Reads authored catalog JSON into the catalog classes: public fields by their exact names,
/// enums by member name (integers are accepted too), comments and trailing commas allowed.
/// Fields an entry leaves out keep their code defaults.
/// </summary>
public static class CatalogJson
{
    public static readonly JsonSerializerOptions Options = CreateOptions();

    public static bool TryRead<T>(string path, out T? value, out string? error) where T : class
    {
        value = null;
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e is FileNotFoundException or DirectoryNotFoundException ? "file not found" : "cannot read: " + e.Message;
            return false;
        }
        return TryParse(text, out value, out error);
    }

    public static bool TryParse<T>(string json, out T? value, out string? error) where T : class
    {
        value = null;
        error = null;
        try
        {
            value = JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (JsonException e)
        {
            error = "invalid JSON" + (e.LineNumber is long line ? " at line " + (line + 1) : "") + ": " + e.Message;
            return false;
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or NotSupportedException or ArgumentException)
        {
            error = "invalid content: " + e.Message;
            return false;
        }
        if (value is null)
        {
            error = "the file holds no catalog (null)";
            return false;
        }
        return true;
    }

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    private static JsonSerializerOptions CreateOptions()
    {
        var o = new JsonSerializerOptions
        {
            IncludeFields = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            WriteIndented = true,
        };
        o.Converters.Add(new JsonStringEnumConverter());
        return o;
    }
}
