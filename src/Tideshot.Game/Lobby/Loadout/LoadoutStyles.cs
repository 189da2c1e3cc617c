using Tideshot.Game.UI;
using Tideshot.Platform.Rendering;

namespace Tideshot.Game.Lobby.Loadout;

/// <summary>The loadout screen's smaller text styles, derived from the game's own.</summary>
internal static class LoadoutStyles
{
    /// <summary>A panel's heading on a light panel.</summary>
    public static readonly TextStyle PANEL_TITLE = TextStyles.BODY with { Size = 44f, Alignment = TextAlign.Left };

    /// <summary>A stat's name on a light panel.</summary>
    public static readonly TextStyle STAT_NAME = TextStyles.BODY with { Size = 36f, Alignment = TextAlign.Left };

    /// <summary>A stat's number on a light panel.</summary>
    public static readonly TextStyle STAT_VALUE = TextStyles.COUNTER with { Size = 40f, Alignment = TextAlign.Right };

    /// <summary>Text on a dark panel or a grade card.</summary>
    public static readonly TextStyle ON_DARK = TextStyles.BUTTON with { Size = 36f, Alignment = TextAlign.Left };

    public static readonly TextStyle ON_DARK_VALUE = TextStyles.BUTTON with { Size = 36f, Alignment = TextAlign.Right };

    public static readonly TextStyle ON_DARK_SMALL = TextStyles.BUTTON with { Size = 30f, Alignment = TextAlign.Left };

    public static readonly TextStyle ON_DARK_CENTRE = TextStyles.BUTTON with { Size = 32f };

    /// <summary>A price on the buy button; its colour follows affordability.</summary>
    public static readonly TextStyle PRICE = TextStyles.BUTTON with { Size = 42f, Alignment = TextAlign.Left };

    /// <summary>A small button's label.</summary>
    public static readonly TextStyle SMALL_BUTTON = TextStyles.BUTTON with { Size = 36f };
}
