using System.Numerics;
using Tideshot.Platform.Maths;

namespace Tideshot.Platform.UI;

/// <summary>
/// A transform placed inside its parent's rectangle: anchors (0..1 of the parent rect), a pivot (0..1 of
/// its own rect), the pivot's offset from the anchor point and the size beyond the anchors' span.
/// The local position is kept in step with these, so everything built on <see cref="Transform"/>
/// (world position, reparenting, tweens of position) keeps working on UI objects.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchored;
    private bool _applying;

    public RectTransform(GameObject owner) : base(owner)
    {
    }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set { if (_anchorMin != value) { _anchorMin = value; Reapply(); } }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set { if (_anchorMax != value) { _anchorMax = value; Reapply(); } }
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set { if (_pivot != value) { _pivot = value; Reapply(); } }
    }

    /// <summary>Size beyond the anchors' span (the plain size when both anchors coincide).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set { if (_sizeDelta != value) { _sizeDelta = value; Reapply(); } }
    }

    /// <summary>The pivot's offset from the anchor reference point, in parent units.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchored;
        set { if (_anchored != value) { _anchored = value; ApplyPosition(); } }
    }

    public Vector3 AnchoredPosition3D
    {
        get => new(_anchored.X, _anchored.Y, LocalPosition.Z);
        set
        {
            _anchored = new Vector2(value.X, value.Y);
            SetLocalPositionQuietly(new Vector3(AnchorReference() + _anchored, value.Z));
        }
    }

    /// <summary>This rectangle in its own local space (origin at the pivot).</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 Size => (_anchorMax - _anchorMin) * ParentSize() + _sizeDelta;

    /// <summary>Sets the size along one axis, keeping the anchors (so the other axis is untouched).</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var span = (_anchorMax - _anchorMin) * ParentSize();
        var sd = _sizeDelta;
        if (axis == RectAxis.Horizontal) sd.X = size - span.X;
        else sd.Y = size - span.Y;
        SizeDelta = sd;
    }

    /// <summary>World-space corners in the order bottom-left, bottom-right, top-right, top-left.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Needs room for four corners.", nameof(corners));
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0f), m);
    }

    /// <summary>The parent's rectangle in the parent's local space; empty at the origin for non-rect parents.</summary>
    internal Rect ParentRect() => Parent is RectTransform p ? p.Rect : default;

    private Vector2 ParentSize() => Parent is RectTransform p ? p.Size : Vector2.Zero;

    /// <summary>Where the pivot sits in the parent's space when the anchored position is zero.</summary>
    private Vector2 AnchorReference()
    {
        var pr = ParentRect();
        var a = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return new Vector2(pr.X + a.X * pr.Width, pr.Y + a.Y * pr.Height);
    }

    private void ApplyPosition()
    {
        var z = LocalPosition.Z;
        SetLocalPositionQuietly(new Vector3(AnchorReference() + _anchored, z));
    }

    private void SetLocalPositionQuietly(Vector3 local)
    {
        _applying = true;
        try { LocalPosition = local; }
        finally { _applying = false; }
    }

    /// <summary>Anchors, pivot or size changed: place this rect again, then its children.</summary>
    private void Reapply()
    {
        ApplyPosition();
        NotifyChildren();
    }

    private void NotifyChildren()
    {
        var kids = ChildList;
        for (int i = 0; i < kids.Count; i++)
            if (kids[i] is RectTransform child) child.Reapply();
    }

    protected override void OnChanged()
    {
        // Someone moved the transform directly (a world-position tween, a reparent): the anchored
        // position follows, so the placement survives the next size change of the parent.
        if (_applying) return;
        var local = LocalPosition;
        _anchored = new Vector2(local.X, local.Y) - AnchorReference();
    }

    protected override void OnParentChanged(bool worldPositionStays)
    {
        if (worldPositionStays)
        {
            var local = LocalPosition;
            _anchored = new Vector2(local.X, local.Y) - AnchorReference();
            NotifyChildren();
        }
        else
        {
            Reapply();
        }
    }
}
