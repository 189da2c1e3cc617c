using Tideshot.Platform.Rendering;

namespace Tideshot.Game.Battle.Background;

public sealed partial class BackgroundScroller
{
    /// <summary>A sprite with a weight; counts only with a sprite and a weight above 0.</summary>
    public sealed class WeightedSprite
    {
        public Sprite? sprite;

        public float weight = 1f;
    }

    /// <summary>One parallax row of equal-width tiles.</summary>
    public sealed class Layer
    {
        /// <summary>Matched against a theme entry's layer name.</summary>
        public string? name;

        public SpriteRenderer?[]? tiles;

        /// <summary>The layer's own pool, used without a theme.</summary>
        public WeightedSprite?[]? weightedPool;

        /// <summary>The layer's share of the bus speed.</summary>
        public float speedMultiplier = 1f;

        public bool randomizeOnRecycle = true;

        /// <summary>Present on the record and never read.</summary>
        public bool randomizeOnStart = true;

        /// <summary>The theme's pool for this layer.</summary>
        public WeightedSprite?[]? runtimePool;

        /// <summary>The tiles left to right, once set up.</summary>
        public List<SpriteRenderer>? list;

        public float tileWidth;

        public float originX;

        public float offset;

        public float totalWeight;

        public int positiveCount;
    }
}
