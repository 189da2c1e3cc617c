/*
 * Draws one chest slot, empty or in its current state, and passes taps on to the row that owns it.
 * The owner calls Bind and then SetEmpty or SetChest at every refresh, so both setters write the
 * whole display and leave nothing behind from the state before. A press runs OnMainClick, which
 * gives the owner the slot index stored by Bind. Countdowns are worked out from the unlock's end
 * time at the moment of drawing.
 */
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Chests;

/// <summary>One chest slot's display: the chest's picture and name, its state, and its countdown or opening time.</summary>
public sealed class ChestSlotView : Component
{
    public const string EMPTY_TEXT = "EMPTY";
    public const string UNKNOWN_TEXT = "UNKNOWN";
    public const string LOCKED_TEXT = "LOCKED";
    public const string UNLOCKING_TEXT = "UNLOCKING";
    public const string READY_TEXT = "READY";
    public const string OPEN_TEXT = "OPEN";

    internal Image? chestIcon;
    internal Text? chestNameText;
    internal Text? stateText;
    internal Text? timerText;
    internal Text? requiredTimeText;
    internal Image? backgroundImage;
    /// <summary>
    /// A background sprite left null leaves the previous picture in place; see SetBackground.
    /// </summary>
    internal Sprite? bgEmpty;
    internal Sprite? bgLocked;
    internal Sprite? bgUnlocking;
    internal Sprite? bgUnlocked;
    internal GameObject? emptyRoot;
    internal GameObject? occupiedRoot;
    internal GameObject? lockedRoot;
    internal GameObject? unlockingRoot;
    internal GameObject? unlockedRoot;
    internal Button? mainButton;

    /// <summary>The texts' colour on the dark slot faces, and on the bright face of a ready chest.</summary>
    internal Color textColor = Palette.LIGHT;
    internal Color readyTextColor = Palette.INK;

    private int _slotIndex = -1;
    private ChestSlotShower? _owner;
    /// <summary>
    /// Created once and reused, so that the same delegate can be removed again.
    /// </summary>
    private Action? _selfClickAction;
    /// <summary>
    /// Null until the first call, so the colours are applied once even when the first look is the
    /// plain one.
    /// </summary>
    private bool? _readyLook;

    public int SlotIndex => _slotIndex;

    /// <summary>Points the slot's button at the bar's tap routing, replacing the listener it added before.</summary>
    public void Bind(int slotIndex, ChestSlotShower owner)
    {
        _slotIndex = slotIndex;
        _owner = owner;
        if (mainButton is null) return;
        _selfClickAction ??= OnMainClick;
        // Bind runs again at each refresh. Without this removal the listeners would pile up, and
        // after ten refreshes one tap would call the owner ten times.
        mainButton.OnClick.RemoveListener(_selfClickAction);
        mainButton.OnClick.AddListener(_selfClickAction);
    }

    /// <summary>
    /// Blanks the state and time texts, hides the state roots and turns the button off; SetChest
    /// turns it on again.
    /// </summary>
    public void SetEmpty()
    {
        SetBackground(bgEmpty);
        SetReadyLook(false);
        Widgets.SetShown(emptyRoot, true);
        Widgets.SetShown(occupiedRoot, false);
        Widgets.SetShown(lockedRoot, false);
        Widgets.SetShown(unlockingRoot, false);
        Widgets.SetShown(unlockedRoot, false);
        if (chestIcon is not null) chestIcon.Enabled = false;
        Widgets.SetText(chestNameText, EMPTY_TEXT);
        Widgets.SetText(stateText, "");
        Widgets.SetText(timerText, "");
        Widgets.SetText(requiredTimeText, "");
        if (mainButton is not null) mainButton.Interactable = false;
    }

