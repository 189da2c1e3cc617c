namespace Tideshot.Platform.Devices;

/// <summary>A desktop has no vibrator service: the lookup finds none, so nothing ever vibrates.</summary>
public sealed class DesktopVibratorBridge : IVibratorBridge
{
    public int ApiLevel => 0;

    public IVibratorService? GetVibratorService() => null;
}
