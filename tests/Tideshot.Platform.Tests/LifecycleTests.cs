/*
 * Checks the order of the lifecycle hooks, how scenes load and replace each other, and how
 * routines wait and stop. Tests register scenes as builder callbacks, boot a HeadlessHost into one
 * of them, and step it frame by frame. Recorder components write each hook to a journal as
 * "tag:hook", and comparing the whole list catches missing, repeated and misplaced hooks alike. A
 * journal must be attached before the hooks it is meant to catch, which is why the place where it
 * is set matters.
 */
using System.Collections;
using Tideshot.Platform.Routines;
using Tideshot.Testing;

namespace Tideshot.Platform.Tests;

public class LifecycleTests
{
    [Fact]
    public void Scene_activation_interleaves_create_and_enable_per_object_and_starts_before_update()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        host.World.Scenes.Register("S", _ =>
        {
            var a = new GameObject("a");
            a.AddComponent<Recorder>().Tag = "a";
            var b = new GameObject("b", a.Transform);
            b.AddComponent<Recorder>().Tag = "b";
            var c = new GameObject("c");
            c.AddComponent<Recorder>().Tag = "c";
            // No hook has run while the builder is at work, so journals attached here still catch
            // the first create. Passing true makes the search include inactive objects.
            foreach (var r in EngineObject.FindObjectsOfType<Recorder>(true)) r.Journal = journal;
            Assert.Empty(journal);
        });
        host.Boot("S");
        // The walk goes depth first: a, its child b, then c. Each object is created and enabled
        // before the next is touched, so a's create hook cannot rely on b's having run.
        Assert.Equal(new[] { "a:create", "a:enable", "b:create", "b:enable", "c:create", "c:enable" }, journal);
        journal.Clear();
        host.Step();
        // Each phase finishes for all three objects before the next begins.
        Assert.Equal(new[] { "a:start", "b:start", "c:start", "a:update", "b:update", "c:update", "a:late", "b:late", "c:late" }, journal);
    }

    [Fact]
    public void Inactive_objects_get_no_hooks_until_activated_but_stay_callable()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        Recorder? r = null;
        host.World.Scenes.Register("S", _ =>
        {
            var a = new GameObject("a");
            // Must come before AddComponent, which would otherwise be adding to an object that is
            // switched on.
            a.SetActive(false);
            r = a.AddComponent<Recorder>();
            r.Journal = journal;
        });
        host.Boot("S");
        host.RunFrames(2);
        Assert.Empty(journal);
        Assert.Null(EngineObject.FindObjectOfType<Recorder>());
        Assert.Same(r, EngineObject.FindObjectOfType<Recorder>(includeInactive: true));
        r!.GameObject.SetActive(true);
        Assert.Equal(new[] { "r:create", "r:enable" }, journal);
        r.GameObject.SetActive(false);
        Assert.Equal("r:disable", journal[^1]);
        r.GameObject.SetActive(true);
        host.Step();
        // Create appears once despite two activations, and start waits for the first step in which
        // the object is active.
        Assert.Equal(new[] { "r:create", "r:enable", "r:disable", "r:enable", "r:start", "r:update", "r:late" }, journal);
    }

    [Fact]
    public void Destroy_in_create_prevents_every_later_hook_and_counts_as_absent_at_once()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        host.World.Scenes.Register("S", _ => { });
        host.Boot("S");
        var go = new GameObject("x");
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        r.Journal = journal;
        // Destroys the object from inside its first hook, while the activation still has the
        // enable hook to deliver.
        r.OnCreateAction = self => EngineObject.Destroy(self.GameObject);
        go.SetActive(true);
        Assert.False(EngineObject.IsAlive(r));
        Assert.False(EngineObject.IsAlive(go));
        host.RunFrames(2);
        // No enable ran, so no disable is owed either: destroy directly follows create.
        Assert.Equal(new[] { "r:create", "r:destroy" }, journal);
        Assert.Equal(0, host.World.Scenes.ActiveScene.RootCount);
    }

    [Fact]
    public void Add_component_on_active_object_runs_create_and_enable_before_returning()
    {
        using var host = new HeadlessHost();
        host.World.Scenes.Register("S", _ => { });
        host.Boot("S");
        var go = new GameObject("x");
        var journal = new List<string>();
        // The journal goes in with the initialiser because AddComponent runs create and enable
        // before it returns; one set afterwards would miss both.
        var r = new Recorder { Journal = journal };
        go.AddComponent(r);
        Assert.Equal(new[] { "r:create", "r:enable" }, journal);
    }

    [Fact]
    public void Exceptions_in_hooks_are_logged_and_the_frame_goes_on()
    {
        using var host = new HeadlessHost();
        host.World.Scenes.Register("S", _ =>
        {
            // The throwing object comes first, so the recorder's update shows that the walk went
            // on after the exception.
            new GameObject("bad").AddComponent<Thrower>();
            new GameObject("good").AddComponent<Recorder>();
        });
        host.Boot("S");
        host.Step();
        var good = EngineObject.FindObjectOfType<Recorder>()!;
        Assert.Contains("r:update", good.Journal);
        // The log entry must name the component type and the hook, which is what leads back to the
        // faulty code.
        Assert.True(host.Logs.ContainsFragment(Logging.LogLevel.Error, "Thrower.OnUpdate"));
    }

    private sealed class Thrower : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Persistent_objects_survive_loads_and_others_are_destroyed()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        host.World.Scenes.Register("A", _ =>
        {
            var keep = new GameObject("keep");
            keep.AddComponent<Recorder>().Tag = "keep";
            new GameObject("temp").AddComponent<Recorder>().Tag = "temp";
            foreach (var r in EngineObject.FindObjectsOfType<Recorder>(true)) r.Journal = journal;
        });
        host.World.Scenes.Register("B", _ => { });
        string? loaded = null;
        host.World.Scenes.SceneLoaded += s => loaded = s.Name;
        host.Boot("A");
        // Has to happen before the load below, which destroys the objects that are not marked.
        EngineObject.DontDestroyOnLoad(host.World.Scenes.ActiveScene.FindRoot("keep"));
        // Drops the entries from booting, so what remains was caused by the change of scene.
        journal.Clear();
        host.LoadScene("B");
        Assert.Equal("B", loaded);
        Assert.Equal("B", host.World.Scenes.ActiveSceneName);
        Assert.Contains("temp:destroy", journal);
        Assert.DoesNotContain("keep:destroy", journal);
        // With temp destroyed and B empty, the recorder found here can only be the kept one.
        Assert.NotNull(EngineObject.FindObjectOfType<Recorder>());
    }

    [Fact]
    public void Unknown_scene_is_logged_not_thrown()
    {
        using var host = new HeadlessHost();
        host.World.Scenes.LoadScene("Nope");
        // The asynchronous form answers an unknown name with null, so callers must check before
        // using the operation. The two attempts log one error each.
        Assert.Null(host.World.Scenes.LoadSceneAsync("Nope"));
        host.Step();
        Assert.Equal(2, host.Logs.Count(Logging.LogLevel.Error));
    }

    [Fact]
    public void Async_load_holds_at_0_9_and_runs_no_new_scene_code_before_activation()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        host.World.Scenes.Register("A", _ => { });
        host.World.Scenes.Register("B", _ => new GameObject("b").AddComponent(new Recorder { Journal = journal, Tag = "b" }));
        host.Boot("A");
        var op = host.World.Scenes.LoadSceneAsync("B")!;
        // Holds the finished load back. Progress stops at 0.9 and IsDone stays false for as long
        // as this is off, however many frames pass.
        op.AllowActivation = false;
        host.RunFrames(10);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Empty(journal);
        op.AllowActivation = true;
        host.Step();
        Assert.True(op.IsDone);
        // The list ends at start: in the frame that activates the scene the new object is started
        // but not yet updated.
        Assert.Equal(new[] { "b:create", "b:enable", "b:start" }, journal);
    }

    [Fact]
    public void Routine_waits_follow_scaled_and_unscaled_time()
    {
        using var host = new HeadlessHost();
        host.World.Scenes.Register("S", _ => { });
        host.Boot("S");
        var c = new GameObject("x").AddComponent<Recorder>();
        bool scaledDone = false, realDone = false, immediate = false;
        // Scaled time stands still from here on, so only the realtime wait can run out.
        host.World.Time.TimeScale = 0f;
        c.StartRoutine(Body(Wait.Seconds(0.5f), () => scaledDone = true));
        c.StartRoutine(Body(Wait.Realtime(0.5f), () => realDone = true));
        c.StartRoutine(Body(Wait.Seconds(0f), () => immediate = true));
        // A wait of zero seconds ends inside StartRoutine itself, without a step and even with
        // time stopped.
        Assert.True(immediate);
        // Half a second must fall between 29 and 31 frames. That fits frames of 1/60 s: 29 / 60 =
        // 0.483 and 31 / 60 = 0.517.
        host.RunFrames(29);
        Assert.False(realDone);
        host.RunFrames(2);
        Assert.True(realDone);
        host.RunFrames(120);
        Assert.False(scaledDone);
        host.World.Time.TimeScale = 1f;
        // The 151 frames at scale zero have added nothing to the scaled wait, so it still needs
        // its full half second.
        host.RunFrames(31);
        Assert.True(scaledDone);

        static IEnumerator Body(object wait, Action done)
        {
            yield return wait;
            done();
        }
    }

    [Fact]
    public void Routines_stop_on_deactivation_and_stop_all_works_from_inside()
    {
        using var host = new HeadlessHost();
        host.World.Scenes.Register("S", _ => { });
        host.Boot("S");
        var c = new GameObject("x").AddComponent<Recorder>();
        int ticks = 0;
        c.StartRoutine(Loop());
        host.RunFrames(3);
        // StartRoutine runs the body up to its first yield at once, which gives one tick, and the
        // three frames add one each.
        Assert.Equal(4, ticks);
        c.GameObject.SetActive(false);
        host.RunFrames(3);
        Assert.Equal(4, ticks);

        c.GameObject.SetActive(true);
        int after = 0;
        c.StartRoutine(SelfStop());
        host.RunFrames(3);
        Assert.Equal(1, after);

        IEnumerator Loop()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }

        IEnumerator SelfStop()
        {
            yield return null;
            // Stopping does not cut off the code that is running: the body goes on to its next
            // yield, so the first increment happens and the second is not reached.
            c.StopAllRoutines();
            after++;
            yield return null;
            after++;
        }
    }

    [Fact]
    public void Nested_routine_and_wait_on_other_routine()
    {
        using var host = new HeadlessHost();
        host.World.Scenes.Register("S", _ => { });
        host.Boot("S");
        var c = new GameObject("x").AddComponent<Recorder>();
        var order = new List<string>();
        var inner = c.StartRoutine(Inner("other"))!;
        c.StartRoutine(Outer());
        host.RunFrames(10);
        // Both "0" entries come from the two StartRoutine calls, before any frame. In the next
        // frame the routines go on in the order they were started.
        Assert.Equal(new[] { "other:0", "nested:0", "other:1", "nested:1", "outer:after-nested", "outer:after-other" }, order);

        IEnumerator Inner(string name)
        {
            order.Add(name + ":0");
            yield return null;
            order.Add(name + ":1");
        }

        IEnumerator Outer()
        {
            // Yielding an enumerator runs it as a nested routine, and this body resumes once it
            // has ended.
            yield return Inner("nested");
            order.Add("outer:after-nested");
            // Yielding the handle waits for the routine already running and does not start it
            // again. It has finished by now, since "other:1" comes earlier, so a wait on a
            // completed routine must end too.
            yield return inner;
            order.Add("outer:after-other");
        }
    }
}
