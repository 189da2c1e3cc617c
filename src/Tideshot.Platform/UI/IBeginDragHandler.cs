namespace Tideshot.Platform.UI;

/// <summary>The held pointer moved past the drag threshold (or moved at all, for a press that opted out of it).</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
