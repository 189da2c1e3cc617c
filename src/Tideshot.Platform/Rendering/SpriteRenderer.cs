using System.Numerics;
using Tideshot.Platform.Maths;

namespace Tideshot.Platform.Rendering;

/// <summary>
/// Draws a sprite as a camera-facing quad at its object's position, sized by the sprite's world size
/// times the object's scale and turned by the object's z rotation.
/// </summary>
public sealed class SpriteRenderer : Component, IWorldDrawable, IColorTarget, ISpriteTarget
{
    private SortingLayerRef _layer;

    public Sprite? Sprite { get; set; }

    /// <summary>Tint multiplied into the sprite's pixels.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the sprite about its pivot.</summary>
    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>The layer's name; a name missing from <see cref="SortingLayers"/> reads back as "Default".</summary>
    public string SortingLayerName
    {
        get => _layer.Name;
        set => _layer.Name = value;
    }

    /// <summary>Position of the layer in <see cref="SortingLayers"/>.</summary>
    public int SortingLayerIndex => _layer.Index;

    public int SortingOrder { get; set; }

    public Vector3 SortPosition => Transform.Position;

    public bool IsVisible => Sprite is not null && IsActiveAndEnabled;

    /// <summary>World-space box around the drawn quad as the object's full transform places it.</summary>
    public Bounds Bounds
    {
        get
        {
            var sprite = Sprite;
            var m = Transform.LocalToWorld;
            if (sprite is null) return new Bounds(m.Translation, Vector3.Zero);
            LocalEdges(sprite, Vector2.One, out float l, out float r, out float b, out float t);
            var c0 = Vector3.Transform(new Vector3(l, b, 0f), m);
            var c1 = Vector3.Transform(new Vector3(r, b, 0f), m);
            var c2 = Vector3.Transform(new Vector3(r, t, 0f), m);
            var c3 = Vector3.Transform(new Vector3(l, t, 0f), m);
            var min = Vector3.Min(Vector3.Min(c0, c1), Vector3.Min(c2, c3));
            var max = Vector3.Max(Vector3.Max(c0, c1), Vector3.Max(c2, c3));
            return Bounds.FromMinMax(min, max);
        }
    }

    protected override void OnEnable() => World.Drawables.Add(this);

    protected override void OnDisable() => World.Drawables.Remove(this);

    public void DrawWorld(DrawList list, Camera camera)
    {
        var sprite = Sprite;
        if (sprite is null) return;
        var t = Transform;
        var m = t.LocalToWorld;
        var scale = t.LossyScale;
        LocalEdges(sprite, new Vector2(scale.X, scale.Y), out float l, out float r, out float b, out float top);

        // Only the turn about the view axis shows on a camera-facing quad.
        var xAxis = Vector3.Transform(Vector3.UnitX, t.Rotation);
        float len = MathF.Sqrt(xAxis.X * xAxis.X + xAxis.Y * xAxis.Y);
        float cos = len < 1e-6f ? 1f : xAxis.X / len;
        float sin = len < 1e-6f ? 0f : xAxis.Y / len;

        var view = camera.View;
        BillboardQuad.Add(list, view, sprite.Texture, sprite.Uv, Color, m.Translation, l, r, b, top, cos, sin);
    }

    /// <summary>Edges around the pivot, uv-left edge first: mirroring swaps their signs.</summary>
    private void LocalEdges(Sprite sprite, Vector2 scale, out float left, out float right, out float bottom, out float top)
    {
        var size = sprite.WorldSize * scale;
        var pivot = sprite.Pivot;
        left = -pivot.X * size.X;
        right = (1f - pivot.X) * size.X;
        bottom = -pivot.Y * size.Y;
        top = (1f - pivot.Y) * size.Y;
        if (FlipX)
        {
            left = -left;
            right = -right;
        }
        if (FlipY)
        {
            bottom = -bottom;
            top = -top;
        }
    }
}
