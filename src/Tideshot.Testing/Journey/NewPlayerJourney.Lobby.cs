using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Lobby.Chests;
using Tideshot.Game.Lobby.Loadout;
using Tideshot.Game.Lobby.Main;
using Tideshot.Game.Lobby.Upgrade;
using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Testing.Journey;

public sealed partial class NewPlayerJourney
{
    /// <summary>Taps a chest opening takes at most: one per drop, the summary, the close.</summary>
    private const int MAX_OPENING_TAPS = 16;

    /// <summary>Pauses between taps on the opening screen, long enough for each drop's animation.</summary>
    private const float TAP_PAUSE_SECONDS = 0.5f;

    /// <summary>Timed unlocks go on for this long of the injected clock (the longest chest the early stages give).</summary>
    private static readonly TimeSpan UNLOCK_WAIT = TimeSpan.FromMinutes(30);

    /// <summary>
    /// Opens the chests in the slots: a ready one at once, a locked one after its timed unlock has run
    /// out on the clock (one unlock at a time, as the game allows).
    /// </summary>
    public Scenario OpenAllChests(Scenario s) => s.Do("open every chest in the slot bar", () =>
    {
        for (int guard = 0; guard < 8; guard++)
        {
            int slot = UnlockingSlot();
            if (slot < 0) slot = FirstSlotWithChest();
            if (slot < 0) return;
            var button = ChestSlots.slotViews[slot]!.mainButton!;
            _host.RunUntil(() => button.IsInteractable() && _finger.Reaches(button), 120, "slot " + slot + " shows its chest");
            if (Data.chestSlots[slot].state == ChestState.Locked && UnlockingSlot() < 0)
            {
                _finger.Press(button);
                _host.RunUntil(() => ScreenFinger.FindButton(ChestPopupSetup.TIME_UNLOCK_BUTTON) is { } b && b.IsInteractable(), 120, "the chest popup");
                _host.RunSeconds(0.4f);
                _finger.Press(ChestPopupSetup.TIME_UNLOCK_BUTTON);
                _host.RunUntil(() => Data.chestSlots[slot].state == ChestState.Unlocking, 60, "the timed unlock starts");
                _host.RunSeconds(0.5f);
            }
            Clock.Advance(UNLOCK_WAIT);
            int ready = slot;
            _host.RunUntil(() => ChestSlots.slotViews[ready]!.stateText!.Value == ChestSlotView.READY_TEXT, 120, "slot " + ready + " is ready");
            OpenReadyChest(ready);
        }
        throw new InvalidOperationException("the slots never emptied");
    });

    private void OpenReadyChest(int slot)
    {
        string chest = Data.chestSlots[slot].chestId ?? "";
        long softBefore = Data.wallet.soft;
        _finger.Press(ChestSlots.slotViews[slot]!.mainButton!);
        var opening = ChestOpenPresenter.Instance?.Current ?? throw new InvalidOperationException("a ready chest did not open at once");
        bool pictured = false;
        for (int i = 0; i < MAX_OPENING_TAPS && EngineObject.IsAlive(opening); i++)
        {
            _host.RunSeconds(TAP_PAUSE_SECONDS);
            if (!pictured && opening.RevealDrops.Count > 0 && !opening.IsDropAnimating && i > 0)
            {
                pictured = true;
                Moment?.Invoke("chest");
            }
            if (EngineObject.IsAlive(opening)) _finger.Press(ChestPrefabs.TAP_BUTTON);
        }
        _host.RunSeconds(TAP_PAUSE_SECONDS);
        if (EngineObject.IsAlive(opening)) throw new InvalidOperationException("the opening of " + chest + " never closed");
        if (Data.chestSlots[slot].chestId != "") throw new InvalidOperationException("slot " + slot + " still holds " + chest);
        Opened.Add((chest, Data.wallet.soft - softBefore));
    }

    /// <summary>The chests opened so far, with the coins each added.</summary>
    public List<(string Chest, long Coins)> Opened { get; } = new();

