namespace Tideshot.Platform.Tweening;

/// <summary>
/// A timeline of tweens and callbacks played as one tween. Tweens put into it belong to it: they stop
/// running on their own and their handles no longer control them. Build it before it first steps.
/// </summary>
public sealed class Sequence : Tween
{
    private Sequence(SequenceCore core)
        : base(core)
    {
    }

    /// <summary>A new empty sequence in the current world; it starts on the next tween step.</summary>
    public static Sequence Create()
    {
        var core = World.Current.Tweens.Rent<SequenceCore>();
        return new Sequence(core);
    }

    private SequenceCore? Body => Core as SequenceCore;

    /// <summary>Adds a tween at the current end.</summary>
    public Sequence Append(Tween? tween)
    {
        var body = Body;
        body?.Add(tween?.Core, body.Duration, SequenceCore.Placement.Append);
        return this;
    }

    /// <summary>Adds a tween starting together with the one added last.</summary>
    public Sequence Join(Tween? tween)
    {
        var body = Body;
        body?.Add(tween?.Core, body.LastStart, SequenceCore.Placement.Join);
        return this;
    }

    /// <summary>Adds a tween starting at <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert(float time, Tween? tween)
    {
        Body?.Add(tween?.Core, Math.Max(0f, time), SequenceCore.Placement.Insert);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Body?.AddInterval(seconds, prepend: false);
        return this;
    }

    /// <summary>Shifts everything added so far later by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        Body?.AddInterval(seconds, prepend: true);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        var body = Body;
        body?.AddCallback(body.Duration, callback);
        return this;
    }

    public Sequence InsertCallback(float time, Action callback)
    {
        Body?.AddCallback(Math.Max(0f, time), callback);
        return this;
    }
}
