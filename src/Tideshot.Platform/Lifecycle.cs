/*
 * Runs component hooks over object trees, parents before children, and logs a hook's exception so
 * that the walk goes on. Hooks may change the tree while it is being walked, so loops re-read
 * counts, recheck state after each call and use Resume to find their place again. The Created,
 * EnableHookActive and StartQueued flags are set or cleared before the matching call, which keeps
 * re-entrant calls from repeating a hook.
 */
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
            // A hook may have switched the object off or destroyed it; components not yet reached
            // stay uncreated, and a later activation picks them up.
            if (go.IsDestroyed || !go.ActiveInHierarchy) return;
        }

        var kids = go.Transform.ChildList;
        for (int i = 0; i < kids.Count; i++)
        {
            var child = kids[i];
            ActivateTree(child.GameObject);
            if (go.IsDestroyed || !go.ActiveInHierarchy) return;
            i = Resume(kids, i, child);
        }
    }

    /// <summary>
    /// The index to continue a walk from after visiting <paramref name="visited"/> at <paramref name="i"/>:
    /// a hook may have moved it or an earlier sibling out of the list, which would otherwise skip the next one.
    /// </summary>
    internal static int Resume<T>(List<T> list, int i, T visited) where T : class
    {
        // With [A, B, C] and B visited at 1: if A leaves, B is found at 0 and the caller's
        // increment lands on C at 1. If B leaves, the result is also 0, and C is again next.
        if (i < list.Count && ReferenceEquals(list[i], visited)) return i;
        int j = list.IndexOf(visited);
        return j >= 0 && j < i ? j : i - 1;
    }

    public static void ActivateComponent(Component c)
    {
        if (c.IsDestroyed) return;
        var go = c.GameObject;
        if (!c.Created)
        {
            // Set before the hook, so a nested activation cannot create the component twice; a
            // hook that throws still counts as created.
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
            // The enable hook may have disabled or destroyed the component, in which case no start
            // is queued.
            if (!c.Started && !c.StartQueued && !c.IsDestroyed && c.EnableHookActive)
            {
                c.StartQueued = true;
                go.World.QueueStart(c);
            }
        }
    }

    public static void DisableComponent(Component c)
    {
        // Disable hooks pair with enable hooks: a component whose enable never ran, or was already
        // undone, is skipped.
        if (!c.EnableHookActive) return;
        c.EnableHookActive = false;
        try { c.RunDisable(); }
        catch (Exception e) { Log.Exception(e, c.GetType().Name + ".OnDisable"); }
    }

    public static void DeactivateTree(GameObject go, bool selfAlreadyInactive)
    {
        // A hook that reactivated the object has already re-enabled what this pass disabled; going on
        // would leave components disabled on an active object.
        if (go.IsDestroyed || !go.Live || go.ActiveInHierarchy) return;
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            DisableComponent(c);
            go.World.Routines.StopAll(c);
            if (go.IsDestroyed || go.ActiveInHierarchy) return;
        }

        var kids = go.Transform.ChildList;
        for (int i = 0; i < kids.Count; i++)
        {
            var child = kids[i];
            // A child that is inactive by itself was not active in the hierarchy before this pass,
            // so its branch needs no hooks.
            if (child.GameObject.ActiveSelf) DeactivateTree(child.GameObject, false);
            if (go.IsDestroyed || go.ActiveInHierarchy) return;
            i = Resume(kids, i, child);
        }
    }

    public static void DestroyTree(GameObject go)
    {
        // The whole tree is marked before any hook runs, so hooks see each object in it as
        // destroyed, whatever the visiting order.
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
        // A second pass, so that every component here is disabled and its routines stopped before
        // the first destroy hook runs.
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            // A component that was never created gets no destroy hook.
            if (!c.Created) continue;
            c.Created = false;
            try { c.RunDestroy(); }
            catch (Exception e) { Log.Exception(e, c.GetType().Name + ".OnDestroy"); }
        }

        var kids = go.Transform.ChildList;
        for (int i = 0; i < kids.Count; i++)
        {
            var child = kids[i];
            RunDestroyHooks(child.GameObject);
            i = Resume(kids, i, child);
        }
    }

    /// <summary>
    /// Leaves the component in its object's list; lookups pass over it by its destroyed flag.
    /// </summary>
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
