using Quorvex.Sonira.FadeAction;
using Tideshot.Platform.Routines;

namespace Quorvex.Sonira;

// The play sequence, the playback watch and the fader, kept with the pooled source and run again at
// each play on the routines they ran on last time. A kept body that is still at work (a play started
// from inside one of its own steps) is left to finish, and the new run gets a body of its own.
public sealed partial class SoniraSource
{
    private SequenceSteps _sequence;
    private WatchSteps _watch;
    private PlayActionSteps _actionSteps = new();
    private FadeSteps _fade = new();

    /// <summary>Ramps the base volume as a routine of this source (the fader's ramp, on a kept body).</summary>
    internal void StartFade(float startVolume, float endVolume, float duration, Action? onComplete)
    {
        if (!_fade.IsFree) _fade = new FadeSteps();
        _fade.Setup(this, startVolume, endVolume, duration, onComplete).Start();
    }

    private void StartSequence()
    {
        if (!_sequence.IsFree) _sequence = new SequenceSteps(this);
        _sequence.Start();
    }

    private Routine? StartAction()
    {
        var action = _playAction;
        if (!action.RunsInSteps) return StartRoutine(action.Execute(this));
        if (!_actionSteps.IsFree) _actionSteps = new PlayActionSteps();
        return _actionSteps.Setup(action, this).Start();
    }

    private void StartWatch()
    {
        if (!_watch.IsFree) _watch = new WatchSteps(this);
        _watch.Start();
    }

    /// <summary>Delay, playlist start, the start action and the first loop report, then the watch.</summary>
    private sealed class SequenceSteps(SoniraSource source) : RoutineSteps
    {
        private const int kDelay = 0;
        private const int kAction = 1;
        private const int kWatch = 2;
        private const int kDone = 3;

        private int _step = kDone;

        public void Start()
        {
            _step = kDelay;
            Current = null;
            StartOn(source);
        }

        public override bool MoveNext()
        {
            var s = source;
            switch (_step)
            {
                case kDelay:
                    if (s.Delay > 0f)
                    {
                        _step = kAction;
                        Current = Wait.Seconds(s.Delay);
                        return true;
                    }
                    goto case kAction;
                case kAction:
                    if (!s._playlist.IsStepMode) s._playlist.Reset();
                    s.AudioSource.Clip = s._playlist.CurrentClip;
                    var action = s.StartAction();
                    if (action is not null)
                    {
                        _step = kWatch;
                        Current = action;
                        return true;
                    }
                    goto case kWatch;
                case kWatch:
                    _step = kDone;
                    Current = null;
                    int loops = s._playlist.LoopCount;
                    if (loops == 0 || loops >= 2) s._onLoopCallback?.Invoke(s, s._playlist.CurrentLoopCount);
                    s.StartWatch();
                    return false;
                default:
                    return false;
            }
        }
    }

    /// <summary>Once a frame: when the voice has ended (and the source is not paused), the next clip or the end.</summary>
    private sealed class WatchSteps(SoniraSource source) : RoutineSteps
    {
        private const int kFirstFrame = 0;
        private const int kWatching = 1;
        private const int kDone = 2;

        private int _step = kDone;

        public void Start()
        {
            _step = kFirstFrame;
            StartOn(source);
        }

        public override bool MoveNext()
        {
            var s = source;
            switch (_step)
            {
                case kFirstFrame:
                    _step = kWatching;
                    return true;
                case kWatching:
                    break;
                default:
                    return false;
            }
            if (s.AudioSource.IsPlaying || s.CurrentState == SourceState.Paused) return true;

            s.CurrentState = SourceState.Preparing;
            var playlist = s._playlist;
            if (playlist.IsStepMode)
            {
                playlist.TryMoveToNext(out _);
                _step = kDone;
                s.EndPlayback();
                return false;
            }
            if (!playlist.TryMoveToNext(out bool looped))
            {
                _step = kDone;
                s.EndPlayback();
                return false;
            }
            if (looped)
            {
                int count = playlist.CurrentLoopCount;
                s._onLoopCallback?.Invoke(s, count);
                for (int i = 0; i < s._components.Count; i++) s._components[i].OnLoop(s, count);
            }
            var audio = s.AudioSource;
            audio.Clip = playlist.CurrentClip;
            s.CurrentState = SourceState.Playing;
            s.UpdateVolume();
            s.UpdateMuteState();
            audio.Play();
            return true;
        }
    }
}
