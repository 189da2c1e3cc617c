/*
 * Checks how a sequence schedules its parts, ends early, owns nested tweens and loops, by stepping
 * a headless host in quarter-second frames. The larger tests share Timeline, whose Build lays out
 * four tweens and two callbacks that note their name and the host's time in a journal. The others
 * build small sequences and sample the animated value after chosen frames. Frame counts matter
 * throughout, since four frames make one second.
 */
using Tideshot.Platform.Tweening;
using Tideshot.Testing;

namespace Tideshot.Platform.Tests;

public class TweenSequenceTests
{
    private sealed class Timeline
    {
        public readonly List<string> Journal = new();
        public float A, B, C, D;
        /// <summary>
        /// Has to be set before the first callback runs, because each note reads the time from it.
        /// </summary>
        public HeadlessHost Host = null!;

        private string Now => (Host.World.Time.TimeAsDouble).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);

        public void Note(string what) => Journal.Add(what + "@" + Now);

        /// <summary>
        /// The target is 1 and the ease linear, so a value equals the share of the duration played:
        /// 0.25 s into a 1 s part gives 0.25.
        /// </summary>
        public Tween Part(string name, Func<float> get, Action<float> set, float duration) =>
            Tween.To(get, set, 1f, duration).SetEase(Ease.Linear)
                .OnStart(() => Note(name + " start"))
                .OnComplete(() => Note(name + " end"));

        /// <summary>A [0, 1], B joined [0, 0.5], interval to 1.5, callback "one" at 1.5, C inserted [0.25, 0.75],
        /// callback "two" inserted at 0.75, D appended [1.5, 2].</summary>
        public Sequence Build()
        {
            return Sequence.Create()
                .Append(Part("A", () => A, v => A = v, 1f))
                .Join(Part("B", () => B, v => B = v, 0.5f))
                .AppendInterval(0.5f)
                .AppendCallback(() => Note("one"))
                .Insert(0.25f, Part("C", () => C, v => C = v, 0.5f))
                .InsertCallback(0.75f, () => Note("two"))
                .Append(Part("D", () => D, v => D = v, 0.5f))
                .OnComplete(() => Note("seq end"))
                .OnKill(() => Note("seq kill"));
        }
    }

    [Fact]
    public void Append_join_insert_intervals_and_callbacks_play_at_their_times_in_order()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        var tl = new Timeline { Host = host };
        var seq = tl.Build();
        Assert.Equal(2f, seq.Duration);

        // C starts exactly at 0.25, so its start is noted in this frame while its value is still
        // 0. B has played half of its 0.5 s.
        host.Step();
        Assert.Equal((0.25f, 0.5f, 0f, 0f), (tl.A, tl.B, tl.C, tl.D));
        // Seven more frames reach 2 s, the full duration.
        host.RunFrames(7);
        Assert.Equal(new[]
        {
            "A start@0.25", "B start@0.25", "C start@0.25",
            "B end@0.5",
            "C end@0.75", "two@0.75",
            "A end@1",
            "one@1.5", "D start@1.5",
            "D end@2", "seq end@2", "seq kill@2",
        }, tl.Journal);
        Assert.Equal((1f, 1f, 1f, 1f), (tl.A, tl.B, tl.C, tl.D));
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Completing_a_sequence_early_fires_what_remains_in_time_order_then_complete_and_kill()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        var tl = new Timeline { Host = host };
        var seq = tl.Build();
        host.Step();
        // The starts of A, B and C are already noted, so clearing leaves only what Complete itself
        // fires.
        tl.Journal.Clear();
        seq.Complete();
        // The host's time stands still during Complete, so the notes carry 0.25 and only their
        // order shows the timeline. D was never reached, yet it still gets both its start and its
        // end.
        Assert.Equal(new[]
        {
            "B end@0.25", "C end@0.25", "two@0.25", "A end@0.25", "one@0.25", "D start@0.25", "D end@0.25",
            "seq end@0.25", "seq kill@0.25",
        }, tl.Journal);
        Assert.Equal((1f, 1f, 1f, 1f), (tl.A, tl.B, tl.C, tl.D));
    }

    [Fact]
    public void Killing_a_sequence_stops_it_in_place_with_only_its_own_OnKill()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        var tl = new Timeline { Host = host };
        var seq = tl.Build();
        host.RunFrames(2);
        tl.Journal.Clear();
        seq.Kill();
        // Eight further frames would pass the end of the timeline, so anything still scheduled
        // would show up in the journal.
        host.RunFrames(8);
        Assert.Equal(new[] { "seq kill@0.5" }, tl.Journal);
        Assert.Equal(0.5f, tl.A);
        Assert.Equal(0f, tl.D);
    }

    [Fact]
    public void Nested_tweens_belong_to_the_sequence_and_ignore_their_own_handles()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        float v = 0f;
        var inner = Tween.To(() => v, x => v = x, 1f, 1f).SetEase(Ease.Linear);
        var seq = Sequence.Create().AppendInterval(0.5f).Append(inner);
        seq.Pause();
        host.RunFrames(4);
        Assert.Equal(0f, v);

        // None of these calls may take effect: a kill or completion would stop the motion, the
        // delay would hold v at 0, and endless loops would keep the sequence from finishing.
        inner.Kill();
        inner.Complete();
        inner.SetDelay(9f).SetLoops(-1);
        seq.Play();
        // One second played is the 0.5 s interval plus half of the 1 s tween, hence 0.5.
        host.RunFrames(4);
        Assert.Equal(0.5f, v);
        Assert.True(inner.IsActive);
        host.RunFrames(2);
        Assert.Equal(1f, v);
        Assert.False(inner.IsActive);
        Assert.False(seq.IsActive);
    }

    /// <summary>
    /// The second move has to start from the 4 left by the first. At 0.75 s it is halfway from 4 to
    /// 0, giving 2; a start value read when the tween was made would give 0 instead.
    /// </summary>
    [Fact]
    public void A_nested_tween_reads_its_start_value_when_its_turn_comes()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        var t = new GameObject("hopper").Transform;
        Sequence.Create()
            .Append(t.TweenLocalMoveX(4f, 0.5f).SetEase(Ease.Linear))
            .Append(t.TweenLocalMoveX(0f, 0.5f).SetEase(Ease.Linear));
        host.RunFrames(3);
        Assert.Equal(2f, t.LocalPosition.X);
        host.Step();
        Assert.Equal(0f, t.LocalPosition.X);
    }

    /// <summary>
    /// Samples are taken at 0.25, 0.5, 0.75 and 1 s. At the 0.5 s loop boundary Restart already
    /// shows the rewound 0, while Yoyo shows the peak of 2. The callback is crossed at 0.25 and
    /// again at 0.75 s in both cases.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, new[] { 1f, 0f, 1f, 2f })]
    [InlineData(LoopType.Yoyo, new[] { 1f, 2f, 1f, 0f })]
    public void Sequence_loops_rewind_or_play_back_and_callbacks_fire_each_loop(LoopType type, float[] samples)
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        float v = 0f;
        int fired = 0;
        var seq = Sequence.Create()
            .Append(Tween.To(() => v, x => v = x, 2f, 0.5f).SetEase(Ease.Linear))
            .InsertCallback(0.25f, () => fired++)
            .SetLoops(2, type);
        var seen = new float[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            host.Step();
            seen[i] = v;
        }
        Assert.Equal(samples, seen);
        // Going back over a callback in a yoyo fires it too.
        Assert.Equal(2, fired);
        Assert.False(seq.IsActive);
    }
}
