/*
 * Checks scene loading: which of several requests wins, what becomes of objects made or moved
 * around a swap, and how listeners are told. Scenes are registered as builder callbacks, and
 * components placed by a builder get their create and enable hooks only after it has returned.
 * Most tests boot a first scene, make requests or run frames, and then compare a journal of hooks
 * or a list of loaded names with the exact expected order.
 */
using Tideshot.Platform.Scenes;
using Tideshot.Testing;

namespace Tideshot.Platform.Tests;

public class SceneLoadTests
{
    /// <summary>
    /// Registers scenes that each build a single object, and adds a scene's name to the caller's
    /// list whenever SceneLoaded is raised. The booted scene is listed too. The caller disposes the
    /// host.
    /// </summary>
    private static HeadlessHost Host(List<string> loaded, params string[] scenes)
    {
        var host = new HeadlessHost();
        foreach (var s in scenes) host.World.Scenes.Register(s, _ => new GameObject("in-" + s));
        host.World.Scenes.SceneLoaded += s => loaded.Add(s.Name);
        return host;
    }

    // Requests made in one frame: "s:X" loads X at once, "a:X" asynchronously.
    [Theory]
    [InlineData("s:B s:C", "C", "C")]
    [InlineData("a:B s:C", "C", "C")]
    [InlineData("s:C a:B", "B", "B")]
    [InlineData("a:B a:C", "C", "C")]
    public void The_last_load_request_of_a_frame_wins_and_every_async_operation_ends(string requests, string final, string swaps)
    {
        var loaded = new List<string>();
        using var host = Host(loaded, "A", "B", "C");
        host.Boot("A");
        // Drops the entry for the booted "A", leaving only the swaps that the requests cause.
        loaded.Clear();
        var ops = new List<AsyncSceneLoad>();
        // No frame runs between the requests. In "a:B s:C", r[0] picks the kind of load and r[2..]
        // is the scene name.
        foreach (var r in requests.Split(' '))
        {
            if (r[0] == 's') host.World.Scenes.LoadScene(r[2..]);
            else ops.Add(host.World.Scenes.LoadSceneAsync(r[2..])!);
        }
        host.RunFrames(5);
        Assert.Equal(final, host.World.Scenes.ActiveSceneName);
        // A single name is expected in each case, so a superseded scene must not even load
        // briefly.
        Assert.Equal(swaps.Split(' '), loaded);
        // This includes operations whose scene lost. With "s:B s:C" there are no operations and
        // the check passes on an empty list.
        Assert.All(ops, op => Assert.True(op.IsDone));
    }

    [Fact]
    public void A_held_async_load_superseded_by_a_synchronous_one_never_swaps_in_later()
    {
        var loaded = new List<string>();
        using var host = Host(loaded, "A", "B", "C");
        host.Boot("A");
        var op = host.World.Scenes.LoadSceneAsync("B")!;
        // Holds the load before its swap, so "A" is still active after the three frames and B is
        // pending when C is requested.
        op.AllowActivation = false;
        host.RunFrames(3);
        bool completed = false;
        op.Completed += _ => completed = true;
        host.LoadScene("C");
        // The test runs no frame of its own after the host's load call, so the held operation must
        // have ended by the time that call returns.
        Assert.True(op.IsDone);
        Assert.True(completed);
        // Lifting the hold on an operation that has already ended must not bring B in; the frames
        // that follow would show it.
        op.AllowActivation = true;
        host.RunFrames(3);
        Assert.Equal("C", host.World.Scenes.ActiveSceneName);
        Assert.Equal(new[] { "A", "C" }, loaded);
    }

    [Theory]
    [InlineData("destroy-hook")]
    [InlineData("unloaded-notification")]
    public void Objects_made_while_a_scene_unloads_leave_with_it(string when)
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        Recorder? late = null;
        Routines.Routine? routine = null;
        // Makes an object in the middle of the unload, with a routine that never ends by itself.
        // If the routine is finished later, it was stopped along with its owner.
        void Make()
        {
            late = new GameObject("late").AddComponent(new Recorder { Journal = journal, Tag = "late" });
            routine = late.StartRoutine(Forever());
        }
        host.World.Scenes.Register("A", _ =>
        {
            var r = new GameObject("old").AddComponent<Recorder>();
            // "old" keeps its own default journal, so only the entries of "late" are compared.
            if (when == "destroy-hook") r.OnDestroyAction = _ => Make();
        });
        host.World.Scenes.Register("B", _ => { });
        if (when != "destroy-hook") host.World.Scenes.SceneUnloaded += _ => Make();
        host.Boot("A");
        host.LoadScene("B");
        Assert.NotNull(late);
        Assert.False(EngineObject.IsAlive(late));
        // There is no start or update entry: the object comes alive and is destroyed before it
        // takes part in a frame.
        Assert.Equal(new[] { "late:create", "late:enable", "late:disable", "late:destroy" }, journal);
        Assert.True(routine!.IsFinished);

