using System.Runtime.InteropServices;
using Raylib_cs;
using Tideshot.Platform.Logging;
using RL = Raylib_cs.Raylib;

namespace Tideshot.Platform.Raylib.Text;

/// <summary>
/// The game's font as a raylib atlas holding the codepoints the game has drawn. New codepoints mark
/// it stale; it is rebuilt at most once a frame, at a fixed base size, and drawn scaled: mipmaps with
/// trilinear filtering keep small text smooth, the large base keeps headlines sharp. Without a font
/// file it falls back to raylib's built-in font (Latin only). A font file is first loaded when it is
/// first needed, together with the codepoints asked for by then, and that load counts as its frame's
/// rebuild: building the atlas costs as much as rebuilding it, so one load saves a whole build.
/// When the first frames' text is known, the first load holds only its glyphs and the standing set
/// (see <see cref="CodepointSet"/>) joins at the first rebuild, which is let through even in a frame
/// that already loaded: until then, ASCII and punctuation would be measured at the fallback width.
/// </summary>
internal sealed unsafe class FontAtlas : IGlyphMetrics, IDisposable
{
    /// <summary>Headlines rarely pass this on a 1080p window, so they are seldom magnified (which blurs).</summary>
    public const int BASE_SIZE = 96;

    /// <summary>Raylib's own padding around packed glyphs and its glyph count when given no codepoints.</summary>
    private const int GLYPH_PADDING = 4;

    private const int DEFAULT_GLYPHS = 95;

    private readonly string? _path;
    private readonly CodepointSet _codepoints;
    private readonly Dictionary<int, float> _advances = new();
    private float _fallbackAdvance;
    private bool _stale;
    private bool _reloadedThisFrame;
    private bool _ownsFont;
    private bool _deferred;
    private bool _loadedStanding;
    private Font _font;
    private Task<Rasterised?>? _ahead;

    public FontAtlas(string? path)
        : this(path, new CodepointSet(), null)
    {
    }

    /// <summary>
    /// An atlas whose first load was begun on a worker thread (<see cref="RasteriseAhead"/>) while the
    /// window opened: that load is only uploaded, unless codepoints it does not hold were asked for first.
    /// </summary>
    public FontAtlas(string? path, ReadOnlySpan<int> expected, Task<Rasterised?> ahead)
        : this(path, CodepointSet.ForFirstLoad(expected), ahead)
    {
    }

    private FontAtlas(string? path, CodepointSet codepoints, Task<Rasterised?>? ahead)
    {
        _path = path;
        _codepoints = codepoints;
        _ahead = ahead;
        _deferred = path is not null;
        if (!_deferred) Load();
    }

    /// <summary>
    /// The codepoints a first load holds: those the first frames are expected to draw, or the atlas's
    /// standing set when nothing drawable is expected. The atlas made with the same text asks for exactly these.
    /// </summary>
    public static int[] FirstCodepoints(ReadOnlySpan<int> expected) => CodepointSet.ForFirstLoad(expected).ToArray();

    /// <summary>
    /// The CPU half of a load (reading the file, rasterising the glyphs, packing them and making the
    /// mipmap chain), which touches no GL and so can run on any thread; null when the font cannot be read.
    /// </summary>
    public static Rasterised? RasteriseAhead(string? path, int[] codepoints) =>
        path is null ? null : Rasterise(path, codepoints);

    public Font Font
    {
        get
        {
            LoadIfDeferred();
            return _font;
        }
    }

    /// <summary>True when a real font file is loaded (not the built-in fallback).</summary>
    public bool IsTrueType
    {
        get
        {
            LoadIfDeferred();
            return _ownsFont;
        }
    }

    public int Reloads { get; private set; }

    /// <summary>True once a load begun ahead was the one uploaded.</summary>
    internal bool LoadedAhead { get; private set; }

    public float BaseSize => Font.BaseSize;

    public float Spacing(float fontSize) => IsTrueType ? 0f : fontSize / 10f;

    public float Advance(int codepoint)
    {
        LoadIfDeferred();
        return _advances.TryGetValue(codepoint, out float a) ? a : _fallbackAdvance;
    }

