using System.Numerics;
using Tideshot.Platform;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Enemies;

/// <summary>
/// Keeps a creature's floating number inside the battle screen's band for them, between the HUD's top row
/// and its bottom row, and no taller than <see cref="BattleScreen.CREATURE_NUMBER_MAX_HEIGHT"/>. The number
/// flies in the world, so on a creature shot in the middle of its bite, right in front of the lens, it
/// would stand huge and rise over the top row. Its body (the pill and the digits) is shrunk and slid back
/// into the band as it is drawn, through the camera as it is drawn, while the number keeps its world flight.
/// </summary>
public sealed class DamageTextFraming : Component
{
    /// <summary>What is drawn: the pill and the digits, stretched over the number's rect.</summary>
    internal RectTransform? body;

    private Canvas? _canvas;
    private Action<Camera>? _frame;

    protected override void OnEnable()
    {
        _canvas ??= GetComponent<Canvas>();
        _frame ??= Frame;
        if (_canvas is not null) _canvas.WillDraw += _frame;
    }

    protected override void OnDisable()
    {
        if (_canvas is not null) _canvas.WillDraw -= _frame;
    }

    private void Frame(Camera camera)
    {
        if (body is null || Transform is not RectTransform rt) return;
        // Measured on the number's own rect, which the framing never touches, so one frame's framing does not feed the next.
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        float low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < corners.Length; i++)
        {
            corners[i] = camera.WorldToScreenPoint(corners[i]);
            if (corners[i].Z <= camera.NearClip) return;
            low = MathF.Min(low, corners[i].Y);
            high = MathF.Max(high, corners[i].Y);
        }

        float height = high - low;
        // Screen pixels along the rect's own up (bottom-left to top-left corner), a little off the screen's under a rolled camera.
        float rise = corners[3].Y - corners[0].Y;
        if (height <= 0f || rise <= 0f || rt.Rect.Height <= 0f) return;
        float unit = Canvas.FitScale(camera.PixelWidth, camera.PixelHeight, BattleScreen.Size);
        float middle = camera.PixelHeight * 0.5f;
        float top = middle + BattleScreen.CREATURE_NUMBERS_TOP * unit;
        float bottom = middle + BattleScreen.CREATURE_NUMBERS_BOTTOM * unit;
        float scale = MathF.Min(1f, MathF.Min(BattleScreen.CREATURE_NUMBER_MAX_HEIGHT * unit, top - bottom) / height);

        float half = height * scale * 0.5f, centre = (low + high) * 0.5f, shift = 0f;
        if (centre + half > top) shift = top - (centre + half);
        else if (centre - half < bottom) shift = bottom - (centre - half);
        body.LocalScale = new Vector3(scale, scale, 1f);
        body.AnchoredPosition = new Vector2(0f, shift * rt.Rect.Height / rise);
    }
}
