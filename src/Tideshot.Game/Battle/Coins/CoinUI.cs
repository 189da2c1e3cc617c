/*
 * Follows the reward manager through two events that drive separate halves of the counter.
 * OnChanged runs a number count towards the new total and adds a short icon and text kick, while
 * OnCoinSpawned slides and fades the panel in and arms a timer that later calls Hide. OnCreate
 * must see the UI references already assigned, because it records the resting scale and positions
 * that later tweens return to. OnStart then subscribes and shows the current total at once. Tweens
 * are kept in fields so a newer event can cut off the one before it, and OnDestroy can end what is
 * left.
 */
using System.Numerics;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Tweening;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Coins;

/// <summary>The HUD's coin counter: slides its panel in while coins arrive and counts up to each new total.</summary>
public sealed class CoinUI : Component
{
    private const float COUNT_DURATION = 0.35f;
    private const float ICON_PUNCH = 0.2f;
    private const float ICON_PUNCH_DURATION = 0.15f;
    private const int ICON_PUNCH_VIBRATO = 10;
    private const float TEXT_UP_DURATION = 0.08f;
    private const float TEXT_DOWN_DURATION = 0.1f;

    internal CanvasGroup? backgroundGroup;

    internal RectTransform? backgroundRoot;

    internal Text? coinText;

    internal RectTransform? coinIcon;

    internal float punchCooldown = 0.12f;

    internal float textMoveY = 14f;

    /// <summary>Anchored position of the shown panel.</summary>
    internal Vector2 shownPos = new(-240f, 400f);

    internal float showDur = 0.25f;

    internal float hideDur = 0.2f;

    /// <summary>
    /// Measured from the spawn, not from the end of the slide. It has to exceed showDur, because
    /// Hide does nothing until the fade-in has completed: with 0.25 and 1.2 the panel rests fully
    /// shown for about 0.95 seconds.
    /// </summary>
    internal float autoHideDelay = 1.2f;

    /// <summary>
    /// The last settled total and the start of the next count. It stays put while a count runs;
    /// CountDone moves it to _countTarget.
    /// </summary>
    private int _current;
    private int _countTarget;
    /// <summary>
    /// Starts at a value no coin total is expected to have, so the first ShowValue writes the text
    /// even for 0.
    /// </summary>
    private int _shownValue = int.MinValue;
    private Vector3 _iconBaseScale = Vector3.One;
    private Vector2 _textBasePos;
    private Vector2 _hiddenPos;
    private float _nextPunchTime;
    private bool _bgVisible;
    private RewardManager? _rewards;
    private Tween? _countTween;
    private Tween? _iconTween;
    private Tween? _textTween;
    private Tween? _bgMoveTween;
    private Tween? _bgFadeTween;
    private Tween? _bgHideTimer;
    /// <summary>
    /// Delegates made once in OnCreate, so starting a tween for each coin does not allocate new
    /// ones.
    /// </summary>
    private Action<int>? _writeCount;
    private Action? _countDone;
    private Action? _shown;
    private Action? _hidden;
    private Action? _hide;

    internal int Current => _current;

    internal bool BackgroundVisible => _bgVisible;

    protected override void OnCreate()
    {
        _writeCount = ShowValue;
        _countDone = CountDone;
        _shown = BackgroundShown;
        _hidden = BackgroundHidden;
        _hide = Hide;
        if (coinIcon is not null) _iconBaseScale = coinIcon.LocalScale;
        if (coinText?.RectTransform is { } textRect) _textBasePos = textRect.AnchoredPosition;
        // The authored position doubles as the hidden one, so the panel must be placed off its
        // shown spot before this runs.
        if (backgroundRoot is not null) _hiddenPos = backgroundRoot.AnchoredPosition;
        if (backgroundGroup is not null) SetGroup(0f, false);
    }

    protected override void OnStart()
    {
        _rewards = RewardManager.Instance;
        if (!IsAlive(_rewards))
        {
            // Clearing a dead reference lets OnDestroy skip the unsubscribing with a plain null
            // check.
            _rewards = null;
            Log.Warning("CoinUI : RewardManager.Instance 가 없습니다.");
            return;
        }
        _rewards!.OnStageCoinChanged += OnChanged;
        _rewards.CoinSpawned += OnCoinSpawned;
        _current = _rewards.CurrentCoin;
        ShowValue(_current);
    }

    protected override void OnDestroy()
    {
        if (_rewards is not null)
        {
            _rewards.OnStageCoinChanged -= OnChanged;
            _rewards.CoinSpawned -= OnCoinSpawned;
        }
        // The icon and text tweens are made with SetAutoKill(false) and so outlast their own
        // playback; they have to be ended here.
        _countTween?.Kill();
        _iconTween?.Kill();
        _textTween?.Kill();
        _bgMoveTween?.Kill();
        _bgFadeTween?.Kill();
        _bgHideTimer?.Kill();
    }

