namespace Tideshot.Platform.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rect.</summary>
    Simple = 0,

    /// <summary>Nine-slice: the sprite's borders keep their size, the middle stretches.</summary>
    Sliced = 1,

    /// <summary>Only a share of the rect, set by the fill method and amount.</summary>
    Filled = 2,
}
