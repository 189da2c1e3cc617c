/*
 * Checks the ease curves by calling EaseFunctions.Evaluate directly, and looping, relative values
 * and restarts by running tweens frame by frame in a HeadlessHost. The tweens sampled on the way
 * use linear ease, so their expected values follow from the time alone.
 */
using Tideshot.Platform.Tweening;
using Tideshot.Testing;

namespace Tideshot.Platform.Tests;

public class TweenLoopAndEaseTests
{
    /// <summary>
    /// Reads the enum itself, so a newly added ease is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (Ease e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    /// <summary>
    /// Compared without a tolerance, since a tween's last value must be its end value and not one
    /// close to it. Progress outside 0 to 1 is held at the nearer end, so -0.5 gives 0 and 1.5
    /// gives 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_maps_zero_to_zero_and_one_to_one_exactly(Ease ease)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f));
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, -0.5f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1.5f));
    }

    /// <summary>
    /// Compared to four decimals. For instance OutCubic at 0.5 is 1 - 0.5^3 = 0.875, InOutQuad at
    /// 0.25 is 2 * 0.25^2 = 0.125, and InBounce at 0.5 is 1 minus OutBounce, 1 - 0.765625 =
    /// 0.234375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InOutExpo, 0.5f, 0.5f)]
    [InlineData(Ease.InOutCirc, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5f)]
    public void Eases_follow_the_standard_curves(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(Ease.InBack, false)]
    [InlineData(Ease.OutBack, true)]
    [InlineData(Ease.InElastic, false)]
    [InlineData(Ease.OutElastic, true)]
    public void Back_and_elastic_curves_overshoot_on_their_side(Ease ease, bool above)
    {
        // Starts at the far end of the float range, so the first sample replaces it. The 99
        // samples leave out progress 0 and 1, where the curves are exact and cannot overshoot.
        float extreme = above ? float.MinValue : float.MaxValue;
        for (int i = 1; i < 100; i++)
        {
            float v = EaseFunctions.Evaluate(ease, i / 100f);
            extreme = above ? MathF.Max(extreme, v) : MathF.Min(extreme, v);
        }
        if (above) Assert.True(extreme > 1f);
        else Assert.True(extreme < 0f);
    }

    /// <summary>A 0 -> 10 linear tween of 1 s per loop, sampled every 0.25 s. A frame that lands exactly on
    /// a loop boundary shows the next loop's start.</summary>
    [Theory]
    [InlineData(LoopType.Yoyo, 2, new[] { 2.5f, 5f, 7.5f, 10f, 7.5f, 5f, 2.5f, 0f }, 2)]
    [InlineData(LoopType.Restart, 2, new[] { 2.5f, 5f, 7.5f, 0f, 2.5f, 5f, 7.5f, 10f }, 2)]
    [InlineData(LoopType.Incremental, 2, new[] { 2.5f, 5f, 7.5f, 10f, 12.5f, 15f, 17.5f, 20f }, 2)]
    [InlineData(LoopType.Yoyo, 3, new[] { 2.5f, 5f, 7.5f, 10f, 7.5f, 5f, 2.5f, 0f, 2.5f, 5f, 7.5f, 10f }, 3)]
    public void Loops_play_back_restart_or_build_on_and_end_where_their_type_says(
        LoopType type, int loops, float[] samples, int steps)
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        float v = 0f;
        int stepCompletes = 0, completes = 0;
        var tween = Tween.To(() => v, x => v = x, 10f, 1f).SetEase(Ease.Linear).SetLoops(loops, type)
            .OnStepComplete(() => stepCompletes++).OnComplete(() => completes++);
        var seen = new float[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            host.Step();
            seen[i] = v;
        }
        // At 1 s Restart shows 0, the start of loop two, while Yoyo shows 10 because its second
        // loop runs back from there. The last boundary has no loop after it, so the end value
        // stays: 0 for two Yoyo loops, 10 for three. The last loop counts as a step too, so steps
        // equal loops.
        Assert.Equal(samples, seen);
        Assert.Equal(steps, stepCompletes);
        Assert.Equal(1, completes);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void An_endless_loop_never_completes_and_Complete_ends_it_after_its_current_loop()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        float v = 0f;
        int steps = 0, completes = 0;
        var tween = Tween.To(() => v, x => v = x, 10f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo)
            .OnStepComplete(() => steps++).OnComplete(() => completes++);
        // 400 frames are 100 s, so exactly 100 loops have ended, without a single OnComplete.
        host.RunFrames(400);
        Assert.True(tween.IsActive);
        Assert.Equal(100, steps);
        Assert.Equal(0, completes);

        // One more frame puts the tween inside loop 101. Yoyo runs odd loops forward, so
        // completing this one lands on 10.
        host.RunFrames(1);
        tween.Complete();
        Assert.Equal(10f, v);
        Assert.Equal(1, completes);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// The relative tween adds 3 to the 2 it starts from and ends at 5. The counter then runs 1.25
    /// s in total, past its 1 s, and without auto kill it stays alive and complete at 20, which is
    /// what lets Restart work on it.
    /// </summary>
    [Fact]
    public void Relative_and_from_values_and_a_held_complete_tween_that_restarts()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        float v = 2f;
        Tween.To(() => v, x => v = x, 3f, 0.5f).SetRelative();
        host.RunFrames(2);
        Assert.Equal(5f, v);

        int seen = -1;
        var counter = Tween.Value(10, 20, 1f, x => seen = x).SetEase(Ease.Linear).SetAutoKill(false);
        host.RunFrames(2);
        Assert.Equal(15, seen);
        host.RunFrames(3);
        Assert.Equal(20, seen);
        Assert.True(counter.IsActive && counter.IsComplete && !counter.IsPlaying);
        counter.Restart();
        // Restart writes the start value at once, before any frame has run.
        Assert.Equal(10, seen);
        host.Step();
        // After a quarter of the way the counter is at 12.5, which the whole-number setter
        // receives as 12.
        Assert.Equal(12, seen);
    }
}
