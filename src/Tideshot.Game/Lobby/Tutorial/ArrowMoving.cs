using System.Numerics;
using Tideshot.Platform;
using Tideshot.Platform.Maths;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Tutorial;

/// <summary>
/// Nudges a guide arrow back and forth along its parent's x axis: out by <see cref="moveDistance"/> and
/// back, or, bidirectional, out to either side in turn. Rotate the parent to point the arrow elsewhere.
/// </summary>
public sealed class ArrowMoving : Component
{
    private const float ARRIVED_DISTANCE = 0.001f;

    internal float moveDistance = 2f;
    internal float speed = 5f;
    internal bool useBidirectional;

    private RectTransform? _rect;
    private Vector2 _origin;
    private float _targetOffset;
    private float _dir = 1f;

    protected override void OnCreate()
    {
        _rect = Transform as RectTransform;
        if (_rect is not null) _origin = _rect.AnchoredPosition;
        _targetOffset = moveDistance;
    }

    protected override void OnUpdate()
    {
        if (_rect is null) return;
        var target = new Vector2(_origin.X + _targetOffset, _origin.Y);
        var pos = Mathx.MoveTowards(_rect.AnchoredPosition, target, speed * World.Time.DeltaTime);
        _rect.AnchoredPosition = pos;
        if (Vector2.Distance(pos, target) <= ARRIVED_DISTANCE) OnArrived();
    }

    /// <summary>Picks the next offset: back to the origin from either side, then out again.</summary>
    public void OnArrived()
    {
        if (_targetOffset != 0f)
        {
            _targetOffset = 0f;
            return;
        }
        if (useBidirectional)
        {
            _dir = -_dir;
            _targetOffset = moveDistance * _dir;
        }
        else
        {
            _targetOffset = moveDistance;
        }
    }
}
