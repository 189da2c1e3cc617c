using Tideshot.Platform.Devices;

namespace Tideshot.Testing.Devices;

/// <summary>
/// A clock that moves only when told to. Kept within the range of <see cref="DateTime"/>, so code that
/// turns the ticks into a date never meets an out-of-range value.
/// </summary>
public sealed class ManualUtcClock : IUtcClock
{
    /// <summary>2025-01-01 00:00:00 UTC: a fixed, ordinary starting instant.</summary>
    public static readonly long DefaultStartTicks = new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc).Ticks;

    private long _ticks;

    public ManualUtcClock()
        : this(DefaultStartTicks)
    {
    }

    public ManualUtcClock(long utcNowTicks)
    {
        UtcNowTicks = utcNowTicks;
    }

    public ManualUtcClock(DateTime utcNow)
        : this(utcNow.ToUniversalTime().Ticks)
    {
    }

    public long UtcNowTicks
    {
        get => _ticks;
        set => _ticks = Clamp(value);
    }

    public DateTime UtcNow => new(_ticks, DateTimeKind.Utc);

    public void Advance(TimeSpan by)
    {
        long ticks = by.Ticks;
        if (ticks > 0 && _ticks > DateTime.MaxValue.Ticks - ticks) _ticks = DateTime.MaxValue.Ticks;
        else if (ticks < 0 && _ticks + ticks < 0) _ticks = 0;
        else _ticks += ticks;
    }

    private static long Clamp(long ticks) =>
        ticks < 0 ? 0 : ticks > DateTime.MaxValue.Ticks ? DateTime.MaxValue.Ticks : ticks;
}
