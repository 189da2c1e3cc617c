using System.Numerics;
using Tideshot.Platform.Maths;

namespace Tideshot.Platform.Rendering;

/// <summary>
/// A camera looking down its object's +z axis (x right, y up). Screen points are window pixels with
/// the origin at the bottom left; the z of a screen point is the distance along the view axis.
/// </summary>
public class Camera : Component
{
    private static readonly List<Camera> All = new();

    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in world units, in orthographic mode.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = new(0.1f, 0.3f, 0.5f, 1f);

    /// <summary>Cameras draw in ascending depth order.</summary>
    public float Depth { get; set; }

    public bool IsMain { get; set; }

    public int PixelWidth => World.Input.ScreenWidth;

    public int PixelHeight => World.Input.ScreenHeight;

    public float Aspect => PixelHeight == 0 ? 1f : PixelWidth / (float)PixelHeight;

    /// <summary>The enabled camera flagged main, else the first enabled camera.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? first = null;
            for (int i = 0; i < All.Count; i++)
            {
                var c = All[i];
                if (c.IsDestroyed || !c.IsActiveAndEnabled || !ReferenceEquals(c.World, World.Current)) continue;
                if (c.IsMain) return c;
                first ??= c;
            }
            return first;
        }
    }

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);

    internal static void ResetRegistry() => All.Clear();

    static Camera()
    {
        StaticState.Register(ResetRegistry);
    }

    /// <summary>World to view space: x right, y up, z forward (distance in front of the camera).</summary>
    public Vector3 WorldToView(Vector3 world)
    {
        var inv = Quaternion.Inverse(Transform.Rotation);
        return Vector3.Transform(world - Transform.Position, inv);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToView(world);
        float w = PixelWidth;
        float h = PixelHeight;
        if (Orthographic)
        {
            float halfH = OrthographicSize;
            float halfW = halfH * Aspect;
            return new Vector3((v.X / halfW * 0.5f + 0.5f) * w, (v.Y / halfH * 0.5f + 0.5f) * h, v.Z);
        }
        float t = MathF.Tan(FieldOfView * 0.5f * Mathx.Deg2Rad);
        float z = v.Z == 0f ? 1e-6f : v.Z;
        float ndcX = v.X / (z * t * Aspect);
        float ndcY = v.Y / (z * t);
        return new Vector3((ndcX * 0.5f + 0.5f) * w, (ndcY * 0.5f + 0.5f) * h, v.Z);
    }

    /// <summary>The world point at a screen position and view depth (screen.Z).</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        float ndcX = screen.X / PixelWidth * 2f - 1f;
        float ndcY = screen.Y / PixelHeight * 2f - 1f;
        Vector3 view;
        if (Orthographic)
        {
            float halfH = OrthographicSize;
            view = new Vector3(ndcX * halfH * Aspect, ndcY * halfH, screen.Z);
        }
        else
        {
            float t = MathF.Tan(FieldOfView * 0.5f * Mathx.Deg2Rad);
            view = new Vector3(ndcX * screen.Z * t * Aspect, ndcY * screen.Z * t, screen.Z);
        }
        return Transform.Position + Vector3.Transform(view, Transform.Rotation);
    }

    public Ray ScreenPointToRay(Vector2 screen)
    {
        if (Orthographic)
        {
            var origin = ScreenToWorldPoint(new Vector3(screen, NearClip));
            return new Ray(origin, Transform.Forward);
        }
        var start = Transform.Position;
        var through = ScreenToWorldPoint(new Vector3(screen, 1f));
        return new Ray(start, Vector3.Normalize(through - start));
    }
}
