using System.Numerics;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Routines;

namespace Tideshot.Platform.Tweening;

/// <summary>
/// Handle to a running tween. The tween itself is pooled; once it dies this handle goes stale and
/// every member does nothing (reads report an inactive tween), so an old handle can never touch a
/// recycled tween. Yield it from a routine to wait until it completes or is killed.
/// </summary>
public class Tween : IRoutineWait
{
    private readonly TweenCore _core;
    private readonly int _version;

    internal Tween(TweenCore core)
    {
        _core = core;
        _version = core.Version;
    }

    /// <summary>The pooled body this handle was issued for, stale or not (tests check recycling with it).</summary>
    internal TweenCore RawCore => _core;

    /// <summary>The tween, or null once this handle is stale. A dead target is noticed here too.</summary>
    internal TweenCore? Core
    {
        get
        {
            var c = _core;
            return c.Version == _version && c.Live() ? c : null;
        }
    }

    /// <summary>Alive: not killed, not auto-killed after completing.</summary>
    public bool IsActive => Core is not null;

    /// <summary>Alive, not paused and not complete (a delayed tween counts as playing).</summary>
    public bool IsPlaying => Core is { Paused: false, Complete: false };

    /// <summary>Reached its end and kept alive (auto-kill off), or nested and done within its sequence.</summary>
    public bool IsComplete => Core is { Complete: true };

    /// <summary>Seconds played past the delay, all loops together.</summary>
    public float Elapsed => Core is { } c ? (float)Math.Max(0, c.Time - c.Delay) : 0f;

    /// <summary>Length of one loop, in seconds.</summary>
    public float Duration => Core?.Duration ?? 0f;

    public float Delay => Core?.Delay ?? 0f;

    /// <summary>Loop count, -1 for endless.</summary>
    public int Loops => Core?.Loops ?? 0;

    public int CompletedLoops => Core?.CompletedLoops ?? 0;

    public object? Target => Core?.Target;

    bool IRoutineWait.KeepWaiting => Core is { Complete: false };

    /// <summary>Something a routine can yield: it resumes once the tween completes or is killed.</summary>
    public IRoutineWait WaitForCompletion() => this;

    /// <summary>Jumps to the end: applies the end value and every callback not yet fired (in order),
    /// then OnComplete, then (auto-kill) OnKill. Nested tweens follow their sequence instead. Called from
    /// the tween's own callbacks (or a nested tween's), it lets the frame's move finish first, so
    /// nothing fires twice or is skipped.</summary>
    public void Complete() => Core?.CompleteNow(thenKill: false);

    /// <summary>Stops where it is and fires only OnKill; with <paramref name="complete"/>, completes first
    /// (as <see cref="Complete"/> does, from a callback too) and is then killed whatever auto-kill says.</summary>
    public void Kill(bool complete = false)
    {
        var c = Core;
        if (c is null || c.Owner is not null) return;
        if (complete) c.CompleteNow(thenKill: true);
        else c.Kill(fire: true);
    }

    public void Pause()
    {
        if (Core is { Owner: null } c) c.Paused = true;
    }

    public void Play()
    {
        if (Core is { Owner: null } c) c.Paused = false;
    }

    /// <summary>Back to the start values and the start of the delay, playing.</summary>
    public void Restart() => Core?.Restart();

    // ---- creation ------------------------------------------------------------------------------

    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Make<float, FloatMath>(getter, setter, endValue, duration);

