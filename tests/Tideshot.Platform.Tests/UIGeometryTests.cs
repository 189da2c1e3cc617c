/*
 * Checks the arithmetic that links canvas units, local rects, window pixels and world space. Most
 * tests place a few rects on a 1920 x 1080 reference canvas, then compare sizes, positions or
 * converted points with values worked out by hand. The last two put canvases in the world, viewed
 * through a camera, and check where they are drawn and which one takes a press. Round absorbs
 * float error wherever a result has passed through transforms.
 */
using System.Numerics;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;
using Tideshot.Testing;
using static Tideshot.Platform.Tests.UITestKit;

namespace Tideshot.Platform.Tests;

public class UIGeometryTests
{
    /// <summary>
    /// The scale is the smaller of w / 1920 and h / 1080, and what is left over is split into two
    /// equal bars. For 1000 x 1000 the scale is 0.5208, the area is 562.5 pixels high, and each bar
    /// is (1000 - 562.5) / 2 = 218.75.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 2f / 3f, 0f, 0f)]
    [InlineData(1000, 1000, 1000f / 1920f, 0f, 218.75f)]
    [InlineData(2400, 1080, 1f, 240f, 0f)]
    public void Screen_canvas_letterboxes_the_reference_area_and_points_round_trip(int w, int h, float scale, float barX, float barY)
    {
        using var host = new HeadlessHost();
        host.SetScreen(w, h);
        var canvas = Canvas();
        var c = canvas.GameObject.GetComponent<Canvas>()!;
        host.Step();

        Assert.Equal(scale, c.ScaleFactor, 4);
        Assert.Equal(new Vector2(barX, barY), c.PixelRect.Min);
        // The canvas keeps its reference size in its own units whatever the window; only the scale
        // and bars change.
        Assert.Equal(new Vector2(1920, 1080), canvas.Size);

        // A rect anchored at the top-right corner with its pivot there lands on the canvas corner.
        var corner = Node("corner", canvas, Vector2.Zero, new Vector2(100, 50));
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        var pos = corner.Position;
        Assert.Equal(w - barX, pos.X, 3);
        Assert.Equal(h - barY, pos.Y, 3);

        // Rotated and scaled child: screen -> local -> screen comes back, and the corners bound it.
        var child = Node("child", canvas, new Vector2(-200, 100), new Vector2(300, 120));
        child.LocalEulerAngles = new Vector3(0, 0, 30);
        child.LocalScale = new Vector3(1.5f, 0.5f, 1);
        // The point need not lie inside the child, as the conversion only has to be reversible on
        // its plane.
        var screen = new Vector2(w * 0.4f, h * 0.55f);
        Assert.True(RectUtility.ScreenPointToLocalPointInRectangle(child, screen, null, out var local));
        var back = RectUtility.WorldToScreenPoint(null, child.TransformPoint(new Vector3(local, 0)));
        Assert.Equal(screen.X, back.X, 2);
        Assert.Equal(screen.Y, back.Y, 2);

        var mid = c.CanvasToScreenPoint(new Vector2(-200, 100));
        Assert.True(RectUtility.RectangleContainsScreenPoint(child, mid));
        Assert.Equal(new Vector2(-200, 100), Round(c.ScreenToCanvasPoint(mid)));
        // This point is 200 units above the child's centre. Along the child's tilted y axis that
        // is 200 * cos 30 = 173, far beyond its scaled half height of 30.
        Assert.False(RectUtility.RectangleContainsScreenPoint(child, c.CanvasToScreenPoint(new Vector2(-200, 300))));
    }

