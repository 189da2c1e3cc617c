/*
 * Runs the save manager's chest operations (start, force unlock, open, add) against a real save
 * store, a manual clock and the fake chest manager. Each test starts from a cleared save with four
 * free slots, 1000 soft and 50 hard currency. It arranges slots through Hold, calls the operation,
 * then checks the live data and in places the file read back from disk.
 */
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Platform;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Tests.Foundation;

public sealed class SaveChestOperationTests : IDisposable
{
    private readonly SaveBed _bed = new();

    public SaveChestOperationTests() => _bed.StartWith(SaveBed.ClearedSave());

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Fetches the slot from the data each time, since EnsureChestSlots assigns the slot list and a
    /// kept reference could go stale.
    /// </summary>
    private ChestSlotData Slot(int i) => _bed.Data.chestSlots[i];

    /// <summary>
    /// Changes only the data in memory and writes nothing, so a new state seen through ReadBack was
    /// saved by the operation under test.
    /// </summary>
    private void Hold(int slot, string chest, ChestState state = ChestState.Locked, long ticks = 0)
    {
        Slot(slot).chestId = chest;
        Slot(slot).state = state;
        Slot(slot).unlockEndUtcTicks = ticks;
    }

    /// <summary>
    /// Wood opens in 3600 s, which is 36,000,000,000 ticks of 100 ns. Silver's open time is -5, so
    /// its end is now itself, yet the slot is still stored as Unlocking: only a later refresh makes
    /// it ready.
    /// </summary>
    [Theory]
    [InlineData("wood", 3600L * 10_000_000)]
    [InlineData("silver", 0L)]                 // a negative open time counts as 0
    public void Starting_an_unlock_stores_the_end_instant_in_UTC_ticks(string chest, long duration)
    {
        Hold(1, chest);
        long now = _bed.Clock.UtcNowTicks;

        Assert.True(_bed.Manager.StartUnlockChest(1));

        Assert.Equal((ChestState.Unlocking, now + duration), (Slot(1).state, Slot(1).unlockEndUtcTicks));
        Assert.Equal(ChestState.Unlocking, _bed.ReadBack()!.chestSlots[1].state);
    }

    [Fact]
    public void Only_one_chest_unlocks_at_a_time()
    {
        Hold(0, "wood");
        Hold(2, "wood");
        Assert.True(_bed.Manager.StartUnlockChest(0));

        // Slot 0 needs an hour and the clock has not moved, so its countdown still runs and its
        // index is reported as the blocker.
        Assert.False(_bed.Manager.StartUnlockChest(2));
        Assert.True(_bed.Host.Logs.Contains(LogLevel.Info, "[Chest] Another chest is already unlocking. blockingSlot=0"));

        Assert.False(_bed.Manager.StartUnlockChest(3));   // a free slot
        Assert.False(_bed.Manager.StartUnlockChest(9));
        Assert.True(_bed.Host.Logs.Contains(LogLevel.Info, "[Chest] Cannot start unlock (invalid slot/state)."));
        Assert.Equal(ChestState.Locked, Slot(2).state);
    }

    [Fact]
    public void Force_unlock_spends_diamonds_only_when_the_chest_is_not_yet_ready()
    {
        Hold(0, "wood", ChestState.Unlocked);
        // A ready chest succeeds without touching the wallet, even though a price of 30 is passed.
        Assert.True(_bed.Manager.ForceUnlockChest(0, 30));
        Assert.Equal(50, _bed.Data.wallet.hard);

        // A timer that has run out counts as unlocked.
        Hold(1, "wood", ChestState.Unlocking, _bed.Clock.UtcNowTicks - 1);
        Assert.True(_bed.Manager.ForceUnlockChest(1, 30));
        Assert.Equal(50, _bed.Data.wallet.hard);

        Hold(2, "wood", ChestState.Unlocking, _bed.Clock.UtcNowTicks + 1000);
        // The wallet holds 50, so 51 is refused, and so is a negative price; neither attempt may
        // change the slot or the balance.
        Assert.False(_bed.Manager.ForceUnlockChest(2, 51));
        Assert.False(_bed.Manager.ForceUnlockChest(2, -1));
        Assert.Equal((ChestState.Unlocking, 50L), (Slot(2).state, _bed.Data.wallet.hard));

        Assert.True(_bed.Manager.ForceUnlockChest(2, 20));
        // 50 - 20 leaves 30, and the end moves from 1000 ticks ahead to now.
        Assert.Equal((ChestState.Unlocked, _bed.Clock.UtcNowTicks, 30L), (Slot(2).state, Slot(2).unlockEndUtcTicks, _bed.Data.wallet.hard));
        Assert.False(_bed.Manager.ForceUnlockChest(3, 0));  // a free slot
    }

