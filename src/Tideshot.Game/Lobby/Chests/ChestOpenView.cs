/*
 * Works as a small state machine driven by sequences and taps. Play builds the reveal list and the
 * opening sequence, whose last callback enters RevealingDrops and shows the first card without a
 * tap; from then on OnTap completes a running card, asks for the next one, opens the summary or
 * closes. _seq carries the opening and the closing, _dropSeq the current card and _summarySeq the
 * summary rows. Play has to run first, since it sets the drops, the tap listener and the callback
 * that Close invokes when its motion ends.
 */
using System.Numerics;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Devices;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Sound;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.Tweening;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Chests;

/// <summary>
/// The full-screen, tap-driven show of one opened chest (everything is already granted): the chest bursts
/// open, each drop is revealed on a card, one per tap, then a summary lists them and a last tap closes.
/// Every motion runs on unscaled time; a tap during a motion completes it, callbacks included, so the
/// screen can never stick part-way.
/// </summary>
public sealed partial class ChestOpenView : Component
{
    public enum State
    {
        Opening = 0,
        RevealingDrops = 1,
        Summary = 2,
        Closing = 3,
    }

    public const string HINT_REVEAL = "Tap to reveal";
    public const string HINT_REVEAL_NEXT = "Tap to reveal next";
    public const string HINT_RESULTS = "Tap to show results";
    public const string HINT_CLOSE = "Tap to close";

    /// <summary>
    /// Only the list's starting capacity; more drops than this make it grow.
    /// </summary>
    private const int REVEAL_CAPACITY = 16;
    private const float CLOSED_CHEST_SCALE = 0.85f;
    private const float ROW_STAGGER = 0.06f;
    private const float ROW_START_SCALE = 0.75f;

    internal CanvasGroup? rootGroup;
    internal Image? bgImage;
    internal Image? flashImage;
    internal Transform? chestRoot;
    internal Image? chestImage;
    internal Transform? dropCardRoot;

    /// <summary>What the card's punches shake, so they never fight the card's own scale-in; the card itself when unset.</summary>
    internal Transform? dropCardPunchRoot;

    internal Image? dropIcon;
    internal Text? dropTitleText;
    internal Text? dropValueText;
    internal Text? currentFragText;
    internal Text? maxHintText;
    internal GameObject? summaryRoot;
    internal Transform? summaryIconRowRoot;
    internal Prefab? summaryIconRowPrefab;
    internal Button? tapButton;
    internal Text? tapHintText;
    internal Sprite? coinSprite;
    internal Sprite? diaSprite;
    internal Sprite? partsSprite;
    internal Sprite? perfectSprite;
    internal Sprite? maxSprite;
    internal Sprite? normalSprite;
    internal Sprite? rareSprite;
    internal Sprite? epicSprite;
    internal Sprite? legendarySprite;

    private Sequence? _seq;
    private Sequence? _dropSeq;
    private Sequence? _summarySeq;
    private Action? _onClosed;
    private List<ChestDrop>? _revealDrops;
    private State _state;
    private ChestOpenResult? _result;
    /// <summary>
    /// Index of the next drop to reveal; it equals the list's count once the last card is out.
    /// </summary>
    private int _dropIndex;
    /// <summary>
    /// Set when no card is left to show, so that the next tap opens the summary instead of asking
    /// for another drop.
    /// </summary>
    private bool _revealingAllDone;
    private bool _dropAnimating;
    /// <summary>
    /// Kept in a field so that OnDestroy removes the same delegate that Play added.
    /// </summary>
    private Action? _onTap;

    public State CurrentState => _state;

    public bool IsDropAnimating => _dropAnimating;

    /// <summary>The drops in reveal order: coins, diamonds, then the guns.</summary>
    public IReadOnlyList<ChestDrop> RevealDrops => _revealDrops ?? (IReadOnlyList<ChestDrop>)Array.Empty<ChestDrop>();

