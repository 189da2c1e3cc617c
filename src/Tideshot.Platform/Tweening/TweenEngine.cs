namespace Tideshot.Platform.Tweening;

/// <summary>Runs every live tween of one world, each on its own clock.</summary>
public sealed class TweenEngine
{
    private readonly World _world;

    internal TweenEngine(World world)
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
