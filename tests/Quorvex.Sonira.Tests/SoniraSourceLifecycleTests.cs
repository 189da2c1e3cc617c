/*
 * Follows a SoniraSource through its states: Preparing during a delay, Playing, Paused, Stopping,
 * and the reset to Idle when it is killed. The tests build a source from the pool, call Play and
 * advance the headless host by frames, 60 of which make a second, so frame counts sit just before
 * or after the moment under test. Callbacks set on the source and a JournalComponent record what
 * was reported and in which order. The last test listens at the audio output instead.
 */
using Tideshot.Platform;
using Tideshot.Platform.Audio;
using Tideshot.Testing;
using static Quorvex.Sonira.Tests.SoniraKit;

namespace Quorvex.Sonira.Tests;

public class SoniraSourceLifecycleTests
{
    [Fact]
    public void A_delay_waits_on_scaled_time_before_the_start_action()
    {
        using var host = new HeadlessHost();
        var s = SoniraPool.GetSource().SetClip(Clip("a", 5f)).SetDelay(0.5f);
        s.Play();
        Assert.Equal(SourceState.Preparing, s.CurrentState);
        // Half a second is 30 frames: after 29 the delay must still be running, and after 31 it
        // must be over.
        host.RunFrames(29);
        Assert.Equal(SourceState.Preparing, s.CurrentState);
        Assert.False(s.AudioSource.IsPlaying);
        host.RunFrames(2);
        Assert.Equal(SourceState.Playing, s.CurrentState);

        var frozen = SoniraPool.GetSource().SetClip(Clip("b", 5f)).SetDelay(0.1f);
        // With the time scale at zero the delay never advances, so 120 frames do not get through a
        // wait of only 0.1 s.
        host.World.Time.TimeScale = 0f;
        frozen.Play();
        host.RunFrames(120);
        Assert.Equal(SourceState.Preparing, frozen.CurrentState);
    }

    [Fact]
    public void Music_keeps_playing_and_ends_on_real_time_at_time_scale_zero()
    {
        using var host = new HeadlessHost();
        host.World.Time.TimeScale = 0f;
        var s = Playing("music", "BGM", 1f);
        // Unlike a delay, clip progress ignores the time scale: 30 frames move a one-second clip
        // to 0.5 s, and the next 31 take it past its end.
        host.RunFrames(30);
        Assert.Equal(0.5f, s.Time, 3);
        host.RunFrames(31);
        Assert.True(s.IsKilled);
    }

