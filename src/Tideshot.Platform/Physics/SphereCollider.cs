/*
 * Finds where a ray first enters a sphere by solving the quadratic for distance along the ray, in
 * world space.
 */
using System.Numerics;
using Tideshot.Platform.Maths;

namespace Tideshot.Platform.Physics;

/// <summary>A sphere in the object's local space; it stays round, its radius scaled by the object's largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override bool Intersect(in Ray ray, float maxDistance, out float distance, out Vector3 point, out Vector3 normal)
    {
        distance = 0f;
        point = default;
        normal = default;
        var c = Transform.TransformPoint(Center);
        var s = Vector3.Abs(Transform.LossyScale);
        // One radius from the largest scale axis: Radius 0.5 under scale (1, -3, 2) gives 1.5.
        float r = MathF.Abs(Radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        if (r <= 0f) return false;
        var oc = ray.Origin - c;
        float b = Vector3.Dot(oc, ray.Direction);
        float cc = oc.LengthSquared() - r * r;
        // An origin inside or on the sphere counts as a miss.
        if (cc <= 0f) return false;
        if (b > 0f) return false;
        float disc = b * b - cc;
        if (disc < 0f) return false;
        // The smaller root is the entry point. The formula assumes a unit direction: 5 units out,
        // aimed at a radius 1 centre, b = -5, cc = 24, disc = 1, t = 4.
        float t = -b - MathF.Sqrt(disc);
        if (t < 0f || t > maxDistance) return false;
        distance = t;
        point = ray.GetPoint(t);
        normal = Vector3.Normalize(point - c);
        return true;
    }
}
