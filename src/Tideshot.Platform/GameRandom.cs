namespace Tideshot.Platform;

/// <summary>One world's seedable random source.</summary>
public sealed class GameRandom
{
    private Random _rng;

    public GameRandom(int seed)
    {
        _rng = new Random(seed);
    }

    public void Reseed(int seed) => _rng = new Random(seed);

    /// <summary>Integer in [min, max); returns min when max &lt;= min.</summary>
    public int Range(int min, int max) => max <= min ? min : _rng.Next(min, max);

    /// <summary>Float in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Float in [0, 1], both ends included.</summary>
    public float Value => (float)(_rng.Next(0, 16777217) / 16777216.0);

    /// <summary>64-bit integer in [min, max]; safe at the ends of the range.</summary>
    public long RangeInclusive(long min, long max)
    {
        if (max < min) (min, max) = (max, min);
        if (max == long.MaxValue && min == long.MinValue) return _rng.NextInt64();
        return _rng.NextInt64(min, max + 1);
    }

    internal Random Source => _rng;
}
