namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>A gun's grade: which chest pool holds it.</summary>
public enum ItemRarity
{
    Normal = 0,
    Rare = 1,
    Epic = 2,
    Legendary = 3,
}
