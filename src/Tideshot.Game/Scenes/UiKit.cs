/*
 * Builds UI objects in code, each helper layering on the one below: RectNode makes the bare
 * object, Node and Stretch place it, and Picture, Label and Button add what is drawn or pressed.
 * No state is kept between calls, so the caller owns whatever is returned. Parents must exist
 * first, since a child is attached as it is created.
 */
using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Platform;
using Tideshot.Platform.Maths;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Scenes;

/// <summary>Small builders for the scene set-ups: canvases, panels, labels and buttons on the 1920 x 1080 canvas.</summary>
internal static class UiKit
{
    /// <summary>Dark navy for text on light panels and banners.</summary>
    public static readonly Color INK = new(0.13f, 0.2f, 0.33f, 1f);

    /// <summary>
    /// A null parent makes the canvas a root object; passing one ties it to that object, as the
    /// loading overlay is tied to the scene loader.
    /// </summary>
    public static RectTransform Canvas(string name, int sortingOrder = 0, Transform? parent = null)
    {
        var rt = RectNode(name, parent);
        rt.GameObject.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return rt;
    }

    public static RectTransform Node(string name, Transform parent, Vector2 anchored, Vector2 size)
    {
        var rt = RectNode(name, parent);
        rt.SizeDelta = size;
        rt.AnchoredPosition = anchored;
        return rt;
    }

    /// <summary>A rect that fills its parent.</summary>
    public static RectTransform Stretch(string name, Transform parent)
    {
        var rt = RectNode(name, parent);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        // With the anchors on the parent's corners, size is an offset from the parent's own, so
        // zero means an exact fit.
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
        return rt;
    }

    public static Image Picture(RectTransform rt, string sprite)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = SpriteLibrary.Get(sprite);
        // A sprite with any non-zero border is drawn sliced, which keeps its corners unstretched
        // at other sizes; a zero border scales the whole picture.
        image.Type = image.Sprite.Border == Vector4.Zero ? ImageType.Simple : ImageType.Sliced;
        return image;
    }

    public static Text Label(string name, Transform parent, string value, Vector2 anchored, Vector2 size, float fontSize, Color? color = null)
    {
        var text = Node(name, parent, anchored, size).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color ?? Color.White;
        // Text must not catch presses, or a label lying over a button's image would take them
        // instead.
        text.RaycastTarget = false;
        return text;
    }

    public static Button Button(string name, Transform parent, string label, Vector2 anchored, Vector2 size, string sprite = SpriteNames.BUTTON_GREEN)
    {
        var rt = Node(name, parent, anchored, size);
        var image = Picture(rt, sprite);
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        // Centred and given the button's full size, so the caption shares the image's area.
        Label("Label", rt, label, Vector2.Zero, size, 48f);
        return button;
    }

    /// <summary>
    /// The factory gives the object a RectTransform from birth; the cast depends on it.
    /// </summary>
    private static RectTransform RectNode(string name, Transform? parent) =>
        (RectTransform)new GameObject(name, parent, static g => new RectTransform(g)).Transform;
}
