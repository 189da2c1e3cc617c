using Tideshot.Platform.Rendering;

namespace Tideshot.Game.UI;

/// <summary>The named text styles; a label takes one of these rather than a size and a colour of its own.</summary>
public static class TextStyles
{
    /// <summary>The game's name on the title banner.</summary>
    public static readonly TextStyle TITLE = new(150f, Palette.INK);

    /// <summary>A screen's headline over a dark backdrop.</summary>
    public static readonly TextStyle HEADING = new(64f, Palette.LIGHT);

    /// <summary>A screen's headline over the lobby's sky.</summary>
    public static readonly TextStyle SKY_HEADING = new(64f, Palette.INK);

    /// <summary>Running text on a light panel.</summary>
    public static readonly TextStyle BODY = new(52f, Palette.INK);

    /// <summary>Numbers that count something (coins, diamonds, stars) on a light panel.</summary>
    public static readonly TextStyle COUNTER = new(52f, Palette.INK);

    /// <summary>A button's label.</summary>
    public static readonly TextStyle BUTTON = new(48f, Palette.LIGHT);

    /// <summary>A short note or state on a dark panel or a slot (a chest's name, its countdown).</summary>
    public static readonly TextStyle SMALL = new(34f, Palette.LIGHT);

    /// <summary>A line of fine print on a dark panel or a slot.</summary>
    public static readonly TextStyle NOTE = new(26f, Palette.LIGHT);

    /// <summary>A short note on a light panel.</summary>
    public static readonly TextStyle SMALL_INK = new(34f, Palette.INK);

    /// <summary>Numbers that count something on a dark bar or over a backdrop.</summary>
    public static readonly TextStyle COUNTER_LIGHT = new(48f, Palette.LIGHT, TextAlign.Left);

    /// <summary>A short line over a full-screen picture, such as the loading screen's.</summary>
    public static readonly TextStyle CAPTION = new(56f, Palette.LIGHT);

    /// <summary>A panel's heading on a light panel.</summary>
    public static readonly TextStyle PANEL_TITLE = new(44f, Palette.INK, TextAlign.Left);

    /// <summary>A stat's name on a light panel.</summary>
    public static readonly TextStyle STAT_NAME = new(36f, Palette.INK, TextAlign.Left);

    /// <summary>A stat's number on a light panel.</summary>
    public static readonly TextStyle STAT_VALUE = new(40f, Palette.INK, TextAlign.Right);

    /// <summary>A name or a stat on a dark panel or a grade card.</summary>
    public static readonly TextStyle ON_DARK = new(36f, Palette.LIGHT, TextAlign.Left);

    /// <summary>A stat's number on a dark panel.</summary>
    public static readonly TextStyle ON_DARK_VALUE = new(36f, Palette.LIGHT, TextAlign.Right);

    /// <summary>A detail on a grade card (fragments, power).</summary>
    public static readonly TextStyle ON_DARK_SMALL = new(30f, Palette.LIGHT, TextAlign.Left);

    /// <summary>A price on a buy button; its colour follows affordability.</summary>
    public static readonly TextStyle PRICE = new(42f, Palette.LIGHT, TextAlign.Left);
}
