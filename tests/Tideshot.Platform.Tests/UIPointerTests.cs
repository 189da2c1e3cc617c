/*
 * Checks how presses, drags and releases are routed through a headless UI tree, and how buttons
 * and UI events run their listeners. A test opens its own HeadlessHost first and then builds
 * canvases and rects with the UITestKit helpers, because new objects go into the world that is
 * current. The routing tests hang recorders on the rects, let them write to one journal list and
 * check which entries appear and in what order. Pointer positions start as canvas points and pass
 * through Screen to become window points before the host gets them.
 */
using System.Numerics;
using Tideshot.Platform.UI;
using Tideshot.Testing;
using static Tideshot.Platform.Tests.UITestKit;

namespace Tideshot.Platform.Tests;

public class UIPointerTests
{
    /// <summary>
    /// Adds a recorder that appends its events to the caller's list as "tag:event". Recorders in
    /// one test share the list, so it shows the order across elements and not only within one. The
    /// recorder also makes its object a handler, so a press that bubbles up stops there.
    /// </summary>
    private static UIEventRecorder Record(Component on, string tag, List<string> journal)
    {
        var r = on.GameObject.AddComponent<UIEventRecorder>();
        r.Tag = tag;
        r.Journal = journal;
        return r;
    }

    [Fact]
    public void Topmost_graphic_takes_the_press_by_draw_order_then_canvas_sort_order()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var canvas = Canvas();
        var under = ImageRect("under", canvas, Vector2.Zero, new Vector2(400, 400));
        var over = ImageRect("over", canvas, Vector2.Zero, new Vector2(200, 200));
        Record(under, "under", journal);
        Record(over, "over", journal);

        // Both rects cover the centre, and the later sibling draws over the earlier one, so "over"
        // takes this click alone.
        host.Click(Screen(canvas, Vector2.Zero));
        // At x 150 the point is outside "over" (-100 to 100) but still inside "under" (-200 to
        // 200).
        host.Click(Screen(canvas, new Vector2(150, 0)));
        Assert.Equal(new[] { "over:down", "over:up", "over:click", "under:down", "under:up", "under:click" }, journal);

