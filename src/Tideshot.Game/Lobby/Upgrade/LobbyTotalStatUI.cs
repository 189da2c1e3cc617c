/*
 * Copies the bus and gun totals from the save record into five labels and computes no totals
 * itself. It draws once at start, then again whenever OnLobbyStatsChanged is raised. The
 * subscription lasts from start to destruction, so disabling the component does not end it.
 */
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Upgrade;

/// <summary>The five stat totals in the lobby; they change only when the save manager says the totals may have.</summary>
public sealed class LobbyTotalStatUI : Component
{
    internal Text? hpText;
    internal Text? speedText;
    internal Text? healText;
    internal Text? atkText;
    internal Text? lifeStealText;

    private SaveManager? _subscribed;
    private Action? _refresh;

    protected override void OnStart()
    {
        var save = SaveManager.Instance;
        if (IsAlive(save))
        {
            _subscribed = save;
            save!.OnLobbyStatsChanged += _refresh ??= Refresh;
        }
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (_subscribed is null || _refresh is null) return;
        // The handler comes off the manager it was added to, which may no longer be the current
        // Instance.
        _subscribed.OnLobbyStatsChanged -= _refresh;
        _subscribed = null;
    }

    public void Refresh()
    {
        var save = SaveManager.Instance;
        var d = IsAlive(save) ? save!.Data : null;
        // Both records are required: if either is missing, all five labels keep their text, so bus
        // and gun figures never update separately.
        if (d?.bus is not { } bus || d.gunUpgrade is not { } gun) return;
        if (hpText is not null) hpText.Value = NumberFormat.Whole(bus.maxHp);
        if (speedText is not null) speedText.Value = NumberFormat.Whole(bus.speed);
        if (healText is not null) healText.Value = NumberFormat.RoundedToEven(bus.comboRecovery);
        if (atkText is not null) atkText.Value = NumberFormat.Digits(gun.attackPower);
        if (lifeStealText is not null) lifeStealText.Value = NumberFormat.Digits(gun.lifeStealRatio);
    }
}
