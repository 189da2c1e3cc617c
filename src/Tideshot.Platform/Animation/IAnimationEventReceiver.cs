namespace Tideshot.Platform.Animation;

/// <summary>A component that answers the clip events of an animator on its object, by function name.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string functionName);
}
