/*
 * Checks what a shot produces from press to reload: marker, damage, score, healing, vibration and
 * sound. The scripted player presses, aims, waits for a zone and releases, and the tests then read
 * the results from the bed's markers, its vibration list and the active cues. Feedback is due in
 * the release frame, while damage waits for the marker's own event, so the tests look before and
 * after running the host. Markers are pooled, which is why some tests follow one instance across
 * several shots.
 */
using System.Numerics;
using Tideshot.Game.Battle.Markers;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Testing.Audio;
using Tideshot.Testing.Battle;
using Tideshot.Testing.Devices;
using static Tideshot.Game.Battle.Sniper.ScopeManager;

namespace Tideshot.Game.Tests.Battle.Sniper;

/// <summary>Whole shots played through the pointer by the scripted player, on the bed's battle.</summary>
public sealed class WholeShotTests : IDisposable
{
    private const string SHOT_CUE = "sfx_player_attack";
    private const string PERFECT_CUE = "sfx_perfect";

    private readonly BattleBed _bed = new BattleBed(BattleParts.Shooting).Start();
    /// <summary>
    /// Amounts reported by the player's heal event, in order. xUnit builds a new instance per test
    /// case, so the list starts empty.
    /// </summary>
    private readonly List<int> _heals = new();

    public WholeShotTests()
    {
        _bed.Player!.Health!.OnHeal += _heals.Add;
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The expected one-shot vibration, given as length in milliseconds and amplitude.
    /// </summary>
    private static VibratorCall Buzz(long ms, int amplitude) => new(VibratorCallKind.OneShot, ms, amplitude);

    /// <summary>
    /// The rows differ in how the shot ends. Letting the run time out fires by itself and grades
    /// Bad, while the other two are released inside the named zone.
    /// </summary>
    [Theory]
    [InlineData(ReleaseAt.Good, ShotGrade.Good, 10, 50, 28, 150, 2)]
    [InlineData(ReleaseAt.Perfect, ShotGrade.Perfect, 20, 100, 35, 190, 3)]
    [InlineData(ReleaseAt.Timeout, ShotGrade.Bad, 5, 10, 22, 110, 1)]
    public void A_graded_shot_lands_its_damage_at_the_marker_event_and_scores_buzzes_and_plays_its_cues(
        ReleaseAt release, ShotGrade grade, int damage, int score, int shotMs, int shotAmplitude, int lifeSteal)
    {
        var player = _bed.PlayerScript;
        player.Press();
        Assert.True(player.AimAt(_bed.Enemy.Transform.Position));
        // Exact equality works here because the expected step is the same float product, 0.02f *
        // 0.3f.
        Assert.Equal((0.3f, 0.02f * 0.3f), (Time.TimeScale, Time.FixedDeltaTime));

        if (release == ReleaseAt.Timeout) player.WaitForTimeout();
        else
        {
            Assert.True(player.WaitForZone(grade));
            player.Release();
        }
        // Taken right after the shot so that the delay until the hit can be counted in frames.
        long shotFrame = _bed.Host.Frame;

        // The shot is fired: feedback at once, damage not yet.
        var marker = Assert.Single(_bed.Markers());
        Assert.Same(_bed.Enemy.Transform, marker.Transform.Parent);
        Assert.Equal((damage, grade), (marker.Damage, marker.Grade));
        // The log is attached after the shot but before the marker's damage event, early enough to
        // catch the one hit.
        var hits = HitLog.On(_bed.Enemy);
        Assert.Equal(score, _bed.Score!.CurrentScore);
        Assert.Equal(1, ActiveCues.Count(SHOT_CUE));
        Assert.Equal(grade == ShotGrade.Perfect ? 1 : 0, ActiveCues.Count(PERFECT_CUE));
        Assert.Equal([lifeSteal], _heals);
        // The shot's buzz is the latest one. The first in the list is the 12 ms buzz that opens a
        // run on a target.
        Assert.Equal(Buzz(shotMs, shotAmplitude), _bed.Vibrations[^1]);
        Assert.Equal(Buzz(12, 70), _bed.Vibrations[0]);
        Assert.Equal((1f, 0.02f), (Time.TimeScale, Time.FixedDeltaTime));

        // The extra 0.05 s is three frames at 60 a second, enough to be past the event.
        _bed.Host.RunSeconds(BulletPrefabs.DAMAGE_EVENT_SECONDS + 0.05f);
        var hit = Assert.Single(hits.Hits);
        Assert.Equal(damage, hit.Damage);
        // One frame of rounding is allowed. A hit dealt in the release frame would give a
        // difference near zero and fail.
        Assert.True(hit.Frame - shotFrame >= (int)(BulletPrefabs.DAMAGE_EVENT_SECONDS * 60) - 1, "damage came with the release");

        // The finger may still be down after a timeout: its release during the lock is dropped silently.
        if (release == ReleaseAt.Timeout) player.Release();
        player.WaitUntilUnlocked();
        // Counted after the late release, so a warning for lifting the finger during the lock
        // would fail the timeout row.
        Assert.Equal(0, _bed.Host.Logs.Count(LogLevel.Warning));
        Assert.Equal(0, _bed.Host.Logs.Count(LogLevel.Error));
        Assert.False(marker.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_zone_buzzes_come_in_order_and_only_on_a_change()
    {
        _bed.PlayerScript.Shoot(_bed.Enemy.Transform.Position, ReleaseAt.Perfect);
        // In order: the run opens on the target (12, 70), Good is entered (10, 60), Perfect is
        // entered (12, 80) and the shot is fired (35, 190).
        Assert.Equal([Buzz(12, 70), Buzz(10, 60), Buzz(12, 80), Buzz(35, 190)], _bed.Vibrations);

        // The last zone survives: the next run starts in Good, which differs from Perfect, so it buzzes again;
        // a run released in Good leaves Good behind, and the run after it starts quietly.
        _bed.PlayerScript.Shoot(_bed.Enemy.Transform.Position, ReleaseAt.Good);
        _bed.PlayerScript.Shoot(_bed.Enemy.Transform.Position, ReleaseAt.Good);
        // The first four buzzes belong to the Perfect shot. The second shot has the (10, 60) for
        // entering Good and the third lacks it, going straight from its opening buzz to the shot.
        Assert.Equal([Buzz(12, 70), Buzz(10, 60), Buzz(28, 150), Buzz(12, 70), Buzz(28, 150)], _bed.Vibrations.Skip(4));
    }

    [Fact]
    public void A_release_before_any_target_on_an_enemy_that_just_moved_under_the_scope_is_a_miss()
    {
        var player = _bed.PlayerScript;
        player.Press();
        // The frame's ray found nothing, so no run has started and there is no zone to grade.
        Assert.Null(_bed.Sniper.CurrentTarget);
        // Moved by its own tween after the frame's aim ray, as a swapping flyer does.
        _bed.Enemy.Transform.Position = new Vector3(0f, 0f, 40f);
        // The release must find the enemy itself: it leaves a marker, which an empty tap does not.
        // With no run behind it the shot counts as a Miss.
        player.Release();

        var marker = Assert.Single(_bed.Markers());
        Assert.Equal((0, ShotGrade.Miss), (marker.Damage, marker.Grade));
        Assert.Equal([Buzz(15, 80)], _bed.Vibrations);
        Assert.Equal((1, 0), (ActiveCues.Count(SHOT_CUE), ActiveCues.Count(PERFECT_CUE)));
        Assert.Equal(0, _bed.Score!.CurrentScore);
        // A miss still raises the heal event, with an amount of zero.
        Assert.Equal([0], _heals);
    }

    [Fact]
    public void An_empty_tap_only_zooms_back_and_reloads_for_one_second_of_real_time()
    {
        var player = _bed.PlayerScript;
        player.Press();
        player.Release();
        Assert.True(_bed.Sniper.IsInputBlocked());
        int frames = player.WaitUntilUnlocked();

        // One second at 60 frames, give or take one frame for where the timer starts and ends.
        Assert.InRange(frames, 59, 61);
        Assert.Empty(_bed.Markers());
        Assert.Empty(_bed.Vibrations);
        Assert.Equal((0, 0), (ActiveCues.Count(SHOT_CUE), _bed.Score!.CurrentScore));
        Assert.Empty(_heals);
        // The lens is back at its resting 45 degrees by the time input opens.
        Assert.Equal(45f, _bed.Camera.FieldOfView, 3);
    }

    [Fact]
    public void Input_during_the_zoom_back_and_reload_is_refused_not_queued_even_in_slow_motion()
    {
        var player = _bed.PlayerScript;
        player.Press();
        Assert.True(player.AimAt(_bed.Enemy.Transform.Position));
        player.Release();
        Assert.Equal(1f, Time.TimeScale);
        Time.TimeScale = 0.3f; // the lock runs on real time whatever the clock

        _bed.Host.RunSeconds(0.5f);
        // This press falls in the middle of the lock. It must start no aim, and its release must
        // not log the not-aiming warning.
        player.Press();
        player.Release();
        Assert.False(_bed.Sniper.IsAiming);
        Assert.Equal(0, _bed.Host.Logs.Count(LogLevel.Warning));

        _bed.Host.RunSeconds(0.45f);
        // 0.95 s have passed here and 1.05 s after the next run, which brackets the one-second
        // lock. Counted in game time at 0.3, it would last over three seconds.
        Assert.True(_bed.Sniper.IsInputBlocked());
        _bed.Host.RunSeconds(0.1f);
        Assert.False(_bed.Sniper.IsInputBlocked());
        // A queued press would start aiming as soon as the lock ends, and a second marker would
        // show that it had fired.
        Assert.False(_bed.Sniper.IsAiming);
        Assert.Single(_bed.Markers());
    }

    [Fact]
    public void A_finger_held_past_a_timeout_and_lifted_after_the_reload_gets_the_not_aiming_warning()
    {
        var player = _bed.PlayerScript;
        player.Press();
        Assert.True(player.AimAt(_bed.Enemy.Transform.Position));
        player.WaitForTimeout();
        // Waiting out the lock is what separates this from a release during it, which is dropped
        // without a warning.
        player.WaitUntilUnlocked();
        player.Release();
        Assert.True(_bed.Host.Logs.Contains(LogLevel.Warning, "SniperController : 조준 중이 아닌 상태에서 OnAimEnd 가 호출되었습니다."));
    }

    [Fact]
    public void A_kill_takes_the_markers_back_when_the_death_ends_before_their_damage_event()
    {
        var player = _bed.PlayerScript;
        player.Shoot(_bed.Enemy.Transform.Position, ReleaseAt.Perfect);
        var first = Assert.Single(_bed.Markers());
        // Attached after the first shot has landed, so the log can only hold hits from the second
        // one.
        var hits = HitLog.On(_bed.Enemy);
        Assert.False(first.GameObject.ActiveSelf); // its own end event already returned it

        // A second shot; the enemy's death ends before that marker's damage event.
        player.Press();
        Assert.True(player.AimAt(_bed.Enemy.Transform.Position));
        Assert.True(player.WaitForZone(ShotGrade.Perfect));
        player.Release();
        var second = _bed.Markers().Single(m => m.GameObject.ActiveSelf);
        Assert.Same(first, second); // reused from the pool
        // Ending the death by hand returns the marker before its damage event is reached.
        _bed.Enemy.EndDeath();
        Assert.False(second.GameObject.ActiveSelf);
        // Long enough for the cancelled damage event to have come due, and for the reload to
        // finish so that the next press is accepted.
        _bed.Host.RunSeconds(1f);
        Assert.Empty(hits.Hits);

        // Reused on another enemy, it answers only to that one's death.
        player.Press();
        Assert.True(player.AimAt(_bed.OtherEnemy.Transform.Position));
        player.Release();
        Assert.Same(_bed.OtherEnemy.Transform, first.Transform.Parent);
        // If the marker were still subscribed to its former target, this death would take it away
        // from the new one.
        _bed.Enemy.EndDeath();
        Assert.True(first.GameObject.ActiveSelf);
        _bed.OtherEnemy.EndDeath();
        Assert.False(first.GameObject.ActiveSelf);
    }
}
