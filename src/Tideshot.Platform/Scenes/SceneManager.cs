using Tideshot.Platform.Logging;

namespace Tideshot.Platform.Scenes;

/// <summary>Named scene builders, the active scene, the persistent scene, and end-of-frame swaps.</summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<GameObject> _pendingRemoval = new();
    private readonly List<Component> _pendingComponentRemoval = new();
    private readonly List<AsyncSceneLoad> _superseded = new();
    private string? _pendingLoad;
    private AsyncSceneLoad? _pendingAsync;
    private Scene? _underConstruction;

    internal SceneManager(World world)
    {
        _world = world;
        Persistent = new Scene(world, "DontDestroyOnLoad", persistent: true);
        ActiveScene = new Scene(world, "", persistent: false);
    }

    public Scene ActiveScene { get; private set; }

    public string ActiveSceneName => ActiveScene.Name;

    public Scene Persistent { get; }

    /// <summary>Raised after a new scene's objects are created and enabled, before their start hooks.</summary>
    public event Action<Scene>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    internal Scene SceneForNewObjects => _underConstruction ?? ActiveScene;

    /// <summary>A scene builder is running; what it makes comes alive only once it returns.</summary>
    internal bool IsBuilding => _underConstruction is not null;

    public bool IsSwapPending => _pendingLoad is not null || (_pendingAsync is not null && !_pendingAsync.IsDone);

    public void Register(string name, Action<Scene> build) => _builders[name] = build;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public IReadOnlyCollection<string> RegisteredNames => _builders.Keys;

    /// <summary>
    /// Swaps to the named scene at the end of the current frame. Of several requests (synchronous or not)
    /// made before a swap, the last one wins; see <see cref="LoadSceneAsync"/> for what becomes of a
    /// superseded asynchronous load.
    /// </summary>
    public void LoadScene(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            Log.Error($"SceneManager.LoadScene : scene \"{name}\" is not registered.");
            return;
        }
        Supersede();
        _pendingLoad = name;
    }

    /// <summary>
    /// Starts an asynchronous load, or returns null (logged) for an unknown scene. A later load request,
    /// synchronous or not, supersedes it even while its activation is held back: at the end of that frame
    /// it reports done (Progress 1, IsDone, Completed) so nothing waits on it forever, but its scene is
    /// never built.
    /// </summary>
    public AsyncSceneLoad? LoadSceneAsync(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            Log.Error($"SceneManager.LoadSceneAsync : scene \"{name}\" is not registered.");
            return null;
        }
        Supersede();
        _pendingAsync = new AsyncSceneLoad(name, _world.Time.FrameCount);
        return _pendingAsync;
    }

    private void Supersede()
    {
        if (_pendingAsync is { IsDone: false } op) _superseded.Add(op);
        _pendingAsync = null;
        _pendingLoad = null;
    }

    /// <summary>Builds and activates a scene at once; for hosts before the first frame.</summary>
    public void LoadSceneNow(string name)
    {
        if (!_builders.TryGetValue(name, out var build))
        {
            Log.Error($"SceneManager.LoadScene : scene \"{name}\" is not registered.");
            return;
        }
        Swap(name, build);
    }

    internal void ProcessPendingSwap()
    {
        SwapIfDue();
        // Ended after the swap, so their listeners see the scene that won.
        for (int i = 0; i < _superseded.Count; i++) _superseded[i].Finish();
        _superseded.Clear();
    }

    private void SwapIfDue()
    {
        if (_pendingLoad is not null)
        {
            var name = _pendingLoad;
            _pendingLoad = null;
            Swap(name, _builders[name]);
            return;
        }

        var op = _pendingAsync;
        if (op is null) return;
        if (op.IsDone)
        {
            _pendingAsync = null;
            return;
        }
        if (_world.Time.FrameCount > op.StartFrame && op.Progress < 0.9f) op.Progress = 0.9f;
        if (op.Progress >= 0.9f && op.AllowActivation)
        {
            _pendingAsync = null;
            Swap(op.SceneName, _builders[op.SceneName]);
            op.Finish();
        }
    }

    private void Swap(string name, Action<Scene> build)
    {
        var old = ActiveScene;
        UnloadScene(old);

        var scene = new Scene(_world, name, persistent: false);
        ActiveScene = scene;
        _underConstruction = scene;
        _world.ConstructionDepth++;
        try
        {
            build(scene);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"SceneManager : building scene \"{name}\"");
        }
        finally
        {
            _world.ConstructionDepth--;
            _underConstruction = null;
        }

        // Second phase: objects come alive one after another in scene order.
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) roots[i].MarkTreeLive();
        // A snapshot: a root kept across loads in its creation hook leaves this list mid-loop.
        var order = new List<GameObject>(roots);
        // Roots the builder itself kept across loads left the scene before coming alive.
        var kept = Persistent.Roots;
        for (int i = 0; i < kept.Count; i++)
        {
            var k = kept[i];
            if (k.Live || k.IsDestroyed) continue;
            k.MarkTreeLive();
            order.Add(k);
        }
        for (int i = 0; i < order.Count; i++)
        {
            var r = order[i];
            // An earlier hook may have moved it under an inactive parent.
            if (!r.IsDestroyed && r.ActiveInHierarchy) Lifecycle.ActivateTree(r);
        }

        Listeners.Raise(SceneLoaded, scene, "SceneManager.SceneLoaded");
    }

    private void UnloadScene(Scene scene)
    {
        if (scene.Roots.Count == 0 && scene.Name.Length == 0) return;
        DestroyRoots(scene);
        scene.IsLoaded = false;
        scene.Roots.Clear();
        Listeners.Raise(SceneUnloaded, scene, "SceneManager.SceneUnloaded");
        // Objects made by the notification's listeners landed in the outgoing scene, which no walk visits.
        DestroyRoots(scene);
        scene.Roots.Clear();
    }

    /// <summary>
    /// Destroys every root, including those that destroy hooks create on the way (they land in this
    /// scene, still the active one, and would otherwise outlive it unreachable, routines running).
    /// </summary>
    private static void DestroyRoots(Scene scene)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var r = roots[i];
            if (r.IsDestroyed) continue;
            r.DestroyNow();
            i = Lifecycle.Resume(roots, i, r);
        }
    }

    internal void MoveToPersistent(GameObject go)
    {
        if (go.Transform.Parent is not null) go.Transform.SetParent(null, true);
        if (ReferenceEquals(go.Scene, Persistent)) return;
        go.Scene?.Roots.Remove(go);
        Persistent.Roots.Add(go);
        go.SetSceneRecursive(Persistent);
    }

    /// <summary>Makes a root object a root of <paramref name="scene"/> (a pool's instances belong to the pool's scene).</summary>
    internal void MoveRootTo(GameObject go, Scene scene)
    {
        if (go.Transform.Parent is not null || ReferenceEquals(go.Scene, scene) || !scene.IsLoaded) return;
        go.Scene?.Roots.Remove(go);
        scene.Roots.Add(go);
        go.SetSceneRecursive(scene);
    }

    internal void QueueRemoval(GameObject go) => _pendingRemoval.Add(go);

    internal void QueueComponentRemoval(Component c) => _pendingComponentRemoval.Add(c);

    /// <summary>Destroyed objects leave their scene at the end of the frame.</summary>
    internal void FlushRemovals()
    {
        for (int i = 0; i < _pendingComponentRemoval.Count; i++)
        {
            var c = _pendingComponentRemoval[i];
            c.GameObject.RemoveComponent(c);
        }
        _pendingComponentRemoval.Clear();

        for (int i = 0; i < _pendingRemoval.Count; i++)
        {
            var go = _pendingRemoval[i];
            var parent = go.Transform.Parent;
            if (parent is not null) go.Transform.DetachFromParentList();
            else go.Scene?.Roots.Remove(go);
        }
        _pendingRemoval.Clear();
    }

    // ---- scene-wide lookups ------------------------------------------------------------------

    internal T? FindFirst<T>(bool includeInactive) where T : class
    {
        var hit = FindFirstIn<T>(ActiveScene, includeInactive);
        return hit ?? FindFirstIn<T>(Persistent, includeInactive);
    }

    private static T? FindFirstIn<T>(Scene scene, bool includeInactive) where T : class
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var hit = roots[i].GetComponentInChildren<T>(includeInactive);
            if (hit is not null) return hit;
        }
        return null;
    }

    internal void FindAll<T>(List<T> results, bool includeInactive) where T : class
    {
        Collect(ActiveScene, results, includeInactive);
        Collect(Persistent, results, includeInactive);
    }

    private static void Collect<T>(Scene scene, List<T> results, bool includeInactive) where T : class
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) GameObject.CollectInChildren(roots[i], results, includeInactive);
    }
}
