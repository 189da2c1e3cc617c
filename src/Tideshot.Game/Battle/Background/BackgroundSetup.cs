using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Game.Battle.Player;
using Tideshot.Platform;
using Tideshot.Platform.Rendering;

namespace Tideshot.Game.Battle.Background;

/// <summary>
/// Builds the battle's background under a transform that stands at the camera's lens and faces its
/// way (+z): the far backdrop and four scrolling rows, all far behind the spawn rows so that every
/// enemy draws in front. Rows are sized for the widest view the battle has (45 degrees, 16:9), so
/// zooming in only ever shows less of them.
/// </summary>
public static class BackgroundSetup
{
    /// <summary>Distance from the lens to the rows; the spawn rows stand well inside it.</summary>
    public const float DEFAULT_DISTANCE = 50f;

    public const float FIELD_OF_VIEW = 45f;

    public const float ASPECT = 16f / 9f;

    /// <summary>World units the rows move per unit of bus distance, before each row's own share.</summary>
    public const float DISTANCE_TO_WORLD = 2f;

    /// <summary>Theme whose sprites make the rows' own pools, shown when a stage names no theme.</summary>
    public const string DEFAULT_THEME = "coral";

    public const string SORTING_LAYER = GameSortingLayers.BACKGROUND;

    private const int VARIANTS = 3;

    /// <summary>Where the backdrop's painted horizon falls, as a share of its height from the bottom.</summary>
    private const float BACKDROP_HORIZON_FROM_BOTTOM = 0.42f;

    private static readonly LayerSpec[] Specs =
    [
        new("far", 3.5f, 0.08f, 10, HorizonOffset: -0.5f),
        new("mid", 3.5f, 0.2f, 20, HorizonOffset: -3f),
        new("near", 3f, 0.5f, 30, ScreenBottomOffset: -0.5f),
        new("water", 4f, 1f, 40, ScreenBottomOffset: 1.5f),
    ];

    /// <summary>The layer names a theme must carry for every row to follow it.</summary>
    public static IReadOnlyList<string> LayerNames { get; } = NamesOf(Specs);

    public static BackgroundScroller Build(Transform parent, PlayerMovement? movement, float distance = DEFAULT_DISTANCE)
    {
        var root = new GameObject("Background", parent);
        root.Transform.LocalPosition = new Vector3(0f, 0f, distance);
        var scroller = root.AddComponent<BackgroundScroller>();
        scroller._playerMovement = movement;
        scroller._globalSpeedScale = DISTANCE_TO_WORLD;

        float halfHeight = distance * MathF.Tan(FIELD_OF_VIEW * 0.5f * MathF.PI / 180f);
        float halfWidth = halfHeight * ASPECT;
        float horizon = Backdrop(scroller, root.Transform, halfWidth, halfHeight);

        scroller.layers = new BackgroundScroller.Layer[Specs.Length];
        for (int i = 0; i < Specs.Length; i++)
            scroller.layers[i] = Row(Specs[i], root.Transform, halfWidth, halfHeight, horizon);
        return scroller;
    }

    /// <summary>Places the backdrop to cover the view and returns the local height of its horizon.</summary>
    private static float Backdrop(BackgroundScroller scroller, Transform root, float halfWidth, float halfHeight)
    {
        var sprite = SpriteLibrary.Get(SpriteNames.Backdrop(DEFAULT_THEME));
        var size = sprite.WorldSize;
        float scale = 1.05f * MathF.Max(2f * halfWidth / size.X, 2f * halfHeight / size.Y);
        var renderer = new GameObject("MostBackground", root).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = SORTING_LAYER;
        renderer.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        renderer.Transform.LocalScale = new Vector3(scale, scale, 1f);
        scroller.MostBackground = renderer;
        return -size.Y * scale * 0.5f + size.Y * scale * BACKDROP_HORIZON_FROM_BOTTOM;
    }

    /// <summary>A centred row two tiles wider than the view, so neither end shows while it scrolls either way.</summary>
    private static BackgroundScroller.Layer Row(LayerSpec spec, Transform root, float halfWidth, float halfHeight, float horizon)
    {
        var pool = new BackgroundScroller.WeightedSprite[VARIANTS];
        for (int n = 0; n < VARIANTS; n++)
            pool[n] = new BackgroundScroller.WeightedSprite { sprite = SpriteLibrary.Get(SpriteNames.BackgroundLayer(DEFAULT_THEME, spec.Name, n)) };

        var size = pool[0].sprite!.WorldSize * spec.Scale;
        int count = (int)MathF.Ceiling(2f * halfWidth / size.X) + 2;
        float y = spec.HorizonOffset is { } h ? horizon + h : -halfHeight + spec.ScreenBottomOffset;
        float left = -size.X * count * 0.5f + size.X * 0.5f;

        var row = new GameObject(spec.Name, root);
        var tiles = new SpriteRenderer?[count];
        for (int t = 0; t < count; t++)
        {
            var tile = new GameObject(spec.Name + "_" + t, row.Transform).AddComponent<SpriteRenderer>();
            tile.Sprite = pool[t % VARIANTS].sprite;
            tile.SortingLayerName = SORTING_LAYER;
            tile.SortingOrder = spec.SortingOrder;
            tile.Transform.LocalPosition = new Vector3(left + size.X * t, y, 0f);
            tile.Transform.LocalScale = new Vector3(spec.Scale, spec.Scale, 1f);
            tiles[t] = tile;
        }

        return new BackgroundScroller.Layer
        {
            name = spec.Name,
            tiles = tiles,
            weightedPool = pool,
            speedMultiplier = spec.SpeedMultiplier,
        };
    }

    private static string[] NamesOf(LayerSpec[] specs)
    {
        var names = new string[specs.Length];
        for (int i = 0; i < specs.Length; i++) names[i] = specs[i].Name;
        return names;
    }

    /// <summary>One row: its tile scale, share of the speed, draw order, and height from the horizon or from the view's bottom edge.</summary>
    private sealed record LayerSpec(string Name, float Scale, float SpeedMultiplier, int SortingOrder, float? HorizonOffset = null, float ScreenBottomOffset = 0f);
}
