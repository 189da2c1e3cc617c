/*
 * Checks sliders, vertical layout and UI tweens by setting up small trees and comparing the
 * resulting rects and values with figures worked out by hand. A test opens a HeadlessHost first,
 * since the nodes it builds belong to that host's world. Sliders are driven both through their
 * properties and through pointer input. Layout runs either by a direct ApplyLayout call or in a
 * host step, and tweens advance only as the host runs time. The expected numbers follow from the
 * sizes given in each test, so changing a size means working them out again.
 */
using System.Numerics;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.Tweening;
using Tideshot.Platform.UI;
using Tideshot.Testing;
using static Tideshot.Platform.Tests.UITestKit;

namespace Tideshot.Platform.Tests;

public class UIWidgetTests
{
    /// <summary>
    /// Builds a slider 400 by 40 whose area stretches over the whole root, so anchor fractions in
    /// the area are fractions of the slider. The slider moves its parts by their anchors: the
    /// fill's AnchorMax.X and the handle's AnchorMin.X and AnchorMax.X take the normalized value.
    /// </summary>
    private static (Slider slider, RectTransform fill, RectTransform handle) MakeSlider(RectTransform canvas)
    {
        var root = Node("slider", canvas, Vector2.Zero, new Vector2(400, 40));
        // Gives the root a graphic, which the pointer needs to hit the slider.
        root.GameObject.AddComponent<Image>();
        var area = Node("area", root, Vector2.Zero, Vector2.Zero);
        area.AnchorMin = Vector2.Zero;
        area.AnchorMax = Vector2.One;
        var fill = Node("fill", area, Vector2.Zero, Vector2.Zero);
        var handle = Node("handle", area, Vector2.Zero, new Vector2(20, 40));
        var slider = root.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        return (slider, fill, handle);
    }

    [Fact]
    public void Slider_notifies_only_real_changes_and_never_when_set_without_notify()
    {
        using var host = new HeadlessHost();
        var (slider, fill, handle) = MakeSlider(Canvas());
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        slider.SetValueWithoutNotify(0.3f);
        Assert.Equal(0.3f, slider.Value);
        Assert.Equal(0.3f, fill.AnchorMax.X);
        Assert.Equal(0.3f, handle.AnchorMin.X);
        Assert.Empty(seen);

        // The first assignment repeats the current value and is silent, 1.7 is clamped to 1 and
        // notifies, and the last again changes nothing. That leaves a single entry of 1.
        slider.Value = 0.3f;
        slider.Value = 1.7f;
        slider.Value = 1f;
        Assert.Equal(new[] { 1f }, seen);

        slider.MinValue = 10;
        slider.MaxValue = 20;
        // Normalized value is (15 - 10) / (20 - 10) = 0.5, and the fill follows that fraction, not
        // the raw value.
        slider.Value = 15;
        Assert.Equal(0.5f, slider.NormalizedValue);
        Assert.Equal(0.5f, fill.AnchorMax.X);
    }

