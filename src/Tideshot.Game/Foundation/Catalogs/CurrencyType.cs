namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>The three balances of the wallet.</summary>
public enum CurrencyType
{
    /// <summary>Coins.</summary>
    Soft = 0,
    /// <summary>Diamonds.</summary>
    Hard = 1,
    /// <summary>Earned mission stars.</summary>
    Star = 2,
}
