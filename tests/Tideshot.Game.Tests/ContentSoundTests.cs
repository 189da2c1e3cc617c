/*
 * Checks the clips that SoundLibrary makes by name, both cues and music loops, by reading their
 * samples, and checks that StepSequencer mixes its parts exactly. The library's cache, the
 * headless switch and the log sinks are static, so the constructor clears the cache and attaches a
 * sink, and Dispose undoes all of it. A test sets ContentMode.Headless before it asks for a clip,
 * because a cached clip is handed out again.
 */
using Tideshot.Content;
using Tideshot.Content.Audio;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Tests;

public sealed class ContentSoundTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body and the test, so this holds the mode to
    /// put back.
    /// </summary>
    private readonly bool _headlessWas = ContentMode.Headless;
    private readonly CaptureLogSink _log = new();

    public ContentSoundTests()
    {
        SoundLibrary.Reset();
        Log.AddSink(_log);
    }

    public void Dispose()
    {
        Log.RemoveSink(_log);
        ContentMode.Headless = _headlessWas;
        // Drops clips made under this test's mode, so that a later test does not receive one with
        // or without samples by accident.
        SoundLibrary.Reset();
    }

    // The cue tables' code names, written out so a typo in the library's own list cannot hide.
    public static TheoryData<string> CueNames() => new()
    {
        "sfx_guard", "sfx_combo_heal", "sfx_player_hitted", "sfx_player_attack", "sfx_enemy_dead", "sfx_enemy_hitted",
        "sfx_stage_fail", "sfx_stage_clear", "sfx_step_water", "sfx_step_ground", "sfx_enemy_attack", "sfx_enemy_move",
        "sfx_perfect", "sfx_get_money", "sfx_button_fail", "sfx_chest_open", "sfx_button_no", "sfx_popup_default",
        "sfx_chest_start", "sfx_button_upgrade", "sfx_item_change", "sfx_item_show", "sfx_button_default",
        "sfx_stage_change", "sfx_loadout_show", "sfx_loadout_hide",
    };

    [Theory]
    [MemberData(nameof(CueNames))]
    public void Every_cue_synthesises_an_audible_clip_within_range(string name)
    {
        ContentMode.Headless = false;
        var clip = SoundLibrary.Get(name);
        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        // One channel means that neighbouring array elements are neighbouring moments, which the
        // sample checks rely on.
        Assert.Equal(1, clip.Channels);
        Assert.InRange(clip.Length, 0.05f, 3f);
        var s = clip.Samples!;
        float peak = 0f;
        foreach (var v in s)
        {
            Assert.False(float.IsNaN(v));
            peak = Math.Max(peak, Math.Abs(v));
        }

        // Audible, and alone never past the master limiter's knee (-6 dBFS): the balance against the music is the mix's test.
        Assert.InRange(peak, 0.05f, 0.5f);
        // A first or last sample away from zero would be heard as a click.
        Assert.True(Math.Abs(s[0]) < 0.01f && Math.Abs(s[^1]) < 0.01f, "cue starts or stops on a step");
        Assert.Same(clip, SoundLibrary.Get(name));
        // An unknown name also yields a clip, but with a warning, so silence in the log shows that
        // the cue was recognised.
        Assert.Equal(0, _log.Count(LogLevel.Warning));
    }

    [Theory]
    [InlineData("sfx_perfect")]
    [InlineData("bgm_battle")]
    public void Headless_clips_have_the_same_length_without_samples(string name)
    {
        ContentMode.Headless = false;
        float full = SoundLibrary.Get(name).Length;
        // Without this the second request could return the cached clip that still has its samples.
        SoundLibrary.Reset();
        ContentMode.Headless = true;
        var clip = SoundLibrary.Get(name);
        Assert.Null(clip.Samples);
        // Compared without tolerance: anything timed by a clip's length must run the same in both
        // modes.
        Assert.Equal(full, clip.Length);
    }

    [Theory]
    [InlineData("bgm_lobby")]
    [InlineData("bgm_battle")]
    public void Music_loops_join_their_end_to_their_start(string name)
    {
        ContentMode.Headless = false;
        var clip = SoundLibrary.Get(name);
        Assert.InRange(clip.Length, 16f, 24f);
        var s = clip.Samples!;
        float peak = 0f, biggestStep = 0f;
        double sum = 0;
        for (int i = 0; i < s.Length; i++)
        {
            peak = Math.Max(peak, Math.Abs(s[i]));
            sum += s[i];
            // The largest jump between neighbours inside the loop becomes the yardstick for the
            // seam.
            if (i > 0) biggestStep = Math.Max(biggestStep, Math.Abs(s[i] - s[i - 1]));
        }

        // On repeat the last sample is followed directly by the first, so their difference is the
        // jump heard at the seam.
        float seam = Math.Abs(s[^1] - s[0]);
        Assert.True(seam < 0.05f, "seam jump " + seam);
        Assert.True(seam <= biggestStep, "the seam jumps more than anything inside the loop");
        Assert.InRange(peak, 0.48f, 0.52f);
        // The mean of the samples shows any constant offset, which must stay near zero.
        Assert.InRange(sum / s.Length, -0.002, 0.002);
        Assert.True(Math.Abs(s[0]) < 0.02f, "loop does not start near a zero crossing");
    }

    [Fact]
    public void Mixing_parts_two_at_a_time_gives_the_same_samples_as_summing_them_in_order()
    {
        var grid = new StepSequencer(240f, 1);
        // Three parts are an odd number, so mixing in pairs leaves one over. The unequal gains
        // make rounding depend on the order of the additions.
        float[] gains = [1f, 0.9f, 0.85f];
        bool[] zeroed = new bool[gains.Length];
        var parts = new (Action<float[]> Write, float Gain)[gains.Length];
        for (int p = 0; p < parts.Length; p++)
        {
            // The callback needs its own copy: a for loop has one shared p, which would already be
            // 3 when the callbacks run later.
            int k = p;
            parts[p] = (part =>
            {
                // Tone adds to what is there, so a buffer reused without clearing would spoil the
                // mix. Each callback notes the state in its own slot before writing.
                zeroed[k] = Array.TrueForAll(part, v => v == 0f);
                Tone(part, k);
            }, gains[p]);
        }

        var expected = new float[grid.Length];
        for (int p = 0; p < gains.Length; p++)
        {
            var part = new float[grid.Length];
            Tone(part, p);
            for (int i = 0; i < expected.Length; i++) expected[i] += part[i] * gains[p];
        }
        // The reference gets its finishing steps after the sum. Their order matters, since
        // removing the offset changes the peak that is then scaled to 0.7.
        Synth.RemoveDc(expected);
        Synth.Normalize(expected, 0.7f);
        Synth.AlignToZeroCrossing(expected);

        var mix = new float[grid.Length];
        grid.MixInto(mix, 0.7f, parts);
        // Exact equality per sample, so a different order of additions inside MixInto can fail the
        // test.
        Assert.Equal(expected, mix);
        Assert.All(zeroed, Assert.True);
    }

    /// <summary>A different, rounding-prone sum of sines per part.</summary>
    private static void Tone(float[] part, int k)
    {
        for (int i = 0; i < part.Length; i++) part[i] += MathF.Sin(i * (0.013f + k * 0.007f)) * (0.3f + k * 0.11f);
    }

    [Fact]
    public void The_held_bgm_name_shares_the_lobby_loop()
    {
        ContentMode.Headless = false;
        var bgm = SoundLibrary.Get("bgm");
        Assert.Equal("bgm", bgm.Name);
        // The clip has its own name but uses the same sample array, so the loop is not held twice.
        Assert.Same(SoundLibrary.Get("bgm_lobby").Samples, bgm.Samples);
    }

    [Fact]
    public void Unknown_names_give_a_short_silent_clip_and_one_warning()
    {
        ContentMode.Headless = false;
        var clip = SoundLibrary.Get("sfx_nope");
        // The repeated request must stay quiet, which the count of one warning below confirms.
        SoundLibrary.Get("sfx_nope");
        Assert.True(clip.Length > 0f);
        Assert.All(clip.Samples!, v => Assert.Equal(0f, v));
        Assert.Equal(1, _log.Count(LogLevel.Warning));
        Assert.True(_log.Contains(LogLevel.Warning, "SoundLibrary : unknown sound \"sfx_nope\"."));
        Assert.False(SoundLibrary.Exists("sfx_nope"));
    }

    [Fact]
    public void The_library_lists_every_cue_and_both_loops()
    {
        foreach (string name in CueNames()) Assert.Contains(name, SoundLibrary.KnownNames);
        Assert.Contains("bgm", SoundLibrary.KnownNames);
        Assert.Contains("bgm_lobby", SoundLibrary.KnownNames);
        Assert.Contains("bgm_battle", SoundLibrary.KnownNames);
    }
}
