namespace Tideshot.Platform.Animation;

/// <summary>
/// A call made when a state's clip passes a time: either its own callback with the animator's object,
/// or <see cref="IAnimationEventReceiver.OnAnimationEvent"/> with the function name on every receiver
/// component of that object.
/// </summary>
public sealed class AnimationClipEvent
{
    internal AnimationClipEvent(float time, string functionName, Action<GameObject>? callback)
    {
        Time = time;
        FunctionName = functionName;
        Callback = callback;
    }

    /// <summary>Seconds from the start of the clip.</summary>
    public float Time { get; }

    public string FunctionName { get; }

    public Action<GameObject>? Callback { get; }
}
