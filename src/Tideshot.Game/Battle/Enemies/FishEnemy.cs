namespace Tideshot.Game.Battle.Enemies;

/// <summary>The plain jumping attacker: jumps at the player, bites for its attack power and jumps back to its slot.</summary>
public class FishEnemy : Enemy
{
    /// <summary>Height of both attack jumps, world units.</summary>
    internal float attackJumpPower = 0.9f;

    internal float attackJumpDuration = 0.4f;

    internal float backJumpDuration = 0.5f;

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
