/*
 * Checks how Presence tells a live component from a missing or destroyed one, and what it logs.
 * Live is silent, Check and Require log each miss, and RequireOnce logs a given message once per
 * world. Each world gets its own host, whose whole log is compared in order, so one extra entry
 * fails the test.
 */
using Tideshot.Game.Foundation;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Testing;

namespace Tideshot.Game.Tests.Foundation;

public sealed class PresenceTests
{
    private sealed class Neighbour : Component
    {
    }

    [Fact]
    public void A_live_neighbour_passes_quietly_and_a_missing_or_destroyed_one_is_logged_every_time()
    {
        using var host = HeadlessHost.InEmptyScene();
        var live = new GameObject("live").AddComponent<Neighbour>();
        var gone = new GameObject("gone").AddComponent<Neighbour>();
        // The variable still holds a reference after this, so a destroyed component is a different
        // case from the plain null further down.
        EngineObject.Destroy(gone.GameObject);

        Assert.Same(live, Presence.Live(live));
        Assert.Null(Presence.Live(gone));
        Assert.True(Presence.Check(live, "Caller", "Neighbour"));
        Assert.Same(live, Presence.Require(live, "Caller", "gone; step skipped."));
        Assert.Empty(host.Logs.Entries);

        Assert.False(Presence.Check(gone, "Caller.Step", "Neighbour"));
        Assert.Null(Presence.Require(gone, "Caller.Step", "Neighbour is gone; step skipped."));
        Assert.Null(Presence.Require<Neighbour>(null, "Caller.Step", "Neighbour is gone; step skipped."));
        // Check builds its text from the neighbour's name, while Require logs the sentence it is
        // given, repeated for the second miss.
        Assert.Equal(
            [
                (LogLevel.Error, "Caller.Step : Neighbour missing."),
                (LogLevel.Error, "Caller.Step : Neighbour is gone; step skipped."),
                (LogLevel.Error, "Caller.Step : Neighbour is gone; step skipped."),
            ],
            host.Logs.Entries);
    }

    [Fact]
    public void The_once_form_logs_the_first_miss_of_each_message_per_world_whoever_meets_it()
    {
        using (var host = HeadlessHost.InEmptyScene())
        {
            Assert.Null(Presence.RequireOnce<Neighbour>(null, "First.Caller", "cue skipped."));
            // Swallowed although the caller is new, because the message text alone decides what
            // counts as a repeat.
            Assert.Null(Presence.RequireOnce<Neighbour>(null, "Second.Caller", "cue skipped."));
            Assert.Null(Presence.RequireOnce<Neighbour>(null, "First.Caller", "bite skipped.", LogLevel.Warning));
            Assert.Null(Presence.RequireOnce<Neighbour>(null, "First.Caller", "bite skipped.", LogLevel.Warning));
            Assert.Equal(
                [(LogLevel.Error, "First.Caller : cue skipped."), (LogLevel.Warning, "First.Caller : bite skipped.")],
                host.Logs.Entries);
        }

        // A new host brings a new world with no memory of earlier misses, so the same text is
        // logged again.
        using (var fresh = HeadlessHost.InEmptyScene())
        {
            Assert.Null(Presence.RequireOnce<Neighbour>(null, "Second.Caller", "cue skipped."));
            Assert.Equal([(LogLevel.Error, "Second.Caller : cue skipped.")], fresh.Logs.Entries);
        }
    }
}
