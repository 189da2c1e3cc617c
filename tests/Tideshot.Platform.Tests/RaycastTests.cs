/*
 * Checks raycasts against box and sphere colliders in an otherwise empty scene: whether a ray
 * hits, which collider it meets, and at what distance and normal. AddBox and AddSphere place the
 * colliders, and many casts use the shared Forward ray. No frame is stepped between a change and
 * the next cast, so moving, scaling, disabling or destroying a collider must take effect at once.
 */
using System.Numerics;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Physics;
using Tideshot.Testing;

namespace Tideshot.Platform.Tests;

using Physics = Tideshot.Platform.Physics.Physics;

public class RaycastTests
{
    /// <summary>
    /// Starts ten units before the origin, so a unit box centred there is met at distance 9.5.
    /// </summary>
    private static readonly Ray Forward = new(new Vector3(0f, 0f, -10f), Vector3.UnitZ);

    private static BoxCollider AddBox(string name, Vector3 position, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        return go.AddComponent<BoxCollider>();
    }

    private static SphereCollider AddSphere(string name, Vector3 position, float radius = 0.5f)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var s = go.AddComponent<SphereCollider>();
        s.Radius = radius;
        return s;
    }

    [Fact]
    public void The_nearest_collider_on_the_ray_wins_whatever_the_registration_order()
    {
        using var host = HeadlessHost.InEmptyScene();
        // The farther sphere is registered first, so a cast that returned the first collider found
        // would fail.
        var far = AddSphere("far", new Vector3(0f, 0f, 5f));
        var near = AddBox("near", new Vector3(0f, 0f, 2f));

        Assert.True(Physics.Raycast(Forward, out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Same(near.GameObject, hit.GameObject);
        Assert.Same(near.Transform, hit.Transform);
        // The box's front face is at z = 2 - 0.5 = 1.5, which is 11.5 from the start at z = -10.
        Assert.Equal(11.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(0f, 0f, 1.5f), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);

        near.Enabled = false;
        Assert.True(Physics.Raycast(Forward, out hit));
        Assert.Same(far, hit.Collider);
        // With the box disabled, the ray goes on to the sphere's front at z = 4.5.
        Assert.Equal(14.5f, hit.Distance, 4);

        var all = Physics.RaycastAll(Forward);
        Assert.Single(all);
        near.Enabled = true;
        // Results come nearest first, although the sphere was created first.
        Assert.Equal(new Collider?[] { near, far }, Physics.RaycastAll(Forward).Select(h => h.Collider));
    }

    [Fact]
    public void Switched_off_inactive_destroyed_masked_and_distant_colliders_are_not_hit()
    {
        using var host = HeadlessHost.InEmptyScene();
        var box = AddBox("box", new Vector3(0f, 0f, 0f), layer: 6);

        // The mask holds one bit per layer. The box is on layer 6, so an empty mask and a mask of
        // everything but bit 6 both miss, while bit 6 alone hits.
        Assert.False(Physics.Raycast(Forward, out _, float.PositiveInfinity, layerMask: 0));
        Assert.False(Physics.Raycast(Forward, out _, float.PositiveInfinity, layerMask: ~(1 << 6)));
        Assert.True(Physics.Raycast(Forward, out _, float.PositiveInfinity, layerMask: 1 << 6));
        // The front face lies at 9.5, so a limit of 9 falls short and a limit of exactly 9.5 still
        // hits.
        Assert.False(Physics.Raycast(Forward, 9f));
        Assert.True(Physics.Raycast(Forward, 9.5f));

        box.Enabled = false;
        Assert.False(Physics.Raycast(Forward));
        box.Enabled = true;
        box.GameObject.SetActive(false);
        Assert.False(Physics.Raycast(Forward));
        box.GameObject.SetActive(true);
        Assert.True(Physics.Raycast(Forward));
        // The destroyed collider must leave the casts straight away, without waiting for a frame
        // to end.
        EngineObject.Destroy(box.GameObject);
        Assert.False(Physics.Raycast(Forward));
    }

    [Fact]
    public void A_collider_under_an_inactive_parent_is_not_hit()
    {
        using var host = HeadlessHost.InEmptyScene();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        child.AddComponent<SphereCollider>();
        // The child and its collider stay switched on themselves; the parent's state alone takes
        // them out of the casts.
        parent.SetActive(false);
        Assert.False(Physics.Raycast(Forward));
        parent.SetActive(true);
        Assert.True(Physics.Raycast(Forward));
    }

    [Theory]
    // A unit box scaled (4, 1, 1) then turned 90 degrees about z: it spans y in [-2, 2] and x in [-0.5, 0.5].
    [InlineData(0f, 1.8f, -10f, 0f, 0f, 1f, true, 9.5f, 0f, 0f, -1f)]
    [InlineData(1.8f, 0f, -10f, 0f, 0f, 1f, false, 0f, 0f, 0f, 0f)]
    [InlineData(-10f, 1f, 0f, 1f, 0f, 0f, true, 9.5f, -1f, 0f, 0f)]
    [InlineData(0f, 10f, 0f, 0f, -1f, 0f, true, 8f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 1f, false, 0f, 0f, 0f, 0f)]
    public void Rays_meet_a_rotated_scaled_box_on_its_true_faces(float ox, float oy, float oz, float dx, float dy, float dz,
        bool hits, float distance, float nx, float ny, float nz)
    {
        // Row by row: y = 1.8 hits because the long side now lies along y, and x = 1.8 misses for
        // the same reason. The third ray meets the face at x = -0.5 after 9.5, the fourth comes
        // down from y = 10 onto y = 2 after 8, and the last starts inside the box and misses.
        using var host = HeadlessHost.InEmptyScene();
        var box = AddBox("box", Vector3.Zero);
        box.Transform.LocalScale = new Vector3(4f, 1f, 1f);
        box.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        bool got = Physics.Raycast(new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz)), out var hit);

        Assert.Equal(hits, got);
        // Rows that expect a miss carry zeros for distance and normal, which are not compared.
        if (!hits) return;
        Assert.Equal(distance, hit.Distance, 3);
        // The normal must be in world space and of unit length despite the scale of 4; the
        // tolerance absorbs rounding from the rotation.
        Assert.True(Vector3.Distance(new Vector3(nx, ny, nz), hit.Normal) < 1e-4f, $"normal {hit.Normal}");
    }

    [Fact]
    public void Box_centre_and_parent_transform_place_the_box()
    {
        using var host = HeadlessHost.InEmptyScene();
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(3f, 0f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var child = new GameObject("child", parent.Transform);
        var box = child.AddComponent<BoxCollider>();
        // The parent's scale of 2 doubles both offset and size: the centre lands at (3, 2, 0) and
        // the box measures 2 by 2 by 4.
        box.Center = new Vector3(0f, 1f, 0f);
        box.Size = new Vector3(1f, 1f, 2f);

        // World box: x in [2, 4], y in [1, 3], z in [-2, 2].
        Assert.True(Physics.Raycast(new Ray(new Vector3(3.9f, 2.9f, -10f), Vector3.UnitZ), out var hit));
        Assert.Equal(8f, hit.Distance, 3);
        // Passes 0.1 below the lower face at y = 1.
        Assert.False(Physics.Raycast(new Ray(new Vector3(3f, 0.9f, -10f), Vector3.UnitZ)));
    }

    [Fact]
    public void Sphere_radius_scales_with_the_largest_axis()
    {
        using var host = HeadlessHost.InEmptyScene();
        var s = AddSphere("s", new Vector3(0f, 0f, 0f), radius: 0.5f);
        // The offset scales by its own axis, 0.25 × 4 = 1, while the radius takes the largest
        // scale, 0.5 × 4 = 2, so the shape stays a sphere and is not stretched.
        s.Center = new Vector3(0f, 0.25f, 0f);
        s.Transform.LocalScale = new Vector3(1f, 4f, 1f);

        // Centre at y = 1 (scaled), radius 2.
        Assert.True(Physics.Raycast(new Ray(new Vector3(0f, 1f, -10f), new Vector3(0f, 0f, 2f)), out var hit));
        // The direction given has length 2, yet the distance is 8 world units and not 4, so it
        // does not depend on the direction's length.
        Assert.Equal(8f, hit.Distance, 3);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
        // Passes 0.1 outside the radius of 2.
        Assert.False(Physics.Raycast(new Ray(new Vector3(2.1f, 1f, -10f), Vector3.UnitZ)));
        // A ray that starts inside, or points away, does not hit.
        Assert.False(Physics.Raycast(new Ray(new Vector3(0f, 1f, 0f), Vector3.UnitZ)));
        Assert.False(Physics.Raycast(new Ray(new Vector3(0f, 1f, -10f), -Vector3.UnitZ)));
    }
}
