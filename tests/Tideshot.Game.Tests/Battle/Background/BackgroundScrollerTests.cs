/*
 * Tests how background tiles scroll, wrap round and change sprites. Row builds a scroller with one
 * layer, Inject sorts the tiles and fills them from the pool, and each step of the bed then moves
 * them by the bus speed times 0.1 seconds. Sprites are one unit wide, so distances count directly
 * in tiles. The tests read the layer's own state (list, offset, runtimePool) beside the tile
 * positions, and theme tests pass a theme in through the context.
 */
using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Game.Battle.Background;
using Tideshot.Game.Battle.Bootstrap;
using Tideshot.Game.Battle.Player;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Rendering;
using CatalogSprite = Tideshot.Game.Foundation.Catalogs.WeightedSprite;
using PoolEntry = Tideshot.Game.Battle.Background.BackgroundScroller.WeightedSprite;

namespace Tideshot.Game.Tests.Battle.Background;

public sealed class BackgroundScrollerTests : IDisposable
{
    private readonly SubAreaBed _bed = new(frameSeconds: 0.1f);
    private readonly Sprite _a = SubAreaBed.Sprite("a");
    private readonly Sprite _b = SubAreaBed.Sprite("b");
    private readonly Sprite _c = SubAreaBed.Sprite("c");

    public void Dispose() => _bed.Dispose();

    /// <summary>One layer of tiles one unit wide, named by their index and placed at the given x.</summary>
    private (BackgroundScroller Scroller, BackgroundScroller.Layer Layer, SpriteRenderer[] Tiles) Row(
        PlayerMovement? bus, float[] xs, PoolEntry[]? pool = null, bool scrollLeft = true, string name = "near")
    {
        var root = new GameObject("Background");
        var tiles = new SpriteRenderer[xs.Length];
        for (int i = 0; i < xs.Length; i++)
        {
            // The name carries the index the tile was given, so that Order can show where it ended
            // up after sorting and recycling.
            tiles[i] = new GameObject("tile" + i, root.Transform).AddComponent<SpriteRenderer>();
            tiles[i].Sprite = _a;
            // The odd y and z let a test see that scrolling changes x and leaves the other two
            // alone.
            tiles[i].Transform.Position = new Vector3(xs[i], 2f, 30f);
        }

        var layer = new BackgroundScroller.Layer { name = name, tiles = tiles, weightedPool = pool ?? Pool(_a) };
        var scroller = root.AddComponent<BackgroundScroller>();
        // The scroller's fields are set after it is added but before Inject, which is the call
        // that reads them and starts the scrolling.
        scroller._playerMovement = bus;
        scroller.scrollLeft = scrollLeft;
        scroller.layers = [layer];
        return (scroller, layer, tiles);
    }

    /// <summary>
    /// Weights stay at the entry's default, which has to be positive for these sprites to count as
    /// usable. A null sprite is allowed in, for an entry with nothing to show.
    /// </summary>
    private static PoolEntry[] Pool(params Sprite?[] sprites)
    {
        var pool = new PoolEntry[sprites.Length];
        for (int i = 0; i < sprites.Length; i++) pool[i] = new PoolEntry { sprite = sprites[i] };
        return pool;
    }

    /// <summary>
    /// The scroller needs just the stage's theme here, so the other parts of the context are null.
    /// </summary>
    private static InGameContext Context(BackgroundThemeSO? theme) =>
        new(new StageSO { stageId = "stage_01", backgroundTheme = theme }, null, null, null, null, null);

    /// <summary>
    /// Lists the tiles from left to right by index: cutting four letters from "tile3" leaves "3".
    /// </summary>
    private static string Order(BackgroundScroller.Layer layer)
    {
        var names = new string[layer.list!.Count];
        for (int i = 0; i < names.Length; i++) names[i] = layer.list[i].Name[4..];
        return string.Join(",", names);
    }

