/*
 * Keeps one quad in the drawable list while enabled and draws it at its object's projected
 * position. OnStart records the resting position, and OnUpdate then rebuilds the position from it
 * on each call, so a move made elsewhere after that is overwritten.
 */
using System.Numerics;
using Tideshot.Platform;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;

namespace Tideshot.Desktop.Sample;

/// <summary>A textured quad facing the camera at its object's position, bobbing on the swell.</summary>
internal sealed class SampleBillboard : Component, IWorldDrawable
{
    private Vector3 _home;
    private float _phase;

    public Texture? Texture { get; set; }

    public Vector2 Size { get; set; } = Vector2.One;

    public Color Tint { get; set; } = Color.White;

    public float BobHeight { get; set; } = 0.2f;

    public float BobSpeed { get; set; } = 1.5f;

    public string SortingLayerName { get; set; } = "Default";

    public int SortingOrder { get; set; }

    public Vector3 SortPosition => Transform.Position;

    public bool IsVisible => IsActiveAndEnabled;

    protected override void OnEnable() => World.Drawables.Add(this);

    protected override void OnDisable() => World.Drawables.Remove(this);

    protected override void OnStart()
    {
        _home = Transform.Position;
        // The phase comes from the resting X, so neighbours bob out of step: X of 0 and 2 start
        // 1.4 radians apart.
        _phase = _home.X * 0.7f;
    }

    protected override void OnUpdate()
    {
        float t = World.Time.Time * BobSpeed + _phase;
        Transform.Position = _home + new Vector3(0f, MathF.Sin(t) * BobHeight, 0f);
    }

    public void DrawWorld(DrawList list, Camera camera)
    {
        var c = camera.WorldToScreenPoint(Transform.Position);
        // Skips a centre at or before the near plane, before its edges are projected.
        if (c.Z <= camera.NearClip) return;
        var right = camera.WorldToScreenPoint(Transform.Position + camera.Transform.Right * (Size.X * 0.5f));
        var up = camera.WorldToScreenPoint(Transform.Position + camera.Transform.Up * (Size.Y * 0.5f));
        // Half extents are the screen distances from the centre to the projected right and top
        // edges, which makes the quad shrink with depth.
        float hw = MathF.Abs(right.X - c.X);
        float hh = MathF.Abs(up.Y - c.Y);
        list.AddRect(new Rect(c.X - hw, c.Y - hh, hw * 2f, hh * 2f), Tint, Texture);
    }
}
