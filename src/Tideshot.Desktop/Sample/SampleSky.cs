/*
 * Fills the camera's pixel area with one texture while enabled. The rectangle ignores the object's
 * transform, so moving the object changes only its SortPosition, and it stays at the back through
 * its layer and its very low sorting order.
 */
using Tideshot.Platform;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;

namespace Tideshot.Desktop.Sample;

/// <summary>The backdrop: the gradient texture stretched over the whole window, behind everything.</summary>
internal sealed class SampleSky : Component, IWorldDrawable
{
    public Texture? Texture { get; set; }

    public string SortingLayerName => "Background";

    public int SortingOrder => -1000;

    public System.Numerics.Vector3 SortPosition => Transform.Position;

    public bool IsVisible => IsActiveAndEnabled;

    protected override void OnEnable() => World.Drawables.Add(this);

    protected override void OnDisable() => World.Drawables.Remove(this);

    public void DrawWorld(DrawList list, Camera camera)
    {
        list.AddRect(new Rect(0, 0, camera.PixelWidth, camera.PixelHeight), Color.White, Texture);
    }
}