    /// <summary>Call at the start of each drawn frame: allows one more rebuild.</summary>
    public void BeginFrame() => _reloadedThisFrame = false;

    /// <summary>Notes the codepoints of a run; the atlas grows before they are drawn or measured.</summary>
    public void Require(ReadOnlySpan<int> codepoints)
    {
        if (!_ownsFont && !_deferred) return;
        if (!_codepoints.AddRange(codepoints)) return;
        // A first load of the first scene's text alone ends here: everything an atlas holds from the start goes in.
        _codepoints.AddStanding();
        _stale = true;
    }

    /// <summary>
    /// Rebuilds the atlas if codepoints were added, unless it was already rebuilt this frame; the rebuild
    /// that brings in the standing set waits for no frame, as it once happens per atlas.
    /// </summary>
    public void Refresh()
    {
        if (_deferred)
        {
            LoadIfDeferred();
            return;
        }
        if (!_stale || _reloadedThisFrame && _loadedStanding) return;
        _reloadedThisFrame = true;
        _stale = false;
        Load();
    }

    private void LoadIfDeferred()
    {
        if (!_deferred) return;
        _deferred = false;
        _stale = false;
        _reloadedThisFrame = true;
        Load();
    }

    private void Load()
    {
        Font next = default;
        bool ok = false;
        _loadedStanding = _codepoints.HasStanding;
        if (_path is not null)
        {
            var codepoints = _codepoints.ToArray();
            var rasterised = TakeAhead(codepoints) ?? Rasterise(_path, codepoints);
            next = rasterised is null ? default : Upload(rasterised);
            ok = next.Texture.Id != 0 && next.GlyphCount > 0 && next.Glyphs != null;
            if (!ok)
            {
                Log.Warning("Font: could not load " + _path + "; using the built-in font.");
                if (next.Texture.Id != 0 || next.Glyphs != null) RL.UnloadFont(next);
            }
        }
        if (_ownsFont) RL.UnloadFont(_font);
        if (ok)
        {
            _font = next;
            _ownsFont = true;
            RL.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
        }
        else
        {
            _font = RL.GetFontDefault();
            _ownsFont = false;
        }
        Reloads++;
        IndexGlyphs();
    }

    /// <summary>The load begun ahead, when it holds exactly these codepoints; otherwise it is let go.</summary>
    private Rasterised? TakeAhead(int[] codepoints)
    {
        var ahead = _ahead;
        if (ahead is null) return null;
        _ahead = null;
        var made = ahead.GetAwaiter().GetResult();
        if (made is null) return null;
        if (made.Codepoints.AsSpan().SequenceEqual(codepoints))
        {
            LoadedAhead = true;
            return made;
        }
        made.Free();
        return null;
    }

    /// <summary>
    /// What raylib's font loader does (glyphs at the base size, packed with its padding), except that the
    /// atlas goes up with its mipmap chain already made on the CPU. Glyph images are not kept: nothing
    /// here draws text into images, and they would double the atlas in memory.
    /// </summary>
    private static Rasterised? Rasterise(string path, int[] codepoints)
    {
        var font = new Font { BaseSize = BASE_SIZE, GlyphCount = codepoints.Length > 0 ? codepoints.Length : DEFAULT_GLYPHS };
        int fileSize = 0;
        byte* file = RL.LoadFileData(path, ref fileSize);
        if (file == null) return null;
        try
        {
            fixed (int* cps = codepoints)
                font.Glyphs = RL.LoadFontData(file, fileSize, BASE_SIZE, codepoints.Length > 0 ? cps : null, font.GlyphCount, FontType.Default);
        }
        finally
        {
            RL.UnloadFileData(file);
        }
        if (font.Glyphs == null) return null;

        font.GlyphPadding = GLYPH_PADDING;
        Rectangle* recs = null;
        var atlas = RL.GenImageFontAtlas(font.Glyphs, &recs, font.GlyphCount, BASE_SIZE, GLYPH_PADDING, 0);
        font.Recs = recs;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            RL.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
        var made = new Rasterised(codepoints, font);
        if (atlas.Data == null || atlas.Format != PixelFormat.UncompressedGrayAlpha)
        {
            RL.UnloadImage(atlas);
            return made;
        }

        // raylib packs white with the glyphs' coverage as alpha; the coverage alone goes up, half the
        // bytes, and the GPU is told to read it as white with that alpha (see Upload).
        int pixels = atlas.Width * atlas.Height;
        int bytes = MipChain.TotalBytes(atlas.Width, atlas.Height, 1);
        byte* chain = (byte*)NativeMemory.Alloc((nuint)bytes);
        var grayAlpha = new ReadOnlySpan<byte>(atlas.Data, pixels * 2);
        var coverage = new Span<byte>(chain, bytes);
        for (int i = 0; i < pixels; i++) coverage[i] = grayAlpha[2 * i + 1];
        MipChain.Build(coverage[..pixels], atlas.Width, atlas.Height, 1, coverage);
        var upload = atlas;
        upload.Data = chain;
        upload.Format = PixelFormat.UncompressedGrayscale;
        upload.Mipmaps = MipChain.Levels(atlas.Width, atlas.Height);
        RL.UnloadImage(atlas);
        made.Pixels = upload;
        return made;
    }

