using Tideshot.Game.Battle.Player;
using Tideshot.Platform;
using Tideshot.Platform.Particles;

namespace Tideshot.Game.Battle.Stage;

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

    static ComboManager()
    {
        StaticState.Register(static () => Instance = null);
    }

    public static ComboManager? Instance { get; private set; }

    /// <summary>Raised with the new count.</summary>
    public event Action<int>? OnComboChanged;

    /// <summary>Raised with the seconds left.</summary>
    public event Action<float>? OnTimeChanged;

    public float ComboDuration => _comboDuration;

    public int HealEveryCombo => _healEveryCombo;

    public float HealAmount => _healAmount;

    public int ComboCount { get; private set; }

    public float TimeLeft { get; private set; }

    public bool IsActive => ComboCount > 0;

    public int NextHealCombo => 0;

    public int CombosUntilNextHeal => 0;

    public void RegisterPerfect()
    {
    }

    public void SetCombo(int value)
    {
    }

    public void ResetTimer()
    {
    }

    public void TryHeal()
    {
    }

    private void RaiseComboChanged(int count) => OnComboChanged?.Invoke(count);

    private void RaiseTimeChanged(float timeLeft) => OnTimeChanged?.Invoke(timeLeft);
}
