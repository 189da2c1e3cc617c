using System.Numerics;
using Tideshot.Platform;
using Tideshot.Platform.Animation;
using Tideshot.Platform.Rendering;
using static Tideshot.Game.Battle.Sniper.ScopeManager;

namespace Tideshot.Game.Battle.Markers;

/// <summary>
/// The hit mark a shot leaves on its enemy. Pooled: a reused marker keeps its fields from its last
/// use, so attaching sets every one anew. The damage lands at the animation's damage event.
/// </summary>
public sealed class Bullet : Component, IAnimationEventReceiver
{
    /// <summary>The marker's own sprite.</summary>
    internal SpriteRenderer? spriteRenderer;

    public void SetParentToEnemy(int damage, ShotGrade grade, Transform target, Vector3 hitPoint)
    {
    }

    public void ApplyDamageToEnemyHealth()
    {
    }

    /// <summary>The animation's end event.</summary>
    public void DespawnObject()
    {
    }

    /// <summary>The attached enemy's death sequence ended.</summary>
    public void HandleDeadEvent()
    {
    }

    public void OnAnimationEvent(string functionName)
    {
    }
}
