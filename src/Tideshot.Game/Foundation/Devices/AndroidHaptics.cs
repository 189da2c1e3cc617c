using Tideshot.Game.Foundation.Save;
using Tideshot.Platform;
using Tideshot.Platform.Devices;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Foundation.Devices;

/// <summary>
/// Short vibrations through the device's vibrator service, gated by the player's vibration setting,
/// which is read at every call. Where the device has no vibrator this does nothing.
/// </summary>
public static class AndroidHaptics
{
    public const int DEFAULT_AMPLITUDE = 128;
    private const int MIN_AMPLITUDE = 1;
    private const int MAX_AMPLITUDE = 255;

    private static IVibratorService? _vibrator;
    private static int _apiLevel;
    private static bool _initialized;
    private static bool _callFailureLogged;

    static AndroidHaptics()
    {
        StaticState.Register(static () =>
        {
            _vibrator = null;
            _apiLevel = 0;
            _initialized = false;
            _callFailureLogged = false;
        });
    }

    /// <summary>
    /// Makes what the first vibration would otherwise make in the middle of play (this class's own state,
    /// the world's vibrator bridge); it looks nothing up, the first vibration still does that.
    /// </summary>
    public static void Prepare() => _ = World.Current.Vibrator;

    public static bool IsEnabled()
    {
        var save = SaveManager.Instance;
        return EngineObject.IsAlive(save) && save!.GetSettings().vibration;
    }

    /// <summary>Finds the vibrator once per process; a failure is not retried and leaves vibration off.</summary>
    public static void EnsureInit()
    {
        if (_initialized) return;
        _initialized = true;
        try
        {
            var bridge = World.Current.Vibrator;
            _apiLevel = bridge.ApiLevel;
            _vibrator = bridge.GetVibratorService();
        }
        catch (Exception)
        {
            _vibrator = null;
        }
    }

    public static void OneShot(long ms, int amplitude = DEFAULT_AMPLITUDE)
    {
        var vibrator = ReadyVibrator();
        if (vibrator is null) return;
        long duration = Math.Clamp(ms, 1L, int.MaxValue);
        try
        {
            if (_apiLevel >= IVibratorBridge.EFFECTS_API_LEVEL)
                vibrator.VibrateOneShot(duration, Math.Clamp(amplitude, MIN_AMPLITUDE, MAX_AMPLITUDE));
            else
                vibrator.Vibrate(duration);
        }
        catch (Exception e)
        {
            CallFailed(e);
        }
    }

    public static void Pattern(long[]? timings, int repeat = -1)
    {
        if (timings is null) return;
        var vibrator = ReadyVibrator();
        if (vibrator is null || timings.Length == 0) return;
        try
        {
            if (_apiLevel >= IVibratorBridge.EFFECTS_API_LEVEL) vibrator.VibrateWaveform(timings, repeat);
            else vibrator.Vibrate(timings, repeat);
        }
        catch (Exception e)
        {
            CallFailed(e);
        }
    }

    public static void Cancel()
    {
        var vibrator = ReadyVibrator();
        if (vibrator is null) return;
        try
        {
            vibrator.Cancel();
        }
        catch (Exception e)
        {
            CallFailed(e);
        }
    }

    /// <summary>The vibrator when the player allows vibration and the device has one.</summary>
    private static IVibratorService? ReadyVibrator()
    {
        if (!IsEnabled()) return null;
        EnsureInit();
        return _vibrator;
    }

    // Callers expect a vibration request to return normally whatever the device does.
    private static void CallFailed(Exception e)
    {
        if (_callFailureLogged) return;
        _callFailureLogged = true;
        Log.Warning("AndroidHaptics : the vibrator call failed (" + e.Message + ").");
    }
}
