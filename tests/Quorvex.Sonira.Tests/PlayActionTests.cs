/*
 * Checks how the fade modes start, delay and end playback, and how the factory shares the actions
 * behind them. Each test that plays something opens a headless host first, takes a source from the
 * pool, sets its group, clip and fade, and calls Play. What Play does at once is asserted before
 * any frame runs; the rest is read from state and base volume after a counted number of frames.
 * The pool, the factory's cache and the group lookups are static, so tests must not overlap.
 */
using Quorvex.Sonira.Component;
using Quorvex.Sonira.FadeAction;
using Tideshot.Testing;
using static Quorvex.Sonira.Tests.SoniraKit;

namespace Quorvex.Sonira.Tests;

/// <summary>
/// Frame counts here rest on the host stepping 1/60 s: 30 frames move a one-second fade by 0.5. The
/// 60-second clips outlast each test, so a source that goes silent was stopped by a fade or a call,
/// not by reaching its end.
/// </summary>
public class PlayActionTests
{
    [Fact]
    public void The_factory_shares_one_action_per_mode_and_exact_duration()
    {
        using var host = new HeadlessHost();
        // Without a fade the duration plays no part in the lookup, so 5 and 0 give the same
        // action.
        Assert.Same(PlayActionFactory.Create(FadeMode.None, 5f), PlayActionFactory.Create(FadeMode.None, 0f));
        Assert.Same(PlayActionFactory.Create(FadeMode.FadeIn, 1f), PlayActionFactory.Create(FadeMode.FadeIn, 1f));
        Assert.NotSame(PlayActionFactory.Create(FadeMode.FadeIn, 1f), PlayActionFactory.Create(FadeMode.CrossFade, 1f));
        Assert.NotSame(PlayActionFactory.Create(FadeMode.FadeIn, 0.5f), PlayActionFactory.Create(FadeMode.FadeIn, 0.5001f));
        Assert.IsType<SequentialFadeAction>(PlayActionFactory.Create(FadeMode.SequentialFade, 1f));
        // The five are the timed pairs: FadeIn at 1, 0.5 and 0.5001, CrossFade at 1 and
        // SequentialFade at 1. The None action is not counted, and the exact number needs a cache
        // that was empty when the test began.
        Assert.Equal(5, PlayActionFactory.CachedCount);

        // 4 is the first value past the defined modes 0 to 3; a rejected mode must leave no entry
        // behind, hence the second count.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => PlayActionFactory.Create((FadeMode)4, 1f));
        Assert.Equal("mode", e.ParamName);
        Assert.StartsWith("Unsupported FadeMode detected.", e.Message);
        Assert.Equal(5, PlayActionFactory.CachedCount);
    }

