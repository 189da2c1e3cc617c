using Tideshot.Platform.Logging;

namespace Tideshot.Platform.Tweening;

/// <summary>
/// The pooled body behind a <see cref="Tween"/> handle: settings, the own timeline (delay, then
/// loops) and callbacks. Subclasses only capture start values and write a value for a progress.
/// </summary>
internal abstract class TweenCore
{
    internal TweenEngine Engine = null!;

    /// <summary>Bumped at death; a handle whose version differs is stale and does nothing.</summary>
    internal int Version;

    /// <summary>Slot in the engine's run list, or -1 when not in it (nested or pooled).</summary>
    internal int ListIndex = -1;

    internal SequenceCore? Owner;

    /// <summary>The engine's step in which it was last restarted (-1: outside any), which it then sits out.</summary>
    internal long RestartedInPass = -1;

    internal float Duration;
    internal float Delay;
    internal int Loops = 1;
    internal LoopType LoopType;
    internal Ease Ease;
    internal bool Unscaled;
    internal bool AutoKill = true;
    internal bool Relative;
    internal object? Target;

    /// <summary>The engine object whose destruction ends this tween silently.</summary>
    private EngineObject? _targetObject;

    internal Action? OnStart;
    internal Action? OnUpdate;
    internal Action? OnStepComplete;
    internal Action? OnComplete;
    internal Action? OnKill;

    /// <summary>Position on the own timeline, delay included. Double so endless loops keep precision.</summary>
    internal double Time;
    internal bool Started;
    internal bool Paused;
    internal bool Complete;
    internal bool Dead;
    private int _completedLoops;

    // A tween ended from inside its own callbacks must not start a second move within the first: the
    // request waits for the move in progress, so every callback still fires once, in order.
    private int _moving;
    private bool _completing;
    private bool _endRequested;
    private bool _killRequested;

    internal bool IsInfinite => Loops < 0;

    internal double FullDuration => IsInfinite ? double.PositiveInfinity : Delay + (double)Duration * Loops;

    internal int CompletedLoops => _completedLoops;

    internal virtual Ease DefaultEase => Ease.OutQuad;

    internal void Init(TweenEngine engine)
    {
        Engine = engine;
        Ease = DefaultEase;
    }

    internal void SetTarget(object? target)
    {
        Target = target;
        _targetObject = target switch
        {
            EngineObject e => e,
            Transform t => t.GameObject,
            _ => null,
        };
    }

    /// <summary>True when the object behind the target (or any nested target) is gone.</summary>
    internal virtual bool TargetDestroyed() => _targetObject is { IsDestroyed: true };

    /// <summary>
    /// The one liveness test: a tween whose target object is gone (destroyed, or its scene unloaded) is
    /// dead from that moment, so it dies silently here rather than at the next step. A nested tween
    /// lives and dies with its sequence.
    /// </summary>
    internal bool Live()
    {
        if (Dead) return false;
        if (Owner is not null) return Owner.Live() && !Dead;
        if (!TargetDestroyed()) return true;
        Kill(fire: false);
        return false;
    }

    /// <summary>Reads the start values; runs once, when the delay has passed.</summary>
    protected abstract void Startup();

    /// <summary>Writes the value for an eased progress (linear progress given too) and loop offset.</summary>
    protected virtual void Apply(float eased, float linear, int increments)
    {
    }

