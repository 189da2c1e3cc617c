using System.Collections;
using Tideshot.Platform.Routines;

namespace Quorvex.Sonira;

/// <summary>
/// A source's routine body written out as steps instead of an iterator, so that a pooled source keeps one
/// of each kind and runs it again, on the same routine object, at every play: a cue started on a warm
/// source makes no new body and no new routine.
/// </summary>
internal abstract class SourceSteps : IEnumerator
{
    private Routine? _routine;

    public object? Current { get; protected set; }

    /// <summary>Ready for a new run: never run, or its routine has ended and is not inside its own step.</summary>
    public bool IsFree => _routine is null || _routine.CanRestart;

    public abstract bool MoveNext();

    public void Reset() => throw new NotSupportedException();

    /// <summary>Runs the steps as a routine of the source, on the routine they ran on before; the first step runs before this returns.</summary>
    protected Routine? StartOn(SoniraSource source)
    {
        var routine = source.RestartRoutine(_routine, this);
        if (routine is not null) _routine = routine;
        return routine;
    }
}
