using System.Numerics;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;

namespace Tideshot.Platform.UI;

/// <summary>
/// The one place rect objects are made: canvases, placed nodes, stretched rects, labels, plain
/// fills and popups. Scene set-ups, the game's themed builders and the host sample all go through it,
/// so a rect is always made the same way (a <see cref="RectTransform"/> from the start, never swapped in).
/// </summary>
public static class UIFactory
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A bare rect object with the default placement (centred, 100 x 100).</summary>
    public static RectTransform Rect(string name, Transform? parent) =>
        (RectTransform)new GameObject(name, parent, static g => new RectTransform(g)).Transform;

    /// <summary>A screen-space canvas (1920 x 1080 reference), drawn by ascending sorting order.</summary>
    public static RectTransform Canvas(string name, int sortingOrder = 0, Transform? parent = null)
    {
        var rt = Rect(name, parent);
        rt.GameObject.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return rt;
    }

    /// <summary>A rect of a fixed size whose centre sits at <paramref name="anchored"/> from the parent's centre.</summary>
    public static RectTransform Node(string name, Transform parent, Vector2 anchored, Vector2 size) =>
        Node(name, parent, Centre, anchored, size, Centre);

    /// <summary>A rect of a fixed size anchored at one point of the parent, its own pivot placed at <paramref name="anchored"/> from it.</summary>
    public static RectTransform Node(string name, Transform parent, Vector2 anchor, Vector2 anchored, Vector2 size, Vector2 pivot)
    {
        var rt = Rect(name, parent);
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = pivot;
        rt.SizeDelta = size;
        rt.AnchoredPosition = anchored;
        return rt;
    }

    /// <summary>A rect that fills its parent.</summary>
    public static RectTransform Stretch(string name, Transform parent)
    {
        var rt = Rect(name, parent);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
        return rt;
    }

    /// <summary>A text on an existing rect. Labels take no hits, so a press goes to what they sit on.</summary>
    public static Text Label(RectTransform rect, string value, float fontSize, Color color, TextAlign alignment = TextAlign.Center)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A centred node holding a label.</summary>
    public static Text Label(string name, Transform parent, string value, Vector2 anchored, Vector2 size, float fontSize, Color color,
        TextAlign alignment = TextAlign.Center) =>
        Label(Node(name, parent, anchored, size), value, fontSize, color, alignment);

    /// <summary>A plain colour over the rect (an image without a sprite).</summary>
    public static Image Fill(RectTransform rect, Color color)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>A sprite over the rect, nine-sliced when the sprite has borders.</summary>
    public static Image Picture(RectTransform rect, Sprite sprite)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = sprite.Border == Vector4.Zero ? ImageType.Simple : ImageType.Sliced;
        return image;
    }

    /// <summary>
    /// A popup of type <typeparamref name="T"/>, built hidden: a root stretched over <paramref name="parent"/>
    /// (give it a canvas or a full-screen rect), a blocker filling the root in <paramref name="dim"/>, and an
    /// empty centred panel of <paramref name="panelSize"/> for the content.
    /// </summary>
    public static T Popup<T>(string name, Transform parent, Vector2 panelSize, Color dim) where T : Popup, new()
    {
        var root = Stretch(name, parent);
        var group = root.GameObject.AddComponent<CanvasGroup>();
        var blocker = Fill(Stretch("Blocker", root), dim);
        var panel = Node("Panel", root, Vector2.Zero, panelSize);
        // Inactive before the popup is added, so it is made hidden and its hooks wait for the first show.
        root.GameObject.SetActive(false);
        var popup = root.GameObject.AddComponent<T>();
        popup.Group = group;
        popup.Blocker = blocker;
        popup.Panel = panel;
        return popup;
    }

    /// <summary>A toggle whose own image shows its on or off sprite; it starts off.</summary>
    public static Toggle Toggle(string name, Transform parent, Vector2 anchored, Vector2 size, Sprite? onSprite, Sprite? offSprite)
    {
        var rt = Node(name, parent, anchored, size);
        var icon = rt.GameObject.AddComponent<Image>();
        var toggle = rt.GameObject.AddComponent<Toggle>();
        toggle.OnSprite = onSprite;
        toggle.OffSprite = offSprite;
        toggle.Icon = icon;
        return toggle;
    }

    /// <summary>
    /// A vertical scroll list: a viewport of <paramref name="size"/> that takes presses over its whole rect
    /// (its image is clear unless <paramref name="background"/> is given), clips to it, and holds the empty content rect.
    /// </summary>
    public static ScrollList ScrollList(string name, Transform parent, Vector2 anchored, Vector2 size, Color? background = null)
    {
        var viewport = Node(name, parent, anchored, size);
        Fill(viewport, background ?? Color.Clear);
        viewport.GameObject.AddComponent<RectMask>();
        var list = viewport.GameObject.AddComponent<ScrollList>();
        list.Content = Stretch("Content", viewport);
        list.Relayout();
        return list;
    }
}
