/*
 * Checks how a scenario reports a failing step and how its wait drives the host. Steps run as soon
 * as they are called, and those that pass are added to Done as text such as "check nobody
 * answers". A failing step throws, so the tests read the message, the frame counter and Done
 * afterwards.
 */
using Tideshot.Testing;

namespace Tideshot.Platform.Tests;

public class ScenarioTests
{
    [Theory]
    [InlineData("do", "do press the broken button", "the button is broken")]
    [InlineData("wait", "wait until the door opens", "still not so after 0.5 s (30 frames)")]
    [InlineData("check-condition", "check the door is open", "the condition is false")]
    [InlineData("check-assertions", "check the door is open", "Assert.True() Failure")]
    public void A_failing_step_names_the_scenario_the_step_and_the_steps_that_passed(string kind, string step, string cause)
    {
        using var host = new HeadlessHost();
        // Two steps that pass come first, so the failing one has to be numbered 3 and Done has to
        // stay at 2.
        var scenario = new Scenario(host, "the door")
            .Do("knock", () => { })
            .Check("nobody answers", () => true);

        var failure = Assert.Throws<ScenarioStepFailedException>(() =>
        {
            switch (kind)
            {
                case "do": scenario.Do("press the broken button", () => throw new InvalidOperationException("the button is broken")); break;
                case "wait": scenario.WaitUntil("the door opens", () => false, maxSeconds: 0.5f); break;
                case "check-condition": scenario.Check("the door is open", () => false); break;
                // This lambda returns nothing, so it is the assertion's own exception that fails
                // the step, not a false result.
                default: scenario.Check("the door is open", () => Assert.True(false)); break;
            }
        });

        // The frame is read after the failure, so in the wait case it already includes the 30
        // frames that were run.
        Assert.StartsWith($"Scenario \"the door\", step 3 failed at frame {host.Frame}: {step}", failure.Message);
        Assert.Contains(cause, failure.Message);
        Assert.Contains("1. do knock", failure.Message);
        Assert.Contains("2. check nobody answers", failure.Message);
        Assert.NotNull(failure.InnerException);
        Assert.Equal(2, scenario.Done.Count);
    }

    [Fact]
    public void Wait_until_runs_frames_only_while_the_condition_is_false()
    {
        using var host = new HeadlessHost();
        var scenario = new Scenario(host, "counting");
        long start = host.Frame;

        scenario.WaitUntil("it already holds", () => true);
        // A condition that holds at the outset costs no frame.
        Assert.Equal(start, host.Frame);

        // The condition is tested again after each frame, so the wait stops exactly at start + 5.
        scenario.WaitUntil("five frames have run", () => host.Frame - start >= 5);
        Assert.Equal(start + 5, host.Frame);
        Assert.Equal(new[] { "wait until it already holds", "wait until five frames have run" }, scenario.Done);
    }
}
