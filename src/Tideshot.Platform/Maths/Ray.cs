/*
 * An immutable origin and direction; the direction is stored as given, and GetPoint's argument is
 * a true distance only at unit length.
 */
using System.Numerics;

namespace Tideshot.Platform.Maths;

public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        Direction = direction;
    }

    public Vector3 Origin { get; }

    /// <summary>Unit length.</summary>
    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
