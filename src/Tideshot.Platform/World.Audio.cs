using Tideshot.Platform.Audio;

namespace Tideshot.Platform;

public sealed partial class World
{
    private IAudioOutput? _audioOutput;
    private AudioMixer? _mixer;

    /// <summary>Where voices are mirrored to a sound card; none when headless.</summary>
    public IAudioOutput? AudioOutput
    {
        get => _audioOutput;
        set
        {
            if (ReferenceEquals(_audioOutput, value)) return;
            var previous = _audioOutput;
            _audioOutput = value;
            Audio.OutputChanged(previous, value);
        }
    }

    /// <summary>The game's mixer: Master with BGM and SFX, volumes exposed in decibels.</summary>
    public AudioMixer Mixer
    {
        get => _mixer ??= AudioMixer.CreateDefault();
        set => _mixer = value;
    }
}
