namespace Tideshot.Platform.UI;

/// <summary>Turns the pointer's state into down, drag, up and click events on UI elements.</summary>
public sealed class EventSystem
{
    private readonly World _world;

    internal EventSystem(World world)
    {
        _world = world;
    }

    internal void Dispatch()
    {
        _ = _world;
    }
}
