/*
 * Checks what happens when a sequence is completed or killed by one of its own callbacks in the
 * middle of a frame. A Fixture builds one fixed timeline whose callbacks write to a journal, and
 * Note ends the sequence once the entry named by EndAt is written. The tests compare that journal
 * with reference journals from separate fixtures, one left to run out and one completed from
 * outside between frames. Each run creates its own HeadlessHost before calling Build.
 */
using Tideshot.Platform.Tweening;
using Tideshot.Testing;

namespace Tideshot.Platform.Tests;

/// <summary>
/// A sequence ended from a callback inside it (a nested tween's, its own timeline callbacks, its loop
/// steps) finishes the move in progress, then plays out the rest once, as if it had been ended right
/// after that frame.
/// </summary>
public class TweenSequenceReentryTests
{
    /// <summary>
    /// A quarter second is exact in binary and divides the timeline's times, so 0.5, 1 and 1.5 fall
    /// on frame ends.
    /// </summary>
    private const float FRAME = 0.25f;

    public enum Ending
    {
        Complete,
        KillCompleting,
        Kill,
    }

    private sealed class Fixture
    {
        public readonly List<string> Journal = new();
        public float A, B, C;
        public string? EndAt;
        public Ending Ending;
        /// <summary>
        /// Set by Build, which has to run before any frame because Note ends the sequence through
        /// this field.
        /// </summary>
        public Sequence Seq = null!;

        private void Note(string what)
        {
            // The entry is written before the ending is requested, so the trigger precedes
            // whatever the ending causes. A repeated entry asks again: "one" comes back in the
            // backward pass, while the first Complete is still playing out.
            Journal.Add(what);
            if (what != EndAt) return;
            if (Ending == Ending.Complete) Seq.Complete();
            else if (Ending == Ending.KillCompleting) Seq.Kill(complete: true);
            else Seq.Kill();
        }

        /// <summary>A [0, 1] joined by B [0, 0.5], callback "one" at 1, C [1, 2] in two loops, callback
        /// "two" inserted at 1.5; the whole played twice, the second time backwards.</summary>
        public Sequence Build()
        {
            Seq = Sequence.Create()
                .Append(Tween.To(() => A, x => A = x, 1f, 1f).OnUpdate(() => Note("A U")).OnComplete(() => Note("A end")))
                .Join(Tween.To(() => B, x => B = x, 1f, 0.5f).OnComplete(() => Note("B end")))
                .AppendCallback(() => Note("one"))
                .Append(Tween.To(() => C, x => C = x, 1f, 0.5f).SetLoops(2).OnStepComplete(() => Note("C S")))
                .InsertCallback(1.5f, () => Note("two"));
            // Two passes of 2 seconds make 16 frames, so the tests' 20 frames run it out. OnKill
            // writes straight to the journal and so can't request another ending.
            Seq.SetLoops(2, LoopType.Yoyo)
                .OnStepComplete(() => Note("seq S"))
                .OnComplete(() => Note("seq end"))
                .OnKill(() => Journal.Add("seq kill"));
            return Seq;
        }
    }

    private static List<string> Natural()
    {
        using var host = new HeadlessHost(frameSeconds: FRAME);
        var f = new Fixture();
        f.Build();
        host.RunFrames(20);
        return f.Journal;
    }

    /// <summary>Plays untouched until <paramref name="place"/> has been noted, then completes from outside.</summary>
    private static List<string> CompletedAfterTheFrameOf(string place)
    {
        using var host = new HeadlessHost(frameSeconds: FRAME);
        var f = new Fixture();
        var seq = f.Build();
        for (int i = 0; i < 20 && !f.Journal.Contains(place); i++) host.Step();
        seq.Complete();
        return f.Journal;
    }

    private static Dictionary<string, int> Tally(List<string> journal)
    {
        var tally = new Dictionary<string, int>();
        foreach (var e in journal)
        {
            if (e.EndsWith(" U", StringComparison.Ordinal)) continue; // per frame, so it depends on the cut
            tally[e] = tally.GetValueOrDefault(e) + 1;
        }
        return tally;
    }

    [Theory]
    [InlineData("A U", Ending.Complete)]
    [InlineData("A U", Ending.KillCompleting)]
    [InlineData("B end", Ending.Complete)]
    [InlineData("A end", Ending.KillCompleting)]
    [InlineData("one", Ending.Complete)]
    [InlineData("C S", Ending.Complete)]
    [InlineData("two", Ending.KillCompleting)]
    [InlineData("seq S", Ending.Complete)]
    [InlineData("seq S", Ending.KillCompleting)]
    public void Completing_from_inside_plays_every_remaining_callback_once_in_order(string place, Ending ending)
    {
        using var host = new HeadlessHost(frameSeconds: FRAME);
        var f = new Fixture { EndAt = place, Ending = ending };
        var seq = f.Build();
        host.RunFrames(20);

        Assert.Equal(CompletedAfterTheFrameOf(place), f.Journal);
        // The line above compares order with another completed run; this one compares counts with
        // an untouched run, so a callback lost by both ways of completing would still show.
        Assert.Equal(Tally(Natural()), Tally(f.Journal));
        Assert.Equal(new[] { "seq end", "seq kill" }, f.Journal.GetRange(f.Journal.Count - 2, 2));
        // The second pass runs backwards, so a completed sequence leaves the values at their
        // starts.
        Assert.Equal((0f, 0f, 0f), (f.A, f.B, f.C));
        Assert.False(seq.IsActive);
    }

    [Theory]
    [InlineData("A U")]
    [InlineData("one")]
    [InlineData("C S")]
    [InlineData("seq S")]
    public void Killing_from_inside_stops_at_once_with_only_OnKill(string place)
    {
        using var host = new HeadlessHost(frameSeconds: FRAME);
        var f = new Fixture { EndAt = place, Ending = Ending.Kill };
        var seq = f.Build();
        host.RunFrames(20);

        var natural = Natural();
        // Both runs are alike up to the first entry of place, so that prefix is what a killed
        // sequence may write. "A U" sits at index 0, which leaves one entry plus the kill.
        var expected = natural.GetRange(0, natural.IndexOf(place) + 1);
        expected.Add("seq kill");
        Assert.Equal(expected, f.Journal);
        Assert.False(seq.IsActive);
        Assert.Equal(0, host.World.Tweens.ActiveCount);
    }
}