        static System.Collections.IEnumerator Forever()
        {
            while (true) yield return null;
        }
    }

    [Theory]
    [InlineData("keep-self")]
    [InlineData("hide-next")]
    public void Activation_pass_survives_a_creation_hook_that_moves_a_root(string action)
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        host.World.Scenes.Register("S", _ =>
        {
            var hidden = new GameObject("hidden");
            // Gives "b" an inactive parent to move under, which makes it inactive in the hierarchy
            // although its own flag stays set.
            hidden.SetActive(false);
            var a = new GameObject("a").AddComponent(new Recorder { Journal = journal, Tag = "a" });
            var b = new GameObject("b").AddComponent(new Recorder { Journal = journal, Tag = "b" });
            new GameObject("c").AddComponent(new Recorder { Journal = journal, Tag = "c" });
            // Setting the action after AddComponent is early enough, because the create hook waits
            // until the builder has returned.
            a.OnCreateAction = self =>
            {
                // Both actions change the set of scene roots while the activation pass is going
                // through it: one takes out the root being handled, the other the next one.
                if (action == "keep-self") EngineObject.DontDestroyOnLoad(self);
                else b.Transform.SetParent(hidden.Transform);
            };
        });
        host.Boot("S");
        // Keeping "a" must not make the pass skip "b" or "c". Hiding "b" before its turn means
        // that it gets no hooks, while "c" still does.
        var expected = action == "keep-self"
            ? new[] { "a:create", "a:enable", "b:create", "b:enable", "c:create", "c:enable" }
            : new[] { "a:create", "a:enable", "c:create", "c:enable" };
        Assert.Equal(expected, journal);
    }

    [Fact]
    public void A_root_the_builder_keeps_across_loads_still_comes_alive_after_construction()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        host.World.Scenes.Register("S", _ =>
        {
            var kept = new GameObject("kept");
            kept.AddComponent(new Recorder { Journal = journal, Tag = "kept" });
            EngineObject.DontDestroyOnLoad(kept);
            new GameObject("other").AddComponent(new Recorder { Journal = journal, Tag = "other" });
            // Checked inside the builder, so it covers the time before construction ends, after
            // the object has already been marked as kept.
            Assert.Empty(journal);
        });
        host.Boot("S");
        // "kept" was made first but comes alive last: kept roots follow the scene's own.
        Assert.Equal(new[] { "other:create", "other:enable", "kept:create", "kept:enable" }, journal);
        host.Step();
        Assert.Contains("kept:update", journal);
    }

    [Theory]
    [InlineData("instantiate")]
    [InlineData("spawn")]
    public void A_prefab_placed_by_a_scene_builder_comes_alive_in_the_second_phase_in_scene_order(string how)
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var prefab = new Prefab("thing", () =>
        {
            var go = new GameObject("thing");
            go.AddComponent(new Recorder { Journal = journal, Tag = "thing" });
            return go;
        });
        host.World.Scenes.Register("S", scene =>
        {
            new GameObject("first").AddComponent(new Recorder { Journal = journal, Tag = "first" });
            var go = how == "instantiate"
                ? prefab.Instantiate()
                : scene.Pool.Spawn(prefab, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
            // Neither way of placing the prefab may run its hooks while the scene is still being
            // built.
            Assert.Empty(journal);
        });
        host.Boot("S");
        // One pair of "thing" entries is expected, so a template that came alive beside the placed
        // object would fail the test.
        Assert.Equal(new[] { "first:create", "first:enable", "thing:create", "thing:enable" }, journal);
    }

    [Theory]
    [InlineData("loaded")]
    [InlineData("unloaded")]
    [InlineData("completed")]
    public void A_throwing_scene_listener_is_logged_and_the_next_listener_still_hears(string which)
    {
        var loaded = new List<string>();
        using var host = Host(loaded, "A", "B");
        host.Boot("A");
        var scenes = host.World.Scenes;
        int heard = 0;
        Action<Scene> boom = _ => throw new InvalidOperationException("boom");
        Action<Scene> ear = _ => heard++;
        // Requested before the listeners are added, but no frame has run yet, so they are in place
        // before B swaps in.
        var op = scenes.LoadSceneAsync("B")!;
        switch (which)
        {
            case "loaded":
                // The throwing listener goes first; in the other order, the count would not show
                // that delivery goes on after an exception.
                scenes.SceneLoaded += boom;
                scenes.SceneLoaded += ear;
                break;
            case "unloaded":
                scenes.SceneUnloaded += boom;
                scenes.SceneUnloaded += ear;
                break;
            default:
                op.Completed += _ => throw new InvalidOperationException("boom");
                op.Completed += _ => heard++;
                break;
        }
        host.RunFrames(3);
        Assert.Equal(1, heard);
        Assert.True(op.IsDone);
        Assert.Equal("B", scenes.ActiveSceneName);
        Assert.True(host.Logs.ContainsFragment(Logging.LogLevel.Error, "boom"));
    }
}
