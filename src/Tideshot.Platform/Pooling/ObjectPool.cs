/*
 * Hands out prefab instances, taking a previously despawned one when it can and building one
 * otherwise. Both Spawn overloads parent and place the object first, then pass it to Finish, which
 * records it and switches it on. Despawn reverses this: it strikes the object off the spawned set,
 * deactivates it and pushes it on its prefab's free stack. The owner map remembers which prefab,
 * and so which stack, an instance returns to.
 */
using System.Numerics;
using Tideshot.Platform.Scenes;

namespace Tideshot.Platform.Pooling;

/// <summary>
/// Reuses prefab instances within one scene. Spawning enables at once (enable hooks run again for a
/// reused instance, which keeps its fields from its last use); despawning deactivates and is idempotent.
/// </summary>
public sealed class ObjectPool
{
    private readonly World _world;
    private readonly Scene _scene;
    /// <summary>
    /// Stacks are keyed by the Prefab object, not its name, and the most recently despawned
    /// instance is reused first.
    /// </summary>
    private readonly Dictionary<Prefab, Stack<GameObject>> _free = new();
    private readonly Dictionary<GameObject, Prefab> _owner = new();
    private readonly HashSet<GameObject> _spawned = new();

    internal ObjectPool(World world, Scene scene)
    {
        _world = world;
        _scene = scene;
    }

    public int SpawnedCount => _spawned.Count;

    public bool IsSpawned(GameObject go) => _spawned.Contains(go);

    public GameObject Spawn(Prefab prefab, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var go = TakeFree(prefab);
        bool fresh = go is null;
        go ??= prefab.Build();
        if (parent is not null) go.Transform.SetParent(parent, false);
        else if (go.Transform.Parent is not null) go.Transform.SetParent(null, false);
        // Built in the active scene, or left in a parent's scene at its last use: it belongs to this pool's.
        if (parent is null) _world.Scenes.MoveRootTo(go, _scene);
        // World placement comes after parenting, because changing the parent afterwards with local
        // values kept would move the object. It also precedes Finish, so enable hooks see the
        // final position.
        go.Transform.Position = position;
        go.Transform.Rotation = rotation;
        return Finish(prefab, go, fresh);
    }

    public GameObject Spawn(Prefab prefab, Transform parent, SpawnPlacement placement = SpawnPlacement.AtParent)
    {
        var go = TakeFree(prefab);
        bool fresh = go is null;
        go ??= prefab.Build();
        // Read before parenting so that KeepLocal can write the same local values back under the
        // new parent.
        var localPos = go.Transform.LocalPosition;
        var localRot = go.Transform.LocalRotation;
        go.Transform.SetParent(parent, false);
        switch (placement)
        {
            case SpawnPlacement.AtParent:
                go.Transform.Position = parent.Position;
                break;
            case SpawnPlacement.LocalZero:
                go.Transform.LocalPosition = Vector3.Zero;
                go.Transform.LocalRotation = Quaternion.Identity;
                break;
            case SpawnPlacement.KeepLocal:
                go.Transform.LocalPosition = localPos;
                go.Transform.LocalRotation = localRot;
                break;
        }
        return Finish(prefab, go, fresh);
    }

    private GameObject Finish(Prefab prefab, GameObject go, bool fresh)
    {
        _owner[go] = prefab;
        _spawned.Add(go);
        // A fresh tree must still be marked live, which Prefab.Activate does, or leaves to the
        // scene while one is being built. A reused instance was only switched off by Despawn.
        if (fresh)
        {
            Prefab.Activate(go);
        }
        else
        {
            go.SetActive(true);
        }
        return go;
    }

    private GameObject? TakeFree(Prefab prefab)
    {
        if (!_free.TryGetValue(prefab, out var stack)) return null;
        while (stack.Count > 0)
        {
            // Instances destroyed while waiting on the stack are discarded here, along with their
            // owner entry, until a usable one turns up.
            var go = stack.Pop();
            if (!go.IsDestroyed) return go;
            _owner.Remove(go);
        }
        return null;
    }

    /// <summary>Deactivates a spawned instance and keeps it for reuse; children stay attached.</summary>
    public void Despawn(GameObject? go)
    {
        // Leaving the spawned set first makes a nested Despawn from a disable hook return here, so
        // the object cannot be pushed twice. A pool that did not spawn the object also stops here,
        // which lets Pool.Despawn try several pools.
        if (go is null || go.IsDestroyed || !_spawned.Remove(go)) return;
        go.SetActive(false);
        if (!_owner.TryGetValue(go, out var prefab)) return;
        if (!_free.TryGetValue(prefab, out var stack))
        {
            stack = new Stack<GameObject>();
            _free[prefab] = stack;
        }
        // Pushed only after deactivation, so a hook that spawns meanwhile cannot be given this
        // same object.
        stack.Push(go);
    }

    internal Scene Scene => _scene;

    internal World World => _world;
}