    /// <summary>
    /// At 2.5 units per frame leftwards, tiles 0 and 1 pass the left end and move to the right one,
    /// and the offset goes from -2.5 to -0.5. Rightwards, tiles 4 and 3 move to the front and 2.5
    /// becomes 0.5.
    /// </summary>
    [Theory]
    [InlineData(true, "2,3,4,0,1", -0.5f)]
    [InlineData(false, "3,4,0,1,2", 0.5f)]
    public void A_fast_frame_recycles_every_tile_it_passes_and_keeps_the_row_sorted(bool scrollLeft, string order, float offset)
    {
        var (scroller, layer, _) = Row(SubAreaBed.Bus(25f), [0f, 1f, 2f, 3f, 4f], scrollLeft: scrollLeft);
        scroller.Inject(Context(null));

        _bed.Host.Step(); // 0.1 s at 25 units per second: two and a half tiles in one frame

        Assert.Equal(order, Order(layer));
        Assert.Equal(offset, layer.offset, 4);
        for (int i = 0; i < layer.list!.Count; i++)
        {
            var p = layer.list[i].Transform.Position;
            // The row began at 0 with tiles one unit wide, so the tile in place i belongs at the
            // offset plus i.
            Assert.Equal(offset + i, p.X, 4);
            Assert.Equal((2f, 30f), (p.Y, p.Z));
        }
    }

    [Fact]
    public void Tiles_given_out_of_order_are_sorted_by_x_and_laid_edge_to_edge()
    {
        // Sorted by x the tiles are 1, 2, 0. The leftmost keeps its place at -3 and the others
        // follow at a tile's width, whatever gaps they had. The speed is zero and no frame is
        // stepped, so this is the work of Inject alone.
        var (scroller, layer, _) = Row(SubAreaBed.Bus(0f), [5f, -3f, 1.5f]);
        scroller.Inject(Context(null));

        Assert.Equal("1,2,0", Order(layer));
        Assert.Equal((1f, -3f), (layer.tileWidth, layer.originX));
        Assert.Equal([-3f, -2f, -1f], [layer.list![0].Position.X, layer.list[1].Position.X, layer.list[2].Position.X]);
    }

    [Fact]
    public void Nothing_moves_without_the_injection_at_time_scale_zero_or_with_a_single_tile()
    {
        // Three rows on one bus: the first is never injected, the second is injected and then
        // paused, and the third has a single tile, for which no list is made.
        var bus = SubAreaBed.Bus(5f);
        var (idle, _, idleTiles) = Row(bus, [0f, 1f]);
        var (paused, pausedLayer, _) = Row(bus, [0f, 1f]);
        var (single, singleLayer, singleTiles) = Row(bus, [7f]);
        paused.Inject(Context(null));
        single.Inject(Context(null));

        _bed.World.Time.TimeScale = 0f;
        _bed.Host.RunFrames(5);
        Assert.Equal(0f, pausedLayer.offset);
        // The same layer must move once time runs again, which shows that the zero time scale was
        // what held it still.
        _bed.World.Time.TimeScale = 1f;
        _bed.Host.RunFrames(5);

        Assert.Equal(0f, idleTiles[0].Position.X);
        Assert.Null(singleLayer.list);
        Assert.Equal(7f, singleTiles[0].Position.X);
        Assert.True(pausedLayer.offset < 0f);
        _ = idle;
        _ = single;
    }

    /// <summary>
    /// Usable weights 1 and 2 add up to 3, and r is scaled by that. 0.33 gives 0.99, inside the
    /// first entry; 0.34 gives 1.02, in the second; 1 gives 3, past the end, and falls to the last
    /// usable entry.
    /// </summary>
    [Theory]
    [InlineData(0f, "a")]
    [InlineData(0.33f, "a")]
    [InlineData(0.34f, "b")]
    [InlineData(0.99f, "b")]
    [InlineData(1f, "b")]
    public void The_weighted_pick_walks_usable_entries_and_a_draw_of_one_takes_the_last(float r, string expected)
    {
        var layer = new BackgroundScroller.Layer
        {
            weightedPool =
            [
                new PoolEntry { sprite = _a, weight = 1f },
                new PoolEntry { sprite = _b, weight = 2f },
                new PoolEntry { sprite = _c, weight = 0f },
                new PoolEntry { sprite = null, weight = 5f },
            ],
        };
        // Must run before PickWeighted, which relies on the cached sums. The zero weight and the
        // null sprite are left out, so the total is 3 and not 8.
        BackgroundScroller.CacheWeights(layer);

        Assert.Equal((3f, 2), (layer.totalWeight, layer.positiveCount));
        Assert.Equal(expected, BackgroundScroller.PickWeighted(layer, r)!.Name);
    }

    [Fact]
    public void A_recycled_tile_never_repeats_its_sprite_while_two_are_usable()
    {
        var (scroller, _, tiles) = Row(SubAreaBed.Bus(10f), [0f, 1f, 2f, 3f], Pool(_a, _b, _c));
        scroller.Inject(Context(null));
        var before = new Sprite?[tiles.Length];

        for (int frame = 0; frame < 60; frame++)
        {
            // The sprites are copied first because the step overwrites the one on the recycled
            // tile. Tiles leave in order, so frame 0 recycles tile 0, frame 3 tile 3 and frame 4
            // tile 0 again.
            for (int i = 0; i < tiles.Length; i++) before[i] = tiles[i].Sprite;
            _bed.Host.Step(); // exactly one tile recycled per frame
            Assert.NotSame(before[frame % tiles.Length], tiles[frame % tiles.Length].Sprite);
        }
    }

