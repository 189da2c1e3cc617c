using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Lobby.Upgrade;
using Tideshot.Platform;

namespace Tideshot.Game.Tests.Lobby.Loadout;

/// <summary>
/// Stands in for the lobby's wallet as its rules have it: balances live in the save, a coin or diamond
/// spend goes through the save manager (which raises all three) and then raises the spent currency again.
/// Every notification lands in <see cref="Timeline"/> as "wallet Soft" and so on.
/// </summary>
internal sealed class FakeUpgradeWallet : Component, IUpgradeWallet, IWalletNotifier
{
    public List<string> Timeline = new();

    public event Action<CurrencyType, long>? OnBalanceChanged;

    protected override void OnCreate()
    {
        UpgradeWallet.Instance = this;
        LobbyServices.Wallet = this;
    }

    public long GetInvenItem(CurrencyType type)
    {
        var w = SaveManager.Instance?.Data?.wallet;
        if (w is null) return 0;
        return type switch
        {
            CurrencyType.Soft => w.soft,
            CurrencyType.Hard => w.hard,
            CurrencyType.Star => w.stars,
            _ => 0,
        };
    }

    public (bool success, long shortfall) TrySpendWithShortfall(CurrencyType type, long amount)
    {
        long balance = GetInvenItem(type);
        if (amount <= 0) return (true, 0);
        if (balance < amount) return (false, amount - balance);
        var save = SaveManager.Instance!;
        bool ok = type switch
        {
            CurrencyType.Soft => save.SpendSoft(amount),
            CurrencyType.Hard => save.SpendHard(amount),
            _ => false,
        };
        if (!ok) return (false, amount);
        RaiseChanged(type);
        return (true, 0);
    }

    public void RaiseAll()
    {
        RaiseChanged(CurrencyType.Soft);
        RaiseChanged(CurrencyType.Hard);
        RaiseChanged(CurrencyType.Star);
    }

    private void RaiseChanged(CurrencyType type)
    {
        Timeline.Add("wallet " + type);
        OnBalanceChanged?.Invoke(type, GetInvenItem(type));
    }
}