    /// <summary>Whole numbers, rounding half to even on the way.</summary>
    public static Tween To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        Make<int, IntMath>(getter, setter, endValue, duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Make<Vector2, Vector2Math>(getter, setter, endValue, duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Make<Vector3, Vector3Math>(getter, setter, endValue, duration);

    /// <summary>Spherical interpolation along the shortest arc.</summary>
    public static Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        Make<Quaternion, QuaternionMath>(getter, setter, endValue, duration);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Make<Color, ColorMath>(getter, setter, endValue, duration);

    /// <summary>
    /// A tween on a target's value, which also becomes its kill target. With static lambdas
    /// (<c>static o =&gt; ((RectTransform)o).AnchoredPosition</c>) creating it allocates no closure.
    /// </summary>
    public static Tween To(object target, Func<object, float> getter, Action<object, float> setter, float endValue, float duration) =>
        MakeBound<float, FloatMath>(target, getter, setter, endValue, duration);

    public static Tween To(object target, Func<object, int> getter, Action<object, int> setter, int endValue, float duration) =>
        MakeBound<int, IntMath>(target, getter, setter, endValue, duration);

    public static Tween To(object target, Func<object, Vector2> getter, Action<object, Vector2> setter, Vector2 endValue, float duration) =>
        MakeBound<Vector2, Vector2Math>(target, getter, setter, endValue, duration);

    public static Tween To(object target, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 endValue, float duration) =>
        MakeBound<Vector3, Vector3Math>(target, getter, setter, endValue, duration);

    public static Tween To(object target, Func<object, Quaternion> getter, Action<object, Quaternion> setter, Quaternion endValue, float duration) =>
        MakeBound<Quaternion, QuaternionMath>(target, getter, setter, endValue, duration);

    public static Tween To(object target, Func<object, Color> getter, Action<object, Color> setter, Color endValue, float duration) =>
        MakeBound<Color, ColorMath>(target, getter, setter, endValue, duration);

    /// <summary>A plain value from one number to another, handed to <paramref name="onValue"/> each frame.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> onValue) =>
        MakeValue<float, FloatMath>(from, to, duration, onValue);

    /// <summary>A plain whole number from one value to another (half to even), handed to <paramref name="onValue"/>.</summary>
    public static Tween Value(int from, int to, float duration, Action<int> onValue) =>
        MakeValue<int, IntMath>(from, to, duration, onValue);

    /// <summary>Kills the standalone tweens of a target in the current world; returns how many.</summary>
    public static int KillTarget(object? target, bool complete = false) => World.Current.Tweens.Kill(target, complete);

    private static Tween Make<T, TMath>(Func<T> getter, Action<T> setter, T endValue, float duration)
        where T : struct
        where TMath : struct, ITweenMath<T>
    {
        var core = Rent<T, TMath>(World.Current.Tweens, duration);
        core.Getter = getter;
        core.Setter = setter;
        core.EndValue = endValue;
        return new Tween(core);
    }

    private static Tween MakeValue<T, TMath>(T from, T to, float duration, Action<T> onValue)
        where T : struct
        where TMath : struct, ITweenMath<T>
    {
        var core = Rent<T, TMath>(World.Current.Tweens, duration);
        core.Setter = onValue;
        core.EndValue = to;
        core.SetFrom(from);
        return new Tween(core);
    }

    internal static Tween MakeBound<T, TMath>(object target, Func<object, T> getter, Action<object, T> setter, T endValue, float duration)
        where T : struct
        where TMath : struct, ITweenMath<T>
    {
        var core = Rent<T, TMath>(EngineFor(target), duration);
        core.Bound = target;
        core.BoundGetter = getter;
        core.BoundSetter = setter;
        core.EndValue = endValue;
        core.SetTarget(target);
        return new Tween(core);
    }

    private static ValueTween<T, TMath> Rent<T, TMath>(TweenEngine engine, float duration)
        where T : struct
        where TMath : struct, ITweenMath<T>
    {
        var core = engine.Rent<ValueTween<T, TMath>>();
        core.Duration = Math.Max(0f, duration);
        return core;
    }

    /// <summary>Tweens on an engine object run in that object's world.</summary>
    internal static TweenEngine EngineFor(object? target) => target switch
    {
        GameObject g => g.World.Tweens,
        Component c => c.World.Tweens,
        Transform t => t.GameObject.World.Tweens,
        _ => World.Current.Tweens,
    };
}
