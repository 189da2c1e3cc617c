namespace Tideshot.Platform.Tweening;

/// <summary>
/// Runs every live standalone tween of one world in creation order, each on its own clock, and keeps
/// the pools that tweens and sequences come from.
/// </summary>
public sealed class TweenEngine
{
    private readonly World _world;
    private readonly List<TweenCore?> _running = new();
    private readonly Dictionary<Type, CorePool> _pools = new();

    // Numbers the steps, so that a tween restarted during one waits for the next, as one created then does.
    private long _pass;
    private bool _stepping;

    internal TweenEngine(World world)
    {
        _world = world;
    }

    internal World World => _world;

    /// <summary>The step under way, or -1 between steps.</summary>
    internal long PassUnderWay => _stepping ? _pass : -1;

    /// <summary>Tweens and sequences made since the world began, nested ones included (a benchmark tells event frames by it).</summary>
    public long CreatedCount { get; private set; }

    /// <summary>Standalone tweens and sequences that are alive (playing, paused, delayed or held complete);
    /// one whose target object is gone is not.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _running.Count; i++)
            {
                var c = _running[i];
                if (c is not null && c.Owner is null && c.Live()) n++;
            }
            return n;
        }
    }

    /// <summary>
    /// Kills the standalone tweens whose target is <paramref name="target"/>, completing each first when
    /// asked. Returns how many were killed; tweens whose target object is gone are already dead and
    /// neither counted nor called back.
    /// </summary>
    public int Kill(object? target, bool complete = false) => target is null ? 0 : KillStandalone(target, complete);

    /// <summary>Kills every standalone tween, completing each first when asked. Returns how many.</summary>
    public int KillAll(bool complete = false) => KillStandalone(null, complete);

    /// <summary>The standalone tweens of <paramref name="target"/>, or all of them when it is null.</summary>
    private int KillStandalone(object? target, bool complete)
    {
        int n = 0;
        // Tweens that callbacks create meanwhile are new and are left alone.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _running[i];
            if (c is null || c.Owner is not null) continue;
            if (target is not null && !ReferenceEquals(c.Target, target)) continue;
            // A callback of an earlier one may have destroyed this one's target: it is dead, silently.
            if (!c.Live()) continue;
            // Already asked, from inside its own move, to complete and die: that call counted it.
            if (complete && c.KillPending) continue;
            n++;
            if (complete) c.CompleteNow(thenKill: true);
            else c.Kill(fire: true);
        }
        return n;
    }

    internal void Step(float scaledDelta, float unscaledDelta)
    {
        // Tweens created or restarted during this pass start on the next frame.
        _pass++;
        _stepping = true;
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _running[i];
            if (c is null || !c.Live()) continue;
            if (c.Paused || c.Complete || c.RestartedInPass == _pass) continue;
            float delta = c.Unscaled ? unscaledDelta : scaledDelta;
            if (delta <= 0f) continue;
            c.Advance(delta);
        }
        _stepping = false;
        Compact();
    }

    internal T Rent<T>() where T : TweenCore, new()
    {
        T core;
        var pool = PoolOf(typeof(T));
        if (pool.Free.Count > 0) core = (T)pool.Free.Pop();
        else
        {
            core = new T();
            // Room for every core of the kind is made with it, so that ending many at once (a frame
            // where nothing starts) never grows the pool.
            pool.Made++;
            pool.Free.EnsureCapacity(pool.Made);
        }
        core.Revive();
        core.Init(this);
        CreatedCount++;
        core.ListIndex = _running.Count;
        _running.Add(core);
        return core;
    }

    /// <summary>Takes a tween out of the run list when a sequence adopts it.</summary>
    internal void Detach(TweenCore core)
    {
        if (core.ListIndex >= 0 && core.ListIndex < _running.Count && ReferenceEquals(_running[core.ListIndex], core))
            _running[core.ListIndex] = null;
        core.ListIndex = -1;
    }

    internal void Recycle(TweenCore core)
    {
        core.ResetForPool();
        PoolOf(core.GetType()).Free.Push(core);
    }

    private CorePool PoolOf(Type type)
    {
        if (!_pools.TryGetValue(type, out var pool))
        {
            pool = new CorePool();
            _pools[type] = pool;
        }
        return pool;
    }

    private void Compact()
    {
        int w = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var c = _running[i];
            if (c is null) continue;
            if (c.Dead)
            {
                Recycle(c);
                continue;
            }
            c.ListIndex = w;
            _running[w++] = c;
        }
        if (w < _running.Count) _running.RemoveRange(w, _running.Count - w);
    }

    /// <summary>The free cores of one kind, and how many of that kind were ever made.</summary>
    private sealed class CorePool
    {
        public readonly Stack<TweenCore> Free = new();
        public int Made;
    }
}
