using Tideshot.Platform.Physics;

namespace Tideshot.Platform;

public sealed partial class World
{
    // Room for a full battle's colliders, so filling the set does not grow it during play.
    private const int COLLIDER_CAPACITY = 128;

    /// <summary>The enabled colliders that raycasts test, in enable order.</summary>
    internal List<Collider> Colliders { get; } = new(COLLIDER_CAPACITY);
}
