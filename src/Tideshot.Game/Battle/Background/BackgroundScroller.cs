/*
 * Slides rows of sprite tiles sideways so that a handful of tiles reads as an endless background.
 * Inject collects and sorts each layer's tiles, then sets its sprite pool from the stage's theme
 * or the default. After that OnUpdate turns the player's speed into a signed distance per layer,
 * and Scroll adds it to the layer's offset, moves tiles that have passed a full width to the other
 * end of the list, and lays the row out again. List order is therefore screen order from left to
 * right, and everything here relies on it. MostBackground only receives a sprite and is not
 * scrolled.
 */
using System.Numerics;
using Tideshot.Game.Battle.Bootstrap;
using Tideshot.Game.Battle.Player;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Rendering;

namespace Tideshot.Game.Battle.Background;

/// <summary>The battle's endless parallax background: rows of tiles sliding with the bus's speed, rerolled by weight on recycle.</summary>
public sealed partial class BackgroundScroller : Component, IInGameInjectable
{
    public const int DEFAULT_LAYER_COUNT = 5;

    /// <summary>The far backdrop.</summary>
    internal SpriteRenderer? MostBackground;

    internal PlayerMovement? _playerMovement;

    internal float _globalSpeedScale = 1f;

    internal bool scrollLeft = true;

    /// <summary>
    /// Placeholder layers with a null list until EnsureInitialized runs; BackgroundSetup replaces
    /// the whole array with its own rows.
    /// </summary>
    internal Layer[] layers = NewLayers(DEFAULT_LAYER_COUNT);

    /// <summary>
    /// Set by the first EnsureInitialized, so tiles assigned to a layer after that are not
    /// collected.
    /// </summary>
    private bool _initialized;

    private bool _defaultApplied;

    private bool _warnedNoMovement;

    public int Dir => scrollLeft ? -1 : 1;

    /// <summary>The injection is what starts the scroller: without it no layer is set up and nothing moves.</summary>
    public void Inject(InGameContext ctx)
    {
        // Must come before either branch: rerolling walks layer.list, which is null until the
        // tiles are collected.
        EnsureInitialized();
        var theme = ctx?.Stage?.backgroundTheme;
        if (theme is not null) ApplyTheme(theme, true);
        else ApplyDefaultIfNeeded();
    }

    protected override void OnUpdate()
    {
        if (!IsAlive(_playerMovement))
        {
            // Silent before injection, and logged once rather than every frame while the movement
            // is missing.
            if (_initialized && !_warnedNoMovement)
            {
                _warnedNoMovement = true;
                Log.Warning("BackgroundScroller : _playerMovement 가 설정되지 않았습니다.");
            }
            return;
        }

        float step = World.Time.DeltaTime;
        if (step <= 0f || layers is null || layers.Length == 0) return;
        // With speed 3, scale 2, a multiplier of 0.5 and a step of 0.02 s, a layer moves 0.06
        // units, negative when scrolling left.
        float v = _playerMovement!.CurrentSpeed * _globalSpeedScale;
        for (int i = 0; i < layers.Length; i++)
        {
            var layer = layers[i];
            if (layer is not null) Scroll(layer, step * v * layer.speedMultiplier * Dir);
        }
    }

    /// <summary>Moves one layer by a signed world distance, recycling as many tiles as the move passes.</summary>
    private void Scroll(Layer layer, float delta)
    {
        var list = layer.list;
        // CollectTiles leaves the list null below two tiles, and a zero width would keep the
        // recycle loops from ending.
        if (list is null || list.Count < 2 || layer.tileWidth <= 0f) return;
        // A non-finite step would never leave the recycle loop below.
        if (!float.IsFinite(delta)) return;
        layer.offset += delta;
        if (scrollLeft)
        {
            // With width 10, offset -9.5 and delta -1, the offset reaches -10.5 and wraps to -0.5
            // while the first tile goes last. The old second tile stood at -10.5 + 10 = -0.5 and
            // is now index 0 at -0.5, so nothing visibly jumps.
            while (layer.offset <= -layer.tileWidth)
            {
                layer.offset += layer.tileWidth;
                var tile = list[0];
                list.RemoveAt(0);
                list.Add(tile);
                if (layer.randomizeOnRecycle) SetRandomSprite(layer, tile, true);
            }
        }
        else
        {
            // The mirror case: an offset of 10.5 wraps to 0.5 and the rightmost tile becomes the
            // first.
            while (layer.offset >= layer.tileWidth)
            {
                layer.offset -= layer.tileWidth;
                var tile = list[list.Count - 1];
                list.RemoveAt(list.Count - 1);
                list.Insert(0, tile);
                if (layer.randomizeOnRecycle) SetRandomSprite(layer, tile, true);
            }
        }

        PlaceTiles(layer);
    }

