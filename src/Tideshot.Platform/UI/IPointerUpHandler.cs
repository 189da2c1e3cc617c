namespace Tideshot.Platform.UI;

/// <summary>The press this element took was released, wherever the pointer is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