    [Fact]
    public void A_single_usable_sprite_is_kept_on_recycle()
    {
        // With one positive weight there is no other sprite to change to, so the rule against
        // repeats gives way. Row puts sprite a on the tiles at first, so finding b everywhere also
        // shows that the pool was used.
        var pool = new[] { new PoolEntry { sprite = _b, weight = 1f }, new PoolEntry { sprite = _c, weight = 0f } };
        var (scroller, _, tiles) = Row(SubAreaBed.Bus(10f), [0f, 1f, 2f], pool);
        scroller.Inject(Context(null));

        _bed.Host.RunFrames(10);

        Assert.All(tiles, t => Assert.Same(_b, t.Sprite));
    }

    [Fact]
    public void A_theme_fills_matching_layers_by_exact_name_and_the_others_keep_their_own_pool()
    {
        // At speed zero nothing is recycled, so the sprites checked below were set by Inject.
        var bus = SubAreaBed.Bus(0f);
        var (far, farLayer, farTiles) = Row(bus, [0f, 1f], Pool(_b), name: "far");
        // The capital letter is on purpose: the theme's entry is called "near", so this layer
        // finds no match and keeps its own pool.
        var (near, nearLayer, nearTiles) = Row(bus, [0f, 1f], Pool(_c), name: "Near");
        var backdrop = new GameObject("MostBackground").AddComponent<SpriteRenderer>();
        far.MostBackground = backdrop;
        near.MostBackground = backdrop;
        var theme = new BackgroundThemeSO
        {
            name = "coral",
            MostBackgroundSprite = "bg_coral_backdrop",
            layers =
            [
                new BackgroundThemeSO.LayerEntry { layerName = "near", weightedPool = [new CatalogSprite { sprite = "bg_coral_near_1" }] },
                new BackgroundThemeSO.LayerEntry { layerName = "far", weightedPool = [new CatalogSprite { sprite = "bg_coral_far_2" }] },
                new BackgroundThemeSO.LayerEntry { layerName = "far", weightedPool = [new CatalogSprite { sprite = "bg_coral_far_0" }] },
            ],
        };

        far.Inject(Context(theme));
        near.Inject(Context(theme));

        // Of the two entries called "far" the first one wins. The comparison is by reference and
        // relies on SpriteLibrary giving the same object for the same name.
        Assert.All(farTiles, t => Assert.Same(SpriteLibrary.Get("bg_coral_far_2"), t.Sprite));
        Assert.Null(nearLayer.runtimePool);
        Assert.All(nearTiles, t => Assert.Same(_c, t.Sprite));
        Assert.Same(SpriteLibrary.Get("bg_coral_backdrop"), backdrop.Sprite);
        Assert.Single(farLayer.runtimePool!);
    }

    [Fact]
    public void Missing_references_are_skipped_with_one_line_each()
    {
        var theme = new BackgroundThemeSO { name = "coral", MostBackgroundSprite = "bg_coral_backdrop" };
        var (scroller, layer, tiles) = Row(null, [0f, 1f, 2f]);
        // The null tile is left out and the other two still form a row, so a gap does not stop the
        // layer.
        var gappy = new BackgroundScroller.Layer { name = "far", tiles = [tiles[0], null, tiles[2]] };
        var empty = new BackgroundScroller.Layer { name = "mid" };
        // The null layer at the end must be passed over without an error.
        scroller.layers = [layer, gappy, empty, null!];

        scroller.Inject(Context(theme));
        _bed.Host.RunFrames(5);

        // Five frames were stepped after Inject, so a count of one also shows that the warning is
        // not repeated each frame.
        Assert.Equal(1, _bed.Count(LogLevel.Warning, "MostBackground"));
        Assert.Equal(1, _bed.Count(LogLevel.Warning, "_playerMovement"));
        Assert.Equal(1, _bed.Count(LogLevel.Warning, "far 레이어"));
        Assert.Equal(1, _bed.Count(LogLevel.Warning, "mid 레이어"));
        Assert.Equal(2, gappy.list!.Count);
        Assert.Equal(0, _bed.Host.Logs.Count(LogLevel.Error));
    }
}
