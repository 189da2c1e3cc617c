/*
 * Tests how pools spawn, take back and reuse prefab instances, plus direct prefab instantiation
 * and a scene-loading routine at time scale zero. Setup boots a host with an empty scene and
 * returns a prefab whose root carries Bullet, which counts its lifecycle calls. Tests go through a
 * particular scene's pool or the static Pool calls, and tell reuse from new creation by object
 * identity and those counters.
 */
using System.Collections;
using System.Numerics;
using Tideshot.Platform.Pooling;
using Tideshot.Platform.Routines;
using Tideshot.Testing;

namespace Tideshot.Platform.Tests;

public class PoolTests
{
    private sealed class Bullet : Component
    {
        public int Enables;
        public int Creates;
        /// <summary>
        /// Set by a test, not by the component, to show whether a plain field survives reuse.
        /// </summary>
        public int Hits;

        protected override void OnCreate() => Creates++;

        protected override void OnEnable() => Enables++;
    }

    /// <summary>
    /// Boots before returning, so an active scene with its pool exists when a test first spawns.
    /// The caller must dispose the host, which the tests do through a using declaration.
    /// </summary>
    private static (HeadlessHost Host, Prefab Prefab) Setup()
    {
        var host = new HeadlessHost();
        host.World.Scenes.Register("S", _ => { });
        host.Boot("S");
        var prefab = new Prefab("bullet", () =>
        {
            var root = new GameObject("root");
            root.AddComponent<Bullet>();
            new GameObject("trail", root.Transform).Transform.LocalPosition = new Vector3(0f, 1f, 0f);
            return root;
        });
        return (host, prefab);
    }

    [Fact]
    public void Reused_instance_keeps_its_fields_and_runs_enable_again_at_spawn()
    {
        var (host, prefab) = Setup();
        using var _ = host;
        var pool = host.World.Scenes.ActiveScene.Pool;

        var first = pool.Spawn(prefab, new Vector3(1f, 2f, 3f), Quaternion.Identity);
        var bullet = first.GetComponent<Bullet>()!;
        Assert.Equal((1, 1), (bullet.Creates, bullet.Enables));
        bullet.Hits = 7;

        pool.Despawn(first);
        // Despawning twice is deliberate: the instance must stay inactive with its one child and
        // still be handed out by the next spawn.
        pool.Despawn(first);
        Assert.False(first.ActiveSelf);
        Assert.Equal(1, first.Transform.ChildCount);

        var second = pool.Spawn(prefab, new Vector3(5f, 0f, 0f), Quaternion.Identity);
        Assert.Same(first, second);
        // Created once, enabled once per spawn, and Hits is still 7. The pool does not reset
        // fields, so a reused component has to clear its own state, for instance in OnEnable.
        Assert.Equal((1, 2, 7), (bullet.Creates, bullet.Enables, bullet.Hits));
        Assert.Equal(new Vector3(5f, 0f, 0f), second.Transform.Position);
        Assert.True(pool.IsSpawned(second));
    }

    [Fact]
    public void Spawning_under_a_parent_places_by_the_chosen_rule()
    {
        var (host, prefab) = Setup();
        using var _ = host;
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);

        var atParent = Pool.Spawn(prefab, parent.Transform, SpawnPlacement.AtParent);
        Assert.Equal(new Vector3(10f, 0f, 0f), atParent.Transform.Position);
        Assert.Same(parent.Transform, atParent.Transform.Parent);

        // A recognisable offset set before the despawn, so KeepLocal has something to preserve
        // when the instance comes back.
        atParent.Transform.LocalPosition = new Vector3(0f, 4f, 0f);
        Pool.Despawn(atParent);
        var kept = Pool.Spawn(prefab, parent.Transform, SpawnPlacement.KeepLocal);
        Assert.Equal(new Vector3(0f, 4f, 0f), kept.Transform.LocalPosition);

        // The previous instance is still spawned, so the pool has no free one and must build
        // another.
        var zero = Pool.Spawn(prefab, parent.Transform, SpawnPlacement.LocalZero);
        Assert.Equal(Vector3.Zero, zero.Transform.LocalPosition);
        Assert.NotSame(kept, zero);
    }

    [Fact]
    public void Pool_belongs_to_its_scene_and_dies_with_it()
    {
        var (host, prefab) = Setup();
        using var _ = host;
        var go = Pool.Spawn(prefab, Vector3.Zero, Quaternion.Identity);
        Pool.Despawn(go);
        // Loading the same name still replaces the scene, and the despawned instance is destroyed
        // along with the old pool.
        host.LoadScene("S");
        Assert.False(EngineObject.IsAlive(go));
        var fresh = Pool.Spawn(prefab, Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(go, fresh);
    }

    [Fact]
    public void Instances_of_the_persistent_pool_are_kept_across_loads_and_reused_after()
    {
        var (host, prefab) = Setup();
        using var _ = host;
        var pool = host.World.Scenes.Persistent.Pool;
        var go = pool.Spawn(prefab, Vector3.Zero, Quaternion.Identity);
        Assert.Same(host.World.Scenes.Persistent, go.Scene);
        host.LoadScene("S");
        Assert.True(EngineObject.IsAlive(go));
        // The static call must find the pool the instance came from, not the active scene's; the
        // next spawn from the persistent pool proves it by returning the same object.
        Pool.Despawn(go);
        Assert.Same(go, pool.Spawn(prefab, Vector3.Zero, Quaternion.Identity));
        // One enable for each spawn; the scene load in between adds none.
        Assert.Equal(2, go.GetComponent<Bullet>()!.Enables);
    }

    [Fact]
    public void Prefab_instance_under_a_parent_is_live_before_instantiate_returns()
    {
        var (host, prefab) = Setup();
        using var _ = host;
        var parent = new GameObject("parent");
        var go = prefab.Instantiate(parent.Transform);
        // No frame has been stepped, so OnEnable must have run inside Instantiate.
        Assert.Equal(1, go.GetComponent<Bullet>()!.Enables);
        Assert.Equal("bullet", go.Name);
    }

    [Fact]
    public void Overlay_style_wait_on_unscaled_time_ends_at_time_scale_zero()
    {
        using var host = new HeadlessHost();
        host.World.Scenes.Register("A", _ => { });
        host.World.Scenes.Register("B", _ => { });
        host.Boot("A");
        var runner = new GameObject("runner").AddComponent<Bullet>();
        // The runner has to outlive scene A, or its routine would go with it before setting done.
        EngineObject.DontDestroyOnLoad(runner);
        host.World.Time.TimeScale = 0f;
        bool done = false;
        runner.StartRoutine(Load());
        // Seventy frames must cover the one-second real-time wait and the frames the load needs
        // around it.
        host.RunFrames(70);
        Assert.True(done);
        Assert.Equal("B", host.World.Scenes.ActiveSceneName);

        IEnumerator Load()
        {
            var op = host.World.Scenes.LoadSceneAsync("B")!;
            // With activation withheld, the routine waits for progress 0.9; it waits for IsDone
            // after allowing activation.
            op.AllowActivation = false;
            float start = Time.UnscaledTime;
            while (op.Progress < 0.9f) yield return null;
            // Loading time counts towards the one second: 0.3 s of loading leaves 0.7 s to wait,
            // and a load longer than a second leaves nothing. The unscaled clock is needed because
            // the scaled one stands still here.
            float left = 1f - (Time.UnscaledTime - start);
            if (left > 0f) yield return Wait.Realtime(left);
            op.AllowActivation = true;
            while (!op.IsDone) yield return null;
            done = true;
        }
    }
}
