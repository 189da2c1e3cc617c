namespace Tideshot.Platform.Particles;

/// <summary>Where particles start and which way they head, in the system's local space.</summary>
public enum ParticleShape
{
    /// <summary>From the origin along +z.</summary>
    None = 0,

    /// <summary>From a disc of the shape radius in the xy plane, spreading up to the shape angle around +z.</summary>
    Cone = 1,

    /// <summary>From inside a ball of the shape radius, outwards.</summary>
    Sphere = 2,

    /// <summary>From a disc of the shape radius in the xy plane, outwards within that plane.</summary>
    Circle = 3,
}