    public void Play(ChestOpenResult result, Action onClosed)
    {
        _result = result;
        _onClosed = onClosed;
        _dropIndex = 0;
        Cue(static s => s.PlayChestOpening());

        _revealDrops = new List<ChestDrop>(REVEAL_CAPACITY);
        // A currency of zero gets no card: 100 gold, no diamonds and two guns make three cards.
        if (result.gold > 0) _revealDrops.Add(CurrencyEntry(ChestDropKind.Gold, result.gold, coinSprite));
        if (result.dia > 0) _revealDrops.Add(CurrencyEntry(ChestDropKind.Dia, result.dia, diaSprite));
        if (result.drops is not null) _revealDrops.AddRange(result.drops);

        _revealingAllDone = false;
        _dropAnimating = false;
        if (tapButton is not null)
        {
            // Cleared first, so that playing again on the same view does not make one tap count
            // twice.
            tapButton.OnClick.RemoveAllListeners();
            tapButton.OnClick.AddListener(_onTap ??= OnTap);
            tapButton.Interactable = true;
        }

        // The start values have to be in place before the sequence is built, as its tweens run
        // from them: alpha 0 to 1, chest scale 0.85 to 1.
        ResetScreen();
        _seq?.Kill();
        _state = State.Opening;
        var closedSprite = Themed.SpriteOf(result.chestClosedSprite);
        if (chestImage is not null && closedSprite is not null) chestImage.Sprite = closedSprite;

        var seq = Sequence.Create();
        // The steps add up to 0.18 + 0.22 + 0.18 + 0.25 + 0.1 = 0.93 s before the first card,
        // whether or not the chest and the group are set.
        Step(seq, rootGroup?.TweenAlpha(1f, 0.18f), 0.18f);
        seq.AppendCallback(() => FlashOnce(1f, 0.05f, 0.12f));
        Step(seq, chestRoot?.TweenScale(1f, 0.22f).SetEase(Ease.OutBack), 0.22f);
        Step(seq, chestRoot?.TweenPunchScale(new Vector3(0.12f, 0.12f, 0f), 0.18f, 10, 0.9f), 0.18f);
        Step(seq, chestRoot?.TweenShakeRotation(0.25f, new Vector3(0f, 0f, 8f), 12, 90f, fadeOut: false), 0.25f);
        seq.AppendCallback(() =>
        {
            // The open sprite replaces the closed one only after the shake; without one the chest
            // keeps its present picture.
            var openSprite = Themed.SpriteOf(_result?.chestOpenSprite);
            if (chestImage is not null && openSprite is not null) chestImage.Sprite = openSprite;
            AndroidHaptics.OneShot(50, 170);
        });
        seq.AppendInterval(0.1f);
        seq.AppendCallback(() =>
        {
            // The state changes before the first reveal, because with no drops RevealNextDrop goes
            // on to Summary and that state must be the one that stays.
            _state = State.RevealingDrops;
            Widgets.SetText(tapHintText, HINT_REVEAL);
            RevealNextDrop();
        });
        _seq = seq.SetUpdate(true);
    }

    /// <summary>The tap button's listener.</summary>
    public void OnTap()
    {
        switch (_state)
        {
            case State.Closing:
                return;
            case State.Opening:
                // The tap is spent on finishing the burst; the callbacks that run with it bring up
                // the first card.
                _seq?.Complete();
                return;
        }
        // Comes before the state checks, so a tap on a moving card finishes that card and does not
        // skip to the next.
        if (_dropAnimating)
        {
            _dropSeq?.Complete();
            return;
        }
        if (_state == State.RevealingDrops)
        {
            if (_revealingAllDone) ShowSummary();
            else RevealNextDrop();
        }
        else if (_state == State.Summary)
        {
            // The summary has no wait of its own: a tap closes it even while its rows are still
            // popping in, and Close kills their sequence.
            Close();
        }
    }

    protected override void OnDestroy()
    {
        _seq?.Kill();
        _dropSeq?.Kill();
        _summarySeq?.Kill();
        // The flash and the hint's fades are held in no field, so they are stopped through their
        // targets.
        if (flashImage is not null) Tween.KillTarget(flashImage);
        if (maxHintText is not null) Tween.KillTarget(maxHintText);
        if (tapButton is not null && _onTap is not null) tapButton.OnClick.RemoveListener(_onTap);
    }

    private void ResetScreen()
    {
        if (rootGroup is not null)
        {
            rootGroup.Alpha = 0f;
            // Input is taken from the start, while the screen is still transparent, so a tap can
            // cut the fade-in short.
            rootGroup.BlocksRaycasts = true;
            rootGroup.Interactable = true;
        }
        if (flashImage is not null) flashImage.Alpha = 0f;
        if (maxHintText is not null)
        {
            maxHintText.Value = "";
            maxHintText.Alpha = 0f;
            Widgets.SetShown(maxHintText.GameObject, false);
        }
        if (chestRoot is not null) chestRoot.LocalScale = new Vector3(CLOSED_CHEST_SCALE);
        if (dropCardRoot is not null) Widgets.SetShown(dropCardRoot.GameObject, false);
        Widgets.SetShown(summaryRoot, false);
        Widgets.SetText(tapHintText, "");
    }

    private void ShowSummary()
    {
        // Set before the early return below, so a tap can close the screen even when no rows can
        // be built.
        _state = State.Summary;
        if (dropCardRoot is not null) Widgets.SetShown(dropCardRoot.GameObject, false);
        Widgets.SetShown(summaryRoot, true);
        if (summaryIconRowRoot is not null)
        {
            // Counts down so that the indexes still to come stay valid if a child leaves the list
            // as it is destroyed.
            for (int i = summaryIconRowRoot.ChildCount - 1; i >= 0; i--) Destroy(summaryIconRowRoot.GetChild(i).GameObject);
        }
        if (_revealDrops is null || summaryIconRowRoot is null || summaryIconRowPrefab is null) return;

        _summarySeq?.Kill();
        var seq = Sequence.Create();
        for (int i = 0; i < _revealDrops.Count; i++)
        {
            var d = _revealDrops[i];
            var row = summaryIconRowPrefab.Instantiate(summaryIconRowRoot).GetComponent<SummaryIconRow>();
            if (row is null) continue;
            row.Set(IconFor(d), d.amount, RowBackground(d));
            // The group fades the row as a whole; one is added when the prefab has none.
            var group = row.GetComponent<CanvasGroup>() ?? row.GameObject.AddComponent<CanvasGroup>();
            group.Alpha = 0f;
            row.Transform.LocalScale = new Vector3(ROW_START_SCALE);
            // Rows overlap: the third starts at 2 * 0.06 = 0.12 s, while the second, started at
            // 0.06 s, is still scaling for 0.16 s.
            float t = i * ROW_STAGGER;
            seq.Insert(t, group.TweenAlpha(1f, 0.12f));
            seq.Insert(t, row.Transform.TweenScale(1f, 0.16f).SetEase(Ease.OutBack));
            seq.Insert(t, row.PunchTarget.TweenPunchScale(new Vector3(0.1f, 0.1f, 0f), 0.12f, 10, 0.9f));
            seq.InsertCallback(t, static () => Cue(static s => s.PlayItemShowInChest()));
        }
        _summarySeq = seq.SetUpdate(true);
        Widgets.SetText(tapHintText, HINT_CLOSE);
    }