    internal void EnsureInitialized()
    {
        if (_initialized) return;
        _initialized = true;
        if (layers is null) return;
        for (int i = 0; i < layers.Length; i++)
        {
            var layer = layers[i];
            if (layer is null) continue;
            layer.list = CollectTiles(layer);
            if (layer.list is null) continue;
            // Slots may be filled in any order, but recycling needs index 0 to be the leftmost
            // tile.
            layer.list.Sort(CompareWorldX);
            // Index 0 exists because CollectTiles returns null rather than a list shorter than
            // two.
            var first = layer.list[0];
            // The leftmost tile's world width becomes the spacing of the whole row, so tiles of
            // other widths would overlap or leave gaps.
            layer.tileWidth = first.Bounds.Size.X;
            layer.originX = first.Transform.Position.X;
            layer.offset = 0f;
            PlaceTiles(layer);
        }
    }

    /// <summary>The layer's present tiles, or none below two; an empty slot in the editor's array is left out with one line.</summary>
    private static List<SpriteRenderer>? CollectTiles(Layer layer)
    {
        var tiles = layer.tiles;
        if (tiles is null)
        {
            if (!string.IsNullOrEmpty(layer.name)) Log.Warning($"BackgroundScroller : {layer.name} 레이어의 tiles 가 설정되지 않았습니다.");
            return null;
        }

        // Counted before collecting, so one warning covers all the empty slots and the list is
        // allocated at its final size.
        int present = 0;
        for (int t = 0; t < tiles.Length; t++)
            if (IsAlive(tiles[t])) present++;
        if (present < tiles.Length) Log.Warning($"BackgroundScroller : {layer.name} 레이어의 tiles 에 빈 칸이 있어 건너뜁니다.");
        if (present < 2) return null;

        var list = new List<SpriteRenderer>(present);
        for (int t = 0; t < tiles.Length; t++)
            if (IsAlive(tiles[t])) list.Add(tiles[t]!);
        return list;
    }

    private static int CompareWorldX(SpriteRenderer a, SpriteRenderer b) =>
        a.Transform.Position.X.CompareTo(b.Transform.Position.X);

    /// <summary>
    /// Positions are computed afresh from offset and index rather than nudged, so rounding errors
    /// cannot open gaps between tiles. Only X changes; Y and Z stay as each tile has them.
    /// </summary>
    private static void PlaceTiles(Layer layer)
    {
        var list = layer.list!;
        for (int t = 0; t < list.Count; t++)
        {
            var tr = list[t].Transform;
            var p = tr.Position;
            tr.Position = new Vector3(layer.offset + layer.originX + layer.tileWidth * t, p.Y, p.Z);
        }
    }

    internal void ApplyTheme(BackgroundThemeSO theme, bool rerollNow)
    {
        if (layers is not null)
        {
            for (int i = 0; i < layers.Length; i++)
            {
                var layer = layers[i];
                if (layer is null) continue;
                // Entries are looked up by layer name, which is why a theme has to use the names
                // in BackgroundSetup.LayerNames. The pool is set before its weights are cached,
                // and both before the reroll.
                layer.runtimePool = ToRuntimePool(FindEntry(theme, layer.name));
                CacheWeights(layer);
                if (rerollNow) RerollAll(layer);
            }
        }

        if (!IsAlive(MostBackground))
        {
            Log.Warning("BackgroundScroller : MostBackground 가 설정되지 않았습니다.");
            return;
        }

        MostBackground!.Sprite = ResolveSprite(theme.MostBackgroundSprite);
    }

    internal void ApplyDefaultIfNeeded()
    {
        // Later injections without a theme keep the sprites already showing instead of rerolling
        // them.
        if (_defaultApplied) return;
        _defaultApplied = true;
        if (layers is null) return;
        for (int i = 0; i < layers.Length; i++)
        {
            var layer = layers[i];
            if (layer is null) continue;
            layer.runtimePool = null;
            CacheWeights(layer);
            RerollAll(layer);
        }
    }

    private void RerollAll(Layer layer)
    {
        var list = layer.list;
        if (list is null) return;
        for (int t = 0; t < list.Count; t++) SetRandomSprite(layer, list[t], false);
    }

    private static Layer[] NewLayers(int count)
    {
        var made = new Layer[count];
        for (int i = 0; i < count; i++) made[i] = new Layer();
        return made;
    }
}
