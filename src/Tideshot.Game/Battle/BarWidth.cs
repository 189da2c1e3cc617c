using Tideshot.Platform.Maths;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle;

/// <summary>The health bars' widths, shared by the enemies' bars and the player's HUD.</summary>
internal static class BarWidth
{
    public static void Set(RectTransform? rect, float width) => rect?.SetSizeWithCurrentAnchors(RectAxis.Horizontal, width);

    /// <summary>Moves the width toward <paramref name="target"/> by at most <paramref name="maxStep"/>; true once it is there.</summary>
    public static bool StepToward(RectTransform bar, float target, float maxStep)
    {
        float width = bar.Size.X;
        if (Mathx.Approximately(width, target)) return true;
        Set(bar, Mathx.MoveTowards(width, target, maxStep));
        return false;
    }
}
