using Tideshot.Platform;

namespace Tideshot.Game.Battle.Clock;

/// <summary>The stage clock: scaled seconds from its first frame until the stage end stops it.</summary>
public sealed class TimeManager : Component
{
    private bool _isRunning;

    /// <summary>The latest one created; a later one simply replaces it.</summary>
    public static TimeManager? Instance => Singletons.Of<TimeManager>();

    public float ElapsedTime { get; private set; }

    public bool IsRunning => _isRunning;

    protected override void OnCreate() => World.Singletons.Replace(this);

    protected override void OnStart() => StartTimer();

    // Scaled time on purpose: slow motion slows the clock and the pause panel's time scale 0 stops it.
    protected override void OnUpdate()
    {
        if (_isRunning) ElapsedTime += World.Time.DeltaTime;
    }

    public void StartTimer()
    {
        ElapsedTime = 0f;
        _isRunning = true;
    }

    public void StopTimer() => _isRunning = false;
}
