/*
 * Decodes a string to codepoints and lays them out unwrapped against the atlas's advances, reusing
 * one buffer and one layout between calls.
 */
using System.Numerics;
using Tideshot.Platform.Rendering;

namespace Tideshot.Platform.Raylib.Text;

/// <summary>Measures text with the loaded font, growing the atlas first so the widths are the drawn ones.</summary>
internal sealed class RaylibTextMeasurer : ITextMeasurer
{
    private readonly FontAtlas _atlas;
    private readonly TextLayout _layout = new();
    private int[] _buffer = new int[64];

    public RaylibTextMeasurer(FontAtlas atlas)
    {
        _atlas = atlas;
    }

    public Vector2 Measure(string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text)) return new Vector2(0f, fontSize * TextLayout.LINE_HEIGHT);
        int n = Codepoints.Decode(text, ref _buffer);
        var span = new ReadOnlySpan<int>(_buffer, 0, n);
        // Must precede the layout, which reads its advances from the atlas.
        _atlas.Require(span);
        _atlas.Refresh();
        _layout.Build(span, _atlas, fontSize, 0f, wrap: false);
        // Every line counts at full advance: two lines at size 20 give 48, where BlockHeight gives
        // 44.
        return new Vector2(_layout.WidestLine, _layout.LineCount * fontSize * TextLayout.LINE_HEIGHT);
    }
}
