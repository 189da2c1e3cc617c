/*
 * Checks how stage data becomes accepted waves and how those waves turn travelled distance and
 * game time into spawns. Setting a stage filters its waves, draws a spawn rate per entry and logs
 * warnings for data it cannot use. After that, distance selects the current wave, and its entries
 * add up their rate over time until a whole spawn is owed. Tests set a stage on a small set of
 * points, run scaled time, and read the waves, the living enemies or the log.
 */
using System.Numerics;
using Tideshot.Game.Battle.Enemies;
using Tideshot.Game.Battle.Spawning;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Rendering;
using static Tideshot.Game.Battle.Sniper.ScopeManager;

namespace Tideshot.Game.Tests.Battle.Spawning;

public class SpawnWaveTests
{
    private static readonly Vector3 P0 = new(0f, 0f, 10f);
    private static readonly Vector3 P1 = new(3f, 0f, 10f);
    private static readonly Vector3 P2 = new(-3f, 0f, 10f);

    /// <summary>
    /// Start distances of the waves that the spawner accepted, in their kept order.
    /// </summary>
    private static int[] Starts(SpawnManager m)
    {
        var list = new int[m.Waves.Count];
        for (int i = 0; i < list.Length; i++) list[i] = m.Waves[i].startDistance;
        return list;
    }

    /// <summary>
    /// In the first row 200 comes after 300 and is dropped, while the second 300 is equal to the
    /// last start and stays. In the second, 1001 lies beyond the stage's 1000. A stage distance of
    /// 0 sets no limit, so 5000 passes, but -1 is refused.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 300, 200, 300 }, new[] { 0, 300, 300 })]
    [InlineData(1000, new[] { 0, 1000, 1001 }, new[] { 0, 1000 })]
    [InlineData(0, new[] { 5, 5000, -1 }, new[] { 5, 5000 })]
    public void Waves_out_of_order_or_out_of_the_stage_are_dropped_not_sorted(int stageDistance, int[] starts, int[] accepted)
    {
        using var bed = new BattleBed().Start();
        var waves = new SpawnWaveInfo[starts.Length];
        for (int i = 0; i < starts.Length; i++) waves[i] = BattleBed.Wave(starts[i], (EnemyIds.FISH, 1f, 1f));
        var m = bed.Spawner(BattleBed.Stage(stageDistance, waves), P0);
        Assert.Equal(accepted, Starts(m));
    }

    [Fact]
    public void A_wave_without_entries_still_raises_the_last_start()
    {
        using var bed = new BattleBed().Start();
        // The empty wave at 300 is not kept, yet 200 is then measured against it and dropped. Only
        // the wave at 0 remains.
        var m = bed.Spawner(BattleBed.Stage(0, BattleBed.Wave(0, (EnemyIds.FISH, 1f, 1f)), BattleBed.Wave(300), BattleBed.Wave(200, (EnemyIds.FISH, 1f, 1f))), P0);
        Assert.Equal(new[] { 0 }, Starts(m));
    }

    /// <summary>
    /// Bounds of zero or below give a rate between 0 and 1, and reversed bounds such as 3 and 1 are
    /// put in order. In the last row the low multiplier of 0 counts as 1, so a rate of 1 ends up
    /// between 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 1f)]
    [InlineData(3f, 1f, 1f, 1f, 1f, 3f)]
    [InlineData(-2f, -1f, 1f, 1f, 0f, 1f)]
    [InlineData(1f, 1f, 0f, 2f, 1f, 2f)]
    public void Rates_are_drawn_once_between_the_scaled_bounds(float lo, float hi, float mulLo, float mulHi, float min, float max)
    {
        using var bed = new BattleBed().Start();
        var wave = BattleBed.Wave(0, (EnemyIds.FISH, lo, hi));
        wave.spawnIntervalMultiplierMinMax = new Vector2(mulLo, mulHi);
        var stage = BattleBed.Stage(0, wave);
        var m = bed.Spawner(stage, P0);
        float rate = m.Waves[0].enemies[0].spawnBaseRatePerSecond;
        Assert.InRange(rate, min, max);
        // The corrected multiplier is written back into the wave that was passed in, so the stage
        // data itself changes.
        Assert.Equal(new Vector2(mulLo <= 0f ? 1f : mulLo, mulHi), wave.spawnIntervalMultiplierMinMax);
        bed.RunScaled(0.5f);
        // Still the same after half a second of play, so the rate is not drawn again per spawn or
        // per frame.
        Assert.Equal(rate, m.Waves[0].enemies[0].spawnBaseRatePerSecond);
    }

