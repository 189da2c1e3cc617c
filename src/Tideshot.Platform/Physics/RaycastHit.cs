using System.Numerics;

namespace Tideshot.Platform.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly struct RaycastHit
{
    public RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider? Collider { get; }

    public GameObject? GameObject => Collider?.GameObject;

    public Transform? Transform => Collider?.Transform;

    public Vector3 Point { get; }

    /// <summary>Unit outward normal of the surface at the point.</summary>
    public Vector3 Normal { get; }

    /// <summary>From the ray's origin to the point.</summary>
    public float Distance { get; }
}
