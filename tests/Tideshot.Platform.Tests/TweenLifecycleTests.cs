/*
 * Runs tweens inside a HeadlessHost whose frames last a fixed time, and checks both the values
 * they write and the callbacks they fire. Most tests append a word to a journal list from the
 * callbacks and compare the whole list, so a missing, extra or misplaced callback fails the test.
 * A test creates its host first, then its tweens, and moves time on only by Step or RunFrames, so
 * code between those calls acts between two frames. The later tests put targets, scenes, time
 * scale and waiting routines around the same tweens.
 */
using System.Collections;
using Tideshot.Platform.Tweening;
using Tideshot.Testing;

namespace Tideshot.Platform.Tests;

/// <summary>Complete, kill, callbacks, handles and routine waits. Frames are 0.25 s so times are exact.</summary>
public class TweenLifecycleTests
{
    /// <summary>
    /// A quarter is a power of two, so sums of frames carry no rounding and the tests can compare
    /// floats without a tolerance.
    /// </summary>
    private const float FRAME = 0.25f;

    /// <summary>
    /// Linear ease keeps the expected values easy to work out: 0 to 10 over 1 s stands at 2.5 after
    /// one frame. The handle is returned so that a test can chain more settings, such as a delay,
    /// before the first frame runs.
    /// </summary>
    private static Tween Journaled(List<string> journal, Func<float> get, Action<float> set, float end, float duration) =>
        Tween.To(get, set, end, duration)
            .SetEase(Ease.Linear)
            .OnStart(() => journal.Add("start"))
            .OnUpdate(() => journal.Add("update"))
            .OnStepComplete(() => journal.Add("step"))
            .OnComplete(() => journal.Add("complete"))
            .OnKill(() => journal.Add("kill"));

    public enum Ending
    {
        Complete,
        Kill,
        KillCompleting,
    }

    /// <summary>
    /// The tail holds only what the ending itself adds, because the journal is cleared after the
    /// first frame. That frame leaves v at 10 * 0.25 = 2.5, which is where a plain kill must leave
    /// it, while both completing forms must write 10 and fire the same four callbacks.
    /// </summary>
    [Theory]
    [InlineData(Ending.Complete, 10f, new[] { "update", "step", "complete", "kill" })]
    [InlineData(Ending.Kill, 2.5f, new[] { "kill" })]
    [InlineData(Ending.KillCompleting, 10f, new[] { "update", "step", "complete", "kill" })]
    public void Complete_lands_on_the_end_with_every_callback_while_kill_stops_in_place_with_only_OnKill(
        Ending ending, float expected, string[] tail)
    {
        using var host = new HeadlessHost(frameSeconds: FRAME);
        float v = 0f;
        var journal = new List<string>();
        var tween = Journaled(journal, () => v, x => v = x, 10f, 1f);
        host.Step();
        Assert.Equal(new[] { "start", "update" }, journal);
        journal.Clear();

        switch (ending)
        {
            case Ending.Complete: tween.Complete(); break;
            case Ending.Kill: tween.Kill(); break;
            default: tween.Kill(complete: true); break;
        }

        Assert.Equal(tail, journal);
        Assert.Equal(expected, v);
        Assert.False(tween.IsActive);
        // Eight frames are 2 s, twice the duration, so a tween that was still stepping would
        // change v or the journal by now.
        host.RunFrames(8);
        Assert.Equal(expected, v);
        Assert.Equal(tail, journal);
    }

    /// <summary>
    /// The 0.5 s tween takes two frames, and the second one fires its update before the step,
    /// complete and kill.
    /// </summary>
    [Fact]
    public void Natural_end_fires_complete_then_kill_and_a_dead_tween_ignores_every_later_call()
    {
        using var host = new HeadlessHost(frameSeconds: FRAME);
        float v = 0f;
        var journal = new List<string>();
        var tween = Journaled(journal, () => v, x => v = x, 10f, 0.5f);
        host.RunFrames(2);
        Assert.Equal(new[] { "start", "update", "update", "step", "complete", "kill" }, journal);
        Assert.Equal(10f, v);

        // Moves v off the end value, so that a write from the dead tween would show: Complete
        // would bring back 10 and a restart would move v again.
        v = 3f;
        tween.Kill();
        tween.Kill(complete: true);
        tween.Complete();
        tween.Restart();
        host.RunFrames(4);
        Assert.Equal(6, journal.Count);
        Assert.Equal(3f, v);
    }

