using Tideshot.Platform.Animation;
using Tideshot.Platform.Logging;

namespace Tideshot.Platform.Rendering;

/// <summary>Advances the world's enabled animators once a frame and fires their clip events.</summary>
public sealed class AnimatorSystem
{
    private readonly World _world;
    private readonly List<Animator?> _items = new();
    private bool _stepping;
    private int _holes;

    internal AnimatorSystem(World world)
    {
        _world = world;
    }

    /// <summary>Enabled animators in this world.</summary>
    public int Count => _items.Count - _holes;

    internal void Add(Animator animator)
    {
        if (!_items.Contains(animator)) _items.Add(animator);
    }

    internal void Remove(Animator animator)
    {
        int i = _items.IndexOf(animator);
        if (i < 0) return;
        if (_stepping)
        {
            // Handlers may switch animators off mid-pass; leave a hole and close it afterwards.
            _items[i] = null;
            _holes++;
        }
        else
        {
            _items.RemoveAt(i);
        }
    }

    internal void Step(float scaledDelta, float unscaledDelta)
    {
        _stepping = true;
        try
        {
            // Animators enabled during the pass start stepping next frame.
            int n = _items.Count;
            for (int i = 0; i < n; i++)
            {
                var a = _items[i];
                if (a is null || !ReferenceEquals(a.World, _world)) continue;
                try { a.StepFrame(scaledDelta, unscaledDelta); }
                catch (Exception e) { Log.Exception(e, "Animator.Update"); }
            }
        }
        finally
        {
            _stepping = false;
            if (_holes > 0) Compact();
        }
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _items.Count; r++)
        {
            var a = _items[r];
            if (a is not null) _items[w++] = a;
        }
        _items.RemoveRange(w, _items.Count - w);
        _holes = 0;
    }
}
