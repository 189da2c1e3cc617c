/*
 * Checks the random source: Perlin noise as a fixed function of its coordinates, ranges that keep
 * to their bounds, and the static Rng facade drawing from the current world's generator.
 */
namespace Tideshot.Platform.Tests;

public class RandomTests
{
    [Fact]
    public void Perlin_noise_is_the_same_in_every_world_and_stays_within_zero_to_one()
    {
        var a = new GameRandom(1);
        var b = new GameRandom(987654);
        float min = 1f, max = 0f;
        for (int i = 0; i < 4000; i++)
        {
            // Fractional steps keep most samples off the lattice points, where the noise is 0.5; x
            // runs from -300 to about 392.
            float x = i * 0.173f - 300f;
            float y = i * 0.091f + 17.5f;
            float n = a.PerlinNoise(x, y);
            // Different seeds must agree and a repeated call must give the same value, so the
            // noise uses neither the seed nor any advancing state.
            Assert.Equal(n, b.PerlinNoise(x, y));
            Assert.Equal(n, a.PerlinNoise(x, y));
            Assert.InRange(n, 0f, 1f);
            min = MathF.Min(min, n);
            max = MathF.Max(max, n);
        }
        // Real noise, not a constant: it spreads across most of the range.
        Assert.True(min < 0.3f && max > 0.7f, $"range {min}..{max}");
    }

    [Fact]
    public void Perlin_noise_is_half_on_lattice_points_continuous_and_repeats_every_256()
    {
        var r = new GameRandom(0);
        Assert.Equal(0.5f, r.PerlinNoise(3f, -7f));
        Assert.Equal(0.5f, r.PerlinNoise(0f, 0f));
        float n = r.PerlinNoise(10.3f, 4.6f);
        Assert.True(MathF.Abs(n - r.PerlinNoise(10.301f, 4.6f)) < 0.01f);
        // Compared to three decimals because a float near 266.3 holds its fraction less exactly
        // than one near 10.3.
        Assert.Equal(n, r.PerlinNoise(10.3f + 256f, 4.6f), 3);
    }

    [Fact]
    public void Ranges_keep_their_ends_and_the_facade_reads_the_current_world()
    {
        var r = new GameRandom(5);
        for (int i = 0; i < 2000; i++)
        {
            // The integer upper end is exclusive, so Range(2, 5) yields 2 to 4.
            Assert.InRange(r.Range(2, 5), 2, 4);
            Assert.InRange(r.Range(-1f, 1f), -1f, 1f);
            Assert.InRange(r.Value, 0f, 1f);
        }
        Assert.Equal(3, r.Range(3, 3));
        // An empty or reversed integer range returns its first argument.
        Assert.Equal(3, r.Range(3, 1));
        Assert.Equal(2f, r.Range(2f, 2f));

        using var host = new Testing.HeadlessHost(seed: 42);
        // The twin shares the host's seed, so both must be drawn from in the same order; one extra
        // draw on either side would put them out of step.
        var twin = new GameRandom(42);
        Assert.Equal(twin.Range(0, 1000), Rng.Range(0, 1000));
        Assert.Equal(twin.Value, Rng.Value);
        Assert.Equal(twin.Range(0f, 9f), Rng.Range(0f, 9f));
        Assert.Equal(twin.PerlinNoise(1.5f, 2.5f), Rng.PerlinNoise(1.5f, 2.5f));
    }
}
