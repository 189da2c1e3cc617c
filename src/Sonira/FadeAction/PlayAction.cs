using System.Collections;

namespace Quorvex.Sonira.FadeAction;

/// <summary>
/// How a prepared source begins to sound. Actions are shared and keep nothing about the sources they
/// serve; the routine they return is started on the source and calls its PlayInternal.
/// </summary>
public abstract class PlayAction
{
    public abstract IEnumerator Execute(SoniraSource source);

    /// <summary>
    /// The library's own actions are a first step (<see cref="Begin"/>), then, when it asks, a wait of
    /// scaled time and <see cref="Finish"/>: a source runs them on steps it keeps, so a play makes no new
    /// routine body. Any other action runs through <see cref="Execute"/>.
    /// </summary>
    internal virtual bool RunsInSteps => false;

    /// <summary>The first step; true when the action then waits <paramref name="waitSeconds"/> of scaled time before <see cref="Finish"/>.</summary>
    internal virtual bool Begin(SoniraSource source, out float waitSeconds)
    {
        waitSeconds = 0f;
        return false;
    }

    internal virtual void Finish(SoniraSource source)
    {
    }

    /// <summary>The routine of an action that runs in steps, for callers of <see cref="Execute"/>.</summary>
    private protected IEnumerator Steps(SoniraSource source) => new PlayActionSteps().Setup(this, source);
}
