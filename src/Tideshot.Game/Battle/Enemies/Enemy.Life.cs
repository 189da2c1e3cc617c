using System.Collections;
using System.Numerics;
using Tideshot.Game.Battle.Coins;
using Tideshot.Game.Foundation;
using Tideshot.Game.Sound;
using Tideshot.Platform;
using Tideshot.Platform.Animation;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Physics;
using Tideshot.Platform.Pooling;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.Routines;
using Tideshot.Platform.Tweening;

namespace Tideshot.Game.Battle.Enemies;

public abstract partial class Enemy
{
    private const float ARRIVE_DISTANCE = 0.01f;
    private const float MIN_ATTACK_DELAY = 0.01f;

    private Sequence? _deathSequence;

    // ---- the species' hooks, in slot order -------------------------------------------------------

    /// <summary>Called right after the slot service is stored.</summary>
    protected virtual void OnSlotServiceInjected()
    {
    }

    /// <summary>Finds the components, subscribes to the health, takes the base attack power, caches the colour.</summary>
    protected override void OnCreate()
    {
        animator = GetComponentInChildren<Animator>();
        spriteRenderer = GetComponentInChildren<SpriteRenderer>();
        enemyHealth = GetComponent<EnemyHealth>();
        col = GetComponent<Collider>();
        _onHealthHit = HandleHealthHit;
        _onHealthDead = HandleDead;
        _onDeathSequenceDone = FinishDeath;
        if (enemyHealth is null)
        {
            Log.Error("Enemy.OnCreate : \"" + Name + "\" has no EnemyHealth; it can never be hit.");
        }
        else
        {
            enemyHealth.OnHit += _onHealthHit;
            enemyHealth.OnDead += _onHealthDead;
        }
        _baseAttackPower = attackPower;
        CacheColor();
        ResetTint();
    }

    /// <summary>Resets the whole life (every spawn from the pool) and starts the attack loop.</summary>
    protected override void OnEnable()
    {
        Life++;
        if (col is not null) col.Enabled = true;
        CacheColor();
        ResetTint();

        attackPower = _baseAttackPower;
        AttackSpeedMultiplier = 1f;
        _attackSpeedBuffCount = 0;
        HideBuffEffect();

        _isDying = false;
        isAlive = true;

        var t = Transform;
        t.LocalScale = Vector3.One;
        t.Rotation = Quaternion.Identity;
        Tween.KillTarget(t, complete: true);

        _originPos = t.Position;
        _moveDir = 1;
        _isHolding = false;
        _holdTimer = 0f;

        if (animator is not null)
        {
            animator.SetBool(PARAM_DIE, false);
            animator.SetBool(PARAM_ATTACK, false);
            animator.SetBool(PARAM_JUMP, false);
        }

        _attackBlockCount = 0;
        _externalMoveLockCount = 0;
        canAttack = isAlive;
        StartAttackLoop();
    }

    /// <summary>
    /// Stops the attack loop. A pooled-away enemy also drops its warning tint (the next life reads its
    /// colour from the sprite) and its death animation, which would otherwise pay out and despawn later.
    /// </summary>
    protected override void OnDisable()
    {
        StopAttackLoop();
        ResetTint();
        if (_deathSequence is not null)
        {
            var seq = _deathSequence;
            _deathSequence = null;
            seq.Kill();
        }
    }

    /// <summary>Paces while alive and not externally moving.</summary>
    protected override void OnUpdate()
    {
        if (!isAlive || _externalMoveLockCount > 0) return;
        float dt = World.Time.DeltaTime;
        if (_isHolding)
        {
            _holdTimer -= dt;
            if (_holdTimer <= 0f)
            {
                _isHolding = false;
                _moveDir = -_moveDir;
            }
            return;
        }
        var target = _originPos + new Vector3(moveDistance * _moveDir, 0f, 0f);
        var pos = Mathx.MoveTowards(Transform.Position, target, moveSpeed * dt);
        Transform.Position = pos;
        if (Vector3.Distance(pos, target) < ARRIVE_DISTANCE)
        {
            _isHolding = true;
            _holdTimer = holdTime;
        }
    }

    protected virtual void Attack()
    {
        Presence.RequireOnce(InGameSound.Instance, "Enemy.Attack", NO_SOUND)?.PlayEnemyAttack();
        ResetTint();
        _savingSortName = spriteRenderer?.SortingLayerName;
        animator?.SetBool(PARAM_ATTACK, true);
        SettingSortOrder(ENEMY_SORTING_LAYER);
    }

    protected virtual void AttackEnd()
    {
        if (_savingSortName is not null) SettingSortOrder(_savingSortName);
        if (animator is null) return;
        animator.SetBool(PARAM_ATTACK, false);
        animator.SetBool(PARAM_RETURN_CALL, false);
    }

