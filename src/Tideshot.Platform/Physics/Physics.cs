/*
 * Answers ray queries by testing the current world's colliders one by one. Both query styles first
 * call Prepare, which rejects unusable input and normalises the direction, then filter with
 * Accepts and leave the geometry to each collider's Intersect. Raycast keeps only the nearest hit,
 * while RaycastAll collects and sorts them.
 */
using System.Numerics;
using Tideshot.Platform.Maths;

namespace Tideshot.Platform.Physics;

/// <summary>Ray queries against the current world's colliders.</summary>
public static class Physics
{
    /// <summary>Every layer.</summary>
    public const int DEFAULT_RAYCAST_LAYERS = ~0;

    /// <summary>The nearest collider on the ray within maxDistance whose object's layer is in the mask.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DEFAULT_RAYCAST_LAYERS)
    {
        hit = default;
        // Must come before World.Current is read, since Prepare checks that a world exists.
        if (!Prepare(ray, maxDistance, layerMask, out var unit)) return false;
        var world = World.Current;
        var all = world.Colliders;
        bool found = false;
        float best = float.PositiveInfinity;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!Accepts(c, layerMask)) continue;
            // On equal distances the collider earlier in the list wins.
            if (!c.Intersect(unit, maxDistance, out float d, out var p, out var n) || d >= best) continue;
            best = d;
            hit = new RaycastHit(c, p, n, d);
            found = true;
        }
        return found;
    }

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DEFAULT_RAYCAST_LAYERS) =>
        Raycast(ray, out _, maxDistance, layerMask);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = DEFAULT_RAYCAST_LAYERS) =>
        Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask);

    /// <summary>Every collider on the ray, nearest first. Allocates its result.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DEFAULT_RAYCAST_LAYERS)
    {
        if (!Prepare(ray, maxDistance, layerMask, out var unit)) return [];
        var world = World.Current;
        var all = world.Colliders;
        var hits = new List<RaycastHit>();
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!Accepts(c, layerMask)) continue;
            if (c.Intersect(unit, maxDistance, out float d, out var p, out var n)) hits.Add(new RaycastHit(c, p, n, d));
        }
        // This sort is not stable, so hits at equal distance have no guaranteed order.
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits.ToArray();
    }

    private static bool Prepare(Ray ray, float maxDistance, int layerMask, out Ray unit)
    {
        unit = default;
        // The negated comparison also rejects a NaN distance; zero and infinity pass.
        if (layerMask == 0 || !(maxDistance >= 0f) || !World.HasCurrent) return false;
        float len = ray.Direction.Length();
        // Rejects zero, NaN and infinite directions, which have no usable unit form.
        if (!(len > 1e-12f) || float.IsInfinity(len)) return false;
        // Distances therefore ignore the caller's vector length: (0, 0, 5) gives the same results
        // as (0, 0, 1).
        unit = new Ray(ray.Origin, ray.Direction / len);
        return true;
    }

    private static bool Accepts(Collider c, int layerMask)
    {
        if (c.IsDestroyed || !c.IsActiveAndEnabled) return false;
        // Layer 3 tests bit value 8, so a mask of 8 accepts that layer and a mask of 4 does not.
        return (layerMask & (1 << c.GameObject.Layer)) != 0;
    }
}
