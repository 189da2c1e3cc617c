using System.Collections;
using System.Numerics;
using Tideshot.Platform;
using Tideshot.Platform.Routines;
using Tideshot.Platform.Tweening;

namespace Tideshot.Game.Battle.Enemies;

/// <summary>Attacks like the marlin and also hops to a free slot every few seconds of attack-ready time.</summary>
public sealed class LoachEnemy : RelocatingJumpEnemy
{
    private const float HOP_HEIGHT = 0.6f;

    internal float relocateIntervalMin = 2.5f;

    internal float relocateIntervalMax = 4.5f;

    /// <summary>Length of a periodic hop.</summary>
    internal float relocateMoveDuration = 0.25f;

    /// <summary>The loach's current slot point.</summary>
    private Vector3 _homePos;

    private Tween? _skillTween;

    private Routine? _skillCoroutine;

    private Action? _onHopLanded;
    private Action? _onHopKilled;

    /// <summary>A periodic hop is in the air.</summary>
    internal bool IsHopping => _skillTween is { IsActive: true };

    protected override void OnEnable()
    {
        base.OnEnable();
        _homePos = Transform.Position;
        StopHopLoop();
        _skillCoroutine = StartRoutine(PeriodicHop());
    }

    protected override void OnDisable()
    {
        StopHopLoop();
        KillAllTweens();
        base.OnDisable();
    }

    protected override void OnDeath()
    {
        StopHopLoop();
        KillAllTweens();
        base.OnDeath();
    }

    /// <summary>Every time it is called; a second pass finds nothing left to release.</summary>
    protected override void EndAttack()
    {
        ForgetAttackSequence();
        EndExternalMove();
        SlotService?.CommitPendingRelocate(this);
        AttackEnd();
    }

    protected override void OnRelocated(Vector3 newPos) => _homePos = newPos;

    private void KillAllTweens()
    {
        KillAttackTweens();
        KillAndForget(ref _skillTween);
        EndExternalMove();
    }

    private void StopHopLoop()
    {
        if (_skillCoroutine is null) return;
        StopRoutine(_skillCoroutine);
        _skillCoroutine = null;
    }

    /// <summary>The wait is written out, not nested, so the loop costs one enumerator per life.</summary>
    private IEnumerator PeriodicHop()
    {
        while (isAlive)
        {
            float wait = World.Random.Range(relocateIntervalMin, relocateIntervalMax);
            for (float t = 0f; t < wait;)
            {
                if (!isAlive) yield break;
                if (canAttack) t += World.Time.DeltaTime;
                yield return null;
            }
            if (!isAlive) yield break;
            TryHop();
        }
    }

    private void TryHop()
    {
        if (!canAttack || IsExternallyMoving || IsReturning || SlotService is null) return;
        if (!SlotService.TryRelocatePeriodic(this, out var newPos)) return;
        _originPos = newPos;
        _homePos = newPos;
        ResetMoveStateAfterRelocate();

        KillAndForget(ref _skillTween);
        BeginExternalMove();
        _onHopLanded ??= HopLanded;
        _onHopKilled ??= HopKilled;
        _skillTween = Transform.TweenJump(newPos, HOP_HEIGHT, 1, relocateMoveDuration)
            .SetEase(Ease.OutQuad)
            .OnComplete(_onHopLanded)
            .OnKill(_onHopKilled);
    }

    private void HopLanded()
    {
        _skillTween = null;
        EndExternalMove();
        SlotService?.CommitPendingRelocate(this);
    }

    /// <summary>A hop cut short leaves its move pending; the spawner drops it when the loach leaves its slot.</summary>
    private void HopKilled()
    {
        _skillTween = null;
        EndExternalMove();
    }
}
