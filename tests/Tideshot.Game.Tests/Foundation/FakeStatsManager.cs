/*
 * Registers itself as the world's stat totals service and rebuilds the totals by copying bus
 * level, max HP and gun attack power from the base records, so equipment adds nothing.
 */
using Tideshot.Game.Foundation.Save;
using Tideshot.Platform;

namespace Tideshot.Game.Tests.Foundation;

/// <summary>Stands in for the lobby stats manager: totals = bases, with each call recorded.</summary>
internal sealed class FakeStatsManager : Component, IStatTotalsService
{
    public List<string> Calls = new();

    protected override void OnCreate() => World.Singletons.Replace<IStatTotalsService>(this);

    public void EnsureBaseInitializedFromCurrentIfEmpty_NoSave() => Calls.Add("EnsureBase");

    public void RecalculateTotalsFromBaseAndEquipped_NoSave()
    {
        Calls.Add("Recalculate");
        // Needs a live save manager with data loaded.
        var d = SaveManager.Instance!.Data!;
        d.bus.level = d.busBase.level;
        d.bus.maxHp = d.busBase.maxHp;
        d.gunUpgrade.attackPower = d.gunUpgradeBase.attackPower;
    }
}
