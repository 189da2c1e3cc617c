namespace Tideshot.Platform.Raylib.Text;

/// <summary>Horizontal advances of a font's glyphs, so layout can be tested without a window.</summary>
internal interface IGlyphMetrics
{
    /// <summary>Advance of the codepoint at the font's base size, in pixels.</summary>
    float Advance(int codepoint);

    /// <summary>The size the advances are given at.</summary>
    float BaseSize { get; }

    /// <summary>Extra pixels between glyphs at a given drawn size.</summary>
    float Spacing(float fontSize);
}
