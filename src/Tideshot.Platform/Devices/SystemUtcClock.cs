namespace Tideshot.Platform.Devices;

public sealed class SystemUtcClock : IUtcClock
{
    public long UtcNowTicks => DateTime.UtcNow.Ticks;
}
