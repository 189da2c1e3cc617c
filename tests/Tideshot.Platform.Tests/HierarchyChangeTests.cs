/*
 * Checks that the engine's walks over the hierarchy hold up when a hook moves, reactivates or
 * reparents objects in the middle of them. Booted gives a running world with an empty scene, and
 * Add attaches a Recorder that writes its hooks to a shared journal. A test then plants an action
 * in one hook, triggers the walk and reads from the journal or the objects whether each hook
 * arrived as it should.
 */
using System.Numerics;
using Tideshot.Testing;

namespace Tideshot.Platform.Tests;

/// <summary>Hooks that reshape the hierarchy while the engine walks it.</summary>
public class HierarchyChangeTests
{
    /// <summary>
    /// Ownership of the host passes to the caller, which must dispose it.
    /// </summary>
    private static HeadlessHost Booted()
    {
        var host = new HeadlessHost();
        host.World.Scenes.Register("S", _ => { });
        host.Boot("S");
        return host;
    }

    /// <summary>
    /// The object's name becomes the tag, so entries read like "a:update".
    /// </summary>
    private static Recorder Add(GameObject go, List<string> journal) =>
        go.AddComponent(new Recorder { Journal = journal, Tag = go.Name });

    [Theory]
    [InlineData("detach")]
    [InlineData("keep-across-loads")]
    public void An_object_moving_itself_in_update_neither_skips_the_next_nor_updates_twice(string move)
    {
        using var host = Booted();
        var journal = new List<string>();
        var p = new GameObject("p");
        var a = Add(new GameObject("a", p.Transform), journal);
        Add(new GameObject("b", p.Transform), journal);
        Add(new GameObject("c"), journal);
        // Gets the start hooks out of the way first; the move is planted only afterwards and so
        // happens in the measured frame.
        host.Step();
        // Leaving p while the engine walks its children shifts b into a's place, where a walk by
        // index would skip it. Its new place may also lie ahead of the walk, which would then
        // reach it a second time.
        a.OnUpdateAction = self =>
        {
            if (move == "detach") self.Transform.SetParent(null);
            else EngineObject.DontDestroyOnLoad(self);
        };
        journal.Clear();
        host.Step();
        Assert.Equal(new[] { "a:update", "b:update", "c:update" }, journal.Where(e => e.EndsWith(":update")));
        Assert.Equal(3, journal.Count(e => e.EndsWith(":late")));
    }

    [Theory]
    [InlineData("enable")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void A_child_detaching_itself_in_a_hook_does_not_make_its_sibling_miss_that_hook(string hook)
    {
        using var host = Booted();
        var journal = new List<string>();
        var p = new GameObject("p");
        // The parent must be off before the children are added, or their enable hooks would run
        // before the action is planted.
        if (hook == "enable") p.SetActive(false);
        var a = Add(new GameObject("a", p.Transform), journal);
        Add(new GameObject("b", p.Transform), journal);
        Action<Recorder> detach = self => self.Transform.SetParent(null);
        switch (hook)
        {
            case "enable":
                a.OnEnableAction = detach;
                p.SetActive(true);
                break;
            case "disable":
                a.OnDisableAction = detach;
                p.SetActive(false);
                break;
            default:
                a.OnDestroyAction = detach;
                EngineObject.Destroy(p);
                break;
        }
        // There is no step in between, so the destroy hooks too must have run by the time the call
        // returns.
        Assert.Contains("b:" + hook, journal);
    }

    [Fact]
    public void Reactivating_an_object_in_its_disable_hook_leaves_every_component_enabled()
    {
        using var host = Booted();
        var journal = new List<string>();
        var go = new GameObject("x");
        var first = Add(go, journal);
        var second = Add(go, journal);
        bool once = false;
        // The action sits on the first component, so the object comes back on while the second has
        // still to be handled by the same deactivation.
        first.OnDisableAction = self =>
        {
            // Limits the reactivation to the first disable, so that a later one can go through.
            if (once) return;
            once = true;
            self.GameObject.SetActive(true);
        };
        go.SetActive(false);
        Assert.True(go.ActiveSelf);
        Assert.True(first.IsActiveAndEnabled);
        Assert.True(second.IsActiveAndEnabled);
        host.Step();
        // Both recorders carry the tag "x", so two entries mean one update for each.
        Assert.Equal(2, journal.Count(e => e == "x:update"));
    }

    [Fact]
    public void Enable_hook_of_an_object_reparented_keeping_its_world_position_sees_that_position()
    {
        using var host = Booted();
        var hidden = new GameObject("hidden");
        hidden.Transform.Position = new Vector3(100f, 0f, 0f);
        hidden.SetActive(false);
        var shown = new GameObject("shown");
        shown.Transform.Position = new Vector3(-5f, 0f, 0f);
        var go = new GameObject("x", hidden.Transform);
        var r = go.AddComponent<Recorder>();
        Vector3 seen = default;
        r.OnEnableAction = self => seen = self.Transform.Position;
        // Moving from the inactive parent to the active one is what fires the enable hook. The
        // local x must become 100 - (-5) = 105 before that; with the old local zero the hook would
        // see -5.
        go.Transform.SetParent(shown.Transform, worldPositionStays: true);
        Assert.Equal(new Vector3(100f, 0f, 0f), seen);
        Assert.Equal(new Vector3(100f, 0f, 0f), go.Transform.Position);
    }

    [Fact]
    public void Parenting_under_a_destroyed_object_is_refused_and_logged()
    {
        using var host = Booted();
        var journal = new List<string>();
        var dead = new GameObject("dead");
        EngineObject.Destroy(dead);
        var go = new GameObject("x");
        Add(go, journal);
        go.Transform.SetParent(dead.Transform);
        // The refusal leaves the object where it was, a root of the active scene, and the frames
        // below show that it still updates.
        Assert.Null(go.Transform.Parent);
        Assert.True(host.Logs.ContainsFragment(Logging.LogLevel.Error, "SetParent"));
        host.RunFrames(2);
        Assert.Same(go, host.World.Scenes.ActiveScene.FindRoot("x"));
        Assert.Contains("x:update", journal);
    }
}
