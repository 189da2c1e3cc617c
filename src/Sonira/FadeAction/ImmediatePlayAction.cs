/*
 * Starts the voice in its first step, with no fade or wait, and leaves the group's other sources
 * alone.
 */
using System.Collections;

namespace Quorvex.Sonira.FadeAction;

public sealed class ImmediatePlayAction : PlayAction
{
    public override IEnumerator Execute(SoniraSource source) => Steps(source);

    internal override bool RunsInSteps => true;

    internal override bool Begin(SoniraSource source, out float waitSeconds)
    {
        waitSeconds = 0f;
        source.PlayInternal();
        return false;
    }
}
