using System.Reflection;
using Tideshot.Platform;
using Tideshot.Platform.Rendering;

namespace Tideshot.Desktop.Sample;

/// <summary>
/// Draws the world's drawables with the main camera when the engine's own world pass is not built in,
/// so the sample shows something either way. With the engine's pass present it does nothing.
/// </summary>
internal static class SampleWorldPass
{
    // Unimplemented partial methods vanish from the compiled type, so this tells whether the engine draws.
    private static readonly bool EngineDrawsWorld =
        typeof(RenderSystem).GetMethod("DrawWorld", BindingFlags.Instance | BindingFlags.NonPublic) is not null;

    private static readonly List<IWorldDrawable> Order = new();

    public static bool IsNeeded => !EngineDrawsWorld;

    public static void Draw(World world, DrawList list)
    {
        if (EngineDrawsWorld) return;
        var camera = Camera.Main;
        if (camera is null) return;
        var items = world.Drawables;
        Order.Clear();
        for (int i = 0; i < items.Count; i++)
            if (items[i].IsVisible) Order.Add(items[i]);
        // Insertion sort: stable, allocation-free, and the order barely changes between frames.
        for (int i = 1; i < Order.Count; i++)
        {
            var d = Order[i];
            int j = i - 1;
            while (j >= 0 && Before(camera, d, Order[j]))
            {
                Order[j + 1] = Order[j];
                j--;
            }
            Order[j + 1] = d;
        }
        for (int i = 0; i < Order.Count; i++) Order[i].DrawWorld(list, camera);
    }

    private static bool Before(Camera camera, IWorldDrawable a, IWorldDrawable b)
    {
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder < b.SortingOrder;
        float da = camera.WorldToView(a.SortPosition).Z;
        float db = camera.WorldToView(b.SortPosition).Z;
        return da > db;
    }
}