    /// <summary>Once per life: the start of the death.</summary>
    protected virtual void HandleDead()
    {
        if (_isDying) return;
        if (col is not null) col.Enabled = false;
        ResetTint();
        isAlive = false;
        _isDying = true;
        StopAttackLoop();
        canAttack = false;
        if (!string.IsNullOrEmpty(deathSortingLayerName)) SettingSortOrder(deathSortingLayerName);
        if (animator is not null)
        {
            animator.SetBool(PARAM_JUMP, false);
            if (animator.HasController) animator.SetBool(PARAM_DIE, true);
        }
        OnDeath();
    }

    protected virtual void OnHit() => Presence.RequireOnce(InGameSound.Instance, "Enemy.OnHit", NO_SOUND)?.PlayEnemyHit();

    /// <summary>The death cue, the death animation, then the end of the life.</summary>
    protected virtual void OnDeath()
    {
        if (!string.IsNullOrEmpty(_savingSortName)) SettingSortOrder(_savingSortName);
        Presence.RequireOnce(InGameSound.Instance, "Enemy.OnDeath", NO_SOUND)?.PlayEnemyDead();
        var t = Transform;
        var p = t.Position;
        _deathPos = p;
        Tween.KillTarget(t, complete: false);
        _deathSequence?.Kill();
        _deathSequence = Sequence.Create()
            .Append(t.TweenMove(p + new Vector3(0f, 0.6f, 0f), 0.18f).SetEase(Ease.OutQuad))
            .Append(t.TweenMove(p + new Vector3(0f, -0.1f, 0f), 0.22f).SetEase(Ease.InQuad))
            .AppendInterval(0.05f)
            .Append(t.TweenScale(Vector3.Zero, 0.15f).SetEase(Ease.InBack))
            .OnComplete(_onDeathSequenceDone);
    }

    /// <summary>Waits <paramref name="seconds"/> of scaled time counted only while attacking is allowed; ends early when the enemy dies.</summary>
    protected IEnumerator AttackReadyWait(float seconds)
    {
        float sum = 0f;
        while (sum < seconds && isAlive)
        {
            if (canAttack) sum += World.Time.DeltaTime;
            yield return null;
        }
    }

    // ---- the life's machinery --------------------------------------------------------------------

    private void HandleHealthHit()
    {
        if (isAlive) OnHit();
    }

    /// <summary>
    /// The attack loop: a random delay counted only while attacking is allowed, the warning tint for its
    /// last part, a wait while attacks are blocked, then the species' attack, and again. Kept on the enemy
    /// and run anew at every life on the routine of the last one, so a spawn starts it without allocating.
    /// </summary>
    private sealed class AttackLoop(Enemy owner) : RoutineSteps
    {
        private Phase _phase;
        private float _delay;
        private float _warn;
        private float _sum;

        private enum Phase
        {
            Draw,
            Delay,
            Warn,
            Blocked,
        }

        public Routine? Start()
        {
            _phase = Phase.Draw;
            return StartOn(owner);
        }

        public override bool MoveNext()
        {
            var e = owner;
            while (true)
            {
                switch (_phase)
                {
                    case Phase.Draw:
                        e.DrawAttackDelay(out _delay, out _warn);
                        _sum = 0f;
                        _phase = Phase.Delay;
                        continue;
                    case Phase.Delay:
                        if (Counting(_delay - _warn)) return true;
                        if (!e.isAlive) return false;
                        if (_warn > 0f)
                        {
                            e.SetTint(e.warnColor);
                            _sum = 0f;
                            _phase = Phase.Warn;
                            continue;
                        }
                        break;
                    case Phase.Warn:
                        if (Counting(_warn)) return true;
                        break;
                    default:
                        // Resumed after a blocked frame.
                        if (!e.isAlive) return false;
                        if (!e.canAttack) return true;
                        e.Attack();
                        _phase = Phase.Draw;
                        continue;
                }

                // The delay, and the warning when there is one, are over.
                e.ResetTint();
                if (!e.isAlive) return false;
                if (!e.canAttack)
                {
                    e.ResetTint();
                    _phase = Phase.Blocked;
                    return true;
                }
                e.Attack();
                _phase = Phase.Draw;
            }
        }

        /// <summary>One frame of a wait of <paramref name="seconds"/>: true while it goes on (a frame to yield).</summary>
        private bool Counting(float seconds)
        {
            var e = owner;
            if (!(_sum < seconds && e.isAlive)) return false;
            if (e.canAttack) _sum += e.World.Time.DeltaTime;
            return true;
        }
    }

    private void DrawAttackDelay(out float delay, out float warn)
    {
        float d = World.Random.Range(minAttackDelay, maxAttackDelay) / MathF.Max(0.01f, AttackSpeedMultiplier);
        delay = MathF.Max(MIN_ATTACK_DELAY, d);
        warn = MathF.Min(warnBeforeAttackSeconds, delay);
    }

    private void FinishDeath()
    {
        _deathSequence = null;
        Presence.RequireOnce(RewardManager.Instance, "Enemy.OnDeath", NO_REWARD)?.DropKillGoldAndAdd(_deathPos);
        RaiseDespawnFromSpawn();
        RaiseRealDead();
        Pool.Despawn(GameObject);
    }
}
