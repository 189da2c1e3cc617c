using System.Numerics;

namespace Tideshot.Platform.Rendering;

/// <summary>One side of a line in texture space: what lies where <c>Nu * u + Nv * v &gt;= C</c> is kept.</summary>
public readonly record struct UvHalfPlane(float Nu, float Nv, float C)
{
    public float Distance(Vector2 uv) => Nu * uv.X + Nv * uv.Y - C;

    /// <summary>The other side of the same line, to the bit, so two regions cut by it meet along it exactly.</summary>
    public UvHalfPlane Flipped => new(-Nu, -Nv, -C);
}
