namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>One gun. The percent bonuses apply to the bus and gun totals while it is equipped.</summary>
public sealed class GunSO
{
    /// <summary>The gun's id.</summary>
    public string? gunName;

    public ItemRarity grade = ItemRarity.Normal;

    /// <summary>Displayed power.</summary>
    public int totalPower;

    public int attackPower;

    public int lifeStealRatio;

    public int hpUp;

    public int speedUp;

    public int healAmount;

    /// <summary>Sprite name of the gun's picture.</summary>
    public string? gunSprite;

    /// <summary>Animation variant handed to the battle buddy.</summary>
    public int type;
}
