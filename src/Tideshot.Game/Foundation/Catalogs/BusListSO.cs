namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>The bus level table.</summary>
public sealed class BusListSO
{
    public List<BusStatSO> busList = new();

    /// <summary>The first entry with that level, in list order; null when there is none.</summary>
    public BusStatSO? GetByLevel(int level) =>
        LevelTable.Find(busList, level, static b => b.level);
}
