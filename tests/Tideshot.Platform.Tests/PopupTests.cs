/*
 * Tests a popup's path through hidden, showing, shown and hiding, and the stack that decides which
 * open popup takes input. FadePopup supplies the transitions as fades of its group's alpha, and
 * Bed builds a canvas with a button beneath the popups, plus helpers that click at fixed places.
 * Tests advance the host's time, then compare states, alpha, event counts and click counts. Stack
 * order is tested with zero-length transitions, so each request settles at once.
 */
using System.Numerics;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Tweening;
using Tideshot.Platform.UI;
using Tideshot.Testing;
using static Tideshot.Platform.Tests.UITestKit;

namespace Tideshot.Platform.Tests;

public class PopupTests
{
    /// <summary>Fades its group in and out over <see cref="Seconds"/> of real time; 0 shows and hides at once.</summary>
    private sealed class FadePopup : Popup
    {
        public float Seconds { get; set; } = 0.2f;

        public Button? Close { get; set; }

        protected override Tween? ShowTransition(bool fromHidden)
        {
            if (Seconds <= 0f) return null;
            // Alpha is reset just when starting from hidden. When a hide is reversed it keeps its
            // current value, so the fade carries on without a jump.
            if (fromHidden) Group!.Alpha = 0f;
            return Group!.TweenAlpha(1f, Seconds).SetEase(Ease.Linear).SetUpdate(true);
        }

        /// <summary>
        /// The flag is ignored because fading down from the current alpha suits both a fully shown
        /// popup and one caught while showing.
        /// </summary>
        protected override Tween? HideTransition(bool fromShown) =>
            Seconds <= 0f ? null : Group!.TweenAlpha(0f, Seconds).SetEase(Ease.Linear).SetUpdate(true);
    }

    private sealed class Bed : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public readonly RectTransform Canvas;
        public readonly Button Beneath;
        public int BeneathClicks;

        public Bed()
        {
            Host.SetScreen(1920, 1080);
            Canvas = UITestKit.Canvas();
            // A button under the popups' panels and one far from them, to see what the blocker stops.
            Beneath = UIFactory.Node("Beneath", Canvas, new Vector2(-700, 0), new Vector2(200, 100)).GameObject.AddComponent<Button>();
            Beneath.GameObject.AddComponent<Image>();
            Beneath.OnClick.AddListener(() => BeneathClicks++);
        }

        /// <summary>
        /// Seconds can be set after the factory call because the popup is built hidden and no
        /// transition has started. Popups made here share the same centre, so their close buttons
        /// overlap and ClickCentre aims at all of them.
        /// </summary>
        public FadePopup Make(string name, float seconds = 0.2f)
        {
            var popup = UIFactory.Popup<FadePopup>(name, Canvas, new Vector2(600, 400), new Color(0f, 0f, 0f, 0.5f));
            popup.Seconds = seconds;
            var close = UIFactory.Node("Close", popup.Panel!, Vector2.Zero, new Vector2(200, 100));
            close.GameObject.AddComponent<Image>();
            popup.Close = close.GameObject.AddComponent<Button>();
            popup.Close.OnClick.AddListener(() => popup.Hide());
            return popup;
        }

        public void ClickCentre() => Host.Click(Screen(Canvas, Vector2.Zero));

        /// <summary>
        /// At x = -700 the press lands outside the 600-wide panel, whose left edge is at -300, so
        /// it tests the blocker and not the panel.
        /// </summary>
        public void ClickBeneath() => Host.Click(Screen(Canvas, new Vector2(-700, 0)));

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Popup_is_built_hidden_then_shows_and_hides_through_its_transitions()
    {
        using var bed = new Bed();
        var popup = bed.Make("Popup");
        int shown = 0, hidden = 0;
        popup.OnShown.AddListener(() => shown++);
        popup.OnHidden.AddListener(() => hidden++);
        Assert.Equal((PopupState.Hidden, false, false, false), (popup.State, popup.GameObject.ActiveSelf, popup.Group!.Interactable, popup.Group.BlocksRaycasts));

        popup.Show();
        // Input is accepted as soon as showing starts, not when the fade ends.
        Assert.Equal((PopupState.Showing, true, true), (popup.State, popup.GameObject.ActiveSelf, popup.TakesInput));
        Assert.Equal(0f, popup.Group.Alpha);
        bed.Host.RunSeconds(0.1f);
        // 0.1 s of a 0.2 s linear fade is halfway, and OnShown waits for the end.
        Assert.Equal(0.5f, popup.Group.Alpha, 2);
        Assert.Equal(0, shown);
        bed.Host.RunSeconds(0.12f);
        Assert.Equal((PopupState.Shown, 1, 1f), (popup.State, shown, popup.Group.Alpha));

        // Showing a popup that is already shown does nothing: the shown count is still 1 at the
        // end.
        popup.Show();
        popup.Hide();
        // While hiding, the popup takes no input itself but still blocks raycasts, so presses
        // cannot fall through to what lies beneath.
        Assert.Equal((PopupState.Hiding, false, true), (popup.State, popup.Group.Interactable, popup.Group.BlocksRaycasts));
        bed.Host.RunSeconds(0.22f);
        Assert.Equal((PopupState.Hidden, false, 1, 1), (popup.State, popup.GameObject.ActiveSelf, shown, hidden));
        Assert.Equal((false, false), (popup.Group.Interactable, popup.Group.BlocksRaycasts));
    }

