using System.Collections;

namespace Tideshot.Platform.Routines;

/// <summary>
/// A routine body written out as steps instead of an iterator, for work a component starts again and
/// again (a cue's playback, a bar easing after each hit): the component keeps one and runs it anew on
/// the routine it ran on last time, so a start makes neither a body nor a routine. A body runs once at a
/// time; one still at work (running, or inside the step that asks for the new run) cannot start again.
/// </summary>
public abstract class RoutineSteps : IEnumerator
{
    private Routine? _routine;

    public object? Current { get; protected set; }

    /// <summary>Ready for a new run: never run, or its routine has ended and is not inside its own step.</summary>
    public bool IsFree => _routine is null || _routine.CanRestart;

    /// <summary>Its routine is under way (not ended).</summary>
    public bool IsRunning => _routine is { IsFinished: false };

    public abstract bool MoveNext();

    public void Reset() => throw new NotSupportedException();

    /// <summary>Ends the run where it stands, as stopping its routine would.</summary>
    public void Stop() => _routine?.Stop();

    /// <summary>Runs the steps as a routine of <paramref name="owner"/>; the first step runs before this returns.</summary>
    protected Routine? StartOn(Component owner)
    {
        if (!IsFree) throw new InvalidOperationException(GetType().Name + " is still at work and cannot start again.");
        var routine = owner.RestartRoutine(_routine, this);
        if (routine is not null) _routine = routine;
        return routine;
    }
}
