using Tideshot.Platform.Rendering;

namespace Tideshot.Platform.Tweening;

/// <summary>Tweens of an opacity (canvas groups); the object is the target.</summary>
public static class AlphaTweenExtensions
{
    /// <summary>Named apart from the tint fade so a type that is both kinds of target stays unambiguous.</summary>
    public static Tween TweenAlpha(this IAlphaTarget target, float alpha, float duration) =>
        Tween.MakeBound<float, FloatMath>(target, static o => ((IAlphaTarget)o).Alpha, static (o, v) => ((IAlphaTarget)o).Alpha = v, alpha, duration);
}
