namespace Tideshot.Platform.Raylib.Text;

/// <summary>One laid-out line: a range of the codepoint buffer and its drawn width.</summary>
internal struct TextLine
{
    public int Start;
    public int Count;
    public float Width;
}
