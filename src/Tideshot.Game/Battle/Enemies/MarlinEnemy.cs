namespace Tideshot.Game.Battle.Enemies;

/// <summary>A jumping attacker that bites for a fixed damage and lands its return jump in a free slot elsewhere.</summary>
public sealed class MarlinEnemy : Enemy
{
    internal float attackJumpPower = 0.9f;

    internal float attackJumpDuration = 0.4f;

    /// <summary>The return jump.</summary>
    internal float backJumpDuration = 1.5f;

    /// <summary>Damage per bite, instead of the stage-scaled attack power.</summary>
    internal int attackDamage = 1;

    protected override void OnEnable()
    {
    }

    protected override void OnDisable()
    {
    }

    protected override void Attack()
    {
    }

    protected override void OnDeath()
    {
    }
}
