namespace Tideshot.Game.Foundation.Save;

/// <summary>
/// The arithmetic of the save's balances. A credit stops at the largest balance instead of wrapping negative;
/// a spend is all or nothing. Only the save manager writes a balance, and always through these, so each
/// currency has one writer. Amounts are 0 or more: the callers refuse negative ones first.
/// </summary>
public static class WalletLedger
{
    public static long AddSaturating(long balance, long amount) =>
        balance > long.MaxValue - amount ? long.MaxValue : balance + amount;

    /// <summary>Stars are counted in 32 bits and stop at the largest int.</summary>
    public static int AddSaturating(int balance, long amount) =>
        (int)Math.Min(int.MaxValue, AddSaturating((long)balance, amount));

    /// <summary>Takes the amount when the balance covers it; a refused spend leaves the balance as it was.</summary>
    public static bool TrySpend(ref long balance, long amount)
    {
        if (balance < amount) return false;
        balance -= amount;
        return true;
    }

    public static bool TrySpend(ref int balance, long amount)
    {
        if (balance < amount) return false;
        balance -= (int)amount;
        return true;
    }
}
