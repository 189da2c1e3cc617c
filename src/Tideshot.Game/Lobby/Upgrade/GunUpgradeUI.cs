using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.UI;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Upgrade;

/// <summary>
/// Sells the gun upgrade's next level. Its level is held at 1 or more; its stats are the level table's
/// integers; a click it cannot serve at all returns without a cue.
/// </summary>
public sealed class GunUpgradeUI : UpgradePanel
{
    internal GunUpgradeSOListSO? gunStats;
    internal Text? attackPowerText;
    internal Text? lifeStealRatioText;

    /// <summary>The save's gun-upgrade level, at least 1; 1 without a save.</summary>
    public int GetCurrentGunLevel()
    {
        var g = SaveData?.gunUpgrade;
        return g is null ? 1 : Math.Max(1, g.level);
    }

    public override void Refresh()
    {
        var d = SaveData;
        if (d is null || gunStats is null) return;
        int level = GetCurrentGunLevel();
        var current = gunStats.GetByLevel(level);
        var next = gunStats.GetByLevel(level + 1);
        ShowLevel(level);
        if (attackPowerText is not null) attackPowerText.Value = current is null ? NumberFormat.NONE : NumberFormat.Digits(current.attackPower);
        if (lifeStealRatioText is not null) lifeStealRatioText.Value = current is null ? NumberFormat.NONE : NumberFormat.Digits(current.lifeStealRatio);
        ShowOffer(next is not null, current is not null, current?.nextLevelCost ?? 0, current?.starCount ?? 0, Stars(d));
    }

    public override void OnClickUpgrade()
    {
        var d = SaveData;
        var wallet = Wallet;
        if (d is null || wallet is null || gunStats is null) return;
        int level = GetCurrentGunLevel();
        var current = gunStats.GetByLevel(level);
        var next = gunStats.GetByLevel(level + 1);
        if (TryPay(wallet, next is not null, current is not null, current?.nextLevelCost ?? 0, current?.starCount ?? 0, Stars(d)))
        {
            PlayUpgrade();
            SaveManager.Instance!.ApplyGunUpgrade(next);
        }
        else
        {
            PlayFail();
        }
        Refresh();
    }
}
