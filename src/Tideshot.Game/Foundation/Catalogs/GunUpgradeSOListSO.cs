namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>The gun-upgrade level table.</summary>
public sealed class GunUpgradeSOListSO
{
    public List<GunUpgradeSO> list = new();

    /// <summary>The first entry with that level, in list order; null when there is none.</summary>
    public GunUpgradeSO? GetByLevel(int level)
    {
        if (list is null) return null;
        for (int i = 0; i < list.Count; i++)
        {
            var e = list[i];
            if (e is not null && e.level == level) return e;
        }
        return null;
    }
}
