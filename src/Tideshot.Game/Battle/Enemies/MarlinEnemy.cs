namespace Tideshot.Game.Battle.Enemies;

/// <summary>A jumping attacker that bites for a fixed damage and lands its return jump in a free slot elsewhere.</summary>
public sealed class MarlinEnemy : RelocatingJumpEnemy
{
    /// <summary>The current attack's end has run.</summary>
    private bool _endingAttack;

    protected override void OnEnable()
    {
        base.OnEnable();
        _endingAttack = false;
        _originPos = Transform.Position;
    }

    protected override void OnDisable()
    {
        KillAttackTweens();
        base.OnDisable();
    }

    protected override void OnDeath()
    {
        KillAttackTweens();
        base.OnDeath();
    }

    /// <summary>Once per attack: the reserved slot becomes the marlin's, its layer comes back, the lock goes.</summary>
    protected override void EndAttack()
    {
        if (_endingAttack) return;
        _endingAttack = true;
        SlotService?.CommitPendingRelocate(this);
        AttackEnd();
        EndExternalMove();
        ForgetAttackSequence();
    }

    protected override void KillAttackTweens()
    {
        base.KillAttackTweens();
        _endingAttack = false;
    }
}
