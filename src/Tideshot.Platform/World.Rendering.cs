using Tideshot.Platform.Rendering;

namespace Tideshot.Platform;

public sealed partial class World
{
    private WorldDrawables? _drawables;

    /// <summary>What the world pass draws.</summary>
    public WorldDrawables Drawables => _drawables ??= new WorldDrawables();

    /// <summary>The enabled cameras, in enable order.</summary>
    internal List<Camera> Cameras { get; } = new();
}
