namespace Tideshot.Game.Foundation.Save;

/// <summary>Gun-upgrade stats: used for the totals the battle reads and for the bought base.</summary>
public sealed class GunUpgradeData
{
    public int level = 1;

    /// <summary>Star requirement copied from the level's catalog entry.</summary>
    public int starCount;

    /// <summary>Base damage of a shot.</summary>
    public int attackPower;

    /// <summary>Percent of shot damage returned as health.</summary>
    public int lifeStealRatio;
}
