using Tideshot.Platform;
using Tideshot.Platform.Animation;

namespace Tideshot.Game.Battle.Markers;

/// <summary>Sits on the object that plays the marker's animation and passes its damage event to the marker.</summary>
public sealed class BulletAnimTrigger : Component, IAnimationEventReceiver
{
    internal Bullet? bullet;

    /// <summary>The animation's damage event.</summary>
    public void OnAnimTrigger()
    {
    }

    public void OnAnimationEvent(string functionName)
    {
    }
}
