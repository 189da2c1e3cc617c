namespace Tideshot.Platform;

/// <summary>Prefabs by name, for templates that catalogs and scenes refer to as strings.</summary>
public sealed class PrefabRegistry
{
    private readonly Dictionary<string, Prefab> _byName = new(StringComparer.Ordinal);

    public Prefab Register(Prefab prefab)
    {
        _byName[prefab.Name] = prefab;
        return prefab;
    }

    public Prefab Register(string name, Func<GameObject> build) => Register(new Prefab(name, build));

    public Prefab? Find(string name) => _byName.TryGetValue(name, out var p) ? p : null;

    public bool Contains(string name) => _byName.ContainsKey(name);
}
