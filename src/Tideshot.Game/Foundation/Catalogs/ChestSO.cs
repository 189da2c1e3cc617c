namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>One kind of chest: its pictures, unlock time, coin and diamond ranges and gun rolls.</summary>
public sealed class ChestSO
{
    /// <summary>Sprite name of the closed chest.</summary>
    public string? ChestSprite;

    /// <summary>Sprite name of the opened chest.</summary>
    public string? OpenChestSprite;

    /// <summary>The chest's id, stored in the slot and shown.</summary>
    public string? ChestName;

    /// <summary>Unlock time in seconds; negative counts as 0.</summary>
    public int OpenTime;

    public int GoldPercentageMin;

    /// <summary>Most coins; both ends of the range can be drawn.</summary>
    public int GoldPercentageMax;

    public int DiaPercentageMin;

    public int DiaPercentageMax;

    /// <summary>Percent chance of a perfect gun roll.</summary>
    public int PerfectItemPercentage = 5;

    /// <summary>Authored, read by nothing.</summary>
    public int CurretnPartsAppearPercentage = 95;

    public int NormalItemCount;

    public int RareItemCount;

    public int EpicItemCount;

    public int LegendaryItemCount;
}
