using Tideshot.Game.Battle.CameraFx;
using Tideshot.Game.Foundation;
using Tideshot.Game.Sound;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Rendering;

namespace Tideshot.Game.Battle.Player;

/// <summary>The bus's hit points: enemy hits, combo heals and life steal.</summary>
public sealed class PlayerHealth : Component
{
    private Camera? _mainCamera;

    /// <summary>Raised with the damage of each accepted hit.</summary>
    public event Action<int>? OnHit;

    /// <summary>Raised when a hit brings the hit points to 0.</summary>
    public event Action? OnDead;

    /// <summary>Raised with the amount passed to each heal or life steal.</summary>
    public event Action<int>? OnHeal;

    public float MaxHp { get; private set; }

    public float CurrentHp { get; private set; }

    protected override void OnCreate()
    {
        _mainCamera = Camera.Main;
        if (_mainCamera is null) Log.Warning("PlayerHealth : no main camera.");
    }

    public void TakeDamage(int value)
    {
        if (CurrentHp <= 0f)
        {
            Log.Warning("PlayerHealth.TakeDamage : already dead.");
            return;
        }
        bool died = Change(CurrentHp - value);
        RaiseHit(value);
        var shake = CameraShakeManager.Instance;
        if (IsAlive(shake)) shake!.PlayHitImpulse();
        if (died) RaiseDead();
        var sound = InGameSound.Instance;
        if (Presence.Check(sound, "PlayerHealth.TakeDamage", nameof(InGameSound))) sound!.PlayPlayerHit();
    }

    public void Heal(int value)
    {
        if (CurrentHp <= 0f) Log.Warning("PlayerHealth.Heal : dead player heal.");
        bool died = Change(CurrentHp + value);
        var sound = InGameSound.Instance;
        if (Presence.Check(sound, "PlayerHealth.Heal", nameof(InGameSound))) sound!.PlayHealingCar();
        RaiseHeal(value);
        if (died) RaiseDead();
    }

    public void LifeSteal(int value)
    {
        bool died = CurrentHp > 0f && Change(CurrentHp + value);
        RaiseHeal(value);
        if (died) RaiseDead();
    }

    public void SetMaxHp(float maxHp, bool fillToMax)
    {
        MaxHp = MathF.Max(1f, maxHp);
        CurrentHp = fillToMax || CurrentHp <= 0f ? MaxHp : MathF.Min(CurrentHp, MaxHp);
    }

    /// <summary>
    /// Every change of the hit points, kept within 0 and the maximum: true when it takes a living bus to
    /// 0, so whatever lowers them (a bite, or a heal or life steal turned negative by bad data) ends in
    /// the one death that stops the bus and fails the stage, never in hit points below 0 that nothing
    /// reports.
    /// </summary>
    private bool Change(float next)
    {
        bool wasAlive = CurrentHp > 0f;
        CurrentHp = next > MaxHp ? MaxHp : next > 0f ? next : 0f;
        return wasAlive && CurrentHp <= 0f;
    }

    private void RaiseHit(int value) => OnHit?.Invoke(value);

    private void RaiseDead() => OnDead?.Invoke();

    private void RaiseHeal(int value) => OnHeal?.Invoke(value);
}
