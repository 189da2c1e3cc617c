/*
 * Hits a box by carrying the ray into local space, clipping it against three pairs of faces, and
 * returning the entry point and normal to world space. The caller must pass a unit direction for
 * the distance to be a world length. The outputs matter only when the result is true.
 */
using System.Numerics;
using Tideshot.Platform.Maths;

namespace Tideshot.Platform.Physics;

/// <summary>A box in the object's local space; the object's rotation, scale and parents place it in the world.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal override bool Intersect(in Ray ray, float maxDistance, out float distance, out Vector3 point, out Vector3 normal)
    {
        distance = 0f;
        point = default;
        normal = default;
        var toWorld = Transform.LocalToWorld;
        // A transform flattened to zero scale has no inverse and cannot be hit.
        if (!Matrix4x4.Invert(toWorld, out var toLocal)) return false;

        // Slabs in local space, where the box is axis-aligned whatever the transform does to it.
        var o = Vector3.Transform(ray.Origin, toLocal);
        // Left unnormalised, so tEnter marks the same point in both spaces.
        var d = Vector3.TransformNormal(ray.Direction, toLocal);
        var half = Vector3.Abs(Size) * 0.5f;
        var min = Center - half;
        var max = Center + half;
        float tEnter = float.NegativeInfinity;
        float tExit = float.PositiveInfinity;
        int axis = -1;
        float side = 0f;
        for (int i = 0; i < 3; i++)
        {
            float oi = Axis(o, i);
            float di = Axis(d, i);
            float lo = Axis(min, i);
            float hi = Axis(max, i);
            // A ray parallel to these faces either misses outright or is not limited by them;
            // dividing would blow up.
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < lo || oi > hi) return false;
                continue;
            }
            float t1 = (lo - oi) / di;
            float t2 = (hi - oi) / di;
            float near = MathF.Min(t1, t2);
            float far = MathF.Max(t1, t2);
            if (near > tEnter)
            {
                tEnter = near;
                axis = i;
                side = di > 0f ? -1f : 1f;
            }
            if (far < tExit) tExit = far;
            // Entering one slab after leaving another is a miss: spans 2..3 and 4..5 give 4 > 3.
            if (tEnter > tExit) return false;
        }
        // A negative entry means the ray starts inside or the box lies behind.
        if (axis < 0 || tEnter < 0f) return false;

        point = Vector3.Transform(o + d * tEnter, toWorld);
        distance = Vector3.Dot(point - ray.Origin, ray.Direction);
        if (distance > maxDistance) return false;
        var localNormal = axis == 0 ? new Vector3(side, 0f, 0f) : axis == 1 ? new Vector3(0f, side, 0f) : new Vector3(0f, 0f, side);
        // The inverse transpose keeps the normal perpendicular to its face under uneven scale.
        normal = Vector3.Normalize(Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(toLocal)));
        return true;
    }

    private static float Axis(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;
}
