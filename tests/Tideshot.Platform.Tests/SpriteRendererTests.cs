/*
 * Checks the geometry, colour and visibility of drawn sprites. Tests boot a host, add a camera at
 * z = -10 looking towards positive z, place sprites and step one frame; the draw list then holds
 * the result in screen pixels. The view is 1000 pixels high with the world origin at (500, 500),
 * and expected values are worked out from that.
 */
using System.Numerics;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;

namespace Tideshot.Platform.Tests;

public class SpriteRendererTests
{
    /// <summary>
    /// The scaled sprite is 4 x 1 units and its pivot lands on pixel (600, 600). At 0 degrees it
    /// reaches 400 px right and 100 up. At 90 it reaches 100 left and 400 up, which gives x 500 to
    /// 600 and y 600 to 1000.
    /// </summary>
    [Theory]
    // Orthographic, 100 pixels per unit: a 2 x 1 sprite pivoted at its bottom-left corner, at (1, 1), scaled 2 on x.
    [InlineData(0f, 600f, 600f, 1000f, 700f)]
    [InlineData(90f, 500f, 600f, 600f, 1000f)]
    [InlineData(180f, 200f, 500f, 600f, 600f)]
    public void Quad_and_bounds_follow_pivot_scale_and_z_rotation(float zDegrees, float xMin, float yMin, float xMax, float yMax)
    {
        using var host = SpriteTestKit.Boot();
        SpriteTestKit.AddCamera(new Vector3(0f, 0f, -10f), orthographic: true, size: 5f);
        var go = new GameObject("s");
        go.Transform.Position = new Vector3(1f, 1f, 0f);
        go.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        go.Transform.LocalEulerAngles = new Vector3(0f, 0f, zDegrees);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = SpriteTestKit.MakeSprite("s", 200, 100, pivot: Vector2.Zero);

        host.Step();

        var quad = SpriteTestKit.QuadRect(host.World.Renderer.DrawList, "s");
        Assert.Equal(xMin, quad.XMin, 2);
        Assert.Equal(yMin, quad.YMin, 2);
        Assert.Equal(xMax, quad.XMax, 2);
        Assert.Equal(yMax, quad.YMax, 2);
        var b = sr.Bounds;
        // Turns pixels back into world units: 600 becomes (600 - 500) / 100 = 1.
        Assert.Equal((xMin - 500f) / 100f, b.Min.X, 3);
        Assert.Equal((yMax - 500f) / 100f, b.Max.Y, 3);
        Assert.Equal(0f, b.Size.Z, 5);
    }

    [Fact]
    public void Perspective_quads_shrink_with_distance()
    {
        using var host = SpriteTestKit.Boot();
        SpriteTestKit.AddCamera(new Vector3(0f, 0f, -10f), fov: 45f);
        SpriteTestKit.AddSprite("near", new Vector3(-1f, 0f, 0f));
        SpriteTestKit.AddSprite("far", new Vector3(1f, 0f, 10f));

        host.Step();

        // One unit at depth d spans screenHeight / (2 d tan(fov / 2)) pixels.
        float PixelsAt(float depth) => 1000f / (2f * depth * MathF.Tan(22.5f * Mathx.DEG2RAD));
        var list = host.World.Renderer.DrawList;
        // At depth 10 one unit is about 120.71 px and at depth 20 half that, 60.36. One sprite is
        // measured by height and the other by width, so both axes are covered.
        Assert.Equal(PixelsAt(10f), SpriteTestKit.QuadRect(list, "near").Height, 2);
        Assert.Equal(PixelsAt(20f), SpriteTestKit.QuadRect(list, "far").Width, 2);
    }

    [Fact]
    public void Flip_mirrors_the_texture_and_the_tint_reaches_every_vertex()
    {
        using var host = SpriteTestKit.Boot();
        SpriteTestKit.AddCamera(new Vector3(0f, 0f, -10f), orthographic: true);
        var sr = SpriteTestKit.AddSprite("s", Vector3.Zero);
        sr.Color = new Color(1f, 0.5f, 0.25f, 0.5f);
        sr.FlipX = true;

        host.Step();

        var v = host.World.Renderer.DrawList.Vertices;
        // A quad is two triangles with no shared vertices.
        Assert.Equal(6, v.Length);
        // The first vertex carries the texture's left-bottom corner; mirrored it lands on the right.
        Assert.Equal(0f, v[0].Uv.X);
        // The texture coordinates stay with their vertices and the positions are mirrored, so the
        // corner with u = 0 now lies to the right of its neighbour.
        Assert.True(v[0].Position.X > v[1].Position.X);
        foreach (var vertex in v) Assert.Equal(sr.Color, vertex.Color);
    }

    [Fact]
    public void Only_visible_renderers_in_front_of_the_camera_are_drawn()
    {
        using var host = SpriteTestKit.Boot();
        SpriteTestKit.AddCamera(new Vector3(0f, 0f, -10f));
        SpriteTestKit.AddSprite("shown", Vector3.Zero);
        SpriteTestKit.AddSprite("behind", new Vector3(0f, 0f, -12f));
        // This sprite is in front of the camera, but only 0.1 away, and must still be left out.
        SpriteTestKit.AddSprite("insideNear", new Vector3(0f, 0f, -9.9f));
        SpriteTestKit.AddSprite("disabled", Vector3.Zero).Enabled = false;
        SpriteTestKit.AddSprite("inactive", Vector3.Zero).GameObject.SetActive(false);
        SpriteTestKit.AddSprite("noSprite", Vector3.Zero).Sprite = null;
        var destroyed = SpriteTestKit.AddSprite("destroyed", Vector3.Zero);
        // Destroyed before the first frame is drawn, so the renderer must not draw it even once.
        EngineObject.Destroy(destroyed.GameObject);

        host.Step();

        Assert.Equal(new[] { "shown" }, SpriteTestKit.DrawnTextures(host.World.Renderer.DrawList));
    }

    [Fact]
    public void Nothing_is_drawn_without_a_camera()
    {
        using var host = SpriteTestKit.Boot();
        SpriteTestKit.AddSprite("s", Vector3.Zero);
        // The frame must also complete without an exception when there is no camera to draw
        // through.
        host.Step();
        Assert.Equal(0, host.World.Renderer.DrawList.CommandCount);
    }
}
