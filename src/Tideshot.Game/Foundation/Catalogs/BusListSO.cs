namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>The bus level table.</summary>
public sealed class BusListSO
{
    public List<BusStatSO> busList = new();

    /// <summary>The first entry with that level, in list order; null when there is none.</summary>
    public BusStatSO? GetByLevel(int level)
    {
        if (busList is null) return null;
        for (int i = 0; i < busList.Count; i++)
        {
            var e = busList[i];
            if (e is not null && e.level == level) return e;
        }
        return null;
    }
}
