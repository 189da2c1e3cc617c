/*
 * Shows one gun's saved state and passes the player's clicks on. WeaponSlotListUI creates the row
 * and calls Init, which ties it to its gun and its list; from then on Refresh redraws it from the
 * save and from the list's selection. The row keeps no selected or equipped state of its own. A
 * click changes the list or the save, and the list then refreshes its rows, so the row that lost
 * the mark is redrawn too.
 */
using System.Globalization;
using Tideshot.Content.Sprites;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Sound;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Loadout;

/// <summary>One gun's row in the gun list: picture, name, power, fragment progress, lock, equipped mark and its buttons.</summary>
public sealed class WeaponSlot : Component
{
    /// <summary>The fragment goal shown, the same number that unlocks a gun.</summary>
    public const int NEED = SaveManager.GUN_UNLOCK_NEED_FRAGMENTS;

    /// <summary>
    /// The first slot takes the capped fragment count, the second the goal.
    /// </summary>
    public const string FRAGMENT_FORMAT = "조각 {0} / {1}";

    internal Image? icon;
    internal Text? nameText;
    internal Text? fragmentText;
    /// <summary>The fragment bar's fill, filled by the same share the text shows.</summary>
    internal Image? fragmentFill;
    internal Text? totalAtkText;
    internal Button? slotButton;
    internal Button? equipButton;
    internal Button? unequipButton;
    internal GameObject? lockedOverlay;
    internal GameObject? selectedFrame;
    internal GameObject? equippedImage;
    internal Image? backgroundImage;

    private GunSO? _gunSO;
    private WeaponSlotListUI? _owner;

    public string GunName => _gunSO?.gunName ?? "";

    internal GunSO? Gun => _gunSO;

    /// <summary>
    /// Adds click listeners, so it is meant to run once per row. The owner and the gun are set
    /// first because Refresh returns early without them.
    /// </summary>
    public void Init(WeaponSlotListUI listOwner, GunSO so)
    {
        _owner = listOwner;
        _gunSO = so;
        if (icon is not null && !string.IsNullOrEmpty(so.gunSprite)) icon.Sprite = SpriteLibrary.Get(so.gunSprite);
        if (nameText is not null) nameText.Value = so.gunName ?? "";
        if (totalAtkText is not null) totalAtkText.Value = NumberFormat.Digits(so.totalPower);
        equipButton?.OnClick.AddListener(OnClickEquip);
        slotButton?.OnClick.AddListener(OnClickSlot);
        unequipButton?.OnClick.AddListener(OnClickUnequip);
        Refresh();
    }

    public void Refresh()
    {
        var save = SaveManager.Instance;
        if (_gunSO is null || !IsAlive(save) || _owner is null) return;
        // Finds the player's record; one is made (locked, empty) only for a gun the save has none of.
        var record = save!.GetOrCreateGun(GunName);
        if (record is null) return;
        lockedOverlay?.SetActive(!record.unlocked);
        // Fragments beyond the goal are not shown, so the text stops at the goal and the fill at
        // 1.
        int shown = Math.Min(record.fragments, NEED);
        if (fragmentText is not null) fragmentText.Value = string.Format(CultureInfo.InvariantCulture, FRAGMENT_FORMAT, shown, NEED);
        // The cast comes before the division; whole-number division would leave the bar empty
        // until the goal is reached.
        if (fragmentFill is not null) fragmentFill.FillAmount = (float)shown / NEED;
        bool equipped = string.Equals(save.Data?.equippedGunId, GunName, StringComparison.Ordinal);
        equippedImage?.SetActive(equipped);
        bool selected = string.Equals(_owner.SelectedGunName, GunName, StringComparison.Ordinal);
        selectedFrame?.SetActive(selected);
        // Equip and unequip are never shown together, and neither appears on an unselected row. A
        // locked gun can be selected but offers no equip button.
        equipButton?.GameObject.SetActive(record.unlocked && selected && !equipped);
        unequipButton?.GameObject.SetActive(selected && equipped);
    }

    public void SetBackground(Sprite? sprite)
    {
        // A null sprite keeps the background the row already has.
        if (backgroundImage is not null && sprite is not null) backgroundImage.Sprite = sprite;
    }

    public void OnClickSlot()
    {
        if (_owner is null) return;
        LobbySound.Instance?.PlayButtonPopup();
        // SelectGun toggles, so tapping the selected row clears the selection.
        _owner.SelectGun(GunName);
    }

    public void OnClickEquip()
    {
        var save = SaveManager.Instance;
        // When the save manager refuses the change, no sound plays and nothing is redrawn.
        if (!IsAlive(save) || !save!.EquipGun(GunName)) return;
        LobbySound.Instance?.PlayChestOpening();
        AfterEquipChange();
    }

    public void OnClickUnequip()
    {
        var save = SaveManager.Instance;
        if (!IsAlive(save) || !save!.UnequipGun(GunName)) return;
        LobbySound.Instance?.PlayButtonFail();
        AfterEquipChange();
    }

    /// <summary>
    /// Clearing the selection hides this row's equip and unequip buttons. The open button's picture
    /// is updated separately, since neither refresh touches it.
    /// </summary>
    private void AfterEquipChange()
    {
        if (_owner is null) return;
        _owner.RefreshAll();
        _owner.RefreshUI();
        _owner.ClearSelection();
        _owner.SetButtonImage();
    }
}
