using Tideshot.Platform;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Pooling;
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

    /// <summary>The base of the stage scale, taken once so scales never compound over pooled lives.</summary>
    private int _baseMaxHp;

    private int _currentHp;

    private BarTrail? _trail;

    private float _maxWidthInstant;

    private float _maxWidthLerp;

    /// <summary>Every hit while HP is above 0, refused ones included.</summary>
    public event Action? OnHit;

    /// <summary>The hit that brings HP to 0.</summary>
    public event Action? OnDead;

    /// <summary>Every hit is refused while set.</summary>
    public bool IsInvulnerable { get; set; }

    public int CurrentHp => _currentHp;

    public int MaxHp => _maxHp;

    public void TakeDamage(int amount, ShotGrade grade)
    {
        if (_currentHp <= 0) return;
        if ((ignoreShotGrade != ShotGrade.None && ignoreShotGrade != grade) || IsInvulnerable)
        {
            SpawnDamageText(0);
            RaiseHit();
            return;
        }
        _currentHp = Math.Max(0, _currentHp - amount);
        SpawnDamageText(amount);
        float fraction = _maxHp > 0 ? _currentHp / (float)_maxHp : 0f;
        RaiseHit();
        BarWidth.Set(hpInstantRect, _maxWidthInstant * fraction);
        StartTrail(fraction);
        if (_currentHp <= 0) RaiseDead();
    }

    public void ApplyStageHealthScale(float scale)
    {
        float s = scale > 0f ? scale : 1f;
        _maxHp = Math.Max(1, Mathx.RoundToInt(_baseMaxHp * s));
        _currentHp = _maxHp;
        UpdateHpImmediate(1f);
        StopTrail();
    }

    /// <summary>Raises <see cref="OnDead"/> without touching HP.</summary>
    public void Die() => RaiseDead();

    protected override void OnCreate()
    {
        _baseMaxHp = _maxHp;
        _currentHp = _maxHp;
        if (hpInstantRect is not null) _maxWidthInstant = hpInstantRect.Size.X;
        if (hpLerpRect is not null) _maxWidthLerp = hpLerpRect.Size.X;
        UpdateHpImmediate(1f);
    }

    protected override void OnEnable()
    {
        _currentHp = _maxHp;
        UpdateHpImmediate(1f);
        StopTrail();
    }

    private void UpdateHpImmediate(float fraction)
    {
        BarWidth.Set(hpInstantRect, _maxWidthInstant * fraction);
        BarWidth.Set(hpLerpRect, _maxWidthLerp * fraction);
    }


    private void StartTrail(float fraction)
    {
        StopTrail();
        if (hpLerpRect is null) return;
        (_trail ??= new BarTrail(this, () => lerpSpeed, realtime: false)).Start(hpLerpRect, _maxWidthLerp * fraction);
    }

    private void StopTrail() => _trail?.Stop();

    private void SpawnDamageText(int amount)
    {
        if (damageTextPrefab is null) return;
        var parent = damageTextSpawnPoint ?? Transform;
        DamageText.SpawnAndShow(damageTextPrefab, parent, SpawnPlacement.AtParent, amount, "EnemyHealth.TakeDamage");
    }

    private void RaiseHit() => OnHit?.Invoke();

    private void RaiseDead() => OnDead?.Invoke();
}
