namespace Tideshot.Game.Battle.Enemies;

/// <summary>Attacks like the marlin and also hops to a free slot every few seconds of attack-ready time.</summary>
public sealed class LoachEnemy : Enemy
{
    internal float attackJumpPower = 0.9f;

    internal float attackJumpDuration = 0.4f;

    internal float backJumpDuration = 1.5f;

    internal int attackDamage = 1;

    internal float relocateIntervalMin = 2.5f;

    internal float relocateIntervalMax = 4.5f;

    /// <summary>Length of a periodic hop.</summary>
    internal float relocateMoveDuration = 0.25f;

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
