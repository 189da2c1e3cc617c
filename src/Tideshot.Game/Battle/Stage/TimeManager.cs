using Tideshot.Platform;

namespace Tideshot.Game.Battle.Stage;

/// <summary>The stage clock: scaled seconds from its first frame until the stage end stops it.</summary>
public sealed class TimeManager : Component
{
    static TimeManager()
    {
        StaticState.Register(static () => Instance = null);
    }

    /// <summary>The latest one created; a later one simply replaces it.</summary>
    public static TimeManager? Instance { get; private set; }

    public float ElapsedTime { get; private set; }

    public void StartTimer()
    {
    }

    public void StopTimer()
    {
    }
}
