/*
 * Checks which calls AndroidHaptics lets through to the vibrator, using a recording bridge placed
 * on the test world. The constructor installs the bridge before the scene starts, and the loaded
 * save provides the live save manager whose vibration setting is consulted. Tests then read the
 * bridge's recorded calls and its count of service lookups.
 */
using Tideshot.Game.Foundation.Devices;
using Tideshot.Platform;
using Tideshot.Platform.Devices;
using Tideshot.Testing.Devices;

namespace Tideshot.Game.Tests.Foundation;

public sealed class HapticsTests : IDisposable
{
    private readonly SaveBed _bed = new();
    private readonly RecordingVibratorBridge _device = new();

    public HapticsTests()
    {
        _bed.Host.World.Vibrator = _device;
        _bed.StartWith(SaveBed.ClearedSave());
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Duration is held to 1..int.MaxValue and amplitude to 1..255, so a zero is raised to 1 and
    /// still sent: (-20, 300) goes out as (1, 255).
    /// </summary>
    [Theory]
    [InlineData(35, 190, 35, 190)]
    [InlineData(0, 128, 1, 128)]
    [InlineData(-20, 300, 1, 255)]
    [InlineData(12, 0, 12, 1)]
    [InlineData(5_000_000_000L, 80, int.MaxValue, 80)]
    public void One_shot_clamps_duration_and_amplitude(long ms, int amplitude, long sentMs, int sentAmplitude)
    {
        AndroidHaptics.OneShot(ms, amplitude);

        Assert.Equal(new VibratorCall(VibratorCallKind.OneShot, sentMs, sentAmplitude), Assert.Single(_device.Calls));
    }

    [Fact]
    public void With_vibration_off_nothing_reaches_the_device_nor_is_the_service_looked_up()
    {
        _bed.Manager.SetVibration(false);

        AndroidHaptics.OneShot(20, 100);
        AndroidHaptics.Pattern([0, 10, 20]);
        AndroidHaptics.Cancel();

        Assert.Empty(_device.Calls);
        // No lookup at all means the setting is tested before the service is fetched.
        Assert.Equal(0, _device.ServiceLookups);

        // The setting is read at every call.
        _bed.Manager.SetVibration(true);
        AndroidHaptics.OneShot(20, 100);
        Assert.Single(_device.Calls);
    }

    [Fact]
    public void Without_a_live_save_manager_vibration_is_off()
    {
        // With the manager gone there is no setting to read, and the answer falls to off.
        EngineObject.Destroy(_bed.Manager.GameObject);
        Assert.False(AndroidHaptics.IsEnabled());
        AndroidHaptics.OneShot(20);
        Assert.Empty(_device.Calls);
    }

    [Fact]
    public void Old_devices_get_the_plain_calls()
    {
        // Amplitude control arrived with API level 26, so at 25 the 200 is dropped and only the 30
        // ms is sent.
        _device.ApiLevel = 25;

        AndroidHaptics.OneShot(30, 200);
        AndroidHaptics.Pattern([0, 10], 0);

        Assert.Equal(new VibratorCall(VibratorCallKind.Vibrate, 30), _device.Calls[0]);
        Assert.Equal((VibratorCallKind.VibratePattern, 0), (_device.Calls[1].Kind, _device.Calls[1].Repeat));
    }

    [Fact]
    public void Patterns_and_cancel_on_new_devices()
    {
        // Null and empty patterns send nothing, which is why the waveform is the first recorded
        // call.
        AndroidHaptics.Pattern(null);
        AndroidHaptics.Pattern([]);
        AndroidHaptics.Pattern([0, 40, 60, 40]);
        AndroidHaptics.Cancel();

        Assert.Equal([VibratorCallKind.Waveform, VibratorCallKind.Cancel], _device.Calls.Select(c => c.Kind));
        Assert.Equal([0L, 40, 60, 40], _device.Calls[0].Timings!);
    }

    [Fact]
    public void A_failed_lookup_is_not_retried_and_leaves_vibration_off()
    {
        _device.ThrowOnLookup = true;

        AndroidHaptics.OneShot(10);
        // The lookup would succeed from here on, yet the remembered failure still stops the second
        // call.
        _device.ThrowOnLookup = false;
        AndroidHaptics.OneShot(10);

        Assert.Empty(_device.Calls);
        Assert.Equal(1, _device.ServiceLookups);
    }

    [Fact]
    public void Prepared_before_play_the_first_vibration_of_a_desktop_world_allocates_nothing()
    {
        using var desktop = new SaveBed();
        desktop.StartWith(SaveBed.ClearedSave());
        // Must run before the counter is read, so that first-use allocations fall outside the
        // measured span.
        AndroidHaptics.Prepare();

        long before = GC.GetAllocatedBytesForCurrentThread();
        AndroidHaptics.OneShot(12, 70);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_desktop_without_a_vibrator_does_nothing()
    {
        _bed.Host.World.Vibrator = new DesktopVibratorBridge();
        AndroidHaptics.OneShot(10);
        AndroidHaptics.Cancel();
        // IsEnabled stays true here, so it does not tell a caller that a vibrator exists.
        Assert.True(AndroidHaptics.IsEnabled());
    }
}
