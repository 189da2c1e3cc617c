using System.Collections;
using Tideshot.Platform.Routines;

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

    public override IEnumerator Execute(SoniraSource source)
    {
        if (SoniraController.StopOtherGroupSources(source, _duration)) yield return Wait.Seconds(_duration);
        source.PlayInternal();
        float target = source.BaseVolume;
        source.StartRoutine(SoniraFader.Fade(source, 0f, target, _duration));
    }
}
