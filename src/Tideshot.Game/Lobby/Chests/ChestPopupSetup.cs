/*
 * Builds the chest preview popup's widget tree in code and wires it to its view and presenter.
 * Build makes the popup frame, puts the view component on its panel, fills the view's fields with
 * the pictures, labels and buttons it creates, and last adds the presenter to a separate object,
 * giving it the view and the popup's root. Texts that depend on the chest start empty and are
 * written by the view when the presenter refreshes. RangeRow and GradeRow lay out the repeated
 * rows and return the parts the view changes later.
 */
using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Chests;

/// <summary>The chest preview popup: picture and name, coin and diamond ranges, the guns per grade, the timer and the buttons.</summary>
public static class ChestPopupSetup
{
    public const string POPUP = "ChestPreviewPopup";
    public const string TIME_UNLOCK_BUTTON = "TimeUnlockButton";
    public const string INSTANT_BUTTON = "InstantButton";
    public const string CLOSE_BUTTON = "ChestPopupClose";
    public const string COINS_LABEL = "코인";
    public const string DIAMONDS_LABEL = "다이아";

    /// <summary>Grade names shown beside each gun count, Normal to Legendary.</summary>
    public static readonly string[] GRADE_NAMES = ["일반", "희귀", "영웅", "전설"];

    private static readonly Vector2 PANEL_SIZE = new(1040f, 740f);
    private static readonly Vector2 ACTION_SIZE = new(480f, 130f);
    /// <summary>
    /// Shared by the timed and the instant button, which lie on top of each other. That works
    /// because the presenter's RefreshUI shows exactly one of the two in each state; a state
    /// showing both would cover one with the other.
    /// </summary>
    private static readonly Vector2 ACTION_AT = new(0f, -255f);

    /// <summary>The popup under <paramref name="overlay"/>; the presenter goes on <paramref name="presenterObject"/>, which stays active.</summary>
    public static ChestPreviewPopupPresenter Build(RectTransform overlay, GameObject presenterObject)
    {
        var popup = Themed.Popup<GrowPopup>(POPUP, overlay, PANEL_SIZE);
        var panel = popup.Panel!;
        var view = panel.GameObject.AddComponent<ChestPreviewPopupView>();

        // Starting picture, until SetChestInfo puts in the sprite of the chest shown.
        view.chestImage = Themed.Picture(UIFactory.Node("Chest", panel, new Vector2(-290f, 110f), new Vector2(300f, 300f)), SpriteNames.ChestClosed("wood"));
        view.chestImage.PreserveAspect = true;
        view.chestNameText = Themed.Label("Name", panel, "", new Vector2(-290f, -70f), new Vector2(420f, 70f), TextStyles.BODY);

        view.goldRangeText = RangeRow(panel, "Coins", SpriteNames.COIN, COINS_LABEL, 250f);
        view.diaRangeText = RangeRow(panel, "Diamonds", SpriteNames.DIAMOND, DIAMONDS_LABEL, 160f);
        (view.normalRow, view.normalCountText) = GradeRow(panel, 0, new Vector2(60f, 50f));
        (view.rareRow, view.rareCountText) = GradeRow(panel, 1, new Vector2(300f, 50f));
        (view.epicRow, view.epicCountText) = GradeRow(panel, 2, new Vector2(60f, -50f));
        (view.legendaryRow, view.legendaryCountText) = GradeRow(panel, 3, new Vector2(300f, -50f));

        var clock = Themed.Picture(UIFactory.Node("Clock", panel, new Vector2(-120f, -150f), new Vector2(64f, 64f)), SpriteNames.ICON_CLOCK);
        // Pictures that merely decorate are taken out of hit testing, so they don't catch taps.
        clock.RaycastTarget = false;
        view.timerText = Themed.Label("Timer", panel, "", new Vector2(40f, -150f), new Vector2(300f, 70f), TextStyles.BODY);

        view.timeUnlockButton = Themed.Button(TIME_UNLOCK_BUTTON, panel, "", ACTION_AT, ACTION_SIZE, ButtonLooks.PRIMARY);
        view.timeUnlockButtonText = LabelOf(view.timeUnlockButton);
        view.instantButton = Themed.Button(INSTANT_BUTTON, panel, "", ACTION_AT, ACTION_SIZE, ButtonLooks.SECONDARY);
        // Looked up before the Cost text joins the button as a second Text, so the search can't
        // pick up the wrong one. The label then moves to +22, leaving room for the cost at −30.
        var instantLabel = LabelOf(view.instantButton);
        ((RectTransform)instantLabel.Transform).AnchoredPosition = new Vector2(0f, 22f);
        view.instantButtonText = instantLabel;
        view.instantCostText = Themed.Label("Cost", view.instantButton.Transform, "", new Vector2(20f, -30f), new Vector2(200f, 50f), TextStyles.SMALL);
        // The diamond hangs under the cost text, so hiding the cost object in SetInstantButton
        // hides its icon too.
        var gem = Themed.Picture(UIFactory.Node("Diamond", view.instantCostText.Transform, new Vector2(-70f, 0f), new Vector2(44f, 44f)), SpriteNames.DIAMOND);
        gem.RaycastTarget = false;

        // Sits in the corner: 1040 / 2 − 60 = 460 across and 740 / 2 − 60 = 310 up, which leaves
        // 12 units between the 96-unit button and the panel's edges.
        view.closeButton = Themed.Button(CLOSE_BUTTON, panel, "", new Vector2(PANEL_SIZE.X / 2f - 60f, PANEL_SIZE.Y / 2f - 60f), new Vector2(96f, 96f), ButtonLooks.DANGER);
        Themed.Picture(UIFactory.Node("Icon", view.closeButton.Transform, Vector2.Zero, new Vector2(60f, 60f)), SpriteNames.ICON_CLOSE).RaycastTarget = false;
        // A tap on the veil beside the panel closes too.
        view.closeButton2 = popup.Blocker!.GameObject.AddComponent<Button>();

        var presenter = presenterObject.AddComponent<ChestPreviewPopupPresenter>();
        presenter.view = view;
        // The presenter's SetRootShown looks for a Popup component on this object and plays its
        // transitions.
        presenter.viewRoot = popup.GameObject;
        return presenter;
    }