    /// <summary>The GL half of a load: the atlas with its mipmaps goes up, and its CPU copy is let go.</summary>
    private static Font Upload(Rasterised made)
    {
        var font = made.Font;
        if (made.Pixels.Data != null)
        {
            if (!CoverageTexture.Supported) made.Pixels = WithWhite(made.Pixels);
            font.Texture = RL.LoadTextureFromImage(made.Pixels);
            if (font.Texture.Id != 0 && made.Pixels.Format == PixelFormat.UncompressedGrayscale) CoverageTexture.ReadAsWhite(font.Texture.Id);
            NativeMemory.Free(made.Pixels.Data);
            made.Pixels = default;
        }
        return font;
    }

    /// <summary>The coverage chain as raylib's white-and-alpha pairs, for a GL that cannot read one channel as alpha.</summary>
    private static Image WithWhite(Image coverage)
    {
        int bytes = MipChain.TotalBytes(coverage.Width, coverage.Height, 1);
        byte* pairs = (byte*)NativeMemory.Alloc((nuint)(2 * bytes));
        var from = new ReadOnlySpan<byte>(coverage.Data, bytes);
        var to = new Span<byte>(pairs, 2 * bytes);
        for (int i = 0; i < bytes; i++)
        {
            to[2 * i] = 255;
            to[2 * i + 1] = from[i];
        }
        NativeMemory.Free(coverage.Data);
        var result = coverage;
        result.Data = pairs;
        result.Format = PixelFormat.UncompressedGrayAlpha;
        return result;
    }

    /// <summary>A font's glyphs rasterised and packed on the CPU, with the atlas's pixels and mipmaps, not yet on the GPU.</summary>
    internal sealed class Rasterised(int[] codepoints, Font font)
    {
        public int[] Codepoints { get; } = codepoints;

        public Font Font { get; } = font;

        /// <summary>The atlas with its mipmap chain, in memory of the load's own; empty when the packing failed.</summary>
        public Image Pixels { get; set; }

        /// <summary>Lets go of a load that will not be uploaded.</summary>
        public void Free()
        {
            if (Pixels.Data != null) NativeMemory.Free(Pixels.Data);
            Pixels = default;
            var font = Font;
            if (font.Glyphs != null || font.Recs != null) RL.UnloadFont(font);
        }
    }

    private void IndexGlyphs()
    {
        _advances.Clear();
        var font = _font;
        _fallbackAdvance = font.BaseSize * 0.5f;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            // The built-in font leaves advances at zero and means "the glyph's width plus its offset".
            float advance = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width + g.OffsetX;
            _advances[g.Value] = advance;
            if (g.Value == '?') _fallbackAdvance = advance;
        }
    }

    public void Dispose()
    {
        TakeAhead([]);
        if (_ownsFont) RL.UnloadFont(_font);
        _ownsFont = false;
        _font = default;
    }
}
