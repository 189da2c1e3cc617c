namespace Tideshot.Platform.Rendering;

/// <summary>
/// Where a texture shows anything: a few rects in its uv space (0..1, v down) outside which every
/// texel, and every texel beside it, is fully transparent. A bilinear sample there is transparent, so
/// a quad drawn with the texture may leave those parts out and look the same, and a software
/// rasteriser has that many fewer pixels to fill. The rects are bands of rows, each cut to at most two
/// runs of columns (a ring keeps its hole), and bands that cut alike are joined. Where two rects meet
/// along a band's edge, each edge also lists the other's corners on it, so drawn pieces share every
/// vertex along the seam and no pixel there falls between them. A texture whose every texel is opaque
/// says so, so it can be drawn without blending.
/// </summary>
public sealed class TextureShape
{
    /// <summary>Smaller textures are drawn whole: their quads are too small for the cut to pay for its vertices.</summary>
    public const int MIN_SIZE = 32;

    // Each piece costs a software rasteriser more than its pixels would (a crowded battle drew fastest
    // at these: 16 bands of 32 columns left out a tenth more pixels but doubled the triangles).
    private const int BANDS = 8;
    private const int MIN_BAND_TEXELS = 8;
    private const int COLUMNS = 16;
    private const int RUNS = 2;

    /// <summary>A shape that keeps more than this share of the texture is not worth its extra vertices.</summary>
    private const float WORTH_CUTTING = 0.9f;

    private readonly Piece[] _pieces;
    private readonly float[] _edges;

    private TextureShape(Piece[] pieces, float[] edges, bool opaque)
    {
        _pieces = pieces;
        _edges = edges;
        IsOpaque = opaque;
    }

    /// <summary>Every texel is fully opaque.</summary>
    public bool IsOpaque { get; }

    public int PieceCount => _pieces.Length;

    /// <summary>
    /// A piece's rect in uv space (v down). The four values are the very ones on the neighbours' edges
    /// where they meet it, so a vertex made from them lands on the same spot for both.
    /// </summary>
    public void Bounds(int piece, out float left, out float top, out float right, out float bottom)
    {
        ref readonly var p = ref _pieces[piece];
        left = p.Left;
        top = p.Top;
        right = p.Right;
        bottom = p.Bottom;
    }

    /// <summary>The u of every vertex along a piece's top edge (smaller v), left to right, its corners included.</summary>
    public ReadOnlySpan<float> TopEdge(int piece) => _edges.AsSpan(_pieces[piece].TopStart, _pieces[piece].TopCount);

    /// <summary>The u of every vertex along a piece's bottom edge (larger v), left to right, its corners included.</summary>
    public ReadOnlySpan<float> BottomEdge(int piece) => _edges.AsSpan(_pieces[piece].BottomStart, _pieces[piece].BottomCount);

    /// <summary>
    /// The shape of straight-alpha RGBA8 pixels (rows top to bottom); null when the texture is small,
    /// or when cutting would keep nearly all of it and it is not wholly opaque (drawn whole then).
    /// </summary>
    public static TextureShape? Measure(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width < MIN_SIZE || height < MIN_SIZE || rgba.Length < width * height * 4) return null;
        int bandHeight = Math.Max(MIN_BAND_TEXELS, (height + BANDS - 1) / BANDS);
        int columnWidth = Math.Max(1, (width + COLUMNS - 1) / COLUMNS);
        int bands = (height + bandHeight - 1) / bandHeight;
        int columns = (width + columnWidth - 1) / columnWidth;
        var seen = new bool[bands * columns];
        bool opaque = true;
        for (int y = 0; y < height; y++)
        {
            int row = y * width * 4 + 3;
            int b0 = Math.Max(0, y - 1) / bandHeight, b1 = Math.Min(height - 1, y + 1) / bandHeight;
            for (int x = 0; x < width; x++)
            {
                byte a = rgba[row + x * 4];
                if (a != 255) opaque = false;
                if (a == 0) continue;
                // Bilinear filtering reaches one texel out, so the texel's neighbours' cells count too.
                int c0 = Math.Max(0, x - 1) / columnWidth, c1 = Math.Min(width - 1, x + 1) / columnWidth;
                for (int b = b0; b <= b1; b++)
                    for (int c = c0; c <= c1; c++) seen[b * columns + c] = true;
            }
        }
        if (opaque) return new TextureShape([new Piece { Right = 1f, Bottom = 1f, TopCount = 2, BottomStart = 2, BottomCount = 2 }], [0f, 1f, 0f, 1f], true);

