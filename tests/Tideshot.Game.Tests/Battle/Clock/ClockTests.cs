/*
 * Checks that the stage clock adds up scaled time, freezes when stopped and is shown as minutes
 * and seconds.
 */
using Tideshot.Game.Battle.Clock;
using Tideshot.Platform;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Tests.Battle.Clock;

public class ClockTests
{
    [Fact]
    public void The_clock_counts_scaled_time_and_keeps_its_value_when_stopped()
    {
        using var bed = new BattleBed(BattleParts.Stage);
        bed.Start();
        bed.Host.RunSeconds(1f);
        Time.TimeScale = 0.5f;
        bed.Host.RunSeconds(2f);
        Time.TimeScale = 0f;
        bed.Host.RunSeconds(1f);
        var clock = TimeManager.Instance!;
        // One second at full speed, two at half speed and one at zero give 1 + 1 + 0 = 2.
        Assert.Equal(2f, clock.ElapsedTime, 1);
        Time.TimeScale = 1f;
        // The time scale is back at 1 before this call, so only the stop can keep the clock still.
        clock.StopTimer();
        float stopped = clock.ElapsedTime;
        bed.Host.RunSeconds(1f);
        Assert.Equal(stopped, clock.ElapsedTime);
        Assert.Equal(TimeUI.Format(stopped), EngineObject.FindObjectOfType<TimeUI>()!.timeText!.Value);
        Assert.Equal(0, bed.Host.Logs.Count(LogLevel.Error));
    }

    /// <summary>
    /// Fractions are cut, not rounded: 59.9 reads 0:59. 750 is 12 * 60 + 30, so it reads 12:30.
    /// </summary>
    [Theory]
    [InlineData(7f, "0:7")]
    [InlineData(59.9f, "0:59")]
    [InlineData(60f, "1:0")]
    [InlineData(65f, "1:5")]
    [InlineData(750f, "12:30")]
    public void The_clock_reads_minutes_and_seconds_without_leading_zeros(float seconds, string expected) =>
        Assert.Equal(expected, TimeUI.Format(seconds));
}
