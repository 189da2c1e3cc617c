using Tideshot.Content;
using Tideshot.Content.Sprites;
using Tideshot.Game.Battle.Background;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform.Rendering;

namespace Tideshot.Game.Tests.Battle.Background;

/// <summary>
/// A recycled tile may get any sprite of its row's pool, beside any other, so every pair of a row's
/// sprites must meet without a seam. Two tiles are put side by side as the screen shows them and the
/// columns around the join are read: a seam is a vertical edge there, a step between two neighbouring
/// columns that runs down many rows (facing edge columns that differ, a line along the edge, a shape
/// sliced off or a band that stops short of the edge). Nor may a shape run out of the top.
/// </summary>
public sealed class BackgroundSeamTests : IDisposable
{
    /// <summary>How many columns each side of the join are read.</summary>
    private const int REACH = 24;

    /// <summary>A step of one premultiplied channel or of alpha between neighbouring columns larger than this is an edge.</summary>
    private const int STEP = 32;

    /// <summary>Rows an edge may run down near the join (the end of a short dash, anti-aliasing of a slope).</summary>
    private const int MAX_EDGE_ROWS = 6;

    private readonly bool _headlessWas = ContentMode.Headless;

    public BackgroundSeamTests()
    {
        ContentMode.Headless = false;
        SpriteLibrary.Reset();
    }

    public void Dispose()
    {
        ContentMode.Headless = _headlessWas;
        SpriteLibrary.Reset();
    }

    public static TheoryData<string> ShippedThemes()
    {
        var data = new TheoryData<string>();
        foreach (var theme in CatalogLoader.Load(Path.Combine(ContentLocator.FindContentRoot()!, CatalogFiles.FOLDER)).Themes) data.Add(theme.name);
        // A name outside the keywords takes the hashed palette.
        data.Add("my_theme");
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedThemes))]
    public void Every_pair_of_a_rows_tiles_joins_without_a_seam(string theme)
    {
        var broken = new List<string>();
        foreach (var layer in BackgroundSetup.LayerNames)
        {
            var tiles = new Texture[3];
            for (int n = 0; n < tiles.Length; n++) tiles[n] = SpriteLibrary.Get(SpriteNames.BackgroundLayer(theme, layer, n)).Texture;
            foreach (var tile in tiles)
            {
                if (TopRowCovered(tile)) broken.Add(tile.Name + ": a shape is cut off by the top edge");
            }

            foreach (var left in tiles)
            {
                foreach (var right in tiles)
                {
                    var edge = LongestEdge(left, right);
                    if (edge.Rows > MAX_EDGE_ROWS) broken.Add($"{left.Name} | {right.Name}: an edge {edge.Rows} rows long at column {edge.Column} from the join");
                }
            }
        }

        Assert.True(broken.Count == 0, string.Join("\n", broken));
    }

    /// <summary>The longest vertical edge, in rows, between neighbouring columns of <paramref name="left"/> then <paramref name="right"/> near their join.</summary>
    private static (int Rows, int Column) LongestEdge(Texture left, Texture right)
    {
        Assert.Equal(left.Height, right.Height);
        var worst = (Rows: 0, Column: 0);
        // Column c of the stitched pair: c < 0 in the left tile, c >= 0 in the right; the join is (-1, 0).
        for (int c = -REACH + 1; c < REACH; c++)
        {
            int rows = 0;
            for (int y = 0; y < left.Height; y++)
            {
                if (Step(Pixel(left, right, c - 1, y), Pixel(left, right, c, y)) > STEP) rows++;
            }

            if (rows > worst.Rows) worst = (rows, c);
        }

        return worst;
    }

    private static bool TopRowCovered(Texture t)
    {
        for (int x = 0; x < t.Width; x++)
        {
            if (t.Pixels![x * 4 + 3] > STEP) return true;
        }

        return false;
    }

    private static (int R, int G, int B, int A) Pixel(Texture left, Texture right, int column, int y)
    {
        var t = column < 0 ? left : right;
        int x = column < 0 ? left.Width + column : column;
        int i = (y * t.Width + x) * 4;
        var p = t.Pixels!;
        int a = p[i + 3];
        return (p[i] * a / 255, p[i + 1] * a / 255, p[i + 2] * a / 255, a);
    }

    private static int Step((int R, int G, int B, int A) a, (int R, int G, int B, int A) b) =>
        Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Max(Math.Abs(a.B - b.B), Math.Abs(a.A - b.A)));
}
