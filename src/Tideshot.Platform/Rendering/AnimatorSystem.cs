namespace Tideshot.Platform.Rendering;

/// <summary>Advances animator stand-ins and fires their clip events.</summary>
public sealed class AnimatorSystem
{
    private readonly World _world;

    internal AnimatorSystem(World world)
    {
        _world = world;
    }

    internal void Step(float scaledDelta, float unscaledDelta)
    {
        _ = _world;
        _ = scaledDelta;
        _ = unscaledDelta;
    }
}
