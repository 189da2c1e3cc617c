/*
 * Tests the bus and gun upgrade panels, mostly with the same cases run against both, since they
 * share a base class. Open builds a bed for the given level, balance, stars and tables, enters the
 * loadout and returns the panel asked for. A test then reads the labels, colours and button
 * sprite, clicks, and checks the cues, the save data and the timeline of wallet and stats events.
 * The bed's tables follow one rule: level n needs 2n stars and costs 100n.
 */
using Tideshot.Content.Sprites;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Lobby.Loadout;
using Tideshot.Game.Lobby.Upgrade;
using Tideshot.Game.UI;
using Tideshot.Platform.Maths;
using Tideshot.Testing.Audio;

namespace Tideshot.Game.Tests.Lobby.Loadout;

public sealed class UpgradePanelTests : IDisposable
{
    private const string FAIL = "sfx_button_fail";
    private const string UPGRADE = "sfx_button_upgrade";

    /// <summary>
    /// Created in Open rather than in a constructor, because catalogs and wallet differ between
    /// tests; a test has to call Open before it touches the bed, and Dispose relies on that too.
    /// </summary>
    private LoadoutBed _bed = null!;

    public void Dispose() => _bed.Dispose();

    /// <summary>Opens the loadout on a save at the given bus and gun-upgrade level.</summary>
    private UpgradePanel Open(string panel, int level, long soft, int stars, LoadoutCatalogs? catalogs = null, bool wallet = true)
    {
        _bed = new LoadoutBed(catalogs, wallet);
        var save = LoadoutBed.SaveWith(soft, stars);
        // The stats are the same whatever the level, so they often differ from the table row of
        // that level. This lets a test tell figures read from the table from figures read from the
        // save.
        save.busBase = new BusData { level = level, maxHp = 120f, speed = 6f, comboRecovery = 12f };
        save.gunUpgradeBase = new GunUpgradeData { level = level, starCount = 1, attackPower = 10, lifeStealRatio = 2 };
        _bed.Start(save);
        _bed.EnterLoadout();
        // Entering the loadout may leave entries behind; clearing them means that later checks see
        // what the click caused.
        _bed.Timeline.Clear();
        return panel == "bus" ? _bed.BusPanel : _bed.GunPanel;
    }

    /// <summary>
    /// Reads the base records, because a purchase raises the base and the totals are derived from
    /// it.
    /// </summary>
    private int BusOrGunLevel(string panel) => panel == "bus" ? _bed.Data.busBase.level : _bed.Data.gunUpgradeBase.level;

    private static string Sprite(UpgradePanel p) => p.upgradeButtonImage!.Sprite!.Name;

    [Theory]
    [InlineData("bus")]
    [InlineData("gun")]
    public void A_star_gate_blocks_a_payable_level_and_keeps_its_gauge_once_open(string panel)
    {
        var p = Open(panel, level: 3, soft: 1000, stars: 4); // level 3 needs 6 stars and costs 300

        Assert.True(p.starBlockOverlay!.ActiveSelf);
        Assert.Equal("(4/6)", p.starGaugeText!.Value);
        Assert.Equal(p.StarGaugeMaxWidth * 2f / 3f, p.starGaugeFill!.Size.X, 3);
        Assert.Equal("300", p.costText!.Value);
        // White means that the balance covers the price, so the grey button comes from the missing
        // stars alone.
        Assert.Equal(Color.White, p.costText.Color);
        Assert.Equal(SpriteNames.BUTTON_GREY, Sprite(p));

        _bed.Click(p.upgradeButton!);
        Assert.Equal((1, 0), (ActiveCues.Count(FAIL), ActiveCues.Count(UPGRADE)));
        Assert.Equal((1000L, 3), (_bed.Data.wallet.soft, BusOrGunLevel(panel)));
        Assert.DoesNotContain(_bed.Timeline, e => e.StartsWith("wallet", StringComparison.Ordinal));

        // The stars are written straight into the save data, so the panel learns of them through
        // the Refresh below. Once the gate is open the gauge keeps its last drawing, 4/6 and two
        // thirds of the width, instead of showing 9/6.
        _bed.Data.wallet.stars = 9;
        p.Refresh();
        Assert.False(p.starBlockOverlay.ActiveSelf);
        Assert.Equal("(4/6)", p.starGaugeText.Value);
        Assert.Equal(p.StarGaugeMaxWidth * 2f / 3f, p.starGaugeFill.Size.X, 3);
        Assert.Equal(SpriteNames.BUTTON_GREEN, Sprite(p));
    }