    public void OnChanged(int newValue)
    {
        // Finishing the running count first keeps the shown number at most one step behind.
        _countTween?.Complete();
        // Must follow Complete, whose callback copies _countTarget into _current. With a count
        // from 10 to 13 running and 15 arriving, _current first lands on 13 and the new count runs
        // from 13 to 15. Setting the target earlier would make it run from 15 to 15.
        _countTarget = newValue;
        _countTween = Tween.Value(_current, newValue, COUNT_DURATION, _writeCount!)
            .SetEase(Ease.OutCubic)
            .SetTarget(this)
            .OnComplete(_countDone);
        Feedback();
    }

    /// <summary>
    /// A further kill restarts the show tweens from wherever the panel is and pushes the hiding
    /// back. Without a group or root there is no panel to move, but the number still counts.
    /// </summary>
    public void OnCoinSpawned()
    {
        if (backgroundGroup is null || backgroundRoot is null) return;
        _bgHideTimer?.Kill();
        _bgMoveTween?.Kill();
        _bgFadeTween?.Kill();
        _bgMoveTween = backgroundRoot.TweenAnchorPos(shownPos, showDur).SetEase(Ease.OutCubic).SetUpdate(true);
        // The fade carries the callback for both show tweens, which share one duration. If a hide
        // is cut short here, its callback never runs and _bgVisible stays true.
        _bgFadeTween = backgroundGroup.TweenAlpha(1f, showDur).SetEase(Ease.OutCubic).SetUpdate(true).OnComplete(_shown);
        _bgHideTimer = Sequence.Create().AppendInterval(autoHideDelay).AppendCallback(_hide!).SetTarget(this).SetUpdate(true);
    }

    private void Hide()
    {
        if (!_bgVisible || backgroundGroup is null || backgroundRoot is null) return;
        _bgHideTimer?.Kill();
        _bgMoveTween?.Kill();
        _bgFadeTween?.Kill();
        _bgMoveTween = backgroundRoot.TweenAnchorPos(_hiddenPos, hideDur).SetEase(Ease.InCubic).SetUpdate(true);
        _bgFadeTween = backgroundGroup.TweenAlpha(0f, hideDur).SetEase(Ease.InCubic).SetUpdate(true).OnComplete(_hidden);
    }

    /// <summary>
    /// The icon's punch and the number's hop, each kept and played again from its start: both always
    /// start from the same rest, so a coin makes no tween.
    /// </summary>
    private void Feedback()
    {
        float now = World.Time.UnscaledTime;
        // The cooldown drops the kick, not the count. At 0.12 seconds, coins landing 0.04 apart
        // kick on roughly every third arrival. Unscaled time matches the SetUpdate(true) tweens
        // below.
        if (now < _nextPunchTime) return;
        _nextPunchTime = now + punchCooldown;
        if (coinIcon is not null)
        {
            // Back to rest first, so a kick interrupted halfway leaves no leftover scale.
            coinIcon.LocalScale = _iconBaseScale;
            if (_iconTween is { IsActive: true }) _iconTween.Restart();
            else _iconTween = coinIcon.TweenPunchScale(new Vector3(ICON_PUNCH), ICON_PUNCH_DURATION, ICON_PUNCH_VIBRATO, 1f).SetUpdate(true).SetAutoKill(false);
        }
        if (coinText?.RectTransform is { } textRect)
        {
            textRect.AnchoredPosition = _textBasePos;
            if (_textTween is { IsActive: true }) _textTween.Restart();
            else _textTween = Sequence.Create()
                .Append(textRect.TweenAnchorPosY(_textBasePos.Y + textMoveY, TEXT_UP_DURATION).SetEase(Ease.OutQuad))
                .Append(textRect.TweenAnchorPosY(_textBasePos.Y, TEXT_DOWN_DURATION).SetEase(Ease.InQuad))
                .SetUpdate(true)
                .SetAutoKill(false);
        }
    }

    private void ShowValue(int value)
    {
        // The count tween can report the same whole number several times in a row; skipping
        // repeats avoids rewriting the text.
        if (coinText is null || value == _shownValue) return;
        _shownValue = value;
        NumberFormat.ShowGrouped(coinText, value);
    }

    private void CountDone()
    {
        _current = _countTarget;
        ShowValue(_current);
    }

    private void BackgroundShown()
    {
        // Touches are taken once the fade-in is over, and this flag is what allows Hide to act.
        _bgVisible = true;
        backgroundGroup!.Interactable = true;
        backgroundGroup.BlocksRaycasts = true;
    }

    private void BackgroundHidden()
    {
        _bgVisible = false;
        SetGroup(0f, false);
    }

    private void SetGroup(float alpha, bool on)
    {
        backgroundGroup!.Alpha = alpha;
        backgroundGroup.Interactable = on;
        backgroundGroup.BlocksRaycasts = on;
    }
}
