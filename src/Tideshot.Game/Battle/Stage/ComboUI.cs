using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Stage;

/// <summary>The combo panel: the count with its countdown fill, combos left to the next heal, punches and the pre-heal pulse.</summary>
public sealed class ComboUI : Component
{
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

    internal float _pulseSlowDuration = 0.45f;

    internal float _pulseFastDuration = 0.14f;

    internal float _healPunchScale = 0.18f;

    internal float _healPunchDuration = 0.14f;

    internal float _healShakeDuration = 2f;

    /// <summary>Degrees.</summary>
    internal float _healShakeStrength = 15f;

    internal int _healShakeVibrato = 20;

    internal float _healShakeRandomness = 90f;

    public Transform? ScaleTransform => _scaleRoot;

    public void SetTutorialBlink(bool on)
    {
    }

    public void HandleComboChanged(int comboCount)
    {
    }

    public void HandleTimeChanged(float timeLeft)
    {
    }
}
