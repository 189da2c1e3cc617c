/*
 * Checks when restarting a routine reuses the given object and when it yields a different one.
 * Both tests boot an empty scene, start routines on one component and compare a log with the exact
 * order of their steps. A routine's first step runs inside the start or restart call itself, and
 * later steps run one per frame.
 */
using System.Collections;
using Tideshot.Platform.Routines;
using Tideshot.Testing;

namespace Tideshot.Platform.Tests;

public class RoutineRestartTests
{
    private static (HeadlessHost Host, Recorder Owner) Booted()
    {
        var host = new HeadlessHost();
        host.World.Scenes.Register("S", _ => { });
        host.Boot("S");
        return (host, new GameObject("x").AddComponent<Recorder>());
    }

    [Fact]
    public void An_ended_routine_runs_a_new_body_on_the_same_object_once_a_frame_after_those_started_before()
    {
        var (host, c) = Booted();
        using var _ = host;
        var log = new List<string>();
        var first = c.StartRoutine(Steps("a", 1, log))!;
        Routine? again = null;
        c.StartRoutine(Watcher());
        host.RunFrames(4);

        // "a" ends in frame 1's pass before the watcher, which restarts it in that same pass.
        Assert.Same(first, again);
        // Starting logs a0 and w. Frame 1 logs a1, then w, and the restart inside that step logs
        // b0 at once. From frame 2 on, w comes before b1 and b2, since the restarted routine now
        // runs behind the watcher.
        Assert.Equal(new[] { "a0", "w", "a1", "w", "b0", "w", "b1", "w", "b2", "w" }, log);

        IEnumerator Watcher()
        {
            while (true)
            {
                log.Add("w");
                if (first.IsFinished && again is null) again = c.RestartRoutine(first, Steps("b", 2, log));
                yield return null;
            }
        }
    }

    [Fact]
    public void A_routine_still_running_or_inside_its_own_step_is_not_restarted()
    {
        var (host, c) = Booted();
        using var _ = host;
        var log = new List<string>();
        var running = c.StartRoutine(Steps("a", 3, log))!;
        var other = c.RestartRoutine(running, Steps("b", 0, log));
        Assert.NotSame(running, other);

        // Ended by its own step, which then asks to run again on it: the step is still under way.
        Routine? self = null, inside = null;
        self = c.StartRoutine(StopsItself());
        host.RunFrames(3);
        Assert.NotNull(inside);
        Assert.NotSame(self, inside);
        Assert.Equal(new[] { "a0", "b0", "a1", "s0", "s1" }, log);

        IEnumerator StopsItself()
        {
            // The wait lets StartRoutine return and fill in self before the next step passes it
            // on.
            yield return null;
            // This ends "a" as well, which is why a2 never reaches the log.
            c.StopAllRoutines();
            inside = c.RestartRoutine(self, Steps("s", 1, log));
        }
    }

    /// <summary>
    /// Logs frames + 1 entries with a one-frame wait between them; with 0 it logs once and ends
    /// without yielding.
    /// </summary>
    private static IEnumerator Steps(string name, int frames, List<string> log)
    {
        for (int i = 0; i <= frames; i++)
        {
            log.Add(name + i);
            if (i < frames) yield return null;
        }
    }
}
