/*
 * Checks the device side of a world: its clock, its vibrator bridge and the social and analytics
 * SDKs, both in their defaults and in the recording doubles. The SDK tests share one pattern: a
 * call queues its completion on the world's main thread queue, nothing has happened when the call
 * returns, and the next Step runs the callback. The doubles count calls and completions, which
 * lets a test tell a request from its result.
 */
using Tideshot.Platform.Devices;
using Tideshot.Testing;
using Tideshot.Testing.Devices;

namespace Tideshot.Platform.Tests;

public class DevicesTests
{
    [Fact]
    public void Manual_clock_moves_only_when_told_and_stays_within_the_date_range()
    {
        var clock = new ManualUtcClock(new DateTime(2024, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        long start = clock.UtcNowTicks;
        clock.Advance(TimeSpan.FromSeconds(90));
        // Ninety seconds are 900,000,000 ticks, and the clock must have moved by exactly that,
        // with no real time mixed in.
        Assert.Equal(start + 90 * TimeSpan.TicksPerSecond, clock.UtcNowTicks);
        Assert.Equal(new DateTime(2024, 3, 1, 12, 1, 30, DateTimeKind.Utc), clock.UtcNow);

        // Whole days since 0001-01-01 times 864,000,000,000 plus the time of day in 100 ns units.
        long days = (long)(new DateTime(2024, 3, 1) - DateTime.MinValue).TotalDays;
        Assert.Equal(days * 864_000_000_000L + 12L * 36_000_000_000L, start);

        // The sum would pass the end of the DateTime range, so the clock must stop at the last
        // valid tick instead of overflowing.
        clock.Advance(TimeSpan.MaxValue);
        Assert.Equal(DateTime.MaxValue.Ticks, clock.UtcNowTicks);
        // TimeSpan.MinValue is larger in size than the whole date range, so this lands below zero
        // and is held at tick 0. The setter below must keep the same lower bound.
        clock.Advance(TimeSpan.MinValue);
        Assert.Equal(0, clock.UtcNowTicks);
        clock.UtcNowTicks = -5;
        Assert.Equal(0, clock.UtcNowTicks);
    }

    [Fact]
    public void World_defaults_are_the_system_clock_and_a_desktop_without_vibrator()
    {
        using var host = new HeadlessHost();
#pragma warning disable RS0030 // the default clock is checked against the real one
        long now = DateTime.UtcNow.Ticks;
#pragma warning restore RS0030
        // A minute on either side allows for the time that passes between the two readings.
        Assert.InRange(host.World.Clock.UtcNowTicks, now - TimeSpan.TicksPerMinute, now + TimeSpan.TicksPerMinute);
        Assert.IsType<DesktopVibratorBridge>(host.World.Vibrator);
        // A desktop answers the lookup with null, so callers must be ready for a missing service.
        Assert.Null(host.World.Vibrator.GetVibratorService());
    }

    [Fact]
    public void Recording_vibrator_keeps_every_call_in_order_with_copies_of_its_arguments()
    {
        var bridge = new RecordingVibratorBridge { ApiLevel = 25 };
        // This single read is the one that ApiLevelReads counts further down.
        Assert.Equal(25, bridge.ApiLevel);
        var service = bridge.GetVibratorService()!;
        Assert.True(service.HasVibrator);

        var timings = new long[] { 0, 10, 20 };
        service.VibrateOneShot(12, 80);
        service.Vibrate(7);
        service.VibrateWaveform(timings, -1);
        service.Vibrate(timings, 1);
        // Changed after both pattern calls: had the bridge kept the array itself, the recorded
        // timings would now show 999 in place of 10.
        timings[1] = 999;
        service.Cancel();

        var c = bridge.Calls;
        Assert.Equal(
            new[] { VibratorCallKind.OneShot, VibratorCallKind.Vibrate, VibratorCallKind.Waveform, VibratorCallKind.VibratePattern, VibratorCallKind.Cancel },
            new[] { c[0].Kind, c[1].Kind, c[2].Kind, c[3].Kind, c[4].Kind });
        Assert.Equal((12L, 80), (c[0].Milliseconds, c[0].Amplitude));
        Assert.Equal(7L, c[1].Milliseconds);
        Assert.Equal(new long[] { 0, 10, 20 }, c[2].Timings);
        Assert.Equal(new long[] { 0, 10, 20 }, c[3].Timings);
        Assert.Equal(1, c[3].Repeat);
        // Checked before the lookups below, which would raise the count.
        Assert.Equal(1, bridge.ServiceLookups);
        Assert.Equal(1, bridge.ApiLevelReads);

        bridge.HasService = false;
        Assert.Null(bridge.GetVibratorService());
        // HasService is still false here, so throwing must win over returning null.
        bridge.ThrowOnLookup = true;
        Assert.Throws<InvalidOperationException>(() => bridge.GetVibratorService());
    }

    [Fact]
    public void Social_sdk_initialisation_completes_at_the_start_of_the_next_frame()
    {
        using var host = new HeadlessHost();
        var sdk = new RecordingSocialSdk(host.World.MainThread);
        host.World.SocialSdk = sdk;
        long completedOnFrame = -1;

        host.World.SocialSdk.Initialize(() =>
        {
            completedOnFrame = host.Frame;
            // ActivationsBeforeInitialized stays 0 at the end, which requires the SDK to count as
            // initialised by the time its callback runs.
            host.World.SocialSdk.ActivateApp();
        });
        Assert.False(sdk.IsInitialized);
        Assert.Equal(0, sdk.InitializeCompletions);

        // Read before the step, because the frame number has already gone up by one when the
        // queued callback runs.
        long frame = host.Frame;
        host.Step();
        Assert.True(sdk.IsInitialized);
        Assert.Equal(frame + 1, completedOnFrame);
        Assert.Equal((1, 1, 1, 0), (sdk.InitializeCalls, sdk.InitializeCompletions, sdk.ActivateAppCalls, sdk.ActivationsBeforeInitialized));
    }

    [Theory]
    [InlineData(DependencyStatus.Available)]
    [InlineData(DependencyStatus.Missing)]
    [InlineData(DependencyStatus.UpdateRequired)]
    public void Analytics_check_reports_the_chosen_status_on_the_next_frame(DependencyStatus result)
    {
        using var host = new HeadlessHost();
        var sdk = new RecordingAnalyticsSdk(host.World.MainThread) { Result = result };
        // Null stands for "not called yet", which no status value could express.
        DependencyStatus? seen = null;

        sdk.CheckAndFixDependencies(s => seen = s);
        Assert.Null(seen);
        host.Step();

        Assert.Equal(result, seen);
        Assert.Equal((1, 1), (sdk.CheckCalls, sdk.CheckCompletions));
        // The default app exists only after an Available result; the other two statuses must leave
        // it null.
        Assert.Equal(result == DependencyStatus.Available, sdk.DefaultApp is not null);
    }

    [Fact]
    public void Local_sdks_complete_through_the_world_queue()
    {
        using var host = new HeadlessHost();
        DependencyStatus? status = null;
        bool socialDone = false;
        host.World.AnalyticsSdk.CheckAndFixDependencies(s => status = s);
        host.World.SocialSdk.Initialize(() => socialDone = true);
        // Each SDK has put one completion in the same queue, and neither runs until the step.
        Assert.Equal(2, host.World.MainThread.Pending);

        host.Step();
        Assert.Equal(DependencyStatus.Available, status);
        Assert.NotNull(host.World.AnalyticsSdk.DefaultApp);
        Assert.True(socialDone);
        Assert.True(host.World.SocialSdk.IsInitialized);
    }
}
