using System.Collections;
using Tideshot.Platform.Logging;

namespace Tideshot.Platform.Routines;

/// <summary>A frame-stepped routine owned by a component. Yield null, waits, another routine, a nested
/// enumerator, or anything implementing <see cref="IRoutineWait"/>.</summary>
public sealed class Routine : IRoutineWait
{
    // The body runs on its own; a stack is made only once it yields a nested enumerator, so starting a
    // routine costs no more than the routine itself.
    private IEnumerator? _body;
    private Stack<IEnumerator>? _nested;
    private WaitKind _wait;
    private double _waitUntil;
    private long _yieldFrame;
    private WaitCondition? _condition;
    private IRoutineWait? _other;
    private bool _advancing;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _body = body;
    }

    private enum WaitKind
    {
        NextFrame,
        Scaled,
        Unscaled,
        Condition,
        Other,
    }

    public Component Owner { get; }

    public bool IsFinished { get; private set; }

    /// <summary>
    /// Ended, and not inside its own step (a routine that ends itself from a callback is still there), so
    /// <see cref="Component.RestartRoutine"/> may run a new body on it.
    /// </summary>
    public bool CanRestart => IsFinished && !_advancing;

    /// <summary>In the runner's list, where an ended routine stays until the end of the routine pass.</summary>
    internal bool Listed { get; set; }

    bool IRoutineWait.KeepWaiting => !IsFinished;

    public void Stop()
    {
        if (IsFinished) return;
        IsFinished = true;
        _body = null;
        _nested?.Clear();
        _condition = null;
        _other = null;
    }

    /// <summary>Back to a fresh start on a new body; only for a routine that <see cref="CanRestart"/>.</summary>
    internal void Restart(IEnumerator body)
    {
        _body = body;
        _nested?.Clear();
        _wait = WaitKind.NextFrame;
        _waitUntil = 0;
        _yieldFrame = 0;
        _condition = null;
        _other = null;
        IsFinished = false;
    }

    /// <summary>True when this frame's step is due.</summary>
    internal bool IsDue(World world)
    {
        if (IsFinished) return false;
        var time = world.Time;
        if (time.FrameCount <= _yieldFrame) return false;
        switch (_wait)
        {
            case WaitKind.NextFrame:
                return true;
            case WaitKind.Scaled:
                return time.TimeAsDouble >= _waitUntil;
            case WaitKind.Unscaled:
                return time.UnscaledTimeAsDouble >= _waitUntil;
            case WaitKind.Condition:
                bool v;
                try { v = _condition!.Condition(); }
                catch (Exception e)
                {
                    Log.Exception(e, Owner.GetType().Name + " routine condition");
                    Stop();
                    return false;
                }
                return v == _condition.ResumeWhen;
            case WaitKind.Other:
                return !_other!.KeepWaiting;
            default:
                return true;
        }
    }

    /// <summary>Runs steps until the routine yields a real wait or ends.</summary>
    internal void Advance(World world)
    {
        _advancing = true;
        try
        {
            Run(world);
        }
        finally
        {
            _advancing = false;
        }
    }

    private void Run(World world)
    {
        while (!IsFinished)
        {
            var top = _nested is { Count: > 0 } ? _nested.Peek() : _body!;
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, Owner.GetType().Name + " routine");
                Stop();
                return;
            }

            if (IsFinished) return;
            if (!moved)
            {
                if (_nested is { Count: > 0 })
                {
                    _nested.Pop();
                    continue;
                }
                Stop();
                return;
            }

            if (SetWait(world, top.Current)) return;
        }
    }

    /// <summary>Records what the last yield waits on; false when it asks for no frame at all.</summary>
    private bool SetWait(World world, object? value)
    {
        var time = world.Time;
        _yieldFrame = time.FrameCount;
        _condition = null;
        _other = null;
        switch (value)
        {
            case null:
                _wait = WaitKind.NextFrame;
                return true;
            case WaitSeconds ws:
                float s = ws.Seconds;
                bool real = ws.Realtime;
                Wait.Return(ws);
                // NaN counts as no wait: as a deadline it would never come.
                if (!(s > 0f)) return false;
                _wait = real ? WaitKind.Unscaled : WaitKind.Scaled;
                _waitUntil = (real ? time.UnscaledTimeAsDouble : time.TimeAsDouble) + s;
                return true;
            case WaitCondition wc:
                _wait = WaitKind.Condition;
                _condition = wc;
                return true;
            case IEnumerator nested:
                (_nested ??= new Stack<IEnumerator>()).Push(nested);
                return false;
            case IRoutineWait other:
                if (!other.KeepWaiting) return false;
                _wait = WaitKind.Other;
                _other = other;
                return true;
            default:
                _wait = WaitKind.NextFrame;
                return true;
        }
    }
}
