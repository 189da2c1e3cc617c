using System.Collections;
using System.Numerics;
using Tideshot.Game.Battle.Spawning;
using Tideshot.Platform;
using Tideshot.Platform.Animation;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Physics;
using Tideshot.Platform.Rendering;

namespace Tideshot.Game.Battle.Enemies;

/// <summary>
/// The base of every sea creature. Pooled: each spawn is a new life of an old object. Paces around its
/// slot point and runs an attack loop whose waits count only while attacking is allowed.
/// </summary>
public abstract class Enemy : Component
{
    public const string ENEMY_SORTING_LAYER = "Enemy";

    /// <summary>Damage dealt where a species uses it; replaced at each spawn by the stage-scaled value.</summary>
    protected internal int attackPower = 10;

    internal float minAttackDelay = 3f;

    internal float maxAttackDelay = 5f;

    /// <summary>Pacing reach on each side of the origin, world units.</summary>
    internal float moveDistance = 0.5f;

    internal float moveSpeed = 1.5f;

    /// <summary>Pause at each end of the pacing path.</summary>
    protected internal float holdTime = 0.5f;

    /// <summary>Sorting layer given at death; empty keeps the layer.</summary>
    internal string deathSortingLayerName = "EnemyDead";

    /// <summary>Shown under the enemy while it carries at least one attack-speed buff.</summary>
    internal Prefab? attackSpeedBuffEffectPrefab;

    internal float warnBeforeAttackSeconds = 0.35f;

    internal Color warnColor = new(1f, 0f, 0f, 1f);

    /// <summary>The health component on the same object.</summary>
    protected internal EnemyHealth? enemyHealth;

    protected Animator? animator;

    protected SpriteRenderer? spriteRenderer;

    protected Collider? col;

    protected bool isAlive = true;

    protected bool canAttack = true;

    /// <summary>Pacing centre: the slot point.</summary>
    protected Vector3 _originPos;

    /// <summary>Sorting layer remembered at the start of the last attack; survives pooled lives.</summary>
    protected string? _savingSortName;

    /// <summary>Raised once per death, at the end of the death animation.</summary>
    public event Action<Enemy>? OnDespawnFromSpawn;

    /// <summary>Raised right after <see cref="OnDespawnFromSpawn"/>.</summary>
    public event Action? OnRealDead;

    /// <summary>Alive in this life. A method, so the engine's static liveness test stays callable as <c>IsAlive(x)</c>.</summary>
    public bool IsAlive() => isAlive;

    public bool IsExternallyMoving => false;

    /// <summary>Product of the attack-speed buffs carried.</summary>
    public float AttackSpeedMultiplier { get; private set; } = 1f;

    /// <summary>The slot owner; stays set across pooled lives.</summary>
    protected ISpawnSlotService? SlotService { get; private set; }

    public void InjectSlotService(ISpawnSlotService slotService)
    {
    }

    public void SettingSortOrder(string sortingLayerName)
    {
    }

    public void ApplyStagePowerScale(float scale)
    {
    }

    public void AddAttackBlock()
    {
    }

    public void RemoveAttackBlock()
    {
    }

    public void RefreshCanAttack()
    {
    }

    public void BeginExternalMove()
    {
    }

    public void EndExternalMove()
    {
    }

    public void SetExternallyMoving(bool value)
    {
    }

    public void ForceAttackNow()
    {
    }

    public void Moving(bool value)
    {
    }

    public void SetOriginPos(Vector3 pos)
    {
    }

    public void ResetMoveAfterRelocatePublic() => ResetMoveStateAfterRelocate();

    public void AddAttackSpeedMultiplier(float mul)
    {
    }

    public void RemoveAttackSpeedMultiplier(float mul)
    {
    }

    // ---- the species' hooks, in slot order -------------------------------------------------------

    /// <summary>Called right after the slot service is stored.</summary>
    protected virtual void OnSlotServiceInjected()
    {
    }

    /// <summary>Finds the components, subscribes to the health, takes the base attack power, caches the colour.</summary>
    protected override void OnCreate()
    {
    }

    /// <summary>Resets the whole life (every spawn from the pool) and starts the attack loop.</summary>
    protected override void OnEnable()
    {
    }

    protected override void OnDisable()
    {
    }

    /// <summary>Paces while alive and not externally moving.</summary>
    protected override void OnUpdate()
    {
    }

    protected virtual void Attack()
    {
    }

    protected virtual void AttackEnd()
    {
    }

    /// <summary>Once per life: the start of the death.</summary>
    protected virtual void HandleDead()
    {
    }

    protected virtual void OnHit()
    {
    }

    /// <summary>The death cue, the death animation, then the end of the life.</summary>
    protected virtual void OnDeath()
    {
    }

    // ---- helpers the species use -----------------------------------------------------------------

    /// <summary>After a move to a new point: a full hold first, then pacing rightwards.</summary>
    protected void ResetMoveStateAfterRelocate()
    {
    }

    protected void StartAttackLoop()
    {
    }

    protected void StopAttackLoop()
    {
    }

    protected void SetTint(Color color)
    {
    }

    protected void ResetTint()
    {
    }

    /// <summary>Waits <paramref name="seconds"/> of scaled time counted only while attacking is allowed; ends early when the enemy dies.</summary>
    protected IEnumerator AttackReadyWait(float seconds)
    {
        yield break;
    }

    private void RaiseDespawnFromSpawn() => OnDespawnFromSpawn?.Invoke(this);

    private void RaiseRealDead() => OnRealDead?.Invoke();
}
