namespace Tideshot.Platform.Rendering;

/// <summary>One visible drawable of a camera's pass with its sort keys.</summary>
internal struct WorldDrawEntry
{
    public IWorldDrawable Drawable;
    public int Layer;
    public int Order;
    public float Distance;
    public int Sequence;

    /// <summary>Layer, then order, then farther first; registration order breaks ties so frames are stable.</summary>
    public static int Compare(WorldDrawEntry a, WorldDrawEntry b)
    {
        if (a.Layer != b.Layer) return a.Layer < b.Layer ? -1 : 1;
        if (a.Order != b.Order) return a.Order < b.Order ? -1 : 1;
        if (a.Distance != b.Distance) return a.Distance > b.Distance ? -1 : 1;
        return a.Sequence.CompareTo(b.Sequence);
    }
}
