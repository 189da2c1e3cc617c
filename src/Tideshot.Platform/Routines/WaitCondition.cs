namespace Tideshot.Platform.Routines;

/// <summary>Waits until (or while) a condition holds, tested once a frame from the next frame.</summary>
public sealed class WaitCondition
{
    public WaitCondition(Func<bool> condition, bool resumeWhen)
    {
        Condition = condition;
        ResumeWhen = resumeWhen;
    }

    public Func<bool> Condition { get; }

    /// <summary>The routine resumes once <see cref="Condition"/> returns this value.</summary>
    public bool ResumeWhen { get; }
}
