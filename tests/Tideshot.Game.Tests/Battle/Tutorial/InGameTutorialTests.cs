/*
 * Checks when the battle tutorial plays and how its three guide steps follow each other. A test
 * injects a context carrying a stage id, runs frames, and reads the visible guides as a short
 * string from Showing. Every test gets its own world and freshly built controller, with frames of
 * 0.1 seconds, so a seven-second step takes 70 frames at normal time scale.
 */
using Tideshot.Game.Battle.Bootstrap;
using Tideshot.Game.Battle.Tutorial;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Tests.Battle.Tutorial;

public sealed class InGameTutorialTests : IDisposable
{
    private readonly SubAreaBed _bed = new(frameSeconds: 0.1f);
    private readonly InGameTutorialController _tutorial;

    public InGameTutorialTests()
    {
        _tutorial = TutorialSetup.Build(SubAreaBed.Canvas(), null);
    }

    public void Dispose() => _bed.Dispose();

    private static InGameContext Context(string? stageId) => new(new StageSO { stageId = stageId }, null, null, null, null, null);

    /// <summary>Which steps show now: a for attack, c for combo, w for the win condition.</summary>
    private string Showing()
    {
        var s = "";
        if (AnyActive(_tutorial.attackGuides)) s += "a";
        if (AnyActive(_tutorial.comboGuides)) s += "c";
        if (AnyActive(_tutorial.winCondGuides)) s += "w";
        return s;
    }

    /// <summary>
    /// Null entries are skipped, since one test puts them in the array, but the array itself must
    /// exist.
    /// </summary>
    private static bool AnyActive(GameObject?[]? guides)
    {
        foreach (var g in guides!)
            if (g is not null && g.ActiveSelf) return true;
        return false;
    }

    [Theory]
    [InlineData("tutorial", true)]
    [InlineData("Tutorial", true)]
    [InlineData("TUTORIAL", true)]
    [InlineData("tUtOrIaL", true)]
    [InlineData("tutorial2", false)]
    [InlineData("tutorial ", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_the_tutorial_id_in_any_letter_case_plays_the_guides(string? stageId, bool plays)
    {
        // All guides start visible, so the rows that must not play also prove that injection hides
        // them.
        _tutorial.SetAll(true);

        _tutorial.Inject(Context(stageId));
        _bed.Host.Step();

        Assert.Equal(plays ? "a" : "", Showing());
        Assert.Equal(plays, _tutorial.IsRunning);
    }

    [Fact]
    public void Each_step_lasts_seven_seconds_of_scaled_time_and_the_sequence_ends_after_the_third()
    {
        _tutorial.Inject(Context("tutorial"));
        var seen = new List<string>();
        // 220 frames make 22 seconds, sampled once a second at the half, away from the step
        // changes at 7, 14 and 21. That gives seven samples for each step and one empty sample at
        // 21.5.
        for (int i = 1; i <= 220; i++)
        {
            _bed.Host.Step();
            if (i % 10 == 5) seen.Add(Showing()); // 0.5 s, 1.5 s, ... 21.5 s
        }

        Assert.Equal(string.Join(",", Repeat("a", 7), Repeat("c", 7), Repeat("w", 7), ""), string.Join(",", seen));
        Assert.False(_tutorial.IsRunning);
        Assert.Equal(1, _bed.Count(LogLevel.Warning, "comboUI"));
    }

    private static string Repeat(string step, int times) => string.Join(",", Enumerable.Repeat(step, times));

    [Fact]
    public void Slow_motion_stretches_a_step_and_a_held_clock_holds_it()
    {
        _tutorial.Inject(Context("tutorial"));

        // 100 frames would be 10 seconds, longer than a step, but at scale 0 no time passes for
        // the tutorial. At 0.5 each frame counts 0.05 seconds, so 135 frames reach 6.75 and ten
        // more reach 7.25, past the change.
        _bed.World.Time.TimeScale = 0f;
        _bed.Host.RunFrames(100);
        Assert.Equal("a", Showing());

        _bed.World.Time.TimeScale = 0.5f;
        _bed.Host.RunFrames(135); // 6.75 s of scaled time
        Assert.Equal("a", Showing());
        _bed.Host.RunFrames(10);
        Assert.Equal("c", Showing());
    }

    [Fact]
    public void A_second_injection_restarts_at_the_first_step()
    {
        _tutorial.Inject(Context("tutorial"));
        _bed.Host.RunFrames(100);
        Assert.Equal("c", Showing());

        // The first run is 3 seconds into its second step here. Had it carried on, 65 more frames
        // would bring it to the third step; a restart is 6.5 seconds into the first one.
        _tutorial.Inject(Context("TUTORIAL"));
        _bed.Host.RunFrames(65);
        Assert.Equal("a", Showing());
        _bed.Host.RunFrames(10);
        Assert.Equal("c", Showing());
    }

    [Fact]
    public void Empty_entries_in_a_guide_array_are_passed_over()
    {
        var kept = _tutorial.attackGuides![0]!;
        // The nulls stand on both sides of the real guide, so hiding it after 8 seconds requires
        // getting past an empty entry, without an error in the log.
        _tutorial.attackGuides = [null, kept, null];

        _tutorial.Inject(Context("tutorial"));
        _bed.Host.RunFrames(80);

        Assert.False(kept.ActiveSelf);
        Assert.Equal("c", Showing());
        Assert.Equal(0, _bed.Host.Logs.Count(LogLevel.Error));
    }
}
