namespace Tideshot.Platform.Rendering;

/// <summary>
/// An RGBA8 image (rows top to bottom). Headless runs may keep only the size; hosts upload the pixels
/// when they first meet the texture, and again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Texture
{
    private static int _nextId;

    public Texture(string name, int width, int height, byte[]? pixels = null)
    {
        Id = Interlocked.Increment(ref _nextId);
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Id { get; }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[]? Pixels { get; private set; }

    public int Version { get; private set; }

    public void SetPixels(byte[]? pixels)
    {
        Pixels = pixels;
        Version++;
    }

    /// <summary>A 1x1 white texture that untextured fills draw with.</summary>
    public static Texture White { get; } = new("white", 1, 1, [255, 255, 255, 255]);
}
