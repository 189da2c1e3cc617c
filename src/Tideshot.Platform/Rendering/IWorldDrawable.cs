using System.Numerics;

namespace Tideshot.Platform.Rendering;

/// <summary>
/// Something drawn in the world pass (sprite renderers, particle systems, world-space canvases). The
/// pass sorts by sorting layer, then order in layer, then distance from the camera (far first).
/// </summary>
public interface IWorldDrawable
{
    string SortingLayerName { get; }

    /// <summary>Position of the layer in <see cref="SortingLayers"/>; implementers that cache it save the pass a lookup.</summary>
    int SortingLayerIndex => SortingLayers.IndexOf(SortingLayerName);

    int SortingOrder { get; }

    /// <summary>World position used for the distance sort.</summary>
    Vector3 SortPosition { get; }

    bool IsVisible { get; }

    void DrawWorld(DrawList list, Camera camera);
}
