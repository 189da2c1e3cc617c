/*
 * Checks three pieces of the tutorial apart from its full flow: lifting a button out of a layout,
 * the moving arrow and the two-page guide. The lift needs a TutorialBed, because it goes through
 * the scene's tutorial manager and overlay. The other two build a bare canvas on a headless host,
 * keep the object inactive while its fields are set, and then activate it.
 */
using System.Globalization;
using System.Numerics;
using Tideshot.Game.Lobby.Tutorial;
using Tideshot.Platform;
using Tideshot.Platform.UI;
using Tideshot.Testing;

namespace Tideshot.Game.Tests.Lobby.Tutorial;

public sealed class LobbyTutorialPartsTests
{
    [Fact]
    public void A_lifted_button_in_a_layout_leaves_a_placeholder_of_its_size_and_returns_to_its_place()
    {
        using var bed = new TutorialBed();
        bed.StartFresh();
        var column = UIFactory.Node("Column", bed.Main.MainScreen, new Vector2(-300f, 0f), new Vector2(300f, 600f));
        var layout = column.GameObject.AddComponent<VerticalLayoutGroup>();
        // The rows' heights come to 360 of the column's 600. With expansion off, the spare height
        // is not shared out among them.
        layout.ChildForceExpandHeight = false;
        var rows = new RectTransform[3];
        for (int i = 0; i < rows.Length; i++)
        {
            rows[i] = UIFactory.Node("Row" + i, column, Vector2.Zero, new Vector2(300f, 120f));
            rows[i].GameObject.AddComponent<Button>();
        }
        // A frame has to run before positions are read, so that the layout has placed the rows.
        bed.Host.Step();
        // The last row sits below the one to be lifted, so its world position shows whether the
        // gap closes. The lifted row's own place is kept relative to the column, which lets it
        // stay valid when the column moves by 50.
        var before = rows[2].Position;
        var place = rows[1].AnchoredPosition;

        Assert.True(bed.Tutorial.LiftToOverlay(rows[1].GameObject));
        bed.Host.Step();
        var placeholder = (RectTransform)column.GetChild(1);
        Assert.Equal("Row1" + OverlayLift.PLACEHOLDER_SUFFIX, placeholder.GameObject.Name);
        var element = placeholder.GameObject.GetComponent<LayoutElement>()!;
        Assert.Equal((300f, 120f), (element.PreferredWidth, element.PreferredHeight));
        Assert.Equal(before, rows[2].Position);
        Assert.Same(bed.Overlay, rows[1].Parent);

        // The column moves meanwhile: the row still comes back to its own place in it.
        column.AnchoredPosition += new Vector2(50f, 0f);
        bed.Tutorial.RestoreAllLifted();
        bed.Host.Step();
        // Three children with the row at index 1 means that the placeholder has left the column
        // and the row has taken its slot back, not been added at the end.
        Assert.Equal(3, column.ChildCount);
        Assert.Same(rows[1], column.GetChild(1));
        Assert.Equal(place, rows[1].AnchoredPosition);
        Assert.False(EngineObject.IsAlive(placeholder.GameObject));
    }

    /// <summary>
    /// At 600 units a second a frame covers 10 units, the whole distance. From 0 the arrow reaches
    /// 10, then 0; one-way it goes to 10 again, while in both directions it passes on to -10 and
    /// back through 0.
    /// </summary>
    [Theory]
    [InlineData(false, "10 0 10 0 10")]
    [InlineData(true, "10 0 -10 0 10")]
    public void The_arrow_goes_out_and_back_along_its_axis(bool bidirectional, string expected)
    {
        using var host = new HeadlessHost();
        var canvas = UIFactory.Canvas("Canvas");
        var rect = UIFactory.Node("Arrow", canvas, new Vector2(0f, 30f), new Vector2(50f, 50f));
        // Kept inactive so that the arrow first comes alive with its distance, speed and mode
        // already set.
        rect.GameObject.SetActive(false);
        var arrow = rect.GameObject.AddComponent<ArrowMoving>();
        arrow.moveDistance = 10f;
        arrow.speed = 600f; // exactly one leg per frame at 60 frames a second
        arrow.useBidirectional = bidirectional;
        rect.GameObject.SetActive(true);

        var seen = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            host.Step();
            // Rounding absorbs small float errors, and the invariant culture keeps the minus sign
            // the same on each machine.
            seen.Add(MathF.Round(rect.AnchoredPosition.X).ToString(CultureInfo.InvariantCulture));
            Assert.Equal(30f, rect.AnchoredPosition.Y);
        }
        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Fact]
    public void The_loadout_and_chest_guide_starts_hidden_and_taps_through_its_two_pages()
    {
        using var host = new HeadlessHost();
        var root = UIFactory.Canvas("Canvas");
        root.GameObject.SetActive(false);
        var dim = root.GameObject.AddComponent<CanvasGroup>();
        var loadout = new GameObject("LoadoutGuide", root);
        var chest = new GameObject("ChestGuide", root);
        var guide = root.GameObject.AddComponent<LobbyTutorialController>();
        guide.dimCanvas = dim;
        guide.loadoutGuide = loadout;
        guide.chestGuide = chest;
        root.GameObject.SetActive(true);

        (LobbyTutorialController.Step, float, bool, bool, bool) State() => (guide.CurrentStep, dim.Alpha, dim.BlocksRaycasts, loadout.ActiveSelf, chest.ActiveSelf);
        Assert.Equal((LobbyTutorialController.Step.None, 0f, false, false, false), State());
        // Before play has begun, neither a tap nor a refused start may move the guide off its
        // hidden state.
        guide.OnPointerClick(new PointerEventData());
        guide.TryPlay(false);
        Assert.Equal((LobbyTutorialController.Step.None, 0f, false, false, false), State());

        guide.TryPlay(true);
        Assert.Equal((LobbyTutorialController.Step.Loadout, 1f, true, true, false), State());
        guide.OnPointerClick(new PointerEventData());
        // The dimmer stays up between the pages; only the guide shown changes. It drops after the
        // second tap.
        Assert.Equal((LobbyTutorialController.Step.Chest, 1f, true, false, true), State());
        guide.OnPointerClick(new PointerEventData());
        Assert.Equal((LobbyTutorialController.Step.Done, 0f, false, false, false), State());
        // Done is final for taps: a further one does not start the pages over.
        guide.OnPointerClick(new PointerEventData());
        Assert.Equal(LobbyTutorialController.Step.Done, guide.CurrentStep);
    }
}
