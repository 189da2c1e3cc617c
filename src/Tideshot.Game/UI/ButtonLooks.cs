using Tideshot.Content.Sprites;

namespace Tideshot.Game.UI;

/// <summary>The button looks, by what pressing them does.</summary>
public static class ButtonLooks
{
    /// <summary>The way forward: play, start, confirm.</summary>
    public static readonly ButtonLook PRIMARY = new(SpriteNames.BUTTON_GREEN, TextStyles.BUTTON);

    /// <summary>Another choice beside the way forward: open a panel, go back.</summary>
    public static readonly ButtonLook SECONDARY = new(SpriteNames.BUTTON_BLUE, TextStyles.BUTTON);

    /// <summary>Something that gives up or spends: close, unequip, buy.</summary>
    public static readonly ButtonLook DANGER = new(SpriteNames.BUTTON_RED, TextStyles.BUTTON);
}
