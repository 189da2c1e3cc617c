using System.Numerics;
using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.StageSelect;

/// <summary>
/// Keeps the stage strip under the finger while it drags, horizontally only. The selector leaves the
/// strip alone during a drag and reads where it ended up; this is the piece that moves it there.
/// </summary>
public sealed class StageStripDrag : Component, IBeginDragHandler, IDragHandler
{
    /// <summary>The strip that follows the finger.</summary>
    internal RectTransform? content;

    private float _startX;
    private float _pressLocalX;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (content is null) return;
        _startX = content.AnchoredPosition.X;
        // Measured from the press, so the few pixels before the drag began are not lost.
        _pressLocalX = LocalX(eventData.PressPosition, eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (content is null) return;
        float x = _startX + LocalX(eventData.Position, eventData) - _pressLocalX;
        content.AnchoredPosition = new Vector2(x, content.AnchoredPosition.Y);
    }

    /// <summary>A window point in the strip's parent space (canvas units), so any canvas scale is undone.</summary>
    private float LocalX(Vector2 screenPoint, PointerEventData eventData)
    {
        var space = content!.Parent as RectTransform ?? content;
        RectUtility.ScreenPointToLocalPointInRectangle(space, screenPoint, eventData.PressEventCamera, out var local);
        return local.X;
    }
}