    /// <summary>
    /// One frame uses 0.25 s of the 5 s delay, so not even OnStart has fired. Complete then has to
    /// fire the start itself before the update that writes 4, which keeps the callback order the
    /// same as in a normal run.
    /// </summary>
    [Fact]
    public void Complete_before_the_delay_has_passed_still_starts_and_ends_the_tween()
    {
        using var host = new HeadlessHost(frameSeconds: FRAME);
        float v = 1f;
        var journal = new List<string>();
        var tween = Journaled(journal, () => v, x => v = x, 4f, 1f).SetDelay(5f);
        host.Step();
        Assert.Empty(journal);
        tween.Complete();
        Assert.Equal(new[] { "start", "update", "step", "complete", "kill" }, journal);
        Assert.Equal(4f, v);
    }

    /// <summary>
    /// The first tween lasts 0.375 s, so it ends in frame two, when the kept tween already stands
    /// at 0.25. Its callback restarts the kept tween and creates a fresh one, and neither may be
    /// stepped in that same frame, so both read 0 after it. Two frames later both stand at 0.5.
    /// </summary>
    [Fact]
    public void A_tween_restarted_while_the_tweens_step_waits_for_the_next_frame_as_one_created_then_does()
    {
        using var host = new HeadlessHost(frameSeconds: FRAME);
        float kept = 0f, fresh = 0f;
        // Declared before it is assigned because the callback below captures it. The callback runs
        // only inside RunFrames, when the variable is set. Creating the kept tween first would put
        // it ahead in the run list and lose the case under test.
        Tween? keptTween = null;
        // Ends in the second frame, ahead of the kept tween in the run list.
        Tween.To(() => 0f, _ => { }, 1f, 1.5f * FRAME).OnComplete(() =>
        {
            keptTween!.Restart();
            Tween.To(() => fresh, x => fresh = x, 1f, 1f).SetEase(Ease.Linear);
        });
        keptTween = Tween.To(() => kept, x => kept = x, 1f, 1f).SetEase(Ease.Linear).SetAutoKill(false);

        host.RunFrames(2);
        Assert.Equal((0f, 0f), (kept, fresh));
        host.RunFrames(2);
        Assert.Equal((2 * FRAME, 2 * FRAME), (kept, fresh));
    }

    /// <summary>
    /// The old handle and the fresh one share one pooled body, so a call through the old handle
    /// must be refused, not passed on to the body's new user.
    /// </summary>
    [Fact]
    public void A_stale_handle_does_nothing_to_the_tween_that_reuses_its_pooled_body()
    {
        using var host = new HeadlessHost(frameSeconds: FRAME);
        float a = 0f, b = 0f;
        var journal = new List<string>();
        var old = Tween.To(() => a, x => a = x, 1f, 1f).OnKill(() => journal.Add("old kill"));
        old.Kill();
        host.Step();
        var fresh = Journaled(journal, () => b, x => b = x, 8f, 1f);
        // Proves that the body really was reused. Without this, the checks below would pass even
        // if stale handles were not told apart.
        Assert.Same(old.RawCore, fresh.RawCore);
        journal.Clear();

        old.Kill();
        old.Complete();
        old.Pause();
        old.Restart();
        // If any of these reached the body, the run below would show it: the delay or the loops
        // would keep it from ending in four frames, and the callback would add its own word.
        old.SetDelay(3f).SetLoops(4).SetEase(Ease.InBack).SetTarget(this).OnComplete(() => journal.Add("hijacked"));
        Assert.False(old.IsActive);
        Assert.False(old.IsPlaying);
        Assert.True(fresh.IsActive);

        host.RunFrames(4);
        Assert.Equal(8f, b);
        Assert.Equal(new[] { "start", "update", "update", "update", "update", "step", "complete", "kill" }, journal);
    }

