/*
 * Tests how the stats manager derives the saved totals from the base records and the equipped
 * gun's percentages, and how the totals panel prints them. A test usually shapes a save, starts
 * the bed so that the start sequence calculates the totals, then reads the live data, the written
 * file or the labels. The bases are the input and the totals the result, so a wrong total can be
 * traced to the rounding, the gun lookup or the filling of empty bases.
 */
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Lobby.Upgrade;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Tests.Lobby.Loadout;

public sealed class StatTotalsTests : IDisposable
{
    private readonly LoadoutBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The percentage part is rounded by itself and then added to the base. The small bases prove
    /// it: 5 at 50 % gives 2.5, rounded to 2, so 7, while rounding the sum 7.5 would give 8. A
    /// negative percentage follows the same path: 10 at -25 % gives -2.5, rounded to -2, so 8.
    /// </summary>
    [Theory]
    [InlineData(10, 25, 12)] // 2.5 rounds to the even 2
    [InlineData(10, 35, 14)] // 3.5 rounds to the even 4
    [InlineData(10, 15, 12)] // 0.15 x 10 in single precision is exactly 1.5
    [InlineData(5, 50, 7)]
    [InlineData(3, 50, 5)]
    [InlineData(1, 50, 1)]
    [InlineData(10, -25, 8)]
    [InlineData(0, 77, 0)]
    public void Gun_totals_round_half_to_even_in_single_precision(int baseValue, int percent, int expected) =>
        Assert.Equal(expected, StatsManager.ApplyPercentRounded(baseValue, percent));

    [Fact]
    public void Totals_follow_the_bases_and_the_equipped_gun_and_show_with_their_own_rounding()
    {
        var save = LoadoutBed.SaveWith(0, 0, equipped: "storm"); // attack +50, hp +15, speed +10, heal +20
        save.gunMap["storm"] = new GunData { gunId = "storm", unlocked = true, fragments = 20 };
        save.busBase = new BusData { level = 3, maxHp = 100f, speed = 5f, comboRecovery = 10.416667f };
        save.gunUpgradeBase = new GunUpgradeData { level = 4, starCount = 6, attackPower = 5, lifeStealRatio = 3 };
        _bed.Start(save);

        var d = _bed.Data;
        // Storm's percentages act on the bases: 100 plus 15 % is 115, and 5 plus 10 % is 5.5.
        // Attack is 5 plus 2.5 rounded to 2, so 7. Life steal stays 3 because storm gives none,
        // and the levels and star count are carried over from the bases.
        Assert.Equal(115f, d.bus.maxHp);
        Assert.Equal(5.5f, d.bus.speed); // kept unrounded in the save
        Assert.Equal(3, d.bus.level);
        Assert.Equal((4, 6, 7, 3), (d.gunUpgrade.level, d.gunUpgrade.starCount, d.gunUpgrade.attackPower, d.gunUpgrade.lifeStealRatio));
        // The save written before the start held no such totals, so finding them in the file
        // proves that the start sequence stored its result.
        var file = _bed.Save.ReadBack()!;
        Assert.Equal(5.5f, file.bus.speed);
        Assert.Equal(7, file.gunUpgrade.attackPower);

        var ui = _bed.Totals;
        // The panel is still hidden here and has not drawn, so the test asks for the drawing
        // itself.
        ui.Refresh();
        Assert.Equal(("115", "6", "7", "3"), (ui.hpText!.Value, ui.speedText!.Value, ui.atkText!.Value, ui.lifeStealText!.Value));

        // A half: the pattern rounds away from zero, the heal amount to even.
        d.bus.maxHp = 12.5f;
        d.bus.comboRecovery = 12.5f;
        d.bus.speed = 13.3f;
        ui.Refresh();
        Assert.Equal(("13", "12", "13"), (ui.hpText.Value, ui.healText!.Value, ui.speedText.Value));
    }

    [Fact]
    public void Unequipping_makes_every_total_its_base_again()
    {
        var save = LoadoutBed.SaveWith(0, 0, equipped: "storm");
        save.gunMap["storm"] = new GunData { gunId = "storm", unlocked = true, fragments = 20 };
        _bed.Start(save);
        // Guards the test against passing for nothing: the gun has to change a total before its
        // removal can restore it.
        Assert.NotEqual(_bed.Data.busBase.maxHp, _bed.Data.bus.maxHp);

        // No recalculation is requested after this call, so unequipping must bring the totals up
        // to date by itself.
        Assert.True(_bed.Manager.UnequipGun("storm"));

        var d = _bed.Data;
        Assert.Equal((d.busBase.maxHp, d.busBase.speed, d.busBase.comboRecovery), (d.bus.maxHp, d.bus.speed, d.bus.comboRecovery));
        Assert.Equal((d.gunUpgradeBase.attackPower, d.gunUpgradeBase.lifeStealRatio), (d.gunUpgrade.attackPower, d.gunUpgrade.lifeStealRatio));
    }

