/*
 * Assembles the chest side of the lobby in code: objects are made, components added and their
 * fields filled by hand, with no state kept here between calls. BuildManager, BuildSlotBar and
 * BuildOverlay are separate entry points and none calls another. The first two come in pairs: the
 * short form looks the chest catalog up through Catalog, the long form takes it from the caller,
 * null included. A missing catalog or screen template is logged and the build still completes.
 */
using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Chests;

/// <summary>
/// The chest economy's objects: the chest manager (a scene root, built before the save manager's first
/// frame so the start sequence reaches it), the slot bar, and over everything the preview popup and the
/// opening screen's presenter.
/// </summary>
public static class ChestsSetup
{
    /// <summary>
    /// Sizes the view array and centres the row; four slots span 3 * 330 + 300 = 1290 units, and
    /// each further slot needs 330 more in the bar.
    /// </summary>
    public const int SLOT_COUNT = 4;
    public const string EMPTY_HINT = "스테이지를 클리어하면\n상자를 얻어요";

    /// <summary>Coins per surplus fragment, by grade.</summary>
    public const int NORMAL_RETURN_COINS = 5;
    public const int RARE_RETURN_COINS = 10;
    public const int EPIC_RETURN_COINS = 25;
    public const int LEGENDARY_RETURN_COINS = 50;

    /// <summary>
    /// Slots 300 wide on a step of 330 stand 30 apart; a width past the step would make neighbours
    /// overlap.
    /// </summary>
    private static readonly Vector2 SLOT_SIZE = new(300f, 250f);
    private const float SLOT_STEP = 330f;

    public static ChestManager BuildManager() => BuildManager(Catalog());

    /// <summary>
    /// A null catalog is stored as it is; the coin rates are set all the same, since they come from
    /// the constants above.
    /// </summary>
    public static ChestManager BuildManager(ChestDatabaseSO? chests)
    {
        var manager = new GameObject("ChestManager").AddComponent<ChestManager>();
        manager.chestDatabase = chests;
        manager.normalReturnCoinValue = NORMAL_RETURN_COINS;
        manager.rareReturnCoinValue = RARE_RETURN_COINS;
        manager.epicReturnCoinValue = EPIC_RETURN_COINS;
        manager.legendaryReturnCoinValue = LEGENDARY_RETURN_COINS;
        return manager;
    }

    /// <summary>Four slots in a row, centred in <paramref name="bar"/>.</summary>
    public static ChestSlotShower BuildSlotBar(Transform bar) => BuildSlotBar(bar, Catalog());

    public static ChestSlotShower BuildSlotBar(Transform bar, ChestDatabaseSO? chests)
    {
        var root = UIFactory.Stretch("ChestSlots", bar);
        var views = new ChestSlotView?[SLOT_COUNT];
        // Half of the three steps lies left of centre: first = -3 * 330 / 2 = -495, so the slots
        // stand at -495, -165, 165 and 495, and a view's index is its place from the left.
        float first = -(SLOT_COUNT - 1) * SLOT_STEP / 2f;
        for (int i = 0; i < SLOT_COUNT; i++) views[i] = Slot(root, i, new Vector2(first + i * SLOT_STEP, 0f));
        // Added last, so its first redraw finds every view wired.
        var shower = root.GameObject.AddComponent<ChestSlotShower>();
        shower.chestDatabase = chests;
        shower.slotViews = views;
        return shower;
    }

    /// <summary>
    /// The preview popup (through the overlay's popup stack) and the opening screen's presenter, whose
    /// screens are made under <paramref name="overlay"/>, above everything else.
    /// </summary>
    public static ChestPreviewPopupPresenter BuildOverlay(RectTransform overlay)
    {
        // A stack already on the overlay is reused, since a second one would track its popups
        // separately from the first.
        var stack = overlay.GameObject.GetComponent<PopupStack>() ?? overlay.GameObject.AddComponent<PopupStack>();
        var presenterObject = UIFactory.Rect("ChestPopups", overlay).GameObject;
        var presenter = ChestPopupSetup.Build(overlay, presenterObject);
        presenter.popupStack = stack;

        var opener = presenterObject.AddComponent<ChestOpenPresenter>();
        opener.uiRoot = overlay;
        opener.viewPrefab = World.Current.Prefabs.Find(ChestPrefabs.OPEN_VIEW);
        // The null stays in viewPrefab and the preview presenter is still returned, so the preview
        // popup does not depend on this template.
        if (opener.viewPrefab is null)
            Log.Error("ChestsSetup.BuildOverlay : no \"" + ChestPrefabs.OPEN_VIEW + "\" template is registered; opened chests are granted without their screen.");
        return presenter;
    }

