/*
 * Models a scene node that owns its components and decides when their hooks may run. Construction
 * picks the scene and registers parentless objects as roots. SetActive, AddComponent and
 * reparenting compare liveness and effective activity, then hand the hook order to Lifecycle,
 * which calls back through ComponentList, Live and MarkDestroyed. Destruction sets a flag and runs
 * hooks first, then queues the object for removal from its scene, so lookups here test the flag or
 * skip destroyed components.
 */
using Tideshot.Platform.Logging;
using Tideshot.Platform.Scenes;

namespace Tideshot.Platform;

/// <summary>
/// A node of the scene: name, active flag, transform, layer and components. Hooks run only once the
/// object is "live" (its scene or prefab has finished construction) and active in the hierarchy.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _destroyed;
    private string _name;
    private int _layer;

    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(name, parent, static go => new Transform(go))
    {
    }

    /// <summary>Creates an object whose transform is made by <paramref name="makeTransform"/> (rect transforms).</summary>
    public GameObject(string name, Transform? parent, Func<GameObject, Transform> makeTransform)
    {
        // Name and World are assigned before makeTransform receives this half-built object; Live
        // and Scene are not yet set when that callback runs.
        _name = name;
        World = World.Current;
        Transform = makeTransform(this);
        // While a scene or prefab is being built the depth is non-zero, so the object starts
        // non-live and its components get no hooks until its tree is activated or marked live.
        Live = World.ConstructionDepth == 0;
        if (parent is not null)
        {
            Scene = parent.GameObject.Scene;
            Transform.AttachInitial(parent);
        }
        else
        {
            Scene = World.Scenes.SceneForNewObjects;
            // Only parentless objects go into Roots; a child is reached through its parent's
            // transform.
            Scene?.Roots.Add(this);
        }
    }

    public World World { get; }

    public override string Name
    {
        get => _name;
        set => _name = value;
    }

    public override bool IsDestroyed => _destroyed;

    public Transform Transform { get; }

    public Scene? Scene { get; private set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer, 0..31, used by raycast masks.</summary>
    public int Layer
    {
        get => _layer;
        // Out-of-range values are clamped without an error: 40 becomes 31 and -1 becomes 0.
        set => _layer = Math.Clamp(value, 0, 31);
    }

    /// <summary>True once construction of the owning scene or prefab instance has finished.</summary>
    internal bool Live { get; set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// Recomputed on each read by walking up to the root, so the cost grows with depth; one
    /// inactive ancestor makes the result false.
    /// </summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject._activeSelf) return false;
            return true;
        }
    }

    internal List<Component> ComponentList => _components;

    public int ComponentCount => _components.Count;

    /// <summary>
    /// Hooks run only when the effective state changes. Under an inactive parent the flag is merely
    /// stored, and it takes effect when that parent is activated.
    /// </summary>
    public void SetActive(bool value)
    {
        if (_destroyed || _activeSelf == value) return;
        bool parentActive = Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy;
        // The flag must change before Lifecycle runs, because both tree walks read
        // ActiveInHierarchy and return early if it disagrees with the pass.
        _activeSelf = value;
        if (!parentActive || !Live) return;
        if (value) Lifecycle.ActivateTree(this);
        else Lifecycle.DeactivateTree(this, selfAlreadyInactive: true);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    /// <summary>Adds an already constructed component (for types with constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        AttachComponent(component);
        return component;
    }

    /// <summary>
    /// On a destroyed object this logs an error but still binds and stores the component, so
    /// callers get a non-null result whose hooks are not run here. Otherwise the component is added
    /// to the list before its hooks run, so its own create hook can already find it with
    /// GetComponent.
    /// </summary>
    private void AttachComponent(Component c)
    {
        if (_destroyed)
        {
            Log.Error($"GameObject.AddComponent : \"{_name}\" is destroyed.");
        }
        c.Bind(this);
        _components.Add(c);
        if (!_destroyed && Live && ActiveInHierarchy) Lifecycle.ActivateComponent(c);
    }

    /// <summary>
    /// Only edits the list; no disable or destroy hook runs from here.
    /// </summary>
    internal void RemoveComponent(Component c) => _components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (!c.IsDestroyed && c is T t) return t;
        return null;
    }

    /// <summary>
    /// On false the out value is null even though its type is not marked nullable.
    /// </summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Appends to results without clearing, which lets CollectInChildren gather a whole tree into
    /// one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (!c.IsDestroyed && c is T t) results.Add(t);
    }

    public List<T> GetComponents<T>() where T : class
    {
        var l = new List<T>();
        GetComponents(l);
        return l;
    }

    /// <summary>First match on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Ancestors are checked once here; the recursion then needs only each object's own flag,
        // since everything above it is known to be active.
        if (_destroyed || (!includeInactive && !ActiveInHierarchy)) return null;
        return FindInChildren<T>(this, includeInactive);
    }

    private static T? FindInChildren<T>(GameObject go, bool includeInactive) where T : class
    {
        if (go._destroyed || (!includeInactive && !go._activeSelf)) return null;
        var own = go.GetComponent<T>();
        if (own is not null) return own;
        var kids = go.Transform.ChildList;
        for (int i = 0; i < kids.Count; i++)
        {
            var hit = FindInChildren<T>(kids[i].GameObject, includeInactive);
            if (hit is not null) return hit;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (_destroyed || (!includeInactive && !ActiveInHierarchy)) return;
        CollectInChildren(this, results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var l = new List<T>();
        GetComponentsInChildren(l, includeInactive);
        return l;
    }

    internal static void CollectInChildren<T>(GameObject go, List<T> results, bool includeInactive) where T : class
    {
        if (go._destroyed || (!includeInactive && !go._activeSelf)) return;
        go.GetComponents(results);
        var kids = go.Transform.ChildList;
        for (int i = 0; i < kids.Count; i++) CollectInChildren(kids[i].GameObject, results, includeInactive);
    }

    /// <summary>First match on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        // Unsuitable objects are skipped rather than ending the walk, so a search from an inactive
        // child can still find a component on its active parent.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            if (go._destroyed) continue;
            if (!includeInactive && !go.ActiveInHierarchy) continue;
            var c = go.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>
    /// Updates the Scene reference through the subtree, inactive branches included; the Roots lists
    /// are left to the caller.
    /// </summary>
    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        var kids = Transform.ChildList;
        for (int i = 0; i < kids.Count; i++) kids[i].GameObject.SetSceneRecursive(scene);
    }

    /// <summary>
    /// Marks this object and all its descendants live. Inactive branches become live too, so that
    /// activating them later runs their hooks.
    /// </summary>
    internal void MarkTreeLive()
    {
        Live = true;
        var kids = Transform.ChildList;
        for (int i = 0; i < kids.Count; i++) kids[i].GameObject.MarkTreeLive();
    }

    /// <summary>
    /// The caller passes the effective activity it read before the hierarchy change. Moving an
    /// active object from an active parent to an inactive one gives true then false, and so
    /// deactivates the tree; equal values run no hooks.
    /// </summary>
    internal void OnHierarchyActivityMaybeChanged(bool wasActive)
    {
        if (_destroyed || !Live) return;
        bool now = ActiveInHierarchy;
        if (now == wasActive) return;
        if (now) Lifecycle.ActivateTree(this);
        else Lifecycle.DeactivateTree(this, selfAlreadyInactive: false);
    }

    internal void DestroyNow()
    {
        // MarkTree sets this flag before any hook runs, so a destroy call made from inside a hook
        // returns here instead of running the hooks twice.
        if (_destroyed) return;
        Lifecycle.DestroyTree(this);
        World.Scenes.QueueRemoval(this);
    }

    internal void MarkDestroyed() => _destroyed = true;
}
