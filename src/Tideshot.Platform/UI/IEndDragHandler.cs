namespace Tideshot.Platform.UI;

/// <summary>A drag that had begun was released.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
