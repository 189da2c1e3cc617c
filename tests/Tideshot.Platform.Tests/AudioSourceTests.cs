/*
 * Checks the playback clock of AudioSource and the calls it passes to an audio output. Clips have
 * a length but no sound, so the tests step the host by whole frames of 1/60 s and read the
 * position back. The last two tests attach a recording output and compare the full list of calls.
 */
using Tideshot.Platform.Audio;
using Tideshot.Testing;

namespace Tideshot.Platform.Tests;

public class AudioSourceTests
{
    private static AudioSource MakeVoice(float clipLength = 1f)
    {
        var go = new GameObject("voice");
        var source = go.AddComponent<AudioSource>();
        source.Clip = new AudioClip("clip", clipLength);
        return source;
    }

    /// <summary>
    /// Sound runs on unscaled time: even at time scale 0 the clip ends after one real second.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.3f)]
    [InlineData(0f)]
    public void A_one_second_clip_ends_after_sixty_frames_whatever_the_time_scale(float timeScale)
    {
        using var host = new HeadlessHost();
        host.World.Time.TimeScale = timeScale;
        var voice = MakeVoice();
        voice.Play();
        host.RunFrames(59);
        Assert.True(voice.IsPlaying);
        // 59 frames are 59/60, or about 0.983 s.
        Assert.InRange(voice.Time, 0.98f, 0.99f);
        host.Step();
        Assert.False(voice.IsPlaying);
        // A natural end rewinds, so the next Play would start from the beginning.
        Assert.Equal(0f, voice.Time);
    }

    /// <summary>
    /// The rate is the pitch held between 0.1 and 3, so pitch 7 moves the clock 1.5 s in half a
    /// second, while Pitch itself still reads 7.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(-2f, 0.1f)]
    [InlineData(2f, 2f)]
    [InlineData(7f, 3f)]
    public void Pitch_is_kept_as_set_but_the_clock_runs_at_the_clamped_rate(float pitch, float rate)
    {
        using var host = new HeadlessHost();
        var voice = MakeVoice(100f);
        voice.Pitch = pitch;
        voice.Play();
        host.RunFrames(30);
        Assert.Equal(pitch, voice.Pitch);
        Assert.Equal(rate, voice.EffectivePitch);
        Assert.Equal(0.5f * rate, voice.Time, 3);
    }

