namespace Tideshot.Platform.Routines;

/// <summary>
/// A timed wait. Instances from <see cref="Wait.Seconds"/> and <see cref="Wait.Realtime"/> are pooled and
/// single-use; construct one yourself to keep and yield it repeatedly.
/// </summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds, bool realtime = false)
    {
        Seconds = seconds;
        Realtime = realtime;
    }

    public float Seconds { get; internal set; }

    /// <summary>Counts unscaled time, so it ends even at time scale 0.</summary>
    public bool Realtime { get; internal set; }

    internal bool Pooled { get; set; }
}
