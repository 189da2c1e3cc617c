/*
 * Starts whole battle scenes through BattleBed and checks results that cross from one area to
 * another: bites to health and mission stars, kills to coins and the counter, combos to healing,
 * shots to the result screen. Each test picks the parts it needs, passes any changed stage before
 * Start, then moves time forward with RunScaled or the host. Nothing happens between those calls,
 * so the amount of time run is part of what each test checks.
 */
using System.Numerics;
using Tideshot.Game.Battle.Coins;
using Tideshot.Game.Battle.Enemies;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Testing.Battle;
using static Tideshot.Game.Battle.Sniper.ScopeManager;

namespace Tideshot.Game.Tests.Battle;

/// <summary>The battle's areas working together: enemies against the player, kills against the coins, shots against the end.</summary>
public sealed class BattleIntegrationTests
{
    private static readonly Vector3 FishAt = new(0f, -1f, 10f);

    /// <summary>
    /// The same rate fills both rate arguments of the wave. The kill test passes 0 and places its
    /// own fish, while the spawner test passes 2 and expects living fish after 1.5 seconds.
    /// </summary>
    private static StageSO FishStage(float rate)
    {
        var stage = BattleBed.DefaultStage(null);
        stage.dropGold = 30;
        stage.WaveInfoList = [BattleBed.Wave(0, (EnemyIds.FISH, rate, rate))];
        return stage;
    }

    [Fact]
    public void A_fish_bite_costs_the_player_its_attack_power_and_the_no_damage_mission()
    {
        using var bed = new BattleBed(BattleParts.Stage).Start();
        var fish = bed.Spawn<FishEnemy>(EnemyIds.FISH, FishAt);
        float before = bed.Player!.Health!.CurrentHp;

        fish.ForceAttackNow();
        bed.RunScaled(0.5f);
        Assert.Equal(before - fish.attackPower, bed.Player.Health.CurrentHp);
        Assert.True(bed.Controller!.TookDamage);

        // The clear is called directly, so no stage progress has to be played: the first star is
        // earned by clearing, even though damage was taken.
        bed.Controller.HandleClear();
        Assert.Equal([true, false, false], bed.Data.stageProgressMap["stage_01"].missionStars);
    }

    [Fact]
    public void A_kill_drops_the_stages_gold_where_the_death_began_and_the_coins_reach_the_counter()
    {
        using var bed = new BattleBed(BattleParts.Stage, FishStage(0f)).Start();
        var fish = bed.Spawn<FishEnemy>(EnemyIds.FISH, FishAt);
        bed.RunScaled(0.3f); // it paces away from its spawn point first
        var coinsAt = new List<Vector3>();
        bed.Rewards!.CoinSpawned += () =>
        {
            // Each world coin hands its flight to a HUD twin at once and waits, hidden, where it fell.
            foreach (var c in EngineObject.FindObjectsOfType<CoinPickup>(includeInactive: true)) coinsAt.Add(c.Transform.Position);
        };

        // Taken just before the fatal blow, because the fish has paced away from FishAt and the
        // coins must fall around this point.
        var deathAt = fish.Position;
        fish.enemyHealth!.TakeDamage(1000, ShotGrade.Perfect);
        bed.RunScaled(0.5f);
        Assert.Empty(coinsAt); // not before the death animation ends
        bed.RunScaled(0.2f);

        // The handler adds every coin in the scene each time it runs, so an equal count also shows
        // that CoinSpawned was raised once for the whole scatter.
        Assert.Equal(bed.Rewards.coinDropAmount, coinsAt.Count);
        Assert.All(coinsAt, p => Assert.True(MathF.Abs(p.X - deathAt.X) <= 0.36f && MathF.Abs(p.Y - deathAt.Y) <= 0.26f && p.Z == deathAt.Z, p.ToString()));
        // The stage total counts the gold as soon as it drops, while CurrentCoin reaches 30 only
        // when the coins have finished flying, hence the three seconds before it is read.
        Assert.Equal(30, bed.Rewards.StageGoldTotal);
        bed.Host.RunSeconds(3f);
        Assert.Equal(30, bed.Rewards.CurrentCoin);
        Assert.Equal(0, bed.Logs.Count(LogLevel.Error));
    }

    [Fact]
    public void A_combo_milestone_heals_the_player_by_the_buses_combo_recovery()
    {
        using var bed = new BattleBed(BattleParts.Stage).Start();
        bed.WoundTo(50f);
        // All perfects land without a frame between them, so the combo cannot run out on the way
        // to the milestone.
        for (int i = 0; i < bed.Combo!.HealEveryCombo; i++) bed.Combo.RegisterPerfect();
        Assert.Equal(50f + bed.Player!.HealAmount, bed.Player.Health!.CurrentHp);
        Assert.Equal(10, bed.Player.HealAmount);
    }

    [Fact]
    public void The_spawner_stops_for_good_when_the_stage_ends()
    {
        using var bed = new BattleBed(BattleParts.Stage, FishStage(2f)).Start();
        var alive = new List<Enemy>();
        bed.RunScaled(1.5f);
        bed.Spawns!.GetAliveEnemiesNonAlloc(alive, null);
        Assert.NotEmpty(alive);

        bed.DriveTo(100f);
        bed.Host.Step();
        Assert.True(bed.Controller!.IsEnded);
        bed.RunScaled(3f);
        // The list still holds the fish found earlier, so an empty result also shows that the call
        // clears the list before filling it.
        bed.Spawns.GetAliveEnemiesNonAlloc(alive, null);
        Assert.Empty(alive);
        Assert.Empty(EngineObject.FindObjectsOfType<FishEnemy>());
    }

    [Fact]
    public void The_score_of_the_shots_meets_the_score_mission_and_shows_on_the_result_screen()
    {
        var stage = BattleBed.DefaultStage(null);
        // The threshold equals what one perfect and one good shot score together, so the test also
        // shows that reaching the value exactly is enough.
        stage.missions[2].floatParam = 150;
        using var bed = new BattleBed(BattleParts.All, stage).Start();
        var player = bed.PlayerScript;
        player.Shoot(bed.Enemy.Transform.Position, ReleaseAt.Perfect);
        player.Shoot(bed.Enemy.Transform.Position, ReleaseAt.Good);
        Assert.Equal(150, bed.Score!.CurrentScore);

        bed.DriveTo(100f);
        bed.Host.RunSeconds(3f);
        Assert.Equal([true, true, true], bed.Data.stageProgressMap["stage_01"].missionStars);
        Assert.Equal("150", bed.Result!.scoreText!.Value);
    }
}
