using Tideshot.Platform.Routines;

namespace Quorvex.Sonira.FadeAction;

/// <summary>
/// The fader's ramp as steps: the base volume from start to end, linear in scaled time, held while the
/// source is paused, then the completion when the source is still active.
/// </summary>
internal sealed class FadeSteps : RoutineSteps
{
    private const int kStart = 0;
    private const int kPaused = 1;
    private const int kNextFrame = 2;
    private const int kDone = 3;

    private SoniraSource? _source;
    private float _start;
    private float _end;
    private float _duration;
    private float _elapsed;
    private Action? _onComplete;
    private int _step = kDone;

    public FadeSteps Setup(SoniraSource source, float startVolume, float endVolume, float duration, Action? onComplete)
    {
        _source = source;
        _start = startVolume;
        _end = endVolume;
        _duration = duration;
        _onComplete = onComplete;
        _elapsed = 0f;
        _step = kStart;
        Current = null;
        return this;
    }

    /// <summary>Starts the ramp as a routine of its source.</summary>
    public void Start() => StartOn(_source!);

    public override bool MoveNext()
    {
        var s = _source!;
        switch (_step)
        {
            case kStart:
                s.BaseVolume = _start;
                _elapsed = 0f;
                break;
            case kPaused:
                // While paused, the ramp's own condition is not looked at again until the pause ends.
                return Ramp(s);
            case kNextFrame:
                break;
            default:
                return false;
        }
        if (_elapsed < _duration && s.GameObject.ActiveInHierarchy) return Ramp(s);
        _step = kDone;
        if (!s.GameObject.ActiveInHierarchy) return false;
        s.BaseVolume = _end;
        _onComplete?.Invoke();
        return false;
    }

    private bool Ramp(SoniraSource s)
    {
        if (s.CurrentState == SourceState.Paused)
        {
            _step = kPaused;
            return true;
        }
        _elapsed += s.World.Time.DeltaTime;
        float t = Math.Clamp(_elapsed / _duration, 0f, 1f);
        s.BaseVolume = _start + (_end - _start) * t;
        _step = kNextFrame;
        return true;
    }
}
