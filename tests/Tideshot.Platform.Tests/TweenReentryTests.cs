/*
 * Ends tweens from inside their own callbacks and checks that the rest of their life still plays
 * out once and in order. The main theory crosses the callback that asks with the way of asking,
 * and compares the journal, joined into one string, with a table. The callback asks again whenever
 * it runs, so the callbacks fired by the completion also repeat the request, and those repeats
 * must change nothing. Two further tests cover a KillAll asked from one of two tweens, and a
 * completion without auto kill.
 */
using Tideshot.Platform.Tweening;
using Tideshot.Testing;

namespace Tideshot.Platform.Tests;

/// <summary>
/// A tween ended from inside its own callbacks ends once: the move in progress finishes, every remaining
/// step and callback fires once in order, then OnComplete and OnKill, and nothing after the kill.
/// Frames are 0.25 s so times are exact.
/// </summary>
public class TweenReentryTests
{
    private const float FRAME = 0.25f;

    /// <summary>
    /// OnKill is not among the hooks. It is only written to the journal, as the last thing
    /// expected.
    /// </summary>
    public enum Hook
    {
        Start,
        Update,
        Step,
        Complete,
    }

    public enum Ending
    {
        Complete,
        KillCompleting,
        KillTargetCompleting,
        KillAllCompleting,
        Kill,
        KillTarget,
        KillAll,
    }

    /// <summary>
    /// Relies on the declaration order of Ending: the completing members must stay together at the
    /// front, with KillAllCompleting last among them. A new completing member placed after it would
    /// get the expectations of a plain kill.
    /// </summary>
    private static bool Completes(Ending e) => e <= Ending.KillAllCompleting;

    /// <summary>
    /// Called while one of the tween's callbacks is running. The target is used only by the two
    /// KillTarget endings, and the KillAll endings reach the engine through World.Current.
    /// </summary>
    private static void End(Tween tween, object target, Ending ending)
    {
        switch (ending)
        {
            case Ending.Complete: tween.Complete(); break;
            case Ending.KillCompleting: tween.Kill(complete: true); break;
            case Ending.KillTargetCompleting: Tween.KillTarget(target, complete: true); break;
            case Ending.KillAllCompleting: World.Current.Tweens.KillAll(complete: true); break;
            case Ending.Kill: tween.Kill(); break;
            case Ending.KillTarget: Tween.KillTarget(target); break;
            default: World.Current.Tweens.KillAll(); break;
        }
    }

    // Three loops of one second, 0 -> 10 each loop; the ending is asked every time the hook runs.
    private const string NATURAL = "start U U U U S U U U U S U U U U S complete kill";