    /// <summary>
    /// At full health 0.5 a second means one spawn every 2 s. At 50 health the interval is 1.333 s,
    /// a rate of 0.75, so half health speeds spawning up by half.
    /// </summary>
    [Theory]
    [InlineData(100f, 2.0f)]
    [InlineData(50f, 1.333f)]
    public void An_entry_spawns_at_its_rate_and_faster_as_the_player_loses_health(float hp, float interval)
    {
        using var bed = new BattleBed().Start();
        bed.WoundTo(hp);
        var m = bed.Spawner(BattleBed.Stage(0, BattleBed.Wave(0, (EnemyIds.FISH, 0.5f, 0.5f))), P0, P1, P2);
        var alive = new List<Enemy>();
        // Looks just before and just after the first spawn is due, then once more a full interval
        // later. For the first row these are 1.95 s, 2.05 s and 4.05 s.
        bed.RunScaled(interval - 0.05f);
        m.GetAliveEnemiesNonAlloc(alive, null);
        Assert.Empty(alive);
        bed.RunScaled(0.1f);
        m.GetAliveEnemiesNonAlloc(alive, null);
        Assert.Single(alive);
        bed.RunScaled(interval);
        m.GetAliveEnemiesNonAlloc(alive, null);
        Assert.Equal(2, alive.Count);
    }

    [Fact]
    public void Spawns_owed_while_every_slot_is_full_are_lost()
    {
        using var bed = new BattleBed().Start();
        var m = bed.Spawner(BattleBed.Stage(0, BattleBed.Wave(0, (EnemyIds.FISH, 12f, 12f))), P0, P1, P2);
        bed.RunScaled(2f);
        // Two seconds at 12 a second owe 24 spawns and only three fit. A counter of at most 1
        // shows that the remainder was not saved up.
        Assert.InRange(m.Waves[0].enemies[0].spawnCounter, 0f, 1f);
        var alive = new List<Enemy>();
        m.GetAliveEnemiesNonAlloc(alive, null);
        Assert.Equal(3, alive.Count);
        var first = alive.ToArray();
        foreach (var e in first) e.enemyHealth!.TakeDamage(1000, ShotGrade.Good);

        // The dying enemies free their slots at once; new ones come at the rate, one at a time.
        bed.Host.Step();
        m.GetAliveEnemiesNonAlloc(alive, null);
        // With a saved backlog all three slots would fill in this one frame.
        Assert.InRange(alive.Count, 0, 1);
        // 0.3 s at 12 a second yields 3.6 spawns, enough for the three slots.
        bed.RunScaled(0.3f);
        m.GetAliveEnemiesNonAlloc(alive, null);
        Assert.Equal(3, alive.Count);
        Assert.DoesNotContain(alive, e => Array.IndexOf(first, e) >= 0);
    }

    [Fact]
    public void Nothing_accumulates_before_the_first_wave_nor_at_time_scale_zero_and_waves_never_go_back()
    {
        using var bed = new BattleBed().Start();
        var m = bed.Spawner(BattleBed.Stage(0,
            BattleBed.Wave(100, (EnemyIds.FISH, 5f, 5f)),
            BattleBed.Wave(200, (EnemyIds.FLYING_FISH, 5f, 5f)),
            BattleBed.Wave(300, (EnemyIds.FISH, 5f, 5f))), P0, P1, P2);
        bed.RunScaled(1f);
        // An index of -1 means no wave has been reached, and the entry's counter has not moved
        // although a second has passed.
        Assert.Equal((-1, 0f), (m.CurrentWaveIndex, m.Waves[0].enemies[0].spawnCounter));

        // The bus covers the way in one frame of game time; then the clock stops and nothing is owed.
        bed.DriveTo(250f);
        bed.World.Time.TimeScale = 0f;
        float counter = m.Waves[1].enemies[0].spawnCounter;
        // At most one frame's worth at 5 a second may have been added, about 0.083, with a little
        // room for rounding.
        Assert.InRange(counter, 0f, 5f / 60f + 1e-4f);
        bed.Host.RunSeconds(1f);
        Assert.Equal((1, counter), (m.CurrentWaveIndex, m.Waves[1].enemies[0].spawnCounter));

        bed.World.Time.TimeScale = 1f;
        // A quarter second at 5 a second owes at least one spawn. Finding only flying fish shows
        // that the wave at 100 no longer contributes.
        bed.RunScaled(0.25f);
        var alive = new List<Enemy>();
        m.GetAliveEnemiesNonAlloc(alive, null);
        Assert.All(alive, e => Assert.IsType<FlyingFishEnemy>(e));
        Assert.NotEmpty(alive);

        // The distance starts over and reaches only 50, short of the first wave's start, yet the
        // index stays at 1.
        bed.Player!.Movement!.ResetDistance();
        bed.DriveTo(50f);
        Assert.Equal(1, m.CurrentWaveIndex);
    }

