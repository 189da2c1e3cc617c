/*
 * Keeps the row of chest slots in step with the save and decides what a tap does. RefreshNow binds
 * each view to its slot and draws it empty or with its chest; it runs on enable, on start and
 * whenever the timer reaches refreshInterval. A tap comes back from the view to OnClickSlot, which
 * reads the slot again, since the drawn state may be out of date by then.
 */
using Tideshot.Game.Foundation;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Sound;
using Tideshot.Platform;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Lobby.Chests;

/// <summary>
/// The row of chest slots: redraws every view from the save on a short unscaled timer, and routes a tap:
/// a ready chest opens at once, a locked or unlocking one opens the preview popup.
/// </summary>
public sealed class ChestSlotShower : Component
{
    internal ChestDatabaseSO? chestDatabase;

    /// <summary>View i shows save slot i.</summary>
    internal ChestSlotView?[] slotViews = [];

    internal float refreshInterval = 0.5f;

    private float _timer;

    protected override void OnEnable() => RefreshNow();

    /// <summary>
    /// RefreshNow returns quietly while the managers or the save data are missing, so this second
    /// call can fill the row if the first came too early.
    /// </summary>
    protected override void OnStart() => RefreshNow();

    protected override void OnUpdate()
    {
        _timer += World.Time.UnscaledDeltaTime;
        if (_timer < refreshInterval) return;
        // The excess is dropped: with frames of 0.3 s, a refresh comes at 0.6 s and counting
        // restarts from 0.
        _timer = 0f;
        RefreshNow();
    }

    public void RefreshNow()
    {
        var chests = ChestManager.Instance;
        var data = Presence.Live(SaveManager.Instance)?.Data;
        if (data is null || !IsAlive(chests)) return;
        chests!.RefreshChestUnlockStates();
        // Four views and three saved slots give three passes; the fourth view is left untouched.
        int n = Math.Min(slotViews.Length, data.chestSlots?.Count ?? 0);
        for (int i = 0; i < n; i++)
        {
            var view = slotViews[i];
            if (view is null || !IsAlive(view)) continue;
            view.Bind(i, this);
            var slot = chests.GetChestSlot(i);
            if (!ChestSlotRules.HoldsChest(slot))
            {
                view.SetEmpty();
                continue;
            }
            // A chest id without a match gives a null chest, which the view draws as UNKNOWN.
            view.SetChest(chestDatabase?.FindByName(slot.chestId), slot.state, slot.unlockEndUtcTicks);
        }
    }

    public void OnClickSlot(int slotIndex)
    {
        var chests = ChestManager.Instance;
        if (Presence.Live(SaveManager.Instance)?.Data is null || !IsAlive(chests)) return;
        chests!.RefreshChestUnlockStates();
        var slot = chests.GetChestSlot(slotIndex);
        if (!ChestSlotRules.HoldsChest(slot))
        {
            Log.Info($"[ChestSlot] Slot {slotIndex} is empty");
            return;
        }

        var popup = ChestPreviewPopupPresenter.Instance;
        switch (slot.state)
        {
            case ChestState.Unlocked:
                // The preview goes first, so that it isn't left standing over a chest that has
                // been opened.
                if (IsAlive(popup)) popup!.Hide();
                if (SaveManager.Instance!.TryOpenChest(slotIndex, out var result))
                {
                    var opener = ChestOpenPresenter.Instance;
                    if (IsAlive(opener)) opener!.Show(result);
                }
                // Redraws at once instead of waiting for the timer, also when the opening was
                // refused.
                RefreshNow();
                break;
            case ChestState.Locked:
            case ChestState.Unlocking:
                var sound = LobbySound.Instance;
                if (IsAlive(sound)) sound!.PlayButtonPopup();
                if (IsAlive(popup)) popup!.Show(slotIndex);
                break;
        }
    }
}
