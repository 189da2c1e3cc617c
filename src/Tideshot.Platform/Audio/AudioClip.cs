namespace Tideshot.Platform.Audio;

/// <summary>
/// A named sound. The length is known without a sound card; the PCM samples (interleaved float,
/// -1..1) are there when the clip was synthesised or loaded with data.
/// </summary>
public sealed class AudioClip
{
    private static int _nextId;

    public AudioClip(string name, float[]? samples, int sampleRate = 44100, int channels = 1)
    {
        Id = Interlocked.Increment(ref _nextId);
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
        Length = samples is null || sampleRate <= 0 || channels <= 0 ? 0f : samples.Length / (float)channels / sampleRate;
    }

    /// <summary>A clip known only by its length (headless catalogs, tests).</summary>
    public AudioClip(string name, float length)
    {
        Id = Interlocked.Increment(ref _nextId);
        Name = name;
        Samples = null;
        SampleRate = 44100;
        Channels = 1;
        Length = length;
    }

    public int Id { get; }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public float[]? Samples { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    public override string ToString() => Name;
}