    /// <summary>
    /// Two tweens on a count, its move and its scale. The third belongs to a sequence, so killing
    /// by target leaves it and its sequence running, and the move on b is not touched.
    /// </summary>
    [Fact]
    public void Kill_by_target_kills_only_that_targets_standalone_tweens_with_or_without_completing()
    {
        using var host = new HeadlessHost(frameSeconds: FRAME);
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var journal = new List<string>();
        var moveA = a.TweenLocalMove(new(4f, 0f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => journal.Add("a move done"));
        var scaleA = a.TweenScale(3f, 1f).OnKill(() => journal.Add("a scale killed"));
        var nested = a.TweenLocalMoveY(5f, 1f);
        var seq = Sequence.Create().Append(nested);
        var moveB = b.TweenLocalMove(new(0f, 0f, 9f), 1f);
        host.Step();

        Assert.Equal(2, Tween.KillTarget(a, complete: true));
        // Only X is compared, because the nested tween writes the Y of the same position.
        Assert.Equal(4f, a.LocalPosition.X);
        Assert.Equal(new System.Numerics.Vector3(3f), a.LocalScale);
        Assert.Equal(new[] { "a move done", "a scale killed" }, journal);
        Assert.False(moveA.IsActive || scaleA.IsActive);
        Assert.True(seq.IsActive && nested.IsActive && moveB.IsActive);

        // Without completing, b must stay where the last frame left it, and a second kill finds
        // nothing left to count.
        Assert.Equal(1, host.World.Tweens.Kill(b));
        var stopped = b.LocalPosition;
        host.Step();
        Assert.Equal(stopped, b.LocalPosition);
        Assert.Equal(0, Tween.KillTarget(b));
    }

    /// <summary>
    /// The three doomed tweens reach the destroyed object in different ways: through its transform,
    /// through a component on it, and through a tween nested in a sequence that has no target of
    /// its own. All must end without OnComplete or OnKill, so the journal stays empty.
    /// </summary>
    [Fact]
    public void Destroying_the_targets_object_ends_its_tweens_silently_while_an_inactive_one_keeps_running()
    {
        using var host = new HeadlessHost(frameSeconds: FRAME);
        var doomed = new GameObject("doomed");
        var sleeper = new GameObject("sleeper");
        var journal = new List<string>();
        var onTransform = doomed.Transform.TweenScale(2f, 1f).OnComplete(() => journal.Add("c")).OnKill(() => journal.Add("k"));
        float v = 0f;
        var onComponent = Tween.To(() => v, x => v = x, 1f, 1f).SetTarget(doomed.AddComponent<Recorder>()).OnKill(() => journal.Add("k2"));
        var seq = Sequence.Create().Append(doomed.Transform.TweenLocalMoveX(3f, 1f)).OnKill(() => journal.Add("k3"));
        sleeper.SetActive(false);
        var asleep = sleeper.Transform.TweenLocalMoveX(7f, 1f);
        host.Step();

        EngineObject.Destroy(doomed);
        Assert.False(onTransform.IsActive);
        // Asking a dead tween to complete must not bring its callbacks back.
        onTransform.Kill(complete: true);
        host.RunFrames(4);
        Assert.False(onComponent.IsActive || seq.IsActive);
        Assert.Empty(journal);
        // One frame before the destroy and four after make 1.25 s, enough for the 1 s move on the
        // inactive object to reach its end.
        Assert.Equal(7f, sleeper.Transform.LocalPosition.X);
        Assert.False(asleep.IsActive);
    }

    /// <summary>
    /// The scene's builder assigns t during Boot, so the tween can only be created after that. Six
    /// more frames, 1.5 s, outlast the 1 s tween, so an empty journal means it was ended and did
    /// not complete.
    /// </summary>
    [Fact]
    public void Unloading_a_scene_ends_the_tweens_of_its_objects_silently()
    {
        using var host = new HeadlessHost(frameSeconds: FRAME);
        Transform? t = null;
        host.World.Scenes.Register("Stage", _ => t = new GameObject("thing").Transform);
        host.World.Scenes.Register("Empty", _ => { });
        host.Boot("Stage");
        var journal = new List<string>();
        var tween = t!.TweenLocalMoveX(5f, 1f).SetUpdate(true).OnComplete(() => journal.Add("c")).OnKill(() => journal.Add("k"));
        host.Step();
        host.World.Scenes.LoadScene("Empty");
        host.RunFrames(6);
        Assert.False(tween.IsActive);
        Assert.Empty(journal);
        Assert.Equal(0, host.World.Tweens.ActiveCount);
    }

    /// <summary>
    /// The unscaled tween needs two frames of delay and two of movement, so it still reads 0 after
    /// two frames and 1 after four. The scaled one gets no time at all, delay included, until the
    /// scale goes back to 1. Then one frame of delay and two of movement finish it.
    /// </summary>
    [Fact]
    public void At_time_scale_zero_scaled_tweens_and_their_delays_freeze_while_unscaled_ones_run()
    {
        using var host = new HeadlessHost(frameSeconds: FRAME);
        float scaled = 0f, unscaled = 0f;
        bool scaledStarted = false;
        Tween.To(() => scaled, x => scaled = x, 1f, 0.5f).SetDelay(0.25f).OnStart(() => scaledStarted = true);
        var real = Tween.To(() => unscaled, x => unscaled = x, 1f, 0.5f).SetDelay(0.5f).SetUpdate(true);
        host.World.Time.TimeScale = 0f;

        host.RunFrames(2);
        Assert.Equal(0f, unscaled);
        Assert.True(real.IsPlaying);
        host.RunFrames(2);
        Assert.Equal(1f, unscaled);
        host.RunFrames(20);
        Assert.False(scaledStarted);
        Assert.Equal(0f, scaled);

        host.World.Time.TimeScale = 1f;
        host.RunFrames(3);
        Assert.Equal(1f, scaled);
    }

    /// <summary>
    /// In frame two the later tween writes its end, -4, over the first one's 50, and is done. In
    /// frame three the first writes 75, worked out from its own start of 0 and not from the -4 it
    /// finds.
    /// </summary>
    [Fact]
    public void Two_tweens_on_one_value_both_run_and_the_later_created_wins_each_frame()
    {
        using var host = new HeadlessHost(frameSeconds: FRAME);
        float v = 0f;
        var first = Tween.To(() => v, x => v = x, 100f, 1f).SetEase(Ease.Linear);
        Tween.To(() => v, x => v = x, -4f, 0.5f).SetEase(Ease.Linear);
        // The later one reads its start after the earlier one wrote this frame: 25 -> -4, half way.
        host.Step();
        Assert.Equal(10.5f, v);
        host.Step();
        Assert.Equal(-4f, v);
        host.Step();
        Assert.Equal(75f, v);
        Assert.True(first.IsActive);
    }

    /// <summary>
    /// ResumedAt stays -1 until the wait ends, so it tells "still waiting" apart from any frame
    /// number.
    /// </summary>
    private sealed class Waiter : Component
    {
        public Tween? Awaited;
        public bool UseWaitForCompletion;
        public long ResumedAt = -1;

        public IEnumerator Run()
        {
            // A routine may yield the tween handle itself or the result of WaitForCompletion, and
            // both must wait alike.
            yield return UseWaitForCompletion ? Awaited!.WaitForCompletion() : Awaited;
            ResumedAt = Time.FrameCount;
        }
    }

    /// <summary>
    /// The 0.5 s tween ends in frame two and the routine goes on in frame three. The 100 s tween is
    /// still running after three frames, and once killed between frames it lets the routine go on
    /// in the next one, frame four.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_routine_waiting_on_a_tween_resumes_when_it_is_killed_or_completes(bool viaWaitForCompletion, bool letItFinish)
    {
        using var host = new HeadlessHost(frameSeconds: FRAME);
        var waiter = new GameObject("w").AddComponent<Waiter>();
        float v = 0f;
        waiter.Awaited = Tween.To(() => v, x => v = x, 1f, letItFinish ? 0.5f : 100f);
        waiter.UseWaitForCompletion = viaWaitForCompletion;
        waiter.StartRoutine(waiter.Run());
        host.RunFrames(3);
        Assert.Equal(letItFinish ? 3 : -1, waiter.ResumedAt);
        if (letItFinish) return;

        waiter.Awaited.Kill();
        host.Step();
        Assert.Equal(4, waiter.ResumedAt);
    }

    /// <summary>
    /// The update callback throws on both frames, yet the value must still reach 1 and OnComplete
    /// must still run. The exception ends up in the log as an error.
    /// </summary>
    [Fact]
    public void A_throwing_callback_is_logged_and_the_tween_and_frame_go_on()
    {
        using var host = new HeadlessHost(frameSeconds: FRAME);
        float v = 0f;
        bool completed = false;
        Tween.To(() => v, x => v = x, 1f, 0.5f)
            .OnUpdate(() => throw new InvalidOperationException("boom"))
            .OnComplete(() => completed = true);
        host.RunFrames(2);
        Assert.True(completed);
        Assert.Equal(1f, v);
        Assert.True(host.Logs.ContainsFragment(Logging.LogLevel.Error, "boom"));
    }
}
