/*
 * Starts tweens on UI widgets by giving Tween.To the widget, a getter, a setter, an end value and
 * a duration. The lambdas are static and cast the target back to its type, so starting a tween
 * captures nothing. Single-axis moves write through small helpers that keep the other axis.
 */
using System.Numerics;
using Tideshot.Platform.Tweening;

namespace Tideshot.Platform.UI;

/// <summary>
/// Tweens of UI values. Each takes the widget as its target, so killing the widget's tweens stops
/// them. Canvas-group and graphic opacity go through the general alpha and fade tweens.
/// </summary>
public static class UITweens
{
    public static Tween TweenAnchorPos(this RectTransform rect, Vector2 end, float duration) =>
        Tween.To(rect, static o => ((RectTransform)o).AnchoredPosition, static (o, v) => ((RectTransform)o).AnchoredPosition = v, end, duration);

    /// <summary>
    /// Each step rereads the position and replaces X alone, so this can run beside a Y tween on the
    /// same rect. A TweenAnchorPos running at the same time would write both axes.
    /// </summary>
    public static Tween TweenAnchorPosX(this RectTransform rect, float x, float duration) =>
        Tween.To(rect, static o => ((RectTransform)o).AnchoredPosition.X, static (o, v) => SetAnchorX((RectTransform)o, v), x, duration);

    public static Tween TweenAnchorPosY(this RectTransform rect, float y, float duration) =>
        Tween.To(rect, static o => ((RectTransform)o).AnchoredPosition.Y, static (o, v) => SetAnchorY((RectTransform)o, v), y, duration);

    public static Tween TweenAnchorPos3D(this RectTransform rect, Vector3 end, float duration) =>
        Tween.To(rect, static o => ((RectTransform)o).AnchoredPosition3D, static (o, v) => ((RectTransform)o).AnchoredPosition3D = v, end, duration);

    /// <summary>Width with the current anchors; the height is left alone.</summary>
    public static Tween TweenWidth(this RectTransform rect, float width, float duration) =>
        Tween.To(rect, static o => ((RectTransform)o).Rect.Width,
            static (o, v) => ((RectTransform)o).SetSizeWithCurrentAnchors(RectAxis.Horizontal, v), width, duration);

    public static Tween TweenFillAmount(this Image image, float amount, float duration) =>
        Tween.To(image, static o => ((Image)o).FillAmount, static (o, v) => ((Image)o).FillAmount = v, amount, duration);

    /// <summary>
    /// The fill is drawn only while the text's UseFill is on. The property clamps to 0 to 1, so an
    /// end value of 1.5 stays at full once 1 is passed.
    /// </summary>
    public static Tween TweenFillAmount(this Text text, float amount, float duration) =>
        Tween.To(text, static o => ((Text)o).FillAmount, static (o, v) => ((Text)o).FillAmount = v, amount, duration);

    /// <summary>
    /// The position is a struct returned by value, so it is changed in a copy and assigned back:
    /// (10, 20) with x 50 becomes (50, 20).
    /// </summary>
    private static void SetAnchorX(RectTransform rect, float x)
    {
        var p = rect.AnchoredPosition;
        p.X = x;
        rect.AnchoredPosition = p;
    }

    private static void SetAnchorY(RectTransform rect, float y)
    {
        var p = rect.AnchoredPosition;
        p.Y = y;
        rect.AnchoredPosition = p;
    }
}
