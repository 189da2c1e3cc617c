using Tideshot.Platform;
using Tideshot.Platform.Audio;

namespace Tideshot.Testing.Audio;

/// <summary>
/// A sound card for headless runs: each frame takes as many samples as the frame lasts (fractions
/// carried over) and keeps everything the mixer hands it, so a test can listen to what was played.
/// </summary>
public sealed class AudioCapture : IAudioSink
{
    private double _owed;

    public AudioCapture(int sampleRate = VoiceMixer.SAMPLE_RATE)
    {
        SampleRate = sampleRate;
    }

    public int SampleRate { get; }

    /// <summary>Every sample heard, in order.</summary>
    public List<float> Samples { get; } = new();

    /// <summary>The samples heard, for the level measures.</summary>
    public ReadOnlySpan<float> Heard => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Samples);

    /// <summary>False to let samples pass unkept (a warm-up nobody listens to).</summary>
    public bool Recording { get; set; } = true;

    public VoiceMixer? Mixer { get; private set; }

    /// <summary>A mixer over a new capture, made the world's audio output.</summary>
    public static AudioCapture Attach(World world)
    {
        var capture = new AudioCapture();
        capture.Mixer = new VoiceMixer(capture, capture.SampleRate);
        world.AudioOutput = capture.Mixer;
        return capture;
    }

    public int FramesFor(float unscaledDelta)
    {
        _owed += Math.Max(0f, unscaledDelta) * (double)SampleRate;
        int n = (int)_owed;
        _owed -= n;
        return n;
    }

    public void Write(ReadOnlySpan<float> frames)
    {
        if (Recording) Samples.AddRange(frames);
    }

    /// <summary>Hands on the frame still open, so the samples end with the last frame stepped.</summary>
    public void Flush() => Mixer?.Commit();
}
