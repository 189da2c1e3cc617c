using Tideshot.Platform.Maths;

namespace Tideshot.Content.Sprites;

/// <summary>Where the full-screen pictures leave room for what the game lays over them.</summary>
public static class ScreenArt
{
    /// <summary>
    /// The band of the loading picture kept free of bubbles for its caption, as shares of the picture's
    /// width and height from its bottom-left corner (the picture is stretched over the whole screen).
    /// </summary>
    public static readonly Rect LoadingCaptionZone = new(0.25f, 0.12f, 0.5f, 0.14f);
}
