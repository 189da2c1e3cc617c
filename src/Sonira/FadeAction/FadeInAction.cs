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

    public override IEnumerator Execute(SoniraSource source)
    {
        Begin(source, _duration);
        yield break;
    }

    internal static void Begin(SoniraSource source, float duration)
    {
        float target = source.BaseVolume;
        source.PlayInternal();
        source.StartRoutine(SoniraFader.Fade(source, 0f, target, duration));
    }
}
