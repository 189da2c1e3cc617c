namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>One gun-upgrade level.</summary>
public sealed class GunUpgradeSO
{
    public int level;

    /// <summary>Stars that must be held to buy the next level (compared, not spent).</summary>
    public int starCount;

    /// <summary>Price of the next level.</summary>
    public int nextLevelCost;

    public int attackPower;

    public int lifeStealRatio;
}