    /// <summary>
    /// Builds the parts of all the slot's states at once and hands them to the view. Nothing is
    /// switched off here, so choosing what shows is left to the code that drives the view.
    /// </summary>
    private static ChestSlotView Slot(Transform parent, int index, Vector2 at)
    {
        var rect = UIFactory.Node("ChestSlot" + index, parent, at, SLOT_SIZE);
        var view = rect.GameObject.AddComponent<ChestSlotView>();
        view.backgroundImage = Themed.Picture(rect, SpriteNames.CHEST_SLOT);
        view.mainButton = rect.GameObject.AddComponent<Button>();
        view.mainButton.TargetGraphic = view.backgroundImage;
        // Locked and unlocking share one background, so the badge and the texts have to tell those
        // two apart.
        view.bgEmpty = Themed.SpriteOf(SpriteNames.PANEL_DARK);
        view.bgLocked = Themed.SpriteOf(SpriteNames.CHEST_SLOT);
        view.bgUnlocking = Themed.SpriteOf(SpriteNames.CHEST_SLOT);
        view.bgUnlocked = Themed.SpriteOf(SpriteNames.BUTTON_YELLOW);

        var empty = UIFactory.Stretch("Empty", rect);
        view.emptyRoot = empty.GameObject;
        Themed.Label("Hint", empty, EMPTY_HINT, new Vector2(0f, -20f), new Vector2(270f, 110f), TextStyles.NOTE);

        var occupied = UIFactory.Stretch("Occupied", rect);
        view.occupiedRoot = occupied.GameObject;
        var icon = Themed.Picture(UIFactory.Node("ChestIcon", occupied, new Vector2(0f, 12f), new Vector2(130f, 130f)), SpriteNames.ChestClosed("wood"));
        icon.PreserveAspect = true;
        // The icon lets the pointer through, so a tap on the chest still reaches the background
        // picture that the slot's button uses.
        icon.RaycastTarget = false;
        view.chestIcon = icon;

        // Both badges sit on the same spot, so the lock and the clock would cover each other if
        // shown together.
        view.lockedRoot = Badge(rect, "Locked", SpriteNames.ICON_LOCK);
        view.unlockingRoot = Badge(rect, "Unlocking", SpriteNames.ICON_CLOCK);
        view.unlockedRoot = UIFactory.Node("Unlocked", rect, new Vector2(0f, 12f), new Vector2(210f, 210f)).GameObject;
        var glow = Themed.Picture((RectTransform)view.unlockedRoot.Transform, SpriteNames.FX_GLOW);
        glow.RaycastTarget = false;
        // Moved to the back of the slot's children: the 210-unit glow then lies behind the
        // 130-unit chest icon instead of over it.
        view.unlockedRoot.Transform.SetAsFirstSibling();

        // The texts hang on the slot itself, not on Occupied, so hiding occupiedRoot does not hide
        // them.
        view.chestNameText = Themed.Label("Name", rect, "", new Vector2(0f, 84f), new Vector2(250f, 40f), TextStyles.SMALL);
        view.stateText = Themed.Label("State", rect, "", new Vector2(0f, -64f), new Vector2(280f, 30f), TextStyles.NOTE);
        view.timerText = Themed.Label("Timer", rect, "", new Vector2(0f, -90f), new Vector2(280f, 36f), TextStyles.SMALL);
        // Same place and size as Timer, so the two would print over each other if both held text
        // at once.
        view.requiredTimeText = Themed.Label("RequiredTime", rect, "", new Vector2(0f, -90f), new Vector2(280f, 36f), TextStyles.SMALL);
        return view;
    }

    /// <summary>A small corner icon telling the slot's state at a glance.</summary>
    private static GameObject Badge(RectTransform slot, string name, string sprite)
    {
        // In the 300 by 250 slot the icon reaches 110 + 28 = 138 of 150 to the right and 70 + 28 =
        // 98 of 125 upwards, so it stays inside the corner.
        var rect = UIFactory.Node(name, slot, new Vector2(110f, 70f), new Vector2(56f, 56f));
        Themed.Picture(rect, sprite).RaycastTarget = false;
        return rect.GameObject;
    }

    /// <summary>
    /// The result is not kept, so BuildManager() and BuildSlotBar(bar) each look the catalog up and
    /// each report it when missing.
    /// </summary>
    private static ChestDatabaseSO? Catalog()
    {
        var chests = World.Current.Assets.LoadByAddress<ChestDatabaseSO>(CatalogAddresses.CHESTS);
        if (chests is null) Log.Error("ChestsSetup : no chest catalog at \"" + CatalogAddresses.CHESTS + "\"; the chest slots cannot name their chests.");
        return chests;
    }
}