    protected virtual void ApplyAt(int loop, float position, bool backwards)
    {
        float linear = Duration > 0f ? position / Duration : 1f;
        if (linear > 1f) linear = 1f;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) linear = 1f - linear;
        float eased = EaseFunctions.Evaluate(Ease, linear);
        Apply(eased, linear, LoopType == LoopType.Incremental ? loop : 0);
    }

    /// <summary>Shows the start values again (a restart, or a parent moving back before this one).</summary>
    protected virtual void Rewind() => ApplyAt(0, 0f, true);

    /// <summary>
    /// Moves to a point of the own timeline, forwards or backwards, applying the value and firing the
    /// callbacks crossed. False when the tween died on the way (a callback killed it).
    /// </summary>
    internal bool Goto(double t, bool fire)
    {
        _moving++;
        try
        {
            return Move(t, fire);
        }
        finally
        {
            _moving--;
        }
    }

    private bool Move(double t, bool fire)
    {
        double full = FullDuration;
        if (t > full) t = full;
        int generation = Version;
        double previous = Time;
        Time = t;
        if (t < Delay || t < 0)
        {
            if (Started && previous >= Delay && !Guarded(GuardedStep.Rewind, 0, 0f, false)) return false;
            Complete = false;
            _completedLoops = 0;
            return true;
        }

        if (!Started)
        {
            Started = true;
            // An endless loop of nothing would never advance; it counts as one loop instead.
            if (IsInfinite && Duration <= 0f) Loops = 1;
            if (!Guarded(GuardedStep.Startup, 0, 0f, false)) return false;
            if (fire && !Fire(OnStart, generation)) return false;
            // Ended from OnStart: nothing of this move was shown yet, so the completion takes over here.
            if (_endRequested) return true;
        }

        double local = t - Delay;
        int loop;
        float position;
        int done;
        bool ends = !IsInfinite && local >= (double)Duration * Loops;
        if (ends)
        {
            loop = Loops - 1;
            position = Duration;
            done = Loops;
        }
        else if (Duration <= 0f)
        {
            loop = 0;
            position = 0f;
            done = 0;
        }
        else
        {
            loop = (int)Math.Floor(local / Duration);
            position = (float)(local - (double)loop * Duration);
            done = loop;
        }

        if (!Guarded(GuardedStep.Apply, loop, position, t < previous)) return false;
        if (fire && !Fire(OnUpdate, generation)) return false;

        int before = _completedLoops;
        _completedLoops = done;
        if (fire)
        {
            for (int k = before; k < done; k++)
                if (!Fire(OnStepComplete, generation)) return false;
        }

        if (!ends)
        {
            Complete = false;
            return true;
        }
        if (Complete) return true;
        Complete = true;
        return !fire || Fire(OnComplete, generation);
    }

    private enum GuardedStep
    {
        Startup,
        Apply,
        Rewind,
    }

    /// <summary>Runs value code (user getters and setters); a throw is logged and ends the tween silently.</summary>
    private bool Guarded(GuardedStep step, int loop, float position, bool backwards)
    {
        int generation = Version;
        try
        {
            switch (step)
            {
                case GuardedStep.Startup: Startup(); break;
                case GuardedStep.Apply: ApplyAt(loop, position, backwards); break;
                default: Rewind(); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, "Tween value");
            Kill(fire: false);
            return false;
        }
        return Version == generation && !Dead;
    }

    internal bool Fire(Action? callback, int generation)
    {
        if (callback is not null)
        {
            try { callback(); }
            catch (Exception e) { Log.Exception(e, "Tween callback"); }
        }
        return Version == generation && !Dead;
    }

    /// <summary>One frame of a standalone tween on its own clock.</summary>
    internal void Advance(float delta)
    {
        if (!Goto(Time + delta, fire: true)) return;
        if (_endRequested) CompleteNow(thenKill: false);
        else if (Complete && AutoKill) Kill(fire: true);
    }

    /// <summary>True once a kill has been asked for and is waiting for the tween's completion.</summary>
    internal bool KillPending => _killRequested;

    /// <summary>
    /// Jumps to the end, firing everything on the way, then kills it when auto-kill is on or
    /// <paramref name="thenKill"/> asks. An endless tween ends after its current loop. Asked from inside
    /// the tween's own move, it takes effect once that move is over.
    /// </summary>
    internal void CompleteNow(bool thenKill)
    {
        if (Dead || Owner is not null) return;
        if (thenKill) _killRequested = true;
        if (_completing) return;
        if (_moving > 0)
        {
            _endRequested = true;
            return;
        }
        _endRequested = false;
        if (!Complete)
        {
            if (IsInfinite) Loops = Math.Max(1, _completedLoops + 1);
            _completing = true;
            bool alive = Goto(FullDuration, fire: true);
            _completing = false;
            if (!alive) return;
        }
        if (_killRequested || (Complete && AutoKill)) Kill(fire: true);
    }

    internal void Restart()
    {
        if (Dead || Owner is not null) return;
        if (Started && !Guarded(GuardedStep.Rewind, 0, 0f, false)) return;
        Time = 0;
        Complete = false;
        _completedLoops = 0;
        Paused = false;
        RestartedInPass = Engine.PassUnderWay;
    }

    /// <summary>Ends the tween; nested ones die with it, silently. Killing a dead tween does nothing.</summary>
    internal void Kill(bool fire)
    {
        if (Dead) return;
        Dead = true;
        Version++;
        _endRequested = _killRequested = false;
        if (fire && OnKill is not null)
        {
            try { OnKill(); }
            catch (Exception e) { Log.Exception(e, "Tween callback"); }
        }
        OnDeath();
    }

    protected virtual void OnDeath()
    {
    }

    /// <summary>Clears everything but the version before the core goes back to its pool.</summary>
    internal virtual void ResetForPool()
    {
        ListIndex = -1;
        Owner = null;
        RestartedInPass = -1;
        Duration = 0f;
        Delay = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Unscaled = false;
        AutoKill = true;
        Relative = false;
        Target = null;
        _targetObject = null;
        OnStart = OnUpdate = OnStepComplete = OnComplete = OnKill = null;
        Time = 0;
        Started = Paused = Complete = false;
        Dead = true;
        _completedLoops = 0;
        _completing = _endRequested = _killRequested = false;
    }

    internal void Revive()
    {
        Dead = false;
    }
}
