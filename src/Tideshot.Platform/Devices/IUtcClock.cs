namespace Tideshot.Platform.Devices;

/// <summary>Wall-clock time in UTC as 100 ns ticks since 0001-01-01, like <see cref="DateTime.Ticks"/>.</summary>
public interface IUtcClock
{
    long UtcNowTicks { get; }
}
