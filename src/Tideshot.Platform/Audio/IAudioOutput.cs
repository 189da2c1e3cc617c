namespace Tideshot.Platform.Audio;

/// <summary>
/// Where logical voices are made audible. An output that plays a voice (a mixer over a sound card)
/// reports how far it has got with it, and that becomes the voice's truth for position and end; one
/// that only mirrors calls leaves each voice on its own clock. Voice ids are unique per world.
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

    /// <summary>Called once a frame before the voices read their progress: the output makes this frame's sound.</summary>
    void BeginFrame(float unscaledDelta)
    {
    }

    /// <summary>
    /// How far the output has played a voice: its position in the clip and whether the clip has been
    /// played out. False for a voice the output does not play, which then keeps its own clock.
    /// </summary>
    bool TryGetProgress(int voiceId, out double positionSeconds, out bool ended)
    {
        positionSeconds = 0;
        ended = false;
        return false;
    }
}
