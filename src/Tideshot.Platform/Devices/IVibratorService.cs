namespace Tideshot.Platform.Devices;

/// <summary>
/// The vibrator system service. The effect calls need API level 26 or higher; below that only the
/// plain <c>Vibrate</c> calls exist. Calls return at once.
/// </summary>
public interface IVibratorService
{
    bool HasVibrator { get; }

    /// <summary>A one-shot effect: duration in ms and amplitude 1..255 (API 26+).</summary>
    void VibrateOneShot(long milliseconds, int amplitude);

    /// <summary>A waveform effect: alternating off/on timings in ms; repeat is the index to loop from, -1 for none (API 26+).</summary>
    void VibrateWaveform(long[] timings, int repeat);

    /// <summary>The old plain call, duration only.</summary>
    void Vibrate(long milliseconds);

    /// <summary>The old pattern call.</summary>
    void Vibrate(long[] pattern, int repeat);

    void Cancel();
}
