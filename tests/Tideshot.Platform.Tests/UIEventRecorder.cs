/*
 * Turns pointer callbacks into plain strings, so a test can compare targets and order in one list.
 */
using Tideshot.Platform.UI;

namespace Tideshot.Platform.Tests;

/// <summary>Writes every pointer event it gets into a shared journal as "tag:event".</summary>
internal sealed class UIEventRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Assign one list to several recorders to get a single order across objects.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    /// <summary>
    /// Give recorders that share a list different tags, or their entries look alike.
    /// </summary>
    public string Tag { get; set; } = "r";

    public void OnPointerDown(PointerEventData e) => Journal.Add(Tag + ":down");

    public void OnPointerUp(PointerEventData e) => Journal.Add(Tag + ":up");

    public void OnPointerClick(PointerEventData e) => Journal.Add(Tag + ":click");

    public void OnBeginDrag(PointerEventData e) => Journal.Add(Tag + ":begin");

    public void OnDrag(PointerEventData e) => Journal.Add(Tag + ":drag");

    public void OnEndDrag(PointerEventData e) => Journal.Add(Tag + ":end");
}
