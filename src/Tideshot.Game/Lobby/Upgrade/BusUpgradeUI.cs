/*
 * Draws the bus's current level from the level table and sells the step to the next one. Refresh
 * and OnClickUpgrade both look up the rows for the level and the level after it, then pass the
 * results to UpgradePanel's ShowOffer and TryPay. A sale runs in a fixed order: payment, the save
 * manager's change, then a redraw.
 */
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.UI;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Upgrade;

/// <summary>
/// Sells the bus's next level. Its level is the save's raw <c>bus.level</c>; its stats are the level
/// table's floats under number patterns; a click it cannot serve at all still plays the fail cue.
/// </summary>
public sealed class BusUpgradeUI : UpgradePanel
{
    internal BusListSO? busStats;
    internal Text? maxHpText;
    internal Text? moveSpeedText;
    internal Text? healAmountText;

    public override void Refresh()
    {
        var d = SaveData;
        // Without a save or a table the labels keep their last text.
        if (d is null || busStats is null) return;
        int level = CurrentLevel(d);
        var current = busStats.GetByLevel(level);
        var next = busStats.GetByLevel(level + 1);
        ShowLevel(level);
        if (maxHpText is not null) maxHpText.Value = current is null ? NumberFormat.NONE : NumberFormat.Whole(current.maxHP);
        if (moveSpeedText is not null) moveSpeedText.Value = current is null ? NumberFormat.NONE : NumberFormat.OneDecimal(current.moveSpeed);
        if (healAmountText is not null) healAmountText.Value = current is null ? NumberFormat.NONE : NumberFormat.Whole(current.healAmount);
        // Price and star requirement come from the row being left, not the one being bought: going
        // from level 3 to 4 reads row 3.
        ShowOffer(next is not null, current is not null, current?.nextLevelCost ?? 0, current?.starCount ?? 0, Stars(d));
    }

    public override void OnClickUpgrade()
    {
        var d = SaveData;
        var wallet = Wallet;
        if (d is null || wallet is null || busStats is null)
        {
            PlayFail();
            return;
        }
        int level = CurrentLevel(d);
        var current = busStats.GetByLevel(level);
        var next = busStats.GetByLevel(level + 1);
        if (TryPay(wallet, next is not null, current is not null, current?.nextLevelCost ?? 0, current?.starCount ?? 0, Stars(d)))
        {
            PlayUpgrade();
            // TryPay succeeds only when a next row exists, so next is not null here.
            SaveManager.Instance!.ApplyBusStat(next);
        }
        else
        {
            PlayFail();
        }
        Refresh();
    }

    /// <summary>
    /// A missing bus record counts as level 1, but a stored 0 is used as it is.
    /// </summary>
    private static int CurrentLevel(SaveDataV1 d) => d.bus?.level ?? 1;
}
