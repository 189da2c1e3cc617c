namespace Tideshot.Platform;

/// <summary>The current world's random source, for game code that draws numbers the way an engine offers them.</summary>
public static class Rng
{
    /// <summary>Integer in [min, max).</summary>
    public static int Range(int min, int max) => World.Current.Random.Range(min, max);

    /// <summary>Float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => World.Current.Random.Range(min, max);

    /// <summary>Float in [0, 1], both ends included.</summary>
    public static float Value => World.Current.Random.Value;

    public static float PerlinNoise(float x, float y) => World.Current.Random.PerlinNoise(x, y);
}