    /// <summary>
    /// Four hooks times seven endings give 28 cases, each with the expected journal and the last
    /// value of v. A completion fires three S in all, one per loop, however many had fired before
    /// it was asked for.
    /// </summary>
    public static TheoryData<Hook, Ending, string, float> Cases()
    {
        var data = new TheoryData<Hook, Ending, string, float>();
        foreach (Ending e in Enum.GetValues<Ending>())
        {
            bool c = Completes(e);
            // From OnStart nothing was shown yet, so the end is the first value written.
            data.Add(Hook.Start, e, c ? "start U S S S complete kill" : "start kill", c ? 10f : 0f);
            // The frame's move finishes (its update at 2.5), then the completion writes the end.
            data.Add(Hook.Update, e, c ? "start U U S S S complete kill" : "start U kill", c ? 10f : 2.5f);
            // Loop one ends at 1 s (loop two starts at 0); the two steps left still fire.
            data.Add(Hook.Step, e, c ? "start U U U U S U S S complete kill" : "start U U U U S kill", c ? 10f : 0f);
            // By OnComplete the end is written and the steps have fired, so all that is left is
            // the kill that would follow anyway. Plain kills therefore expect the same journal as
            // completing ones.
            data.Add(Hook.Complete, e, NATURAL, 10f);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_tween_ended_from_its_own_callback_ends_once_with_every_remaining_callback_in_order(
        Hook hook, Ending ending, string expected, float value)
    {
        using var host = new HeadlessHost(frameSeconds: FRAME);
        var target = new GameObject("target");
        float v = 0f;
        var journal = new List<string>();
        Tween tween = null!;
        // Writes to the journal before ending the tween, so the hook's own entry stands ahead of
        // whatever the ending fires.
        void Note(Hook h, string what)
        {
            journal.Add(what);
            if (h == hook) End(tween, target, ending);
        }
        tween = Tween.To(() => v, x => v = x, 10f, 1f)
            .SetEase(Ease.Linear)
            .SetLoops(3)
            .SetTarget(target)
            .OnStart(() => Note(Hook.Start, "start"))
            .OnUpdate(() => Note(Hook.Update, "U"))
            .OnStepComplete(() => Note(Hook.Step, "S"))
            .OnComplete(() => Note(Hook.Complete, "complete"))
            .OnKill(() => journal.Add("kill"));

        // The three loops take 12 frames. Four more leave room for a late callback or write to
        // show itself.
        host.RunFrames(16);

        Assert.Equal(expected, string.Join(' ', journal));
        Assert.Equal(value, v);
        Assert.False(tween.IsActive);
        Assert.Equal(0, host.World.Tweens.ActiveCount);
    }

    /// <summary>
    /// The first KillAll counts both tweens and finishes b on the spot, but a is inside its own
    /// update, so its completion waits until that callback returns. It then fires a second update,
    /// whose KillAll finds nothing left to end. Hence the counts 2 and then 0, and b's callbacks
    /// ahead of a's last ones.
    /// </summary>
    [Fact]
    public void A_kill_all_from_a_callback_ends_every_tween_once_and_counts_each_once()
    {
        using var host = new HeadlessHost(frameSeconds: FRAME);
        float a = 0f, b = 0f;
        var journal = new List<string>();
        var counts = new List<int>();
        Tween.To(() => a, x => a = x, 4f, 1f)
            .OnUpdate(() =>
            {
                journal.Add("a update");
                counts.Add(World.Current.Tweens.KillAll(complete: true));
            })
            .OnComplete(() => journal.Add("a complete"))
            .OnKill(() => journal.Add("a kill"));
        Tween.To(() => b, x => b = x, 8f, 1f)
            .OnUpdate(() => journal.Add("b update"))
            .OnComplete(() => journal.Add("b complete"))
            .OnKill(() => journal.Add("b kill"));

        host.RunFrames(3);

        Assert.Equal(new[]
        {
            "a update", "b update", "b complete", "b kill",
            "a update", "a complete", "a kill",
        }, journal);
        Assert.Equal(new[] { 2, 0 }, counts);
        Assert.Equal((4f, 8f), (a, b));
        Assert.Equal(0, host.World.Tweens.ActiveCount);
    }

    /// <summary>
    /// The first U is the frame's own move and the second is the completion writing 10, whose
    /// repeated request is ignored. A tween left to run would have shown four. No kill appears,
    /// since the tween is held complete.
    /// </summary>
    [Fact]
    public void Without_auto_kill_a_completion_asked_from_a_callback_holds_the_tween_complete_and_alive()
    {
        using var host = new HeadlessHost(frameSeconds: FRAME);
        float v = 0f;
        var journal = new List<string>();
        Tween tween = null!;
        tween = Tween.To(() => v, x => v = x, 10f, 1f)
            .SetAutoKill(false)
            .OnUpdate(() =>
            {
                journal.Add("U");
                tween.Complete();
            })
            .OnComplete(() => journal.Add("complete"))
            .OnKill(() => journal.Add("kill"));

        host.RunFrames(4);
        Assert.Equal("U U complete", string.Join(' ', journal));
        Assert.True(tween.IsActive && tween.IsComplete);
        Assert.Equal(10f, v);

        // A held tween can still be killed, which adds only the kill and does not repeat the
        // completion.
        tween.Kill();
        Assert.Equal("U U complete kill", string.Join(' ', journal));
    }
}
