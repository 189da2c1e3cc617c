namespace Tideshot.Platform.Storage;

/// <summary>Save files are plain names inside the store's root; anything that could point elsewhere is refused.</summary>
internal static class SaveFileName
{
    private static readonly char[] Invalid = Path.GetInvalidFileNameChars();

    /// <summary>Null when the name is acceptable, else why it is not.</summary>
    public static string? Problem(string? file)
    {
        if (string.IsNullOrWhiteSpace(file)) return "the file name is empty";
        if (file.Contains("..", StringComparison.Ordinal)) return "the file name \"" + file + "\" contains \"..\"";
        if (file.IndexOf('/') >= 0 || file.IndexOf('\\') >= 0 || file.IndexOfAny(Invalid) >= 0)
            return "the file name \"" + file + "\" contains a directory separator or an invalid character";
        if (file == "." || Path.IsPathRooted(file)) return "the file name \"" + file + "\" is not a plain name";
        return null;
    }
}
