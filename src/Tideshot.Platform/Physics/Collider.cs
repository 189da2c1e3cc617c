using System.Numerics;
using Tideshot.Platform.Maths;

namespace Tideshot.Platform.Physics;

/// <summary>
/// A shape in its object's local space that raycasts can hit. Only enabled colliders on objects
/// active in the hierarchy take part; they join their world's set on enable and leave it on disable.
/// </summary>
public abstract class Collider : Component
{
    private static readonly List<Collider> Active = new();

    static Collider()
    {
        StaticState.Register(Active.Clear);
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center { get; set; }

    internal static List<Collider> Registered => Active;

    protected sealed override void OnEnable() => Active.Add(this);

    protected sealed override void OnDisable() => Active.Remove(this);

    /// <summary>
    /// The first point where a unit-direction ray enters the shape, within maxDistance. A ray that
    /// starts inside the shape does not hit it.
    /// </summary>
    internal abstract bool Intersect(in Ray ray, float maxDistance, out float distance, out Vector3 point, out Vector3 normal);
}
