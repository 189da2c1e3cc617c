using System.Numerics;
using Tideshot.Platform.Maths;

namespace Tideshot.Platform.Physics;

/// <summary>
/// A shape in its object's local space that raycasts can hit. Only enabled colliders on objects
/// active in the hierarchy take part: they join their own world's set (<c>World.Colliders</c>) on
/// enable and leave it on disable, so a raycast sees the colliders of the world it runs in and no other.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center { get; set; }

    protected sealed override void OnEnable() => World.Colliders.Add(this);

    protected sealed override void OnDisable() => World.Colliders.Remove(this);

    /// <summary>
    /// The first point where a unit-direction ray enters the shape, within maxDistance. A ray that
    /// starts inside the shape does not hit it.
    /// </summary>
    internal abstract bool Intersect(in Ray ray, float maxDistance, out float distance, out Vector3 point, out Vector3 normal);
}
