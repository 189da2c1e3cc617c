namespace Tideshot.Platform.Rendering;

/// <summary>Anything with an opacity that tweens can drive (canvas groups; colour targets use their alpha).</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
