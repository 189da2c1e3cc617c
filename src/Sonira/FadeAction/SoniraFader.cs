using System.Collections;

namespace Quorvex.Sonira.FadeAction;

/// <summary>The library's one volume ramp: linear, on scaled time, holding while its source is paused.</summary>
public static class SoniraFader
{
    public static IEnumerator Fade(SoniraSource source, float startVolume, float endVolume, float duration, Action? onComplete = null) =>
        new FadeSteps().Setup(source, startVolume, endVolume, duration, onComplete);
}
