using System.Numerics;
using Tideshot.Game.Battle.Player;
using Tideshot.Game.Foundation;
using Tideshot.Platform;
using Tideshot.Platform.Tweening;

namespace Tideshot.Game.Battle.Enemies;

/// <summary>
/// A jumping attacker that does not come back where it started: at the bite it reserves a free slot
/// elsewhere, and its attack is over (slot committed, layer restored, lock released) as the long return
/// jump begins; the return jump then lands on its own while the enemy already counts as settled.
/// </summary>
public abstract class RelocatingJumpEnemy : Enemy
{
    private const float BITE_PAUSE = 0.06f;

    /// <summary>Height of the attack and return jumps, world units.</summary>
    internal float attackJumpPower = 0.9f;

    internal float attackJumpDuration = 0.4f;

    /// <summary>The return jump.</summary>
    internal float backJumpDuration = 1.5f;

    /// <summary>Damage per bite, instead of the stage-scaled attack power.</summary>
    internal int attackDamage = 1;

    private Sequence? _attackSequence;

    private Tween? _returnTween;

    private string? _biteCaller;

    private Action? _onHit;
    private Action? _onBeginReturnJump;
    private Action? _onAttackSequenceEnd;
    private Action? _onReturnLanded;
    private Action? _onReturnKilled;

    /// <summary>The jump out and the bite are in progress (the return jump is not part of it).</summary>
    internal bool IsAttacking => _attackSequence is { IsActive: true };

    /// <summary>The return jump is still in the air.</summary>
    internal bool IsReturning => _returnTween is { IsActive: true };

    protected override void Attack()
    {
        if (!canAttack || IsAttacking) return;
        base.Attack();

        var hitPoint = FishEnemy.FindHitPoint();
        if (hitPoint is null)
        {
            AttackEnd();
            return;
        }

        KillAttackTweens();
        BeginExternalMove();
        _onHit ??= Hit;
        _onBeginReturnJump ??= BeginReturnJump;
        _onAttackSequenceEnd ??= EndAttack;
        _attackSequence = Sequence.Create()
            .Append(Transform.TweenJump(hitPoint.Position, attackJumpPower, 1, attackJumpDuration))
            .AppendCallback(_onHit)
            .AppendInterval(BITE_PAUSE)
            .AppendCallback(_onBeginReturnJump)
            .OnComplete(_onAttackSequenceEnd)
            .OnKill(_onAttackSequenceEnd);
    }

    /// <summary>Runs when the attack sequence completes and again at the kill that follows, or once when it is cut short.</summary>
    protected abstract void EndAttack();

    /// <summary>A new slot point: the species that remember their home update it here.</summary>
    protected virtual void OnRelocated(Vector3 newPos)
    {
    }

    /// <summary>Forgets the attack sequence; <see cref="EndAttack"/> calls it.</summary>
    protected void ForgetAttackSequence() => _attackSequence = null;

    /// <summary>Cuts the attack and the return jump short, releases the lock and settles any reserved move.</summary>
    protected virtual void KillAttackTweens()
    {
        KillAndForget(ref _attackSequence);
        KillAndForget(ref _returnTween);
        EndExternalMove();
        SlotService?.CommitPendingRelocate(this);
    }

    /// <summary>The bite, then the relocation decision: a reserved slot becomes the new home and its layer the one to restore.</summary>
    private void Hit()
    {
        var health = Presence.RequireOnce(PlayerCore.Instance, _biteCaller ??= GetType().Name + ".Attack", NO_PLAYER)?.Health;
        if (IsAlive(health)) health!.TakeDamage(attackDamage);

        if (SlotService is null || !SlotService.TryRelocateAfterAttack(this, out var newPos)) return;
        ResetMoveStateAfterRelocate();
        _originPos = newPos;
        OnRelocated(newPos);
        _savingSortName = spriteRenderer?.SortingLayerName;
    }

    /// <summary>Kills a tween (its kill callback runs) and forgets it; nothing happens without one.</summary>
    protected static void KillAndForget<T>(ref T? tween) where T : Tween
    {
        var running = tween;
        if (running is null) return;
        running.Kill();
        tween = null;
    }

    private void BeginReturnJump()
    {
        KillAndForget(ref _returnTween);
        _onReturnLanded ??= ReturnLanded;
        _onReturnKilled ??= ReturnKilled;
        _returnTween = Transform.TweenJump(_originPos, attackJumpPower, 1, backJumpDuration)
            .SetEase(Ease.OutExpo)
            .OnComplete(_onReturnLanded)
            .OnKill(_onReturnKilled);
    }

    /// <summary>The attack already committed the move; this second commit only covers a move still pending.</summary>
    private void ReturnLanded()
    {
        SlotService?.CommitPendingRelocate(this);
        _returnTween = null;
    }

    private void ReturnKilled() => _returnTween = null;
}
