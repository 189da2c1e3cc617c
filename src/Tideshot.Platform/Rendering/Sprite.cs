using System.Numerics;
using Tideshot.Platform.Maths;

namespace Tideshot.Platform.Rendering;

/// <summary>A region of a texture with a pivot and a pixels-per-unit scale for world drawing.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, Rect? pixelRect = null, Vector2? pivot = null, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        Name = name;
        Texture = texture;
        PixelRect = pixelRect ?? new Rect(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>Pixels within the texture, origin at its top-left.</summary>
    public Rect PixelRect { get; }

    /// <summary>0..1 within the sprite, origin bottom-left.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top. Zero means a plain stretch.</summary>
    public Vector4 Border { get; }

    public float Width => PixelRect.Width;

    public float Height => PixelRect.Height;

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(PixelRect.Width / PixelsPerUnit, PixelRect.Height / PixelsPerUnit);

    /// <summary>Texture coordinates (0..1, v down) of the sprite's corners.</summary>
    public Rect Uv => new(PixelRect.X / Texture.Width, PixelRect.Y / Texture.Height, PixelRect.Width / Texture.Width, PixelRect.Height / Texture.Height);

    public override string ToString() => Name;
}
