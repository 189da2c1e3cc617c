using System.Collections;

namespace Quorvex.Sonira.FadeAction;

/// <summary>The library's one volume ramp: linear, on scaled time, holding while its source is paused.</summary>
public static class SoniraFader
{
    public static IEnumerator Fade(SoniraSource source, float startVolume, float endVolume, float duration, Action? onComplete = null)
    {
        source.BaseVolume = startVolume;
        float elapsed = 0f;
        while (elapsed < duration && source.GameObject.ActiveInHierarchy)
        {
            while (source.CurrentState == SourceState.Paused) yield return null;
            elapsed += source.World.Time.DeltaTime;
            float t = Math.Clamp(elapsed / duration, 0f, 1f);
            source.BaseVolume = startVolume + (endVolume - startVolume) * t;
            yield return null;
        }
        if (!source.GameObject.ActiveInHierarchy) yield break;
        source.BaseVolume = endVolume;
        onComplete?.Invoke();
    }
}
