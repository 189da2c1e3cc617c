/*
 * Checks the mixer's decibel conversion, its exposed parameters and its group lookup, and how a
 * voice's gain combines with its groups. The first two need only the mixer itself; the last uses
 * the host's mixer, so that an AudioSource can be routed through it.
 */
using Tideshot.Platform.Audio;
using Tideshot.Testing;

namespace Tideshot.Platform.Tests;

public class AudioMixerTests
{
    /// <summary>
    /// The gain is 10^(dB / 20), so -20 gives 0.1 and +6.0206 gives 2. At -80 the formula would
    /// still give 0.0001, but from there down the result is exactly 0, as it is for NaN.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(-79.9f, 0.0001012f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Decibels_turn_into_linear_gain_with_minus_eighty_as_silence(float db, float gain)
    {
        Assert.Equal(gain, AudioMixer.DecibelsToGain(db), 5);
    }

    [Fact]
    public void The_default_mixer_exposes_the_three_volumes_and_refuses_other_names()
    {
        var mixer = AudioMixer.CreateDefault();
        Assert.True(mixer.SetFloat("BgmVolume", -12f));
        Assert.True(mixer.GetFloat("BgmVolume", out var db));
        Assert.Equal(-12f, db);
        Assert.True(mixer.GetFloat("MasterVolume", out db));
        Assert.Equal(0f, db);
        Assert.True(mixer.SetFloat("SfxVolume", 0f));
        Assert.False(mixer.SetFloat("MusicVolume", 0f));
        // Names are case-sensitive, so this one is refused like an unknown name.
        Assert.False(mixer.SetFloat("bgmvolume", 0f));
        Assert.False(mixer.GetFloat("Nope", out _));
    }

    [Fact]
    public void Groups_are_found_by_name_and_path_and_a_voice_multiplies_its_chain()
    {
        using var host = new HeadlessHost();
        var mixer = host.World.Mixer;
        var sfx = mixer.FindGroup("SFX")!;
        Assert.Equal("Master/SFX", sfx.Path);
        Assert.Same(mixer.Master, sfx.Parent);
        Assert.Same(mixer, sfx.AudioMixer);
        Assert.Null(mixer.FindGroup("Voice"));
        Assert.Equal(new[] { sfx }, mixer.FindMatchingGroups("SFX"));
        Assert.Equal(new[] { sfx }, mixer.FindMatchingGroups("Master/SFX"));
        // Master matches itself and the two groups beneath it, because it is part of their paths.
        Assert.Equal(3, mixer.FindMatchingGroups("Master").Length);
        // Only whole path names match: FX is inside SFX but finds nothing.
        Assert.Empty(mixer.FindMatchingGroups("FX"));

        var voice = new GameObject("v").AddComponent<AudioSource>();
        voice.Volume = 0.8f;
        // Without a group the voice's own volume is its gain.
        Assert.Equal(0.8f, voice.Gain, 5);
        voice.OutputAudioMixerGroup = sfx;
        mixer.SetFloat("MasterVolume", -6.0206f);
        mixer.SetFloat("SfxVolume", -6.0206f);
        mixer.SetFloat("BgmVolume", -80f);
        // Volume, group and master multiply: 0.8 * 0.5 * 0.5 = 0.2. The silent BGM group is not on
        // this voice's path and plays no part.
        Assert.Equal(0.2f, voice.Gain, 4);
        voice.OutputAudioMixerGroup = mixer.FindGroup("BGM");
        Assert.Equal(0f, voice.Gain);
        voice.Mute = true;
        voice.OutputAudioMixerGroup = sfx;
        // Back on an audible group, so the zero can only come from Mute.
        Assert.Equal(0f, voice.Gain);
    }
}
