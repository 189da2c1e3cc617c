namespace Tideshot.Platform.Rendering;

/// <summary>Builds the frame's draw list: the world pass (cameras, sprites, particles, world canvases), then screen-space UI.</summary>
public sealed partial class RenderSystem
{
    private readonly World _world;

    internal RenderSystem(World world)
    {
        _world = world;
    }

    public DrawList DrawList { get; } = new();

    internal void Build()
    {
        var input = _world.Input;
        DrawList.Clear();
        DrawList.Width = input.ScreenWidth;
        DrawList.Height = input.ScreenHeight;
        DrawWorld(DrawList);
        DrawList.Clip = null;
        DrawScreenUI(DrawList);
        DrawList.Clip = null;
    }

    /// <summary>Cameras, sprites, particles and world-space canvases.</summary>
    partial void DrawWorld(DrawList list);

    /// <summary>Screen-space canvases, in hierarchy order.</summary>
    partial void DrawScreenUI(DrawList list);
}
