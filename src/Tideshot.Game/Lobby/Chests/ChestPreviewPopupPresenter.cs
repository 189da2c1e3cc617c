/*
 * Decides from a chest slot's state which timer text, button and price the preview shows, and
 * carries out the presses. Show stores the slot, binds the view's buttons and reveals the popup;
 * OnUpdate then redraws through RefreshUI until Hide sets the slot back to −1. Presses go to the
 * save manager, which starts the timer or unlocks and opens the chest, and an opening that
 * succeeds is passed to the chest opening presenter. Show, RefreshUI and the instant press first
 * check through TryServices that the managers, the save data and the view are there.
 */
using Tideshot.Game.Foundation;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Lobby.Wallet;
using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Chests;

/// <summary>
/// The preview of a locked or unlocking chest: what it can hold and its timer, with the timed unlock, the
/// instant unlock for diamonds, or (when ready) the open button. While shown it redraws every frame, so the
/// countdown, price and affordability follow the clock and the wallet, and it closes by itself when its
/// chest's timer ends, unless the tutorial holds it.
/// </summary>
public sealed class ChestPreviewPopupPresenter : Component
{
    public const string OPEN_TEXT = "OPEN";
    public const string UNLOCK_NOW_TEXT = "Unlock Now";
    public const string START_UNLOCK_TEXT = "Start Unlock";

    internal ChestPreviewPopupView? view;

    /// <summary>The object shown and hidden; a popup on it plays its transitions (through the stack when one is set).</summary>
    internal GameObject? viewRoot;

    internal PopupStack? popupStack;

    /// <summary>
    /// This rate and the minimum below feed GetForceUnlockCostHard, which prices both the drawn
    /// button and the actual purchase, so the two follow the same rule.
    /// </summary>
    internal int hardPerMinute = 1;
    internal int minHardCost = 1;

    private int _slotIndex = -1;
    /// <summary>
    /// The state seen at the last refresh, kept so that RefreshUI can notice a timer ending; it
    /// counts only once _hasLastState is set.
    /// </summary>
    private ChestState _lastState;
    private bool _hasLastState;
    private bool _lockVisibleForTutorial;
    /// <summary>
    /// Seconds now written in the timer text; −1 means no time is written, so the next value is
    /// drawn for certain.
    /// </summary>
    private int _timerSeconds = -1;
    private Action? _onTimeUnlock;
    private Action? _onInstant;
    private Action? _onClose;

    public static ChestPreviewPopupPresenter? Instance => Singletons.Of<ChestPreviewPopupPresenter>();

    /// <summary>The slot shown, or −1.</summary>
    public int SlotIndex => _slotIndex;

    public bool IsTutorialLocked => _lockVisibleForTutorial;

    protected override void OnCreate()
    {
        World.Singletons.Replace(this);
        if (view is not null) SetRootShown(false);
    }

    protected override void OnUpdate()
    {
        // The tutorial lock skips the whole frame's work: the countdown stands still and the
        // closing at the timer's end can't be triggered from here.
        if (_lockVisibleForTutorial || _slotIndex < 0 || view is null || !view.GameObject.ActiveInHierarchy) return;
        var chests = ChestManager.Instance;
        // Comes before the redraw, so that RefreshUI reads states brought up to this frame.
        if (IsAlive(chests)) chests!.RefreshChestUnlockStates();
        RefreshUI();
    }

    /// <summary>
    /// Does nothing when a service is missing or the slot holds no chest, leaving a preview already
    /// up as it was. A ready chest skips the preview and is opened directly.
    /// </summary>
    public void Show(int slotIndex)
    {
        if (!TryServices(out var chests)) return;
        chests.RefreshChestUnlockStates();
        var slot = chests.GetChestSlot(slotIndex);
        if (!ChestSlotRules.HoldsChest(slot)) return;

        if (slot.state == ChestState.Unlocked)
        {
            if (SaveManager.Instance!.TryOpenChest(slotIndex, out var result))
            {
                Hide();
                ShowOpening(result);
            }
            return;
        }

        _slotIndex = slotIndex;
        // Starts the comparison in RefreshUI from this slot's state, leaving nothing over from the
        // slot shown before.
        _lastState = slot.state;
        _hasLastState = true;
        _timerSeconds = -1;
        _onTimeUnlock ??= OnClickTimeUnlock;
        _onInstant ??= OnClickInstantOrOpen;
        _onClose ??= Hide;
        view!.BindButtons(_onTimeUnlock, _onInstant, _onClose);
        // Must come before RefreshUI, which may call Hide at once when the chest isn't found; the
        // other way round, the popup would stay up without a slot.
        SetRootShown(true);
        RefreshUI();
    }

    public void Hide()
    {
        // Cleared first, so OnUpdate stops redrawing even while the hide transition is still
        // running.
        _slotIndex = -1;
        if (view is not null) SetRootShown(false);
    }

    /// <summary>
    /// Holds back just the frame updates; presses and direct calls to Hide still work.
    /// </summary>
    public void SetTutorialLock(bool locked) => _lockVisibleForTutorial = locked;

    /// <summary>Whole minutes rounded up, at the rate per minute; at least the minimum once a minute is started, 0 for no time.</summary>
    public long GetForceUnlockCostHard(int remainSeconds) =>
        ChestSlotRules.InstantUnlockPrice(remainSeconds, hardPerMinute, minHardCost);

