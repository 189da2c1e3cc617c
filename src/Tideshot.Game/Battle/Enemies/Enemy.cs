using System.Numerics;
using Tideshot.Game.Battle.Spawning;
using Tideshot.Game.Foundation;
using Tideshot.Game.Sound;
using Tideshot.Platform;
using Tideshot.Platform.Animation;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Physics;
using Tideshot.Platform.Pooling;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.Routines;

namespace Tideshot.Game.Battle.Enemies;

/// <summary>
/// The base of every sea creature. Pooled: each spawn is a new life of an old object. Paces around its
/// slot point and runs an attack loop whose waits count only while attacking is allowed.
/// </summary>
public abstract partial class Enemy : Component
{
    public const string ENEMY_SORTING_LAYER = GameSortingLayers.ENEMY;

    public const string PARAM_DIE = "Die";
    public const string PARAM_ATTACK = "Attack";
    public const string PARAM_JUMP = "Jump";
    public const string PARAM_RETURN_CALL = "ReturnCall";

    // What an enemy logs, once per world, when the battle scene lacks a manager it calls.
    internal const string NO_SOUND = "InGameSound not found; the cue is skipped.";
    internal const string NO_REWARD = "RewardManager not found; no kill coins.";
    internal const string NO_PLAYER = "PlayerCore not found; the bite is skipped.";

    /// <summary>Damage dealt where a species uses it; replaced at each spawn by the stage-scaled value.</summary>
    protected internal int attackPower = 10;

    /// <summary><see cref="attackPower"/> as found at creation: the base of every stage scale.</summary>
    private int _baseAttackPower;

    internal float minAttackDelay = 3f;

    internal float maxAttackDelay = 5f;

    /// <summary>Pacing reach on each side of the origin, world units.</summary>
    internal float moveDistance = 0.5f;

    internal float moveSpeed = 1.5f;

    /// <summary>Pause at each end of the pacing path.</summary>
    protected internal float holdTime = 0.5f;

    /// <summary>Sorting layer given at death; empty keeps the layer.</summary>
    internal string deathSortingLayerName = GameSortingLayers.ENEMY_DEAD;

    /// <summary>Shown under the enemy while it carries at least one attack-speed buff.</summary>
    internal Prefab? attackSpeedBuffEffectPrefab;

    internal float warnBeforeAttackSeconds = 0.35f;

    internal Color warnColor = new(1f, 0f, 0f, 1f);

    private Color _defaultColor = Color.White;

    private int _attackSpeedBuffCount;

    private GameObject? _attackSpeedBuffEffectInstance;

    /// <summary>The health component on the same object.</summary>
    protected internal EnemyHealth? enemyHealth;

    protected Animator? animator;

    protected SpriteRenderer? spriteRenderer;

    protected Collider? col;

    private Routine? _attackCoroutine;

    private AttackLoop? _attackLoop;

    protected bool isAlive = true;

    protected bool canAttack = true;

    /// <summary>Pacing centre: the slot point.</summary>
    protected Vector3 _originPos;

    /// <summary>Sorting layer remembered at the start of the last attack; survives pooled lives.</summary>
    protected string? _savingSortName;

    private bool _isDying;

    /// <summary>Pacing direction, +1 or -1.</summary>
    protected int _moveDir = 1;

    protected bool _isHolding;

    protected float _holdTimer;

    private int _attackBlockCount;

    private int _externalMoveLockCount;

    private Action? _onHealthHit;
    private Action? _onHealthDead;
    private Action? _onDeathSequenceDone;
    private Vector3 _deathPos;

    /// <summary>Raised once per death, at the end of the death animation.</summary>
    public event Action<Enemy>? OnDespawnFromSpawn;

    /// <summary>Raised right after <see cref="OnDespawnFromSpawn"/>.</summary>
    public event Action? OnRealDead;

    /// <summary>Alive in this life. A method, so the engine's static liveness test stays callable as <c>IsAlive(x)</c>.</summary>
    public bool IsAlive() => isAlive;

    /// <summary>A scripted move (jump) is in progress: no pacing, attack waits stand still, never a swap partner.</summary>
    public bool IsExternallyMoving => _externalMoveLockCount > 0;

    /// <summary>
    /// Which pooled life this is: bumped at every enable, so a holder of an old reference can tell the
    /// enemy it knew from the same object's next life.
    /// </summary>
    public int Life { get; private set; }

    /// <summary>Product of the attack-speed buffs carried.</summary>
    public float AttackSpeedMultiplier { get; private set; } = 1f;

    /// <summary>The slot owner; stays set across pooled lives.</summary>
    protected ISpawnSlotService? SlotService { get; private set; }

