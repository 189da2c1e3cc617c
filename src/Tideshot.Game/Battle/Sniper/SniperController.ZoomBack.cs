/*
 * Sequences the recovery after a shot as a hand-written state machine that the routine runner
 * resumes through MoveNext. RestartZoomBack is the entry, and its callers have already set
 * _isLocked. Each step stores the next one in _step before it yields a wait or tween in Current,
 * and BeginZoomBack supplies the tween for the ZOOM step. The flags set and cleared along the way
 * are the ones IsInputBlocked reads.
 */
using Tideshot.Platform.Logging;
using Tideshot.Platform.Routines;
using Tideshot.Platform.Tweening;

namespace Tideshot.Game.Battle.Sniper;

// After every shot: real time out of slow motion, the zoom back to the resting view, the reload, then
// the sniper takes input again. The routine is kept and run again at every shot.
public sealed partial class SniperController
{
    private void RestartZoomBack()
    {
        // One instance serves every shot, so a run still waiting is stopped before Start resets
        // its step.
        _zoomBack ??= new ZoomBack(this);
        _zoomBack.Stop();
        _zoomBack.Start();
    }

    /// <summary>Starts the zoom back and returns its field-of-view tween; none without a camera, which unlocks at once.</summary>
    private Tween? BeginZoomBack()
    {
        if (_camera is null)
        {
            Log.Warning("SniperController.ZoomBackRoutine : _camera 가 없습니다.");
            _isLocked = false;
            SlowMotionOff();
            return null;
        }

        // While this is set OnUpdate leaves the lens and the scope alone, so its easing does not
        // fight the tweens.
        _isZoomingBack = true;
        KillZoomBackTweens();
        // OnUpdate glides to this target again once the flag clears; left unset, the scope would
        // drift back to the last aimed point.
        if (_scope is not null) _scopeTargetPos = _scopeDefaultPosition;
        var fovTween = _camera.TweenFieldOfView(_defaultFov, _returnDuration).SetEase(Ease.OutQuad).SetUpdate(true);
        _fovTween = fovTween;
        if (_scope is not null)
            _scopeTween = _scope.TweenMove(_scopeDefaultPosition, _returnDuration).SetEase(Ease.OutQuad).SetUpdate(true);
        return fovTween;
    }

    private sealed class ZoomBack(SniperController owner) : RoutineSteps
    {
        private const int OUT_DELAY = 0;
        private const int ZOOM = 1;
        private const int RELOAD = 2;
        private const int UNLOCK = 3;
        private const int DONE = 4;

        private int _step = DONE;

        public void Start()
        {
            _step = OUT_DELAY;
            Current = null;
            StartOn(owner);
        }

        public override bool MoveNext()
        {
            var s = owner;
            switch (_step)
            {
                case OUT_DELAY:
                    s.SlowMotionOff();
                    _step = ZOOM;
                    // A delay of 0 or less yields nothing and enters ZOOM within the same call.
                    if (s._zoomOutDelay > 0f)
                    {
                        Current = Wait.Realtime(s._zoomOutDelay);
                        return true;
                    }
                    goto case ZOOM;
                case ZOOM:
                    var fov = s.BeginZoomBack();
                    // Without a tween there is nothing to wait for, and BeginZoomBack has already
                    // unlocked, so RELOAD and UNLOCK are skipped.
                    _step = fov is null ? DONE : RELOAD;
                    Current = fov;
                    return fov is not null;
                case RELOAD:
                    s._isZoomingBack = false;
                    s._isReloading = true;
                    _step = UNLOCK;
                    if (s._reloadDelay > 0f)
                    {
                        Current = Wait.Realtime(s._reloadDelay);
                        return true;
                    }
                    goto case UNLOCK;
                case UNLOCK:
                    _step = DONE;
                    Current = null;
                    s._isReloading = false;
                    s._isLocked = false;
                    return false;
                default:
                    return false;
            }
        }
    }
}
