using System.Numerics;
using Tideshot.Game.Battle.Player;
using Tideshot.Game.Foundation;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.Tweening;

namespace Tideshot.Game.Battle.Enemies;

/// <summary>
/// The plain jumping attacker: jumps at the player, bites for its attack power and jumps back to its slot.
/// The octopus and the sea shell make the same jump and change what happens at the player.
/// </summary>
public class FishEnemy : Enemy
{
    /// <summary>The main camera's direct child where attackers bite.</summary>
    public const string HIT_POINT_NAME = "HitItPos";

    private const float BITE_PAUSE = 0.06f;

    private const string HIT_POINT_MISSING =
        "FishEnemy.Attack : \"" + HIT_POINT_NAME + "\" not found under the main camera; attacks end at once.";

    /// <summary>Height of both attack jumps, world units.</summary>
    internal float attackJumpPower = 0.9f;

    internal float attackJumpDuration = 0.4f;

    internal float backJumpDuration = 0.5f;

    private Sequence? _attackSequence;

    private Action? _onTargetReached;
    private Action? _onReturnCall;
    private Action? _onAttackSequenceEnd;

    protected override void OnDisable()
    {
        StopAttackSequence();
        base.OnDisable();
    }

    protected override void Attack()
    {
        if (!canAttack || _attackSequence is not null) return;
        base.Attack();

        var hitPoint = FindHitPoint();
        if (hitPoint is null)
        {
            AttackEnd();
            return;
        }

        StopAttackSequence();
        BeginExternalMove();
        _onTargetReached ??= OnTargetReached;
        _onReturnCall ??= ReturnCall;
        _onAttackSequenceEnd ??= OnAttackSequenceEnd;
        var t = Transform;
        Vector3 home = _originPos;
        _attackSequence = Sequence.Create()
            .Append(t.TweenJump(hitPoint.Position, attackJumpPower, 1, attackJumpDuration))
            .AppendCallback(_onTargetReached)
            .AppendInterval(BITE_PAUSE)
            .AppendCallback(_onReturnCall)
            .Append(t.TweenJump(home, attackJumpPower, 1, backJumpDuration))
            .OnComplete(_onAttackSequenceEnd)
            .OnKill(_onAttackSequenceEnd);
    }

    /// <summary>The point every jumping attacker bites at; a scene without it is logged once and the attacks end at once.</summary>
    internal static Transform? FindHitPoint()
    {
        var hitPoint = Camera.Main?.Transform.Find(HIT_POINT_NAME);
        if (hitPoint is null && Presence.FirstTime(HIT_POINT_MISSING)) Log.Error(HIT_POINT_MISSING);
        return hitPoint;
    }

    protected override void OnDeath()
    {
        StopAttackSequence();
        base.OnDeath();
    }

    /// <summary>Kills a running attack (which restores the layer, the flags and the lock) and forgets it.</summary>
    protected void StopAttackSequence()
    {
        if (_attackSequence is null) return;
        var running = _attackSequence;
        running.Kill();
        _attackSequence = null;
    }

    /// <summary>The moment the jump reaches the player: the fish bites for its attack power.</summary>
    protected virtual void OnTargetReached()
    {
        var health = Presence.RequireOnce(PlayerCore.Instance, "FishEnemy.Attack", NO_PLAYER)?.Health;
        if (IsAlive(health)) health!.TakeDamage(attackPower);
    }

    private void ReturnCall() => animator?.SetBool(PARAM_RETURN_CALL, true);

    /// <summary>Runs at completion and again at the kill that follows it; the second pass changes nothing.</summary>
    private void OnAttackSequenceEnd()
    {
        AttackEnd();
        EndExternalMove();
        _attackSequence = null;
    }
}
