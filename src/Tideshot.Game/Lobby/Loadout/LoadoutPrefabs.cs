using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.Maths;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Loadout;

/// <summary>The gun list's row template: a grade card with the gun's picture, name, power, fragment bar, marks and buttons.</summary>
public static class LoadoutPrefabs
{
    public const string WEAPON_SLOT = "WeaponSlot";
    public const string EQUIP_TEXT = "장착";
    public const string UNEQUIP_TEXT = "해제";
    public const string POWER_TEXT = "전투력";

    public static readonly Vector2 ROW_SIZE = new(860f, 150f);

    private static readonly Vector2 ROW_BUTTON_SIZE = new(170f, 86f);
    private static readonly Color LOCK_TINT = new(1f, 1f, 1f, 0.7f);

    /// <summary>Made once and handed to the gun list, which instantiates it per catalog gun on its first opening.</summary>
    public static readonly Prefab WeaponSlot = new(WEAPON_SLOT, BuildWeaponSlot);

    private static GameObject BuildWeaponSlot()
    {
        var row = UIFactory.Rect(WEAPON_SLOT, null);
        row.SizeDelta = ROW_SIZE;
        var background = Themed.Picture(row, SpriteNames.GRADE_NORMAL);
        var slotButton = row.GameObject.AddComponent<Button>();
        slotButton.TargetGraphic = background;

        var icon = UIFactory.Node("Icon", row, new Vector2(-300f, 0f), new Vector2(230f, 100f)).GameObject.AddComponent<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        // The shade dims the card and its picture but lies under the texts, so a locked gun's name and fragments stay readable.
        var lockRect = UIFactory.Stretch("Locked", row);
        var shade = Themed.Picture(lockRect, SpriteNames.PANEL_DARK);
        shade.Color = LOCK_TINT;
        shade.RaycastTarget = false;
        Themed.Picture(UIFactory.Node("LockIcon", lockRect, new Vector2(-300f, 0f), new Vector2(90f, 90f)), SpriteNames.ICON_LOCK).RaycastTarget = false;
        // A ring, not a wash: the card under the name and numbers keeps its deep colour when chosen, and a
        // locked gun's shade does not dim it.
        var selected = UIFactory.Stretch("SelectedFrame", row);
        Themed.Picture(selected, SpriteNames.SELECT_FRAME).RaycastTarget = false;

        var name = Themed.Label("Name", row, "", new Vector2(-20f, 38f), new Vector2(300f, 56f), TextStyles.ON_DARK);
        Themed.Label("PowerLabel", row, POWER_TEXT, new Vector2(190f, 38f), new Vector2(110f, 50f), TextStyles.ON_DARK_SMALL);
        var power = Themed.Label("Power", row, "", new Vector2(270f, 38f), new Vector2(80f, 50f), TextStyles.ON_DARK_SMALL);
        var fragments = Themed.Label("Fragments", row, "", new Vector2(-20f, -14f), new Vector2(300f, 46f), TextStyles.ON_DARK_SMALL);
        var track = UIFactory.Node("FragmentBar", row, new Vector2(-20f, -52f), new Vector2(300f, 22f));
        Themed.Picture(track, SpriteNames.PROGRESS_TRACK).RaycastTarget = false;
        var fill = Themed.Picture(UIFactory.Stretch("Fill", track), SpriteNames.PROGRESS_FILL);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;

        var equipped = UIFactory.Node("Equipped", row, new Vector2(-395f, 45f), new Vector2(64f, 64f));
        Themed.Picture(equipped, SpriteNames.ICON_CHECK).RaycastTarget = false;

        var equip = SmallButton("EquipButton", row, EQUIP_TEXT, ButtonLooks.PRIMARY);
        var unequip = SmallButton("UnequipButton", row, UNEQUIP_TEXT, ButtonLooks.DANGER);

        var slot = row.GameObject.AddComponent<WeaponSlot>();
        slot.icon = icon;
        slot.nameText = name;
        slot.fragmentText = fragments;
        slot.fragmentFill = fill;
        slot.totalAtkText = power;
        slot.slotButton = slotButton;
        slot.equipButton = equip;
        slot.unequipButton = unequip;
        slot.lockedOverlay = lockRect.GameObject;
        slot.selectedFrame = selected.GameObject;
        slot.equippedImage = equipped.GameObject;
        slot.backgroundImage = background;
        return row.GameObject;
    }

    private static Button SmallButton(string name, RectTransform row, string label, ButtonLook look)
    {
        var button = Themed.Button(name, row, label, new Vector2(325f, -30f), ROW_BUTTON_SIZE, look with { Label = TextStyles.SMALL });
        button.GameObject.SetActive(false);
        return button;
    }
}
