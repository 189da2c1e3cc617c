/*
 * Checks the save manager's coin and diamond arithmetic: adding, spending, refusing and stopping
 * at the upper limit. The constructor starts the bed from a cleared save, and xUnit builds a fresh
 * instance per test case, so balances and counters do not carry over from one case to the next. A
 * test calls the manager and compares the live record in Data; the operations table also compares
 * the file through ReadBack and the Writes and Raised counters.
 */
using Tideshot.Game.Foundation.Save;

namespace Tideshot.Game.Tests.Foundation;

public sealed class SaveCurrencyTests : IDisposable
{
    private readonly SaveBed _bed = new();

    public SaveCurrencyTests() => _bed.StartWith(SaveBed.ClearedSave());

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_destroyed_wallet_manager_is_not_notified()
    {
        // Only the engine object is destroyed. The C# reference stays usable, which is why Raised
        // can still be read below.
        Tideshot.Platform.EngineObject.Destroy(_bed.Wallet!.GameObject);

        _bed.Manager.AddSoft(5);
        Assert.True(_bed.Manager.SpendHard(5));

        Assert.Equal(0, _bed.Wallet.Raised);
        Assert.Equal((1005L, 45L), (_bed.Data.wallet.soft, _bed.Data.wallet.hard));
    }

    public enum Op { AddSoft, SpendSoft, AddHard, SpendHard }

    // Start: 1000 coins, 50 diamonds.
    [Theory]
    [InlineData(Op.AddSoft, 25, true, 1025, 50)]
    [InlineData(Op.SpendSoft, 1000, true, 0, 50)]
    [InlineData(Op.SpendSoft, 1001, false, 1000, 50)]
    [InlineData(Op.SpendSoft, 0, true, 1000, 50)]
    [InlineData(Op.AddHard, 7, true, 1000, 57)]
    [InlineData(Op.SpendHard, 50, true, 1000, 0)]
    [InlineData(Op.SpendHard, 51, false, 1000, 50)]
    [InlineData(Op.AddSoft, -5, false, 1000, 50)]
    [InlineData(Op.SpendSoft, -5, false, 1000, 50)]
    [InlineData(Op.AddHard, -5, false, 1000, 50)]
    [InlineData(Op.SpendHard, -5, false, 1000, 50)]
    public void Currency_operations(Op op, long amount, bool changes, long soft, long hard)
    {
        var m = _bed.Manager;
        bool? result = null;
        switch (op)
        {
            case Op.AddSoft: m.AddSoft(amount); break;
            case Op.SpendSoft: result = m.SpendSoft(amount); break;
            case Op.AddHard: m.AddHard(amount); break;
            case Op.SpendHard: result = m.SpendHard(amount); break;
        }

        // Only the spend calls give a result to compare; for the add calls it stays null. Spending
        // 0 counts as a change: it returns true, writes once and announces once, although the
        // balance stays at 1000.
        if (result.HasValue) Assert.Equal(changes, result.Value);
        Assert.Equal((soft, hard), (_bed.Data.wallet.soft, _bed.Data.wallet.hard));
        Assert.Equal((soft, hard), (_bed.ReadBack()!.wallet.soft, _bed.ReadBack()!.wallet.hard));
        // A change is saved once and announced once; a refusal does neither.
        Assert.Equal(changes ? 1 : 0, _bed.Writes);
        Assert.Equal(changes ? 1 : 0, _bed.Wallet!.Raised);
    }

    [Theory]
    [InlineData(Op.AddSoft, 5)]
    [InlineData(Op.AddHard, 5)]
    [InlineData(Op.AddSoft, long.MaxValue)]
    public void Additions_stop_at_the_largest_balance_instead_of_wrapping(Op op, long amount)
    {
        var w = _bed.Data.wallet;
        // One below the limit, so plainly adding 5 would wrap to a negative number. The balance
        // that is not added to must stay at MaxValue - 1.
        w.soft = w.hard = long.MaxValue - 1;

        if (op == Op.AddSoft) _bed.Manager.AddSoft(amount);
        else _bed.Manager.AddHard(amount);

        var (grown, other) = op == Op.AddSoft ? (w.soft, w.hard) : (w.hard, w.soft);
        Assert.Equal((long.MaxValue, long.MaxValue - 1), (grown, other));
    }

    [Fact]
    public void A_chest_payout_stops_at_the_largest_balance()
    {
        var w = _bed.Data.wallet;
        w.soft = w.hard = long.MaxValue;
        // Editing the live slot makes chest 0 openable at once, with no unlock time to wait for.
        var slot = _bed.Data.chestSlots[0];
        (slot.chestId, slot.state) = ("silver", ChestState.Unlocked);

        Assert.True(_bed.Manager.TryOpenChest(0, out _));

        Assert.Equal((long.MaxValue, long.MaxValue), (w.soft, w.hard));
    }
}
