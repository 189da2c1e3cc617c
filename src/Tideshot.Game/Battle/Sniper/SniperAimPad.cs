/*
 * Passes the pointer's screen position to the sniper controller as aim start, drag and end,
 * keeping no state of its own.
 */
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Sniper;

/// <summary>The aim area of the battle screen: forwards press, drag and release to the sniper.</summary>
public sealed class SniperAimPad : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    internal SniperController? _sniperController;

    public void OnPointerDown(PointerEventData eventData)
    {
        // Only the press warns about a missing controller; drag and release skip it silently, so
        // one gesture logs one line rather than one per drag event.
        if (_sniperController is null)
        {
            Log.Warning("SniperAimPad: _sniperController 가 설정되지 않았습니다.");
            return;
        }
        _sniperController.OnAimStart(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData) => _sniperController?.OnAimDrag(eventData.Position);

    public void OnPointerUp(PointerEventData eventData) => _sniperController?.OnAimEnd(eventData.Position);
}
