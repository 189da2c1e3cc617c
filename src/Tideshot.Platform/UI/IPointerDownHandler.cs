namespace Tideshot.Platform.UI;

/// <summary>The pointer was pressed over this element (or a child without its own handler).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
