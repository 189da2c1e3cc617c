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

    /// <summary>
    /// Makes what the first vibration would otherwise make in the middle of play (the world's vibrator
    /// bridge); it looks nothing up, the first vibration still does that.
    /// </summary>
    public static void Prepare() => _ = World.Current.Vibrator;

    public static bool IsEnabled()
    {
        var save = SaveManager.Instance;
        return EngineObject.IsAlive(save) && save!.GetSettings().vibration;
    }

    /// <summary>Finds the vibrator once per world; a failure is not retried and leaves vibration off.</summary>
    public static void EnsureInit()
    {
        if (!World.HasCurrent) return;
        var world = World.Current;
        if (world.Singletons.Get<FoundVibrator>() is not null) return;
        var found = FoundVibrator.None;
        try
        {
            var bridge = world.Vibrator;
            int apiLevel = bridge.ApiLevel;
            var service = bridge.GetVibratorService();
            if (service is not null) found = new FoundVibrator(apiLevel, service);
        }
        catch (Exception)
        {
            found = FoundVibrator.None;
        }
        world.Singletons.Replace(found);
    }

    public static void OneShot(long ms, int amplitude = DEFAULT_AMPLITUDE)
    {
        var vibrator = ReadyVibrator(out int apiLevel);
        if (vibrator is null) return;
        long duration = Math.Clamp(ms, 1L, int.MaxValue);
        try
        {
            if (apiLevel >= IVibratorBridge.EFFECTS_API_LEVEL)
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
        var vibrator = ReadyVibrator(out int apiLevel);
        if (vibrator is null || timings.Length == 0) return;
        try
        {
            if (apiLevel >= IVibratorBridge.EFFECTS_API_LEVEL) vibrator.VibrateWaveform(timings, repeat);
            else vibrator.Vibrate(timings, repeat);
        }
        catch (Exception e)
        {
            CallFailed(e);
        }
    }

    public static void Cancel()
    {
        var vibrator = ReadyVibrator(out _);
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
    private static IVibratorService? ReadyVibrator(out int apiLevel)
    {
        apiLevel = 0;
        if (!IsEnabled()) return null;
        EnsureInit();
        var found = World.Current.Singletons.Get<FoundVibrator>();
        if (found is null) return null;
        apiLevel = found.ApiLevel;
        return found.Service;
    }

    // Callers expect a vibration request to return normally whatever the device does.
    private static void CallFailed(Exception e)
    {
        if (!Presence.FirstTime("AndroidHaptics.CallFailed")) return;
        Log.Warning("AndroidHaptics : the vibrator call failed (" + e.Message + ").");
    }

    // The device's vibrator as its world's bridge reported it, looked up once. A device without one
    // shares the one answer for none, so the lookup costs nothing where there is nothing to find.
    private sealed class FoundVibrator(int apiLevel, IVibratorService? service)
    {
        public static readonly FoundVibrator None = new(0, null);

        public int ApiLevel { get; } = apiLevel;

        public IVibratorService? Service { get; } = service;
    }
}
