namespace Tideshot.Platform.Audio;

/// <summary>Where a <see cref="VoiceMixer"/>'s finished sound goes, and how much of it each frame makes.</summary>
public interface IAudioSink
{
    /// <summary>Frames to mix for a world frame of this many unscaled seconds.</summary>
    int FramesFor(float unscaledDelta);

    /// <summary>Takes mixed, limited mono frames, in order.</summary>
    void Write(ReadOnlySpan<float> frames);
}