    [Fact]
    public void Opening_a_ready_chest_pays_out_frees_the_slot_and_notifies_once()
    {
        Hold(1, "wood", ChestState.Unlocked);
        var drop = new ChestDrop { kind = ChestDropKind.Parts, gunId = "g", amount = 3 };
        _bed.ChestManager!.NextDrops = [drop];
        int statsChanged = 0;
        _bed.Manager.OnLobbyStatsChanged += () => statsChanged++;
        // Taken as a baseline because only the notifications of this one opening matter.
        int raisedBefore = _bed.Wallet!.Raised;

        Assert.True(_bed.Manager.TryOpenChest(1, out var result));

        Assert.Equal(("wood", "chest_wood_closed", "chest_wood_open"), (result!.chestId, result.chestClosedSprite, result.chestOpenSprite));
        // Despite the field names, the drawn number is paid as an amount: wood's range is 10 to
        // 10, so the wallet goes from 1000 to 1010. Its diamond range is left at zero.
        Assert.Equal((10, 0), (result.gold, result.dia));
        Assert.Equal(drop, Assert.Single(result.drops));
        Assert.Equal((1010L, 50L), (_bed.Data.wallet.soft, _bed.Data.wallet.hard));
        Assert.Equal(("", ChestState.Locked, 0L), (Slot(1).chestId, Slot(1).state, Slot(1).unlockEndUtcTicks));
        Assert.Equal(1, statsChanged);
        Assert.Equal(raisedBefore + 1, _bed.Wallet.Raised);
        Assert.Equal(1010, _bed.ReadBack()!.wallet.soft);
    }

    [Fact]
    public void Only_an_unlocked_known_chest_opens()
    {
        Hold(0, "wood", ChestState.Unlocking, _bed.Clock.UtcNowTicks + 10);
        // This slot is ready, but the database has no chest of that name, so there is nothing to
        // pay out.
        Hold(1, "unknown", ChestState.Unlocked);
        Assert.False(_bed.Manager.TryOpenChest(0, out var r0));
        Assert.False(_bed.Manager.TryOpenChest(1, out _));
        Assert.False(_bed.Manager.TryOpenChest(2, out _));
        Assert.Null(r0);

        // Ten ticks bring the clock exactly to the end, which already counts as ready. No refresh
        // is called here, so opening must bring countdowns up to date itself.
        _bed.Clock.Advance(TimeSpan.FromTicks(10));
        Assert.True(_bed.Manager.TryOpenChest(0, out _));
    }

    [Theory]
    [InlineData(30, 10, 5, 1)]                       // reversed ranges draw from the ordered range
    [InlineData(int.MaxValue - 1, int.MaxValue, 0, 0)] // an inclusive maximum of int.MaxValue cannot overflow
    public void Chest_ranges_are_drawn_inclusively_and_in_order(int goldMin, int goldMax, int diaMin, int diaMax)
    {
        // The catalog belongs to this bed, so changing its chest does not reach other tests.
        var chest = _bed.Chests.FindByName("wood")!;
        (chest.GoldPercentageMin, chest.GoldPercentageMax, chest.DiaPercentageMin, chest.DiaPercentageMax) = (goldMin, goldMax, diaMin, diaMax);
        for (int i = 0; i < 40; i++)
        {
            // Opening frees the slot, so it has to be filled again before each draw.
            Hold(0, "wood", ChestState.Unlocked);
            Assert.True(_bed.Manager.TryOpenChest(0, out var r));
            Assert.InRange(r!.gold, Math.Min(goldMin, goldMax), Math.Max(goldMin, goldMax));
            Assert.InRange(r.dia, Math.Min(diaMin, diaMax), Math.Max(diaMin, diaMax));
        }
    }

    [Fact]
    public void Adding_a_chest_fills_the_first_free_slot()
    {
        var wood = _bed.Chests.FindByName("wood")!;
        // With slot 0 taken, the first wood chest must land in slot 1. The refused null and
        // unnamed chests leave slot 2 free.
        Hold(0, "silver");
        Assert.True(_bed.Manager.TryAddChest(wood));
        Assert.Equal(("wood", ChestState.Locked), (Slot(1).chestId, Slot(1).state));

        Assert.False(_bed.Manager.TryAddChest(null));
        Assert.False(_bed.Manager.TryAddChest(new ChestSO { ChestName = "" }));
        Assert.True(string.IsNullOrEmpty(Slot(2).chestId));

        Assert.True(_bed.Manager.TryAddChest(wood));
        Assert.True(_bed.Manager.TryAddChest(wood));
        // All four slots are full by now, so the next add must fail without writing the save.
        int writes = _bed.Writes;
        Assert.False(_bed.Manager.TryAddChest(wood));
        Assert.Equal(writes, _bed.Writes);
    }

    [Fact]
    public void Without_a_chest_manager_the_slot_operations_refuse()
    {
        Hold(0, "wood", ChestState.Unlocked);
        // Slot 0 holds a ready chest that would open with the manager present, so the refusal to
        // open comes from its absence.
        EngineObject.Destroy(_bed.ChestManager!.GameObject);

        Assert.False(_bed.Manager.StartUnlockChest(0));
        Assert.False(_bed.Manager.ForceUnlockChest(0, 0));
        Assert.False(_bed.Manager.TryOpenChest(0, out _));
        // Adding still works, as it needs no chest manager to place a chest in a free slot.
        Assert.True(_bed.Manager.TryAddChest(_bed.Chests.FindByName("wood")));
    }
}