    /// <summary>
    /// Opens the loadout and buys the gun upgrade, or the bus's next level when only that is payable
    /// and its stars are earned; fails when neither can be bought.
    /// </summary>
    public Scenario BuyAnUpgrade(Scenario s)
    {
        int gunBefore = 0, busBefore = 0;
        return s.Do("open the loadout", OpenLoadout)
            .Do("look at the loadout", () => Moment?.Invoke("loadout"))
            .Do("buy the upgrade the wallet pays for", () =>
            {
                gunBefore = Data.gunUpgradeBase.level;
                busBefore = Data.busBase.level;
                var gun = EngineObject.FindObjectOfType<GunUpgradeUI>()!;
                var bus = EngineObject.FindObjectOfType<BusUpgradeUI>()!;
                _finger.Press(CanBuy(gun) ? gun.upgradeButton! : bus.upgradeButton!);
            })
            .Check("one upgrade was bought", () => Data.gunUpgradeBase.level == gunBefore + 1 || Data.busBase.level == busBefore + 1);
    }

    /// <summary>When a chest has unlocked a gun, picks it in the gun list and equips it; nothing when none is unlocked.</summary>
    public Scenario EquipAnUnlockedGun(Scenario s) => s.Do("equip a gun the chests unlocked, if any", () =>
    {
        string gun = FirstUnlockedGun();
        if (gun == "") return;
        if (!Swap.InLoadout) OpenLoadout();
        _finger.Press(GunListSetup.OPEN_BUTTON);
        var list = EngineObject.FindObjectOfType<WeaponSlotListUI>() ?? throw new InvalidOperationException("no gun list");
        _host.RunUntil(() => list.popupRoot is { IsVisible: true } && list.Slots.Count > 0, 120, "the gun list");
        _host.RunSeconds(0.5f);
        var row = FindRow(list, gun);
        ScrollUntilReachable(row.slotButton!);
        _finger.Press(row.slotButton!);
        _host.RunUntil(() => row.equipButton!.GameObject.ActiveInHierarchy, 60, "the equip button");
        _finger.Press(row.equipButton!);
        if (Data.equippedGunId != gun) throw new InvalidOperationException("the equip press did not equip " + gun);
        _finger.Press(GunListSetup.CLOSE_BUTTON);
        _host.RunSeconds(0.5f);
    });

    /// <summary>The loadout swap back to the main screen.</summary>
    public Scenario LeaveLoadout(Scenario s) => s.Do("go back to the main screen", () =>
    {
        if (Swap.InLoadout) BackFromLoadout();
    });

    private void OpenLoadout()
    {
        _finger.Press(LobbyMainSetup.LOADOUT_BUTTON);
        _host.RunUntil(() => Swap.InLoadout && !Swap.IsBusy, 240, "the loadout has settled");
    }

    /// <summary>What the panel shows: the price in its payable colour and no star gate over it.</summary>
    private static bool CanBuy(UpgradePanel panel) =>
        panel.costText?.Color == panel.affordableColor && panel.costText.Value != UpgradePanel.MAX_TEXT && panel.starBlockOverlay?.ActiveSelf != true;

    private static WeaponSlot FindRow(WeaponSlotListUI list, string gun)
    {
        foreach (var row in list.Slots)
            if (row.GunName == gun) return row;
        throw new InvalidOperationException("no row for " + gun);
    }

    /// <summary>Drags the list up a little at a time until a tap on the row's button would reach it.</summary>
    private void ScrollUntilReachable(Button button)
    {
        for (int i = 0; i < 30 && !_finger.Reaches(button); i++)
        {
            var list = button.GetComponentInParent<ScrollList>() ?? throw new InvalidOperationException("the row is in no scroll list");
            var from = ScreenFinger.ScreenPointOf(list.Transform);
            _host.PointerDown(from);
            _host.Drag(from + new System.Numerics.Vector2(0f, 120f), 8);
            _host.PointerUp();
            _host.RunSeconds(0.4f);
        }
        if (!_finger.Reaches(button)) throw new InvalidOperationException("the row never scrolled into reach");
    }

    /// <summary>A chest has completed a gun.</summary>
    public static bool HasUnlockedGun => FirstUnlockedGun() != "";

    private static string FirstUnlockedGun()
    {
        foreach (var g in Data.gunMap.Values)
            if (g.unlocked) return g.gunId ?? "";
        return "";
    }

    private static int FirstSlotWithChest()
    {
        var slots = Data.chestSlots;
        for (int i = 0; i < slots.Count; i++)
            if (slots[i].chestId != "") return i;
        return -1;
    }

    private static int UnlockingSlot()
    {
        var slots = Data.chestSlots;
        for (int i = 0; i < slots.Count; i++)
            if (slots[i].chestId != "" && slots[i].state == ChestState.Unlocking) return i;
        return -1;
    }
}
