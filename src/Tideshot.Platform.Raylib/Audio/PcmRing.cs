namespace Tideshot.Platform.Raylib.Audio;

/// <summary>
/// Mixed samples on their way to the sound card: written by whoever holds the output's lock, read by
/// the sound card's thread alone, without a lock. The counters only grow; their difference is what waits.
/// </summary>
internal sealed class PcmRing
{
    private readonly float[] _buffer;
    private readonly int _mask;
    private long _written;
    private long _read;

    /// <param name="capacity">Rounded up to a power of two.</param>
    public PcmRing(int capacity)
    {
        int size = 1;
        while (size < capacity) size <<= 1;
        _buffer = new float[size];
        _mask = size - 1;
    }

    public int Capacity => _buffer.Length;

    /// <summary>Samples written and not yet read.</summary>
    public int Count => (int)(Volatile.Read(ref _written) - Volatile.Read(ref _read));

    /// <summary>Appends as much as fits; returns how much that was.</summary>
    public int Write(ReadOnlySpan<float> samples)
    {
        long w = _written;
        int n = Math.Min(samples.Length, Capacity - (int)(w - Volatile.Read(ref _read)));
        for (int i = 0; i < n; i++) _buffer[(int)((w + i) & _mask)] = samples[i];
        Volatile.Write(ref _written, w + n);
        return n;
    }

    /// <summary>Takes up to <paramref name="destination"/>'s length; returns how much was there.</summary>
    public int Read(Span<float> destination)
    {
        long r = _read;
        int n = Math.Min(destination.Length, (int)(Volatile.Read(ref _written) - r));
        for (int i = 0; i < n; i++) destination[i] = _buffer[(int)((r + i) & _mask)];
        Volatile.Write(ref _read, r + n);
        return n;
    }
}
