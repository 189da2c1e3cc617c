/*
 * Puts together the weapon picker as a tree of UI nodes, plus a WeaponSlotListUI that holds
 * references to the parts that change. Build makes the card, then the popup, adds the component to
 * the card, fills the list half itself and leaves the right half to BuildSide and the corner
 * button to CloseButton. BuildSide writes into the component's fields, so the component has to
 * exist before it is called. Positions are offsets from the parent's centre and later children lie
 * over earlier ones, so the creation order is part of the layout.
 */
using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Loadout;

/// <summary>
/// Builds the gun list: the open button (a card whose picture shows the equipped gun) and, over the
/// whole screen, its popup with the scrolling rows, the top picture and the two info blocks.
/// </summary>
public static class GunListSetup
{
    public const string OPEN_BUTTON = "GunListOpenButton";
    public const string CLOSE_BUTTON = "GunListCloseButton";
    public const string POPUP = "GunListPopup";
    public const string LIST = "GunList";
    public const string CARD_TITLE = "장착 무기";
    public const string CARD_HINT = "눌러서 무기 변경";
    public const string LIST_TITLE = "무기 목록";
    public const string CURRENT_TITLE = "장착 중";
    public const string SELECTED_TITLE = "선택한 무기";
    public const string CURRENT_EMPTY_TEXT = "장착한 무기가 없어요";
    public const string SELECTED_EMPTY_TEXT = "목록에서 무기를 고르면\n여기에서 비교해요";

    public static readonly Vector2 CARD_SIZE = new(560f, 700f);

    /// <summary>
    /// The popup's panel covers the loadout's four panels whole and stops short of its header, so the back
    /// button and the heading stay whole (dimmed) above it, and no panel shows a sliver at its edges.
    /// </summary>
    public static readonly Vector2 PANEL_AT = new(0f, -57f);
    /// <summary>
    /// With PANEL_AT the panel spans y from -57 - 443 = -500 to -57 + 443 = 386. LoadoutSetup's
    /// header, 120 high at y 470, begins at 410, which leaves 24 units between them; moving either
    /// one means checking this again.
    /// </summary>
    public static readonly Vector2 PANEL_SIZE = new(1880f, 886f);

    /// <summary>
    /// The list spans x from -888 to 12 inside the panel, and its frame reaches 12 further, to 24.
    /// The right side, 760 wide around SIDE_X, begins at 100, so the two halves stay 76 apart.
    /// </summary>
    private static readonly Vector2 LIST_AT = new(-438f, -42f);
    private static readonly Vector2 LIST_SIZE = new(900f, 740f);
    private const float SIDE_X = 480f;
    private static readonly Vector2 SHOWCASE_AT = new(SIDE_X, 232f);
    private static readonly Vector2 SHOWCASE_SIZE = new(760f, 276f);
    private static readonly Vector2 BLOCK_SIZE = new(760f, 210f);
    /// <summary>
    /// The right side is stacked by hand: the showcase ends at y 94, the current block spans 77 to
    /// -133 and the selected block -161 to -371. A change to BLOCK_SIZE or to one of these heights
    /// has to keep those gaps.
    /// </summary>
    private const float CURRENT_Y = -28f;
    private const float SELECTED_Y = -266f;

