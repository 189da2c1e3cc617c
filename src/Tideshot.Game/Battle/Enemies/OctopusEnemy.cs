namespace Tideshot.Game.Battle.Enemies;

/// <summary>Makes the fish's jump attack but splashes ink over the screen instead of biting.</summary>
public sealed class OctopusEnemy : Enemy
{
    internal float attackJumpPower = 0.9f;

    internal float attackJumpDuration = 0.4f;

    internal float backJumpDuration = 0.5f;

    /// <summary>How long the blot stays, passed to the overlay.</summary>
    internal float inkDuration = 1.2f;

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