    [Fact]
    public void Pause_holds_the_position_unpause_resumes_only_a_paused_voice_and_stop_rewinds()
    {
        using var host = new HeadlessHost();
        var voice = MakeVoice();
        // On a voice that was never played, neither call has an effect.
        voice.UnPause();
        Assert.False(voice.IsPlaying);
        voice.Pause();
        Assert.False(voice.IsPaused);

        voice.Play();
        host.RunFrames(30);
        voice.Pause();
        Assert.True(voice.IsPaused);
        Assert.False(voice.IsPlaying);
        host.RunFrames(30);
        // The 30 frames spent paused do not count.
        Assert.Equal(0.5f, voice.Time, 3);

        voice.UnPause();
        Assert.True(voice.IsPlaying);
        host.RunFrames(6);
        Assert.Equal(0.6f, voice.Time, 3);

        voice.Stop();
        Assert.False(voice.IsPlaying);
        Assert.False(voice.IsPaused);
        Assert.Equal(0f, voice.Time);
        // Stop also clears the pause, so there is nothing to resume.
        voice.UnPause();
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void Play_continues_from_the_position_and_a_new_clip_stops_and_rewinds()
    {
        using var host = new HeadlessHost();
        var voice = MakeVoice(2f);
        // Starting 1.5 s into a 2 s clip leaves 0.5 s, which is just the 30 frames run below.
        voice.Time = 1.5f;
        voice.Play();
        host.RunFrames(30);
        Assert.False(voice.IsPlaying);

        voice.Time = 0.25f;
        voice.Play();
        host.RunFrames(6);
        var same = voice.Clip;
        // Assigning the clip it already has must not interrupt the voice: 0.25 + 0.1 = 0.35 s.
        voice.Clip = same;
        Assert.True(voice.IsPlaying);
        Assert.Equal(0.35f, voice.Time, 3);

        voice.Clip = new AudioClip("other", 2f);
        Assert.False(voice.IsPlaying);
        Assert.Equal(0f, voice.Time);
    }

    [Fact]
    public void A_looping_voice_wraps_instead_of_stopping_and_a_disabled_voice_stops()
    {
        using var host = new HeadlessHost();
        var voice = MakeVoice(0.5f);
        voice.Loop = true;
        voice.Play();
        host.RunFrames(39);
        Assert.True(voice.IsPlaying);
        // 39 frames are 0.65 s; one wrap of the 0.5 s clip leaves 0.15 s.
        Assert.Equal(0.15f, voice.Time, 3);

        voice.GameObject.SetActive(false);
        Assert.False(voice.IsPlaying);
        Assert.Equal(0f, voice.Time);
        // A disabled voice also leaves the audio system's list of sources.
        Assert.DoesNotContain(voice, host.World.Audio.Sources);
    }

    [Fact]
    public void Volume_is_clamped_and_play_on_awake_is_off_unless_asked()
    {
        using var host = new HeadlessHost();
        var voice = MakeVoice();
        Assert.False(voice.PlayOnAwake);
        Assert.False(voice.IsPlaying);
        voice.Volume = 1.7f;
        Assert.Equal(1f, voice.Volume);
        voice.Volume = -1f;
        Assert.Equal(0f, voice.Volume);

        var go = new GameObject("awake");
        // The object is inactive while it is set up, because PlayOnAwake has to be set before the
        // voice wakes.
        go.SetActive(false);
        var awake = go.AddComponent<AudioSource>();
        awake.Clip = new AudioClip("a", 1f);
        awake.PlayOnAwake = true;
        go.SetActive(true);
        Assert.True(awake.IsPlaying);
    }

    [Fact]
    public void The_output_mirrors_play_pause_resume_stop_and_parameter_changes()
    {
        using var host = new HeadlessHost();
        var output = new AudioRecordingOutput();
        host.World.AudioOutput = output;
        var voice = MakeVoice();
        voice.OutputAudioMixerGroup = host.World.Mixer.FindGroup("SFX");
        int id = voice.VoiceId;
        voice.Volume = 0.5f;
        // A voice that is not sounding sends nothing, even when its volume changes.
        Assert.Empty(output.Calls);

        voice.Play();
        host.RunFrames(6);
        voice.Pause();
        voice.UnPause();
        voice.Pitch = 0f;
        // Pitches 0 and 0.05 both run at the lowest rate, 0.1, so the second change gives no new
        // line.
        voice.Pitch = 0.05f;
        voice.Mute = true;
        voice.Mute = false;
        // Changing the mixer makes no call on the voice; the new gain, 0.5 * 0.5 = 0.25, has gone
        // out once the following step has run.
        host.World.Mixer.SetFloat("MasterVolume", -6.0206f);
        host.Step();
        voice.Stop();
        // The voice is already stopped, so this adds no second stop line.
        voice.Stop();

        Assert.Equal(new[]
        {
            $"play {id} clip 0 0.5 1",
            $"pause {id}",
            $"resume {id}",
            $"params {id} 0.5 0.1",
            $"params {id} 0 0.1",
            $"params {id} 0.5 0.1",
            $"params {id} 0.25 0.1",
            $"stop {id}",
        }, output.Calls);
    }

    [Fact]
    public void A_natural_end_is_mirrored_and_an_output_attached_later_picks_up_sounding_voices()
    {
        using var host = new HeadlessHost();
        var voice = MakeVoice(0.1f);
        var other = MakeVoice(5f);
        other.Play();
        host.Step();
        var output = new AudioRecordingOutput();
        host.World.AudioOutput = output;
        // On attaching, only the sounding voice is reported, from its current position of one
        // frame, 0.017 s.
        Assert.Equal(new[] { $"play {other.VoiceId} clip 0.017 1 1" }, output.Calls);

        output.Calls.Clear();
        voice.Play();
        host.RunFrames(6);
        // Six frames play the 0.1 s clip to its end, which the output sees as an ordinary stop.
        Assert.Equal(new[] { $"play {voice.VoiceId} clip 0 1 1", $"stop {voice.VoiceId}" }, output.Calls);
        Assert.NotEqual(voice.VoiceId, other.VoiceId);
    }
}
