/*
 * Follows gold from a kill to the counter: its amount, its split over coins, the flight, the
 * credit and the display. Dropping and crediting are separate steps, since gold counts as dropped
 * at once but reaches CurrentCoin only when a coin arrives. The tests therefore check values right
 * after the drop and again after enough time for the flight. The last tests cover the counter's
 * own animations and a missing coin template.
 */
using System.Numerics;
using Tideshot.Game.Battle.Coins;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Testing.Audio;

namespace Tideshot.Game.Tests.Battle.Coins;

public class RewardTests
{
    /// <summary>
    /// With 10 gold and a target of 25, the total before each kill is 0, 10, 20, 30 and 33, so the
    /// fourth kill is the first reduced one and pays 10 * 0.3 = 3. A target of 0 means no limit,
    /// and a negative ratio or drop counts as 0. A ratio above 1 is kept: 5 * 2.5 = 12.5 pays 12.
    /// </summary>
    [Theory]
    [InlineData(10, 25, 0.3f, new[] { 10, 10, 10, 3, 3 })]
    [InlineData(1, 2, 0.3f, new[] { 1, 1, 0, 0 })]
    [InlineData(4, 0, 0.3f, new[] { 4, 4, 4 })]
    [InlineData(10, 5, -1f, new[] { 10, 0, 0 })]
    [InlineData(-3, 5, 0.3f, new[] { 0, 0 })]
    [InlineData(5, 5, 2.5f, new[] { 5, 12, 12 })]
    public void Kill_gold_is_reduced_once_the_gold_dropped_reaches_the_target(int drop, int target, float ratio, int[] expected)
    {
        var stage = BattleBed.DefaultStage(null);
        (stage.dropGold, stage.targetGold, stage.overCapGoldRatio) = (drop, target, ratio);
        using var bed = new BattleBed(BattleParts.Stage, stage).Start();
        var rewards = bed.Rewards!;
        // No coin is scattered, so none is ever collected: only the gold dropped counts toward the target.
        rewards.coinDropAmount = 0;
        var paid = new List<int>();
        foreach (var _ in expected)
        {
            // The amount is read before the drop, because the drop raises the total that decides
            // what the next kill pays.
            paid.Add(rewards.CalcKillGold());
            rewards.DropKillGoldAndAdd(Vector3.Zero);
        }
        Assert.Equal(expected, paid);
        Assert.Equal(0, rewards.CurrentCoin);
    }

