namespace Tideshot.Platform.Audio;

/// <summary>
/// Where logical voices are mirrored to a sound card. The logical voice stays the truth for playing
/// state and time; an output only makes it audible. Voice ids are unique per world.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Starts (or restarts) a voice of the clip at a position in seconds.</summary>
    void Play(int voiceId, AudioClip clip, float positionSeconds, float gain, float pitch);

    void Pause(int voiceId);

    void Resume(int voiceId);

    void Stop(int voiceId);

    /// <summary>Gain 0..1 after volume, mute and mixer; pitch is the effective (clamped) rate.</summary>
    void SetParameters(int voiceId, float gain, float pitch);
}
