/*
 * Builds two UI templates in code and registers them by name: the full-screen chest opening view
 * and one row of its reward summary. Register hands the registry a builder for each, and the
 * view's builder looks up the row template and stores it on the view. BuildView creates the layers
 * from back to front and fills the view's fields, leaving the drop card to BuildCard and the
 * summary to BuildSummary. Nothing is animated or filled with rewards here; the code just lays out
 * the parts and hands them to the components.
 */
using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.Maths;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Chests;

/// <summary>The chest opening screen and its summary row, as templates made fresh for every opening.</summary>
public static class ChestPrefabs
{
    public const string OPEN_VIEW = "ChestOpenView";
    public const string SUMMARY_ROW = "SummaryIconRow";
    public const string SUMMARY_TITLE = "획득한 보상";
    public const string TAP_BUTTON = "ChestOpenTap";

    private static readonly Color SCREEN_BG = new(0.02f, 0.05f, 0.12f, 0.9f);
    private static readonly Vector2 ROW_SIZE = new(190f, 240f);

    public static void Register(PrefabRegistry prefabs)
    {
        prefabs.Register(SUMMARY_ROW, BuildRow);
        // The lookup sits inside the lambda, so it runs when the view is built and not at
        // registration. The row must be registered under SUMMARY_ROW by then.
        prefabs.Register(OPEN_VIEW, () => BuildView(prefabs.Find(SUMMARY_ROW)));
    }

    private static GameObject BuildView(Prefab? rowTemplate)
    {
        var root = UIFactory.Rect(OPEN_VIEW, null);
        // Anchors from 0 to 1 with no size delta make the root fill whatever parent it is later
        // placed under; here it has none.
        root.AnchorMin = Vector2.Zero;
        root.AnchorMax = Vector2.One;
        root.SizeDelta = Vector2.Zero;
        var view = root.GameObject.AddComponent<ChestOpenView>();
        // One group over the whole screen, so a single alpha fades everything below it.
        view.rootGroup = root.GameObject.AddComponent<CanvasGroup>();
        view.bgImage = UIFactory.Fill(UIFactory.Stretch("Background", root), SCREEN_BG);

        var rays = Themed.Picture(UIFactory.Node("Rays", root, new Vector2(0f, 230f), new Vector2(760f, 760f)), SpriteNames.FX_RAYS);
        rays.RaycastTarget = false;
        rays.Alpha = 0.45f;
        // Node and picture are separate and the view gets both: moving or scaling the node carries
        // the picture along without touching its own rect.
        var chest = UIFactory.Node("Chest", root, new Vector2(0f, 230f), new Vector2(380f, 380f));
        view.chestRoot = chest;
        view.chestImage = Themed.Picture(UIFactory.Stretch("ChestImage", chest), SpriteNames.ChestClosed("wood"));
        view.chestImage.PreserveAspect = true;

        // Creation order is draw order: card and summary come over the chest, the flash over both,
        // and the tap layer after that. Reordering these steps changes what covers what.
        BuildCard(view, root);
        BuildSummary(view, root, rowTemplate);

        var flash = UIFactory.Fill(UIFactory.Stretch("Flash", root), Color.White);
        flash.RaycastTarget = false;
        // A white sheet over the screen, invisible until its alpha is raised. It takes no taps,
        // whatever its alpha.
        flash.Alpha = 0f;
        view.flashImage = flash;

        // Clear, over everything: every tap on the screen lands here.
        var tapRect = UIFactory.Stretch(TAP_BUTTON, root);
        // The button needs a graphic to be hit. This one can't be seen but, unlike the flash, is
        // left as a raycast target.
        UIFactory.Fill(tapRect, Color.Clear);
        view.tapButton = tapRect.GameObject.AddComponent<Button>();
        view.tapHintText = Themed.Label("TapHint", root, "", new Vector2(0f, -480f), new Vector2(1200f, 70f), TextStyles.CAPTION);

        view.coinSprite = Themed.SpriteOf(SpriteNames.COIN);
        view.diaSprite = Themed.SpriteOf(SpriteNames.DIAMOND);
        view.partsSprite = Themed.SpriteOf(SpriteNames.ICON_PARTS);
        view.perfectSprite = Themed.SpriteOf(SpriteNames.ICON_PERFECT);
        view.maxSprite = Themed.SpriteOf(SpriteNames.ICON_MAX);
        view.normalSprite = Themed.SpriteOf(SpriteNames.GRADE_NORMAL);
        view.rareSprite = Themed.SpriteOf(SpriteNames.GRADE_RARE);
        view.epicSprite = Themed.SpriteOf(SpriteNames.GRADE_EPIC);
        view.legendarySprite = Themed.SpriteOf(SpriteNames.GRADE_LEGENDARY);
        return root.GameObject;
    }

