using Tideshot.Platform.Logging;

namespace Tideshot.Platform;

/// <summary>The hook-ordering rules for activation, deactivation and destruction.</summary>
internal static class Lifecycle
{
    public static void ActivateTree(GameObject go)
    {
        if (go.IsDestroyed || !go.ActiveSelf) return;
        go.Live = true;
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            ActivateComponent(comps[i]);
            if (go.IsDestroyed || !go.ActiveInHierarchy) return;
        }

        var kids = go.Transform.ChildList;
        for (int i = 0; i < kids.Count; i++)
        {
            ActivateTree(kids[i].GameObject);
            if (go.IsDestroyed || !go.ActiveInHierarchy) return;
        }
    }

    public static void ActivateComponent(Component c)
    {
        if (c.IsDestroyed) return;
        var go = c.GameObject;
        if (!c.Created)
        {
            c.Created = true;
            try { c.RunCreate(); }
            catch (Exception e) { Log.Exception(e, c.GetType().Name + ".OnCreate"); }
            if (c.IsDestroyed || !go.ActiveInHierarchy) return;
        }

        if (c.Enabled && !c.EnableHookActive)
        {
            c.EnableHookActive = true;
            try { c.RunEnable(); }
            catch (Exception e) { Log.Exception(e, c.GetType().Name + ".OnEnable"); }
            if (!c.Started && !c.StartQueued && !c.IsDestroyed && c.EnableHookActive)
            {
                c.StartQueued = true;
                go.World.QueueStart(c);
            }
        }
    }

    public static void DisableComponent(Component c)
    {
        if (!c.EnableHookActive) return;
        c.EnableHookActive = false;
        try { c.RunDisable(); }
        catch (Exception e) { Log.Exception(e, c.GetType().Name + ".OnDisable"); }
    }

    public static void DeactivateTree(GameObject go, bool selfAlreadyInactive)
    {
        if (go.IsDestroyed || !go.Live) return;
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            DisableComponent(c);
            go.World.Routines.StopAll(c);
        }

        var kids = go.Transform.ChildList;
        for (int i = 0; i < kids.Count; i++)
        {
            var child = kids[i].GameObject;
            if (child.ActiveSelf) DeactivateTree(child, false);
        }
    }

    public static void DestroyTree(GameObject go)
    {
        MarkTree(go);
        RunDestroyHooks(go);
    }

    private static void MarkTree(GameObject go)
    {
        go.MarkDestroyed();
        var kids = go.Transform.ChildList;
        for (int i = 0; i < kids.Count; i++) MarkTree(kids[i].GameObject);
    }

    private static void RunDestroyHooks(GameObject go)
    {
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            DisableComponent(c);
            go.World.Routines.StopAll(c);
        }
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Created) continue;
            c.Created = false;
            try { c.RunDestroy(); }
            catch (Exception e) { Log.Exception(e, c.GetType().Name + ".OnDestroy"); }
        }

        var kids = go.Transform.ChildList;
        for (int i = 0; i < kids.Count; i++) RunDestroyHooks(kids[i].GameObject);
    }

    public static void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        c.MarkDestroyed();
        DisableComponent(c);
        c.GameObject.World.Routines.StopAll(c);
        if (c.Created)
        {
            c.Created = false;
            try { c.RunDestroy(); }
            catch (Exception e) { Log.Exception(e, c.GetType().Name + ".OnDestroy"); }
        }
    }
}
