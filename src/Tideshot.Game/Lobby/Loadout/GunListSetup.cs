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

    public static readonly Vector2 CARD_SIZE = new(560f, 700f);

    private static readonly Vector2 PANEL_SIZE = new(1760f, 960f);
    private static readonly Vector2 LIST_AT = new(-380f, -40f);
    private static readonly Vector2 LIST_SIZE = new(900f, 820f);
    private const float SIDE_X = 480f;
    private static readonly Vector2 BLOCK_SIZE = new(680f, 230f);

    /// <summary>The card on the loadout screen that opens the list; it carries the list's component.</summary>
    public static WeaponSlotListUI Build(RectTransform screen, Vector2 cardAt, Transform popupParent, GunSOListSO? guns)
    {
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
        var ui = card.GameObject.AddComponent<WeaponSlotListUI>();
        ui.popupRoot = popup;
        ui.openButton = open;
        ui.openButtonImage = picture;
        ui.allGuns = guns;
        ui.slotPrefab = LoadoutPrefabs.WeaponSlot;
        ui.normalBg = SpriteLibrary.Get(SpriteNames.GRADE_NORMAL);
        ui.rareBg = SpriteLibrary.Get(SpriteNames.GRADE_RARE);
        ui.epicBg = SpriteLibrary.Get(SpriteNames.GRADE_EPIC);
        ui.legendaryBg = SpriteLibrary.Get(SpriteNames.GRADE_LEGENDARY);

        Themed.Label("Title", panel, LIST_TITLE, new Vector2(LIST_AT.X, 425f), new Vector2(600f, 70f), TextStyles.PANEL_TITLE with { Alignment = TextAlign.Center });
        var frame = UIFactory.Node("ListFrame", panel, LIST_AT, LIST_SIZE + new Vector2(24f, 24f));
        Themed.Picture(frame, SpriteNames.PANEL_DARK);
        var list = UIFactory.ScrollList(LIST, frame, Vector2.Zero, LIST_SIZE);
        list.Spacing = 12f;
        list.Padding = 12f;
        ui.contentRoot = list;

        BuildSide(panel, ui);
        ui.closeButton = CloseButton(panel);
        return ui;
    }

    private static void BuildSide(RectTransform panel, WeaponSlotListUI ui)
    {
        var fx = UIFactory.Node("TopIconFx", panel, new Vector2(SIDE_X, 270f), new Vector2(560f, 300f));
        Themed.Picture(fx, SpriteNames.FX_GLOW).RaycastTarget = false;
        var top = UIFactory.Node("TopIcon", panel, new Vector2(SIDE_X, 270f), new Vector2(560f, 210f)).GameObject.AddComponent<Image>();
        top.PreserveAspect = true;
        top.RaycastTarget = false;
        var check = UIFactory.Node("CompareMark", panel, new Vector2(SIDE_X + 280f, 160f), new Vector2(80f, 80f));
        Themed.Picture(check, SpriteNames.ICON_CHECK).RaycastTarget = false;
        ui.topIcon = top;
        ui.topIconFxRoot = fx.GameObject;
        ui.checkImage = check.GameObject;

        var current = InfoBlock(panel, "CurrentInfo", CURRENT_TITLE, 20f,
            out ui.currentName, out ui.currentBuff1Name, out ui.currentBuff1Value, out ui.currentBuff2Name, out ui.currentBuff2Value);
        var selected = InfoBlock(panel, "SelectedInfo", SELECTED_TITLE, -230f,
            out ui.selectedName, out ui.selectedBuff1Name, out ui.selectedBuff1Value, out ui.selectedBuff2Name, out ui.selectedBuff2Value);
        ui.currentInfoRoot = current;
        ui.selectedInfoRoot = selected;
    }

    private static GameObject InfoBlock(RectTransform panel, string name, string title, float y,
        out Text? gunName, out Text? buff1Name, out Text? buff1Value, out Text? buff2Name, out Text? buff2Value)
    {
        var block = UIFactory.Node(name, panel, new Vector2(SIDE_X, y), BLOCK_SIZE);
        Themed.Picture(block, SpriteNames.PANEL_DARK);
        const float left = -300f;
        Themed.Label("Title", block, title, new Vector2(left + 120f, 78f), new Vector2(240f, 50f), TextStyles.ON_DARK_SMALL);
        gunName = Themed.Label("Name", block, WeaponSlotListUI.NONE, new Vector2(100f, 78f), new Vector2(360f, 56f), TextStyles.ON_DARK_VALUE);
        buff1Name = Themed.Label("Buff1Name", block, WeaponSlotListUI.NONE, new Vector2(left + 170f, 5f), new Vector2(340f, 52f), TextStyles.ON_DARK);
        buff1Value = Themed.Label("Buff1Value", block, WeaponSlotListUI.NONE, new Vector2(200f, 5f), new Vector2(200f, 52f), TextStyles.ON_DARK_VALUE);
        buff2Name = Themed.Label("Buff2Name", block, WeaponSlotListUI.NONE, new Vector2(left + 170f, -65f), new Vector2(340f, 52f), TextStyles.ON_DARK);
        buff2Value = Themed.Label("Buff2Value", block, WeaponSlotListUI.NONE, new Vector2(200f, -65f), new Vector2(200f, 52f), TextStyles.ON_DARK_VALUE);
        return block.GameObject;
    }

    private static Button CloseButton(RectTransform panel)
    {
        var rt = UIFactory.Node(CLOSE_BUTTON, panel, new Vector2(PANEL_SIZE.X / 2f - 70f, PANEL_SIZE.Y / 2f - 70f), new Vector2(100f, 100f));
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = Themed.Picture(rt, SpriteNames.ICON_CLOSE);
        return button;
    }
}
