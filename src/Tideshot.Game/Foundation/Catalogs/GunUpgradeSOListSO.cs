namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>The gun-upgrade level table.</summary>
public sealed class GunUpgradeSOListSO
{
    public List<GunUpgradeSO> list = new();

    /// <summary>The first entry with that level, in list order; null when there is none.</summary>
    public GunUpgradeSO? GetByLevel(int level) =>
        LevelTable.Find(list, level, static u => u.level);
}
