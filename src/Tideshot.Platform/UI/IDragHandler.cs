namespace Tideshot.Platform.UI;

/// <summary>The held pointer moved during a drag; also sent on the frame the drag begins.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
