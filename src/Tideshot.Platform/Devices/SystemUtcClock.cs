namespace Tideshot.Platform.Devices;

/// <summary>The one reader of the system's wall clock; everything else asks an <see cref="IUtcClock"/>.</summary>
#pragma warning disable RS0030
public sealed class SystemUtcClock : IUtcClock
{
    public long UtcNowTicks => DateTime.UtcNow.Ticks;
}
