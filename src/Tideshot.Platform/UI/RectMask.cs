namespace Tideshot.Platform.UI;

/// <summary>
/// Clips the drawing of its object's subtree to its rect (the window-pixel box the rect covers), and
/// lets no press outside that rect reach the subtree.
/// </summary>
public sealed class RectMask : Component
{
    public RectTransform? RectTransform => Transform as RectTransform;
}
