/*
 * Drives two endless yoyo tweens on the combo panel: a scale pulse that grows stronger and quicker
 * as the next heal nears, and an alpha blink switched from outside. HandleComboChanged ends any
 * blink and then refreshes the pulse after its punches have started. Starting a blink ends the
 * pulse and the running fade.
 */
using Tideshot.Platform.Maths;
using Tideshot.Platform.Tweening;

namespace Tideshot.Game.Battle.Combo;

// The pre-heal pulse and the tutorial blink.
public sealed partial class ComboUI
{
    /// <summary>
    /// Switching off leaves the panel hidden, even with a combo running; the next change to a count
    /// above zero shows it again.
    /// </summary>
    public void SetTutorialBlink(bool on)
    {
        if (on) StartBlink();
        else StopBlink(keepVisible: false);
    }

    private void UpdateHealPulseAndHealPunch()
    {
        if (!_enableHealPulse || _combo is null) return;
        if (_combo.HealEveryCombo <= 0 || _combo.ComboCount <= 0)
        {
            StopHealPulse(resetScale: true);
            return;
        }
        if (_isBlinking) return;
        int left = _combo.CombosUntilNextHeal;
        // An unchanged distance keeps the running pulse, which would otherwise jump back to its
        // smallest scale.
        if (left == _prevLeft) return;
        if (left > _pulseStartLeft)
        {
            // The scale is left alone because a punch has just started on it.
            StopHealPulse(resetScale: false);
        }
        else
        {
            // Runs from 0 at the start distance to 1 at one combo left. With 5 as the start, 5
            // left gives k 0 (scale 1, half cycle 0.45), 3 left gives 0.5 (1.125, 0.295) and 1
            // left gives 1 (1.25, 0.14). A start of 1 is split off to avoid dividing by zero.
            float k = _pulseStartLeft == 1 ? 1f : 1f - Mathx.Clamp01((left - 1) / (float)(_pulseStartLeft - 1));
            float target = _pulseMinScale + (_pulseMaxScale - _pulseMinScale) * k;
            float halfCycle = _pulseSlowDuration + (_pulseFastDuration - _pulseSlowDuration) * k;
            PlayOrUpdateHealPulse(target, halfCycle);
        }
        _prevLeft = left;
    }

    private void PlayOrUpdateHealPulse(float targetScale, float halfCycleDuration)
    {
        if (_scaleRoot is null) return;
        _pulseTween?.Kill();
        SetScale(_pulseMinScale);
        _pulseTween = _scaleRoot.TweenScale(targetScale, halfCycleDuration)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo)
            .SetUpdate(true);
    }

    private void StopHealPulse(bool resetScale)
    {
        _pulseTween?.Kill();
        _pulseTween = null;
        if (resetScale) SetScale(1f);
    }

    private void StartBlink()
    {
        if (_root is null || _isBlinking) return;
        _isBlinking = true;
        // The fade drives the same alpha and would fight the blink.
        _fadeTween?.Kill();
        _blinkTween?.Kill();
        StopHealPulse(resetScale: false);
        _root.Interactable = false;
        _root.BlocksRaycasts = false;
        _root.Alpha = 1f;
        _blinkTween = _root.TweenAlpha(_blinkMinAlpha, _blinkFadeDuration)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo)
            .SetUpdate(true);
    }

    /// <summary>
    /// Also called when nothing blinks, so it sets the alpha and touch handling outright either
    /// way.
    /// </summary>
    private void StopBlink(bool keepVisible)
    {
        if (_root is null) return;
        _isBlinking = false;
        _blinkTween?.Kill();
        _blinkTween = null;
        _root.Alpha = keepVisible ? 1f : 0f;
        _root.Interactable = keepVisible;
        _root.BlocksRaycasts = keepVisible;
    }
}
