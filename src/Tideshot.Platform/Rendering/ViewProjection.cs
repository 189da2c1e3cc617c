using System.Numerics;
using Tideshot.Platform.Maths;

namespace Tideshot.Platform.Rendering;

/// <summary>
/// A camera's placement and lens frozen for one use: world to view (x right, y up, z the distance in
/// front), view to window pixels (origin bottom-left), and the basis that camera-facing quads use.
/// </summary>
public readonly struct ViewProjection
{
    private readonly float _tanHalfFov;
    private readonly float _aspect;
    private readonly float _orthoHalfHeight;

    public ViewProjection(Vector3 position, Quaternion rotation, bool orthographic, float fieldOfView,
        float orthographicSize, float nearClip, float farClip, int pixelWidth, int pixelHeight)
    {
        Position = position;
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Orthographic = orthographic;
        NearClip = nearClip;
        FarClip = farClip;
        PixelWidth = Math.Max(1, pixelWidth);
        PixelHeight = Math.Max(1, pixelHeight);
        _aspect = PixelWidth / (float)PixelHeight;
        _tanHalfFov = MathF.Tan(fieldOfView * 0.5f * Mathx.DEG2RAD);
        _orthoHalfHeight = orthographicSize;

        // Quads face the camera but keep the world's up, so a camera that rolls shows its roll.
        var side = Vector3.Cross(Vector3.UnitY, Forward);
        var billboardRight = side.LengthSquared() < 1e-8f ? Right : Vector3.Normalize(side);
        var billboardUp = Vector3.Cross(Forward, billboardRight);
        BillboardRight = billboardRight;
        BillboardUp = billboardUp;
        BillboardRightInView = new Vector3(Vector3.Dot(billboardRight, Right), Vector3.Dot(billboardRight, Up), 0f);
        BillboardUpInView = new Vector3(Vector3.Dot(billboardUp, Right), Vector3.Dot(billboardUp, Up), 0f);
    }

    public Vector3 Position { get; }

    public Vector3 Right { get; }

    public Vector3 Up { get; }

    public Vector3 Forward { get; }

    public bool Orthographic { get; }

    public float NearClip { get; }

    public float FarClip { get; }

    public int PixelWidth { get; }

    public int PixelHeight { get; }

    /// <summary>World directions of a camera-facing quad's x and y.</summary>
    public Vector3 BillboardRight { get; }

    public Vector3 BillboardUp { get; }

    /// <summary>The same two directions in view space (their depth is always 0).</summary>
    public Vector3 BillboardRightInView { get; }

    public Vector3 BillboardUpInView { get; }

    public Vector3 WorldToView(Vector3 world)
    {
        var d = world - Position;
        return new Vector3(Vector3.Dot(d, Right), Vector3.Dot(d, Up), Vector3.Dot(d, Forward));
    }

    public Vector3 ViewToWorld(Vector3 view) => Position + Right * view.X + Up * view.Y + Forward * view.Z;

    /// <summary>Window pixels with the view depth as z.</summary>
    public Vector3 ViewToScreen(Vector3 view)
    {
        float ndcX;
        float ndcY;
        if (Orthographic)
        {
            ndcX = view.X / (_orthoHalfHeight * _aspect);
            ndcY = view.Y / _orthoHalfHeight;
        }
        else
        {
            float z = view.Z == 0f ? 1e-6f : view.Z;
            ndcX = view.X / (z * _tanHalfFov * _aspect);
            ndcY = view.Y / (z * _tanHalfFov);
        }
        return new Vector3((ndcX * 0.5f + 0.5f) * PixelWidth, (ndcY * 0.5f + 0.5f) * PixelHeight, view.Z);
    }

    public Vector3 WorldToScreen(Vector3 world) => ViewToScreen(WorldToView(world));

    /// <summary>The world point at a window position and view depth (screen.Z).</summary>
    public Vector3 ScreenToWorld(Vector3 screen)
    {
        float ndcX = screen.X / PixelWidth * 2f - 1f;
        float ndcY = screen.Y / PixelHeight * 2f - 1f;
        Vector3 view = Orthographic
            ? new Vector3(ndcX * _orthoHalfHeight * _aspect, ndcY * _orthoHalfHeight, screen.Z)
            : new Vector3(ndcX * screen.Z * _tanHalfFov * _aspect, ndcY * screen.Z * _tanHalfFov, screen.Z);
        return ViewToWorld(view);
    }

    public Ray ScreenPointToRay(Vector2 screen)
    {
        if (Orthographic) return new Ray(ScreenToWorld(new Vector3(screen, NearClip)), Forward);
        var through = ScreenToWorld(new Vector3(screen, 1f));
        return new Ray(Position, Vector3.Normalize(through - Position));
    }

    /// <summary>True when a view depth lies between the clip planes.</summary>
    public bool IsDepthVisible(float depth) => depth >= NearClip && depth <= FarClip;

    /// <summary>Larger is farther: squared distance in perspective, view depth in orthographic mode.</summary>
    public float SortDistance(Vector3 world)
    {
        if (Orthographic) return Vector3.Dot(world - Position, Forward);
        return Vector3.DistanceSquared(world, Position);
    }
}
