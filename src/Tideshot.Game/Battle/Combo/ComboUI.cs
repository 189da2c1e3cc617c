/*
 * Mirrors the combo manager on the HUD. OnStart subscribes to its two events and replays the
 * current count and time, since changes raised earlier were missed. A count change shows or fades
 * out the panel, punches it, refreshes the heal text and finally the pulse; a time change just
 * moves the fill of the number. Punches and the pulse share one transform's scale while fades and
 * the blink share one group's alpha, so the order in which tweens are killed and started matters.
 */
using System.Numerics;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Tweening;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Combo;

/// <summary>The combo panel: the count with its countdown fill, combos left to the next heal, punches and the pre-heal pulse.</summary>
public sealed partial class ComboUI : Component
{
    private const int PUNCH_VIBRATO = 8;
    private const float PUNCH_ELASTICITY = 0.8f;

    /// <summary>Visibility of the panel; the panel's own group when unset.</summary>
    internal CanvasGroup? _root;

    /// <summary>What punches and pulses scale; the panel's own transform when unset.</summary>
    internal Transform? _scaleRoot;

    /// <summary>The count; its fill shows the countdown.</summary>
    internal Text? _comboText;

    internal Text? _nextHealText;

    internal float _showDuration = 0.15f;

    internal float _hideDuration = 0.15f;

    internal float _punchScale = 0.12f;

    internal float _punchDuration = 0.12f;

    internal float _blinkFadeDuration = 0.2f;

    internal float _blinkMinAlpha = 0.1f;

    internal bool _enableHealPulse = true;

    /// <summary>The pulse runs when this many combos or fewer are left.</summary>
    internal int _pulseStartLeft = 5;

    internal float _pulseMinScale = 1f;

    internal float _pulseMaxScale = 1.25f;

    /// <summary>
    /// Length of half a pulse, out or back, at the start distance; the fast one applies at one
    /// combo left.
    /// </summary>
    internal float _pulseSlowDuration = 0.45f;

    internal float _pulseFastDuration = 0.14f;

    internal float _healPunchScale = 0.18f;

    internal float _healPunchDuration = 0.14f;

    internal float _healShakeDuration = 2f;

    /// <summary>Degrees.</summary>
    internal float _healShakeStrength = 15f;

    internal int _healShakeVibrato = 20;

    internal float _healShakeRandomness = 90f;

    private ComboManager? _combo;
    private bool _isBlinking;
    /// <summary>
    /// The distance the pulse was last set for. int.MaxValue means none, so the next update sets it
    /// afresh.
    /// </summary>
    private int _prevLeft = int.MaxValue;
    /// <summary>
    /// Tells a rising count from a falling one when a milestone is checked.
    /// </summary>
    private int _prevComboCount;
    private Tween? _fadeTween;
    private Tween? _punchTween;
    private Tween? _blinkTween;
    private Tween? _pulseTween;
    private Tween? _healShakeTween;
    private Action? _resetRotation;

    public Transform? ScaleTransform => _scaleRoot;

    internal bool IsBlinking => _isBlinking;

    protected override void OnCreate()
    {
        _root ??= GetComponent<CanvasGroup>();
        _scaleRoot ??= Transform;
        _resetRotation = ResetRotation;
        // Instant, so the panel is never seen before the first combo.
        SetVisible(false, instant: true);
        _scaleRoot.LocalScale = Vector3.One;
    }

    protected override void OnStart()
    {
        _combo = ComboManager.Instance;
        if (!IsAlive(_combo))
        {
            // Cleared so that the null checks elsewhere also cover a manager that is no longer
            // alive.
            _combo = null;
            Log.Warning("ComboUI: ComboManager.Instance is null.");
            return;
        }
        _combo!.OnComboChanged += HandleComboChanged;
        _combo.OnTimeChanged += HandleTimeChanged;
        HandleComboChanged(_combo.ComboCount);
        HandleTimeChanged(_combo.TimeLeft);
    }

    protected override void OnDisable()
    {
        if (_combo is not null)
        {
            _combo.OnComboChanged -= HandleComboChanged;
            _combo.OnTimeChanged -= HandleTimeChanged;
        }
        _fadeTween?.Kill();
        _punchTween?.Kill();
        _blinkTween?.Kill();
        _pulseTween?.Kill();
        // Killing a punch or pulse leaves the scale wherever it stood, so it is put back to rest
        // here.
        if (_scaleRoot is not null) _scaleRoot.LocalScale = Vector3.One;
        _prevLeft = int.MaxValue;
    }

