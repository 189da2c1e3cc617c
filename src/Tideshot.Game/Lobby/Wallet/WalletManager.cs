using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Platform;

namespace Tideshot.Game.Lobby.Wallet;

/// <summary>
/// The one way the lobby reads and spends the three currencies and hears that a balance changed. It holds
/// no balance and writes none: every balance lives in the save's wallet, the save manager is its one writer,
/// and every change is saved at once. One per world: a later instance destroys its own object.
/// </summary>
public sealed class WalletManager : Component, IWalletNotifier
{
    /// <summary>Balances typed in by hand; only <see cref="Apply"/> reads them.</summary>
    internal long soft;
    internal long hard;
    internal int stars;

    /// <summary>
    /// Kept as authored but deliberately unread: copying the typed-in balances over the save at every start
    /// would replace the player's wallet with zeros.
    /// </summary>
    internal bool applyOnStart = true;

    /// <summary>Authored, unread.</summary>
    internal bool applyWheneverChangedInPlayMode;

    /// <summary>Receives the currency and its new balance, read from the save at that moment.</summary>
    public event Action<CurrencyType, long>? OnBalanceChanged;

    public static WalletManager? Instance => Singletons.Of<WalletManager>();

    protected override void OnCreate()
    {
        if (!World.Singletons.Claim(this)) return;
        World.Singletons.Replace<IWalletNotifier>(this);
        DontDestroyOnLoad(GameObject);
    }

    /// <summary>Listeners that subscribed before the save was loaded catch up here.</summary>
    protected override void OnStart() => RaiseAll();

    public long GetInvenItem(CurrencyType type)
    {
        var w = WalletRecord();
        if (w is null) return 0;
        return type switch
        {
            CurrencyType.Soft => w.soft,
            CurrencyType.Hard => w.hard,
            CurrencyType.Star => w.stars,
            _ => 0,
        };
    }

    public bool CanAfford(CurrencyType type, long amount) => amount >= 0 && GetInvenItem(type) >= amount;

    /// <summary>Spends all or nothing; a Soft or Hard spend notifies four times, a Star spend once.</summary>
    public bool TrySpend(CurrencyType type, long amount)
    {
        var save = LiveSave();
        if (save is null) return false;
        if (amount <= 0) return true;
        switch (type)
        {
            case CurrencyType.Star:
                if (!save.SpendStars(amount)) return false;
                RaiseChanged(CurrencyType.Star);
                return true;
            case CurrencyType.Hard:
                if (!save.SpendHard(amount)) return false;
                RaiseChanged(CurrencyType.Hard);
                return true;
            case CurrencyType.Soft:
                if (!save.SpendSoft(amount)) return false;
                RaiseChanged(CurrencyType.Soft);
                return true;
            default:
                return false;
        }
    }

    /// <summary>A spend that also says how much was missing; a refused spend changes nothing and notifies no one.</summary>
    public (bool success, long shortfall) TrySpendWithShortfall(CurrencyType type, long amount)
    {
        long balance = GetInvenItem(type);
        if (amount <= 0) return (true, 0);
        if (balance < amount) return (false, amount - balance);
        return TrySpend(type, amount) ? (true, 0) : (false, amount);
    }

    public void Add(CurrencyType type, long amount)
    {
        var save = LiveSave();
        if (amount <= 0 || save is null) return;
        switch (type)
        {
            case CurrencyType.Star:
                if (!save.AddStars(amount)) return;
                break;
            case CurrencyType.Hard:
                save.AddHard(amount);
                break;
            case CurrencyType.Soft:
                save.AddSoft(amount);
                break;
            default:
                return;
        }
        RaiseChanged(type);
    }

    /// <summary>The hand-typed balances over the save's wallet ("Apply Now"); no code calls it.</summary>
    public void Apply()
    {
        var save = LiveSave();
        if (save is null || !save.ReplaceBalances(soft, hard, stars)) return;
        RaiseAll();
    }

    public void RaiseChanged(CurrencyType type) => OnBalanceChanged?.Invoke(type, GetInvenItem(type));

    public void RaiseAll()
    {
        RaiseChanged(CurrencyType.Soft);
        RaiseChanged(CurrencyType.Hard);
        RaiseChanged(CurrencyType.Star);
    }

    private static SaveManager? LiveSave()
    {
        var save = SaveManager.Instance;
        return IsAlive(save) ? save : null;
    }

    private static WalletData? WalletRecord() => LiveSave()?.Data?.wallet;
}
