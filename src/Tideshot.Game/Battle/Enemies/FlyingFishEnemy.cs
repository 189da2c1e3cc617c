using System.Numerics;

namespace Tideshot.Game.Battle.Enemies;

/// <summary>A fish that also swaps slots with another living enemy every few seconds of attack-ready time.</summary>
public sealed class FlyingFishEnemy : FishEnemy
{
    internal float swapDuration = 0.25f;

    internal float swapJumpPower = 0.6f;

    /// <summary>Range of the wait between swap tries, seconds.</summary>
    internal Vector2 swapIntervalMinMax = new(3f, 6f);

    internal float firstSwapDelay = 1f;

    protected override void OnEnable()
    {
    }

    protected override void OnDisable()
    {
    }

    protected override void OnDeath()
    {
    }
}
