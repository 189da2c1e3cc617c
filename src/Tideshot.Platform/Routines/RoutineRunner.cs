using System.Collections;

namespace Tideshot.Platform.Routines;

/// <summary>All routines of one world, resumed in start order once a frame.</summary>
public sealed class RoutineRunner
{
    private readonly World _world;
    // A slot is emptied when its routine is restarted before the pass that would drop it.
    private readonly List<Routine?> _routines = new();

    internal RoutineRunner(World world)
    {
        _world = world;
    }

    public int Count => _routines.Count;

    /// <summary>Routines started since the world began (a benchmark tells event frames by it).</summary>
    public long StartedCount { get; private set; }

    internal Routine Start(Component owner, IEnumerator body, Routine? reuse = null)
    {
        StartedCount++;
        var list = owner.Routines ??= new List<Routine>();
        Routine r;
        if (reuse is not null && ReferenceEquals(reuse.Owner, owner) && reuse.CanRestart)
        {
            r = reuse;
            // Routines resume in start order, so a restarted one leaves its old place for the end.
            int at = r.Listed ? _routines.IndexOf(r) : -1;
            if (at >= 0) _routines[at] = null;
            r.Restart(body);
            if (!list.Contains(r)) list.Add(r);
        }
        else
        {
            r = new Routine(owner, body);
            list.Add(r);
        }
        r.Listed = true;
        _routines.Add(r);
        r.Advance(_world);
        return r;
    }

    internal void StopAll(Component owner)
    {
        var list = owner.Routines;
        if (list is null) return;
        for (int i = 0; i < list.Count; i++) list[i].Stop();
        list.Clear();
    }

    internal void Step()
    {
        // New routines started during this pass are appended and are not due until the next frame.
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r is not null && r.IsDue(_world)) r.Advance(_world);
        }

        int w = 0;
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r is null) continue;
            if (r.IsFinished)
            {
                r.Listed = false;
                r.Owner.Routines?.Remove(r);
                continue;
            }
            _routines[w++] = r;
        }
        if (w < _routines.Count) _routines.RemoveRange(w, _routines.Count - w);
    }
}