    /// <summary>The card on the loadout screen that opens the list; it carries the list's component.</summary>
    public static WeaponSlotListUI Build(RectTransform screen, Vector2 cardAt, Transform popupParent, GunSOListSO? guns)
    {
        // The whole card is the button: its face is the target graphic, and the glow and gun
        // picture over it ignore the pointer so that taps reach the face.
        var card = UIFactory.Node(OPEN_BUTTON, screen, cardAt, CARD_SIZE);
        var face = Themed.Picture(card, SpriteNames.PANEL);
        var open = card.GameObject.AddComponent<Button>();
        open.TargetGraphic = face;
        Themed.Label("Title", card, CARD_TITLE, new Vector2(0f, 290f), new Vector2(480f, 70f), TextStyles.PANEL_TITLE with { Alignment = TextAlign.Center });
        var glow = Themed.Picture(UIFactory.Node("Glow", card, new Vector2(0f, 40f), new Vector2(520f, 420f)), SpriteNames.FX_GLOW);
        glow.RaycastTarget = false;
        var picture = UIFactory.Node("EquippedGun", card, new Vector2(0f, 40f), new Vector2(500f, 190f)).GameObject.AddComponent<Image>();
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        Themed.Label("Hint", card, CARD_HINT, new Vector2(0f, -280f), new Vector2(480f, 60f), TextStyles.STAT_NAME with { Alignment = TextAlign.Center });

        var popup = Themed.Popup<GrowPopup>(POPUP, popupParent, PANEL_SIZE);
        var panel = popup.Panel!;
        // Moves only the panel, not the popup around it; what is built in the panel below is
        // placed from the panel's own centre and moves with it.
        panel.AnchoredPosition = PANEL_AT;
        // The component sits on the card, and LoadoutSetup relies on that: it takes the returned
        // component's transform as the object to scale in when the screen enters.
        var ui = card.GameObject.AddComponent<WeaponSlotListUI>();
        ui.popupRoot = popup;
        ui.openButton = open;
        ui.openButtonImage = picture;
        // May be null when the catalog is missing; it is passed on unchecked and the card and
        // popup are built all the same.
        ui.allGuns = guns;
        ui.slotPrefab = LoadoutPrefabs.WeaponSlot;
        ui.normalBg = SpriteLibrary.Get(SpriteNames.GRADE_NORMAL);
        ui.rareBg = SpriteLibrary.Get(SpriteNames.GRADE_RARE);
        ui.epicBg = SpriteLibrary.Get(SpriteNames.GRADE_EPIC);
        ui.legendaryBg = SpriteLibrary.Get(SpriteNames.GRADE_LEGENDARY);

        // Centred over the list rather than over the panel; its height is taken from the panel's
        // top edge, 886 / 2 - 55 = 388.
        Themed.Label("Title", panel, LIST_TITLE, new Vector2(LIST_AT.X, PANEL_SIZE.Y / 2f - 55f), new Vector2(600f, 70f), TextStyles.PANEL_TITLE with { Alignment = TextAlign.Center });
        // The frame is 24 larger each way than the list centred in it, which leaves a 12-unit
        // border on every side.
        var frame = UIFactory.Node("ListFrame", panel, LIST_AT, LIST_SIZE + new Vector2(24f, 24f));
        Themed.Picture(frame, SpriteNames.PANEL_DARK);
        var list = UIFactory.ScrollList(LIST, frame, Vector2.Zero, LIST_SIZE);
        list.Spacing = 12f;
        // Rows from LoadoutPrefabs are 860 wide; with 12 of padding on both sides they need 884 of
        // the list's 900, so a wider row or padding has little room left.
        list.Padding = 12f;
        ui.contentRoot = list;

        BuildSide(panel, ui);
        // Made last so that it lies on top: the button begins at x 820 and reaches down to y 323,
        // while the showcase frame runs to x 860 and up to y 370, so their corners overlap.
        ui.closeButton = CloseButton(panel);
        return ui;
    }

    /// <summary>
    /// The right side: a showcase frame for the top gun, and under it the two info blocks, each over a
    /// dashed place-holder that says what will show there, so the side never stands blank before a gun
    /// is equipped or picked (a block that shows covers its place-holder).
    /// </summary>
    private static void BuildSide(RectTransform panel, WeaponSlotListUI ui)
    {
        Themed.Picture(UIFactory.Node("Showcase", panel, SHOWCASE_AT, SHOWCASE_SIZE), SpriteNames.PANEL_DARK).RaycastTarget = false;
        // The glow is made before the gun picture and shares its centre, so it shows behind the
        // gun; the check mark comes after both and stays visible in the frame's lower right
        // corner.
        var fx = UIFactory.Node("TopIconFx", panel, SHOWCASE_AT, new Vector2(560f, 300f));
        Themed.Picture(fx, SpriteNames.FX_GLOW).RaycastTarget = false;
        var top = UIFactory.Node("TopIcon", panel, SHOWCASE_AT, new Vector2(560f, 210f)).GameObject.AddComponent<Image>();
        top.PreserveAspect = true;
        top.RaycastTarget = false;
        var check = UIFactory.Node("CompareMark", panel, SHOWCASE_AT + new Vector2(320f, -90f), new Vector2(80f, 80f));
        Themed.Picture(check, SpriteNames.ICON_CHECK).RaycastTarget = false;
        ui.topIcon = top;
        ui.topIconFxRoot = fx.GameObject;
        ui.checkImage = check.GameObject;

        // The place-holders must come before the info blocks at the same heights; made after them,
        // the hints would lie over the gun's numbers.
        PlaceHolder(panel, "CurrentEmpty", CURRENT_EMPTY_TEXT, CURRENT_Y);
        PlaceHolder(panel, "SelectedEmpty", SELECTED_EMPTY_TEXT, SELECTED_Y);
        // The out arguments fill the component's text references directly, which C# allows for
        // fields but not for properties, so these members have to stay fields.
        var current = InfoBlock(panel, "CurrentInfo", CURRENT_TITLE, CURRENT_Y,
            out ui.currentName, out ui.currentBuff1Name, out ui.currentBuff1Value, out ui.currentBuff2Name, out ui.currentBuff2Value);
        var selected = InfoBlock(panel, "SelectedInfo", SELECTED_TITLE, SELECTED_Y,
            out ui.selectedName, out ui.selectedBuff1Name, out ui.selectedBuff1Value, out ui.selectedBuff2Name, out ui.selectedBuff2Value);
        // Each root is the whole block, so switching it off uncovers the place-holder beneath.
        ui.currentInfoRoot = current;
        ui.selectedInfoRoot = selected;
    }

