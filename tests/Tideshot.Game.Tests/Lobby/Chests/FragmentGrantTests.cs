using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Lobby.Chests;

namespace Tideshot.Game.Tests.Lobby.Chests;

public sealed class FragmentGrantTests
{
    private const long RATE = 50;

    [Theory]
    // fragments, unlocked, parts -> before, after, overflow, coins, unlocked after
    [InlineData(0, false, 5, 0, 5, 0, 0L, false)]
    [InlineData(15, false, 5, 15, 20, 0, 0L, true)]              // exactly 20 unlocks and converts nothing
    [InlineData(18, false, 5, 18, 20, 3, 3 * RATE, true)]        // the surplus is paid at the grade's rate
    [InlineData(20, true, 4, 20, 20, 4, 4 * RATE, true)]         // a full gun converts every part
    [InlineData(-4, false, 20, 0, 20, 0, 0L, true)]              // a negative count is taken as 0
    [InlineData(25, true, 1, 25, 20, 6, 6 * RATE, true)]         // a record above the cap is brought back to it
    public void Parts_fill_the_gun_to_twenty_and_the_rest_becomes_coins(int fragments, bool unlocked, int parts,
        int before, int after, int overflow, long coins, bool unlockedAfter)
    {
        var gun = new GunData { gunId = "harpoon", fragments = fragments, unlocked = unlocked };

        var grant = FragmentGrant.Apply(gun, parts, RATE);

        Assert.Equal((before, after, overflow, coins, overflow > 0), (grant.Before, grant.After, grant.Overflow, grant.Coins, grant.Converted));
        Assert.Equal((after, unlockedAfter), (gun.fragments, gun.unlocked));
    }

    [Fact]
    public void A_grade_that_pays_nothing_still_reports_the_parts_it_converted()
    {
        var gun = new GunData { gunId = "harpoon", fragments = 20, unlocked = true };
        var grant = FragmentGrant.Apply(gun, 3, 0);
        Assert.Equal((3, 0L, true), (grant.Overflow, grant.Coins, grant.Converted));
    }
}
