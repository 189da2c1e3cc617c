namespace Tideshot.Platform.Devices;

/// <summary>
/// The way to the device's vibrator: which OS API level the device runs, and the vibrator system
/// service, which a device may lack. Effects with an amplitude exist from API level 26.
/// </summary>
public interface IVibratorBridge
{
    /// <summary>First API level with one-shot and waveform effects.</summary>
    public const int EFFECTS_API_LEVEL = 26;

    /// <summary>The OS API level; 0 where there is no such OS.</summary>
    int ApiLevel { get; }

    /// <summary>Looks up the "vibrator" system service; null when the device has none.</summary>
    IVibratorService? GetVibratorService();
}