    public void InjectSlotService(ISpawnSlotService slotService)
    {
        SlotService = slotService;
        OnSlotServiceInjected();
    }

    public void SettingSortOrder(string sortingLayerName)
    {
        if (spriteRenderer is null) return;
        spriteRenderer.SortingLayerName = sortingLayerName;
    }

    public void ApplyStagePowerScale(float scale)
    {
        float s = scale > 0f ? scale : 1f;
        attackPower = Math.Max(1, Mathx.RoundToInt(_baseAttackPower * s));
    }

    public void AddAttackBlock()
    {
        _attackBlockCount++;
        RefreshCanAttack();
    }

    public void RemoveAttackBlock()
    {
        _attackBlockCount = Math.Max(0, _attackBlockCount - 1);
        RefreshCanAttack();
    }

    public void RefreshCanAttack() => canAttack = isAlive && _attackBlockCount <= 0;

    public void BeginExternalMove()
    {
        _externalMoveLockCount++;
        if (_externalMoveLockCount != 1) return;
        _attackBlockCount++;
        RefreshCanAttack();
        animator?.SetBool(PARAM_JUMP, true);
    }

    /// <summary>Several release paths may run for one jump; the clamps absorb the extra ones.</summary>
    public void EndExternalMove()
    {
        _externalMoveLockCount = Math.Max(0, _externalMoveLockCount - 1);
        if (_externalMoveLockCount != 0) return;
        _attackBlockCount = Math.Max(0, _attackBlockCount - 1);
        RefreshCanAttack();
        animator?.SetBool(PARAM_JUMP, false);
    }

    public void SetExternallyMoving(bool value)
    {
        if (value) BeginExternalMove();
        else EndExternalMove();
    }

    public void ForceAttackNow()
    {
        if (isAlive && canAttack) Attack();
    }

    public void Moving(bool value)
    {
        animator?.SetBool(PARAM_JUMP, value);
        Presence.RequireOnce(InGameSound.Instance, "Enemy.Moving", NO_SOUND)?.PlayEnemyMove();
    }

    public void SetOriginPos(Vector3 pos) => _originPos = pos;

    public void ResetMoveAfterRelocatePublic() => ResetMoveStateAfterRelocate();

    public void AddAttackSpeedMultiplier(float mul)
    {
        if (mul <= 0f) return;
        _attackSpeedBuffCount++;
        AttackSpeedMultiplier *= mul;
        if (_attackSpeedBuffCount == 1 && attackSpeedBuffEffectPrefab is not null && _attackSpeedBuffEffectInstance is null)
            _attackSpeedBuffEffectInstance = Pool.Spawn(attackSpeedBuffEffectPrefab, Transform, SpawnPlacement.LocalZero);
    }

    public void RemoveAttackSpeedMultiplier(float mul)
    {
        if (mul <= 0f) return;
        int before = _attackSpeedBuffCount;
        _attackSpeedBuffCount = Math.Max(0, before - 1);
        AttackSpeedMultiplier /= mul;
        if (before <= 1) HideBuffEffect();
    }

    private void HideBuffEffect()
    {
        if (_attackSpeedBuffEffectInstance is null) return;
        Pool.Despawn(_attackSpeedBuffEffectInstance);
        _attackSpeedBuffEffectInstance = null;
    }

    // ---- helpers the species use -----------------------------------------------------------------

    /// <summary>
    /// After a move to a new point: a full hold first. The hold's end reverses the fresh +1, so the
    /// pacing then starts leftwards.
    /// </summary>
    protected void ResetMoveStateAfterRelocate()
    {
        _isHolding = true;
        _holdTimer = holdTime;
        _moveDir = 1;
    }

    protected void StartAttackLoop()
    {
        StopAttackLoop();
        // Started again from inside its own step (an attack that ends this life and begins the next), the
        // kept loop is still at work: that start gets a loop of its own.
        if (_attackLoop is not { IsFree: true }) _attackLoop = new AttackLoop(this);
        _attackCoroutine = _attackLoop.Start();
    }

    protected void StopAttackLoop()
    {
        if (_attackCoroutine is null) return;
        StopRoutine(_attackCoroutine);
        _attackCoroutine = null;
    }

    protected void SetTint(Color color)
    {
        if (spriteRenderer is not null) spriteRenderer.Color = color;
    }

    protected void ResetTint()
    {
        if (spriteRenderer is not null) spriteRenderer.Color = _defaultColor;
    }

    private void CacheColor()
    {
        if (spriteRenderer is not null) _defaultColor = spriteRenderer.Color;
    }

    private void RaiseDespawnFromSpawn() => OnDespawnFromSpawn?.Invoke(this);

    private void RaiseRealDead() => OnRealDead?.Invoke();
}
