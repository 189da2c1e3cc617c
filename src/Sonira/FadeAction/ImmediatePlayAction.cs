using System.Collections;

namespace Quorvex.Sonira.FadeAction;

public sealed class ImmediatePlayAction : PlayAction
{
    public override IEnumerator Execute(SoniraSource source)
    {
        source.PlayInternal();
        yield break;
    }
}
