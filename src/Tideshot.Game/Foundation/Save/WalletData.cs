namespace Tideshot.Game.Foundation.Save;

/// <summary>The player's currencies.</summary>
public sealed class WalletData
{
    /// <summary>Coins.</summary>
    public long soft;

    /// <summary>Diamonds.</summary>
    public long hard;

    /// <summary>Earned mission stars; recounted from the progress records at every start.</summary>
    public int stars;
}
