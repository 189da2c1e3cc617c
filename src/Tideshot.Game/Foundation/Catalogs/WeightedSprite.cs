namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>A sprite with a weight: the element of the background pools. Counts only with a sprite and a weight above 0.</summary>
public sealed class WeightedSprite
{
    /// <summary>Sprite name.</summary>
    public string? sprite;

    public float weight = 1f;
}
