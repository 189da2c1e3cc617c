/*
 * Checks how the player's health, movement and run stats react to saved records, damage and
 * healing. The constructor registers a scene holding the sound table and the player; Start loads
 * it, injects a context made from its arguments, then subscribes handlers that write each event
 * into _events as text. The order of that list is the order of the events, and hit and death
 * entries also carry the number of hit cues sounding at that moment. The test without records
 * loads and injects by itself, since Start supplies both records.
 */
using Tideshot.Game.Battle.Bootstrap;
using Tideshot.Game.Battle.Player;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Sound;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Testing;
using Tideshot.Testing.Audio;

namespace Tideshot.Game.Tests.Battle.Player;

public sealed class PlayerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _events = new();
    private PlayerCore _core = null!;

    public PlayerTests()
    {
        // Thirty-second clips keep an earlier cue sounding while later hits are counted; the "hit
        // 30 cues 1" entry of the life steal test depends on it.
        SoundTestKit.RegisterCatalog(_host, clipSeconds: 30f);
        _host.World.Scenes.Register("Battle", _ =>
        {
            new GameObject("InGameSound").AddComponent<InGameSound>();
            _core = PlayerSetup.Build(new GameObject("Root").Transform);
        });
    }

    public void Dispose() => _host.Dispose();

    private PlayerHealth Health => _core.Health!;

    private PlayerMovement Movement => _core.Movement!;

    private int HitCues => ActiveCues.Count("sfx_player_hitted");

    private void Start(float maxHp = 100f, float speed = 5f, float comboRecovery = 10f, int attack = 10, int lifeSteal = 0)
    {
        _host.LoadScene("Battle");
        var ctx = new InGameContext(new StageSO(), null, null,
            new BusData { maxHp = maxHp, speed = speed, comboRecovery = comboRecovery },
            new GunUpgradeData { attackPower = attack, lifeStealRatio = lifeSteal }, null);
        // Injected before the handlers are attached, so nothing raised by the set-up gets into
        // _events.
        _core.Inject(ctx);
        // HitCues is read inside the handler, so "cues 0" on a first hit proves the event came
        // before that hit's own sound.
        Health.OnHit += v => _events.Add("hit " + v + " cues " + HitCues);
        Health.OnDead += () => _events.Add("dead cues " + HitCues);
        Health.OnHeal += v => _events.Add("heal " + v);
        Movement.OnStageFailed += () => _events.Add("failed");
    }

    /// <summary>
    /// Halves round to the even neighbour: 2.5 gives 2 and 3.5 gives 4. Truncation would fail the
    /// second row and rounding up the first. A saved maximum of 0 is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 100f, 2, 100f)]
    [InlineData(3.5f, 0f, 4, 1f)]
    public void The_run_stats_come_from_the_saved_totals(float comboRecovery, float maxHp, int healAmount, float hp)
    {
        Start(maxHp: maxHp, comboRecovery: comboRecovery, attack: 12, lifeSteal: 7);
        Assert.Equal((healAmount, 12, 7), (_core.HealAmount, _core.AttackPower, _core.LifeStealRatio));
        Assert.Equal((hp, hp), (Health.MaxHp, Health.CurrentHp));
    }

    [Fact]
    public void Without_records_the_player_has_one_hit_point_and_does_not_move()
    {
        _host.LoadScene("Battle");
        _core.Inject(new InGameContext(new StageSO(), null, null, null, null, null));
        _host.RunFrames(10);
        Assert.Equal((1f, 0, 0f), (Health.MaxHp, _core.AttackPower, Movement.CurrentDistance));
    }

    /// <summary>
    /// Full speed is 5. At 10 of 100 hit points a proportional speed would be 0.5, but the floor of
    /// a fifth holds it at 1; at zero the floor no longer applies and the bus stands still.
    /// </summary>
    [Theory]
    [InlineData(100f, 5f)]
    [InlineData(10f, 1f)]
    [InlineData(0f, 0f)]
    public void The_bus_slows_with_lost_health_down_to_a_fifth_and_stops_at_zero(float hp, float speed)
    {
        Start();
        _host.Step();
        if (hp < 100f) Health.TakeDamage((int)(100f - hp));
        _host.Step();
        Assert.Equal(speed, Movement.CurrentSpeed, 4);
        float before = Movement.CurrentDistance;
        Time.TimeScale = 0.5f;
        // Sixty frames are one second, so at a scale of 0.5 a speed of 5 covers 2.5: the distance
        // follows scaled time.
        _host.RunFrames(60);
        Assert.Equal(speed * 0.5f, Movement.CurrentDistance - before, 2);
    }

    /// <summary>
    /// The event carries the 50 that was dealt, not the 30 that was left, and both the failure and
    /// the death are raised before the cue starts.
    /// </summary>
    [Fact]
    public void A_killing_blow_reports_the_full_hit_then_the_death_then_plays_the_cue_and_later_hits_are_refused()
    {
        Start(maxHp: 30f);
        Health.TakeDamage(50);
        Assert.Equal(0f, Health.CurrentHp);
        Assert.Equal(["hit 50 cues 0", "failed", "dead cues 0"], _events);
        Assert.Equal(1, HitCues);
        Assert.Equal(0f, Movement.CurrentSpeed);

        Health.TakeDamage(5);
        Assert.True(_host.Logs.Contains(LogLevel.Warning, "PlayerHealth.TakeDamage : already dead."));
        // Still the three entries of the first blow: the refused hit raises no event.
        Assert.Equal(3, _events.Count);
    }

    /// <summary>
    /// From 28 a steal of 5 stops at 30 but still reports 5, and a steal of 0 reports too. At zero
    /// hit points a steal of 4 is reported without reviving the player, and none of them plays the
    /// combo heal cue.
    /// </summary>
    [Fact]
    public void Life_steal_heals_only_the_living_up_to_the_maximum_and_always_reports_the_amount()
    {
        Start(maxHp: 30f);
        Health.TakeDamage(2);
        Health.LifeSteal(5);
        Assert.Equal(30f, Health.CurrentHp);
        Health.LifeSteal(0);
        Health.TakeDamage(30);
        Health.LifeSteal(4);
        Assert.Equal(0f, Health.CurrentHp);
        Assert.Equal(["hit 2 cues 0", "heal 5", "heal 0", "hit 30 cues 1", "failed", "dead cues 1", "heal 4"], _events);
        Assert.Empty(Quorvex.Sonira.Sonira.FindActiveSources("sfx_combo_heal"));
    }

    [Theory]
    [InlineData("bite", 30, "hit 30 cues 0")]
    [InlineData("bite", 31, "hit 31 cues 0")]
    [InlineData("life steal", -30, "heal -30")]
    [InlineData("life steal", -500, "heal -500")]
    [InlineData("heal", -45, "heal -45")]
    public void Whatever_lowers_the_hit_points_to_zero_ends_in_one_death(string path, int value, string reported)
    {
        Start(maxHp: 30f);
        // The second pass strikes a player who is already at zero, which is what would produce a
        // second death or failure if either could repeat.
        for (int i = 0; i < 2; i++)
        {
            switch (path)
            {
                case "bite":
                    Health.TakeDamage(value);
                    break;
                case "life steal":
                    Health.LifeSteal(value);
                    break;
                default:
                    Health.Heal(value);
                    break;
            }
        }

        Assert.Equal(0f, Health.CurrentHp);
        Assert.Single(_events, "failed");
        // Only the first entry is compared, because a life steal reports its amount on the second
        // pass as well.
        Assert.Equal(reported, _events[0]);
        Assert.Single(_events, e => e.StartsWith("dead", StringComparison.Ordinal));
        _host.Step();
        Assert.Equal(0f, Movement.CurrentSpeed);
    }

    /// <summary>
    /// Unlike life steal, a combo heal does raise a player from zero and plays its cue. 6 of 30 hit
    /// points is a fifth, so the speed comes back as 5 * 0.2 = 1.
    /// </summary>
    [Fact]
    public void A_combo_heal_at_zero_warns_yet_heals_and_the_bus_moves_again()
    {
        Start(maxHp: 30f);
        Health.TakeDamage(30);
        Health.Heal(6);
        Assert.True(_host.Logs.Contains(LogLevel.Warning, "PlayerHealth.Heal : dead player heal."));
        Assert.Equal(6f, Health.CurrentHp);
        Assert.Single(Quorvex.Sonira.Sonira.FindActiveSources("sfx_combo_heal"));
        _host.Step();
        Assert.Equal(1f, Movement.CurrentSpeed, 4);
    }

    [Fact]
    public void Without_the_cue_table_a_hit_logs_an_error_and_still_counts()
    {
        Start();
        // Removed only after Start, so the set-up runs with the table present and the hit alone
        // meets its absence.
        EngineObject.Destroy(InGameSound.Instance!.GameObject);
        Health.TakeDamage(10);
        Assert.Equal(90f, Health.CurrentHp);
        Assert.True(_host.Logs.Contains(LogLevel.Error, "PlayerHealth.TakeDamage : InGameSound missing."));
    }
}
