/*
 * Checks the draw list that UI components produce for a frame: vertex geometry, uvs, colours, text
 * commands and clip rects. A typical test builds a small canvas tree, steps the host and reads
 * World.Renderer.DrawList, with expected values worked out by hand in window pixels, y pointing
 * up. Area and DrawnText condense the list into something easy to compare. Two tests also measure
 * allocation after warming up, and one checks that presses respect the same mask that clips
 * drawing.
 */
using System.Numerics;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;
using Tideshot.Testing;
using static Tideshot.Platform.Tests.UITestKit;

namespace Tideshot.Platform.Tests;

public class UIDrawTests
{
    /// <summary>1920 x 1080 window: one canvas unit is one pixel and the canvas centre is (960, 540).</summary>
    private static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        host.SetScreen(1920, 1080);
        return host;
    }

    /// <summary>
    /// Sums half the cross product of each vertex triple and collects the bounds of the whole list.
    /// Overlapping triangles would count twice, so an exact total also rules out overlap. It covers
    /// all vertices drawn, so a test that uses it should draw a single image.
    /// </summary>
    private static float Area(DrawList list, out Rect bounds)
    {
        float area = 0f;
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        var v = list.Vertices;
        for (int i = 0; i + 2 < v.Length; i += 3)
        {
            var a = v[i].Position; var b = v[i + 1].Position; var c = v[i + 2].Position;
            float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            // The small negative allowance lets through triangles that rounding has flattened to
            // almost no area.
            Assert.True(cross >= -1e-3f, "triangles wind counter-clockwise");
            area += cross * 0.5f;
        }
        for (int i = 0; i < v.Length; i++)
        {
            xMin = MathF.Min(xMin, v[i].Position.X); xMax = MathF.Max(xMax, v[i].Position.X);
            yMin = MathF.Min(yMin, v[i].Position.Y); yMax = MathF.Max(yMax, v[i].Position.Y);
        }
        // With no vertices the limits are still at their float extremes, so an empty rect is
        // returned instead.
        bounds = v.Length == 0 ? default : Rect.MinMax(xMin, yMin, xMax, yMax);
        return area;
    }

    private static Image Filled(RectTransform canvas, FillMethod method, int origin, float amount, bool clockwise = true)
    {
        // Centred on the canvas, the image spans x 860 to 1060 and y 490 to 590 in the window,
        // 20000 square pixels in full.
        var image = ImageRect("fill", canvas, Vector2.Zero, new Vector2(200, 100));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        return image;
    }

    /// <summary>
    /// Area is the amount times 20000, and the bounds show which side was filled. Horizontal origin
    /// 0 at 0.25 covers 50 of 200 pixels from the left, x 860 to 910; vertical origin 1 at 0.3
    /// covers the top 30 of 100, y 560 to 590. Radial360 origin 2 starts at the top and origin 0 at
    /// the bottom, both turning clockwise here, so a quarter from the top is the top-right corner.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 5000f, 860f, 490f, 910f, 590f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 5000f, 1010f, 490f, 1060f, 590f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 10000f, 860f, 490f, 1060f, 540f)]
    [InlineData(FillMethod.Vertical, 1, 0.3f, 6000f, 860f, 560f, 1060f, 590f)]
    [InlineData(FillMethod.Radial360, 2, 0.25f, 5000f, 960f, 540f, 1060f, 590f)]
    [InlineData(FillMethod.Radial360, 0, 0.5f, 10000f, 860f, 490f, 960f, 590f)]
    [InlineData(FillMethod.Radial180, 0, 0.5f, 10000f, 860f, 490f, 960f, 590f)]
    [InlineData(FillMethod.Radial90, 0, 1f, 20000f, 860f, 490f, 1060f, 590f)]
    [InlineData(FillMethod.Radial360, 0, 0f, 0f, 0f, 0f, 0f, 0f)]
    public void Filled_image_covers_the_filled_share_from_its_origin(FillMethod method, int origin, float amount,
        float expectedArea, float xMin, float yMin, float xMax, float yMax)
    {
        using var host = Host();
        var canvas = Canvas();
        Filled(canvas, method, origin, amount);
        host.Step();
        float area = Area(host.World.Renderer.DrawList, out var b);
        Assert.Equal(expectedArea, area, 1);
        // An amount of 0 gives no area, so its bounds are not compared.
        if (expectedArea > 0f) Assert.Equal(Rect.MinMax(xMin, yMin, xMax, yMax), b);
    }

    [Fact]
    public void Radial_fill_direction_follows_clockwise_and_uv_tracks_position()
    {
        using var host = Host();
        var canvas = Canvas();
        var image = Filled(canvas, FillMethod.Radial360, 2, 0.25f, clockwise: false);
        // The sprite takes one quarter of its texture, so uvs that ignored the sprite's rect would
        // not match.
        image.Sprite = new Sprite("s", new Texture("t", 64, 64), new Rect(0, 32, 32, 32));
        host.Step();
        // Counter-clockwise from the top: the top-left quarter.
        Area(host.World.Renderer.DrawList, out var b);
        Assert.Equal(Rect.MinMax(860, 540, 960, 590), b);
        foreach (var v in host.World.Renderer.DrawList.Vertices)
        {
            // Sprite occupies u 0..0.5, v 0.5..1 (v down): the rect's top edge is v = 0.5.
            float u = (v.Position.X - 860f) / 200f * 0.5f;
            // Window y grows upwards and v downwards, hence the subtraction: the centre at y 540
            // gives 1 - 0.5 * 0.5 = 0.75.
            float vv = 1f - (v.Position.Y - 490f) / 100f * 0.5f;
            Assert.Equal(u, v.Uv.X, 4);
            Assert.Equal(vv, v.Uv.Y, 4);
        }
    }

    /// <summary>
    /// The nested groups multiply to 0.5 * 0.5 = 0.25, so the image's own alpha of 0.8 is drawn as
    /// 0.2. A group that ignores its parents contributes only its own 0.9.
    /// </summary>
    [Fact]
    public void Canvas_group_alpha_multiplies_through_the_subtree_and_a_reset_group_starts_over()
    {
        using var host = Host();
        var canvas = Canvas();
        var outer = Node("outer", canvas, Vector2.Zero, new Vector2(500, 500));
        outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = Node("inner", outer, Vector2.Zero, new Vector2(400, 400));
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = inner.GameObject.AddComponent<Image>();
        image.Color = new Color(1, 0.5f, 0.25f, 0.8f);
        var label = new GameObject("label", inner, static g => new RectTransform(g)).AddComponent<Text>();
        label.Value = "점수 100";
        label.UseFill = true;
        label.FillAmount = 0.4f;
        label.FillColor = new Color(0, 1, 0, 1);
        var free = ImageRect("free", inner, Vector2.Zero, new Vector2(10, 10));
        var reset = free.GameObject.AddComponent<CanvasGroup>();
        reset.IgnoreParentGroups = true;
        reset.Alpha = 0.9f;
        host.Step();

        var list = host.World.Renderer.DrawList;
        var v = list.Vertices;
        // Parents are drawn before children and siblings in order, so the first vertex belongs to
        // the image and the last to the free one.
        Assert.Equal(new Color(1, 0.5f, 0.25f, 0.2f), v[0].Color);
        Assert.Equal(0.9f, v[^1].Color.A, 5);
        // If no text command is found this stays default, and the comparison of its text fails.
        DrawCommand text = default;
        foreach (var c in list.Commands) if (c.Kind == DrawCommandKind.Text) text = c;
        Assert.Equal("점수 100", text.Text);
        Assert.Equal(0.25f, text.Color.A, 5);
        Assert.Equal(0.4f, text.FillAmount);
        Assert.Equal(new Color(0, 1, 0, 0.25f), text.FillColor);
        // The label keeps its default 100 x 100 size, centred on (960, 540).
        Assert.Equal(new Rect(910, 490, 100, 100), text.Box);
    }

    /// <summary>
    /// A text is worth drawing if its base colour has alpha, or if fill is in use with both an
    /// amount and a fill alpha above 0. Each of the three rejected cases takes away just one of
    /// those fill conditions while the base is invisible.
    /// </summary>
    [Theory]
    [InlineData(0f, true, 0.5f, 1f, true)]
    [InlineData(0f, true, 0f, 1f, false)]
    [InlineData(0f, false, 0.5f, 1f, false)]
    [InlineData(0f, true, 0.5f, 0f, false)]
    [InlineData(1f, false, 0f, 0f, true)]
    public void Text_draws_when_its_base_or_its_filled_share_shows(float baseAlpha, bool useFill, float amount, float fillAlpha, bool draws)
    {
        using var host = Host();
        var canvas = Canvas();
        var label = new GameObject("label", canvas, static g => new RectTransform(g)).AddComponent<Text>();
        label.Value = "방어";
        label.Color = new Color(1f, 0f, 0f, baseAlpha);
        label.UseFill = useFill;
        label.FillAmount = amount;
        label.FillColor = new Color(1f, 1f, 0f, fillAlpha);
        host.Step();
        int texts = 0;
        foreach (var c in host.World.Renderer.DrawList.Commands) if (c.Kind == DrawCommandKind.Text) texts++;
        Assert.Equal(draws ? 1 : 0, texts);
    }

    /// <summary>
    /// SetChars has to replace the label's content without allocating, while Value and the drawn
    /// text still read back as ordinary strings.
    /// </summary>
    [Fact]
    public void A_label_set_from_characters_draws_them_without_making_strings_and_reads_back_as_its_value()
    {
        using var host = Host();
        var canvas = Canvas();
        var label = new GameObject("count", canvas, static g => new RectTransform(g)).AddComponent<Text>();
        ((RectTransform)label.Transform).SizeDelta = new Vector2(300, 80);
        // This first set and step come before the measurement, so one-time costs of drawing a text
        // stay out of it.
        label.SetChars("1,200");
        host.Step();
        Assert.Equal("1,200", DrawnText(host));

        // A stack buffer keeps the formatting itself off the heap; eight characters are ample for
        // 0 to 199.
        Span<char> digits = stackalloc char[8];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            i.TryFormat(digits, out int n);
            label.SetChars(digits[..n]);
            host.Step();
        }
        // Measured before the text is read back, so that any string made by reading is not
        // counted.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("199", DrawnText(host));
        Assert.Equal("199", label.Value);

        // A string set afterwards wins, and characters equal to it change nothing.
        label.Value = "방어!";
        label.SetChars("방어!");
        host.Step();
        Assert.Equal("방어!", DrawnText(host));
        Assert.Equal("방어!", label.Value);
    }

    /// <summary>
    /// Returns the first text command's string, or null if none was drawn, so callers should have
    /// just one label on screen.
    /// </summary>
    private static string? DrawnText(HeadlessHost host)
    {
        foreach (var c in host.World.Renderer.DrawList.Commands)
            if (c.Kind == DrawCommandKind.Text) return c.Text;
        return null;
    }

    /// <summary>
    /// Half the reference size gives a scale of 0.5, so font size 40 is drawn at 20. The 400 x 200
    /// mask becomes 200 x 100 pixels around (480, 270), which puts its corner at (380, 220).
    /// </summary>
    [Fact]
    public void Text_scales_with_the_canvas_and_rect_mask_clips_its_subtree_only()
    {
        using var host = new HeadlessHost();
        host.SetScreen(960, 540);
        var canvas = Canvas();
        var view = Node("view", canvas, Vector2.Zero, new Vector2(400, 200));
        view.GameObject.AddComponent<RectMask>();
        var inside = new GameObject("text", view, static g => new RectTransform(g)).AddComponent<Text>();
        inside.Value = "A";
        inside.FontSize = 40;
        ImageRect("outside", canvas, Vector2.Zero, new Vector2(10, 10));
        host.Step();

        var cmds = host.World.Renderer.DrawList.Commands;
        // The text comes first because its mask precedes the outside image in the canvas; that
        // image, a sibling of the mask, must carry no clip.
        Assert.Equal(2, cmds.Length);
        Assert.Equal(DrawCommandKind.Text, cmds[0].Kind);
        Assert.Equal(20f, cmds[0].FontSize, 4);
        Assert.True(cmds[0].HasClip);
        Assert.Equal(new Rect(380, 220, 200, 100), cmds[0].Clip);
        Assert.False(cmds[1].HasClip);
    }

    /// <summary>
    /// The mask reaches 100 units either side of the centre. The row first spans 200 to 400, so a
    /// press at 300 hits the row but not the mask. Moved to 50 it spans -50 to 150, and 60 lies in
    /// both. No frame is stepped, so the raycast has to use the current layout.
    /// </summary>
    [Fact]
    public void Presses_outside_a_rect_mask_miss_its_children()
    {
        using var host = Host();
        var canvas = Canvas();
        var view = Node("view", canvas, Vector2.Zero, new Vector2(200, 200));
        view.GameObject.AddComponent<RectMask>();
        var row = ImageRect("row", view, new Vector2(300, 0), new Vector2(200, 200));
        Assert.Null(host.World.Events.Raycast(new Vector2(960 + 300, 540)));
        row.RectTransform!.AnchoredPosition = new Vector2(50, 0);
        Assert.Equal(row.GameObject, host.World.Events.Raycast(new Vector2(960 + 60, 540)));
    }

    [Fact]
    public void Sliced_image_keeps_its_borders_and_stretches_the_middle()
    {
        using var host = Host();
        var canvas = Canvas();
        var image = ImageRect("panel", canvas, Vector2.Zero, new Vector2(300, 100));
        image.Sprite = new Sprite("p", new Texture("t", 40, 40), border: new Vector4(10, 10, 10, 10));
        image.Type = ImageType.Sliced;
        host.Step();
        var v = host.World.Renderer.DrawList.Vertices;
        // Nine cells of two triangles each make 54 vertices, and the total area below shows that
        // together they cover the panel exactly.
        Assert.Equal(9 * 6, v.Length);
        Assert.Equal(300f * 100f, Area(host.World.Renderer.DrawList, out _), 1);
        // The bottom-left cell is 10 x 10 pixels over the sprite's bottom-left 10 x 10 texels.
        foreach (var x in v)
            if (x.Position == new Vector2(820, 500)) Assert.Equal(new Vector2(0.25f, 0.75f), x.Uv);
    }

    [Fact]
    public void Steady_frames_allocate_nothing()
    {
        using var host = Host();
        var canvas = Canvas();
        var list = Node("list", canvas, Vector2.Zero, new Vector2(400, 800));
        list.GameObject.AddComponent<RectMask>();
        var layout = list.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.ChildControlHeight = true;
        for (int i = 0; i < 5; i++)
        {
            var img = ImageRect("row" + i, list, Vector2.Zero, new Vector2(400, 100));
            img.Type = ImageType.Filled;
            img.FillAmount = 0.3f;
            img.GameObject.AddComponent<Button>();
            new GameObject("t", img.Transform, static g => new RectTransform(g)).AddComponent<Text>().Value = "row";
        }
        var at = new Vector2(960, 540);
        // The whole gesture runs once unmeasured, so that buffers and other first-use costs are
        // paid before the count begins. The measured part then repeats the same gesture and adds
        // ten idle frames.
        host.RunFrames(3);
        host.PointerDown(at);
        host.Drag(at + new Vector2(40, 0), 3);
        host.PointerUp();
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.PointerDown(at);
        host.Drag(at + new Vector2(40, 0), 3);
        host.PointerUp();
        host.RunFrames(10);
        // The counter covers the current thread only, so it sees just the work that the host does
        // on the test's thread.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
