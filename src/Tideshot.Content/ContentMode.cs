namespace Tideshot.Content;

/// <summary>
/// How much of the art and sound is made. Headless hosts, tests and benchmarks that only need sizes
/// and lengths switch it on: sprites then carry their size without pixels and clips their exact length
/// without samples, at a fraction of the cost.
/// </summary>
public static class ContentMode
{
    /// <summary>True: sizes and lengths only, no painting and no synthesis.</summary>
    public static bool Headless { get; set; }
}