    /// <summary>
    /// The card is two nested nodes. The outer one holds the place on screen, the inner Body holds
    /// the contents and is handed over as the punch root, so scaling it leaves the card's own
    /// position and scale alone.
    /// </summary>
    private static void BuildCard(ChestOpenView view, RectTransform root)
    {
        var card = UIFactory.Node("DropCard", root, new Vector2(0f, -190f), new Vector2(560f, 420f));
        view.dropCardRoot = card;
        var body = UIFactory.Stretch("Body", card);
        view.dropCardPunchRoot = body;
        Themed.Picture(body, SpriteNames.PANEL);
        view.dropIcon = Themed.Picture(UIFactory.Node("Icon", body, new Vector2(0f, 70f), new Vector2(340f, 200f)), SpriteNames.COIN);
        view.dropIcon.PreserveAspect = true;
        // Title, value and fragments step down at −65, −120 and −165. The last ends at −165 − 22 =
        // −187, just inside the card's lower edge at −210.
        view.dropTitleText = Themed.Label("Title", body, "", new Vector2(0f, -65f), new Vector2(520f, 64f), TextStyles.BODY);
        view.dropValueText = Themed.Label("Value", body, "", new Vector2(0f, -120f), new Vector2(520f, 50f), TextStyles.SMALL_INK);
        view.currentFragText = Themed.Label("Fragments", body, "", new Vector2(0f, -165f), new Vector2(520f, 44f), TextStyles.SMALL_INK);
        // Spans 135 to 205, overlapping the icon's box, which reaches up to 170; being created
        // later, it draws on top.
        view.maxHintText = Themed.Label("MaxHint", body, "", new Vector2(0f, 170f), new Vector2(300f, 70f), TextStyles.BODY);
    }

    /// <summary>
    /// Rows starts out empty: the template is stored on the view as given, null included, and no
    /// row is made from it here.
    /// </summary>
    private static void BuildSummary(ChestOpenView view, RectTransform root, Prefab? rowTemplate)
    {
        var summary = UIFactory.Stretch("Summary", root);
        view.summaryRoot = summary.GameObject;
        Themed.Label("Title", summary, SUMMARY_TITLE, new Vector2(0f, 20f), new Vector2(900f, 90f), TextStyles.HEADING);
        var rows = UIFactory.Node("Rows", summary, new Vector2(0f, -190f), new Vector2(1700f, ROW_SIZE.Y));
        var layout = rows.GameObject.AddComponent<HorizontalLayoutGroup>();
        // With 190-wide rows and gaps of 24, eight rows take 8 × 190 + 7 × 24 = 1688 of the 1700
        // units; a ninth would run over.
        layout.Spacing = 24f;
        layout.ChildAlignment = Tideshot.Platform.Rendering.TextAlign.Center;
        // Without forced expansion the rows stay packed around the centre instead of being spread
        // over the full width.
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        view.summaryIconRowRoot = rows;
        view.summaryIconRowPrefab = rowTemplate;
    }

    private static GameObject BuildRow()
    {
        var root = UIFactory.Rect(SUMMARY_ROW, null);
        root.SizeDelta = ROW_SIZE;
        var row = root.GameObject.AddComponent<SummaryIconRow>();
        // No field of the row keeps this group, so code that wants to fade a row has to get the
        // component from the object.
        root.GameObject.AddComponent<CanvasGroup>();
        var body = UIFactory.Stretch("Body", root);
        // As on the drop card, the contents hang under an inner body, so a punch doesn't disturb
        // the outer rect that the layout group positions.
        row.punchRoot = body;
        row.bg = Themed.Picture(UIFactory.Stretch("Background", body), SpriteNames.PANEL_DARK);
        row.icon = Themed.Picture(UIFactory.Node("Icon", body, new Vector2(0f, 25f), new Vector2(170f, 130f)), SpriteNames.COIN);
        row.icon.PreserveAspect = true;
        row.countText = Themed.Label("Count", body, "", new Vector2(0f, -80f), new Vector2(180f, 56f), TextStyles.BUTTON);
        return root.GameObject;
    }
}
