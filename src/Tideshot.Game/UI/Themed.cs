using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.UI;

/// <summary>
/// The game's look over the platform's factory: pictures by sprite name, labels by text style, buttons
/// by button look, and the toggles and popups of the lobby's panels.
/// </summary>
public static class Themed
{
    public static Image Picture(RectTransform rect, string sprite) => UIFactory.Picture(rect, SpriteLibrary.Get(sprite));

    /// <summary>A picture filling <paramref name="parent"/>, behind whatever is built after it.</summary>
    public static Image Backdrop(Transform parent, string sprite = SpriteNames.LOBBY_BG) =>
        Picture(UIFactory.Stretch("Backdrop", parent), sprite);

    public static Text Label(RectTransform rect, string value, TextStyle style) =>
        UIFactory.Label(rect, value, style.Size, style.Color, style.Alignment);

    public static Text Label(string name, Transform parent, string value, Vector2 anchored, Vector2 size, TextStyle style) =>
        Label(UIFactory.Node(name, parent, anchored, size), value, style);

    public static Button Button(string name, Transform parent, string label, Vector2 anchored, Vector2 size) =>
        Button(name, parent, label, anchored, size, ButtonLooks.PRIMARY);

    /// <summary>A button whose face is the look's sprite, with its label filling the face.</summary>
    public static Button Button(string name, Transform parent, string label, Vector2 anchored, Vector2 size, ButtonLook look)
    {
        var rect = UIFactory.Node(name, parent, anchored, size);
        var face = Picture(rect, look.Sprite);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        Label("Label", rect, label, Vector2.Zero, size, look.Label);
        return button;
    }

    /// <summary>An on/off switch drawn with the game's toggle sprites.</summary>
    public static Toggle Toggle(string name, Transform parent, Vector2 anchored, Vector2 size) =>
        UIFactory.Toggle(name, parent, anchored, size, SpriteLibrary.Get(SpriteNames.TOGGLE_ON), SpriteLibrary.Get(SpriteNames.TOGGLE_OFF));

    /// <summary>A hidden popup over <paramref name="parent"/> (a canvas or a full-screen rect): the dim veil and a panel picture.</summary>
    public static T Popup<T>(string name, Transform parent, Vector2 panelSize) where T : Popup, new()
    {
        var popup = UIFactory.Popup<T>(name, parent, panelSize, Palette.DIM);
        Picture(popup.Panel!, SpriteNames.PANEL);
        return popup;
    }
}
