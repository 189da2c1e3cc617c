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
    private string _value = "";
    private char[]? _chars;
    private int _charCount;
    private bool _fromChars;

    /// <summary>The label's string. After <see cref="SetChars"/> it is made on the first read.</summary>
    public string Value
    {
        get
        {
            if (_fromChars)
            {
                _value = new string(_chars!, 0, _charCount);
                _fromChars = false;
            }
            return _value;
        }
        set
        {
            _value = value ?? "";
            _fromChars = false;
        }
    }

    /// <summary>
    /// Sets the label from characters without making a string, for numbers that change every frame
    /// (counters, clocks): the characters are copied into a buffer the label keeps and reuses.
    /// </summary>
    public void SetChars(ReadOnlySpan<char> chars)
    {
        bool same = Content.Span.SequenceEqual(chars);
        // The buffer is made at the first call, changed or not: that is when a counter or a clock is first
        // shown, rather than later, when its number first moves in the middle of play. A buffer too short
        // for the same characters is not the one on show, so replacing it changes nothing visible.
        if (_chars is null || _chars.Length < chars.Length) _chars = new char[Math.Max(16, chars.Length)];
        if (same) return;
        chars.CopyTo(_chars);
        _charCount = chars.Length;
        _fromChars = true;
    }

    /// <summary>What the label shows, without making a string.</summary>
    internal ReadOnlyMemory<char> Content => _fromChars ? new ReadOnlyMemory<char>(_chars, 0, _charCount) : _value.AsMemory();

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

    internal override float PreferredWidth => Content.Length == 0 ? 0f : World.TextMeasurer.Measure(Value, FontSize).X;

    internal override float PreferredHeight => Content.Length == 0 ? 0f : World.TextMeasurer.Measure(Value, FontSize).Y;

    internal override void Populate(UIMeshBuilder mesh, Color tint)
    {
        var color = Color * tint;
        var fill = FillColor * tint;
        // A label revealed by its fill alone has a clear base colour and must still draw its filled share.
        bool fillShows = UseFill && _fillAmount > 0f && fill.A > 0f;
        var content = Content;
        if (content.Length == 0 || (color.A <= 0f && !fillShows) || RectTransform is not { } rt) return;
        if (!mesh.ScreenBox(rt.Rect, out var box, out float pixelsPerUnit) || pixelsPerUnit <= 0f) return;
        mesh.List.AddText(content, box, FontSize * pixelsPerUnit, color, Alignment, Wrap, UseFill ? _fillAmount : -1f, fill);
    }
}
