using Tideshot.Platform;
using Tideshot.Platform.Animation;

namespace Tideshot.Game.Battle.Markers;

/// <summary>Sits on the object that plays the marker's animation and passes its damage event to the marker.</summary>
public sealed class BulletAnimTrigger : Component, IAnimationEventReceiver
{
    public const string DAMAGE_EVENT = nameof(OnAnimTrigger);

    internal Bullet? bullet;

    /// <summary>The animation's damage event.</summary>
    public void OnAnimTrigger() => bullet?.ApplyDamageToEnemyHealth();

    public void OnAnimationEvent(string functionName)
    {
        if (functionName == DAMAGE_EVENT) OnAnimTrigger();
    }
}
