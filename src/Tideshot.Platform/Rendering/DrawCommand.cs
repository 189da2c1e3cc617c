using Tideshot.Platform.Maths;

namespace Tideshot.Platform.Rendering;

/// <summary>One entry of the draw list. Coordinates are window pixels, origin bottom-left, y up.</summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;

    /// <summary>Texture for triangles; null draws with <see cref="Texture.White"/>.</summary>
    public Texture? Texture;

    public int VertexStart;
    public int VertexCount;

    /// <summary>Every pixel drawn is fully opaque (an opaque texture, untinted alpha): drawn without blending.</summary>
    public bool Opaque;

    /// <summary>Clip rectangle; <see cref="HasClip"/> false means the whole window.</summary>
    public Rect Clip;
    public bool HasClip;

    // Text only.
    /// <summary>The characters to draw; a label's own buffer when it was set without a string.</summary>
    public ReadOnlyMemory<char> Chars;

    /// <summary>The characters as a string (made on each read unless they came from one); null for none.</summary>
    public readonly string? Text => Chars.IsEmpty ? null : Chars.ToString();

    public Rect Box;
    public float FontSize;
    public Color Color;
    public TextAlign Align;
    public bool Wrap;

    /// <summary>0..1 share of the text's width, from the left, drawn in <see cref="FillColor"/>; negative for none.</summary>
    public float FillAmount;
    public Color FillColor;
}
