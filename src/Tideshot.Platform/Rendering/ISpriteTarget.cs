namespace Tideshot.Platform.Rendering;

/// <summary>Something showing one sprite that an animator can swap frame by frame.</summary>
public interface ISpriteTarget
{
    Sprite? Sprite { get; set; }
}
