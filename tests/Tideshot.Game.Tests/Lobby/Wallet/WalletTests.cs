/*
 * Exercises WalletManager against a running ChestBed scene, checking the live save data, the save
 * read back, the notifications and the counters' text. xUnit makes a new instance for each test,
 * so the constructor starts a fresh bed and Dispose ends it. Tests often set balances straight in
 * the save data, which announces nothing, so what lands in the list of heard notifications comes
 * from the wallet or save call under test.
 */
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Lobby.Wallet;
using Tideshot.Game.Tests.Lobby.Chests;
using Tideshot.Platform;
using static Tideshot.Game.Tests.Lobby.Chests.ChestBed;

namespace Tideshot.Game.Tests.Lobby.Wallet;

/// <summary>The wallet facade over the save: spends, notifications, the counters and the chest opening's coins.</summary>
public sealed class WalletTests : IDisposable
{
    private readonly ChestBed _bed = new();
    /// <summary>
    /// Holds each notification in the order it arrived, with the balance it carried, so tests can
    /// check order and count as well as values.
    /// </summary>
    private readonly List<(CurrencyType Type, long Balance)> _heard = new();

    public WalletTests()
    {
        // Listening begins after the start sequence, so whatever that announced is not in the list
        // and tests begin with it empty.
        _bed.Start(SaveWith(WOOD));
        Wallet.OnBalanceChanged += (t, b) => _heard.Add((t, b));
    }

    public void Dispose() => _bed.Dispose();

    private static WalletManager Wallet => WalletManager.Instance!;

    [Fact]
    public void A_soft_spend_is_all_or_nothing_and_notifies_four_times()
    {
        _bed.Data.wallet.soft = 30;
        // With 30 held and 100 asked, the shortfall is 70. The refusal must leave the balance, the
        // listeners and the file untouched.
        Assert.Equal((false, 70L), Wallet.TrySpendWithShortfall(CurrencyType.Soft, 100));
        Assert.Equal(30, _bed.Data.wallet.soft);
        Assert.Empty(_heard);
        Assert.Equal(0, _bed.Save.Writes);

        _bed.Data.wallet.soft = 100;
        Assert.Equal((true, 0L), Wallet.TrySpendWithShortfall(CurrencyType.Soft, 100));
        Assert.Equal(0, _bed.Data.wallet.soft);
        Assert.Equal(0, _bed.Save.ReadBack()!.wallet.soft);
        // A soft spend announces all three currencies and then the spent one once more, which
        // makes four.
        Assert.Equal([CurrencyType.Soft, CurrencyType.Hard, CurrencyType.Star, CurrencyType.Soft], _heard.ConvertAll(h => h.Type));
        Assert.All(_heard, h => Assert.Equal(Wallet.GetInvenItem(h.Type), h.Balance));
    }

    [Fact]
    public void Stars_spend_with_one_notification_and_nothing_is_spent_for_nothing()
    {
        // A zero or negative amount counts as paid but changes nothing; -5 must not turn into a
        // gain of 5.
        Assert.True(Wallet.TrySpend(CurrencyType.Hard, 0));
        Assert.True(Wallet.TrySpend(CurrencyType.Hard, -5));
        Assert.Empty(_heard);

        _bed.Data.wallet.stars = 2;
        Assert.False(Wallet.TrySpend(CurrencyType.Star, 3));
        _bed.Data.wallet.stars = 3;
        Assert.True(Wallet.TrySpend(CurrencyType.Star, 3));
        // The single entry also shows that the refused spend of 3 from 2 stars announced nothing.
        Assert.Equal([(CurrencyType.Star, 0L)], _heard);

        // A value outside the three currencies reads as a balance of 0, so even a spend of 1 is
        // refused.
        Assert.Equal(0, Wallet.GetInvenItem((CurrencyType)7));
        Assert.False(Wallet.TrySpend((CurrencyType)7, 1));
    }

    [Fact]
    public void Added_stars_stop_at_the_largest_int_with_one_notification()
    {
        _bed.Data.wallet.stars = 5;

        // Stars are held as an int while the amount is a long. 5 plus the largest long would
        // overflow even a long, so the sum must be capped, not wrapped to a negative.
        Wallet.Add(CurrencyType.Star, long.MaxValue);

        Assert.Equal(int.MaxValue, _bed.Data.wallet.stars);
        Assert.Equal(int.MaxValue, _bed.Save.ReadBack()!.wallet.stars);
        Assert.Equal([(CurrencyType.Star, (long)int.MaxValue)], _heard);
    }

