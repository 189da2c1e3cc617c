using System.Collections;
using System.Numerics;
using Tideshot.Game.Foundation;
using Tideshot.Game.Sound;
using Tideshot.Platform;
using Tideshot.Platform.Routines;

namespace Tideshot.Game.Battle.Enemies;

/// <summary>
/// Opens and closes in a random rhythm; closed, it refuses every hit and counter-attacks. Its attack is
/// the fish's jump.
/// </summary>
public sealed class SeaShellEnemy : FishEnemy
{
    public const string PARAM_OPEN = "Open";
    public const string PARAM_CLOSE = "Close";

    public enum ShellState
    {
        Open = 0,
        Close = 1,
    }

    /// <summary>Range of an open phase, seconds.</summary>
    internal Vector2 openTime = new(3f, 6f);

    /// <summary>Range of a closed phase, seconds.</summary>
    internal Vector2 closeTime = new(3f, 6f);

    /// <summary>Counter-attacks are on; they happen only while closed.</summary>
    internal bool counterOnlyWhenClose = true;

    private ShellState _state = ShellState.Open;

    private Routine? _cycleCo;

    private bool _isAttacking;

    public ShellState State => _state;

    /// <summary>An attack is in progress, from its start to the end of its jump back.</summary>
    internal bool IsAttacking => _isAttacking;

    protected override void OnEnable()
    {
        base.OnEnable();
        _isAttacking = false;
        SetState(ShellState.Open, withAnimation: true);
        StopCycle();
        _cycleCo = StartRoutine(Cycle());
    }

    /// <summary>The cycle stops; the fish's disable then stops the attack and the attack loop.</summary>
    protected override void OnDisable()
    {
        StopCycle();
        base.OnDisable();
    }

    protected override void Attack()
    {
        if (!canAttack || _isAttacking) return;
        _isAttacking = true;
        base.Attack();
    }

    /// <summary>
    /// Every end of an attack passes here: the sequence's completion and kill, and the end at once when
    /// there is no bite point. Only a real end clears the attacking mark, so a shell in mid-attack never
    /// counters and its phases stand still.
    /// </summary>
    protected override void AttackEnd()
    {
        base.AttackEnd();
        _isAttacking = false;
    }

    protected override void HandleDead()
    {
        StopAttackSequence();
        StopCycle();
        if (enemyHealth is not null) enemyHealth.IsInvulnerable = false;
        _isAttacking = false;
        base.HandleDead();
    }

    /// <summary>Replaces the base: no enemy-hit cue. A closed shell guards and answers at once.</summary>
    protected override void OnHit()
    {
        if (!isAlive || _isAttacking || !counterOnlyWhenClose || _state != ShellState.Close) return;
        Presence.RequireOnce(InGameSound.Instance, "SeaShellEnemy.OnHit", NO_SOUND)?.PlayDefense();
        if (isAlive && canAttack) Attack();
    }

    private void SetState(ShellState next, bool withAnimation)
    {
        _state = next;
        if (enemyHealth is not null) enemyHealth.IsInvulnerable = next == ShellState.Close;
        if (!withAnimation || animator is null) return;
        animator.SetBool(PARAM_OPEN, next != ShellState.Close);
        animator.SetBool(PARAM_CLOSE, next == ShellState.Close);
    }

    private void StopCycle()
    {
        if (_cycleCo is null) return;
        StopRoutine(_cycleCo);
        _cycleCo = null;
    }

    /// <summary>
    /// Each phase counts scaled time only while the shell is not attacking and lasts at least one frame.
    /// The waits are written out so the cycle costs one enumerator per life.
    /// </summary>
    private IEnumerator Cycle()
    {
        while (isAlive)
        {
            SetState(ShellState.Open, withAnimation: true);
            float wait = World.Random.Range(openTime.X, openTime.Y);
            float t = 0f;
            do
            {
                if (!_isAttacking) t += World.Time.DeltaTime;
                yield return null;
            }
            while (t < wait && isAlive);

            SetState(ShellState.Close, withAnimation: true);
            wait = World.Random.Range(closeTime.X, closeTime.Y);
            t = 0f;
            do
            {
                if (!_isAttacking) t += World.Time.DeltaTime;
                yield return null;
            }
            while (t < wait && isAlive);
        }
    }
}
