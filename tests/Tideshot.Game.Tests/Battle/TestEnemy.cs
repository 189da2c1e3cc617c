using System.Reflection;
using Tideshot.Game.Battle.Enemies;

namespace Tideshot.Game.Tests.Battle;

/// <summary>The least enemy there is; it can end its death sequence on demand.</summary>
internal sealed class TestEnemy : Enemy
{
    private static readonly MethodInfo RaiseRealDeadMethod =
        typeof(Enemy).GetMethod("RaiseRealDead", BindingFlags.NonPublic | BindingFlags.Instance)!;

    /// <summary>What the end of the death tween announces, right before the enemy leaves.</summary>
    public void EndDeath() => RaiseRealDeadMethod.Invoke(this, null);
}
