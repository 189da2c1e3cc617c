namespace Tideshot.Platform.Routines;

/// <summary>Factory for the values a routine yields. Yielding null waits one frame.</summary>
public static class Wait
{
    private static readonly Stack<WaitSeconds> Pool = new();

    /// <summary>Waits N seconds of scaled time; never ends at time scale 0.</summary>
    public static WaitSeconds Seconds(float seconds) => Rent(seconds, false);

    /// <summary>Waits N seconds of unscaled time.</summary>
    public static WaitSeconds Realtime(float seconds) => Rent(seconds, true);

    public static WaitCondition Until(Func<bool> condition) => new(condition, true);

    public static WaitCondition While(Func<bool> condition) => new(condition, false);

    private static WaitSeconds Rent(float seconds, bool realtime)
    {
        WaitSeconds w;
        lock (Pool)
        {
            w = Pool.Count > 0 ? Pool.Pop() : new WaitSeconds(0f) { Pooled = true };
        }
        w.Seconds = seconds;
        w.Realtime = realtime;
        return w;
    }

    internal static void Return(WaitSeconds w)
    {
        if (!w.Pooled) return;
        lock (Pool) Pool.Push(w);
    }
}
