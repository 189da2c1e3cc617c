/*
 * Plays generated clips through the mixer and examines the captured output sample by sample. A
 * test opens a HeadlessHost, attaches an AudioCapture to its world, starts voices and lets the
 * host run frames, in which the mixing happens. Positions noted from capture.Samples.Count mark
 * where a change was made, and Flush comes before the samples are read. Constant clips make levels
 * and jumps easy to see, since a step in the output can then come only from a gain change, a start
 * or an end.
 */
using Tideshot.Platform.Audio;
using Tideshot.Testing;
using Tideshot.Testing.Audio;

namespace Tideshot.Platform.Tests;

/// <summary>Voices played by the mixer into a headless capture: levels, ramps, stops, the limiter and where each voice stands.</summary>
public class VoiceMixerTests
{
    /// <summary>
    /// Has to stay low enough for the limiter to pass it unchanged, because tests compare the
    /// output with it exactly.
    /// </summary>
    private const float LEVEL = 0.4f;
    /// <summary>
    /// Length of a gain ramp in audio samples, not host frames. An even ramp moves by at most the
    /// whole change divided by this number per sample, which is the bound the step checks use.
    /// </summary>
    private static readonly int RampFrames = (int)MathF.Round(VoiceMixer.RAMP_SECONDS * VoiceMixer.SAMPLE_RATE);

    /// <summary>
    /// Makes a voice without starting it. The group is looked up in the current world's mixer, so
    /// the host must exist first. With no group given, the source keeps its default output.
    /// </summary>
    private static AudioSource Voice(AudioClip clip, string? group = null)
    {
        var source = new GameObject("voice").AddComponent<AudioSource>();
        source.Clip = clip;
        if (group is not null) source.OutputAudioMixerGroup = World.Current.Mixer.FindGroup(group);
        return source;
    }

    /// <summary>
    /// A clip that stands at one value from its first sample to its last. The sample count is cut
    /// down to a whole number.
    /// </summary>
    private static AudioClip Constant(float seconds, float value = LEVEL)
    {
        var s = new float[(int)(seconds * VoiceMixer.SAMPLE_RATE)];
        Array.Fill(s, value);
        return new AudioClip("constant", s);
    }

    /// <summary>
    /// Largest jump between neighbouring samples, counting the one from the sample before "from"
    /// and stopping before "to". "from" is raised to at least 1 because each sample is compared
    /// with the one before it. An empty range gives 0.
    /// </summary>
    private static float BiggestStep(List<float> s, int from = 1, int to = int.MaxValue)
    {
        float step = 0f;
        for (int i = Math.Max(1, from); i < Math.Min(to, s.Count); i++) step = Math.Max(step, Math.Abs(s[i] - s[i - 1]));
        return step;
    }

    /// <summary>
    /// Each name picks a case in the test's switch, and the number is the level expected
    /// afterwards, such as 0.4 * 0.25 = 0.1. "mute" is reached through the default case, so a new
    /// row without its own case would mute the voice too.
    /// </summary>
    public static TheoryData<string, float> GainChanges() => new()
    {
        { "master to silence", 0f },
        { "sfx group -12 dB", LEVEL * AudioMixer.DecibelsToGain(-12f) },
        { "volume 0.25", LEVEL * 0.25f },
        { "mute", 0f },
    };

    [Theory]
    [MemberData(nameof(GainChanges))]
    public void Every_gain_change_ramps_over_a_few_milliseconds(string change, float after)
    {
        using var host = new HeadlessHost();
        var capture = AudioCapture.Attach(host.World);
        var voice = Voice(Constant(2f), "SFX");
        voice.Play();
        // Lets the voice settle at full level, so that the jump at its start lies before the range
        // that is checked.
        host.RunFrames(10);
        int changedAt = capture.Samples.Count;
        var mixer = host.World.Mixer;
        switch (change)
        {
            case "master to silence": mixer.SetFloat("MasterVolume", AudioMixer.SILENCE_DB); break;
            case "sfx group -12 dB": mixer.SetFloat("SfxVolume", -12f); break;
            case "volume 0.25": voice.Volume = 0.25f; break;
            default: voice.Mute = true; break;
        }
        host.RunFrames(10);
        capture.Flush();

        var s = capture.Samples;
        Assert.Equal(LEVEL, s[changedAt - 1]);
        Assert.Equal(after, s[^1], 5);
        float fullStep = Math.Abs(LEVEL - after);
        // An abrupt change to volume 0.25 would show as one step of 0.3, whereas a ramp spreads it
        // over RampFrames samples. The extra 1% leaves room for rounding.
        Assert.True(BiggestStep(s, changedAt) <= fullStep / RampFrames * 1.01f, change + ": a step of " + BiggestStep(s, changedAt));
    }