    [Fact]
    public void Three_passes_over_two_clips_report_each_new_pass_and_then_kill_the_source()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var hooks = new JournalComponent();
        var s = SoniraPool.GetSource()
            .SetClips(new[] { Clip("one", 0.1f), Clip("two", 0.1f) })
            .SetLoopCount(3)
            .AddComponent(hooks)
            .OnLoop((_, n) => journal.Add("loop " + n))
            .OnKill(_ => journal.Add("killed"));
        s.Play();
        string? last = null;
        // The clip name is sampled before each step and logged only when it changes. "loop 1"
        // comes first in the journal because that callback already fires inside Play. Six clips of
        // 0.1 s need about 36 frames, so the limit of 60 only stops a run that hangs.
        for (int i = 0; i < 60 && !s.IsKilled; i++)
        {
            var name = s.Clip?.Name;
            if (name != last && name is not null) journal.Add(name);
            last = name;
            host.Step();
        }
        Assert.Equal(new[] { "loop 1", "one", "two", "loop 2", "one", "two", "loop 3", "one", "two", "killed" }, journal);
        // The component hook starts at the second pass, where "play" has already covered the
        // first, whereas the source's own OnLoop callback also reports pass 1.
        Assert.Equal(new[] { "register", "play", "loop:2", "loop:3", "stop" }, hooks.Journal);
    }

    /// <summary>
    /// A single pass raises no loop callback at all. An endless source with a clip of six frames
    /// starts passes at about frames 0, 6, 12 and 18, which gives 1 to 4 within 20 frames.
    /// </summary>
    [Theory]
    [InlineData(1, new int[0])]
    [InlineData(0, new[] { 1, 2, 3, 4 })]
    public void Loop_callbacks_follow_the_loop_count(int loopCount, int[] expected)
    {
        using var host = new HeadlessHost();
        var passes = new List<int>();
        var s = SoniraPool.GetSource().SetClip(Clip("a", 0.1f)).SetLoopCount(loopCount).OnLoop((_, n) => passes.Add(n));
        s.Play();
        host.RunFrames(20);
        Assert.Equal(expected, passes);
        Assert.Equal(loopCount == 0, s.IsPlaying);
    }

    [Fact]
    public void A_single_clip_loops_through_the_playlist_from_zero_after_its_start_time()
    {
        using var host = new HeadlessHost();
        var passes = new List<int>();
        var hooks = new JournalComponent();
        var s = SoniraPool.GetSource().SetClip(Clip("a", 0.5f)).SetLoopCount(2).SetStartTime(0.25f).AddComponent(hooks)
            .OnLoop((_, n) => passes.Add(n));
        s.Play();
        Assert.Equal(0.25f, s.Time, 3);
        // From 0.25 s the first pass has 15 frames left, so after 16 the second has just begun, at
        // zero and not at the start time.
        host.RunFrames(16);
        Assert.Equal(new[] { 1, 2 }, passes);
        Assert.InRange(s.Time, 0f, 0.05f);
        // The playlist restarts the clip, so the voice's own loop flag stays off; otherwise passes
        // could not be counted.
        Assert.False(s.AudioSource.Loop);
        Assert.Equal(2, s.CurrentLoopCount);
        host.RunFrames(31);
        Assert.True(s.IsKilled);
        Assert.Equal(new[] { "register", "play", "loop:2", "stop" }, hooks.Journal);
    }

    [Fact]
    public void A_random_source_draws_a_new_clip_for_every_pass()
    {
        using var host = new HeadlessHost();
        var heard = new HashSet<string>();
        var s = SoniraPool.GetSource().SetPlaybackOrder(PlaybackOrder.Random).SetLoopCount(0)
            .SetClips(new[] { Clip("a", 0.05f), Clip("b", 0.05f), Clip("c", 0.05f) });
        s.Play();
        // At three frames a clip this makes about 80 draws, so missing one of the three names is
        // very unlikely, and the bound of 20 passes is generous.
        for (int i = 0; i < 240; i++)
        {
            heard.Add(s.Clip!.Name);
            host.Step();
        }
        Assert.Equal(3, heard.Count);
        Assert.True(s.CurrentLoopCount > 20);
    }

    [Fact]
    public void A_fading_stop_ramps_the_base_volume_down_then_stops_once_and_stays_stopping()
    {
        using var host = new HeadlessHost();
        int stops = 0;
        var s = SoniraPool.GetSource().SetClip(Clip("a", 10f)).OnStop(_ => stops++);
        s.Play();
        // During the fade the source is already stopping but its voice still sounds. The
        // two-second ramp takes 120 frames: 60 bring the base volume from 1 to 0.5, and 63 more
        // pass the end.
        s.Stop(2f);
        Assert.True(s.IsStopping);
        Assert.True(s.AudioSource.IsPlaying);
        host.RunFrames(60);
        Assert.Equal(0.5f, s.BaseVolume, 3);
        Assert.Equal(0.5f, s.Volume, 3);
        host.RunFrames(63);
        Assert.Equal(0f, s.BaseVolume);
        Assert.False(s.AudioSource.IsPlaying);
        Assert.Equal(1, stops);

        // A stopped source is not killed: it stays in the active list, ignores a new Play, and
        // does not report OnStop a second time.
        s.Play();
        s.Stop();
        host.RunFrames(5);
        Assert.Equal(SourceState.Stopping, s.CurrentState);
        Assert.False(s.AudioSource.IsPlaying);
        Assert.Equal(1, stops);
        Assert.Contains(s, SoniraController.ActiveSources);
    }

    [Fact]
    public void Kill_fires_its_callback_once_after_the_object_is_inactive_and_reset()
    {
        using var host = new HeadlessHost();
        var seen = new List<string>();
        var s = Playing("hit");
        // The callback sees the source after its reset, so code name and group are already gone.
        // The empty group leaves the two spaces in the expected text; a handler that needs those
        // values must capture them earlier.
        s.OnKill(k => seen.Add($"{k.IsKilled} {k.CurrentState} {k.CodeName ?? "none"} {k.Group} {k.Playlist.Count}"));
        s.Kill();
        s.Kill();
        Assert.Equal(new[] { "True Idle none  0" }, seen);
        Assert.DoesNotContain(s, SoniraController.ActiveSources);
    }

    [Fact]
    public void A_paused_source_outlives_its_clip_until_resumed()
    {
        using var host = new HeadlessHost();
        var hooks = new JournalComponent();
        var s = SoniraPool.GetSource().SetClip(Clip("a", 0.5f)).AddComponent(hooks);
        s.Play();
        host.RunFrames(10);
        s.Pause();
        // The second Pause must not add another "pause" to the journal, and the 120 frames after
        // it far exceed the half-second clip.
        s.Pause();
        host.RunFrames(120);
        Assert.Equal(SourceState.Paused, s.CurrentState);
        Assert.False(s.IsKilled);
        // Play on a paused source continues it and reports "resume", not "play"; the Resume that
        // follows then has nothing to do. Twenty frames of the clip remain, so 25 are enough to
        // end it.
        s.Play();
        Assert.Equal(SourceState.Playing, s.CurrentState);
        s.Resume();
        host.RunFrames(25);
        Assert.True(s.IsKilled);
        Assert.Equal(new[] { "register", "play", "pause", "resume", "stop" }, hooks.Journal);
    }

    [Fact]
    public void Nothing_to_play_kills_the_source_unless_auto_kill_is_off()
    {
        using var host = new HeadlessHost();
        var killed = SoniraPool.GetSource();
        killed.Play();
        Assert.True(killed.IsKilled);

        // With auto kill off, a Play that finds no clip leaves the source in Idle, ready to be
        // configured and used.
        var kept = SoniraPool.GetSource().SetAutoKill(false);
        kept.Play();
        Assert.False(kept.IsKilled);
        Assert.Equal(SourceState.Idle, kept.CurrentState);
    }

    [Fact]
    public void Without_auto_kill_the_end_of_playback_leaves_the_source_stopping()
    {
        using var host = new HeadlessHost();
        var s = SoniraPool.GetSource().SetClip(Clip("a", 0.1f)).SetAutoKill(false);
        s.Play();
        host.RunFrames(10);
        Assert.Equal(SourceState.Stopping, s.CurrentState);
        Assert.False(s.IsKilled);
        // IsPlaying still answers true in the Stopping state, so read AudioSource.IsPlaying to
        // learn whether the voice sounds.
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void Start_time_applies_to_the_first_clip_only_and_updates_run_while_sounding()
    {
        using var host = new HeadlessHost();
        int updates = 0;
        var s = SoniraPool.GetSource().SetClips(new[] { Clip("a", 1f), Clip("b", 1f) }).SetStartTime(0.9f).OnUpdate(_ => updates++);
        s.Play();
        Assert.Equal(0.9f, s.Time, 3);
        // Starting at 0.9 s leaves six frames of the first clip, so the seventh frame is already
        // in the second one, near zero. The update callback ran once a frame, the clip change
        // included, and must stand still during the pause.
        host.RunFrames(7);
        Assert.Equal("b", s.Clip!.Name);
        Assert.InRange(s.Time, 0f, 0.05f);
        Assert.Equal(7, updates);
        s.Pause();
        host.RunFrames(3);
        Assert.Equal(7, updates);
    }

    [Fact]
    public void A_trace_target_carries_the_source_after_every_frame()
    {
        using var host = new HeadlessHost();
        var target = new GameObject("target");
        target.Transform.Position = new System.Numerics.Vector3(1, 2, 3);
        var s = Playing("a").SetTraceTarget(target.Transform);
        // The position is taken over as soon as the target is set, before any frame has run.
        Assert.Equal(target.Transform.Position, s.Position);
        target.Transform.Position = new System.Numerics.Vector3(4, 5, 6);
        host.Step();
        Assert.Equal(target.Transform.Position, s.Position);
    }

    [Fact]
    public void Every_state_change_reaches_the_sound_card_mirror()
    {
        using var host = new HeadlessHost();
        var output = new RecordingOutput();
        // The recorder has to be in place before Play, or the first call would be missed.
        host.World.AudioOutput = output;
        var s = SoniraPool.GetSource().SetClip(Clip("a", 1f));
        s.Play();
        s.Pause();
        s.Resume();
        s.Stop();
        Assert.Equal(new[] { "play a", "pause", "resume", "stop" }, output.Calls);
    }

    private sealed class RecordingOutput : IAudioOutput
    {
        public List<string> Calls { get; } = new();

        public void Play(int voiceId, AudioClip clip, float positionSeconds, float gain, float pitch) => Calls.Add("play " + clip.Name);

        public void Pause(int voiceId) => Calls.Add("pause");

        public void Resume(int voiceId) => Calls.Add("resume");

        public void Stop(int voiceId) => Calls.Add("stop");

        /// <summary>
        /// Logged so that a parameter update among the four state changes would break the exact
        /// list expected above.
        /// </summary>
        public void SetParameters(int voiceId, float gain, float pitch) => Calls.Add("params");
    }
}
