/*
 * Stores a box as centre and non-negative size, and derives its corners from them on each read.
 */
using System.Numerics;

namespace Tideshot.Platform.Rendering;

/// <summary>An axis-aligned box in world space.</summary>
public readonly struct Bounds : IEquatable<Bounds>
{
    public Bounds(Vector3 center, Vector3 size)
    {
        Center = center;
        // Keeps Min at or below Max on each axis even if corners arrive swapped: FromMinMax with x
        // from 3 to 1 gives centre 2, size 2, so Min 1 and Max 3.
        Size = Vector3.Abs(size);
    }

    public Vector3 Center { get; }

    public Vector3 Size { get; }

    /// <summary>Half the size.</summary>
    public Vector3 Extents => Size * 0.5f;

    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    /// <summary>
    /// Faces count as inside, so a zero-size box still contains its own centre.
    /// </summary>
    public bool Contains(Vector3 point)
    {
        var min = Min;
        var max = Max;
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y
            && point.Z >= min.Z && point.Z <= max.Z;
    }

    /// <summary>
    /// Exact float comparison with no tolerance, so boxes that differ only by rounding are unequal.
    /// </summary>
    public bool Equals(Bounds other) => Center == other.Center && Size == other.Size;

    public override bool Equals(object? obj) => obj is Bounds b && Equals(b);

    public override int GetHashCode() => HashCode.Combine(Center, Size);

    public override string ToString() => $"Bounds(center {Center}, size {Size})";
}
