/*
 * Places an object in a tree: only the local position, rotation and scale are stored, and world
 * values are worked out by walking up the Parent links on each read. World setters convert back
 * through the parent and end in the local setters, which call OnChanged on this transform alone.
 * Parent and the parent's child list must agree, while parentless objects are ordered in their
 * scene's Roots instead. SetParent moves an object between those lists, and AttachInitial and
 * DetachFromParentList handle the two ends of its life.
 */
using System.Numerics;
using Tideshot.Platform.Maths;

namespace Tideshot.Platform;

/// <summary>Position, rotation and scale of an object relative to its parent, and the hierarchy links.</summary>
public class Transform
{
    /// <summary>
    /// List order is sibling order.
    /// </summary>
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    /// <summary>
    /// A default quaternion is all zeros, not a rotation, and a default scale would collapse the
    /// object, so both start at their neutral values.
    /// </summary>
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    internal Transform(GameObject owner)
    {
        GameObject = owner;
    }

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => _children.Count;

    internal List<Transform> ChildList => _children;

    public Transform GetChild(int index) => _children[index];

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null) t = t.Parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; OnChanged(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = value; OnChanged(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; OnChanged(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Mathx.ToEuler(_localRotation);
        set => LocalRotation = Mathx.Euler(value);
    }

    /// <summary>
    /// With row vectors the leftmost factor acts first: scale, then rotate, then move, so the
    /// translation is neither scaled nor turned by this object's own values.
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    /// <summary>Local-to-world matrix (row vectors: p_world = p_local * M).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            var m = LocalMatrix;
            var p = Parent;
            while (p is not null)
            {
                // Each ancestor goes on the right because its matrix acts after those below it.
                m *= p.LocalMatrix;
                p = p.Parent;
            }
            return m;
        }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            Matrix4x4.Invert(LocalToWorld, out var inv);
            return inv;
        }
    }

    public Vector3 Position
    {
        // The object's own rotation and scale do not affect where its origin lies, so only the
        // parent's matrix is applied.
        get => Parent is null ? _localPosition : Vector3.Transform(_localPosition, Parent.LocalToWorld);
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get
        {
            var r = _localRotation;
            var p = Parent;
            while (p is not null)
            {
                // Quaternion products apply the right factor first, the reverse of the matrix
                // order above, so the parent goes on the left.
                r = p._localRotation * r;
                p = p.Parent;
            }
            return r;
        }
        // Solves parent * local = value for local; normalizing keeps rounding errors from building
        // up over repeated sets.
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    public Vector3 EulerAngles
    {
        get => Mathx.ToEuler(Rotation);
        set => Rotation = Mathx.Euler(value);
    }

    /// <summary>
    /// Multiplies per axis and ignores rotations between levels: local 2 under a parent of 3 gives
    /// 6. It is exact only when no rotated child sits under an unevenly scaled ancestor.
    /// </summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = _localScale;
            var p = Parent;
            while (p is not null)
            {
                s *= p._localScale;
                p = p.Parent;
            }
            return s;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>
    /// Rotation only, so the length of the vector is kept whatever the scale.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>
    /// The delta is in world axes, not the object's own.
    /// </summary>
    public void Translate(Vector3 delta) => Position += delta;

    public int SiblingIndex
    {
        get
        {
            if (Parent is not null) return Parent._children.IndexOf(this);
            return GameObject.Scene?.Roots.IndexOf(GameObject) ?? 0;
        }
    }

    public void SetSiblingIndex(int index)
    {
        var list = Parent is not null ? null : GameObject.Scene?.Roots;
        if (Parent is not null)
        {
            var kids = Parent._children;
            kids.Remove(this);
            // Clamped after the removal, so Count is the end position: with three children,
            // int.MaxValue becomes 2, the last place.
            kids.Insert(Math.Clamp(index, 0, kids.Count), this);
        }
        else if (list is not null)
        {
            list.Remove(GameObject);
            list.Insert(Math.Clamp(index, 0, list.Count), GameObject);
        }
        OnChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Direct child with that name (destroyed children are skipped), or null.</summary>
    public Transform? Find(string name)
    {
        foreach (var c in _children)
            if (!c.GameObject.IsDestroyed && c.GameObject.Name == name) return c;
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as its own child; SetParent relies on that to
        // refuse itself as parent.
        for (var t = this; t is not null; t = t.Parent)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(parent, Parent)) return;
        // Refuses a parent from its own subtree, since a cycle would make the walks up the Parent
        // links endless.
        if (parent is not null && parent.IsChildOf(this)) return;
        if (parent is not null && parent.GameObject.IsDestroyed && !GameObject.IsDestroyed)
        {
            // Under a destroyed parent the object would leave its scene with it yet never be destroyed.
            Logging.Log.Error($"Transform.SetParent : \"{parent.GameObject.Name}\" is destroyed; \"{GameObject.Name}\" keeps its parent.");
            return;
        }
        bool wasActive = GameObject.ActiveInHierarchy;
        if (worldPositionStays)
        {
            // World values must be read before Reattach, because they are computed through the old
            // parent; the setters afterwards convert them through the new one.
            var pos = Position;
            var rot = Rotation;
            var scale = LossyScale;
            Reattach(parent);
            Position = pos;
            Rotation = rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            // Written to the field directly, as OnChanged follows below. World scale 6 under a
            // parent of 2 gives local 3.
            _localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
            OnParentChanged(true);
        }
        else
        {
            Reattach(parent);
            OnParentChanged(false);
        }
        OnChanged();
        // Enable and disable hooks see the object where it ends up, not half-way through the move.
        GameObject.OnHierarchyActivityMaybeChanged(wasActive);
    }

    /// <summary>
    /// A parent axis of zero cannot be divided out, so the world scale is kept as the local one.
    /// </summary>
    private static float Div(float a, float b) => b == 0f ? a : a / b;

    private void Reattach(Transform? parent)
    {
        // Read before any link changes, so a root leaves the right Roots list and an unparented
        // object joins the end of that same scene's list.
        var oldScene = GameObject.Scene;
        if (Parent is not null) Parent._children.Remove(this);
        else oldScene?.Roots.Remove(GameObject);

        Parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
            var newScene = parent.GameObject.Scene;
            if (!ReferenceEquals(newScene, oldScene)) GameObject.SetSceneRecursive(newScene);
        }
        else
        {
            oldScene?.Roots.Add(GameObject);
        }
    }

    /// <summary>Hook for rect transforms, which keep their on-screen placement when reparented.</summary>
    protected virtual void OnParentChanged(bool worldPositionStays)
    {
    }

    /// <summary>Called whenever this transform's placement changes.</summary>
    protected virtual void OnChanged()
    {
    }

    /// <summary>
    /// Links an object that is in no child list yet: nothing is removed, and neither the scene nor
    /// its Roots is touched.
    /// </summary>
    internal void AttachInitial(Transform? parent)
    {
        Parent = parent;
        parent?._children.Add(this);
        if (parent is not null) OnParentChanged(false);
    }

    /// <summary>
    /// Parent stays set, so world values can still be read through it; Roots is left to the caller.
    /// </summary>
    internal void DetachFromParentList()
    {
        if (Parent is not null)
        {
            Parent._children.Remove(this);
        }
    }
}
