/*
 * Checks how components change a source: what they set on being added, what they set at Play, and
 * what they do on each frame. A test takes a source from SoniraPool, adds components one by one or
 * through an entry given to Apply, then plays it and reads the source back. Most need a
 * HeadlessHost, whose RunFrames moves the game clock that playback and PitchVariator depend on.
 */
using Quorvex.Sonira.Component;
using Quorvex.Sonira.FadeAction;
using Tideshot.Platform;
using Tideshot.Testing;
using static Quorvex.Sonira.Tests.SoniraKit;

namespace Quorvex.Sonira.Tests;

public class SoniraComponentTests
{
    /// <summary>
    /// Both values are read without a Play, so Apply alone must have built the CrossFadeAction and
    /// moved the source.
    /// </summary>
    [Fact]
    public void A_fade_setter_and_a_position_setter_act_when_registered()
    {
        using var host = new HeadlessHost();
        var fade = new FadeSetter { fadeMode = FadeMode.CrossFade, fadeDuration = 2f };
        var place = new PositionSetter { position = new System.Numerics.Vector3(3, 0, -1) };
        var s = SoniraPool.GetSource().Apply(Entry("x", components: new SoniraComponent[] { fade, place }));
        var action = Assert.IsType<CrossFadeAction>(s.PlayAction);
        Assert.Equal(2f, action.Duration);
        Assert.Equal(place.position, s.Position);
        Assert.Equal(nameof(FadeSetter), fade.Name);

        // The cast gives a FadeMode outside the enumeration, and the throw must come from
        // AddComponent itself, not from a later Play.
        var bad = new FadeSetter { fadeMode = (FadeMode)9 };
        Assert.Throws<ArgumentOutOfRangeException>(() => SoniraPool.GetSource().AddComponent(bad));
    }

    /// <summary>
    /// Components act in list order, so the last one to write the pitch decides it. The -1 is only
    /// a marker for "expect the random range".
    /// </summary>
    [Theory]
    [InlineData(true, 2f)]
    [InlineData(false, -1f)]
    public void The_later_of_a_pitch_setter_and_a_randomizer_wins(bool setterLast, float expected)
    {
        using var host = new HeadlessHost();
        var setter = new PitchSetter { pitch = 2f };
        // The bounds are given the wrong way round, yet the result must lie in 0.8 to 1.2; the
        // setter's 2 falls outside that range, so it cannot pass for a random value.
        var randomizer = new PitchRandomizer { min = 1.2f, max = 0.8f };
        var list = setterLast ? new SoniraComponent[] { randomizer, setter } : new SoniraComponent[] { setter, randomizer };
        var s = SoniraPool.GetSource().Apply(Entry("x", components: list));
        s.Play();
        if (expected > 0) Assert.Equal(expected, s.Pitch);
        else Assert.InRange(s.Pitch, 0.8f, 1.2f);
    }

    [Fact]
    public void Randomizers_with_equal_bounds_give_that_value()
    {
        using var host = new HeadlessHost();
        var s = SoniraPool.GetSource().SetClip(Clip("a", 5f))
            .AddComponent(new PitchRandomizer { min = 1.3f, max = 1.3f })
            .AddComponent(new VolumnRandomizer { min = 0.4f, max = 0.4f });
        s.Play();
        Assert.Equal(1.3f, s.Pitch, 5);
        Assert.Equal(0.4f, s.BaseVolume, 5);
        // With master and group volume at 1, the final volume equals the base volume.
        Assert.Equal(0.4f, s.Volume, 5);
    }

    [Fact]
    public void A_pitch_setter_left_at_zero_does_not_freeze_the_clip()
    {
        using var host = new HeadlessHost();
        var s = SoniraPool.GetSource().SetClip(Clip("a", 0.1f)).AddComponent(new PitchSetter());
        s.Play();
        Assert.Equal(0f, s.Pitch);
        // The source keeps a pitch of 0, so its end cannot wait for the clip position to advance;
        // it must still be killed within these frames.
        host.RunFrames(61);
        Assert.True(s.IsKilled);
    }

    [Fact]
    public void Quick_repeats_of_one_id_climb_in_pitch_and_a_pause_starts_again()
    {
        using var host = new HeadlessHost();
        // One variator is shared by all the plays, as the repeat counts live in it and not in the
        // pooled sources.
        var variator = new PitchVariator { maxCount = 2 };
        var pitches = new List<float>();
        void PlayOnce(object? id)
        {
            var s = SoniraPool.GetSource().SetID(id).SetPitch(1f).SetClip(Clip("a", 0.05f)).AddComponent(variator);
            s.Play();
            pitches.Add(MathF.Round(s.Pitch, 3));
            host.RunFrames(10);
        }
        PlayOnce(null);
        PlayOnce(null);
        PlayOnce("other");
        PlayOnce(null);
        PlayOnce(null);
        host.RunFrames(120);
        PlayOnce(null);
        // Each quick repeat adds 0.1, up to maxCount steps: the null id gives 1, 1.1, 1.2 and then
        // 1.2 again. "other" counts for itself from 1, and the 120 idle frames bring the null id
        // back to 1.
        Assert.Equal(new[] { 1f, 1.1f, 1f, 1.2f, 1.2f, 1f }, pitches);
        Assert.Equal(2, variator.playerPlaybackInfos.Count);
    }

    [Fact]
    public void The_variator_clock_is_game_time_and_without_a_world_the_time_of_day()
    {
        using (var host = new HeadlessHost())
        {
            host.RunFrames(30);
            Assert.Equal(host.World.Time.Time, new PitchVariator.PlaybackInfo().CurrentTime);
        }
        // World.Current is static, so it is put back in the finally block even when the assertion
        // throws.
        var world = World.Current;
        try
        {
            World.Current = null!;
#pragma warning disable RS0030 // the preview fallback reads local wall-clock time
            float before = (float)DateTime.Now.TimeOfDay.TotalSeconds;
            float clock = new PitchVariator.PlaybackInfo().CurrentTime;
            float after = (float)DateTime.Now.TimeOfDay.TotalSeconds;
#pragma warning restore RS0030
            // Past midnight between the reads the day restarts; either reading is then acceptable.
            Assert.True(after < before || (clock >= before && clock <= after), $"{before} <= {clock} <= {after}");
        }
        finally
        {
            World.Current = world;
        }
    }

    [Fact]
    public void Hooks_run_for_update_only_while_the_source_sounds()
    {
        using var host = new HeadlessHost();
        var counter = new UpdateCounter();
        var s = SoniraPool.GetSource().SetClip(Clip("a", 60f)).AddComponent(counter);
        host.RunFrames(3);
        s.Play();
        host.RunFrames(3);
        s.Pause();
        host.RunFrames(3);
        s.Resume();
        s.Stop();
        host.RunFrames(2);
        // Five fits three frames of playing plus two after Stop, with nothing from the idle and
        // the paused frames.
        Assert.Equal(5, counter.Updates);
    }

    private sealed class UpdateCounter : SoniraComponent
    {
        public int Updates { get; private set; }

        public override void OnUpdate(SoniraSource source) => Updates++;
    }
}
