using Tideshot.Game.Foundation.Catalogs;

namespace Tideshot.Game.Foundation.Save;

/// <summary>One revealed drop of an opened chest: gun parts, or the chest's coins or diamonds.</summary>
public struct ChestDrop
{
    public ChestDropKind kind;

    /// <summary>The gun's name; "" for coins and diamonds.</summary>
    public string gunId;

    public ItemRarity rarity;

    /// <summary>Parts rolled for the gun, or the coins or diamonds granted.</summary>
    public int amount;

    /// <summary>Some parts became coins.</summary>
    public bool willConvert;

    public long convertToSoft;

    public int beforeFragments;

    public int afterFragments;

    public int overflowFragments;

    /// <summary>Sprite name of the drop's icon.</summary>
    public string? icon;
}
