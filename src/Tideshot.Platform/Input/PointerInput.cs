using System.Numerics;

namespace Tideshot.Platform.Input;

/// <summary>
/// The raw state of pointer 0 (the left mouse button, or a scripted pointer in tests), in window pixels
/// with the origin at the bottom left and y up. Hosts write it before each frame.
/// </summary>
public sealed class PointerInput
{
    public Vector2 Position { get; set; }

    public bool IsDown { get; set; }

    /// <summary>Window size in pixels, which the screen-space canvas scales into.</summary>
    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;
}
