namespace Tideshot.Platform.Raylib.Text;

/// <summary>
/// Breaks codepoints into lines at explicit newlines and, when wrapping, at spaces (or between glyphs
/// when one word is wider than the box). Line storage is reused, so layout allocates nothing once warm.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>Line advance as a share of the font size; the measurer reports the same figure.</summary>
    public const float LINE_HEIGHT = 1.2f;

    private TextLine[] _lines = new TextLine[8];

    public int LineCount { get; private set; }

    public ReadOnlySpan<TextLine> Lines => _lines.AsSpan(0, LineCount);

    public float WidestLine { get; private set; }

    /// <summary>Height from the top of the first line to the bottom of the last one's glyph box.</summary>
    public float BlockHeight(float fontSize) => LineCount == 0 ? 0f : fontSize + (LineCount - 1) * fontSize * LINE_HEIGHT;

    public void Build(ReadOnlySpan<int> text, IGlyphMetrics metrics, float fontSize, float maxWidth, bool wrap)
    {
        LineCount = 0;
        WidestLine = 0f;
        float scale = metrics.BaseSize <= 0f ? 1f : fontSize / metrics.BaseSize;
        float spacing = metrics.Spacing(fontSize);
        bool canWrap = wrap && maxWidth > 0f;

        int lineStart = 0;
        int lastSpace = -1;
        float width = 0f;
        int i = 0;
        while (i < text.Length)
        {
            int cp = text[i];
            if (cp == '\n')
            {
                AddLine(text, lineStart, i, metrics, scale, spacing, trim: false);
                lineStart = i + 1;
                lastSpace = -1;
                width = 0f;
                i++;
                continue;
            }
            float advance = metrics.Advance(cp) * scale;
            float next = width + (i > lineStart ? spacing : 0f) + advance;
            if (canWrap && next > maxWidth && i > lineStart && cp != ' ')
            {
                int breakAt = lastSpace > lineStart ? lastSpace : i;
                AddLine(text, lineStart, breakAt, metrics, scale, spacing, trim: true);
                lineStart = breakAt;
                while (lineStart < text.Length && text[lineStart] == ' ') lineStart++;
                lastSpace = -1;
                width = 0f;
                i = lineStart;
                continue;
            }
            if (cp == ' ') lastSpace = i;
            width = next;
            i++;
        }
        AddLine(text, lineStart, text.Length, metrics, scale, spacing, trim: false);
    }

    private void AddLine(ReadOnlySpan<int> text, int start, int end, IGlyphMetrics metrics, float scale, float spacing, bool trim)
    {
        // Spaces left at a wrap point take no room, so right-aligned and centred lines stay flush.
        if (trim)
        {
            while (end > start && text[end - 1] == ' ') end--;
        }
        float w = 0f;
        for (int k = start; k < end; k++) w += metrics.Advance(text[k]) * scale + (k > start ? spacing : 0f);
        if (LineCount == _lines.Length) Array.Resize(ref _lines, _lines.Length * 2);
        _lines[LineCount++] = new TextLine { Start = start, Count = end - start, Width = w };
        if (w > WidestLine) WidestLine = w;
    }
}
