/*
 * Checks how travelled distance becomes progress, a clear or a failure. Tests subscribe to the
 * progress object's events, set the distance or kill the player, then run frames so that the
 * change is noticed. Clear and failure exclude each other, and each is expected once even when
 * more frames follow.
 */
namespace Tideshot.Game.Tests.Battle.Stage;

public class StageProgressTests
{
    [Fact]
    public void A_player_hub_made_after_the_progress_is_found_and_the_clear_comes_once_after_progress_1()
    {
        using var bed = new BattleBed(BattleParts.Stage) { PlayerFirst = false };
        bed.Start();
        var events = new List<string>();
        bed.Progress!.OnProgressChanged += p => events.Add("progress " + p);
        bed.Progress.OnStageCleared += () => events.Add("clear");
        bed.Host.Step();
        // A frame at distance zero announces nothing, so the first event below belongs to the
        // drive to 40.
        Assert.Empty(events);

        bed.DriveTo(40f);
        bed.Host.Step();
        bed.DriveTo(130f);
        bed.Host.RunFrames(3);
        // Text is cut to 12 characters, the length of "progress 0.4", so float digits after it do
        // not matter. Driving to 130 on a stage of 100 reports progress 1, while CurrentDistance
        // keeps 130.
        Assert.Equal(["progress 0.4", "progress 1", "clear"], events.Select(e => e.Length > 12 ? e[..12] : e));
        Assert.True(bed.Progress.IsCleared);
        Assert.Equal(130f, bed.Progress.CurrentDistance, 2);
    }

    [Fact]
    public void Failure_excludes_the_clear_even_with_the_distance_covered_in_the_same_frame()
    {
        // The progress looks before the bus moves, so it sees the covered distance one frame late:
        // the bus is destroyed in between, as by a bite landing in the frame the distance is covered.
        using var bed = new BattleBed(BattleParts.Stage) { PlayerFirst = false };
        bed.Start();
        int cleared = 0, failed = 0;
        bed.Progress!.OnStageCleared += () => cleared++;
        bed.Progress.OnStageFailed += () => failed++;
        bed.Host.Step();

        bed.DriveTo(100f);
        bed.KillPlayer();
        bed.Host.RunFrames(3);
        Assert.Equal((0, 1), (cleared, failed));
        Assert.True(bed.Progress.IsFailed);
        Assert.False(bed.Progress.IsCleared);
    }

    /// <summary>
    /// With length 0, any distance would count as covered in a plain comparison, and a ratio would
    /// divide by zero. Progress must therefore stay at 0 without events.
    /// </summary>
    [Fact]
    public void A_stage_without_length_never_progresses_or_clears_but_can_fail()
    {
        var stage = BattleBed.DefaultStage(null);
        stage.DistanceOfStage = 0;
        using var bed = new BattleBed(BattleParts.Stage, stage);
        bed.Start();
        int events = 0;
        bed.Progress!.OnProgressChanged += _ => events++;
        bed.Progress.OnStageCleared += () => events++;
        bed.DriveTo(500f);
        bed.Host.RunFrames(5);
        Assert.Equal(0, events);
        Assert.Equal(0f, bed.Progress.NormalizedProgress);
        bed.KillPlayer();
        Assert.True(bed.Progress.IsFailed);
    }
}
