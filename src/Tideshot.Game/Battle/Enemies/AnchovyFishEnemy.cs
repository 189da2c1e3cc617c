namespace Tideshot.Game.Battle.Enemies;

/// <summary>Never attacks; while it lives, the enemies alive when it arrived attack faster.</summary>
public sealed class AnchovyFishEnemy : Enemy
{
    /// <summary>The buff factor.</summary>
    internal float attackSpeedMul = 1.3f;

    protected override void OnSlotServiceInjected()
    {
    }

    protected override void OnEnable()
    {
    }

    protected override void OnDisable()
    {
    }

    /// <summary>Empty: the attack loop runs but nothing happens when it fires.</summary>
    protected override void Attack()
    {
    }

    protected override void OnDeath()
    {
    }
}
