namespace Tideshot.Platform.Rendering;

/// <summary>
/// An RGBA8 image (rows top to bottom). Headless runs may keep only the size; hosts upload the pixels
/// when they first meet the texture, and again whenever <see cref="Version"/> changes. Pixels may also
/// be made on demand: the first read (from any thread) makes them, and a read racing it waits for the
/// same result, so art can be painted off the main thread and still be there when first drawn.
/// </summary>
public sealed class Texture
{
    private static int _nextId;
    private byte[]? _pixels;
    private Lazy<byte[]>? _pending;
    private volatile TextureShape? _shape;

    public Texture(string name, int width, int height, byte[]? pixels = null)
    {
        Id = Interlocked.Increment(ref _nextId);
        Name = name;
        Width = width;
        Height = height;
        _pixels = pixels;
        _shape = ShapeOf(pixels);
    }

    /// <summary>A texture whose pixels <paramref name="make"/> produces when they are first read.</summary>
    public Texture(string name, int width, int height, Func<byte[]> make)
        : this(name, width, height)
    {
        // The shape is measured where the pixels are made (often a painting worker), not on the frame.
        _pending = new Lazy<byte[]>(() =>
        {
            var pixels = make();
            _shape = ShapeOf(pixels);
            return pixels;
        }, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public int Id { get; }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixels, made first if they are made on demand (waiting for a maker already at work).</summary>
    public byte[]? Pixels => _pending is { } pending ? pending.Value : _pixels;

    /// <summary>False while on-demand pixels are still to be made; reading this never makes them.</summary>
    public bool HasPixelsReady => _pending is not { } pending ? _pixels is not null : pending.IsValueCreated;

    public int Version { get; private set; }

    /// <summary>
    /// Where the pixels show anything, once they are made; null while they are not, for textures with
    /// none, and for those drawn whole anyway. Quads drawn with the texture leave the rest out.
    /// </summary>
    public TextureShape? Shape => _shape;

    public void SetPixels(byte[]? pixels)
    {
        _pending = null;
        _pixels = pixels;
        _shape = ShapeOf(pixels);
        Version++;
    }

    private TextureShape? ShapeOf(byte[]? pixels) => pixels is null ? null : TextureShape.Measure(pixels, Width, Height);

    /// <summary>A 1x1 white texture that untextured fills draw with.</summary>
    public static Texture White { get; } = new("white", 1, 1, [255, 255, 255, 255]);
}
