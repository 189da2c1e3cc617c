namespace Tideshot.Platform;

/// <summary>The current world's clock, for game code that reads time the way an engine offers it.</summary>
public static class Time
{
    public static float DeltaTime => World.Current.Time.DeltaTime;

    public static float UnscaledDeltaTime => World.Current.Time.UnscaledDeltaTime;

    public static float CurrentTime => World.Current.Time.Time;

    public static float UnscaledTime => World.Current.Time.UnscaledTime;

    public static long FrameCount => World.Current.Time.FrameCount;

    public static float TimeScale
    {
        get => World.Current.Time.TimeScale;
        set => World.Current.Time.TimeScale = value;
    }

    public static float FixedDeltaTime
    {
        get => World.Current.Time.FixedDeltaTime;
        set => World.Current.Time.FixedDeltaTime = value;
    }
}
