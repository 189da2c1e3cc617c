/*
 * Starts a source at once while the other preparing or playing sources of its group fade out over
 * the same duration, so the two ramps overlap.
 */
using System.Collections;

namespace Quorvex.Sonira.FadeAction;

/// <summary>Fades the others of the group out while this source fades in.</summary>
public sealed class CrossFadeAction : PlayAction
{
    private readonly float _duration;

    public CrossFadeAction(float duration)
    {
        _duration = duration;
    }

    public float Duration => _duration;

    public override IEnumerator Execute(SoniraSource source) => Steps(source);

    internal override bool RunsInSteps => true;

    internal override bool Begin(SoniraSource source, out float waitSeconds)
    {
        waitSeconds = 0f;
        SoniraController.StopOtherGroupSources(source, _duration);
        // FadeIn reads its target volume before the play hooks run, so a volume set by a hook does
        // not move the fade's end.
        FadeInAction.FadeIn(source, _duration);
        return false;
    }
}
