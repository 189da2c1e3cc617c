using Tideshot.Game.Battle.Stage;
using Tideshot.Platform;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Tests.Battle.Stage;

public class StageProgressTests
{
    [Fact]
    public void A_player_hub_made_after_the_progress_is_found_and_the_clear_comes_once_after_progress_1()
    {
        using var bed = new StageBattleBed { PlayerFirst = false };
        bed.Start();
        var player = bed.Player!.Claim();
        var events = new List<string>();
        bed.Progress!.OnProgressChanged += p => events.Add("progress " + p);
        bed.Progress.OnStageCleared += () => events.Add("clear");
        bed.Host.Step();
        Assert.Empty(events);

        player.Distance = 40f;
        bed.Host.Step();
        player.Distance = 130f;
        bed.Host.Step();
        bed.Host.RunFrames(3);
        Assert.Equal(["progress 0.4", "progress 1", "clear"], events);
        Assert.True(bed.Progress.IsCleared);
        Assert.Equal(130f, bed.Progress.CurrentDistance);
    }

    [Fact]
    public void Failure_excludes_the_clear_even_with_the_distance_covered_in_the_same_frame()
    {
        using var bed = new StageBattleBed();
        bed.Start();
        var player = bed.Player!.Claim();
        int cleared = 0, failed = 0;
        bed.Progress!.OnStageCleared += () => cleared++;
        bed.Progress.OnStageFailed += () => failed++;
        bed.Host.Step();

        player.Distance = 100f;
        player.RaiseStageFailed();
        player.RaiseStageFailed();
        bed.Host.RunFrames(3);
        Assert.Equal((0, 1), (cleared, failed));
        Assert.True(bed.Progress.IsFailed);
        Assert.False(bed.Progress.IsCleared);
    }

    [Fact]
    public void A_stage_without_length_never_progresses_or_clears_but_can_fail()
    {
        var stage = StageBattleBed.DefaultStage(null);
        stage.DistanceOfStage = 0;
        using var bed = new StageBattleBed(stage);
        bed.Start();
        var player = bed.Player!.Claim();
        int events = 0;
        bed.Progress!.OnProgressChanged += _ => events++;
        bed.Progress.OnStageCleared += () => events++;
        player.Distance = 500f;
        bed.Host.RunFrames(5);
        Assert.Equal(0, events);
        Assert.Equal(0f, bed.Progress.NormalizedProgress);
        player.RaiseStageFailed();
        Assert.True(bed.Progress.IsFailed);
    }

    [Fact]
    public void The_clock_counts_scaled_time_and_keeps_its_value_when_stopped()
    {
        using var bed = new StageBattleBed();
        bed.Start();
        bed.Host.RunSeconds(1f);
        Time.TimeScale = 0.5f;
        bed.Host.RunSeconds(2f);
        Time.TimeScale = 0f;
        bed.Host.RunSeconds(1f);
        var clock = TimeManager.Instance!;
        Assert.Equal(2f, clock.ElapsedTime, 1);
        Time.TimeScale = 1f;
        clock.StopTimer();
        float stopped = clock.ElapsedTime;
        bed.Host.RunSeconds(1f);
        Assert.Equal(stopped, clock.ElapsedTime);
        Assert.Equal(TimeUI.Format(stopped), EngineObject.FindObjectOfType<TimeUI>()!.timeText!.Value);
        Assert.Equal(0, bed.Host.Logs.Count(LogLevel.Error));
    }

    [Theory]
    [InlineData(7f, "0:7")]
    [InlineData(59.9f, "0:59")]
    [InlineData(60f, "1:0")]
    [InlineData(65f, "1:5")]
    [InlineData(750f, "12:30")]
    public void The_clock_reads_minutes_and_seconds_without_leading_zeros(float seconds, string expected) =>
        Assert.Equal(expected, TimeUI.Format(seconds));
}
