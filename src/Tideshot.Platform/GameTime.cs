namespace Tideshot.Platform;

/// <summary>One world's clock. Scaled values follow <see cref="TimeScale"/>; unscaled ones do not.</summary>
public sealed class GameTime
{
    public const float MAX_DELTA = 1f / 3f;

    private float _timeScale = 1f;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Stored for the game's physics step; nothing in the engine is driven by it.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public double TimeAsDouble { get; private set; }

    public double UnscaledTimeAsDouble { get; private set; }

    public float Time => (float)TimeAsDouble;

    public float UnscaledTime => (float)UnscaledTimeAsDouble;

    public long FrameCount { get; private set; }

    /// <summary>The frame rate the game asked for; hosts honour it where they can.</summary>
    public int TargetFrameRate { get; set; } = -1;

    internal void Advance(float rawDelta)
    {
        if (float.IsNaN(rawDelta) || rawDelta < 0f) rawDelta = 0f;
        if (rawDelta > MAX_DELTA) rawDelta = MAX_DELTA;
        UnscaledDeltaTime = rawDelta;
        DeltaTime = _timeScale == 0f ? 0f : rawDelta * _timeScale;
        TimeAsDouble += DeltaTime;
        UnscaledTimeAsDouble += rawDelta;
        FrameCount++;
    }
}
