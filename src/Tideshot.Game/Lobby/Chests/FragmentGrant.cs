using Tideshot.Game.Foundation.Save;

namespace Tideshot.Game.Lobby.Chests;

/// <summary>
/// What an opened chest's parts do to one gun's record: fragments fill up to the unlock count, a locked gun
/// that reaches it unlocks (no fragments are taken for that), and the parts beyond it are converted to coins
/// at the grade's rate. The record is changed in memory; the coins are the caller's to pay.
/// </summary>
public static class FragmentGrant
{
    private const int FULL = SaveManager.GUN_UNLOCK_NEED_FRAGMENTS;

    /// <summary>The gun's fragments before and after (a negative count taken as 0), the parts converted and their coins.</summary>
    public readonly record struct Outcome(int Before, int After, int Overflow, long Coins)
    {
        public bool Converted => Overflow > 0;
    }

    public static Outcome Apply(GunData gun, int parts, long coinsPerFragment)
    {
        int before = Math.Max(0, gun.fragments);
        long total = (long)before + parts;
        int after = (int)Math.Min(total, FULL);
        gun.fragments = after;
        if (!gun.unlocked && total >= FULL) gun.unlocked = true;
        long surplus = total - FULL;
        return surplus > 0
            ? new Outcome(before, after, (int)surplus, surplus * coinsPerFragment)
            : new Outcome(before, after, 0, 0);
    }
}
