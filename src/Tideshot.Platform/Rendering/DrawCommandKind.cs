namespace Tideshot.Platform.Rendering;

public enum DrawCommandKind
{
    /// <summary>A run of triangles (three vertices each) with one texture.</summary>
    Triangles = 0,

    /// <summary>A text string laid out in a box by the host's font.</summary>
    Text = 1,
}
