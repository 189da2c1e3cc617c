using Tideshot.Game.Battle.Player;
using Tideshot.Game.Foundation;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Particles;

namespace Tideshot.Game.Battle.Combo;

/// <summary>Counts Perfect shots in a row against a countdown of game time; every tenth combo heals the player.</summary>
public sealed class ComboManager : Component
{
    /// <summary>Countdown after each Perfect, seconds of game time.</summary>
    internal float _comboDuration = 5f;

    /// <summary>A heal at every multiple of this count; 0 or less: no heals.</summary>
    internal int _healEveryCombo = 10;

    /// <summary>Exposed only; the heal itself takes the player's heal amount.</summary>
    internal int _healAmount = 10;

    internal PlayerHealth? _playerHealth;

    internal ParticleSystem? _healEffect;

    private int _comboCount;

    private float _timeLeft;

    public static ComboManager? Instance => Singletons.Of<ComboManager>();

    /// <summary>Raised with the new count.</summary>
    public event Action<int>? OnComboChanged;

    /// <summary>Raised with the seconds left.</summary>
    public event Action<float>? OnTimeChanged;

    public float ComboDuration => _comboDuration;

    public int HealEveryCombo => _healEveryCombo;

    public float HealAmount => _healAmount;

    public int ComboCount => _comboCount;

    public float TimeLeft => _timeLeft;

    public bool IsActive => _comboCount > 0;

    public int NextHealCombo
    {
        get
        {
            if (_healEveryCombo <= 0) return 0;
            if (_comboCount <= 0) return _healEveryCombo;
            return (_comboCount / _healEveryCombo + 1) * _healEveryCombo;
        }
    }

    /// <summary>Never 0 while heals are on: at a milestone the next heal is a whole round away.</summary>
    public int CombosUntilNextHeal => _healEveryCombo <= 0 ? 0 : Math.Max(0, NextHealCombo - _comboCount);

    protected override void OnCreate() => World.Singletons.Claim(this);

    // Game time: slow motion stretches the countdown and the pause stops it.
    protected override void OnUpdate()
    {
        if (_comboCount <= 0) return;
        _timeLeft = MathF.Max(0f, _timeLeft - World.Time.DeltaTime);
        RaiseTimeChanged(_timeLeft);
        if (_timeLeft <= 0f) SetCombo(0);
    }

    public void RegisterPerfect()
    {
        SetCombo(_comboCount + 1);
        _timeLeft = _comboDuration;
        RaiseTimeChanged(_timeLeft);
        if (_healEveryCombo > 0 && _comboCount % _healEveryCombo == 0) TryHeal();
    }

    public void SetCombo(int value)
    {
        if (value < 0) value = 0;
        if (value == _comboCount) return;
        _comboCount = value;
        RaiseComboChanged(value);
        if (value == 0 && _timeLeft > 0f)
        {
            _timeLeft = 0f;
            RaiseTimeChanged(0f);
        }
    }

    public void ResetTimer()
    {
        _timeLeft = _comboDuration;
        RaiseTimeChanged(_timeLeft);
    }

    public void TryHeal()
    {
        if (_playerHealth is null)
        {
            Log.Warning("ComboManager: PlayerHealth reference is missing.");
            return;
        }
        var core = Presence.Require(PlayerCore.Instance, "ComboManager.TryHeal", "PlayerCore is missing; heal skipped.");
        if (core is null) return;
        _playerHealth.Heal(core.HealAmount);
        if (_healEffect is null)
        {
            Log.Warning("ComboManager.TryHeal : heal effect is not set; effect skipped.");
            return;
        }
        _healEffect.Stop(withChildren: true, clear: true);
        _healEffect.Play(withChildren: true);
    }

    private void RaiseComboChanged(int count) => OnComboChanged?.Invoke(count);

    private void RaiseTimeChanged(float timeLeft) => OnTimeChanged?.Invoke(timeLeft);
}
