using Tideshot.Platform.Logging;

namespace Tideshot.Platform.Tweening;

/// <summary>The body of a <see cref="Sequence"/>: moves its nested tweens and callbacks along its timeline.</summary>
internal sealed class SequenceCore : TweenCore
{
    private readonly List<SequenceEntry> _entries = new();

    /// <summary>Where the timeline stands within the current loop; -1 before anything has played.</summary>
    private double _position = -1;
    private int _loop;

    internal enum Placement
    {
        Append,
        Join,
        Insert,
    }

    /// <summary>Start of the tween added last, where a join goes.</summary>
    internal float LastStart { get; private set; }

    internal override Ease DefaultEase => Ease.Linear;

    internal void Add(TweenCore? tween, float at, Placement placement)
    {
        if (!CanEdit("Append/Join/Insert")) return;
        if (tween is null || tween.Dead)
        {
            Log.Error("Sequence." + placement + " : the tween is not alive.");
            return;
        }
        if (ReferenceEquals(tween, this) || tween.Owner is not null || tween.Started)
        {
            Log.Error("Sequence." + placement + " : the tween already runs elsewhere (nested, or started).");
            return;
        }
        tween.Engine.Detach(tween);
        tween.Owner = this;
        // Endless loops cannot sit on a finite timeline; inside a sequence they play once.
        if (tween.IsInfinite) tween.Loops = 1;
        float end = at + (float)tween.FullDuration;
        _entries.Add(new SequenceEntry { At = at, End = end, Tween = tween });
        LastStart = at;
        if (end > Duration) Duration = end;
    }

    internal void AddInterval(float seconds, bool prepend)
    {
        if (!CanEdit(prepend ? "PrependInterval" : "AppendInterval") || seconds <= 0f) return;
        if (prepend)
        {
            for (int i = 0; i < _entries.Count; i++)
            {
                var e = _entries[i];
                e.At += seconds;
                e.End += seconds;
                _entries[i] = e;
            }
            LastStart += seconds;
        }
        Duration += seconds;
    }

    internal void AddCallback(float at, Action? callback)
    {
        if (!CanEdit("InsertCallback") || callback is null) return;
        _entries.Add(new SequenceEntry { At = at, End = at, Callback = callback });
        if (at > Duration) Duration = at;
    }

    private bool CanEdit(string what)
    {
        if (!Started) return true;
        Log.Error("Sequence." + what + " : the sequence has already started.");
        return false;
    }

    internal override bool TargetDestroyed()
    {
        if (base.TargetDestroyed()) return true;
        for (int i = 0; i < _entries.Count; i++)
        {
            var t = _entries[i].Tween;
            if (t is not null && t.TargetDestroyed()) return true;
        }
        return false;
    }

    protected override void Startup()
    {
        // Stable insertion sort by start time, so the timeline is walked in time order and items at
        // one time keep the order they were added in.
        for (int i = 1; i < _entries.Count; i++)
        {
            var e = _entries[i];
            int j = i - 1;
            while (j >= 0 && _entries[j].At > e.At)
            {
                _entries[j + 1] = _entries[j];
                j--;
            }
            _entries[j + 1] = e;
        }
        _position = -1;
        _loop = 0;
    }

    protected override void ApplyAt(int loop, float position, bool backwards)
    {
        while (_loop < loop)
        {
            // Play out the rest of the loop being left, then start the next one.
            if (!MoveTo(Reversed(_loop) ? 0 : Duration, fire: true)) return;
            _loop++;
            if (LoopType != LoopType.Yoyo && !MoveTo(-1, fire: false)) return;
        }
        if (loop < _loop) _loop = loop;

        float linear = Duration > 0f ? position / Duration : 1f;
        if (linear > 1f) linear = 1f;
        if (Reversed(loop)) linear = 1f - linear;
        double target = EaseFunctions.Evaluate(Ease, linear) * (double)Duration;
        if (target > Duration) target = Duration;
        if (target < 0) target = 0;
        MoveTo(target, fire: true);
    }

    protected override void Rewind()
    {
        MoveTo(-1, fire: false);
        _loop = 0;
    }

    private bool Reversed(int loop) => LoopType == LoopType.Yoyo && (loop & 1) == 1;

    /// <summary>
    /// Moves the timeline within one loop. A long move (a slow frame, or Complete) goes boundary by
    /// boundary, so starts, ends and callbacks fire in time order. False when the sequence died.
    /// </summary>
    private bool MoveTo(double to, bool fire)
    {
        if (!fire) return Sweep(to, fire: false);
        while (true)
        {
            double next = NextBoundary(_position, to);
            if (!Sweep(next, fire: true)) return false;
            if (next == to) return true;
        }
    }

    /// <summary>The nearest start or end strictly between the two points (0 excluded), else <paramref name="to"/>.</summary>
    private double NextBoundary(double from, double to)
    {
        double best = to;
        bool forward = to >= from;
        double low = Math.Max(from, 0);
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (forward)
            {
                if (e.At > low && e.At < best) best = e.At;
                if (e.End > low && e.End < best) best = e.End;
            }
            else
            {
                if (e.At < from && e.At > best && e.At > 0) best = e.At;
                if (e.End < from && e.End > best && e.End > 0) best = e.End;
            }
        }
        return best;
    }

    /// <summary>One straight move: callbacks crossed fire and the tweens touched are driven, in time
    /// order forwards and in reverse order backwards.</summary>
    private bool Sweep(double to, bool fire)
    {
        double from = _position;
        _position = to;
        int generation = Version;
        if (to >= from)
        {
            for (int i = 0; i < _entries.Count; i++)
            {
                var e = _entries[i];
                if (e.Callback is not null)
                {
                    if (fire && from < e.At && e.At <= to && !Fire(e.Callback, generation)) return false;
                    continue;
                }
                var t = e.Tween!;
                if (to < e.At || (from >= e.End && t.Complete)) continue;
                // Past its end the tween is sent to its own end, so float sums never leave it short.
                t.Goto(to >= e.End ? t.FullDuration : to - e.At, fire);
                if (Version != generation) return false;
            }
        }
        else
        {
            for (int i = _entries.Count - 1; i >= 0; i--)
            {
                var e = _entries[i];
                if (e.Callback is not null)
                {
                    if (fire && to <= e.At && e.At < from && !Fire(e.Callback, generation)) return false;
                    continue;
                }
                var t = e.Tween!;
                if (!t.Started || from < e.At) continue;
                t.Goto(to - e.At, fire);
                if (Version != generation) return false;
            }
        }
        return true;
    }

    protected override void OnDeath()
    {
        for (int i = 0; i < _entries.Count; i++) _entries[i].Tween?.Kill(fire: false);
    }

    internal override void ResetForPool()
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            var t = _entries[i].Tween;
            if (t is not null) Engine.Recycle(t);
        }
        _entries.Clear();
        _position = -1;
        _loop = 0;
        LastStart = 0f;
        base.ResetForPool();
    }
}
