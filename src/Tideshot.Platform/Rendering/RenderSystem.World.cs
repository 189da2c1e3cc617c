/*
 * Implements the world step of Build. DrawWorld gathers the cameras and runs DrawThrough for each
 * between BeginPass and EndPass. DrawThrough copies visible drawables into _entries, sorts them,
 * then draws in that order. The camera list and entry buffer are reused between frames, so passes
 * must not overlap.
 */
using Tideshot.Platform.Logging;

namespace Tideshot.Platform.Rendering;

public sealed partial class RenderSystem
{
    private static readonly Comparison<WorldDrawEntry> CompareEntries = WorldDrawEntry.Compare;

    private readonly List<Camera> _cameras = new();
    private WorldDrawEntry[] _entries = new WorldDrawEntry[256];

    /// <summary>Every enabled camera in depth order draws every visible world drawable in painter's order.</summary>
    partial void DrawWorld(DrawList list)
    {
        Camera.CollectEnabled(_world, _cameras);
        if (_cameras.Count == 0) return;
        list.ClearColor = _cameras[0].BackgroundColor;
        for (int i = 0; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            camera.BeginPass();
            try
            {
                DrawThrough(list, camera);
            }
            finally
            {
                camera.EndPass();
            }
        }
        _cameras.Clear();
    }

    private void DrawThrough(DrawList list, Camera camera)
    {
        var drawables = _world.Drawables;
        var view = camera.View;
        int n = 0;
        for (int i = 0; i < drawables.Count; i++)
        {
            var d = drawables[i];
            if (!d.IsVisible) continue;
            // Doubles when full: the 257th visible drawable grows 256 slots to 512, and later
            // passes keep the larger array.
            if (n == _entries.Length) Array.Resize(ref _entries, n * 2);
            ref var e = ref _entries[n++];
            e.Drawable = d;
            e.Layer = d.SortingLayerIndex;
            e.Order = d.SortingOrder;
            e.Distance = view.SortDistance(d.SortPosition);
            // Span.Sort is not stable, so the list position is recorded to tell equal keys apart.
            e.Sequence = i;
        }
        var span = _entries.AsSpan(0, n);
        span.Sort(CompareEntries);
        for (int i = 0; i < n; i++)
        {
            // A clip left by the previous drawable must not cut this one.
            list.Clip = null;
            var d = span[i].Drawable;
            try
            {
                d.DrawWorld(list, camera);
            }
            catch (Exception ex)
            {
                // A drawable that throws is logged and the rest still draw.
                Log.Exception(ex, d.GetType().Name + ".DrawWorld");
            }
        }
        // Drop the references so a destroyed drawable is not kept alive by the pass.
        span.Clear();
    }
}
