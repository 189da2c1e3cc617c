using Tideshot.Platform.Devices;

namespace Tideshot.Testing.Devices;

/// <summary>
/// A device with a vibrator that records every call, in order, with its arguments. Tests choose the
/// API level, whether the service exists, and whether the lookup fails as a broken bridge would.
/// </summary>
public sealed class RecordingVibratorBridge : IVibratorBridge, IVibratorService
{
    private readonly List<VibratorCall> _calls = new();
    private int _apiLevel = 34;

    public int ApiLevel
    {
        get
        {
            ApiLevelReads++;
            return _apiLevel;
        }
        set => _apiLevel = value;
    }

    /// <summary>False makes the service lookup return none.</summary>
    public bool HasService { get; set; } = true;

    public bool HasVibrator { get; set; } = true;

    /// <summary>True makes the service lookup throw, as a failing platform bridge would.</summary>
    public bool ThrowOnLookup { get; set; }

    public int ApiLevelReads { get; private set; }

    public int ServiceLookups { get; private set; }

    public IReadOnlyList<VibratorCall> Calls => _calls;

    /// <summary>How many one-shot vibrations of this length and strength were asked for.</summary>
    public int OneShots(long milliseconds, int amplitude)
    {
        var wanted = new VibratorCall(VibratorCallKind.OneShot, milliseconds, amplitude);
        int n = 0;
        foreach (var c in _calls)
            if (c == wanted) n++;
        return n;
    }

    public IVibratorService? GetVibratorService()
    {
        ServiceLookups++;
        if (ThrowOnLookup) throw new InvalidOperationException("vibrator service lookup failed");
        return HasService ? this : null;
    }

    public void VibrateOneShot(long milliseconds, int amplitude) =>
        _calls.Add(new VibratorCall(VibratorCallKind.OneShot, milliseconds, amplitude));

    public void VibrateWaveform(long[] timings, int repeat) =>
        _calls.Add(new VibratorCall(VibratorCallKind.Waveform, Timings: Copy(timings), Repeat: repeat));

    public void Vibrate(long milliseconds) =>
        _calls.Add(new VibratorCall(VibratorCallKind.Vibrate, milliseconds));

    public void Vibrate(long[] pattern, int repeat) =>
        _calls.Add(new VibratorCall(VibratorCallKind.VibratePattern, Timings: Copy(pattern), Repeat: repeat));

    public void Cancel() => _calls.Add(new VibratorCall(VibratorCallKind.Cancel));

    public void Clear()
    {
        _calls.Clear();
        ApiLevelReads = 0;
        ServiceLookups = 0;
    }

    // The caller may reuse its array; the record must show what was sent.
    private static long[]? Copy(long[]? values) => values is null ? null : (long[])values.Clone();
}
