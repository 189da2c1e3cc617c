using Tideshot.Platform;

namespace Quorvex.Sonira;

/// <summary>
/// Every source ever made, under one root kept across scene loads. A source is free while its object
/// is inactive (killed); the pool has no limit and makes nothing in advance.
/// </summary>
public static class SoniraPool
{
    private static readonly List<SoniraSource> _pool = new();
    private static Transform? _poolParent;

    public static Transform? Root => RootAlive ? _poolParent : null;

    internal static IReadOnlyList<SoniraSource> Sources => _pool;

    private static bool RootAlive =>
        _poolParent is not null
        && !_poolParent.GameObject.IsDestroyed
        && World.HasCurrent
        && ReferenceEquals(_poolParent.GameObject.World, World.Current);

    public static void Initialize()
    {
        if (RootAlive) return;
        var root = new GameObject("SoniraPool");
        EngineObject.DontDestroyOnLoad(root);
        _poolParent = root.Transform;
    }

    /// <summary>An active source in its reset state, never none.</summary>
    public static SoniraSource GetSource()
    {
        if (!RootAlive) Initialize();
        var world = World.Current;
        SoniraSource? chosen = null;
        for (int i = 0; i < _pool.Count; i++)
        {
            var s = _pool[i];
            var go = s.GameObject;
            if (go.IsDestroyed || s.IsDestroyed || !ReferenceEquals(go.World, world)) continue;
            if (!go.ActiveSelf)
            {
                chosen = s;
                break;
            }
        }
        chosen ??= CreateNewSource();
        chosen.GameObject.SetActive(true);
        return chosen;
    }

    public static SoniraSource CreateNewSource()
    {
        if (!RootAlive) Initialize();
        var go = new GameObject("SoniraSource", _poolParent);
        SoniraSource.AddVoice(go);
        var source = go.AddComponent<SoniraSource>();
        _pool.Add(source);
        return source;
    }

    /// <summary>Destroys the root with every source under it and forgets them.</summary>
    internal static void ResetState()
    {
        var root = _poolParent;
        _poolParent = null;
        if (root is not null && !root.GameObject.IsDestroyed)
        {
            try { EngineObject.Destroy(root.GameObject); }
            catch (Exception) { /* a world torn down mid-frame must not break the next test's start */ }
        }
        _pool.Clear();
    }
}