    [Fact]
    public void A_voice_turned_down_in_the_frame_it_starts_is_not_heard_at_its_first_level()
    {
        using var host = new HeadlessHost();
        var capture = AudioCapture.Attach(host.World);
        var voice = Voice(Constant(2f));
        voice.Play();
        // As a fade-in does: start at the sound's volume, then drop to 0 at once and rise from there.
        voice.Volume = 0f;
        host.RunFrames(5);
        int risesAt = capture.Samples.Count;
        voice.Volume = 1f;
        host.RunFrames(5);
        capture.Flush();

        var s = capture.Samples;
        Assert.All(s.GetRange(0, risesAt), v => Assert.Equal(0f, v));
        Assert.Equal(LEVEL, s[^1]);
        Assert.True(BiggestStep(s) <= LEVEL / RampFrames * 1.01f, "the rise stepped");
    }

    [Fact]
    public void A_stop_fades_out_and_a_voice_stopped_in_the_frame_it_started_is_never_heard()
    {
        using var host = new HeadlessHost();
        var capture = AudioCapture.Attach(host.World);
        var voice = Voice(Constant(2f));
        voice.Play();
        host.RunFrames(5);
        int stoppedAt = capture.Samples.Count;
        voice.Stop();
        // The source reports the stop at once, while the mixer is still fading the sound out.
        Assert.False(voice.IsPlaying);
        host.RunFrames(5);
        var blip = Voice(Constant(1f));
        blip.Play();
        blip.Stop();
        host.RunFrames(5);
        capture.Flush();

        var s = capture.Samples;
        Assert.True(BiggestStep(s, stoppedAt) <= LEVEL / RampFrames * 1.01f, "the stop cut off the sound");
        // Skips two host frames (at 60 a second) and one ramp after the stop, by when the fade
        // must be over. All the rest must be zero, and that includes the stretch where the blip
        // was started and stopped.
        Assert.All(s.GetRange(stoppedAt + 2 * VoiceMixer.SAMPLE_RATE / 60 + RampFrames, s.Count - stoppedAt - 2 * VoiceMixer.SAMPLE_RATE / 60 - RampFrames), v => Assert.Equal(0f, v));
        Assert.Equal(0, capture.Mixer!.ActiveVoices);
    }

    [Fact]
    public void The_master_never_reaches_its_ceiling_and_quiet_sound_passes_untouched()
    {
        using var host = new HeadlessHost();
        var capture = AudioCapture.Attach(host.World);
        var quiet = new float[VoiceMixer.SAMPLE_RATE / 2];
        // The phase of 0.3 makes the first sample about 0.13 and not 0, so the search for the
        // first non-zero sample finds the true start of the clip.
        for (int i = 0; i < quiet.Length; i++) quiet[i] = 0.45f * MathF.Sin(0.3f + i * 0.05f);
        Voice(new AudioClip("quiet", quiet)).Play();
        // Twenty frames are a third of a second, so the half-second clip is still sounding when
        // the comparison range ends.
        host.RunFrames(20);
        int loudFrom = capture.Samples.Count;

        var square = new float[VoiceMixer.SAMPLE_RATE];
        for (int i = 0; i < square.Length; i++) square[i] = (i / 50) % 2 == 0 ? 1f : -1f;
        // Sixteen equal square waves in step add up to 16 times full scale, far more than the
        // output may carry.
        for (int k = 0; k < 16; k++) Voice(new AudioClip("square", square)).Play();
        var broken = new float[VoiceMixer.SAMPLE_RATE / 10];
        // One NaN added to the mix would turn the whole sum into NaN, so the mixer has to keep
        // these samples out.
        Array.Fill(broken, float.NaN);
        Voice(new AudioClip("broken", broken)).Play();
        host.RunFrames(30);
        capture.Flush();

        var s = capture.Samples;
        int start = s.FindIndex(v => v != 0f);
        // Exact equality shows that the limiter leaves levels up to 0.45 alone, not merely close.
        for (int i = 0; start + i < loudFrom - 1; i++) Assert.Equal(quiet[i], s[start + i]);
        float peak = 0f;
        foreach (var v in s)
        {
            Assert.False(float.IsNaN(v));
            peak = Math.Max(peak, Math.Abs(v));
        }
        // The lower bound proves that the loud part was heard, since silence would also stay below
        // the ceiling.
        Assert.InRange(peak, 0.6f, VoiceMixer.CEILING);
    }