    public void RefreshUI()
    {
        if (!TryServices(out var chests)) return;
        var slot = chests.GetChestSlot(_slotIndex);
        var chest = chests.GetChestSOBySlot(_slotIndex);
        if (slot is null || chest is null)
        {
            Hide();
            return;
        }
        // Only the step from Unlocking to Unlocked closes the popup. A chest going straight from
        // Locked to Unlocked doesn't match and gets the OPEN button below.
        if (_hasLastState && _lastState == ChestState.Unlocking && slot.state == ChestState.Unlocked)
        {
            Hide();
            return;
        }
        _lastState = slot.state;
        _hasLastState = true;
        var v = view!;
        v.SetChestInfo(chest);

        switch (slot.state)
        {
            case ChestState.Unlocked:
                v.SetTimer(OPEN_TEXT);
                // The text is now a word and not a time, so the next countdown value has to be
                // written whatever it is.
                _timerSeconds = -1;
                v.SetTimeButton(false, false, "");
                v.SetInstantButton(true, true, OPEN_TEXT, false, 0);
                break;
            case ChestState.Unlocking:
                int left = chests.GetChestRemainingSeconds(_slotIndex);
                SetTimerSeconds(left);
                v.SetTimeButton(false, false, "");
                long price = GetForceUnlockCostHard(left);
                v.SetInstantButton(true, CanAfford(price), UNLOCK_NOW_TEXT, true, price);
                break;
            default:
                int whole = Math.Max(0, chest.OpenTime);
                SetTimerSeconds(whole);
                // −1 means no slot is counting down, so the timed unlock may be offered.
                if (chests.GetCurrentUnlockingSlotIndex() == -1)
                {
                    v.SetTimeButton(true, true, START_UNLOCK_TEXT);
                    v.SetInstantButton(false, false, "", false, 0);
                }
                else
                {
                    // Another chest is counting down: this one can only be bought open, on its whole time.
                    v.SetTimeButton(false, false, "");
                    long full = GetForceUnlockCostHard(whole);
                    v.SetInstantButton(true, CanAfford(full), UNLOCK_NOW_TEXT, true, full);
                }
                break;
        }
    }

    public void OnClickTimeUnlock()
    {
        var save = SaveManager.Instance;
        if (!IsAlive(save)) return;
        // When the save manager refuses, the popup stays open as it is.
        if (!save!.StartUnlockChest(_slotIndex)) return;
        RefreshUI();
        Hide();
    }

    public void OnClickInstantOrOpen()
    {
        if (!TryServices(out var chests)) return;
        chests.RefreshChestUnlockStates();
        var slot = chests.GetChestSlot(_slotIndex);
        var chest = chests.GetChestSOBySlot(_slotIndex);
        if (slot is null || chest is null)
        {
            Hide();
            return;
        }

        // The price is worked out afresh at the press, not taken from the button, since time may
        // have run on since the last redraw.
        int left = slot.state == ChestState.Unlocking ? chests.GetChestRemainingSeconds(_slotIndex) : 0;
        long price = GetForceUnlockCostHard(ChestSlotRules.PricedSeconds(slot.state, left, chest.OpenTime));
        if (!CanAfford(price)) return;

        var save = SaveManager.Instance!;
        // The local copy keeps the slot for TryOpenChest even if _slotIndex is reset in between.
        int slotIndex = _slotIndex;
        if (!save.ForceUnlockChest(slotIndex, price)) return;
        if (save.TryOpenChest(slotIndex, out var result))
        {
            Hide();
            ShowOpening(result);
        }
        else
        {
            // Unlocked but not opened: the redraw shows the slot's new state.
            RefreshUI();
        }
    }

    /// <summary>Interactable without a wallet (the save manager's own check then decides), else when the balance covers it.</summary>
    private static bool CanAfford(long price)
    {
        var wallet = WalletManager.Instance;
        if (!IsAlive(wallet)) return true;
        // Without the sign test, a negative price would be covered by an empty wallet.
        return price >= 0 && wallet!.GetInvenItem(CurrencyType.Hard) >= price;
    }

    private void SetTimerSeconds(int seconds)
    {
        // Called on each redraw, but the time is formatted again only when the second changes.
        if (seconds == _timerSeconds) return;
        _timerSeconds = seconds;
        view!.SetTimer(view.FormatTime(seconds));
    }

    private static void ShowOpening(ChestOpenResult? result)
    {
        var opener = ChestOpenPresenter.Instance;
        if (IsAlive(opener)) opener!.Show(result);
    }

    /// <summary>
    /// Without a Popup component the object is simply switched on or off. With one, showing goes
    /// through the stack when a live one is set, while hiding is asked of the popup itself.
    /// </summary>
    private void SetRootShown(bool shown)
    {
        if (viewRoot is null) return;
        var popup = viewRoot.GetComponent<Popup>();
        if (popup is null)
        {
            viewRoot.SetActive(shown);
            return;
        }
        if (!shown) popup.Hide();
        else if (popupStack is not null && IsAlive(popupStack)) popupStack.Open(popup);
        else popup.Show();
    }

    /// <summary>
    /// True means that callers may use the chest manager, the save manager and the view without
    /// null checks. On false, chests may be null despite its type.
    /// </summary>
    private bool TryServices(out ChestManager chests)
    {
        chests = ChestManager.Instance!;
        return Presence.Live(SaveManager.Instance)?.Data is not null && IsAlive(chests) && view is not null;
    }
}
