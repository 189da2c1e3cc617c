namespace Tideshot.Platform.Audio;

/// <summary>
/// A named sound. The length is known without a sound card; the PCM samples (interleaved float,
/// -1..1) are there when the clip was synthesised or loaded with data, or are made on demand: the first
/// read (from any thread) makes them and a read racing it waits for the same result.
/// </summary>
public sealed class AudioClip
{
    private static int _nextId;
    private readonly float[]? _samples;
    private readonly Lazy<float[]>? _pending;
    private bool _failed;

    public AudioClip(string name, float[]? samples, int sampleRate = 44100, int channels = 1)
    {
        Id = Interlocked.Increment(ref _nextId);
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
        Length = samples is null || sampleRate <= 0 || channels <= 0 ? 0f : samples.Length / (float)channels / sampleRate;
    }

    /// <summary>A clip known only by its length (headless catalogs, tests).</summary>
    public AudioClip(string name, float length)
    {
        Id = Interlocked.Increment(ref _nextId);
        Name = name;
        SampleRate = 44100;
        Channels = 1;
        Length = length;
    }

    /// <summary>
    /// A clip whose samples <paramref name="make"/> produces when first read. The length is given up
    /// front (frames / rate), so it must match what the maker returns.
    /// </summary>
    public AudioClip(string name, int frames, int sampleRate, int channels, Func<float[]> make)
    {
        Id = Interlocked.Increment(ref _nextId);
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Length = sampleRate <= 0 ? 0f : frames / (float)sampleRate;
        _pending = new Lazy<float[]>(() =>
        {
            try
            {
                return make();
            }
            catch
            {
                Volatile.Write(ref _failed, true);
                throw;
            }
        }, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public int Id { get; }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    /// <summary>The samples, made first if they are made on demand (waiting for a maker already at work).</summary>
    public float[]? Samples => _pending is not null ? _pending.Value : _samples;

    /// <summary>True when the clip has samples or makes them on demand; false for a clip known only by its length.</summary>
    public bool HasSampleData => _pending is not null || _samples is not null;

    /// <summary>True once making the samples on demand has failed: there will never be any.</summary>
    public bool SamplesFailed => Volatile.Read(ref _failed);

    /// <summary>False while on-demand samples are still to be made; reading this never makes them.</summary>
    public bool HasSamplesReady => _pending is not null ? _pending.IsValueCreated : _samples is not null;

    public int SampleRate { get; }

    public int Channels { get; }

    public override string ToString() => Name;
}
