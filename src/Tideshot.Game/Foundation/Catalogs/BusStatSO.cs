namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>One bus level.</summary>
public sealed class BusStatSO
{
    public int level;

    /// <summary>Stars that must be held to buy the next level (compared, not spent).</summary>
    public int starCount;

    /// <summary>Price of the next level.</summary>
    public int nextLevelCost;

    public float maxHP;

    public float moveSpeed;

    public float healAmount;
}
