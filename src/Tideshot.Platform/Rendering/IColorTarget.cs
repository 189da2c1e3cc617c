using Tideshot.Platform.Maths;

namespace Tideshot.Platform.Rendering;

/// <summary>Anything with a tint that tweens can drive (images, texts, sprite renderers).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
