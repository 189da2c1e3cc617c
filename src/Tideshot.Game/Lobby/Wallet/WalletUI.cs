/*
 * Keeps three balance labels equal to the wallet manager's figures while the component is enabled.
 * Enabling subscribes and then calls RaiseAll, so the current balances arrive through
 * HandleChanged, the same path later changes take. Disabling ends the subscription.
 */
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Wallet;

/// <summary>The lobby's three balance labels, in plain digits; they catch up each time they are enabled.</summary>
public sealed class WalletUI : Component
{
    internal Text? softText;
    internal Text? hardText;
    internal Text? starText;

    private WalletManager? _subscribed;
    private Action<CurrencyType, long>? _handler;

    protected override void OnEnable()
    {
        var wallet = WalletManager.Instance;
        // With no live manager nothing is subscribed, and the labels keep their text until a later
        // enable finds one.
        if (!IsAlive(wallet)) return;
        _handler ??= HandleChanged;
        _subscribed = wallet;
        wallet!.OnBalanceChanged += _handler;
        wallet.RaiseAll();
    }

    protected override void OnDisable()
    {
        if (_subscribed is null) return;
        // A destroyed manager is left untouched, but the reference is dropped either way.
        if (IsAlive(_subscribed)) _subscribed.OnBalanceChanged -= _handler;
        _subscribed = null;
    }

    public void HandleChanged(CurrencyType type, long balance)
    {
        var label = type switch
        {
            CurrencyType.Soft => softText,
            CurrencyType.Hard => hardText,
            CurrencyType.Star => starText,
            _ => null,
        };
        if (label is null) return;
        label.Value = NumberFormat.Digits(balance);
    }
}
