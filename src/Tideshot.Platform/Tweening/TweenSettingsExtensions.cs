namespace Tideshot.Platform.Tweening;

/// <summary>
/// Fluent settings and callbacks for tweens and sequences; each returns the same handle so calls chain,
/// and each does nothing on a stale handle. Timing settings (delay, loops, clock) are fixed once a
/// tween is put into a sequence.
/// </summary>
public static class TweenSettingsExtensions
{
    /// <summary>Default: OutQuad for tweens, Linear for sequences, punches and shakes.</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        if (tween.Core is { } c) c.Ease = ease;
        return tween;
    }

    /// <summary>Seconds to wait before starting, counted on the tween's own clock.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        if (tween.Core is { Owner: null, Started: false } c) c.Delay = Math.Max(0f, seconds);
        return tween;
    }

    /// <summary><paramref name="loops"/> plays in all; -1 loops without end (and never completes).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        if (tween.Core is { Owner: null } c)
        {
            c.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            c.LoopType = loopType;
        }
        return tween;
    }

    /// <summary>True: unscaled time, running at time scale 0. False (the default): scaled time.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaledTime) where T : Tween
    {
        if (tween.Core is { Owner: null } c) c.Unscaled = unscaledTime;
        return tween;
    }

    /// <summary>The object to kill it by; if it is (or belongs to) a game object, destroying that ends
    /// the tween silently.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Core?.SetTarget(target);
        return tween;
    }

    /// <summary>The end value is read as a change from the start value.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        if (tween.Core is { Started: false } c) c.Relative = relative;
        return tween;
    }

    /// <summary>Off: a completed tween stays alive (and restartable) until killed.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill = true) where T : Tween
    {
        if (tween.Core is { } c) c.AutoKill = autoKill;
        return tween;
    }

    /// <summary>Once, when the delay has passed and the start values are read.</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : Tween
    {
        if (tween.Core is { } c) c.OnStart = callback;
        return tween;
    }

    /// <summary>Every frame the value moves, after it is written.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        if (tween.Core is { } c) c.OnUpdate = callback;
        return tween;
    }

    /// <summary>At the end of each loop, the last one included.</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback) where T : Tween
    {
        if (tween.Core is { } c) c.OnStepComplete = callback;
        return tween;
    }

    /// <summary>When it reaches its end, naturally or by <see cref="Tween.Complete"/>.</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        if (tween.Core is { } c) c.OnComplete = callback;
        return tween;
    }

    /// <summary>When it is killed, and right after it completes (auto-kill); never on a silent death.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        if (tween.Core is { } c) c.OnKill = callback;
        return tween;
    }
}
