namespace Tideshot.Testing.Devices;

/// <summary>
/// One call that reached a recorded vibrator. Milliseconds and Amplitude are set for the one-shot and
/// plain calls (amplitude only for one-shot, else 0); Timings and Repeat for the waveform and pattern calls.
/// </summary>
public readonly record struct VibratorCall(
    VibratorCallKind Kind,
    long Milliseconds = 0,
    int Amplitude = 0,
    long[]? Timings = null,
    int Repeat = -1);