    [Theory]
    [InlineData(typeof(SourceState), new[] { "Idle", "Preparing", "Playing", "Paused", "Stopping" })]
    [InlineData(typeof(PlaybackOrder), new[] { "Sequence", "Random", "RandomSequence", "SequenceStep", "RandomSequenceStep" })]
    [InlineData(typeof(FadeMode), new[] { "None", "FadeIn", "CrossFade", "SequentialFade" })]
    public void Enumerations_keep_their_authored_values(Type type, string[] names)
    {
        // A name's index is its required number, so CrossFade must be 2; reordering members fails
        // here, and adding one fails the length check below.
        for (int i = 0; i < names.Length; i++) Assert.Equal(i, (int)Enum.Parse(type, names[i]));
        Assert.Equal(names.Length, Enum.GetValues(type).Length);
        // The game's settings and authored players name the fade mode without the library's namespace.
        Assert.Equal(type == typeof(FadeMode) ? null : "Quorvex.Sonira", type.Namespace);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_zero_length_fade_sets_both_ends_and_completes_in_one_step(float duration)
    {
        using var host = new HeadlessHost();
        var s = SoniraPool.GetSource();
        var seen = new List<float>();
        bool done = false;
        // No frame is stepped, so the whole fade has to finish inside StartRoutine. The callback
        // records the volume it sees: a single 0.9 proves that the end value was set before
        // completion and that completion came once.
        s.StartRoutine(SoniraFader.Fade(s, 0.2f, 0.9f, duration, () => { done = true; seen.Add(s.BaseVolume); }));
        Assert.True(done);
        Assert.Equal(new[] { 0.9f }, seen);
    }

    [Fact]
    public void A_fade_holds_while_its_source_is_paused_and_follows_scaled_time()
    {
        using var host = new HeadlessHost();
        var s = SoniraPool.GetSource().SetClip(Clip("a", 60f)).SetFade(FadeMode.FadeIn, 1f);
        s.Play();
        Assert.Equal(0f, s.BaseVolume);
        host.RunFrames(30);
        Assert.Equal(0.5f, s.BaseVolume, 3);
        s.Pause();
        host.RunFrames(30);
        Assert.Equal(0.5f, s.BaseVolume, 3);
        s.Resume();
        host.World.Time.TimeScale = 0f;
        host.RunFrames(30);
        Assert.Equal(0.5f, s.BaseVolume, 3);
        // Half speed for 30 frames adds 0.25 s of fade, taking 0.5 to 0.75.
        host.World.Time.TimeScale = 0.5f;
        host.RunFrames(30);
        Assert.Equal(0.75f, s.BaseVolume, 2);
        host.World.Time.TimeScale = 1f;
        // The last quarter needs 15 frames; the spare five show that the volume stops at exactly
        // 1.
        host.RunFrames(20);
        Assert.Equal(1f, s.BaseVolume);
    }

    [Fact]
    public void A_cross_fade_fades_out_the_sounding_sources_of_its_group_only()
    {
        using var host = new HeadlessHost();
        var old = Playing("old", "BGM", 60f);
        var paused = Playing("paused", "BGM", 60f);
        paused.Pause();
        var otherGroup = Playing("sfx", "SFX", 60f);
        var next = SoniraPool.GetSource().SetGroup("BGM").SetClip(Clip("next", 60f)).SetFade(FadeMode.CrossFade, 1f);
        next.Play();
        // Only the source playing in the same group is told to stop; a paused one keeps its state,
        // so it can still be resumed.
        Assert.Equal(SourceState.Stopping, old.CurrentState);
        Assert.Equal(SourceState.Paused, paused.CurrentState);
        Assert.Equal(SourceState.Playing, otherGroup.CurrentState);
        Assert.Equal(SourceState.Playing, next.CurrentState);
        host.RunFrames(30);
        Assert.Equal(0.5f, old.BaseVolume, 3);
        Assert.Equal(0.5f, next.BaseVolume, 3);
        // 65 frames in all, five past the one-second fade, by when the old source must have
        // stopped and not merely be at zero volume.
        host.RunFrames(35);
        Assert.False(old.AudioSource.IsPlaying);
        Assert.Equal(1f, next.BaseVolume);
    }

    [Fact]
    public void A_sequential_fade_waits_for_the_others_and_goes_at_once_when_there_are_none()
    {
        using var host = new HeadlessHost();
        var old = Playing("old", "BGM", 60f);
        var next = SoniraPool.GetSource().SetGroup("BGM").SetClip(Clip("next", 60f)).SetFade(FadeMode.SequentialFade, 1f);
        next.Play();
        Assert.Equal(SourceState.Preparing, next.CurrentState);
        // The wait lasts as long as the fade, 60 frames: 58 fall just short of it and 62 just
        // past, which leaves room for a frame of rounding at either side.
        host.RunFrames(58);
        Assert.False(next.AudioSource.IsPlaying);
        host.RunFrames(4);
        Assert.Equal(SourceState.Playing, next.CurrentState);
        Assert.False(old.AudioSource.IsPlaying);

        var alone = SoniraPool.GetSource().SetGroup("Solo").SetClip(Clip("alone", 60f)).SetFade(FadeMode.SequentialFade, 1f);
        alone.Play();
        Assert.Equal(SourceState.Playing, alone.CurrentState);
        // With nothing to wait for, the source starts its own fade from silence; 0.02 leaves room
        // for one frame's step of about 0.017.
        Assert.InRange(alone.BaseVolume, 0f, 0.02f);
    }

    [Fact]
    public void The_sequential_wait_runs_on_scaled_time()
    {
        using var host = new HeadlessHost();
        Playing("old", "BGM", 60f);
        var next = SoniraPool.GetSource().SetGroup("BGM").SetClip(Clip("next", 60f)).SetFade(FadeMode.SequentialFade, 1f);
        host.World.Time.TimeScale = 0.5f;
        next.Play();
        // At half speed 110 frames are about 0.92 s of scaled time and 125 are about 1.04 s. A
        // wait on unscaled time would have ended by frame 60 and failed the first check.
        host.RunFrames(110);
        Assert.Equal(SourceState.Preparing, next.CurrentState);
        host.RunFrames(15);
        Assert.Equal(SourceState.Playing, next.CurrentState);
    }

    [Fact]
    public void Paused_stopping_and_other_group_sources_give_the_sequential_fade_no_reason_to_wait()
    {
        using var host = new HeadlessHost();
        var paused = Playing("paused", "", 60f);
        paused.Pause();
        var stopping = Playing("stopping", "", 60f);
        // The five-second stop keeps this source in Stopping while the next one starts.
        stopping.Stop(5f);
        var other = Playing("other", "SFX", 60f);
        var next = SoniraPool.GetSource().SetGroup("").SetClip(Clip("next", 60f)).SetFade(FadeMode.SequentialFade, 1f);
        next.Play();
        Assert.Equal(SourceState.Playing, next.CurrentState);
        Assert.Equal((SourceState.Paused, SourceState.Stopping, SourceState.Playing), (paused.CurrentState, stopping.CurrentState, other.CurrentState));

        // The counterpart: the empty name is a group like any other, so two sources playing in it
        // are stopped and do hold the newcomer back. Without this half, the first would also pass
        // if empty groups were never matched.
        var twin = Playing("twin", "", 60f);
        var last = SoniraPool.GetSource().SetGroup("").SetClip(Clip("last", 60f)).SetFade(FadeMode.SequentialFade, 1f);
        last.Play();
        Assert.Equal((SourceState.Stopping, SourceState.Stopping), (twin.CurrentState, next.CurrentState));
        Assert.Equal(SourceState.Preparing, last.CurrentState);
        Assert.Equal(SourceState.Playing, other.CurrentState);
    }

    [Fact]
    public void A_source_stopped_during_its_sequential_wait_never_sounds()
    {
        using var host = new HeadlessHost();
        Playing("old", "BGM", 60f);
        int plays = 0;
        var next = SoniraPool.GetSource().SetGroup("BGM").SetClip(Clip("next", 60f)).SetFade(FadeMode.SequentialFade, 1f).OnPlay(_ => plays++);
        next.Play();
        host.RunFrames(10);
        next.Stop();
        // 100 frames in all, well past the 60 at which the wait would have ended. The play count
        // also catches a start that was silenced again before the last check.
        host.RunFrames(90);
        Assert.Equal(0, plays);
        Assert.False(next.AudioSource.IsPlaying);
    }

    [Theory]
    [InlineData(FadeMode.SequentialFade, 0.3f)]
    [InlineData(FadeMode.FadeIn, 0.8f)]
    [InlineData(FadeMode.CrossFade, 0.8f)]
    public void Only_the_sequential_fade_ends_at_a_volume_set_by_a_play_hook(FadeMode mode, float end)
    {
        using var host = new HeadlessHost();
        // Equal bounds make the random volume a fixed 0.3, distinct from the entry's 0.8, so the
        // end volume tells which of the two the fade aimed for.
        var randomizer = new VolumnRandomizer { min = 0.3f, max = 0.3f };
        var fade = new FadeSetter { fadeMode = mode, fadeDuration = 0.5f };
        var s = SoniraPool.GetSource().Apply(Entry("x", seconds: 60f, volume: 0.8f, components: new SoniraComponent[] { fade, randomizer }));
        s.Play();
        // 40 frames are about 0.67 s, enough for the half-second fade; the sequential case has no
        // other source to wait for.
        host.RunFrames(40);
        Assert.Equal(end, s.BaseVolume, 5);
    }
}
