/*
 * Checks a scrolling list's row layout, dragging, clicking and return from beyond its ends. The
 * shared bed builds ten clickable rows by default and turns canvas heights into screen points, so
 * tests can press, drag and release through the host. With 1000 units of rows in a 300-unit
 * viewport, the offset rests between 0 and 700.
 */
using System.Numerics;
using Tideshot.Platform.UI;
using Tideshot.Testing;
using static Tideshot.Platform.Tests.UITestKit;

namespace Tideshot.Platform.Tests;

public class ScrollListTests
{
    /// <summary>A 400 x 300 list centred on a 1920 x 1080 screen (one pixel per canvas unit) with 100-tall rows.</summary>
    private sealed class Bed : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public readonly RectTransform Canvas;
        public readonly ScrollList List;
        public readonly List<int> Clicked = new();

        public Bed(int rows = 10, float spacing = 0f, float padding = 0f)
        {
            Host.SetScreen(1920, 1080);
            Canvas = UITestKit.Canvas();
            List = UIFactory.ScrollList("List", Canvas, Vector2.Zero, new Vector2(400, 300));
            List.Spacing = spacing;
            List.Padding = padding;
            Assert.True(List.TryBuildRows(rows, MakeRow));
        }

        /// <summary>
        /// The click handler captures the index, so Clicked shows which row was hit and in what
        /// order.
        /// </summary>
        public RectTransform? MakeRow(int index, RectTransform parent)
        {
            var row = UIFactory.Node("Row" + index, parent, Vector2.Zero, new Vector2(380, 100));
            row.GameObject.AddComponent<Image>();
            row.GameObject.AddComponent<Button>().OnClick.AddListener(() => Clicked.Add(index));
            return row;
        }

        /// <summary>
        /// Canvas y is measured upwards from the centre, so the viewport covers 150 down to -150.
        /// At offset 0, y = 0 falls in the middle of row 1.
        /// </summary>
        public Vector2 At(float canvasY) => Screen(Canvas, new Vector2(0f, canvasY));

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Rows_are_made_once_and_stacked_from_the_top_with_spacing_and_padding()
    {
        using var host = new HeadlessHost();
        var list = UIFactory.ScrollList("List", Canvas(), Vector2.Zero, new Vector2(400, 300));
        list.Spacing = 10f;
        list.Padding = 20f;
        var placeholder = UIFactory.Node("Placeholder", list.Content!, Vector2.Zero, new Vector2(10, 10));
        int asked = 0;
        RectTransform? Make(int i, RectTransform parent)
        {
            asked++;
            // A null skips the row without leaving a gap: ten are asked for, nine are kept, and
            // Row6 takes index 5.
            return i == 5 ? null : UIFactory.Node("Row" + i, parent, Vector2.Zero, new Vector2(380, 100));
        }

        Assert.True(list.TryBuildRows(10, Make));
        Assert.True(placeholder.GameObject.IsDestroyed);
        Assert.Equal(9, list.RowCount);
        // This is 20 + 900 + 80 + 20 = 1020, which leaves a largest offset of 720 in the 300-high
        // viewport.
        Assert.Equal(20f + 9 * 100f + 8 * 10f + 20f, list.ContentHeight);
        Assert.Equal(list.ContentHeight - 300f, list.MaxOffset);
        for (int i = 0; i < list.RowCount; i++) Assert.Equal(-(20f + 110f * i), list.GetRow(i).AnchoredPosition.Y);
        Assert.Equal(new Vector2(380, 100), list.GetRow(0).Size);

        // A second build is refused before the factory is called, so the count of requests stays
        // at 10.
        Assert.False(list.TryBuildRows(3, Make));
        Assert.Equal((9, 10), (list.RowCount, asked));

        // An inactive row takes up no room once Relayout runs, so row 1 moves up to the top
        // padding.
        list.GetRow(0).GameObject.SetActive(false);
        list.Relayout();
        Assert.Equal(-20f, list.GetRow(1).AnchoredPosition.Y);
    }

    [Fact]
    public void A_drag_past_the_threshold_scrolls_and_drops_the_click_while_a_smaller_one_clicks()
    {
        using var bed = new Bed();
        bed.Host.PointerDown(bed.At(0f));
        // Eight pixels stay below the drag threshold, so the release still counts as a click on
        // row 1.
        bed.Host.PointerMove(bed.At(8f));
        bed.Host.PointerUp();
        Assert.Equal(0f, bed.List.ScrollOffset);
        Assert.Equal(new[] { 1 }, bed.Clicked);

        // The drag begins at the first step past the threshold (40 px up) and follows the finger from there.
        bed.Host.PointerDown(bed.At(0f));
        // Drag leaves the pointer pressed. The offset is the 200 px of travel less the 40 px used
        // up before the drag began.
        bed.Host.Drag(bed.At(200f));
        Assert.True(bed.List.IsDragging);
        Assert.Equal(160f, bed.List.ScrollOffset, 3);
        Assert.Equal(160f, bed.List.Content!.AnchoredPosition.Y, 3);
        bed.Host.PointerUp();
        Assert.Equal(new[] { 1 }, bed.Clicked);
        Assert.Equal(160f, bed.List.ScrollOffset, 3);
    }

    [Theory]
    [InlineData(0f, -400f, -75f, 0f)]
    [InlineData(700f, 100f, 740f, 700f)]
    [InlineData(700f, 1000f, 775f, 700f)]
    public void Past_an_end_the_content_lags_the_finger_then_eases_back_in_real_time(float start, float drag, float stretched, float rest)
    {
        using var bed = new Bed();
        bed.List.ScrollOffset = start;
        bed.Host.PointerDown(bed.At(0f));
        // Ten steps: the drag begins after the first, so nine tenths of the motion count.
        bed.Host.Drag(bed.At(drag), frames: 10);
        // A pull of 100 px stretches the list by only 40, and pulls of 400 and 1000 px both end at
        // 75, so the stretch does not keep growing with the finger.
        Assert.Equal(stretched, bed.List.ScrollOffset, 3);

        // With game time stopped, the list can only move back if the easing runs on unscaled time.
        World.Current.Time.TimeScale = 0f;
        bed.Host.PointerUp();
        bed.Host.RunSeconds(0.1f);
        float midway = bed.List.ScrollOffset;
        Assert.True(MathF.Abs(midway - rest) < MathF.Abs(stretched - rest) && midway != rest, "midway " + midway);
        bed.Host.RunSeconds(0.15f);
        // Compared without a tolerance: after 0.25 s in all, the offset must land exactly on the
        // end.
        Assert.Equal(rest, bed.List.ScrollOffset);
    }

    [Fact]
    public void Rows_outside_the_viewport_take_no_press_until_scrolled_in()
    {
        using var bed = new Bed();
        // Row 3 spans canvas y -250..-150, below the viewport's bottom edge at -150.
        bed.Host.Click(bed.At(-200f));
        Assert.Empty(bed.Clicked);
        bed.List.ScrollOffset = 100f;
        // At offset 100, row 3 spans -150 to -50, so this point is its middle.
        bed.Host.Click(bed.At(-100f));
        Assert.Equal(new[] { 3 }, bed.Clicked);
        // Unlike a drag, setting the offset cannot pass the end: 5000 is cut to 1000 - 300 = 700.
        bed.List.ScrollOffset = 5000f;
        Assert.Equal(700f, bed.List.ScrollOffset);
    }
}