    public void SetChest(ChestSO? chest, ChestState state, long unlockEndUtcTicks)
    {
        // A state outside these three takes the empty slot's background.
        SetBackground(state switch
        {
            ChestState.Unlocked => bgUnlocked,
            ChestState.Unlocking => bgUnlocking,
            ChestState.Locked => bgLocked,
            _ => bgEmpty,
        });
        SetReadyLook(state == ChestState.Unlocked);
        Widgets.SetShown(emptyRoot, false);
        Widgets.SetShown(occupiedRoot, true);
        var sprite = Themed.SpriteOf(chest?.ChestSprite);
        if (chestIcon is not null)
        {
            // A chest that is missing or has no sprite leaves the icon off; this also undoes the
            // switching off done by SetEmpty.
            chestIcon.Enabled = sprite is not null;
            chestIcon.Sprite = sprite;
        }
        Widgets.SetText(chestNameText, chest?.ChestName ?? UNKNOWN_TEXT);

        // At most one of these three roots is shown, and none for a state outside the three.
        Widgets.SetShown(lockedRoot, state == ChestState.Locked);
        Widgets.SetShown(unlockingRoot, state == ChestState.Unlocking);
        Widgets.SetShown(unlockedRoot, state == ChestState.Unlocked);
        // Every case writes all three texts, since the countdown and the opening time appear in
        // different states and an old value would otherwise linger.
        switch (state)
        {
            case ChestState.Locked:
                Widgets.SetText(stateText, LOCKED_TEXT);
                Widgets.SetText(timerText, "");
                // A missing chest and a negative OpenTime are both shown as a time of 0 seconds.
                Widgets.SetText(requiredTimeText, FormatTime(chest is null ? 0 : Math.Max(0, chest.OpenTime)));
                break;
            case ChestState.Unlocking:
                Widgets.SetText(stateText, UNLOCKING_TEXT);
                // Worked out anew at each draw from the end ticks, with no count kept here, so the
                // text is as fresh as the owner's last refresh.
                Widgets.SetText(timerText, FormatTime(GetRemainingSeconds(unlockEndUtcTicks)));
                Widgets.SetText(requiredTimeText, "");
                break;
            case ChestState.Unlocked:
                Widgets.SetText(stateText, READY_TEXT);
                Widgets.SetText(timerText, OPEN_TEXT);
                Widgets.SetText(requiredTimeText, "");
                break;
            default:
                // Any other state shows its enum name, with both time texts blank.
                Widgets.SetText(stateText, state.ToString());
                Widgets.SetText(timerText, "");
                Widgets.SetText(requiredTimeText, "");
                break;
        }
        if (mainButton is not null) mainButton.Interactable = true;
    }

    public string FormatTime(int totalSeconds) => ChestTime.Format(totalSeconds);

    /// <summary>
    /// Both values are UTC ticks, so a change of time zone doesn't shift the countdown.
    /// </summary>
    public int GetRemainingSeconds(long unlockEndUtcTicks) => ChestTime.RemainingSeconds(unlockEndUtcTicks, World.Clock.UtcNowTicks);

    protected override void OnDestroy()
    {
        // Nothing to remove when Bind was never called, as the delegate is then still null.
        if (mainButton is not null && _selfClickAction is not null) mainButton.OnClick.RemoveListener(_selfClickAction);
    }

    private void OnMainClick()
    {
        // A tap is dropped when the owner is gone or was never set.
        if (IsAlive(_owner)) _owner!.OnClickSlot(_slotIndex);
    }

    private void SetBackground(Sprite? sprite)
    {
        // A null sprite means "keep the current one": if bgUnlocking isn't set, a slot that starts
        // unlocking keeps its locked background.
        if (backgroundImage is not null && sprite is not null) backgroundImage.Sprite = sprite;
    }

    /// <summary>Light text would vanish on the ready chest's yellow face, so its texts turn to ink; set only on a change.</summary>
    private void SetReadyLook(bool ready)
    {
        // Null equals neither true nor false, so the first call gets past this test; later calls
        // with the same look stop here.
        if (_readyLook == ready) return;
        _readyLook = ready;
        var color = ready ? readyTextColor : textColor;
        if (chestNameText is not null) chestNameText.Color = color;
        if (stateText is not null) stateText.Color = color;
        if (timerText is not null) timerText.Color = color;
        if (requiredTimeText is not null) requiredTimeText.Color = color;
    }
}
