namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>A stage's scrolling background: a weighted sprite pool per layer name and the far backdrop.</summary>
public sealed class BackgroundThemeSO
{
    /// <summary>The asset's name, by which stages refer to it.</summary>
    public string name = "";

    public LayerEntry[] layers = [];

    /// <summary>Sprite name of the far backdrop.</summary>
    public string? MostBackgroundSprite;

    /// <summary>The pool for one scroller layer, matched by name.</summary>
    public sealed class LayerEntry
    {
        public string? layerName;

        public WeightedSprite[] weightedPool = [];
    }
}
