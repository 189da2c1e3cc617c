using Tideshot.Platform;

namespace Tideshot.Game.Battle.Player;

/// <summary>The bus's hit points: enemy hits, combo heals and life steal.</summary>
public sealed class PlayerHealth : Component
{
    /// <summary>Raised with the damage of each accepted hit.</summary>
    public event Action<int>? OnHit;

    /// <summary>Raised when a hit brings the hit points to 0.</summary>
    public event Action? OnDead;

    /// <summary>Raised with the amount passed to each heal or life steal.</summary>
    public event Action<int>? OnHeal;

    public float MaxHp { get; private set; }

    public float CurrentHp { get; private set; }

    public void TakeDamage(int value)
    {
    }

    public void Heal(int value)
    {
    }

    public void LifeSteal(int value)
    {
    }

    public void SetMaxHp(float maxHp, bool fillToMax)
    {
    }

    private void RaiseHit(int value) => OnHit?.Invoke(value);

    private void RaiseDead() => OnDead?.Invoke();

    private void RaiseHeal(int value) => OnHeal?.Invoke(value);
}
