namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>The lookup shared by the level tables (bus levels, gun-upgrade levels).</summary>
internal static class LevelTable
{
    /// <summary>The first entry with that level, in list order; null when there is none.</summary>
    public static T? Find<T>(List<T>? entries, int level, Func<T, int> levelOf) where T : class
    {
        if (entries is null) return null;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e is not null && levelOf(e) == level) return e;
        }
        return null;
    }
}
