using System.Numerics;

namespace Tideshot.Platform.Pooling;

/// <summary>The active scene's pool, for game code that spawns without holding a pool reference.</summary>
public static class Pool
{
    private static ObjectPool Active => World.Current.Scenes.ActiveScene.Pool;

    public static GameObject Spawn(Prefab prefab, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Active.Spawn(prefab, position, rotation, parent);

    public static GameObject Spawn(Prefab prefab, Transform parent, SpawnPlacement placement = SpawnPlacement.AtParent) =>
        Active.Spawn(prefab, parent, placement);

    /// <summary>Despawns through whichever loaded scene's pool spawned the object.</summary>
    public static void Despawn(GameObject? go)
    {
        if (go is null) return;
        var w = World.Current;
        w.Scenes.ActiveScene.Pool.Despawn(go);
        w.Scenes.Persistent.Pool.Despawn(go);
    }
}