    [Fact]
    public void A_placed_enemy_takes_the_slot_layer_the_stage_scales_and_the_slot_service()
    {
        using var bed = new BattleBed().Start();
        var stage = BattleBed.Stage(0, BattleBed.Wave(0, (EnemyIds.FISH, 1f, 1f)));
        stage.EnemyPowerUpScale = 1.5f;
        // A health scale of 0 would leave enemies without health. The spawner replaces it with 1
        // in the stage itself, as the assertion below shows.
        stage.EnemyHealthUpScale = 0f;
        var m = bed.Spawner(stage, P0);
        Assert.Equal(1f, stage.EnemyHealthUpScale);

        Assert.True(m.SpawnEnemy(bed.Template(EnemyIds.FISH)));
        // The only slot is taken, so a second spawn is refused and the first fish stays as its
        // holder.
        Assert.False(m.SpawnEnemy(bed.Template(EnemyIds.FISH)));
        var fish = (FishEnemy)m.Slots![0].currentEnemy!;
        Assert.Equal(P0, fish.Position);
        Assert.Equal(SpawnSetup.RowLayers[0], fish.GetComponentInChildren<SpriteRenderer>()!.SortingLayerName);
        // The power of 8 includes the stage's scale of 1.5, while the health of 20 is the unscaled
        // value, since its scale became 1.
        Assert.Equal((8, 20), (fish.attackPower, fish.enemyHealth!.MaxHp));
    }

    [Fact]
    public void Species_without_a_template_are_skipped_with_one_warning_per_stage()
    {
        using var bed = new BattleBed().Start();
        // Every shipped species has a template, so the ids here are ones no template answers to.
        var stage = BattleBed.Stage(0,
            BattleBed.Wave(0, ("eel", 1f, 1f), (EnemyIds.FISH, 1f, 1f), ("shark", 1f, 1f)),
            BattleBed.Wave(10, ("eel", 1f, 1f)));
        var m = bed.Spawner(stage, P0);
        // The wave at 10 held only an unknown species, so it has no entries left and is dropped
        // whole.
        Assert.Equal(new[] { 0 }, Starts(m));
        Assert.Single(m.Waves[0].enemies);
        Assert.Equal(1, bed.Logs.Count(LogLevel.Warning));
        // The missing names are gathered into one message, and eel is named once although two
        // waves ask for it.
        Assert.True(bed.Logs.ContainsFragment(LogLevel.Warning, "eel, shark"));

        m.SetStageData(BattleBed.Stage(0, BattleBed.Wave(0, ("kraken", 1f, 1f))));
        Assert.True(bed.Logs.Contains(LogLevel.Warning, "SpawnManager.SetStageData : no valid waves."));
        // The second stage adds two warnings to the first one: the unknown species, and the lack
        // of any valid wave.
        Assert.Equal(3, bed.Logs.Count(LogLevel.Warning));
    }

    [Fact]
    public void Broken_stage_data_warns_and_spawns_nothing()
    {
        using var bed = new BattleBed().Start();
        var m = bed.Spawner(null!, P0);
        // A null stage switches the spawner off, and setting a real stage below switches it on
        // again.
        Assert.False(m.Enabled);
        Assert.True(bed.Logs.Contains(LogLevel.Warning, "SpawnManager.SetStageData : StageSO is null."));

        // Keeps one good point beside a null one, so the slot array still has two entries.
        m._spawnPoints = [m._spawnPoints![0], null];
        m.SetStageData(BattleBed.Stage(0));
        Assert.True(m.Enabled);
        Assert.True(bed.Logs.Contains(LogLevel.Warning, "SpawnManager.SetStageData : spawn point is null."));
        Assert.True(bed.Logs.Contains(LogLevel.Warning, "SpawnManager.SetStageData : WaveInfoList is empty."));
        // A slot without a point counts as occupied, which keeps random picks from choosing it.
        Assert.True(m.IsSpawnPosOccupied(m.Slots![1]));

        m._spawnPoints = [];
        // With no points at all, even a rate of 50 a second must neither spawn nor log an error
        // while time runs.
        m.SetStageData(BattleBed.Stage(0, BattleBed.Wave(0, (EnemyIds.FISH, 50f, 50f))));
        Assert.True(bed.Logs.Contains(LogLevel.Warning, "SpawnManager.SetStageData : SpawnPoints not set."));
        bed.RunScaled(0.5f);
        Assert.Equal(0, bed.World.Scenes.ActiveScene.Pool.SpawnedCount);
        Assert.Equal(0, bed.Logs.Count(LogLevel.Error));
    }

    [Fact]
    public void Without_a_player_nothing_spawns()
    {
        // Only the sound and hit point parts are built, so the bed has no player to take distance
        // or health from. At 50 a second, half a second would otherwise be plenty for a spawn.
        using var bed = new BattleBed(BattleParts.Sound | BattleParts.HitPoint).Start();
        bed.Spawner(BattleBed.Stage(0, BattleBed.Wave(0, (EnemyIds.FISH, 50f, 50f))), P0);
        bed.RunScaled(0.5f);
        Assert.Equal(0, bed.World.Scenes.ActiveScene.Pool.SpawnedCount);
    }
}
