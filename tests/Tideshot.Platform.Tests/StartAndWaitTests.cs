/*
 * Checks two timing rules of components on a headless host. A routine wait whose length is not
 * positive ends inside the StartRoutine call, and a component activated during updates starts in
 * that same frame but is first updated in the next one. The second test has three recorders share
 * one journal, cleared before each observed Step so that an assertion sees a single frame.
 */
using System.Collections;
using Tideshot.Platform.Routines;
using Tideshot.Testing;

namespace Tideshot.Platform.Tests;

public class StartAndWaitTests
{
    private static HeadlessHost Booted()
    {
        var host = new HeadlessHost();
        host.World.Scenes.Register("S", _ => { });
        host.Boot("S");
        return host;
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(-1f, false)]
    [InlineData(float.NaN, false)]
    [InlineData(0f, true)]
    [InlineData(float.NaN, true)]
    public void A_wait_of_no_positive_length_does_not_yield_a_frame(float seconds, bool realtime)
    {
        using var host = Booted();
        var c = new GameObject("x").AddComponent<Recorder>();
        bool done = false;
        c.StartRoutine(Body());
        Assert.True(done);

        IEnumerator Body()
        {
            // No Step runs here, so done can turn true only if the body passes this wait within
            // StartRoutine. NaN needs its own cases because it fails every ordered comparison,
            // including seconds <= 0.
            yield return realtime ? Wait.Realtime(seconds) : Wait.Seconds(seconds);
            done = true;
        }
    }

    [Fact]
    public void A_component_enabled_during_updates_starts_before_the_frame_is_drawn_and_one_disabled_before_its_start_gets_it_later()
    {
        using var host = Booted();
        var journal = new List<string>();
        var trigger = new GameObject("t").AddComponent(new Recorder { Journal = journal, Tag = "t" });
        var late = new GameObject("late");
        late.SetActive(false);
        late.AddComponent(new Recorder { Journal = journal, Tag = "late" });
        var held = new GameObject("held").AddComponent(new Recorder { Journal = journal, Tag = "held" });
        held.Enabled = false;
        host.Step();
        trigger.OnUpdateAction = _ => late.SetActive(true);
        journal.Clear();
        host.Step();
        Assert.Equal(new[] { "t:update", "late:create", "late:enable", "t:late", "late:start" }, journal);
        trigger.OnUpdateAction = null;
        journal.Clear();
        host.Step();
        Assert.Equal(new[] { "t:update", "late:update", "t:late", "late:late" }, journal);
        Assert.DoesNotContain("held:start", journal);
        // Enabling it releases the start it was still owed, and index 0 requires that start to
        // precede the frame's updates.
        held.Enabled = true;
        journal.Clear();
        host.Step();
        Assert.Equal("held:start", journal[0]);
    }
}
