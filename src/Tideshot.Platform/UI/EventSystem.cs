using System.Numerics;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Rendering;

namespace Tideshot.Platform.UI;

/// <summary>
/// Turns pointer 0's state into UI events, once a frame before any update. A press goes to the topmost
/// graphic under the pointer that takes hits; each kind of event then goes to the nearest object, from
/// that graphic's object up through its ancestors, with an enabled handler for it (every such handler on
/// that object runs). Up, drag and end-drag keep going to those objects until the release, wherever the
/// pointer moves and whatever canvas groups change meanwhile (capture). A drag begins once the pointer is
/// more than <see cref="DragThreshold"/> pixels from where it was pressed; a click needs the release over
/// the click handler that took the press and no movement beyond the threshold at any time.
/// Release order: up, click, end-drag.
/// </summary>
public sealed class EventSystem
{
    private readonly World _world;
    private readonly PointerEventData _data = new();
    private bool _wasDown;
    private bool _movedBeyondThreshold;
    private Vector2 _lastPosition;
    private GameObject? _upTarget;
    private GameObject? _clickTarget;
    private GameObject? _beginDragTarget;
    private GameObject? _dragTarget;
    private GameObject? _endDragTarget;

    internal EventSystem(World world)
    {
        _world = world;
    }

    /// <summary>Movement in window pixels that turns a press into a drag and rules out a click.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Whether a press is being tracked.</summary>
    public bool IsPointerPressed => _data.IsPressed;

    /// <summary>The object of the topmost graphic that takes hits under a window point, or null.</summary>
    public GameObject? Raycast(Vector2 screenPoint) => RaycastNow(screenPoint, out _);

    /// <summary>Layouts and canvas placement are brought up to date first, so hits match what the frame shows.</summary>
    private GameObject? RaycastNow(Vector2 screenPoint, out Camera? camera)
    {
        _world.UI.Prepare();
        return _world.UI.Raycast(screenPoint, out camera);
    }

    internal void Dispatch()
    {
        var input = _world.Input;
        bool down = input.IsDown;
        var pos = input.Position;
        if (down && !_wasDown) Press(pos);
        else if (down && _data.IsPressed) Move(pos);
        else if (!down && _wasDown && _data.IsPressed) Release(pos);
        _wasDown = down;
    }

    private void Press(Vector2 pos)
    {
        var hit = RaycastNow(pos, out var camera);
        _data.Position = pos;
        _data.PressPosition = pos;
        _data.Delta = Vector2.Zero;
        _data.PressedObject = hit;
        _data.PressEventCamera = camera;
        _data.IsPressed = true;
        _data.IsDragging = false;
        _data.UseDragThreshold = true;
        _lastPosition = pos;
        _movedBeyondThreshold = false;
        _upTarget = Find<IPointerUpHandler>(hit);
        _clickTarget = Find<IPointerClickHandler>(hit);
        _beginDragTarget = Find<IBeginDragHandler>(hit);
        _dragTarget = Find<IDragHandler>(hit);
        _endDragTarget = Find<IEndDragHandler>(hit);
        Send<IPointerDownHandler>(Find<IPointerDownHandler>(hit), EventKind.Down);
    }

    private void Move(Vector2 pos)
    {
        _data.Delta = pos - _lastPosition;
        _data.Position = pos;
        _lastPosition = pos;
        float dist = Vector2.Distance(pos, _data.PressPosition);
        if (dist > DragThreshold) _movedBeyondThreshold = true;
        if (!_data.IsDragging)
        {
            bool begin = _data.UseDragThreshold ? dist > DragThreshold : _data.Delta != Vector2.Zero;
            if (!begin) return;
            _data.IsDragging = true;
            Send<IBeginDragHandler>(_beginDragTarget, EventKind.BeginDrag);
            Send<IDragHandler>(_dragTarget, EventKind.Drag);
            return;
        }
        if (_data.Delta != Vector2.Zero) Send<IDragHandler>(_dragTarget, EventKind.Drag);
    }

    private void Release(Vector2 pos)
    {
        _data.Delta = pos - _lastPosition;
        _data.Position = pos;
        if (Vector2.Distance(pos, _data.PressPosition) > DragThreshold) _movedBeyondThreshold = true;
        Send<IPointerUpHandler>(_upTarget, EventKind.Up);
        if (!_movedBeyondThreshold && _clickTarget is not null)
        {
            var now = RaycastNow(pos, out _);
            if (ReferenceEquals(Find<IPointerClickHandler>(now), _clickTarget)) Send<IPointerClickHandler>(_clickTarget, EventKind.Click);
        }
        if (_data.IsDragging) Send<IEndDragHandler>(_endDragTarget, EventKind.EndDrag);
        _data.IsPressed = false;
        _data.IsDragging = false;
        _data.PressedObject = null;
        _data.PressEventCamera = null;
        _upTarget = _clickTarget = _beginDragTarget = _dragTarget = _endDragTarget = null;
    }

    /// <summary>The hit object or its nearest ancestor with an enabled handler of the kind.</summary>
    private static GameObject? Find<T>(GameObject? from) where T : class
    {
        for (var t = from?.Transform; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            if (go.IsDestroyed) return null;
            var comps = go.ComponentList;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i].IsActiveAndEnabled) return go;
        }
        return null;
    }

    private void Send<T>(GameObject? target, EventKind kind) where T : class
    {
        if (target is null || target.IsDestroyed) return;
        var comps = target.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is not T || !c.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case EventKind.Down: ((IPointerDownHandler)c).OnPointerDown(_data); break;
                    case EventKind.Up: ((IPointerUpHandler)c).OnPointerUp(_data); break;
                    case EventKind.Click: ((IPointerClickHandler)c).OnPointerClick(_data); break;
                    case EventKind.BeginDrag: ((IBeginDragHandler)c).OnBeginDrag(_data); break;
                    case EventKind.Drag: ((IDragHandler)c).OnDrag(_data); break;
                    case EventKind.EndDrag: ((IEndDragHandler)c).OnEndDrag(_data); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, c.GetType().Name + "." + kind);
            }
        }
    }

    private enum EventKind
    {
        Down,
        Up,
        Click,
        BeginDrag,
        Drag,
        EndDrag,
    }
}
