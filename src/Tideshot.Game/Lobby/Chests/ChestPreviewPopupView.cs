/*
 * Puts what the presenter decides onto the preview's pictures, texts and buttons, and adds a sound
 * to each press. The setters are called on every refresh, so the chest details and the cost
 * remember what they last drew and skip repeats. Widget fields are filled from outside, and a
 * missing one is passed over. BindButtons may be called repeatedly, because Rebind swaps the
 * stored listener for the new one, and OnDestroy takes the last ones off.
 */
using System.Globalization;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Sound;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Chests;

/// <summary>Draws the chest preview and forwards its button presses; the presenter holds the logic.</summary>
public sealed class ChestPreviewPopupView : Component
{
    public const string UNKNOWN_TEXT = "UNKNOWN";
    public const string NO_RANGE_TEXT = "-";

    internal Image? chestImage;
    internal Text? chestNameText;
    internal Text? goldRangeText;
    internal Text? diaRangeText;
    internal GameObject? normalRow;
    internal GameObject? rareRow;
    internal GameObject? epicRow;
    internal GameObject? legendaryRow;
    internal Text? normalCountText;
    internal Text? rareCountText;
    internal Text? epicCountText;
    internal Text? legendaryCountText;
    internal Text? timerText;
    internal Button? timeUnlockButton;
    internal Text? timeUnlockButtonText;
    internal Button? instantButton;
    internal Text? instantButtonText;
    internal Text? instantCostText;
    internal Button? closeButton;
    internal Button? closeButton2;

    /// <summary>
    /// The exact delegates now on the buttons. BindButtons creates new lambdas at each call, so
    /// without these references the old ones couldn't be removed.
    /// </summary>
    private Action? _timeUnlockAction;
    private Action? _instantAction;
    private Action? _closeAction1;
    private Action? _closeAction2;

    // The popup redraws every frame; the texts are rebuilt only when what they show changes.
    private ChestSO? _shownChest;
    /// <summary>
    /// Tells "nothing drawn yet" from "drawn for a null chest", since _shownChest is null in both
    /// cases.
    /// </summary>
    private bool _hasShownChest;
    /// <summary>
    /// The cost now in the label, or −1 when the label is blank.
    /// </summary>
    private long _shownCost = -1;

    /// <summary>
    /// In each wrapper the presenter's action runs first and the cue follows, whether or not the
    /// action achieved anything.
    /// </summary>
    public void BindButtons(Action onTimeUnlock, Action onInstant, Action onClose)
    {
        _timeUnlockAction = Rebind(timeUnlockButton, _timeUnlockAction, () =>
        {
            onTimeUnlock();
            PlayCue(exit: false);
        });
        _instantAction = Rebind(instantButton, _instantAction, () =>
        {
            onInstant();
            PlayCue(exit: false);
        });
        // One delegate serves the corner button and the veil, yet each keeps its own field, so
        // they are rebound and released separately.
        Action close = () =>
        {
            onClose();
            PlayCue(exit: true);
        };
        _closeAction1 = Rebind(closeButton, _closeAction1, close);
        _closeAction2 = Rebind(closeButton2, _closeAction2, close);
    }

    public void SetChestInfo(ChestSO? chest)
    {
        // Compares references, not contents: values changed inside the same chest object aren't
        // redrawn until a different chest has been shown.
        if (_hasShownChest && ReferenceEquals(chest, _shownChest)) return;
        _shownChest = chest;
        _hasShownChest = true;

        var sprite = Themed.SpriteOf(chest?.ChestSprite);
        if (chestImage is not null)
        {
            // With no sprite the image is switched off, so no blank box is drawn.
            chestImage.Enabled = sprite is not null;
            chestImage.Sprite = sprite;
        }
        Widgets.SetText(chestNameText, chest?.ChestName ?? UNKNOWN_TEXT);
        Widgets.SetText(goldRangeText, chest is null ? NO_RANGE_TEXT : Range(chest.GoldPercentageMin, chest.GoldPercentageMax));
        Widgets.SetText(diaRangeText, chest is null ? NO_RANGE_TEXT : Range(chest.DiaPercentageMin, chest.DiaPercentageMax));
        // A null chest counts as 0 in all four grades, which hides the four rows.
        Row(normalRow, normalCountText, chest?.NormalItemCount ?? 0);
        Row(rareRow, rareCountText, chest?.RareItemCount ?? 0);
        Row(epicRow, epicCountText, chest?.EpicItemCount ?? 0);
        Row(legendaryRow, legendaryCountText, chest?.LegendaryItemCount ?? 0);
    }

