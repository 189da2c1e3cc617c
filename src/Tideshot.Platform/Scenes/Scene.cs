using Tideshot.Platform.Pooling;

namespace Tideshot.Platform.Scenes;

/// <summary>A loaded scene: its root objects in scene order, and its own object pool.</summary>
public sealed class Scene
{
    internal Scene(World world, string name, bool persistent)
    {
        Name = name;
        IsPersistent = persistent;
        Pool = new ObjectPool(world, this);
    }

    public string Name { get; }

    /// <summary>The scene of objects kept across loads.</summary>
    public bool IsPersistent { get; }

    public bool IsLoaded { get; internal set; } = true;

    public ObjectPool Pool { get; }

    internal List<GameObject> Roots { get; } = new();

    public int RootCount => Roots.Count;

    public GameObject GetRoot(int index) => Roots[index];

    /// <summary>First live root object with that name.</summary>
    public GameObject? FindRoot(string name)
    {
        foreach (var r in Roots)
            if (!r.IsDestroyed && r.Name == name) return r;
        return null;
    }
}
