using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;

namespace Tideshot.Platform.UI;

/// <summary>Something a canvas draws in its object's rect: images and texts.</summary>
public abstract class Graphic : Component, IColorTarget
{
    private Color _color = Color.White;

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Opacity, the colour's alpha channel.</summary>
    public float Alpha
    {
        get => _color.A;
        set => _color.A = value;
    }

    /// <summary>Whether presses over this graphic hit it (and so its object's handlers).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A state tint laid over <see cref="Color"/> by a button, so tweens of the colour stay untouched.</summary>
    internal Color StateTint { get; set; } = Color.White;

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>Natural size for layout groups when no layout element says otherwise.</summary>
    internal abstract float PreferredWidth { get; }

    internal abstract float PreferredHeight { get; }

    /// <summary>Adds the graphic's draw commands; <paramref name="tint"/> (state tint and group alpha) multiplies its colours.</summary>
    internal abstract void Populate(UIMeshBuilder mesh, Color tint);
}