    private static void PlaceHolder(RectTransform panel, string name, string text, float y)
    {
        // 16 smaller each way than an info block, so a shown block covers it with 8 units to spare
        // on every side.
        var rect = UIFactory.Node(name, panel, new Vector2(SIDE_X, y), BLOCK_SIZE - new Vector2(16f, 16f));
        Themed.Picture(rect, SpriteNames.PANEL_HOLLOW).RaycastTarget = false;
        Themed.Label("Text", rect, text, Vector2.Zero, BLOCK_SIZE - new Vector2(80f, 40f), TextStyles.SMALL_INK);
    }

    /// <summary>
    /// Makes one block and returns its root, giving back through the out parameters only the texts
    /// that change; the title is fixed and is not handed out. The same layout serves both blocks,
    /// so an edit here keeps them comparable line by line.
    /// </summary>
    private static GameObject InfoBlock(RectTransform panel, string name, string title, float y,
        out Text? gunName, out Text? buff1Name, out Text? buff1Value, out Text? buff2Name, out Text? buff2Value)
    {
        var block = UIFactory.Node(name, panel, new Vector2(SIDE_X, y), BLOCK_SIZE);
        Themed.Picture(block, SpriteNames.PANEL_DARK);
        // Left edge of the text, 40 in from the block's edge at -380. Labels are placed by their
        // centres, so each adds half its width: the title sits at -340 + 120 = -220 and a buff
        // name at -340 + 170 = -170. The gun name and the values all end at x 320.
        const float left = -340f;
        Themed.Label("Title", block, title, new Vector2(left + 120f, 68f), new Vector2(240f, 50f), TextStyles.ON_DARK_SMALL);
        // The texts start as NONE, so a block shown before it is filled does not look blank.
        gunName = Themed.Label("Name", block, WeaponSlotListUI.NONE, new Vector2(130f, 68f), new Vector2(380f, 56f), TextStyles.ON_DARK_VALUE);
        buff1Name = Themed.Label("Buff1Name", block, WeaponSlotListUI.NONE, new Vector2(left + 170f, 2f), new Vector2(340f, 52f), TextStyles.ON_DARK);
        buff1Value = Themed.Label("Buff1Value", block, WeaponSlotListUI.NONE, new Vector2(220f, 2f), new Vector2(200f, 52f), TextStyles.ON_DARK_VALUE);
        buff2Name = Themed.Label("Buff2Name", block, WeaponSlotListUI.NONE, new Vector2(left + 170f, -58f), new Vector2(340f, 52f), TextStyles.ON_DARK);
        buff2Value = Themed.Label("Buff2Value", block, WeaponSlotListUI.NONE, new Vector2(220f, -58f), new Vector2(200f, 52f), TextStyles.ON_DARK_VALUE);
        return block.GameObject;
    }

    private static Button CloseButton(RectTransform panel)
    {
        // Placed from the panel's top right corner: 70 in to the centre, less half of the 100-unit
        // size, leaves a margin of 20. It follows PANEL_SIZE, unlike the fixed positions of the
        // list and the right side.
        var rt = UIFactory.Node(CLOSE_BUTTON, panel, new Vector2(PANEL_SIZE.X / 2f - 70f, PANEL_SIZE.Y / 2f - 70f), new Vector2(100f, 100f));
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = Themed.Picture(rt, SpriteNames.ICON_CLOSE);
        return button;
    }
}
