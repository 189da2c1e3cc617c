using System.Collections;

namespace Quorvex.Sonira.FadeAction;

/// <summary>
/// How a prepared source begins to sound. Actions are shared and keep nothing about the sources they
/// serve; the routine they return is started on the source and calls its PlayInternal.
/// </summary>
public abstract class PlayAction
{
    public abstract IEnumerator Execute(SoniraSource source);
}
