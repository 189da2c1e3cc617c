namespace Tideshot.Game.Foundation.Save;

/// <summary>The result of opening one chest; made by <see cref="SaveManager.TryOpenChest"/>, shown by the opening screen.</summary>
public sealed class ChestOpenResult
{
    public string? chestId;

    /// <summary>Sprite name of the closed chest.</summary>
    public string? chestClosedSprite;

    /// <summary>Sprite name of the opened chest.</summary>
    public string? chestOpenSprite;

    /// <summary>Coins drawn for this opening, already in the wallet.</summary>
    public int gold;

    /// <summary>Diamonds drawn for this opening, already in the wallet.</summary>
    public int dia;

    public List<ChestDrop> drops = new();
}
