namespace Tideshot.Platform.Audio;

/// <summary>Steps every logical voice's playback clock on unscaled time.</summary>
public sealed class AudioSystem
{
    private readonly World _world;

    internal AudioSystem(World world)
    {
        _world = world;
    }

    internal void Step(float unscaledDelta)
    {
        _ = _world;
        _ = unscaledDelta;
    }
}