        var cells = new List<Cells>();
        Span<int> runStart = stackalloc int[columns];
        Span<int> runEnd = stackalloc int[columns];
        long kept = 0;
        for (int b = 0; b < bands; b++)
        {
            int runs = Runs(seen.AsSpan(b * columns, columns), runStart, runEnd);
            int top = b * bandHeight, bottom = Math.Min(height, top + bandHeight);
            for (int r = 0; r < runs; r++)
            {
                int left = runStart[r] * columnWidth, right = Math.Min(width, (runEnd[r] + 1) * columnWidth);
                kept += (long)(right - left) * (bottom - top);
                Add(cells, new Cells(left, top, right, bottom));
            }
        }
        if (kept > WORTH_CUTTING * width * height) return null;
        return Build(cells, width, height);
    }

    /// <summary>The pieces in uv space, each edge given the corners of the pieces that meet it there.</summary>
    private static TextureShape Build(List<Cells> cells, int width, int height)
    {
        var pieces = new Piece[cells.Count];
        var edges = new List<float>();
        var stops = new List<int>();
        for (int i = 0; i < pieces.Length; i++)
        {
            var c = cells[i];
            pieces[i].Left = c.Left / (float)width;
            pieces[i].Top = c.Top / (float)height;
            pieces[i].Right = c.Right / (float)width;
            pieces[i].Bottom = c.Bottom / (float)height;
            pieces[i].TopStart = edges.Count;
            pieces[i].TopCount = Edge(cells, c, c.Top, above: true, stops, edges, width);
            pieces[i].BottomStart = edges.Count;
            pieces[i].BottomCount = Edge(cells, c, c.Bottom, above: false, stops, edges, width);
        }
        return new TextureShape(pieces, edges.ToArray(), false);
    }

    /// <summary>Appends the u of the piece's corners on one edge and of the neighbours' corners that fall inside it.</summary>
    private static int Edge(List<Cells> cells, Cells piece, int y, bool above, List<int> stops, List<float> edges, int width)
    {
        stops.Clear();
        stops.Add(piece.Left);
        stops.Add(piece.Right);
        foreach (var other in cells)
        {
            if ((above ? other.Bottom : other.Top) != y) continue;
            if (other.Left > piece.Left && other.Left < piece.Right) stops.Add(other.Left);
            if (other.Right > piece.Left && other.Right < piece.Right) stops.Add(other.Right);
        }
        stops.Sort();
        int count = 0;
        for (int i = 0; i < stops.Count; i++)
        {
            if (i > 0 && stops[i] == stops[i - 1]) continue;
            edges.Add(stops[i] / (float)width);
            count++;
        }
        return count;
    }

    /// <summary>Runs of seen cells, the nearest neighbours joined until at most <see cref="RUNS"/> are left.</summary>
    private static int Runs(ReadOnlySpan<bool> cells, Span<int> start, Span<int> end)
    {
        int n = 0;
        for (int i = 0; i < cells.Length; i++)
        {
            if (!cells[i]) continue;
            int j = i;
            while (j + 1 < cells.Length && cells[j + 1]) j++;
            start[n] = i;
            end[n++] = j;
            i = j;
        }
        while (n > RUNS)
        {
            int join = 0;
            for (int k = 1; k + 1 < n; k++)
                if (start[k + 1] - end[k] < start[join + 1] - end[join]) join = k;
            end[join] = end[join + 1];
            for (int k = join + 1; k + 1 < n; k++)
            {
                start[k] = start[k + 1];
                end[k] = end[k + 1];
            }
            n--;
        }
        return n;
    }

    /// <summary>Adds a band's run, or lengthens the piece just above it when both cover the same columns.</summary>
    private static void Add(List<Cells> pieces, Cells run)
    {
        for (int i = pieces.Count - 1; i >= 0; i--)
        {
            var p = pieces[i];
            if (p.Left != run.Left || p.Right != run.Right || p.Bottom != run.Top) continue;
            pieces[i] = p with { Bottom = run.Bottom };
            return;
        }
        pieces.Add(run);
    }

    /// <summary>A piece in texels while the shape is measured.</summary>
    private readonly record struct Cells(int Left, int Top, int Right, int Bottom);

    private struct Piece
    {
        public float Left, Top, Right, Bottom;
        public int TopStart, TopCount, BottomStart, BottomCount;
    }
}
