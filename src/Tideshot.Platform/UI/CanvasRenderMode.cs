namespace Tideshot.Platform.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over the world, scaled from the reference resolution into the window.</summary>
    ScreenSpaceOverlay = 0,

    /// <summary>A rectangle placed in the world (units scaled by the transform), drawn in the world pass.</summary>
    WorldSpace = 1,
}
