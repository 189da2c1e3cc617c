using Tideshot.Platform;

namespace Quorvex.Sonira;

/// <summary>The engine's shared generator, with a fallback for code running outside a world.</summary>
// Outside a world there is no seeded generator to share; the fallback only serves previews.
#pragma warning disable RS0030
internal static class SoniraRandom
{
    /// <summary>Both ends included.</summary>
    public static float Range(float min, float max) =>
        World.HasCurrent ? World.Current.Random.Range(min, max) : min + (max - min) * (float)System.Random.Shared.NextDouble();

    /// <summary>An index in [0, maxExclusive).</summary>
    public static int Index(int maxExclusive) =>
        World.HasCurrent ? World.Current.Random.Range(0, maxExclusive) : System.Random.Shared.Next(maxExclusive);
}
