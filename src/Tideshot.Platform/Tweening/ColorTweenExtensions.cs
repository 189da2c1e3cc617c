using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;

namespace Tideshot.Platform.Tweening;

/// <summary>Tweens of anything tinted (images, texts, sprite renderers); the tinted object is the target.</summary>
public static class ColorTweenExtensions
{
    public static Tween TweenColor(this IColorTarget target, Color end, float duration) =>
        Tween.MakeBound<Color, ColorMath>(target, static o => ((IColorTarget)o).Color, static (o, v) => ((IColorTarget)o).Color = v, end, duration);

    /// <summary>Only the alpha moves, so a colour tween running at the same time keeps its channels.</summary>
    public static Tween TweenFade(this IColorTarget target, float alpha, float duration) =>
        Tween.MakeBound<float, FloatMath>(target, static o => ((IColorTarget)o).Color.A, static (o, v) => SetAlpha((IColorTarget)o, v), alpha, duration);

    private static void SetAlpha(IColorTarget target, float alpha)
    {
        var c = target.Color;
        c.A = alpha;
        target.Color = c;
    }
}
