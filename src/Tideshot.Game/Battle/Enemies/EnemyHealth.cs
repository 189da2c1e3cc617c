using Tideshot.Platform;
using Tideshot.Platform.UI;
using static Tideshot.Game.Battle.Sniper.ScopeManager;

namespace Tideshot.Game.Battle.Enemies;

/// <summary>An enemy's hit points: filters shots by grade and invulnerability, drives two bars and spawns damage numbers.</summary>
public sealed class EnemyHealth : Component
{
    /// <summary>Maximum HP; replaced at each spawn by the stage-scaled value.</summary>
    internal int _maxHp = 10;

    /// <summary><see cref="ShotGrade.None"/> lets every grade damage; any other grade is the only one that does.</summary>
    internal ShotGrade ignoreShotGrade = ShotGrade.None;

    /// <summary>The bar that jumps to the new HP.</summary>
    internal RectTransform? hpInstantRect;

    /// <summary>The bar that trails down to the new HP.</summary>
    internal RectTransform? hpLerpRect;

    /// <summary>Trailing speed, width units per second.</summary>
    internal float lerpSpeed = 5f;

    internal Prefab? damageTextPrefab;

    /// <summary>Parent of the damage numbers; none means the health's own object.</summary>
    internal Transform? damageTextSpawnPoint;

    /// <summary>Every hit while HP is above 0, refused ones included.</summary>
    public event Action? OnHit;

    /// <summary>The hit that brings HP to 0.</summary>
    public event Action? OnDead;

    /// <summary>Every hit is refused while set.</summary>
    public bool IsInvulnerable { get; set; }

    public void TakeDamage(int amount, ShotGrade grade)
    {
    }

    public void ApplyStageHealthScale(float scale)
    {
    }

    /// <summary>Raises <see cref="OnDead"/> without touching HP.</summary>
    public void Die()
    {
    }

    private void RaiseHit() => OnHit?.Invoke();

    private void RaiseDead() => OnDead?.Invoke();
}
