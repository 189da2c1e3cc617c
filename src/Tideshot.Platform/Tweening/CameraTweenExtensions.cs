using Tideshot.Platform.Rendering;

namespace Tideshot.Platform.Tweening;

/// <summary>Camera tweens; the camera is their target.</summary>
public static class CameraTweenExtensions
{
    /// <summary>Vertical field of view, in degrees.</summary>
    public static Tween TweenFieldOfView(this Camera camera, float end, float duration) =>
        Tween.MakeBound<float, FloatMath>(camera, static o => ((Camera)o).FieldOfView, static (o, v) => ((Camera)o).FieldOfView = v, end, duration);
}
