namespace Tideshot.Platform.Raylib.Text;

/// <summary>Decodes UTF-16 into a reusable buffer of Unicode codepoints.</summary>
internal static class Codepoints
{
    /// <summary>Fills the buffer (growing it when needed) and returns the codepoint count.</summary>
    public static int Decode(ReadOnlySpan<char> text, ref int[] buffer)
    {
        if (buffer.Length < text.Length) Array.Resize(ref buffer, Math.Max(text.Length, buffer.Length * 2));
        int n = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                buffer[n++] = char.ConvertToUtf32(c, text[i + 1]);
                i++;
            }
            else
            {
                // A lone surrogate has no glyph; it shows as the replacement mark rather than vanishing.
                buffer[n++] = char.IsSurrogate(c) ? 0xFFFD : c;
            }
        }
        return n;
    }
}
