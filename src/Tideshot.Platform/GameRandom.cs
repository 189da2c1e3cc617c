namespace Tideshot.Platform;

/// <summary>One world's seedable random source, plus seed-independent 2D gradient noise.</summary>
// The one wrapper of the runtime's generator; everything else draws from a GameRandom.
#pragma warning disable RS0030
public sealed class GameRandom
{
    // Noise must give the same value for the same point in every world and every run, so its lattice
    // is shuffled once from a fixed constant, independent of any world's seed.
    private static readonly byte[] Lattice;

    private Random _rng;

    // Built with the first generator (the world's, at boot) instead of at the first noise read, which
    // comes in the middle of play (a battle's first frame).
    static GameRandom()
    {
        Lattice = BuildLattice(0x7D3A_51C9u);
    }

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

    /// <summary>
    /// Smooth gradient noise in [0, 1]: 0.5 on every integer lattice point, continuous in between,
    /// repeating every 256 units. Depends only on the point, never on the seed.
    /// </summary>
    public float PerlinNoise(float x, float y)
    {
        float fx = MathF.Floor(x);
        float fy = MathF.Floor(y);
        int xi = (int)fx & 255;
        int yi = (int)fy & 255;
        float xf = x - fx;
        float yf = y - fy;
        float u = Fade(xf);
        float v = Fade(yf);

        var p = Lattice;
        int a = p[xi] + yi;
        int b = p[xi + 1] + yi;
        float n00 = Grad(p[a], xf, yf);
        float n10 = Grad(p[b], xf - 1f, yf);
        float n01 = Grad(p[a + 1], xf, yf - 1f);
        float n11 = Grad(p[b + 1], xf - 1f, yf - 1f);
        float n = Lerp(Lerp(n00, n10, u), Lerp(n01, n11, u), v);

        // With these gradients the raw value lies in [-1, 1]; the clamp only absorbs rounding.
        float r = (n + 1f) * 0.5f;
        return r < 0f ? 0f : r > 1f ? 1f : r;
    }

    internal Random Source => _rng;

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static float Grad(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };

    /// <summary>A shuffled 0..255 table, doubled so lookups at index + 1 need no wrap.</summary>
    private static byte[] BuildLattice(uint state)
    {
        var perm = new byte[256];
        for (int i = 0; i < 256; i++) perm[i] = (byte)i;
        for (int i = 255; i > 0; i--)
        {
            // xorshift32: fixed, tiny and the same on every runtime.
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            int j = (int)(state % (uint)(i + 1));
            (perm[i], perm[j]) = (perm[j], perm[i]);
        }
        var table = new byte[512];
        for (int i = 0; i < 512; i++) table[i] = perm[i & 255];
        return table;
    }
}
