namespace Tideshot.Game.Battle.Enemies;

/// <summary>The base enemy with no behaviour of its own.</summary>
public sealed class BlowFishEnemy : Enemy
{
}
