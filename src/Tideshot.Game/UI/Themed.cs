using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Platform;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;

namespace Tideshot.Game.UI;

/// <summary>
/// The game's look over the platform's factory: pictures by sprite name, labels by text style, buttons
/// by button look, and the toggles and popups of the lobby's panels.
/// </summary>
public static class Themed
{
    public static Image Picture(RectTransform rect, string sprite) => UIFactory.Picture(rect, SpriteLibrary.Get(sprite));

    /// <summary>The painted sprite of that name; none for an empty name (data such as a chest or a drop may lack one).</summary>
    public static Sprite? SpriteOf(string? name) => string.IsNullOrEmpty(name) ? null : SpriteLibrary.Get(name);

    /// <summary>A picture filling <paramref name="parent"/>, behind whatever is built after it.</summary>
    public static Image Backdrop(Transform parent, string sprite = SpriteNames.LOBBY_BG) =>
        Picture(UIFactory.Stretch("Backdrop", parent), sprite);

    /// <summary>
    /// A dark pill to build just before a light label that sits over changing art (the battle's sky
    /// differs by theme and has clouds), so the label stands out whatever passes behind it.
    /// </summary>
    public static Image Backing(string name, Transform parent, Vector2 anchored, Vector2 size)
    {
        var backing = Picture(UIFactory.Node(name, parent, anchored, size), SpriteNames.PANEL_DARK);
        backing.RaycastTarget = false;
        return backing;
    }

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

    /// <summary>A button that is only its picture, such as a close or pause icon.</summary>
    public static Button IconButton(string name, Transform parent, string sprite, Vector2 anchored, Vector2 size) =>
        IconButton(UIFactory.Node(name, parent, anchored, size), sprite);

    public static Button IconButton(RectTransform rect, string sprite)
    {
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = Picture(rect, sprite);
        return button;
    }

    /// <summary>
    /// A 0..1 slider drawn with the game's track, fill and handle sprites; a press anywhere along the track
    /// sets the value, and the handle overhangs the track by its own height.
    /// </summary>
    public static Slider Slider(string name, Transform parent, Vector2 anchored, Vector2 size)
    {
        var rect = UIFactory.Node(name, parent, anchored, size);
        Picture(rect, SpriteNames.SLIDER_TRACK);
        var area = UIFactory.Stretch("Area", rect);
        var fill = UIFactory.Stretch("Fill", area);
        Picture(fill, SpriteNames.SLIDER_FILL).RaycastTarget = false;
        float knob = size.Y * 1.6f;
        var handle = UIFactory.Node("Handle", area, Vector2.Zero, new Vector2(knob, knob));
        Picture(handle, SpriteNames.SLIDER_HANDLE);
        var slider = rect.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        return slider;
    }

    /// <summary>A hidden popup over <paramref name="parent"/> (a canvas or a full-screen rect): the dim veil and a panel picture.</summary>
    public static T Popup<T>(string name, Transform parent, Vector2 panelSize) where T : Popup, new()
    {
        var popup = UIFactory.Popup<T>(name, parent, panelSize, Palette.DIM);
        Picture(popup.Panel!, SpriteNames.PANEL);
        return popup;
    }
}
