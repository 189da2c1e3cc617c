using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Sniper;

/// <summary>The aim area of the battle screen: forwards press, drag and release to the sniper.</summary>
public sealed class SniperAimPad : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    internal SniperController? _sniperController;

    public void OnPointerDown(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
    }

    public void OnPointerUp(PointerEventData eventData)
    {
    }
}
