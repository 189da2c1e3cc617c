using System.Collections;

namespace Quorvex.Sonira.FadeAction;

/// <summary>
/// Fades the others of the group out first, then fades in. The target is read after the play hooks,
/// so a hook that sets the base volume decides where the fade ends.
/// </summary>
public sealed class SequentialFadeAction : PlayAction
{
    private readonly float _duration;

    public SequentialFadeAction(float duration)
    {
        _duration = duration;
    }

    public float Duration => _duration;

    public override IEnumerator Execute(SoniraSource source) => Steps(source);

    internal override bool RunsInSteps => true;

    internal override bool Begin(SoniraSource source, out float waitSeconds)
    {
        waitSeconds = _duration;
        if (SoniraController.StopOtherGroupSources(source, _duration)) return true;
        Finish(source);
        return false;
    }

    internal override void Finish(SoniraSource source)
    {
        source.PlayInternal();
        float target = source.BaseVolume;
        source.StartFade(0f, target, _duration, null);
    }
}
