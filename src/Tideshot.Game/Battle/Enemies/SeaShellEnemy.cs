using System.Numerics;

namespace Tideshot.Game.Battle.Enemies;

/// <summary>Opens and closes in a random rhythm; closed, it refuses every hit and counter-attacks.</summary>
public sealed class SeaShellEnemy : Enemy
{
    public enum ShellState
    {
        Open = 0,
        Close = 1,
    }

    /// <summary>Range of an open phase, seconds.</summary>
    internal Vector2 openTime = new(3f, 6f);

    /// <summary>Range of a closed phase, seconds.</summary>
    internal Vector2 closeTime = new(3f, 6f);

    /// <summary>Counter-attacks are on; they happen only while closed.</summary>
    internal bool counterOnlyWhenClose = true;

    internal float attackJumpPower = 0.9f;

    internal float attackJumpDuration = 0.4f;

    internal float backJumpDuration = 0.5f;

    protected override void OnEnable()
    {
    }

    protected override void OnDisable()
    {
    }

    protected override void Attack()
    {
    }

    protected override void HandleDead()
    {
    }

    /// <summary>Replaces the base: no enemy-hit cue.</summary>
    protected override void OnHit()
    {
    }

    protected override void OnDeath()
    {
    }
}