    [Fact]
    public void A_voice_plays_until_its_clip_has_been_mixed_out_at_its_pitch_and_holds_still_while_paused()
    {
        using var host = new HeadlessHost();
        var capture = AudioCapture.Attach(host.World);
        var voice = Voice(Constant(0.5f));
        voice.Pitch = 2f;
        voice.Play();
        host.RunFrames(6);
        // Six frames are 0.1 s, and double pitch moves 0.2 s through the clip.
        Assert.Equal(0.2f, voice.Time, 2);
        voice.Pause();
        host.RunFrames(30);
        float held = voice.Time;
        // Thirty frames at this pitch would cover a full second of clip, so a position at most
        // 0.02 s further on shows that the pause held it.
        Assert.InRange(held, 0.2f, 0.22f);
        Assert.True(voice.IsPaused);
        voice.UnPause();
        int frames = host.RunUntil(() => !voice.IsPlaying, 60, "the clip plays out");
        capture.Flush();

        // 0.5 s at double speed is 15 frames; 6 were played before the pause.
        Assert.InRange(frames, 8, 10);
        // Between the clip's own first and last samples nothing jumps.
        var heard = capture.Samples;
        // The range leaves out the clip's own first and last edges, where a constant clip has to
        // jump. The pause and the resume lie inside it and must ramp.
        Assert.True(BiggestStep(heard, heard.FindIndex(v => v != 0f) + 1, heard.FindLastIndex(v => v != 0f)) <= LEVEL / RampFrames * 1.01f, "the pause or resume stepped");
    }

    [Fact]
    public void A_clip_whose_samples_cannot_be_made_ends_its_voice_with_one_warning()
    {
        using var host = new HeadlessHost();
        AudioCapture.Attach(host.World);
        var clip = new AudioClip("broken", 44100, 44100, 1, () => throw new InvalidOperationException("no synth"));
        var voice = Voice(clip);
        voice.Play();
        // Waits in real time for the sample maker to fail and steps no frames meanwhile. After
        // that the voice must end within two frames.
        Assert.True(SpinWait.SpinUntil(() => clip.SamplesFailed, 5000));
        host.RunFrames(2);
        Assert.False(voice.IsPlaying);
        // A second try ends the same way, and the count below shows that it adds no second
        // warning.
        voice.Play();
        host.RunFrames(2);
        Assert.False(voice.IsPlaying);
        Assert.Equal(1, host.Logs.Count(Logging.LogLevel.Warning));
    }

    [Fact]
    public void A_looping_voice_wraps_on_the_sample()
    {
        using var host = new HeadlessHost();
        var capture = AudioCapture.Attach(host.World);
        var clip = new float[(int)(0.13f * VoiceMixer.SAMPLE_RATE)];
        // Values run from 0.1 to just under 0.4, so none is zero, and neighbours differ clearly. A
        // wrap that lost or repeated a sample would shift the rest and fail the exact comparison.
        for (int i = 0; i < clip.Length; i++) clip[i] = 0.1f + 0.3f * ((i * 7919) % 1000) / 1000f;
        var voice = Voice(new AudioClip("loop", clip));
        voice.Loop = true;
        voice.Play();
        host.RunSeconds(0.5f);
        capture.Flush();

        var s = capture.Samples;
        int start = s.FindIndex(v => v != 0f);
        // Half a second holds more than three rounds of the 0.13 s clip, so at least two wraps are
        // compared.
        Assert.True(s.Count - start > 3 * clip.Length);
        for (int i = 0; i < 3 * clip.Length; i++) Assert.Equal(clip[i % clip.Length], s[start + i]);
        Assert.True(voice.IsPlaying);
    }

    [Fact]
    public void Steady_mixing_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var capture = AudioCapture.Attach(host.World);
        // Storing samples would grow a list and spoil the count of allocated bytes.
        capture.Recording = false;
        var voices = new List<AudioSource>();
        for (int i = 0; i < 8; i++)
        {
            var v = Voice(Constant(0.3f + i * 0.05f, 0.05f), i % 2 == 0 ? "SFX" : "BGM");
            v.Loop = true;
            v.Play();
            voices.Add(v);
        }
        var cue = Voice(Constant(0.05f, 0.05f), "SFX");
        // Mixes steady playback with restarts, volume changes and stops at intervals of 7, 11 and
        // 13 frames, so that they meet in changing combinations. Voice 3 is stopped and then
        // started again six frames later. The cue lasts three frames and so has ended before its
        // next start.
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                if (i % 7 == 0) cue.Play();
                if (i % 11 == 0) voices[i % voices.Count].Volume = 0.5f + (i % 3) * 0.2f;
                if (i % 13 == 0) voices[3].Stop();
                if (i % 13 == 6) voices[3].Play();
                host.Step();
            }
        }
        // The warm-up lets one-time allocations happen before the count is taken. It goes through
        // the same actions as the measured run.
        Frames(240);
        // Counts only this thread's allocations, so work done on other threads does not show here.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
