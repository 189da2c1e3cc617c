using System.Numerics;
using Tideshot.Platform.Logging;

namespace Tideshot.Platform;

/// <summary>
/// A named factory for an object tree with its fields set. Instantiating builds the tree without
/// running hooks, places it, then activates it so the caller can configure the instance at once.
/// </summary>
public sealed class Prefab
{
    private readonly Func<GameObject> _build;

    public Prefab(string name, Func<GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    public GameObject Instantiate(Transform? parent = null, bool worldPositionStays = false)
    {
        var root = Build();
        if (parent is not null) root.Transform.SetParent(parent, worldPositionStays);
        Activate(root);
        return root;
    }

    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var root = Build();
        if (parent is not null) root.Transform.SetParent(parent, false);
        root.Transform.Position = position;
        root.Transform.Rotation = rotation;
        Activate(root);
        return root;
    }

    /// <summary>Builds the tree without activating it.</summary>
    internal GameObject Build()
    {
        var world = World.Current;
        world.ConstructionDepth++;
        GameObject root;
        try
        {
            root = _build();
            root.Name = Name;
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Prefab \"{Name}\"");
            root = new GameObject(Name);
        }
        finally
        {
            world.ConstructionDepth--;
        }
        return root;
    }

    internal static void Activate(GameObject root)
    {
        // Made by a scene builder: the scene's own second phase brings it to life in scene order.
        if (root.World.Scenes.IsBuilding) return;
        root.MarkTreeLive();
        if (root.ActiveInHierarchy) Lifecycle.ActivateTree(root);
    }
}