    public void SetTimer(string? text) => Widgets.SetText(timerText, text ?? "");

    public void SetTimeButton(bool show, bool interactable, string? label)
    {
        if (timeUnlockButton is not null)
        {
            Widgets.SetShown(timeUnlockButton.GameObject, show);
            timeUnlockButton.Interactable = interactable;
        }
        Widgets.SetText(timeUnlockButtonText, label ?? "");
    }

    public void SetInstantButton(bool show, bool interactable, string? label, bool showCost, long cost)
    {
        if (instantButton is not null)
        {
            Widgets.SetShown(instantButton.GameObject, show);
            instantButton.Interactable = interactable;
        }
        Widgets.SetText(instantButtonText, label ?? "");
        if (instantCostText is null) return;
        Widgets.SetShown(instantCostText.GameObject, showCost);
        if (!showCost)
        {
            // Forgets the cost along with the text. If 5 were shown, hidden and shown again
            // without this, 5 would equal _shownCost and the label would stay blank.
            _shownCost = -1;
            Widgets.SetText(instantCostText, "");
        }
        else if (cost != _shownCost)
        {
            _shownCost = cost;
            instantCostText.Value = NumberFormat.Digits(cost);
        }
    }

    public string FormatTime(int totalSeconds) => ChestTime.Format(totalSeconds);

    protected override void OnDestroy()
    {
        Unbind(timeUnlockButton, _timeUnlockAction);
        Unbind(instantButton, _instantAction);
        Unbind(closeButton, _closeAction1);
        Unbind(closeButton2, _closeAction2);
    }

    /// <summary>
    /// A range drawn low to high: the save manager draws from the ordered range whichever way round it was
    /// authored, so the preview shows the range that is actually drawn.
    /// </summary>
    private static string Range(int a, int b) =>
        string.Format(CultureInfo.InvariantCulture, "{0}~{1}", Math.Min(a, b), Math.Max(a, b));

    /// <summary>
    /// A count of 3 shows the row with "x3"; 0 or −2 hides it and leaves "x0" in its text.
    /// </summary>
    private static void Row(GameObject? row, Text? count, int n)
    {
        if (row is not null) Widgets.SetShown(row, n > 0);
        Widgets.SetText(count, string.Format(CultureInfo.InvariantCulture, "x{0}", Math.Max(0, n)));
    }

    /// <summary>
    /// Removing before adding keeps a single listener of ours on the button, so one press acts
    /// once. The caller must store the returned delegate and pass it as previous next time. Without
    /// a button nothing is attached, but next is still returned.
    /// </summary>
    private static Action Rebind(Button? button, Action? previous, Action next)
    {
        if (button is null) return next;
        if (previous is not null) button.OnClick.RemoveListener(previous);
        button.OnClick.AddListener(next);
        return next;
    }

    /// <summary>
    /// Passes over a button that is missing or was never bound, so it can run even if BindButtons
    /// was never called.
    /// </summary>
    private static void Unbind(Button? button, Action? listener)
    {
        if (button is not null && listener is not null) button.OnClick.RemoveListener(listener);
    }

    private static void PlayCue(bool exit)
    {
        var sound = LobbySound.Instance;
        // With no live sound object the press is simply silent.
        if (!IsAlive(sound)) return;
        if (exit) sound!.PlayButtonExit();
        else sound!.PlayButtonDefault();
    }


}