    /// <summary>
    /// The manager stores its count before raising the event, so the properties read from _combo
    /// below agree with comboCount.
    /// </summary>
    public void HandleComboChanged(int comboCount)
    {
        if (_comboText is not null) NumberFormat.ShowPlain(_comboText, comboCount);
        // A zero count fades the panel out from full; a panel already resting hidden (the first-frame
        // call at every battle start) stays hidden instead of flashing up for that fade.
        bool resting = comboCount <= 0 && !_isBlinking && _root is not null && _root.Alpha <= 0f;
        // The resting test has to come first, because this call overwrites the alpha it reads.
        StopBlink(keepVisible: !resting);
        if (comboCount <= 0)
        {
            SetVisible(false, instant: false);
            SetTextFill(0f);
            StopHealPulse(resetScale: true);
            SetScale(1f);
            // Forgotten so that a new combo sets its pulse again, even at the same distance as the
            // last one.
            _prevLeft = int.MaxValue;
        }
        else
        {
            SetVisible(true, instant: false);
            Punch();
        }
        UpdateNextHealText();

        int every = _combo?.HealEveryCombo ?? 0;
        // Fires on reaching a milestone from below: with 10, going from 9 to 10 counts, while
        // dropping from 12 to 10 does not. The zero check matters because 0 is a multiple of
        // everything.
        if (every > 0 && comboCount > 0 && comboCount % every == 0 && _prevComboCount < comboCount)
        {
            // The pulse must end before the heal punch, as both drive the scale. The ordinary
            // punch started above is replaced as well.
            StopHealPulse(resetScale: true);
            HealPunch();
        }
        _prevComboCount = comboCount;
        // Comes last, after the count is stored. At a milestone of 10 the next heal is 10 away,
        // beyond the default start of 5, so no pulse covers the heal punch.
        UpdateHealPulseAndHealPunch();
    }

    public void HandleTimeChanged(float timeLeft)
    {
        float duration = _combo?.ComboDuration ?? 0f;
        // With 2 of 5 seconds left the fill is 0.4. A duration of zero or less gives an empty fill
        // instead of a division by zero, and the clamp holds time beyond the duration at full.
        SetTextFill(duration <= 0f ? 0f : Mathx.Clamp01(timeLeft / duration));
    }

    private void SetTextFill(float ratio)
    {
        if (_comboText is not null) _comboText.FillAmount = ratio;
    }

    private void UpdateNextHealText()
    {
        if (_nextHealText is null || _combo is null) return;
        // Blank when heals are off, where the manager would report 0 combos left.
        if (_combo.HealEveryCombo <= 0) _nextHealText.Value = "";
        else NumberFormat.ShowPlain(_nextHealText, _combo.CombosUntilNextHeal);
    }

    private void SetVisible(bool visible, bool instant)
    {
        if (_root is null) return;
        _fadeTween?.Kill();
        // Touch handling switches at once, ahead of the fade, so a panel on its way out no longer
        // blocks what lies beneath.
        _root.Interactable = visible;
        _root.BlocksRaycasts = visible;
        if (instant)
        {
            _root.Alpha = visible ? 1f : 0f;
            return;
        }
        _fadeTween = _root.TweenAlpha(visible ? 1f : 0f, visible ? _showDuration : _hideDuration).SetUpdate(true);
    }

    private void SetScale(float scale)
    {
        if (_scaleRoot is not null) _scaleRoot.LocalScale = new Vector3(scale);
    }

    private void Punch()
    {
        if (_scaleRoot is null) return;
        _punchTween?.Kill();
        // A punch cut off midway would otherwise leave its offset as the base of the next one.
        SetScale(1f);
        _punchTween = _scaleRoot.TweenPunchScale(new Vector3(_punchScale), _punchDuration, PUNCH_VIBRATO, PUNCH_ELASTICITY)
            .SetUpdate(true);
    }

    private void HealPunch()
    {
        if (_scaleRoot is null) return;
        _punchTween?.Kill();
        _healShakeTween?.Kill();
        SetScale(1f);
        // Undoes the tilt of a shake cut short by the kill above, so the new one starts upright.
        _scaleRoot.LocalRotation = Quaternion.Identity;
        _punchTween = _scaleRoot.TweenPunchScale(new Vector3(_healPunchScale), _healPunchDuration, PUNCH_VIBRATO, PUNCH_ELASTICITY)
            .SetUpdate(true);
        // Shake and punch move rotation and scale separately, so they can overlap: the punch ends
        // after 0.14 seconds, the shake after 2. Later ordinary punches leave the shake running.
        _healShakeTween = _scaleRoot
            .TweenShakeRotation(_healShakeDuration, new Vector3(0f, 0f, _healShakeStrength), _healShakeVibrato, _healShakeRandomness, fadeOut: true)
            .SetUpdate(true)
            .OnComplete(_resetRotation);
    }

    /// <summary>
    /// Runs when a shake completes, so no remaining tilt is left on the panel.
    /// </summary>
    private void ResetRotation()
    {
        if (_scaleRoot is not null) _scaleRoot.LocalRotation = Quaternion.Identity;
    }
}
