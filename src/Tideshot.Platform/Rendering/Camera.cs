using System.Numerics;
using Tideshot.Platform.Maths;

namespace Tideshot.Platform.Rendering;

/// <summary>
/// A camera looking down its object's +z axis (x right, y up). Screen points are window pixels with
/// the origin at the bottom left; the z of a screen point is the distance along the view axis.
/// </summary>
public class Camera : Component
{
    public const string MAIN_CAMERA_TAG = "MainCamera";

    private ViewProjection _passView;
    private bool _inPass;

    /// <summary>Vertical field of view in degrees (perspective mode).</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in world units, in orthographic mode.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>What the frame is cleared to when this is the first camera drawn.</summary>
    public Color BackgroundColor { get; set; } = new(0.1f, 0.3f, 0.5f, 1f);

    /// <summary>Cameras draw in ascending depth order.</summary>
    public float Depth { get; set; }

    /// <summary>Marks the main camera; an object tagged "MainCamera" counts too.</summary>
    public bool IsMain { get; set; }

    public int PixelWidth => World.Input.ScreenWidth;

    public int PixelHeight => World.Input.ScreenHeight;

    public float Aspect => PixelHeight == 0 ? 1f : PixelWidth / (float)PixelHeight;

    /// <summary>The enabled camera of the current world flagged main, else its first enabled camera.</summary>
    public static Camera? Main
    {
        get
        {
            if (!World.HasCurrent) return null;
            var all = World.Current.Cameras;
            Camera? first = null;
            for (int i = 0; i < all.Count; i++)
            {
                var c = all[i];
                if (c.IsDestroyed || !c.IsActiveAndEnabled) continue;
                if (c.IsMain || c.GameObject.Tag == MAIN_CAMERA_TAG) return c;
                first ??= c;
            }
            return first;
        }
    }

    /// <summary>
    /// The camera's placement and lens now. While the world pass draws through this camera it is the
    /// one frozen at the start of that pass, so every drawable projects with the same numbers.
    /// </summary>
    public ViewProjection View => _inPass ? _passView : ComputeView();

    protected override void OnEnable() => World.Cameras.Add(this);

    protected override void OnDisable() => World.Cameras.Remove(this);

    /// <summary>The enabled cameras of a world, in ascending depth (ties keep enable order).</summary>
    internal static void CollectEnabled(World world, List<Camera> into)
    {
        into.Clear();
        var all = world.Cameras;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c.IsDestroyed || !c.IsActiveAndEnabled) continue;
            int at = into.Count;
            while (at > 0 && into[at - 1].Depth > c.Depth) at--;
            into.Insert(at, c);
        }
    }

    internal void BeginPass()
    {
        _passView = ComputeView();
        _inPass = true;
    }

    internal void EndPass() => _inPass = false;

    private ViewProjection ComputeView() =>
        new(Transform.Position, Transform.Rotation, Orthographic, FieldOfView, OrthographicSize, NearClip, FarClip,
            PixelWidth, PixelHeight);

    /// <summary>World to view space: x right, y up, z forward (distance in front of the camera).</summary>
    public Vector3 WorldToView(Vector3 world) => View.WorldToView(world);

    public Vector3 WorldToScreenPoint(Vector3 world) => View.WorldToScreen(world);

    /// <summary>The world point at a screen position and view depth (screen.Z).</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => View.ScreenToWorld(screen);

    /// <summary>A unit ray from the eye (perspective) or the near plane (orthographic) through a screen point.</summary>
    public Ray ScreenPointToRay(Vector2 screen) => View.ScreenPointToRay(screen);
}