    [Theory]
    [InlineData("bus")]
    [InlineData("gun")]
    public void The_top_level_shows_max_and_refuses(string panel)
    {
        // Both 5000 coins and 9 stars exceed what the row of level 4 asks, 400 and 8, so the
        // refusal can only come from there being no higher level.
        var p = Open(panel, level: 4, soft: 5000, stars: 9);

        Assert.Equal("Lv.4", p.levelText!.Value);
        Assert.Equal("MAX", p.costText!.Value);
        Assert.Equal(Color.White, p.costText.Color);
        Assert.Equal(SpriteNames.BUTTON_GREY, Sprite(p));
        Assert.False(p.starBlockOverlay!.ActiveSelf);
        // These figures come from the table row, not from the save's 120, 6 and 12: 100 + 50 x 4
        // is 300, 5 + 0.25 x 3 is 5.75 and prints as 5.8, and 10 + 2 x 3 is 16.
        if (p is BusUpgradeUI bus) Assert.Equal(("300", "5.8", "16"), (bus.maxHpText!.Value, bus.moveSpeedText!.Value, bus.healAmountText!.Value));
        if (p is GunUpgradeUI gun) Assert.Equal(("16", "3"), (gun.attackPowerText!.Value, gun.lifeStealRatioText!.Value));

        _bed.Click(p.upgradeButton!);
        Assert.Equal(1, ActiveCues.Count(FAIL));
        Assert.Equal(5000L, _bed.Data.wallet.soft);
    }

    /// <summary>
    /// The new level's row replaces the base instead of adding to it, so a total can fall: the
    /// save's speed of 6 becomes 5.25 at level 2 and prints as 5. Attack goes from 10 to 8 + 2 x 2,
    /// which is 12.
    /// </summary>
    [Theory]
    [InlineData("bus", "speed", "6", "5")]
    [InlineData("gun", "atk", "10", "12")]
    public void A_purchase_spends_applies_the_level_and_tells_the_lobby_after_the_wallet(string panel, string total, string before, string after)
    {
        var p = Open(panel, level: 1, soft: 1000, stars: 3); // level 1 needs 2 stars and costs 100
        var totals = _bed.Totals;
        var label = total == "speed" ? totals.speedText! : totals.atkText!;
        Assert.Equal(before, label.Value);
        Assert.Equal(SpriteNames.BUTTON_GREEN, Sprite(p));

        _bed.Click(p.upgradeButton!);

        // Save writes are filtered out because this check concerns the order of notifications: a
        // listener to the stats event must find the wallet already charged.
        var events = _bed.Timeline.FindAll(e => e != "write");
        Assert.Equal(["wallet Soft", "wallet Hard", "wallet Star", "wallet Soft", "OnLobbyStatsChanged"], events);
        Assert.Equal(1, ActiveCues.Count(UPGRADE));
        Assert.Equal(0, ActiveCues.Count(FAIL));
        Assert.Equal((900L, 2), (_bed.Data.wallet.soft, BusOrGunLevel(panel)));
        Assert.Equal(("Lv.2", "200"), (p.levelText!.Value, p.costText!.Value));
        Assert.Equal(after, label.Value);
        var file = _bed.Save.ReadBack()!;
        Assert.Equal(900L, file.wallet.soft);
        Assert.Equal(2, panel == "bus" ? file.bus.level : file.gunUpgrade.level);
    }

