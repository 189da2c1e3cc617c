namespace Tideshot.Platform.Rendering;

/// <summary>
/// An RGBA8 image (rows top to bottom). Headless runs may keep only the size; hosts upload the pixels
/// when they first meet the texture, and again whenever <see cref="Version"/> changes. Pixels may also
/// be made on demand: the first read (from any thread) makes them, and a read racing it waits for the
/// same result, so art can be painted off the main thread and still be there when first drawn. Made
/// pixels can be dropped once a host holds its own copy (<see cref="DropPixels"/>): a later read makes
/// them again, so a test, a tool or a second window still gets them.
/// </summary>
public sealed class Texture
{
    private static int _nextId;
    // The worker makes the pixels that were pending when it was asked, never ones pending after a drop.
    private static readonly Action<Lazy<byte[]>> MakeOnWorker = static pending => _ = pending.Value;
    private byte[]? _pixels;
    private Func<byte[]>? _make;
    private Lazy<byte[]>? _pending;
    private int _queued;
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
        _make = make;
        _pending = NewPending(make);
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

    /// <summary>Starts making on-demand pixels on a worker thread, once, if they are not made yet.</summary>
    public void MakeAhead()
    {
        var pending = _pending;
        if (pending is not { IsValueCreated: false }) return;
        if (Interlocked.Exchange(ref _queued, 1) != 0) return;
        ThreadPool.UnsafeQueueUserWorkItem(MakeOnWorker, pending, preferLocal: false);
    }

    /// <summary>
    /// Lets go of made pixels that their maker can make again (a host that keeps its own copy calls it
    /// after uploading); the version stays, so nothing uploads again. Pixels given as bytes are kept.
    /// Returns whether anything was dropped.
    /// </summary>
    public bool DropPixels()
    {
        var make = _make;
        if (make is null || _pending is not { IsValueCreated: true }) return false;
        // The maker paints the same picture again, so the shape measured with the first copy still holds.
        _pending = new Lazy<byte[]>(make, LazyThreadSafetyMode.ExecutionAndPublication);
        Volatile.Write(ref _queued, 0);
        return true;
    }

    /// <summary>
    /// Where the pixels show anything, once they are made; null while they are not, for textures with
    /// none, and for those drawn whole anyway. Quads drawn with the texture leave the rest out.
    /// </summary>
    public TextureShape? Shape => _shape;

    public void SetPixels(byte[]? pixels)
    {
        _make = null;
        _pending = null;
        _pixels = pixels;
        _shape = ShapeOf(pixels);
        Version++;
    }

    /// <summary>Replaces the pixels with ones <paramref name="make"/> produces when first read.</summary>
    public void SetPixels(Func<byte[]> make)
    {
        _make = make;
        _pending = NewPending(make);
        _pixels = null;
        _shape = null;
        Volatile.Write(ref _queued, 0);
        Version++;
    }

    // The shape is measured where the pixels are made (often a painting worker), not on the frame.
    private Lazy<byte[]> NewPending(Func<byte[]> make) => new(() =>
    {
        var pixels = make();
        _shape = ShapeOf(pixels);
        return pixels;
    }, LazyThreadSafetyMode.ExecutionAndPublication);

    private TextureShape? ShapeOf(byte[]? pixels) => pixels is null ? null : TextureShape.Measure(pixels, Width, Height);

    /// <summary>A 1x1 white texture that untextured fills draw with.</summary>
    public static Texture White { get; } = new("white", 1, 1, [255, 255, 255, 255]);
}