    [Fact]
    public void An_equipped_gun_missing_from_the_catalog_gives_the_bases_with_one_warning()
    {
        var save = LoadoutBed.SaveWith(0, 0, equipped: "ghost");
        save.gunMap["ghost"] = new GunData { gunId = "ghost", unlocked = true, fragments = 20 };
        save.gunUpgradeBase = new GunUpgradeData { level = 2, starCount = 4, attackPower = 12, lifeStealRatio = 1 };
        save.gunUpgrade = new GunUpgradeData();
        // The totals start at zero so that the expected values can only come from a recalculation,
        // not from figures left in the save.
        save.bus = new BusData { maxHp = 0f, speed = 0f, comboRecovery = 0f };
        _bed.Start(save);
        _bed.Manager.RecalculateTotalsFromBaseAndEquipped();
        _bed.Manager.RecalculateTotalsFromBaseAndEquipped();

        var d = _bed.Data;
        Assert.Equal((d.busBase.maxHp, d.busBase.speed), (d.bus.maxHp, d.bus.speed));
        Assert.Equal(120f, d.bus.maxHp);
        Assert.Equal((2, 4, 12, 1), (d.gunUpgrade.level, d.gunUpgrade.starCount, d.gunUpgrade.attackPower, d.gunUpgrade.lifeStealRatio));
        // Single fails on none as well as on two, so the repeated recalculations above must not
        // repeat the warning.
        var warning = Assert.Single(_bed.Host.Logs.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains("\"ghost\"", warning.Message);
    }

    [Fact]
    public void Nothing_equipped_gives_the_bases_without_a_warning()
    {
        _bed.Start(LoadoutBed.SaveWith(0, 0));

        var d = _bed.Data;
        Assert.Equal((120f, 6f, 12f), (d.bus.maxHp, d.bus.speed, d.bus.comboRecovery));
        Assert.Equal(10, d.gunUpgrade.attackPower);
        Assert.Equal(0, _bed.Host.Logs.Count(LogLevel.Warning));
    }

    [Fact]
    public void A_first_start_saves_totals_taken_from_the_starter_levels()
    {
        // With no save written beforehand, the start sequence has to create one from the starter
        // records the bed gave the save manager.
        _bed.StartFresh();

        var file = _bed.Save.ReadBack()!;
        Assert.Equal((120f, 6f, 12f), (file.bus.maxHp, file.bus.speed, file.bus.comboRecovery));
        Assert.Equal((1, 1, 10, 2), (file.gunUpgrade.level, file.gunUpgrade.starCount, file.gunUpgrade.attackPower, file.gunUpgrade.lifeStealRatio));
        // The totals sit on the loadout screen, hidden until it opens; they draw when first shown.
        _bed.EnterLoadout();
        Assert.Equal("120", _bed.Totals.hpText!.Value);
    }

    [Fact]
    public void Empty_bases_are_filled_from_the_totals()
    {
        _bed.Start(LoadoutBed.SaveWith(0, 0));
        var d = _bed.Data;
        var stats = StatsManager.Instance!;

        d.bus = new BusData { level = 4, maxHp = 160f, speed = 5.75f, comboRecovery = 16f };
        d.busBase = new BusData { maxHp = 0f };
        d.gunUpgrade = new GunUpgradeData { level = 0, starCount = 3, attackPower = 9, lifeStealRatio = 1 };
        d.gunUpgradeBase = new GunUpgradeData { level = 0, attackPower = 5 };
        // The bus base counts as empty because its maximum health is 0, so the whole bus record is
        // copied, level 4 included. The gun base has attack 5 and is therefore kept: its star
        // count stays 0 instead of becoming 3, and just its level is raised from 0 to 1.
        stats.EnsureBaseInitializedFromCurrentIfEmpty_NoSave();
        Assert.Equal((4, 160f, 5.75f, 16f), (d.busBase.level, d.busBase.maxHp, d.busBase.speed, d.busBase.comboRecovery));
        Assert.Equal((1, 0, 5, 0), (d.gunUpgradeBase.level, d.gunUpgradeBase.starCount, d.gunUpgradeBase.attackPower, d.gunUpgradeBase.lifeStealRatio));

        // Both stats empty: the whole totals record is taken, its level not raised to 1.
        d.gunUpgradeBase = new GunUpgradeData { level = 2 };
        stats.EnsureBaseInitializedFromCurrentIfEmpty_NoSave();
        Assert.Equal((0, 3, 9, 1), (d.gunUpgradeBase.level, d.gunUpgradeBase.starCount, d.gunUpgradeBase.attackPower, d.gunUpgradeBase.lifeStealRatio));
    }
}