    private void Close()
    {
        // From here OnTap returns at once, so the closing motion and its callback are not started
        // a second time.
        _state = State.Closing;
        _seq?.Kill();
        _dropSeq?.Kill();
        _summarySeq?.Kill();
        var seq = Sequence.Create();
        Step(seq, rootGroup?.TweenAlpha(0f, 0.15f), 0.15f);
        // Runs beside the fade and lasts 0.03 s longer, so with both set the callback comes after
        // 0.18 s.
        if (chestRoot is not null) seq.Join(chestRoot.TweenScale(0.9f, 0.18f).SetEase(Ease.InBack));
        seq.OnComplete(() => _onClosed?.Invoke());
        _seq = seq.SetUpdate(true);
    }

    /// <summary>Flashes the full-screen image up to the peak and back, replacing a flash still running.</summary>
    private void FlashOnce(float peak, float fadeIn, float fadeOut)
    {
        if (flashImage is null) return;
        Tween.KillTarget(flashImage);
        flashImage.Alpha = 0f;
        // The image is made the sequence's target so that KillTarget, here and in OnDestroy, finds
        // the whole flash and not just one of its fades.
        Sequence.Create()
            .Append(flashImage.TweenFade(peak, fadeIn))
            .Append(flashImage.TweenFade(0f, fadeOut))
            .SetTarget(flashImage)
            .SetUpdate(true);
    }

    /// <summary>
    /// Fades the hint in or out over 0.08 s; when switched off, the object is hidden only once the
    /// fade has ended.
    /// </summary>
    private void ShowMaxHint(bool on)
    {
        var hint = maxHintText;
        if (hint is null) return;
        // Stops a fade-out still under way, whose completion would otherwise hide a hint that has
        // just been shown again.
        Tween.KillTarget(hint);
        if (on)
        {
            Widgets.SetShown(hint.GameObject, true);
            hint.Value = MAX_HINT;
            hint.Alpha = 0f;
            hint.TweenFade(1f, 0.08f).SetUpdate(true);
            return;
        }
        hint.TweenFade(0f, 0.08f).SetUpdate(true).OnComplete(() => Widgets.SetShown(hint.GameObject, false));
    }

    /// <summary>
    /// Wraps a currency amount as a drop, so that cards and summary rows treat it like a gun. The
    /// icon is passed by sprite name, which IconFor resolves, falling back to the sprite for the
    /// kind. The rarity is a filler, since RowBackground returns before reading it for currencies.
    /// </summary>
    private ChestDrop CurrencyEntry(ChestDropKind kind, int amount, Sprite? icon) => new()
    {
        kind = kind,
        gunId = "",
        rarity = ItemRarity.Normal,
        amount = amount,
        icon = icon?.Name,
    };

    /// <summary>
    /// Only guns get a background, chosen by grade; a grade without a sprite of its own uses the
    /// normal one, and the result is null when that is unset too.
    /// </summary>
    private Sprite? RowBackground(in ChestDrop d)
    {
        if (d.kind is not (ChestDropKind.Parts or ChestDropKind.PerfectUnlock)) return null;
        return d.rarity switch
        {
            ItemRarity.Rare => rareSprite ?? normalSprite,
            ItemRarity.Epic => epicSprite ?? normalSprite,
            ItemRarity.Legendary => legendarySprite ?? normalSprite,
            _ => normalSprite,
        };
    }

    /// <summary>Appends the tween, or a pause of its length when its target is missing, so the timing holds.</summary>
    private static void Step(Sequence seq, Tween? tween, float seconds)
    {
        // The callers' ?. chains give null for a missing target, so a view without chestRoot still
        // waits the 0.22 s of its scale-in.
        if (tween is null) seq.AppendInterval(seconds);
        else seq.Append(tween);
    }

    /// <summary>
    /// Looks the sound player up at each cue and skips the cue when there is none, so the screen
    /// also runs without sound.
    /// </summary>
    private static void Cue(Action<LobbySound> play)
    {
        var sound = LobbySound.Instance;
        if (IsAlive(sound)) play(sound!);
    }
}
