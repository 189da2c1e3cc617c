using System.Numerics;

namespace Tideshot.Platform.Rendering;

/// <summary>Headless stand-in: Latin glyphs half an em wide, Hangul and other wide glyphs a full em.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    private readonly Func<char, float> _emWidth;

    public ApproximateTextMeasurer()
        : this(static ch => ch >= 0x1100 ? 1f : 0.55f)
    {
    }

    /// <summary>A stand-in whose glyphs are as wide as <paramref name="emWidth"/> says, in ems.</summary>
    public ApproximateTextMeasurer(Func<char, float> emWidth) => _emWidth = emWidth;

    public Vector2 Measure(string text, float fontSize)
    {
        float widest = 0f;
        float line = 0f;
        int lines = 1;
        foreach (char ch in text)
        {
            if (ch == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0f;
                lines++;
                continue;
            }
            line += fontSize * _emWidth(ch);
        }
        widest = MathF.Max(widest, line);
        return new Vector2(widest, lines * fontSize * 1.2f);
    }
}
