using System.Numerics;

namespace Tideshot.Platform.Rendering;

/// <summary>Measures text as the host's font will draw it; layout asks it for preferred sizes.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(string text, float fontSize);
}
