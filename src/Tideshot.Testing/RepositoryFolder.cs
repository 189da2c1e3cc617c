namespace Tideshot.Testing;

/// <summary>The checkout the running tests or benchmarks were built in, found above their binaries.</summary>
public static class RepositoryFolder
{
    /// <summary>The folder holding the solution file; null when the binaries run outside a checkout.</summary>
    public static string? Root { get; } = Find();

    /// <summary>The checkout's folder; fails when the binaries run outside one.</summary>
    public static string Required => Root ?? throw new DirectoryNotFoundException("no repository above " + AppContext.BaseDirectory);

    private static string? Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tideshot.slnx"))) return dir.FullName;
        return null;
    }
}
