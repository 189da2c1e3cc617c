namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>Finds the content folder: next to the executable, else by walking up to the repository root.</summary>
public static class ContentLocator
{
    public const string CONTENT_FOLDER = "content";

    /// <summary>The content folder, or null when none holds a catalog directory.</summary>
    public static string? FindContentRoot()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, CONTENT_FOLDER);
        if (HoldsCatalogs(beside)) return beside;
        return WalkUp(AppContext.BaseDirectory) ?? WalkUp(Directory.GetCurrentDirectory());
    }

    private static string? WalkUp(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, CONTENT_FOLDER);
            if (HoldsCatalogs(candidate)) return candidate;
        }
        return null;
    }

    private static bool HoldsCatalogs(string contentRoot) =>
        Directory.Exists(Path.Combine(contentRoot, CatalogFiles.FOLDER));
}