    [Fact]
    public void Reversing_midway_carries_on_from_the_current_look_and_settles_only_the_last_request()
    {
        using var bed = new Bed();
        var popup = bed.Make("Popup");
        int shown = 0, hidden = 0;
        popup.OnShown.AddListener(() => shown++);
        popup.OnHidden.AddListener(() => hidden++);
        popup.Show();
        bed.Host.RunSeconds(0.1f);
        popup.Hide();
        Assert.Equal(PopupState.Hiding, popup.State);
        // Checked before any time passes: the hide starts from the half-faded look.
        Assert.Equal(0.5f, popup.Group!.Alpha, 2);
        // A quarter of the 0.2 s hide takes alpha from about 0.5 to about 0.375, well inside the
        // range checked below.
        bed.Host.RunSeconds(0.05f);
        popup.Show();
        float resumed = popup.Group.Alpha;
        Assert.InRange(resumed, 0.01f, 0.49f);
        // Long enough for a full fade. The first show and the hide were both overtaken and raise
        // no event, hence one shown and no hidden.
        bed.Host.RunSeconds(0.25f);
        Assert.Equal((PopupState.Shown, 1, 0), (popup.State, shown, hidden));

        // An instant request skips the fade but must still leave the final alpha and raise its
        // event.
        popup.Hide(instant: true);
        Assert.Equal((PopupState.Hidden, 0f, 1), (popup.State, popup.Group.Alpha, hidden));
        popup.Show(instant: true);
        Assert.Equal((PopupState.Shown, 1f, 2), (popup.State, popup.Group.Alpha, shown));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.2f)]
    public void Blocker_stops_presses_while_visible_and_a_hidden_or_hiding_popup_takes_none(float seconds)
    {
        using var bed = new Bed();
        var popup = bed.Make("Popup", seconds);
        int closes = 0;
        popup.Close!.OnClick.AddListener(() => closes++);

        // With the popup hidden, the centre press finds no close button, and the press beneath is
        // counted, which shows that clicks do arrive.
        bed.ClickCentre();
        bed.ClickBeneath();
        Assert.Equal((0, 1), (closes, bed.BeneathClicks));

        popup.Show();
        bed.Host.RunSeconds(0.25f);
        bed.ClickBeneath();
        Assert.Equal(1, bed.BeneathClicks);

        popup.Hide();
        // With 0 seconds the popup is hidden already, so there is no hiding phase to probe.
        if (seconds > 0f)
        {
            Assert.False(popup.Close.IsInteractable());
            bed.ClickCentre();
            Assert.Equal(0, closes);
        }
        bed.Host.RunSeconds(0.25f);
        bed.ClickCentre();
        bed.ClickBeneath();
        // The count goes from 1 to 2: the press made while the popup was shown was stopped, and
        // this one gets through.
        Assert.Equal((0, 2), (closes, bed.BeneathClicks));
        Assert.Equal(PopupState.Hidden, popup.State);
    }

    [Fact]
    public void Stack_gives_input_to_the_top_popup_only_and_back_closes_the_top()
    {
        using var bed = new Bed();
        var stack = bed.Canvas.GameObject.AddComponent<PopupStack>();
        var a = bed.Make("A", 0f);
        var b = bed.Make("B", 0f);
        Assert.False(stack.Back());

        // B was created after A but is opened first, so A can end up in front only if the stack
        // reorders siblings on opening.
        stack.Open(b);
        stack.Open(a);
        Assert.Same(a, stack.Top);
        Assert.Equal((false, true), (b.TakesInput, a.TakesInput));
        Assert.False(b.Close!.IsInteractable());
        Assert.True(a.Transform.SiblingIndex > b.Transform.SiblingIndex);

        // The press on the shared centre reaches the top popup's close button only.
        bed.ClickCentre();
        // A's own close button hid it, which also took it off the stack and gave input back to B.
        Assert.Equal((PopupState.Hidden, PopupState.Shown), (a.State, b.State));
        Assert.Same(b, stack.Top);
        Assert.True(b.TakesInput);

        stack.Open(a);
        // B is already in the stack, so opening it again moves it to the top without a second
        // entry.
        stack.Open(b);
        Assert.Equal(2, stack.Count);
        Assert.Same(b, stack.Top);
        // Back returns true when it closed a popup: first B, then A, and false once the stack is
        // empty.
        Assert.True(stack.Back());
        Assert.Same(a, stack.Top);
        Assert.True(stack.Back());
        Assert.Equal(0, stack.Count);
        Assert.False(stack.Back());
        Assert.Equal((PopupState.Hidden, PopupState.Hidden), (a.State, b.State));
    }

    [Fact]
    public void A_popup_leaves_its_stack_when_it_starts_to_hide_or_is_destroyed()
    {
        using var bed = new Bed();
        var stack = bed.Canvas.GameObject.AddComponent<PopupStack>();
        var a = bed.Make("A");
        var b = bed.Make("B");
        stack.Open(a);
        stack.Open(b);
        // The stack lets go when the hide begins, not when the fade ends 0.2 s later, so A takes
        // input at once.
        b.Hide();
        Assert.Equal(PopupState.Hiding, b.State);
        Assert.Same(a, stack.Top);
        Assert.True(a.TakesInput);
        Assert.Null(b.Stack);

        // Reopened in the middle of its fade, B returns to the stack and is then destroyed while
        // on top.
        stack.Open(b);
        EngineObject.Destroy(b.GameObject);
        Assert.Same(a, stack.Top);
        Assert.True(a.TakesInput);
        Assert.Equal(1, stack.Count);
    }
}
