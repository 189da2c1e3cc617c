/*
 * Implements Build's screen UI step by delegating to the world's UI.
 */
namespace Tideshot.Platform.Rendering;

public sealed partial class RenderSystem
{
    partial void DrawScreenUI(DrawList list) => _world.UI.DrawScreen(list);
}