    [Fact]
    public void Slider_parts_attached_after_the_value_show_it_at_once()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var slider = Node("slider", canvas, Vector2.Zero, new Vector2(400, 40)).GameObject.AddComponent<Slider>();
        slider.SetValueWithoutNotify(0.7f);
        var fill = Node("fill", slider.Transform, Vector2.Zero, Vector2.Zero);
        var handle = Node("handle", slider.Transform, Vector2.Zero, new Vector2(20, 40));
        // The value was set while there were no parts to move, so assigning a part has to place it
        // by the current value.
        slider.FillRect = fill;
        slider.HandleRect = handle;
        Assert.Equal(0.7f, fill.AnchorMax.X);
        Assert.Equal(0.7f, handle.AnchorMin.X);
        Assert.Equal(0.7f, handle.AnchorMax.X);
    }

    [Fact]
    public void Slider_follows_a_press_and_drag_along_its_area_from_the_first_movement()
    {
        using var host = new HeadlessHost();
        host.SetScreen(1920, 1080);
        var canvas = Canvas();
        var (slider, _, _) = MakeSlider(canvas);
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);
        // The slider spans x 760..1160 on screen.
        host.PointerDown(new Vector2(860, 540));
        Assert.Equal(0.25f, slider.Value, 4);
        // Two pixels on gives 102 / 400 = 0.255. So small a move must count, which means the
        // slider does not wait for a drag threshold.
        host.PointerMove(new Vector2(862, 545));
        Assert.Equal(0.255f, slider.Value, 4);
        // Far past the right end the value is clamped to 1. The three notifications are 0.25,
        // 0.255 and 1, and the release adds none.
        host.PointerMove(new Vector2(1500, 700));
        host.PointerUp();
        Assert.Equal(1f, slider.Value);
        Assert.Equal(3, seen.Count);

        slider.Interactable = false;
        // The same point would set 0.25 if the slider still took input.
        host.Click(new Vector2(860, 540));
        Assert.Equal(1f, slider.Value);
    }

    [Fact]
    public void Vertical_layout_shares_space_by_preferred_then_flexible_heights()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var column = Node("column", canvas, Vector2.Zero, new Vector2(300, 500));
        var layout = column.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.PaddingTop = 10;
        layout.PaddingBottom = 20;
        layout.PaddingLeft = 5;
        layout.PaddingRight = 15;
        layout.Spacing = 10;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        // With forced expansion off, spare height goes by the flexible weights alone, so the
        // header with weight 0 keeps its preferred 100.
        layout.ChildForceExpandHeight = false;

        // Adds a child of 50 by 50 to the column. That starting size shows later whether the
        // layout has touched the child.
        RectTransform Child(string name, float preferred, float flexible)
        {
            var rt = Node(name, column, Vector2.Zero, new Vector2(50, 50));
            var le = rt.GameObject.AddComponent<LayoutElement>();
            le.PreferredHeight = preferred;
            le.FlexibleHeight = flexible;
            return rt;
        }
        var header = Child("header", 100, 0);
        var body = Child("body", 50, 1);
        var footer = Child("footer", 30, 3);
        var ignored = Child("badge", 999, 0);
        // Must be set before the layout runs. Counted in, the preferred 999 would use up the
        // height and leave the others no surplus.
        ignored.GameObject.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        layout.ApplyLayout();

        // Inner height 470 - 20 spacing = 450; preferred 180, surplus 270 split 1:3.
        Assert.Equal(100f, header.Size.Y, 3);
        Assert.Equal(50f + 67.5f, body.Size.Y, 3);
        Assert.Equal(30f + 202.5f, footer.Size.Y, 3);
        // Controlled width is 300 less the padding of 5 and 15.
        Assert.Equal(280f, header.Size.X, 3);
        Assert.Equal(new Vector2(50, 50), ignored.Size);
        // Tops, measured down from the column's top edge (at local y 250).
        Assert.Equal(250f - 10f, Top(header), 3);
        // The body starts after padding 10, header 100 and spacing 10, which is 120 down. The
        // footer adds the body's 117.5 and another 10, giving 247.5.
        Assert.Equal(250f - 120f, Top(body), 3);
        Assert.Equal(250f - 247.5f, Top(footer), 3);
        // The left edge is half the width, -150, plus the left padding of 5.
        Assert.Equal(-145f, header.LocalPosition.X - header.Size.X * 0.5f, 3);

        // Short of space, nothing flexible: every child shrinks from preferred towards its minimum (0).
        column.SizeDelta = new Vector2(300, 120);
        body.GameObject.GetComponent<LayoutElement>()!.FlexibleHeight = 0;
        footer.GameObject.GetComponent<LayoutElement>()!.FlexibleHeight = 0;
        host.Step();
        Assert.Equal(100f * 70f / 180f, header.Size.Y, 3);
        Assert.Equal(30f * 70f / 180f, footer.Size.Y, 3);
    }

    [Fact]
    public void Vertical_layout_aligns_a_short_block_and_sizes_from_text_without_control()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var column = Node("column", canvas, Vector2.Zero, new Vector2(300, 400));
        var layout = column.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.ChildAlignment = TextAlign.Bottom;
        layout.ChildForceExpandHeight = false;
        layout.ChildForceExpandWidth = false;
        var a = Node("a", column, Vector2.Zero, new Vector2(100, 60));
        var b = Node("b", column, Vector2.Zero, new Vector2(40, 40));
        host.Step();
        // Block of 100 sits on the bottom edge (-200); each child keeps its size, centred across.
        Assert.Equal(-200f + 100f, a.LocalPosition.Y + 30f, 3);
        Assert.Equal(-200f + 20f, b.LocalPosition.Y, 3);
        Assert.Equal(0f, b.LocalPosition.X, 3);
        Assert.Equal(new Vector2(40, 40), b.Size);
    }

    [Fact]
    public void UI_tweens_drive_anchored_position_width_and_fill_and_die_with_their_widget()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var image = ImageRect("bar", canvas, new Vector2(10, 20), new Vector2(200, 30));
        var rt = image.RectTransform!;
        image.Type = ImageType.Filled;
        rt.TweenAnchorPosY(120, 1f).SetEase(Ease.Linear);
        rt.TweenWidth(50, 1f).SetEase(Ease.Linear);
        image.TweenFillAmount(0f, 0.5f);
        host.RunSeconds(0.5f);
        Assert.Equal(0f, image.FillAmount, 3);
        // Halfway through linear tweens: y from 20 to 120 is at 70, and width from 200 to 50 is at
        // 125. X and height have no tween and must not move.
        Assert.Equal(70f, rt.AnchoredPosition.Y, 1);
        Assert.Equal(10f, rt.AnchoredPosition.X);
        Assert.Equal(125f, rt.Rect.Width, 1);
        Assert.Equal(30f, rt.Rect.Height);
        // Ends the position and width tweens, the two still running on this target. Running on
        // past their one-second end must then leave y at 70.
        Assert.Equal(2, Tween.KillTarget(rt));
        host.RunSeconds(0.6f);
        Assert.Equal(70f, rt.AnchoredPosition.Y, 1);
    }

    /// <summary>
    /// Finds the top edge from the pivot position. A header 100 high with its pivot in the middle
    /// at y 190 has its top at 190 + 100 * 0.5 = 240.
    /// </summary>
    private static float Top(RectTransform rt) => rt.LocalPosition.Y + rt.Size.Y * (1f - rt.Pivot.Y);
}