    /// <summary>
    /// The parts stand side by side in the 480-wide row: icon from −235 to −165, caption from −160
    /// to 0, range from 0 to 240. Widening one means moving its neighbours.
    /// </summary>
    private static Text RangeRow(RectTransform panel, string name, string icon, string caption, float y)
    {
        var row = UIFactory.Node(name, panel, new Vector2(180f, y), new Vector2(480f, 80f));
        Themed.Picture(UIFactory.Node("Icon", row, new Vector2(-200f, 0f), new Vector2(70f, 70f)), icon).RaycastTarget = false;
        Themed.Label("Caption", row, caption, new Vector2(-80f, 0f), new Vector2(160f, 70f), TextStyles.SMALL_INK);
        return Themed.Label("Range", row, "", new Vector2(120f, 0f), new Vector2(240f, 70f), TextStyles.BODY);
    }

    /// <summary>
    /// The grade indexes GRADE_NAMES, so it must be 0 to 3; 4 would throw. The row object is
    /// returned along with the count because the view hides the whole row when a chest holds none
    /// of that grade.
    /// </summary>
    private static (GameObject row, Text count) GradeRow(RectTransform panel, int grade, Vector2 at)
    {
        var row = UIFactory.Node("Grade" + GRADE_NAMES[grade], panel, at, new Vector2(230f, 90f));
        Themed.Picture(UIFactory.Node("Card", row, new Vector2(-85f, 0f), new Vector2(60f, 76f)), SpriteNames.Grade(grade)).RaycastTarget = false;
        Themed.Label("Grade", row, GRADE_NAMES[grade], new Vector2(0f, 0f), new Vector2(100f, 60f), TextStyles.SMALL_INK);
        var count = Themed.Label("Count", row, "", new Vector2(80f, 0f), new Vector2(80f, 60f), TextStyles.SMALL_INK);
        return (row.GameObject, count);
    }

    /// <summary>
    /// Inactive children are searched too, so the label is found even while the button is hidden.
    /// The result is taken as non-null: the button must have a Text beneath it.
    /// </summary>
    private static Text LabelOf(Button button) => button.GetComponentInChildren<Text>(includeInactive: true)!;
}
