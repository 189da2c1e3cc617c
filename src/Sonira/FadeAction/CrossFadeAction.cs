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

    public override IEnumerator Execute(SoniraSource source)
    {
        SoniraController.StopOtherGroupSources(source, _duration);
        FadeInAction.Begin(source, _duration);
        yield break;
    }
}
