/*
 * Plays made-up chest results on the opening screen and follows it through Opening, RevealingDrops
 * and Summary until it closes. Show hands a result straight to the presenter, so no chest, wallet
 * or random roll is involved. Tests then alternate taps with simulated time and read the view's
 * texts, sprites, recorded vibrations and sound cues. The run times matter: a tap that comes while
 * a motion is playing completes that motion instead of moving on.
 */
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Lobby.Chests;
using Tideshot.Platform;
using Tideshot.Testing.Audio;
using static Tideshot.Game.Tests.Lobby.Chests.ChestBed;

namespace Tideshot.Game.Tests.Lobby.Chests;

/// <summary>The opening screen, tap by tap, with the game's time scale at 0 throughout.</summary>
public sealed class ChestOpeningTests : IDisposable
{
    private readonly ChestBed _bed = new();

    public ChestOpeningTests()
    {
        // Start must come first, since the presenter that Show uses exists only once the scene is
        // built. Setting the time scale to 0 then proves the animations do not depend on game
        // time.
        _bed.Start(SaveWith());
        _bed.Host.World.Time.TimeScale = 0f;
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Looked up on each use, so it follows the presenter to a newly shown screen; it is null once
    /// the screen has closed.
    /// </summary>
    private ChestOpenView View => _bed.Opening!;

    /// <summary>
    /// The fragment counts are given, not computed, so callers must keep them consistent. For
    /// example, 18 before plus 5 gives 20 after and 3 overflow. Any overflow marks the drop for
    /// conversion, even when coins is 0.
    /// </summary>
    private static ChestDrop Gun(string id, ChestDropKind kind, ItemRarity rarity, int amount, int before = 0, int after = 0, int overflow = 0, long coins = 0) => new()
    {
        kind = kind, gunId = id, rarity = rarity, amount = amount, beforeFragments = before, afterFragments = after,
        overflowFragments = overflow, willConvert = overflow > 0, convertToSoft = coins, icon = "gun_" + id,
    };

    private void Show(int gold, int dia, params ChestDrop[] drops) =>
        ChestOpenPresenter.Instance!.Show(new ChestOpenResult { gold = gold, dia = dia, drops = [.. drops], chestClosedSprite = "chest_wood_closed", chestOpenSprite = "chest_wood_open" });

    [Fact]
    public void Each_tap_reveals_one_card_then_the_summary_then_the_screen_closes()
    {
        // Gold is 0 and gets no card, so the diamonds come first and three cards follow in all:
        // diamonds, harpoon, trident.
        Show(0, 12, Gun("harpoon", ChestDropKind.Parts, ItemRarity.Normal, 4, 2, 6), Gun("trident", ChestDropKind.PerfectUnlock, ItemRarity.Epic, 20, 0, 20));
        Assert.Equal(1, ActiveCues.Count("sfx_chest_start"));
        Assert.Equal(ChestOpenView.State.Opening, View.CurrentState);

        _bed.Host.RunSeconds(1.3f);
        Assert.Equal(ChestOpenView.State.RevealingDrops, View.CurrentState);
        Assert.Equal("chest_wood_open", View.chestImage!.Sprite!.Name);
        Assert.Equal(("Tuna", "x12", ""), (View.dropTitleText!.Value, View.dropValueText!.Value, View.currentFragText!.Value));
        // The (50, 170) pulse accompanies the opening and (18, 85) each revealed card, which is
        // why the latter reaches 3 after the third card.
        Assert.Equal((1, 1), (_bed.Vibrator.OneShots(50, 170), _bed.Vibrator.OneShots(18, 85)));

        _bed.Tap();
        _bed.Host.RunSeconds(1f);
        Assert.Equal(("harpoon", "Piece x4", "6/20"), (View.dropTitleText.Value, View.dropValueText.Value, View.currentFragText.Value));
        Assert.Equal(ChestOpenView.HINT_REVEAL_NEXT, View.tapHintText!.Value);

        _bed.Tap();
        _bed.Host.RunSeconds(1f);
        Assert.Equal(("trident", "PERFECT! (x20)", "20/20"), (View.dropTitleText.Value, View.dropValueText.Value, View.currentFragText.Value));
        Assert.Equal(ChestOpenView.HINT_RESULTS, View.tapHintText.Value);
        Assert.Equal(3, _bed.Vibrator.OneShots(18, 85));

        _bed.Tap();
        Assert.Equal(ChestOpenView.State.Summary, View.CurrentState);
        _bed.Host.RunSeconds(0.5f);
        var rows = View.summaryIconRowRoot!.GameObject.GetComponentsInChildren<SummaryIconRow>();
        Assert.Equal(3, rows.Count);
        Assert.Equal(["x12", "x4", "x20"], rows.ConvertAll(r => r.countText!.Value));
        Assert.Equal("grade_epic", rows[2].bg!.Sprite!.Name);
        Assert.Equal("grade_normal", rows[1].bg!.Sprite!.Name);
        Assert.Equal(ChestOpenView.HINT_CLOSE, View.tapHintText.Value);

        // Keeps a reference to the screen, because the property returns null after closing and
        // could not show that the object was destroyed.
        var screen = View;
        _bed.Tap();
        _bed.Host.RunSeconds(0.5f);
        Assert.False(EngineObject.IsAlive(screen));
        Assert.Null(_bed.Opening);
    }

    [Fact]
    public void Surplus_fragments_count_up_show_full_and_turn_into_coins()
    {
        Show(0, 0, Gun("harpoon", ChestDropKind.Parts, ItemRarity.Normal, 5, 18, 20, 3, 150));
        // Stops at three points of one motion: 1 s still shows the old 18/20, 1.7 s the full hint,
        // and 2.1 s the finished exchange with the hint hidden again.
        _bed.Host.RunSeconds(1f);
        Assert.Equal("18/20", View.currentFragText!.Value);

        _bed.Host.RunSeconds(0.7f);
        Assert.Equal(ChestOpenView.MAX_HINT, View.maxHintText!.Value);
        Assert.True(View.maxHintText.GameObject.ActiveSelf);

        _bed.Host.RunSeconds(0.4f);
        Assert.Equal("20/20", View.currentFragText.Value);
        Assert.Equal(("harpoon", "초과 3개 치환  (+150)"), (View.dropTitleText!.Value, View.dropValueText!.Value));
        Assert.Equal("icon_max", View.dropIcon!.Sprite!.Name);
        Assert.Equal((1, 1), (_bed.Vibrator.OneShots(18, 85), _bed.Vibrator.OneShots(35, 130)));
        Assert.Equal(1, ActiveCues.Count("sfx_item_change"));
        Assert.False(View.maxHintText.GameObject.ActiveSelf);
        Assert.False(View.IsDropAnimating);
    }

    [Fact]
    public void A_tap_during_a_motion_completes_it_without_skipping_ahead()
    {
        Show(7, 0, Gun("harpoon", ChestDropKind.Parts, ItemRarity.Normal, 5, 18, 20, 3, 150), Gun("trident", ChestDropKind.Parts, ItemRarity.Epic, 2, 0, 2));

        // During the opening: the first card at once.
        _bed.Host.RunFrames(2);
        _bed.Tap();
        Assert.Equal(ChestOpenView.State.RevealingDrops, View.CurrentState);
        Assert.Equal("Gold Fish", View.dropTitleText!.Value);
        _bed.Host.RunSeconds(0.5f);

        _bed.Tap();
        // Three frames leave the harpoon's count in progress. The next tap must jump to its end
        // state, coins and pulse included, and stay on harpoon; only the tap after that shows
        // trident.
        _bed.Host.RunFrames(3);
        Assert.True(View.IsDropAnimating);
        _bed.Tap();
        Assert.False(View.IsDropAnimating);
        Assert.Equal("20/20", View.currentFragText!.Value);
        Assert.Equal("초과 3개 치환  (+150)", View.dropValueText!.Value);
        Assert.Equal("harpoon", View.dropTitleText.Value);
        Assert.Equal(1, _bed.Vibrator.OneShots(35, 130));

        _bed.Tap();
        Assert.Equal("trident", View.dropTitleText.Value);
    }

    [Fact]
    public void Surplus_without_coins_skips_the_turn_and_an_empty_result_goes_straight_to_the_summary()
    {
        // Overflow is 3 but worth 0 coins, so the card keeps its plain text and the (35, 130)
        // exchange pulse does not play.
        Show(0, 0, Gun("harpoon", ChestDropKind.Parts, ItemRarity.Normal, 5, 18, 20, 3, 0));
        _bed.Host.RunSeconds(2f);
        Assert.Equal("Piece x5", View.dropValueText!.Value);
        Assert.Equal(0, _bed.Vibrator.OneShots(35, 130));

        // With no gold, diamonds or drops there is no card to reveal, so the summary appears after
        // the opening without a tap and has no rows.
        Show(0, 0);
        _bed.Host.RunSeconds(1.3f);
        Assert.Equal(ChestOpenView.State.Summary, View.CurrentState);
        Assert.Empty(View.summaryIconRowRoot!.GameObject.GetComponentsInChildren<SummaryIconRow>());
    }
}
