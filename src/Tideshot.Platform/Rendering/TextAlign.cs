namespace Tideshot.Platform.Rendering;

/// <summary>Where text sits in its box, horizontally and vertically.</summary>
public enum TextAlign
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>The two halves of an alignment, as the hosts place text and the tests that read it expect.</summary>
internal static class TextAlignParts
{
    /// <summary>0 left, 1 centre, 2 right.</summary>
    public static int Horizontal(this TextAlign a) => a switch
    {
        TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => 0,
        TextAlign.Top or TextAlign.Center or TextAlign.Bottom => 1,
        _ => 2,
    };

    /// <summary>0 top, 1 middle, 2 bottom.</summary>
    public static int Vertical(this TextAlign a) => a switch
    {
        TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => 0,
        TextAlign.Left or TextAlign.Center or TextAlign.Right => 1,
        _ => 2,
    };
}