    /// <summary>
    /// The rect hangs from the middle of the left edge, so its canvas position is -960 + 50 = -910
    /// both before and after the window changes shape.
    /// </summary>
    [Fact]
    public void Window_resize_keeps_anchored_placement()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var c = canvas.GameObject.GetComponent<Canvas>()!;
        var left = Node("left", canvas, new Vector2(50, 0), new Vector2(100, 100));
        left.AnchorMin = left.AnchorMax = new Vector2(0, 0.5f);
        host.Step();
        host.SetScreen(1000, 1000);
        host.Step();
        var at = c.ScreenToCanvasPoint(new Vector2(left.Position.X, left.Position.Y));
        Assert.Equal(new Vector2(-960 + 50, 0), Round(at));
        Assert.Equal(new Vector2(50, 0), left.AnchoredPosition);
    }

    /// <summary>
    /// Reparenting has to rewrite the local values so that the corners stay put. The panel's scale
    /// of 2 places the button at 300 + 2 * 40 = 380 and -200 + 2 * 30 = -140, which is its position
    /// under the unscaled overlay. Moving it back must restore (40, 30).
    /// </summary>
    [Fact]
    public void Reparenting_with_world_position_stays_keeps_the_rect_on_screen()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var panel = Node("panel", canvas, new Vector2(300, -200), new Vector2(400, 400));
        panel.LocalScale = new Vector3(2, 2, 1);
        var button = Node("button", panel, new Vector2(40, 30), new Vector2(80, 40));
        var overlay = Node("overlay", canvas, Vector2.Zero, new Vector2(1920, 1080));
        overlay.AnchorMin = Vector2.Zero;
        overlay.AnchorMax = Vector2.One;
        // With anchors at opposite corners SizeDelta is added to the parent's size, so zero makes
        // the overlay match the canvas.
        overlay.SizeDelta = Vector2.Zero;
        Span<Vector3> before = stackalloc Vector3[4];
        Span<Vector3> after = stackalloc Vector3[4];
        button.GetWorldCorners(before);

        button.SetParent(overlay, true);
        button.GetWorldCorners(after);
        for (int i = 0; i < 4; i++) Assert.True(Vector3.Distance(before[i], after[i]) < 1e-3f, $"corner {i}");
        Assert.Equal(new Vector2(300 + 80, -200 + 60), Round(button.AnchoredPosition));

        button.SetParent(panel, true);
        Assert.Equal(new Vector2(40, 30), Round(button.AnchoredPosition));
    }

    /// <summary>
    /// On the stretched axis size is the anchor span plus SizeDelta: 1920 - 100 = 1820. Setting 500
    /// therefore stores 500 - 1920 = -1420, and the height must stay as it was.
    /// </summary>
    [Fact]
    public void Set_size_with_current_anchors_changes_one_axis_of_a_stretched_rect()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var bar = Node("bar", canvas, Vector2.Zero, new Vector2(-100, 40));
        bar.AnchorMin = new Vector2(0, 0.5f);
        bar.AnchorMax = new Vector2(1, 0.5f);
        Assert.Equal(new Vector2(1820, 40), bar.Size);
        bar.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 500);
        Assert.Equal(new Vector2(500, 40), bar.Rect.Size);
        Assert.Equal(new Vector2(-1420, 40), bar.SizeDelta);
    }

    [Fact]
    public void World_canvas_draws_in_the_world_pass_through_the_camera_and_takes_presses_below_screen_canvases()
    {
        using var host = new HeadlessHost();
        host.SetScreen(1000, 1000);
        var cam = new GameObject("camera").AddComponent<Camera>();
        cam.FieldOfView = 90f;
        cam.IsMain = true;
        var bar = new GameObject("hp", null, static g => new RectTransform(g));
        var canvas = bar.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        var rt = (RectTransform)bar.Transform;
        rt.SizeDelta = new Vector2(200, 100);
        // 200 x 100 canvas units become 2 x 1 world units.
        rt.LocalScale = new Vector3(0.01f);
        rt.Position = new Vector3(0, 0, 10);
        var fill = bar.AddComponent<Image>();
        host.Step();

        // 2 x 1 world units at distance 10 with a 90 degree view: 100 x 50 pixels around the centre.
        var v = host.World.Renderer.DrawList.Vertices;
        Assert.Equal(6, v.Length);
        float xMin = float.MaxValue, yMax = float.MinValue;
        foreach (var x in v) { xMin = MathF.Min(xMin, x.Position.X); yMax = MathF.Max(yMax, x.Position.Y); }
        // At distance 10 a 90 degree view is 20 units high, so 1000 pixels give 50 per unit. The
        // bar spans x 450 to 550 and y 475 to 525.
        Assert.Equal(450f, xMin, 2);
        Assert.Equal(525f, yMax, 2);
        Assert.Equal(new Vector2(0, 0), Round(canvas.WorldToCanvasPoint(new Vector3(0, 0, 10), cam)));
        // 25 pixels left and 12.5 up are -0.5 and 0.25 world units, which the 0.01 scale turns
        // into -50 and 25 canvas units.
        Assert.Equal(new Vector2(-50, 25), Round(canvas.ScreenToCanvasPoint(new Vector2(475, 512.5f))));

        Assert.Equal(bar, host.World.Events.Raycast(new Vector2(460, 510)));
        Assert.Null(host.World.Events.Raycast(new Vector2(440, 510)));
        // The same point that just hit the bar now goes to the screen canvas, although the bar is
        // still there.
        var overlay = Canvas();
        overlay.GameObject.AddComponent<Image>();
        Assert.Equal(overlay.GameObject, host.World.Events.Raycast(new Vector2(460, 510)));
    }

    /// <summary>
    /// Two decimals are enough to hide float error while still showing a wrong placement.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));
    /// <summary>
    /// The sorting layer decides first, then the order within it, then distance to the camera. In
    /// the first two rows layer and order tie, so the canvas at 5 beats the one at 8; in the third,
    /// order 1 wins even from 12; in the last, "Effect" beats "Enemy" despite a lower order and a
    /// greater distance.
    /// </summary>
    [Theory]
    [InlineData("Enemy", 0, 5f, "Enemy", 0, 8f, "a")]
    [InlineData("Enemy", 0, 8f, "Enemy", 0, 5f, "b")]
    [InlineData("Enemy", 0, 8f, "Enemy", 1, 12f, "b")]
    [InlineData("Effect", 0, 12f, "Enemy", 3, 5f, "a")]
    public void Overlapping_world_canvases_give_the_press_to_the_one_drawn_on_top(
        string layerA, int orderA, float zA, string layerB, int orderB, float zB, string expected)
    {
        using var host = new HeadlessHost();
        SortingLayers.Set(SpriteTestKit.Layers);
        host.SetScreen(1000, 1000);
        var cam = new GameObject("camera").AddComponent<Camera>();
        cam.IsMain = true;
        var journal = new List<string>();
        void Bar(string name, string layer, int order, float z)
        {
            var go = new GameObject(name, null, static g => new RectTransform(g));
            var canvas = go.AddComponent<Canvas>();
            canvas.RenderMode = CanvasRenderMode.WorldSpace;
            canvas.SortingLayerName = layer;
            canvas.SortingOrder = order;
            var rt = (RectTransform)go.Transform;
            rt.SizeDelta = new Vector2(200, 100);
            // Scaling with distance makes both bars equally large on screen, so neither wins by
            // covering more of the view.
            rt.LocalScale = new Vector3(0.01f * z);
            rt.Position = new Vector3(0, 0, z);
            go.AddComponent<Image>();
            var r = go.AddComponent<UIEventRecorder>();
            r.Tag = name;
            r.Journal = journal;
        }
        Bar("a", layerA, orderA, zA);
        Bar("b", layerB, orderB, zB);
        host.Step();
        host.Click(new Vector2(500, 500));
        // Both recorders share the journal, so this also shows that the covered canvas received
        // nothing.
        Assert.Equal(new[] { expected + ":down", expected + ":up", expected + ":click" }, journal);
    }
}
