/*
 * Pins the wallet arithmetic for 64-bit coins and diamonds and 32-bit stars: additions stop at the
 * type's maximum, and a spend either takes the full amount or changes nothing.
 */
using Tideshot.Game.Foundation.Save;

namespace Tideshot.Game.Tests.Foundation;

public sealed class WalletLedgerTests
{
    [Theory]
    [InlineData(1000L, 25L, 1025L)]
    [InlineData(0L, 0L, 0L)]
    [InlineData(long.MaxValue - 1, 5L, long.MaxValue)]        // stops at the largest balance instead of wrapping
    [InlineData(long.MaxValue, long.MaxValue, long.MaxValue)]
    public void Coins_and_diamonds_add_up_to_the_largest_balance(long balance, long amount, long after)
    {
        Assert.Equal(after, WalletLedger.AddSaturating(balance, amount));
    }

    [Theory]
    [InlineData(3, 1L, 4)]
    [InlineData(int.MaxValue - 1, 5L, int.MaxValue)]          // stars are counted in 32 bits
    [InlineData(5, long.MaxValue, int.MaxValue)]              // however large the grant
    public void Stars_add_up_to_the_largest_int(int balance, long amount, int after)
    {
        // The int balance selects the 32-bit overload while the amount stays long, so a grant of
        // long.MaxValue must be capped rather than cast.
        Assert.Equal(after, WalletLedger.AddSaturating(balance, amount));
    }

    [Theory]
    [InlineData(100L, 100L, true, 0L)]                        // exactly the balance leaves 0
    [InlineData(100L, 30L, true, 70L)]
    [InlineData(30L, 100L, false, 30L)]                       // a short balance is left whole
    [InlineData(30L, 0L, true, 30L)]
    public void A_spend_is_all_or_nothing(long balance, long amount, bool spent, long after)
    {
        long coins = balance;
        int stars = (int)balance;

        // Tuple elements are evaluated left to right, so TrySpend has already changed the ref
        // variable when the second element reads it.
        Assert.Equal((spent, after), (WalletLedger.TrySpend(ref coins, amount), coins));
        Assert.Equal((spent, (int)after), (WalletLedger.TrySpend(ref stars, amount), stars));
    }
}
