using Tideshot.Platform.Maths;

namespace Tideshot.Game.UI;

/// <summary>The colours the game's screens draw text and plain fills in.</summary>
public static class Palette
{
    /// <summary>Dark navy for text on light panels and banners.</summary>
    public static readonly Color INK = new(0.13f, 0.2f, 0.33f, 1f);

    /// <summary>Text on buttons, backdrops and dark panels.</summary>
    public static readonly Color LIGHT = Color.White;

    /// <summary>A price the wallet cannot pay, on a dark button: red in hue, light enough to stand out.</summary>
    public static readonly Color SHORTFALL = new(1f, 0.7f, 0.66f, 1f);

    /// <summary>The veil a popup lays over the screen behind it.</summary>
    public static readonly Color DIM = new(0.02f, 0.05f, 0.12f, 0.6f);
}