        // A canvas created earlier but sorted higher draws last and so is on top.
        journal.Clear();
        var top = Canvas("Top", sortingOrder: 5);
        // As first sibling the popup would lie below the older canvas if tree order decided, so
        // sort order 5 has to outweigh 0.
        top.SetAsFirstSibling();
        Record(ImageRect("popup", top, Vector2.Zero, new Vector2(50, 50)), "popup", journal);
        host.Click(Screen(canvas, Vector2.Zero));
        Assert.Equal(new[] { "popup:down", "popup:up", "popup:click" }, journal);
    }

    [Fact]
    public void Press_bubbles_to_the_nearest_ancestor_with_a_handler_and_skips_non_targets()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var canvas = Canvas();
        var panel = ImageRect("panel", canvas, Vector2.Zero, new Vector2(600, 600));
        var button = ImageRect("button", panel.Transform, Vector2.Zero, new Vector2(300, 100));
        // This is the button's own object, so the text created next becomes a child of the button.
        // The text gets no recorder, so a press that lands on it has to climb to the button.
        var label = button.Transform.GameObject;
        var text = new GameObject("label", label.Transform, static g => new RectTransform(g)).AddComponent<Text>();
        text.Value = "OK";
        var overlay = ImageRect("overlay", canvas, Vector2.Zero, new Vector2(1000, 1000));
        // The overlay is the last sibling and covers both click points. Left as a raycast target
        // it would take the clicks, and neither recorder would log them.
        overlay.RaycastTarget = false;
        Record(panel, "panel", journal);
        Record(button, "button", journal);

        host.Click(Screen(canvas, Vector2.Zero));
        // At y 250 the point is above the button (-50 to 50) but within the panel (-300 to 300),
        // so the panel is hit directly.
        host.Click(Screen(canvas, new Vector2(0, 250)));
        Assert.Equal(new[] { "button:down", "button:up", "button:click", "panel:down", "panel:up", "panel:click" }, journal);
    }

    [Fact]
    public void Press_stays_captured_when_the_group_stops_blocking_mid_press()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var canvas = Canvas();
        var back = ImageRect("back", canvas, Vector2.Zero, new Vector2(800, 800));
        var hud = Node("hud", canvas, Vector2.Zero, new Vector2(800, 800));
        var group = hud.GameObject.AddComponent<CanvasGroup>();
        var pad = ImageRect("pad", hud, Vector2.Zero, new Vector2(800, 800));
        Record(back, "back", journal);
        Record(pad, "pad", journal);

        var start = Screen(canvas, Vector2.Zero);
        host.PointerDown(start);
        // The pad already holds the press when its group stops blocking. The drag and the release
        // must still reach the pad, not "back", and a press that became a drag ends without a
        // click.
        group.BlocksRaycasts = false;
        group.Interactable = false;
        host.Drag(start + new Vector2(120, 40), frames: 3);
        host.PointerUp();
        Assert.Equal(new[] { "pad:down", "pad:begin", "pad:drag", "pad:drag", "pad:drag", "pad:up", "pad:end" }, journal);

        // The next press goes through the group to what lies beneath.
        journal.Clear();
        host.Click(start);
        Assert.Equal(new[] { "back:down", "back:up", "back:click" }, journal);
    }

    [Fact]
    public void Non_blocking_group_lets_the_press_through_unless_a_child_group_ignores_its_parents()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var canvas = Canvas();
        var beneath = ImageRect("beneath", canvas, Vector2.Zero, new Vector2(500, 500));
        var blocker = ImageRect("blocker", canvas, Vector2.Zero, new Vector2(500, 500));
        blocker.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var lifted = ImageRect("lifted", blocker.Transform, new Vector2(200, 0), new Vector2(50, 50));
        var own = lifted.GameObject.AddComponent<CanvasGroup>();
        // Without this flag the blocker's group would also switch off raycasts for its child, and
        // the second click would fall through to "beneath", which covers x 200 too.
        own.IgnoreParentGroups = true;
        Record(beneath, "beneath", journal);
        Record(blocker, "blocker", journal);
        Record(lifted, "lifted", journal);

        host.Click(Screen(canvas, Vector2.Zero));
        host.Click(Screen(canvas, new Vector2(200, 0)));
        Assert.Equal(new[] { "beneath:down", "beneath:up", "beneath:click", "lifted:down", "lifted:up", "lifted:click" }, journal);
    }

    /// <summary>
    /// The offsets are window points. 8 stays within the threshold and still clicks, while 30
    /// passes it and turns the press into a drag.
    /// </summary>
    [Theory]
    [InlineData(0f, true, false)]
    [InlineData(8f, true, false)]
    [InlineData(30f, false, true)]
    public void Click_needs_a_release_within_the_drag_threshold(float moveX, bool clicks, bool drags)
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var canvas = Canvas();
        Record(ImageRect("target", canvas, Vector2.Zero, new Vector2(400, 400)), "t", journal);
        var start = Screen(canvas, Vector2.Zero);

        host.PointerDown(start);
        host.PointerMove(start + new Vector2(moveX, 0));
        // The release is back at the start, over the target, so in the 30 case only the drag that
        // has begun can rule out the click.
        host.PointerUp(start);

        Assert.Equal(clicks, journal.Contains("t:click"));
        Assert.Equal(drags, journal.Contains("t:begin"));
        Assert.Equal(drags, journal.Contains("t:end"));
        // Without a drag, "up" directly follows "down". With one, two entries come between them,
        // the first being "begin", so "up" is three places on.
        Assert.Equal("t:up", journal[journal.IndexOf("t:down") + (drags ? 3 : 1)]);
    }

    [Fact]
    public void Release_away_from_the_pressed_element_is_no_click_but_still_ends_the_press()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var canvas = Canvas();
        Record(ImageRect("a", canvas, new Vector2(-300, 0), new Vector2(100, 100)), "a", journal);
        Record(ImageRect("b", canvas, new Vector2(300, 0), new Vector2(100, 100)), "b", journal);
        host.PointerDown(Screen(canvas, new Vector2(-300, 0)));
        // The pointer jumps to "b" with the release itself. "a" still gets its "up" because it
        // holds the press, and "b" hears nothing.
        host.PointerUp(Screen(canvas, new Vector2(300, 0)));
        Assert.Equal(new[] { "a:down", "a:up" }, journal);
    }

    [Fact]
    public void Button_listeners_run_in_order_removal_works_and_non_interactable_group_blocks_clicks()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var image = ImageRect("button", canvas, Vector2.Zero, new Vector2(200, 80));
        var button = image.GameObject.AddComponent<Button>();
        var calls = new List<string>();
        void First() => calls.Add("first");
        void Second() => calls.Add("second");
        button.OnClick.AddListener(First);
        // The exception must be logged and must not keep the listeners after it from running.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(Second);
        button.OnClick.AddListener(First);
        var at = Screen(canvas, Vector2.Zero);

        host.Click(at);
        Assert.Equal(new[] { "first", "second", "first" }, calls);
        Assert.Contains(host.Logs.Entries, e => e.Message.Contains("boom", StringComparison.Ordinal));

        calls.Clear();
        // First was added twice, and one removal takes out both entries, which leaves only Second
        // and the throwing listener.
        button.OnClick.RemoveListener(First);
        host.Click(at);
        Assert.Equal(new[] { "second" }, calls);

        calls.Clear();
        // The group sits on the button's own object, so turning Interactable off must both drop
        // the click and show the disabled tint.
        var group = image.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        host.Click(at);
        Assert.Empty(calls);
        Assert.Equal(button.DisabledColor, image.StateTint);

        group.Interactable = true;
        // Press and release are sent separately so that the pressed tint can be read in between.
        // The list was cleared before the blocked click, so the single "second" comes from this
        // press.
        host.PointerDown(at);
        Assert.Equal(button.PressedColor, image.StateTint);
        host.PointerUp(at);
        Assert.Equal(new[] { "second" }, calls);
        Assert.Equal(button.NormalColor, image.StateTint);
    }

    [Fact]
    public void Listener_that_rebinds_the_event_during_a_click_does_not_disturb_the_running_invocation()
    {
        using var host = new HeadlessHost();
        var ev = new UIEvent();
        var calls = new List<string>();
        void Later() => calls.Add("later");
        void Rebind()
        {
            calls.Add("rebind");
            // The first Invoke still reaches Later although it has just been removed, so it runs
            // over the listeners as they were when it began. The second Invoke finds only Rebind.
            ev.RemoveAllListeners();
            ev.AddListener(Rebind);
        }
        ev.AddListener(Rebind);
        ev.AddListener(Later);
        ev.Invoke();
        ev.Invoke();
        Assert.Equal(new[] { "rebind", "later", "rebind" }, calls);
    }
}
