/*
 * Drives the chest preview popup through a ChestBed: a test starts the bed with a save from
 * SaveWith, puts a slot into the state it needs, shows the popup or taps the slot, then reads the
 * view, the slot and the wallet. Advance moves the clock that the chest timers read, while Host
 * runs frames, so a changed timer or balance is checked only after a frame has run. The prices
 * expected in the later tests follow the rule of the first theory: started minutes times the rate,
 * with a floor.
 */
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Lobby.Chests;
using Tideshot.Testing.Audio;
using static Tideshot.Game.Tests.Lobby.Chests.ChestBed;

namespace Tideshot.Game.Tests.Lobby.Chests;

/// <summary>The chest preview popup: prices, the buttons by state, its own closing, and buying a chest open.</summary>
public sealed class ChestPopupTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the test without a wallet swaps in another bed. xUnit makes a new
    /// instance of the class per test case, so no bed is shared between cases.
    /// </summary>
    private ChestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Looked up through _bed on each use, so it follows the bed when a test replaces it.
    /// </summary>
    private ChestPreviewPopupView View => _bed.PopupView;

    /// <summary>
    /// With rate 3 and minimum 5, 30 s is one started minute, 1 x 3 = 3, raised to 5; 120 s is two
    /// minutes, 6, already above the minimum. Zero or negative seconds cost 0, so the minimum does
    /// not apply to a finished timer.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 0L)]
    [InlineData(1, 1, -20, 0L)]
    [InlineData(1, 1, 1, 1L)]
    [InlineData(1, 1, 60, 1L)]
    [InlineData(1, 1, 61, 2L)]
    [InlineData(1, 1, 3600, 60L)]
    [InlineData(3, 5, 30, 5L)]
    [InlineData(3, 5, 120, 6L)]
    [InlineData(3, 5, 0, 0L)]
    [InlineData(2, 1, 86400, 2880L)]
    public void Skip_prices_round_minutes_up_with_the_minimum_once_a_minute_starts(int perMinute, int minimum, int seconds, long price)
    {
        _bed.Start(SaveWith());
        _bed.Popup.hardPerMinute = perMinute;
        _bed.Popup.minHardCost = minimum;
        Assert.Equal(price, _bed.Popup.GetForceUnlockCostHard(seconds));
    }

    [Fact]
    public void A_locked_chest_starts_its_timer_and_the_popup_closes()
    {
        _bed.Start(SaveWith(WOOD));
        _bed.Click("ChestSlot0");

        Assert.True(_bed.PopupFrame.IsVisible);
        Assert.Equal(1, ActiveCues.Count("sfx_popup_default"));
        Assert.Equal("01:00:00", View.timerText!.Value);
        Assert.True(View.timeUnlockButton!.GameObject.ActiveSelf);
        Assert.False(View.instantButton!.GameObject.ActiveSelf);
        Assert.Equal("x2", View.normalCountText!.Value);
        Assert.False(View.epicRow!.ActiveSelf);

        _bed.Click(ChestPopupSetup.TIME_UNLOCK_BUTTON);

        Assert.Equal(ChestState.Unlocking, _bed.Slot(0).state);
        // The slot index drops to -1 with the click itself, but the frame's visibility is checked
        // only after 0.3 s of frames.
        Assert.Equal(-1, _bed.Popup.SlotIndex);
        Assert.Equal(1, ActiveCues.Count("sfx_button_default"));
        _bed.Host.RunSeconds(0.3f);
        Assert.False(_bed.PopupFrame.IsVisible);
    }

    [Fact]
    public void While_another_chest_counts_down_a_locked_one_can_only_be_bought_on_its_whole_time()
    {
        _bed.Start(SaveWith(SILVER, WOOD));
        // Slot 0's 100 seconds only block the timer button. The price comes from slot 1's full
        // hour: 3600 s is 60 minutes, so 60 diamonds, which the wallet holds exactly.
        _bed.SetUnlocking(0, 100);
        _bed.Data.wallet.hard = 60;
        _bed.Popup.Show(1);

        Assert.False(View.timeUnlockButton!.GameObject.ActiveSelf);
        Assert.True(View.instantButton!.GameObject.ActiveSelf);
        Assert.Equal(ChestPreviewPopupPresenter.UNLOCK_NOW_TEXT, View.instantButtonText!.Value);
        Assert.Equal("60", View.instantCostText!.Value);
        Assert.True(View.instantButton.Interactable);

        // The affordability follows the wallet from one frame to the next.
        _bed.Data.wallet.hard = 59;
        _bed.Host.Step();
        Assert.False(View.instantButton.Interactable);
    }

    [Fact]
    public void Unlock_now_spends_the_diamonds_of_the_time_left_and_opens_the_chest()
    {
        _bed.Start(SaveWith(WOOD));
        // 125 s is 02:05 and three started minutes, so 3 diamonds; five seconds later exactly 120
        // s are left and the price falls to 2.
        _bed.SetUnlocking(0, 125);
        _bed.Popup.Show(0);
        _bed.Host.Step();
        Assert.Equal("02:05", View.timerText!.Value);
        Assert.Equal("3", View.instantCostText!.Value);

        _bed.Advance(5);
        _bed.Host.Step();
        Assert.Equal("02:00", View.timerText.Value);
        Assert.Equal("2", View.instantCostText.Value);

        _bed.Click(ChestPopupSetup.INSTANT_BUTTON);

        // The price of the moment of the click is charged: 50 - 2 = 48, not 47.
        Assert.Equal(48, _bed.Data.wallet.hard);
        Assert.Equal("", _bed.Slot(0).chestId);
        Assert.NotNull(_bed.Opening);
        // The coins of converted surplus parts depend on the roll, so they are summed from the
        // drops instead of being written as a fixed number.
        Assert.Equal(1010 + ConvertedCoins(), _bed.Data.wallet.soft);
    }

    [Fact]
    public void The_popup_closes_itself_the_frame_after_its_timer_ends_unless_the_tutorial_holds_it()
    {
        _bed.Start(SaveWith(WOOD));
        _bed.SetUnlocking(0, 2);
        _bed.Popup.Show(0);
        _bed.Advance(2);
        _bed.Host.Step();
        Assert.Equal(-1, _bed.Popup.SlotIndex);
        Assert.Equal(ChestState.Unlocked, _bed.Slot(0).state);

        // The first half left the slot Unlocked, so it goes back to Locked before a second
        // countdown starts.
        _bed.Slot(0).state = ChestState.Locked;
        _bed.SetUnlocking(0, 2);
        _bed.Popup.Show(0);
        _bed.Popup.SetTutorialLock(true);
        _bed.Advance(2);
        _bed.Host.RunFrames(3);
        Assert.Equal(0, _bed.Popup.SlotIndex);
        // The lock also stops the redraw: the text still reads the two seconds drawn by Show,
        // although the clock has passed them.
        Assert.Equal("00:02", View.timerText!.Value);
    }

    [Fact]
    public void A_chest_that_became_ready_under_the_tutorial_lock_opens_for_nothing()
    {
        _bed.Start(SaveWith(WOOD));
        _bed.SetUnlocking(0, 2);
        _bed.Popup.Show(0);
        _bed.Popup.SetTutorialLock(true);
        _bed.Advance(3);
        // With an empty wallet a charge of even 1 diamond could not succeed, so the opened chest
        // shows that nothing was asked for.
        _bed.Data.wallet.hard = 0;

        // Still drawn as "Unlock Now" for 1 diamond; the click finds the chest ready and charges nothing.
        _bed.Popup.OnClickInstantOrOpen();

        Assert.Equal(0, _bed.Data.wallet.hard);
        Assert.Equal("", _bed.Slot(0).chestId);
        Assert.NotNull(_bed.Opening);
    }

    [Fact]
    public void Without_a_wallet_the_instant_button_stays_pressable_and_the_save_manager_decides()
    {
        // Dispose at the end of the test reaches only the replacement, so the first bed has to be
        // disposed here.
        _bed.Dispose();
        _bed = new ChestBed(wallet: false);
        _bed.Start(SaveWith(SILVER));
        _bed.SetUnlocking(0, 100);
        _bed.Data.wallet.hard = 1;
        _bed.Popup.Show(0);

        // 100 s is two started minutes, so the price is 2 against a balance of 1. The button stays
        // pressable all the same, and the refused click leaves both the countdown and the diamond
        // as they were.
        Assert.Equal("2", View.instantCostText!.Value);
        Assert.True(View.instantButton!.Interactable);
        _bed.Popup.OnClickInstantOrOpen();
        Assert.Equal(ChestState.Unlocking, _bed.Slot(0).state);
        Assert.Equal(1, _bed.Data.wallet.hard);
    }

    /// <summary>
    /// Call only after a chest has opened, since it reads the drops of _bed.Opening.
    /// </summary>
    private long ConvertedCoins()
    {
        long n = 0;
        foreach (var d in _bed.Opening!.RevealDrops) n += d.convertToSoft;
        return n;
    }
}
