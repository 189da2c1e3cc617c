using Tideshot.Game.Foundation.Catalogs;

namespace Tideshot.Game.Lobby.Upgrade;

/// <summary>The wallet as the upgrade panels use it: read a balance, pay a price, hear of changes.</summary>
public interface IUpgradeWallet
{
    /// <summary>Raised with a currency and its new balance.</summary>
    event Action<CurrencyType, long>? OnBalanceChanged;

    long GetInvenItem(CurrencyType type);

    /// <summary>Spends only when the balance covers the amount; the shortfall is what was missing.</summary>
    (bool success, long shortfall) TrySpendWithShortfall(CurrencyType type, long amount);
}
