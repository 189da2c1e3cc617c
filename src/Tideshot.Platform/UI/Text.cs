using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;

namespace Tideshot.Platform.UI;

/// <summary>
/// A label laid out by the host's font in the rect. With <see cref="UseFill"/> the share
/// <see cref="FillAmount"/> of the text's width, from the left, is drawn in <see cref="FillColor"/>.
/// </summary>
public sealed class Text : Graphic
{
    private float _fillAmount;

    public string Value { get; set; } = "";

    /// <summary>Size in canvas units; the draw scales it with the canvas.</summary>
    public float FontSize { get; set; } = 32f;

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    public bool Wrap { get; set; }

    public bool UseFill { get; set; }

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Mathx.Clamp01(value);
    }

    public Color FillColor { get; set; } = Color.White;

    internal override float PreferredWidth => Value.Length == 0 ? 0f : World.TextMeasurer.Measure(Value, FontSize).X;

    internal override float PreferredHeight => Value.Length == 0 ? 0f : World.TextMeasurer.Measure(Value, FontSize).Y;

    internal override void Populate(UIMeshBuilder mesh, Color tint)
    {
        var color = Color * tint;
        var fill = FillColor * tint;
        // A label revealed by its fill alone has a clear base colour and must still draw its filled share.
        bool fillShows = UseFill && _fillAmount > 0f && fill.A > 0f;
        if (Value.Length == 0 || (color.A <= 0f && !fillShows) || RectTransform is not { } rt) return;
        if (!mesh.ScreenBox(rt.Rect, out var box, out float pixelsPerUnit) || pixelsPerUnit <= 0f) return;
        mesh.List.AddText(Value, box, FontSize * pixelsPerUnit, color, Alignment, Wrap, UseFill ? _fillAmount : -1f, fill);
    }
}