    [Theory]
    [InlineData("bus")]
    [InlineData("gun")]
    public void A_short_balance_shows_red_and_spends_nothing(string panel)
    {
        // One coin short of the price of 100, with enough stars, so the balance is the one thing
        // that blocks the sale.
        var p = Open(panel, level: 1, soft: 99, stars: 3);

        Assert.Equal(Palette.SHORTFALL, p.costText!.Color);
        Assert.Equal(SpriteNames.BUTTON_GREY, Sprite(p));
        _bed.Click(p.upgradeButton!);
        Assert.Equal(1, ActiveCues.Count(FAIL));
        Assert.Equal((99L, 1), (_bed.Data.wallet.soft, BusOrGunLevel(panel)));
        Assert.Empty(_bed.Timeline.FindAll(e => e != "write"));
    }

    [Theory]
    [InlineData("bus")]
    [InlineData("gun")]
    public void A_level_missing_from_its_table_is_not_for_sale_even_when_the_next_is_there(string panel)
    {
        // The price of a step stands in the row of the current level, so without row 1 there is
        // nothing to sell, although row 2 exists. The ample coins and stars rule out other reasons
        // for refusing.
        var catalogs = LoadoutBed.SmallCatalogs() with { Buses = LoadoutBed.BusTable(2, 3), GunUpgrades = LoadoutBed.GunTable(2, 3) };
        var p = Open(panel, level: 1, soft: 1000, stars: 9, catalogs);

        Assert.Equal(("Lv.1", "-"), (p.levelText!.Value, p.costText!.Value));
        Assert.Equal(SpriteNames.BUTTON_GREY, Sprite(p));
        Assert.False(p.starBlockOverlay!.ActiveSelf);
        _bed.Click(p.upgradeButton!);
        Assert.Equal((1, 0), (ActiveCues.Count(FAIL), ActiveCues.Count(UPGRADE)));
        Assert.Equal((1000L, 1), (_bed.Data.wallet.soft, BusOrGunLevel(panel)));
    }

    [Fact]
    public void A_free_level_is_bought_without_a_spend_and_a_gun_level_of_zero_sells_as_one()
    {
        var free = LoadoutBed.GunTable(1, 2);
        free.list[0].nextLevelCost = 0;
        var gun = (GunUpgradeUI)Open("gun", level: 1, soft: 0, stars: 3, LoadoutBed.SmallCatalogs() with { GunUpgrades = free });
        // The totals now say level 0 while the base still says 1; the panel must treat the level
        // as 1 and find that row.
        _bed.Data.gunUpgrade.level = 0;
        gun.Refresh();
        Assert.Equal(("Lv.1", "0"), (gun.levelText!.Value, gun.costText!.Value));
        Assert.Equal(1, gun.GetCurrentGunLevel());

        _bed.Click(gun.upgradeButton!);

        // A price of 0 must not reach the wallet at all, so no wallet event is expected, not even
        // one for an unchanged balance.
        Assert.Equal(["OnLobbyStatsChanged"], _bed.Timeline.FindAll(e => e != "write"));
        Assert.Equal(2, _bed.Data.gunUpgradeBase.level);
    }

    [Fact]
    public void Without_a_wallet_the_bus_click_fails_aloud_and_the_gun_click_silently()
    {
        var bus = Open("bus", level: 1, soft: 1000, stars: 3, wallet: false);
        // The save holds 1000 coins, but with no wallet manager in the scene the panel treats the
        // price as not covered.
        Assert.Equal(Palette.SHORTFALL, bus.costText!.Color);

        bus.OnClickUpgrade();
        Assert.Equal(1, ActiveCues.Count(FAIL));
        // The count of failure cues stays at 1 after this call, which is how the gun panel's
        // silence is shown.
        _bed.GunPanel.OnClickUpgrade();
        Assert.Equal(1, ActiveCues.Count(FAIL));
        Assert.Equal(0, ActiveCues.Count(UPGRADE));
        Assert.Equal((1, 1), (_bed.Data.busBase.level, _bed.Data.gunUpgradeBase.level));
    }
}
