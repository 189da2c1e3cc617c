using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>
/// Authored catalog JSON: public fields by their exact names, enums by member name (integers are
/// accepted too), comments and trailing commas allowed. Fields an entry leaves out keep their code
/// defaults.
/// </summary>
public static class CatalogJson
{
    /// <summary>Bound to the metadata compiled for the catalog classes alone: the reader walks their JSON members to find unknown fields.</summary>
    public static JsonSerializerOptions Options => CatalogJsonContext.Default.Options;

    /// <summary>A catalog file parsed as a JSON document, or the reason it cannot be (missing, unreadable, not JSON).</summary>
    public static bool TryReadDocument(string path, [NotNullWhen(true)] out JsonDocument? document, [NotNullWhen(false)] out string? error)
    {
        document = null;
        if (!TryReadText(path, out var text, out var failure))
        {
            error = failure is FileNotFoundException or DirectoryNotFoundException ? "file not found" : "cannot read: " + failure.Message;
            return false;
        }
        try
        {
            document = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            error = null;
            return true;
        }
        catch (JsonException e)
        {
            error = "invalid JSON" + (e.LineNumber is long line ? " at line " + (line + 1) : "") + ": " + e.Message;
            return false;
        }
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
}
