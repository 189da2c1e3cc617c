using System.Numerics;
using SkiaSharp;

namespace Tideshot.Content.Sprites;

/// <summary>How to make one sprite: its pixel size, placement data and the code that paints it.</summary>
internal sealed class SpriteRecipe
{
    public SpriteRecipe(int width, int height, Action<SKCanvas, int, int> paint, Vector2? pivot = null, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        Width = width;
        Height = height;
        Paint = paint;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Paints into a canvas of exactly Width x Height, origin top-left.</summary>
    public Action<SKCanvas, int, int> Paint { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice borders: left, bottom, right, top.</summary>
    public Vector4 Border { get; }
}
