/*
 * Checks how a chest's rolls turn into gun parts, unlocks and coins. The constructor starts a bed
 * whose save holds no chests, and the tests hand a ChestSO of their own making straight to the
 * manager, so no slot or timer takes part. GrantChestGunsWithResult returns the merged drops and
 * also writes to the save, so the tests compare the drops with the gun records and the coin
 * balance. A perfect percentage of 0 or 100 takes chance out of the kind of drop; only the first
 * test has to reproduce random amounts.
 */
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using static Tideshot.Game.Tests.Lobby.Chests.ChestBed;

namespace Tideshot.Game.Tests.Lobby.Chests;

/// <summary>The gun roll of an opened chest: merging, the 20-fragment cap, unlocks and surplus coins.</summary>
public sealed class ChestRollTests : IDisposable
{
    /// <summary>
    /// Its value does not matter to the result, as long as the world's generator and the twin both
    /// start from it.
    /// </summary>
    private const int SEED = 77;
    private readonly ChestBed _bed = new();

    public ChestRollTests() => _bed.Start(SaveWith());

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Asks the save manager again on each use, so it shows the record as it stands after a grant
    /// and creates one if the save has none.
    /// </summary>
    private GunData Harpoon => _bed.SaveManager.GetOrCreateGun("harpoon")!;

    [Fact]
    public void Rolls_of_one_gun_merge_into_one_drop_with_their_summed_parts()
    {
        var chest = new ChestSO { ChestName = "c", NormalItemCount = 3, PerfectItemPercentage = 0 };
        _bed.Host.World.Random.Reseed(SEED);
        // Replays the draws of the grant: name, percentage, amount, three times over. The order,
        // number and bounds of the calls must match those of the roll code, or the twin drifts and
        // the expected sum is wrong.
        var twin = new GameRandom(SEED);
        int expected = 0;
        for (int i = 0; i < 3; i++)
        {
            twin.Range(0, 1);  // the pool's one name (the catalog's repeated entry was dropped)
            twin.Range(0, 100);
            expected += twin.Range(2, 6);
        }

        var drop = Assert.Single(_bed.Manager.GrantChestGunsWithResult(chest));

        Assert.Equal(ChestDropKind.Parts, drop.kind);
        Assert.Equal("harpoon", drop.gunId);
        Assert.Equal(expected, drop.amount);
        // The upper bound of Range is exclusive, so a roll gives 2 to 5 parts and three rolls give
        // 6 to 15.
        Assert.InRange(drop.amount, 6, 15);
        Assert.Equal(expected, Harpoon.fragments);
        Assert.Equal("gun_harpoon", drop.icon);
    }

    [Fact]
    public void Grades_roll_in_order_and_a_perfect_roll_makes_the_perfect_drop_with_overflow_paid_after_merging()
    {
        // At 100 percent a roll is worth 20 parts. The two Normal rolls merge to 40 for the
        // harpoon and the single Epic roll gives the trident 20; Normal comes first in the result,
        // whatever the order of the properties here.
        var chest = new ChestSO { ChestName = "c", EpicItemCount = 1, NormalItemCount = 2, PerfectItemPercentage = 100 };
        long softBefore = _bed.Data.wallet.soft;

        var drops = _bed.Manager.GrantChestGunsWithResult(chest);

        Assert.Equal(2, drops.Count);
        Assert.Equal(("harpoon", ItemRarity.Normal, 40), (drops[0].gunId, drops[0].rarity, drops[0].amount));
        Assert.Equal(("trident", ItemRarity.Epic, 20), (drops[1].gunId, drops[1].rarity, drops[1].amount));
        Assert.All(drops, d => Assert.Equal(ChestDropKind.PerfectUnlock, d.kind));
        // 40 merged parts on an empty record: 20 kept, 20 over at the Normal rate; the trident lands exactly on 20.
        Assert.Equal((0, 20, 20, true, 20L * RETURN_NORMAL), (drops[0].beforeFragments, drops[0].afterFragments, drops[0].overflowFragments, drops[0].willConvert, drops[0].convertToSoft));
        Assert.Equal((20, 0, false, 0L), (drops[1].afterFragments, drops[1].overflowFragments, drops[1].willConvert, drops[1].convertToSoft));
        // Only the harpoon's 20 surplus parts pay; the trident adds no coins.
        Assert.Equal(softBefore + 20L * RETURN_NORMAL, _bed.Data.wallet.soft);
        Assert.True(Harpoon.unlocked);
        Assert.True(_bed.SaveManager.IsGunUnlocked("trident"));
    }

    /// <summary>
    /// Adding 20 parts to 18 makes 38: 20 stay and 18 are paid out. A full gun has all 20 paid out,
    /// and -4 counts as 0, so the 20 parts fit exactly and nothing is paid.
    /// </summary>
    [Theory]
    [InlineData(18, false, 18, 20, true)]
    [InlineData(20, true, 20, 20, true)]
    [InlineData(-4, false, 0, 20, true)]
    public void Fragments_stop_at_twenty_and_the_surplus_becomes_coins(int fragments, bool unlocked, int before, int after, bool unlocksNow)
    {
        Harpoon.fragments = fragments;
        Harpoon.unlocked = unlocked;
        var chest = new ChestSO { ChestName = "c", NormalItemCount = 1, PerfectItemPercentage = 100 };
        long softBefore = _bed.Data.wallet.soft;

        var d = Assert.Single(_bed.Manager.GrantChestGunsWithResult(chest));

        // The first 20 is the perfect roll's parts, the second is the cap; they cancel out, so the
        // surplus equals the count held before.
        int surplus = before + 20 - 20;
        Assert.Equal((before, after, surplus, surplus > 0), (d.beforeFragments, d.afterFragments, d.overflowFragments, d.willConvert));
        Assert.Equal(surplus * (long)RETURN_NORMAL, d.convertToSoft);
        Assert.Equal(softBefore + d.convertToSoft, _bed.Data.wallet.soft);
        Assert.Equal(20, Harpoon.fragments);
        Assert.Equal(unlocksNow, Harpoon.unlocked);
    }

    [Fact]
    public void An_empty_pool_warns_once_per_roll_and_the_other_rolls_go_on()
    {
        // Three rolls in all: the Normal one finds the harpoon, and the two Legendary ones find no
        // gun and log one warning each.
        var chest = new ChestSO { ChestName = "c", NormalItemCount = 1, LegendaryItemCount = 2, PerfectItemPercentage = 100 };

        var drop = Assert.Single(_bed.Manager.GrantChestGunsWithResult(chest));

        Assert.Equal("harpoon", drop.gunId);
        Assert.Equal(2, _bed.Host.Logs.Entries.Count(e => e is { Level: LogLevel.Warning, Message: "[ChestReward] Pool empty: Legendary" }));
    }

    /// <summary>
    /// The bounds leave no room for luck: -30 behaves as 0 and gives no perfect roll, 250 behaves
    /// as 100 and gives 200 out of 200, whatever the generator's state.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-30, 0)]
    [InlineData(100, 200)]
    [InlineData(250, 200)]
    public void The_perfect_chance_is_clamped_to_a_percentage(int percentage, int perfects)
    {
        var chest = new ChestSO { PerfectItemPercentage = percentage };
        int n = 0;
        for (int i = 0; i < 200; i++)
            if (_bed.Manager.RollIsPerfect(chest)) n++;
        Assert.Equal(perfects, n);
    }
}
