namespace Tideshot.Platform.Tweening;

/// <summary>A tween of one value through a getter and a setter, plain or bound to a target object.</summary>
internal sealed class ValueTween<T, TMath> : TweenCore
    where T : struct
    where TMath : struct, ITweenMath<T>
{
    internal Func<T>? Getter;
    internal Action<T>? Setter;

    // The bound form lets helpers pass static lambdas, so making a helper tween allocates no closure.
    internal object? Bound;
    internal Func<object, T>? BoundGetter;
    internal Action<object, T>? BoundSetter;

    internal T EndValue;

    private bool _hasFrom;
    private T _from;

    private T _start;
    private T _end;
    private T _change;

    protected override void Startup()
    {
        _start = _hasFrom ? _from : Read();
        _end = Relative ? TMath.Add(_start, EndValue) : EndValue;
        _change = TMath.Change(_start, _end);
    }

    protected override void Apply(float eased, float linear, int increments)
    {
        // The end points are written as given, not recomputed, so a tween lands on its value exactly.
        T value = eased == 0f ? _start : eased == 1f ? _end : TMath.Lerp(_start, _end, eased);
        if (increments > 0) value = TMath.AddTimes(value, _change, increments);
        if (BoundSetter is not null) BoundSetter(Bound!, value);
        else Setter?.Invoke(value);
    }

    /// <summary>Starts from this value instead of reading the getter.</summary>
    internal void SetFrom(T from)
    {
        _hasFrom = true;
        _from = from;
    }

    private T Read()
    {
        if (BoundGetter is not null) return BoundGetter(Bound!);
        return Getter is not null ? Getter() : default;
    }

    internal override void ResetForPool()
    {
        base.ResetForPool();
        Getter = null;
        Setter = null;
        Bound = null;
        BoundGetter = null;
        BoundSetter = null;
        EndValue = default;
        _hasFrom = false;
        _from = default;
        _start = _end = _change = default;
    }
}
