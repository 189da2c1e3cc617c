/*
 * Checks that singletons, colliders and cameras belong to a world, and how a singleton place
 * passes from one component to another. Two small components claim or replace their place as they
 * are created, so adding one to an object is the whole action under test. Lookups such as
 * Singletons.Of and Camera.Main are static and answer for the current world, which is the one
 * opened last until MakeCurrent is called.
 */
using System.Numerics;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Physics;
using Tideshot.Platform.Rendering;
using Tideshot.Testing;

namespace Tideshot.Platform.Tests;

using Physics = Tideshot.Platform.Physics.Physics;

/// <summary>What a world keeps for itself: its one-of-a-kind managers, its colliders and its cameras.</summary>
public class WorldRegistryTests
{
    /// <summary>
    /// Claims its place on creation. If a live one already holds it, the newcomer's object is
    /// destroyed.
    /// </summary>
    private sealed class FirstKeeps : Component
    {
        protected override void OnCreate() => World.Singletons.Claim(this);
    }

    /// <summary>
    /// Takes the place on creation whoever holds it, and leaves the former holder alive.
    /// </summary>
    private sealed class NewestTakes : Component
    {
        protected override void OnCreate() => World.Singletons.Replace(this);
    }

    [Fact]
    public void A_claimed_place_stays_with_the_first_live_one_and_a_destroyed_one_stays_readable_but_absent()
    {
        using var host = HeadlessHost.InEmptyScene();
        var first = new GameObject("first").AddComponent<FirstKeeps>();
        var copy = new GameObject("copy").AddComponent<FirstKeeps>();

        Assert.Same(first, Singletons.Of<FirstKeeps>());
        Assert.True(copy.GameObject.IsDestroyed);

        EngineObject.Destroy(first.GameObject);
        // The lookup still returns the destroyed component and not null, so callers need IsAlive
        // to tell whether it can be used.
        Assert.Same(first, Singletons.Of<FirstKeeps>());
        Assert.False(EngineObject.IsAlive(Singletons.Of<FirstKeeps>()));

        // A dead holder does not defend its place, so this claim succeeds.
        var later = new GameObject("later").AddComponent<FirstKeeps>();
        Assert.Same(later, Singletons.Of<FirstKeeps>());
        Assert.False(later.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_replaced_place_goes_to_the_newest_while_the_older_one_lives_on()
    {
        using var host = HeadlessHost.InEmptyScene();
        var older = new GameObject("older").AddComponent<NewestTakes>();
        var newer = new GameObject("newer").AddComponent<NewestTakes>();

        Assert.Same(newer, Singletons.Of<NewestTakes>());
        Assert.True(EngineObject.IsAlive(older));
    }

    [Fact]
    public void Each_world_sees_only_its_own_managers_colliders_and_cameras()
    {
        using var first = HeadlessHost.InEmptyScene();
        var manager = new GameObject("manager").AddComponent<FirstKeeps>();
        new GameObject("box").AddComponent<BoxCollider>();
        var camera = new GameObject("camera").AddComponent<Camera>();
        // Runs from z -10 towards the origin, where the box stands, so it hits when the first
        // world is asked.
        var ray = new Ray(new Vector3(0f, 0f, -10f), Vector3.UnitZ);

        using var second = HeadlessHost.InEmptyScene();
        Assert.Null(Singletons.Of<FirstKeeps>());
        Assert.False(Physics.Raycast(ray));
        Assert.Null(Camera.Main);
        // The first world's manager is still alive, yet this claim succeeds because places are
        // kept per world.
        var own = new GameObject("own").AddComponent<FirstKeeps>();
        Assert.False(own.GameObject.IsDestroyed);

        // The static lookups below follow this switch and must find the first world's objects
        // untouched.
        first.World.MakeCurrent();
        Assert.Same(manager, Singletons.Of<FirstKeeps>());
        Assert.True(Physics.Raycast(ray));
        Assert.Same(camera, Camera.Main);
    }
}