    /// <summary>
    /// Ten coins share the gold evenly and the first one also takes the remainder: 23 gives 2 each
    /// with 3 left over, so 5 and nine times 2. With 1 gold the share is 0 and the first coin
    /// carries it all.
    /// </summary>
    [Theory]
    [InlineData(23, new[] { 5, 2, 2, 2, 2, 2, 2, 2, 2, 2 })]
    [InlineData(1, new[] { 1, 0, 0, 0, 0, 0, 0, 0, 0, 0 })]
    public void A_kill_scatters_its_coins_which_count_and_ring_on_arrival_even_worth_0(int gold, int[] values)
    {
        var stage = BattleBed.DefaultStage(null);
        stage.dropGold = gold;
        using var bed = new BattleBed(BattleParts.Stage, stage).Start();
        bed.Host.Step();
        var rewards = bed.Rewards!;
        var totals = new List<int>();
        int spawned = 0;
        rewards.OnStageCoinChanged += totals.Add;
        rewards.CoinSpawned += () => spawned++;

        rewards.DropKillGoldAndAdd(new Vector3(1f, 0.5f, 0f));
        // The world coins are already hidden when the drop returns, so a search without inactive
        // objects would find none.
        var coins = EngineObject.FindObjectsOfType<CoinPickup>(includeInactive: true);
        Assert.Equal(values, coins.Select(c => c.Value));
        Assert.All(coins, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.Equal(1, spawned);
        Assert.Empty(totals);

        bed.Host.RunSeconds(1.2f);
        // Every coin reports its arrival, so there are ten events and ten sounds even when nine of
        // the coins are worth 0.
        Assert.Equal(10, totals.Count);
        Assert.Equal(gold, rewards.CurrentCoin);
        Assert.Equal(10, ActiveCues.Count("sfx_get_money"));
        // Nothing may stay checked out of the pool once the flights are over.
        Assert.Equal(0, bed.Host.World.Scenes.ActiveScene.Pool.SpawnedCount);
        Assert.Equal(0, bed.Host.Logs.Count(LogLevel.Error));
    }

    [Fact]
    public void Coins_still_flying_at_a_restart_are_not_credited_to_the_next_attempt()
    {
        using var bed = new BattleBed(BattleParts.Stage).Start();
        bed.Host.Step();
        bed.Rewards!.DropCoinsAndFly(Vector3.Zero, 50);
        // Short enough that coins are still in the air when the restart is clicked.
        bed.Host.RunSeconds(0.3f);
        bed.Controller!.OnClickRestartStage();
        bed.Host.Step();
        // Confirms that the scene was really loaded again, without which the zero below would
        // prove nothing about the restart.
        Assert.Equal(2, bed.BattleLoads);
        bed.Host.RunSeconds(2f);
        // Read through Instance to reach the manager of the reloaded battle.
        Assert.Equal(0, RewardManager.Instance!.CurrentCoin);
        Assert.Equal(0, bed.Host.Logs.Count(LogLevel.Error));
    }

    [Fact]
    public void The_counter_slides_in_per_scatter_hides_after_the_last_and_shows_grouped_digits()
    {
        using var bed = new BattleBed(BattleParts.Stage).Start();
        bed.Host.Step();
        var counter = EngineObject.FindObjectOfType<CoinUI>()!;
        var group = counter.backgroundGroup!;
        counter.OnCoinSpawned();
        bed.Host.RunSeconds(1f);
        Assert.True(counter.BackgroundVisible);
        Assert.Equal(counter.shownPos, counter.backgroundRoot!.AnchoredPosition);
        // The second scatter restarts the wait before hiding. The counter is still fully shown 1.1
        // seconds later, 2.1 seconds after the first scatter, and is gone 0.4 seconds after that.
        counter.OnCoinSpawned();
        bed.Host.RunSeconds(1.1f);
        Assert.Equal(1f, group.Alpha);
        bed.Host.RunSeconds(0.4f);
        Assert.Equal((false, 0f, false), (counter.BackgroundVisible, group.Alpha, group.BlocksRaycasts));

        bed.Rewards!.AddStageCoins(1000);
        bed.Host.Step();
        bed.Rewards.AddStageCoins(234);
        // The second credit comes one frame into the first count. The running count jumps to its
        // target of 1000, and the next one climbs from there to 1234.
        Assert.Equal(1000, counter.Current);
        bed.Host.RunSeconds(0.5f);
        Assert.Equal(("1,234", 1234), (counter.coinText!.Value, counter.Current));
    }

    [Fact]
    public void Each_credit_punches_the_icon_and_hops_the_number_from_their_rest_again_and_only_the_count_makes_a_tween()
    {
        using var bed = new BattleBed(BattleParts.Stage).Start();
        bed.Host.Step();
        var counter = EngineObject.FindObjectOfType<CoinUI>()!;
        var icon = counter.coinIcon!;
        var number = counter.coinText!.RectTransform!;
        var rest = (icon.LocalScale, number.AnchoredPosition);
        for (int credit = 0; credit < 3; credit++)
        {
            long created = bed.World.Tweens.CreatedCount;
            bed.Rewards!.AddStageCoins(5);
            // The difference is what this one credit created: five at first (the count, the punch,
            // the hop's sequence and its two moves), then only the count.
            created = bed.World.Tweens.CreatedCount - created;
            float scale = 0f, top = float.MinValue;
            for (int i = 0; i < 12; i++)
            {
                // The peaks are sampled frame by frame, since both values are back at rest by the
                // time the animation is over.
                bed.Host.Step();
                scale = MathF.Max(scale, icon.LocalScale.X);
                top = MathF.Max(top, number.AnchoredPosition.Y);
            }
            bed.Host.RunSeconds(0.5f);
            Assert.Equal(rest, (icon.LocalScale, number.AnchoredPosition));
            Assert.InRange(scale, rest.Item1.X + 0.05f, rest.Item1.X + 0.2f);
            // The upper bound is the exact hop height, so a hop that started above the rest
            // position would fail here.
            Assert.InRange(top, rest.Item2.Y + counter.textMoveY - 2f, rest.Item2.Y + counter.textMoveY);
            // The first credit makes the punch and the hop (a sequence of two moves) that later ones play again.
            Assert.Equal(credit == 0 ? 5 : 1, created);
        }
    }

    [Fact]
    public void Without_a_coin_template_a_kill_is_logged_and_nothing_breaks()
    {
        using var bed = new BattleBed(BattleParts.Stage).Start();
        // Cleared only after Start, so the battle is built normally and just this kill finds no
        // template.
        bed.Rewards!.coinPrefab = null;
        bed.Rewards.DropKillGoldAndAdd(Vector3.Zero);
        Assert.True(bed.Host.Logs.ContainsFragment(LogLevel.Warning, "coinPrefab"));
        Assert.Equal(0, bed.Host.Logs.Count(LogLevel.Error));
    }
}
