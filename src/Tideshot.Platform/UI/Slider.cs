using System.Numerics;
using Tideshot.Platform.Maths;

namespace Tideshot.Platform.UI;

/// <summary>
/// A left-to-right value between <see cref="MinValue"/> and <see cref="MaxValue"/> (0..1 by default).
/// Pressing or dragging over it sets the value from the pointer's place along the handle's parent rect
/// (else the fill's parent, else its own). The fill rect spans anchors 0..value, the handle sits at value.
/// Listeners run only when the value really changes, and never for <see cref="SetValueWithoutNotify"/>.
/// </summary>
public sealed class Slider : Selectable, IPointerDownHandler, IDragHandler
{
    private float _value;
    private float _min;
    private float _max = 1f;

    public UIEvent<float> OnValueChanged { get; } = new();

    private RectTransform? _fillRect;
    private RectTransform? _handleRect;

    /// <summary>Placed at once when set, so a slider built before its parts shows its value without waiting for a change.</summary>
    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    public float MinValue
    {
        get => _min;
        set { _min = value; Set(_value, false); }
    }

    public float MaxValue
    {
        get => _max;
        set { _max = value; Set(_value, false); }
    }

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    public float NormalizedValue
    {
        get => Mathx.InverseLerp(_min, _max, _value);
        set => Value = Mathx.Lerp(_min, _max, value);
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    protected override void OnEnable() => UpdateVisuals();

    private void Set(float value, bool notify)
    {
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        float v = Math.Clamp(value, lo, hi);
        bool changed = v != _value;
        _value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        if (FillRect is { } fill)
        {
            fill.AnchorMin = new Vector2(0f, fill.AnchorMin.Y);
            fill.AnchorMax = new Vector2(n, fill.AnchorMax.Y);
        }
        if (HandleRect is { } handle)
        {
            handle.AnchorMin = new Vector2(n, handle.AnchorMin.Y);
            handle.AnchorMax = new Vector2(n, handle.AnchorMax.Y);
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        eventData.UseDragThreshold = false;
        SetFromPointer(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) SetFromPointer(eventData);
    }

    private void SetFromPointer(PointerEventData eventData)
    {
        var area = HandleRect?.Parent as RectTransform ?? FillRect?.Parent as RectTransform ?? Transform as RectTransform;
        if (area is null) return;
        if (!RectUtility.ScreenPointToLocalPointInRectangle(area, eventData.Position, eventData.PressEventCamera, out var local)) return;
        var r = area.Rect;
        if (r.Width <= 0f) return;
        NormalizedValue = Mathx.Clamp01((local.X - r.XMin) / r.Width);
    }
}
