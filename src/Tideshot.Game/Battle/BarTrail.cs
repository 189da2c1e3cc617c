using Tideshot.Platform;
using Tideshot.Platform.Routines;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle;

/// <summary>
/// A health bar's lagging part easing to its new width, once a frame at its owner's speed, on scaled or
/// real time. A routine of the owner, kept and run again at every hit instead of made anew.
/// </summary>
internal sealed class BarTrail(Component owner, Func<float> speed, bool realtime) : RoutineSteps
{
    private RectTransform? _bar;
    private float _target;

    /// <summary>Starts the trail toward <paramref name="target"/>; the one before must have been stopped.</summary>
    public void Start(RectTransform bar, float target)
    {
        _bar = bar;
        _target = target;
        Current = null;
        StartOn(owner);
    }

    public override bool MoveNext()
    {
        var time = owner.World.Time;
        return !BarWidth.StepToward(_bar!, _target, speed() * (realtime ? time.UnscaledDeltaTime : time.DeltaTime));
    }
}
