/*
 * Checks how a camera maps between world and screen, which camera Camera.Main picks, and the order
 * in which several cameras draw. A test boots its own headless host through SpriteTestKit, adds
 * cameras to it and disposes it on leaving. Expected pixels are worked out by hand from the screen
 * size and the field of view or orthographic size, so a changed convention for units, axes or
 * depth shows up as a wrong number.
 */
using System.Numerics;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;

namespace Tideshot.Platform.Tests;

public class CameraTests
{
    [Theory]
    [InlineData(45f, false, 0f)]
    [InlineData(20f, false, 0f)]
    [InlineData(45f, false, 12f)]
    [InlineData(20f, true, 7f)]
    public void World_to_screen_to_ray_and_back_passes_through_the_point(float fov, bool ortho, float rollDegrees)
    {
        using var host = SpriteTestKit.Boot(1600, 900);
        var cam = SpriteTestKit.AddCamera(new Vector3(0.3f, -0.2f, -10f), fov, ortho, size: 4f);
        cam.Transform.Rotation = Mathx.Euler(3f, -5f, rollDegrees);
        var point = new Vector3(1.4f, -0.6f, 2.5f);

        // Z carries the depth in front of the camera. ScreenToWorldPoint needs it to undo the
        // projection, while the ray takes X and Y alone.
        var screen = cam.WorldToScreenPoint(point);
        var ray = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var back = cam.ScreenToWorldPoint(screen);

        Assert.Equal(1f, ray.Direction.Length(), 4);
        var toPoint = point - ray.Origin;
        // The direction has length 1, so this dot product is the distance along the ray to its
        // closest approach to the point, and GetPoint at that distance must hit it.
        float along = Vector3.Dot(toPoint, ray.Direction);
        Assert.True(along > 0f);
        Assert.True(Vector3.Distance(ray.GetPoint(along), point) < 1e-3f, "ray misses the point");
        Assert.True(Vector3.Distance(back, point) < 1e-3f, "screen-to-world misses the point");
    }

    [Theory]
    [InlineData(45f)]
    [InlineData(20f)]
    public void Field_of_view_is_vertical_and_in_degrees(float fov)
    {
        using var host = SpriteTestKit.Boot(1600, 900);
        var cam = SpriteTestKit.AddCamera(new Vector3(0f, 0f, -10f), fov);
        // Ten units ahead, half the visible height is 10 * tan(fov / 2): about 4.14 for 45 degrees
        // and 1.76 for 20.
        float halfHeight = 10f * MathF.Tan(fov * 0.5f * Mathx.DEG2RAD);

        var top = cam.WorldToScreenPoint(new Vector3(0f, halfHeight, 0f));
        var right = cam.WorldToScreenPoint(new Vector3(halfHeight * 1600f / 900f, 0f, 0f));

        Assert.Equal(900f, top.Y, 2);
        Assert.Equal(800f, top.X, 2);
        Assert.Equal(10f, top.Z, 4);
        Assert.Equal(1600f, right.X, 2);
    }

    [Fact]
    public void Orthographic_size_is_half_the_view_height()
    {
        using var host = SpriteTestKit.Boot(1000, 500);
        var cam = SpriteTestKit.AddCamera(new Vector3(0f, 0f, -10f), orthographic: true, size: 5f);

        // Half height 5 over 500 pixels gives 50 pixels per unit, and the 2:1 screen makes the
        // half width 10. The point is therefore the top right corner, 3 - (-10) = 13 units deep.
        var corner = cam.WorldToScreenPoint(new Vector3(10f, 5f, 3f));
        var ray = cam.ScreenPointToRay(new Vector2(0f, 0f));

        Assert.Equal(new Vector3(1000f, 500f, 13f), corner);
        Assert.Equal(Vector3.UnitZ, ray.Direction);
        // Orthographic rays are parallel, so the pixel shifts the origin, to the bottom left
        // corner of the view, and not the direction.
        Assert.Equal(-10f, ray.Origin.X, 4);
        Assert.Equal(-5f, ray.Origin.Y, 4);
    }

    [Fact]
    public void Main_prefers_the_flagged_or_tagged_camera_and_skips_disabled_ones()
    {
        using var host = SpriteTestKit.Boot();
        var first = SpriteTestKit.AddCamera(Vector3.Zero);
        var tagged = SpriteTestKit.AddCamera(Vector3.Zero);
        Assert.Same(first, Camera.Main);

        tagged.GameObject.Tag = Camera.MAIN_CAMERA_TAG;
        Assert.Same(tagged, Camera.Main);

        tagged.Enabled = false;
        // One camera is switched off by its component and the other by its object, so both ways
        // must rule it out.
        first.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void Cameras_draw_in_depth_order_and_the_first_clears_the_frame()
    {
        using var host = SpriteTestKit.Boot();
        var front = SpriteTestKit.AddCamera(new Vector3(-2f, 0f, -10f));
        // The camera added first gets the higher depth, so drawing in order of creation would fail
        // the test.
        front.Depth = 5f;
        front.BackgroundColor = Color.Red;
        var back = SpriteTestKit.AddCamera(new Vector3(2f, 0f, -10f));
        back.Depth = -1f;
        back.BackgroundColor = Color.Blue;
        SpriteTestKit.AddSprite("s", Vector3.Zero);

        host.Step();

        // The back camera sits to the right, so it sees the sprite left of centre, and draws first.
        var list = host.World.Renderer.DrawList;
        Assert.Equal(Color.Blue, list.ClearColor);
        // Both cameras draw the one sprite with six vertices each, so vertex 0 belongs to the
        // first camera drawn and vertex 6 to the second.
        Assert.Equal(12, list.VertexCount);
        Assert.True(list.Vertices[0].Position.X < 500f);
        Assert.True(list.Vertices[6].Position.X > 500f);
    }
}
