using Tideshot.Platform.Physics;

namespace Tideshot.Platform;

public sealed partial class World
{
    /// <summary>The enabled colliders that raycasts test, in enable order.</summary>
    internal List<Collider> Colliders { get; } = new();
}
