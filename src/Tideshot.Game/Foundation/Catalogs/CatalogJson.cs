using System.Diagnostics.CodeAnalysis;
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
        if (!TryReadText(path, out var text, out var failure))
        {
            error = failure is FileNotFoundException or DirectoryNotFoundException ? "file not found" : "cannot read: " + failure.Message;
            return false;
        }
        return TryParse(text, out value, out error);
    }

    /// <summary>A content file's text, or the I/O failure that stopped the read (other exceptions pass).</summary>
    public static bool TryReadText(string path, out string text, [NotNullWhen(false)] out Exception? failure)
    {
        try
        {
            text = File.ReadAllText(path);
            failure = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            text = "";
            failure = e;
            return false;
        }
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