    [Fact]
    public void Apply_now_puts_the_typed_in_balances_over_the_save_and_announces_all_three()
    {
        (Wallet.soft, Wallet.hard, Wallet.stars) = (7, 8, 9);

        Wallet.Apply();

        Assert.Equal((7L, 8L, 9), (_bed.Save.ReadBack()!.wallet.soft, _bed.Save.ReadBack()!.wallet.hard, _bed.Save.ReadBack()!.wallet.stars));
        // Each currency is announced once here, without the repeat that a soft spend adds.
        Assert.Equal([(CurrencyType.Soft, 7L), (CurrencyType.Hard, 8L), (CurrencyType.Star, 9L)], _heard);
    }

    [Fact]
    public void Listeners_may_reenter_the_wallet_and_a_second_wallet_gives_way_to_the_first()
    {
        _bed.Data.wallet.hard = 10;
        bool spentAgain = false;
        Wallet.OnBalanceChanged += (t, _) =>
        {
            // A listener that spends again from inside the notification, as a panel redraw reads balances.
            if (t != CurrencyType.Hard || spentAgain) return;
            // The flag is set before the inner spend because that spend raises the same event
            // while this handler is still running; set afterwards, the handler would keep calling
            // itself.
            spentAgain = true;
            Wallet.TrySpend(CurrencyType.Hard, 2);
        };

        Assert.True(Wallet.TrySpend(CurrencyType.Hard, 3));
        Assert.Equal(5, _bed.Data.wallet.hard);
        // The outer spend takes 10 to 7 and the inner one takes 7 to 5. The last balance heard
        // must be 5, so a listener is not left showing the stale 7.
        Assert.Equal(5, _heard[^1].Balance);

        var first = Wallet;
        var second = new GameObject("Wallet2").AddComponent<WalletManager>();
        // The newcomer is destroyed as soon as it is added, and both ways of reaching the wallet
        // still give the first.
        Assert.False(EngineObject.IsAlive(second));
        Assert.Same(first, WalletManager.Instance);
        Assert.Same(first, LobbyServices.Wallet);
    }

    [Fact]
    public void The_counters_show_plain_digits_and_follow_every_change()
    {
        _bed.Data.wallet.soft = 1_234_567;
        Wallet.RaiseAll();
        Assert.Equal("1234567", _bed.Counters!.softText!.Value);

        // This goes through the save manager, not the wallet, and the counter must follow without
        // a RaiseAll.
        _bed.SaveManager.AddHard(8);
        Assert.Equal(_bed.Data.wallet.hard.ToString(), _bed.Counters.hardText!.Value);

        // Hidden and shown again, the counters catch up with changes made meanwhile.
        _bed.Counters.GameObject.SetActive(false);
        // Written straight into the data with no notification, so the 9 can reach the text only by
        // a refresh when the counters are shown again.
        _bed.Data.wallet.stars = 9;
        _bed.Counters.GameObject.SetActive(true);
        Assert.Equal("9", _bed.Counters.starText!.Value);
    }

    [Fact]
    public void The_typed_in_balances_never_replace_the_saved_wallet_at_start()
    {
        // The start sequence has run with the flag at its default: the save's own wallet stands.
        Assert.True(Wallet.applyOnStart);
        Assert.Equal(1000, _bed.Data.wallet.soft);
        Assert.Equal("1000", _bed.Counters!.softText!.Value);
    }

    [Fact]
    public void Coins_from_surplus_fragments_reach_the_counters_once_the_roll_has_paid_them()
    {
        // The gun is already unlocked with 20 fragments, so those the chest drops are surplus and
        // turn into coins.
        _bed.SaveManager.GetOrCreateGun("harpoon")!.fragments = 20;
        _bed.SaveManager.GetOrCreateGun("harpoon")!.unlocked = true;
        _bed.Slot(0).state = ChestState.Unlocked;

        Assert.True(_bed.SaveManager.TryOpenChest(0, out var result));

        long surplus = result!.drops[0].convertToSoft;
        // Without this the sum below would also hold when nothing had been converted.
        Assert.True(surplus > 0);
        Assert.Equal(1000 + 10 + surplus, _bed.Data.wallet.soft);
        // An earlier soft notification may carry a balance from before the surplus was paid, so
        // only the last one has to match the final amount.
        Assert.Equal(_bed.Data.wallet.soft, _heard.FindLast(h => h.Type == CurrencyType.Soft).Balance);
        Assert.Equal(_bed.Data.wallet.soft.ToString(), _bed.Counters!.softText!.Value);
    }
}
