using System.Collections;

namespace Quorvex.Sonira.FadeAction;

/// <summary>Starts the voice and ramps the base volume up from 0 to what it was before the play hooks.</summary>
public sealed class FadeInAction : PlayAction
{
    private readonly float _duration;

    public FadeInAction(float duration)
    {
        _duration = duration;
    }

    public float Duration => _duration;

    public override IEnumerator Execute(SoniraSource source) => Steps(source);

    internal override bool RunsInSteps => true;

    internal override bool Begin(SoniraSource source, out float waitSeconds)
    {
        waitSeconds = 0f;
        FadeIn(source, _duration);
        return false;
    }

    internal static void FadeIn(SoniraSource source, float duration)
    {
        float target = source.BaseVolume;
        source.PlayInternal();
        source.StartFade(0f, target, duration, null);
    }
}
