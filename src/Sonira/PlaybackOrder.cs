namespace Quorvex.Sonira;

/// <summary>How a playlist orders its clips. The two step modes play one clip per play.</summary>
public enum PlaybackOrder
{
    Sequence = 0,
    Random = 1,
    RandomSequence = 2,
    SequenceStep = 3,
    RandomSequenceStep = 4,
}
