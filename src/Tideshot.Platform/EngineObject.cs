using System.Numerics;
using Tideshot.Platform.Logging;

namespace Tideshot.Platform;

/// <summary>
/// Common base of objects and components: a name, a destroyed flag, and the static helpers that
/// components call unqualified (liveness, destroy, instantiate, scene-wide lookups).
/// </summary>
public abstract class EngineObject
{
    public abstract string Name { get; set; }

    /// <summary>True once destroyed; the C# object stays usable but counts as absent.</summary>
    public abstract bool IsDestroyed { get; }

    /// <summary>False for null and for destroyed objects and components.</summary>
    public static bool IsAlive(object? x) => x switch
    {
        null => false,
        EngineObject e => !e.IsDestroyed,
        _ => true,
    };

    public static void Destroy(EngineObject? obj)
    {
        switch (obj)
        {
            case null:
                return;
            case GameObject go:
                go.DestroyNow();
                break;
            case Component c:
                c.DestroySelf();
                break;
        }
    }

    public static void DontDestroyOnLoad(EngineObject? obj)
    {
        var go = obj switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => null,
        };
        if (go is null || go.IsDestroyed) return;
        go.World.Scenes.MoveToPersistent(go);
    }

    public static GameObject? Instantiate(string prefabName, Transform? parent = null)
    {
        var w = World.Current;
        var prefab = w.Prefabs.Find(prefabName);
        if (prefab is null)
        {
            Log.Error($"Instantiate : unknown prefab \"{prefabName}\".");
            return null;
        }
        return prefab.Instantiate(parent);
    }

    public static GameObject Instantiate(Prefab prefab, Transform? parent = null) => prefab.Instantiate(parent);

    public static GameObject Instantiate(Prefab prefab, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        prefab.Instantiate(position, rotation, parent);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        World.Current.Scenes.FindFirst<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        World.Current.Scenes.FindAll(list, includeInactive);
        return list;
    }

    public override string ToString() => Name;
}
