/*
 * Adds a timed exchange of places to the inherited jump attack. Enabling starts a routine that
 * counts attack-ready time and then asks the slot service for a partner. BeginSwap locks both
 * creatures and runs both jumps in one sequence. Whether that sequence finishes or is killed,
 * EndSwap settles it: it unlocks both and makes the landing points their new homes. Disabling and
 * dying go through StopSwap, so that the partner is not left locked.
 */
using System.Collections;
using System.Numerics;
using Tideshot.Platform;
using Tideshot.Platform.Routines;
using Tideshot.Platform.Tweening;

namespace Tideshot.Game.Battle.Enemies;

/// <summary>A fish that also swaps slots with another living enemy every few seconds of attack-ready time.</summary>
public sealed class FlyingFishEnemy : FishEnemy
{
    private const float MIN_SWAP_INTERVAL = 0.1f;

    internal float swapDuration = 0.25f;

    internal float swapJumpPower = 0.6f;

    /// <summary>Range of the wait between swap tries, seconds.</summary>
    internal Vector2 swapIntervalMinMax = new(3f, 6f);

    internal float firstSwapDelay = 1f;

    private Sequence? _swapSequence;

    private Enemy? _swapOtherEnemy;

    private Routine? _swapRoutine;

    private Vector3 _mySwappedPos;

    private Vector3 _otherSwappedPos;

    /// <summary>The end of the current swap has run.</summary>
    private bool _isEndingSwap;

    private Action? _onSwapEnd;

    /// <summary>A swap jump is in flight.</summary>
    internal bool IsSwapping => _swapSequence is not null;

    protected override void OnEnable()
    {
        base.OnEnable();
        StopSwapRoutine();
        // Started anew at every enable, so a pooled fish waits out firstSwapDelay again in each
        // life.
        _swapRoutine = StartRoutine(AutoSwap());
    }

    protected override void OnDisable()
    {
        StopSwapRoutine();
        // Frees the partner too, which may still be alive and would otherwise stay locked in its
        // external move.
        StopSwap();
        base.OnDisable();
    }

    protected override void OnDeath()
    {
        // The routine is not stopped here; its loops end by themselves once isAlive is false.
        StopSwap();
        base.OnDeath();
    }

    private void StopSwapRoutine()
    {
        if (_swapRoutine is null) return;
        StopRoutine(_swapRoutine);
        _swapRoutine = null;
    }

    /// <summary>Waits are written out, not nested, so the routine costs one enumerator per life.</summary>
    private IEnumerator AutoSwap()
    {
        for (float sum = 0f; sum < firstSwapDelay && isAlive && GameObject.ActiveInHierarchy;)
        {
            // Only frames in which the fish may attack count. If it is ready half the time, a
            // delay of 1 second takes about 2.
            if (canAttack) sum += World.Time.DeltaTime;
            yield return null;
        }
        while (true)
        {
            if (!isAlive || !GameObject.ActiveInHierarchy) yield break;
            // The floor must stay above 0: with a wait of 0 the loop below would never yield, and
            // this endless loop would freeze the game.
            float wait = MathF.Max(MIN_SWAP_INTERVAL, World.Random.Range(swapIntervalMinMax.X, swapIntervalMinMax.Y));
            for (float sum = 0f; sum < wait && isAlive && GameObject.ActiveInHierarchy;)
            {
                if (canAttack) sum += World.Time.DeltaTime;
                yield return null;
            }
            TrySwap();
        }
    }

    private void TrySwap()
    {
        // An attack jump is an external move as well, so a fish in mid-attack does not swap. A
        // refused try is not repeated at once; the next one follows a fresh random wait.
        if (!isAlive || !canAttack || IsExternallyMoving || SlotService is null || _swapSequence is not null) return;
        if (!SlotService.TrySwapWithOtherEnemy(this, out var other, out var myNewPos, out var otherNewPos)) return;
        if (!IsAlive(other) || !other!.IsAlive() || other.IsExternallyMoving) return;
        BeginSwap(other, myNewPos, otherNewPos);
    }

    private void BeginSwap(Enemy other, Vector3 myNewPos, Vector3 otherNewPos)
    {
        StopSwap();
        // Has to come after StopSwap, which may run EndSwap and set the flag; left set, it would
        // make this swap's own end do nothing.
        _isEndingSwap = false;
        _swapOtherEnemy = other;
        _mySwappedPos = myNewPos;
        _otherSwappedPos = otherNewPos;

        Moving(true);
        other.Moving(true);
        BeginExternalMove();
        other.BeginExternalMove();

        _onSwapEnd ??= EndSwap;
        _swapSequence = Sequence.Create()
            .Append(Transform.TweenJump(myNewPos, swapJumpPower, 1, swapDuration).SetEase(Ease.OutQuad))
            .Join(other.Transform.TweenJump(otherNewPos, swapJumpPower, 1, swapDuration).SetEase(Ease.OutQuad))
            .OnComplete(_onSwapEnd)
            .OnKill(_onSwapEnd);
    }

    /// <summary>Once per swap: both creatures land on their new points, pause a full hold, then pace.</summary>
    private void EndSwap()
    {
        if (_isEndingSwap) return;
        _isEndingSwap = true;
        _swapSequence = null;

        Moving(false);
        EndExternalMove();
        Transform.Position = _mySwappedPos;
        // FishEnemy.Attack jumps back to _originPos, so without this the next attack would end at
        // the old place.
        _originPos = _mySwappedPos;
        ResetMoveStateAfterRelocate();

        var other = _swapOtherEnemy;
        // The partner may have been destroyed during the jump; then only this fish is settled.
        if (IsAlive(other))
        {
            other!.Moving(false);
            other.EndExternalMove();
            other.Transform.Position = _otherSwappedPos;
            other.SetOriginPos(_otherSwappedPos);
            other.ResetMoveAfterRelocatePublic();
        }
        _swapOtherEnemy = null;
    }

    /// <summary>Cuts a swap short: both creatures snap to their new points.</summary>
    private void StopSwap()
    {
        if (_swapSequence is not null)
        {
            var running = _swapSequence;
            _swapSequence = null;
            running.Kill();
        }
        // If Kill already ran EndSwap through OnKill, the partner is null and this is skipped.
        // Otherwise the swap is ended here.
        if (_swapOtherEnemy is not null) EndSwap();
    }
}
