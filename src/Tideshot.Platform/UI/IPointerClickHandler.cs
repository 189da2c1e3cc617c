namespace Tideshot.Platform.UI;

/// <summary>
/// Released over the element that took the press, without the pointer ever having moved more than
/// the event system's drag threshold from where it was pressed.
/// </summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
