using System.Numerics;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Tweening;

namespace Tideshot.Platform.UI;

/// <summary>
/// A vertical list of rows inside its own rect (the viewport, clipped by a <see cref="RectMask"/>).
/// Rows are made once, by <see cref="TryBuildRows"/>, and stacked from the top of <see cref="Content"/>.
/// A drag that passes the event system's drag threshold scrolls the content with the finger, a press
/// on a row's button included (the button's click is then dropped). Past either end the content follows
/// at <see cref="ELASTICITY"/> of the finger's motion, at most <see cref="MAX_OVERSCROLL"/> of the
/// viewport's height, and eases back to the end on release over <see cref="EaseBackSeconds"/> of real time.
/// </summary>
public sealed class ScrollList : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Share of the finger's motion past an end that still moves the content.</summary>
    public const float ELASTICITY = 0.5f;

    /// <summary>The farthest the content goes past an end, as a share of the viewport's height.</summary>
    public const float MAX_OVERSCROLL = 0.25f;

    private readonly List<RectTransform> _rows = new();
    private float _offset;
    private float _contentHeight;
    private bool _built;
    private bool _dragging;
    private float _dragStartLocalY;
    private float _dragStartOffset;
    private Tween? _easeBack;

    /// <summary>The rows' parent, anchored to the top of the viewport; its height follows the rows.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>Gap between two rows, in canvas units.</summary>
    public float Spacing { get; set; }

    /// <summary>Room above the first row and below the last.</summary>
    public float Padding { get; set; }

    public float EaseBackSeconds { get; set; } = 0.2f;

    public bool IsBuilt => _built;

    public bool IsDragging => _dragging;

    public int RowCount => _rows.Count;

    public RectTransform GetRow(int index) => _rows[index];

    public float ContentHeight => _contentHeight;

    public float ViewportHeight => Transform is RectTransform rt ? rt.Size.Y : 0f;

    /// <summary>The largest resting offset: how far the content can rise before its last row shows in full.</summary>
    public float MaxOffset => MathF.Max(0f, _contentHeight - ViewportHeight);

    /// <summary>How far the content has risen, 0 with the first row at the top. Setting it clamps and stops an ease back.</summary>
    public float ScrollOffset
    {
        get => _offset;
        set
        {
            StopEaseBack();
            Place(Math.Clamp(value, 0f, MaxOffset));
        }
    }

    /// <summary>
    /// Makes the rows, once: every child already under <see cref="Content"/> (a placeholder row) is
    /// destroyed, then <paramref name="makeRow"/> is asked for row i under the content, for i from 0 below
    /// <paramref name="count"/>; a null answer makes no row. False, with nothing changed, when the rows
    /// exist already or there is no content rect.
    /// </summary>
    public bool TryBuildRows(int count, Func<int, RectTransform, RectTransform?> makeRow)
    {
        if (_built) return false;
        if (Content is not { } content)
        {
            Log.Error("ScrollList.TryBuildRows : " + Name + " has no content rect.");
            return false;
        }
        for (int i = content.ChildCount - 1; i >= 0; i--) Destroy(content.GetChild(i).GameObject);
        for (int i = 0; i < count; i++)
        {
            var row = makeRow(i, content);
            if (row is null) continue;
            if (!ReferenceEquals(row.Parent, content)) row.SetParent(content, false);
            _rows.Add(row);
        }
        _built = true;
        Relayout();
        return true;
    }

    /// <summary>Stacks the active rows again from the top (after one is shown, hidden or resized).</summary>
    public void Relayout()
    {
        if (Content is not { } content) return;
        float y = Padding;
        bool any = false;
        for (int i = 0; i < _rows.Count; i++)
        {
            var row = _rows[i];
            if (row.GameObject.IsDestroyed || !row.GameObject.ActiveSelf) continue;
            float height = row.Size.Y;
            row.AnchorMin = new Vector2(row.AnchorMin.X, 1f);
            row.AnchorMax = new Vector2(row.AnchorMax.X, 1f);
            row.Pivot = new Vector2(row.Pivot.X, 1f);
            row.SizeDelta = new Vector2(row.SizeDelta.X, height);
            row.AnchoredPosition = new Vector2(row.AnchoredPosition.X, -y);
            y += height + Spacing;
            any = true;
        }
        if (any) y -= Spacing;
        _contentHeight = y + Padding;
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, _contentHeight);
        ScrollOffset = _offset;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!TryLocalY(eventData, out float y)) return;
        StopEaseBack();
        _dragging = true;
        _dragStartLocalY = y;
        _dragStartOffset = _offset;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || !TryLocalY(eventData, out float y)) return;
        Place(Resist(_dragStartOffset + (y - _dragStartLocalY)));
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!_dragging) return;
        _dragging = false;
        float end = Math.Clamp(_offset, 0f, MaxOffset);
        if (end == _offset) return;
        if (EaseBackSeconds <= 0f)
        {
            Place(end);
            return;
        }
        _easeBack = Tween.To(this, static o => ((ScrollList)o)._offset, static (o, v) => ((ScrollList)o).Place(v), end, EaseBackSeconds)
            .SetEase(Ease.OutCubic)
            .SetUpdate(true);
    }

    protected override void OnDisable()
    {
        _dragging = false;
        if (_easeBack is null) return;
        StopEaseBack();
        Place(Math.Clamp(_offset, 0f, MaxOffset));
    }

    /// <summary>A raw offset past an end, shrunk to what the content shows.</summary>
    private float Resist(float raw)
    {
        float limit = ViewportHeight * MAX_OVERSCROLL;
        float max = MaxOffset;
        if (raw < 0f) return -MathF.Min(-raw * ELASTICITY, limit);
        if (raw > max) return max + MathF.Min((raw - max) * ELASTICITY, limit);
        return raw;
    }

    private bool TryLocalY(PointerEventData eventData, out float y)
    {
        y = 0f;
        if (Transform is not RectTransform rt) return false;
        if (!RectUtility.ScreenPointToLocalPointInRectangle(rt, eventData.Position, eventData.PressEventCamera, out var local)) return false;
        y = local.Y;
        return true;
    }

    private void Place(float offset)
    {
        _offset = offset;
        if (Content is { } content) content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, offset);
    }

    private void StopEaseBack()
    {
        _easeBack?.Kill();
        _easeBack = null;
    }
}
