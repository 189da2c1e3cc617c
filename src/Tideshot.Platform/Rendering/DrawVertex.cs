using System.Numerics;
using Tideshot.Platform.Maths;

namespace Tideshot.Platform.Rendering;

/// <summary>A vertex in window pixels (origin bottom-left, y up), with texture coordinates (v down) and tint.</summary>
public struct DrawVertex
{
    public Vector2 Position;
    public Vector2 Uv;
    public Color Color;

    public DrawVertex(Vector2 position, Vector2 uv, Color color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }
}
