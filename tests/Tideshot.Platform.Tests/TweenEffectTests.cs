/*
 * Checks the ready-made tween effects: punch, jump, shake, colour, fade, alpha and field of view,
 * and that steady playback allocates nothing. Most tests use a headless host with a fixed frame
 * length, so a duration maps to a known number of Steps. They sample the target after each frame
 * to bound the motion, then require the end value to match exactly. The allocation test steps the
 * tween system directly, which leaves the rest of the frame out of the measurement.
 */
using System.Numerics;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.Tweening;
using Tideshot.Testing;

namespace Tideshot.Platform.Tests;

public class TweenEffectTests
{
    /// <summary>
    /// Components that binary floats cannot hold exactly, so an effect that added and removed
    /// offsets without restoring the start could miss the exact comparison.
    /// </summary>
    private static readonly Vector3 Odd = new(1.3f, -2.7f, 0.9f);

    public enum Punched
    {
        Position,
        Scale,
        Rotation,
    }

    [Theory]
    [InlineData(Punched.Position, 10, 1f)]
    [InlineData(Punched.Scale, 8, 0.8f)]
    [InlineData(Punched.Rotation, 3, 0f)]
    public void A_punch_swings_away_and_rests_exactly_on_its_start(Punched what, int vibrato, float elasticity)
    {
        using var host = new HeadlessHost(frameSeconds: 1f / 60f);
        var t = new GameObject("p").Transform;
        t.LocalPosition = Odd;
        t.LocalScale = Odd;
        t.LocalRotation = Mathx.Euler(10f, 20f, 30f);
        var startRotation = t.LocalRotation;
        var punch = new Vector3(0.5f, 1f, 15f);
        var tween = what switch
        {
            Punched.Position => t.TweenPunchPosition(punch, 0.5f, vibrato, elasticity),
            Punched.Scale => t.TweenPunchScale(punch, 0.5f, vibrato, elasticity),
            _ => t.TweenPunchRotation(punch, 0.5f, vibrato, elasticity),
        };
        float furthest = 0f;
        while (tween.IsActive)
        {
            host.Step();
            // For rotation, 1 - |dot| is 0 at the start and grows with the angle. The absolute
            // value is needed because q and -q are the same rotation.
            float away = what switch
            {
                Punched.Position => Vector3.Distance(t.LocalPosition, Odd),
                Punched.Scale => Vector3.Distance(t.LocalScale, Odd),
                _ => 1f - MathF.Abs(Quaternion.Dot(t.LocalRotation, startRotation)),
            };
            furthest = MathF.Max(furthest, away);
        }
        // Without this, a punch that never moved would pass the exact checks below.
        Assert.True(furthest > 0f);
        // All three channels are compared, so a punch on one must also leave the other two
        // untouched.
        Assert.Equal(Odd, t.LocalPosition);
        Assert.Equal(Odd, t.LocalScale);
        Assert.Equal(startRotation, t.LocalRotation);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_jump_hops_the_height_on_y_and_lands_exactly_on_the_end(int jumps)
    {
        using var host = new HeadlessHost(frameSeconds: 1f / 60f);
        var t = new GameObject("j").Transform;
        t.Position = new Vector3(0.1f, 0.2f, 0.3f);
        var end = new Vector3(3.7f, -1.3f, 5.1f);
        var tween = t.TweenJump(end, 2f, jumps, 1f).SetEase(Ease.Linear);
        float highestAboveLine = 0f;
        int landings = 0;
        bool wasUp = false;
        while (tween.IsActive)
        {
            host.Step();
            float progress = MathF.Min(1f, host.World.Time.Time);
            // Height of the straight path from start to end, which the hop is added to. Halfway
            // through it is 0.2 - 1.5 * 0.5 = -0.55. It matches the tween because the ease is
            // linear and the duration is one second.
            float line = 0.2f + (end.Y - 0.2f) * progress;
            float above = t.Position.Y - line;
            highestAboveLine = MathF.Max(highestAboveLine, above);
            // Counts a landing on the frame where the hop falls from above 0.05 to below it. Three
            // jumps in 60 frames give 20 frames each, enough to see every hop rise and come down.
            if (wasUp && above < 0.05f) landings++;
            wasUp = above > 0.05f;
        }
        // Frames sample the arc at intervals, so the highest sample may fall slightly short of the
        // height of 2.
        Assert.InRange(highestAboveLine, 1.98f, 2.001f);
        Assert.Equal(jumps, landings);
        Assert.Equal(end, t.Position);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_on_the_shaken_axes_and_ends_at_the_start()
    {
        using var host = new HeadlessHost(frameSeconds: 1f / 60f);
        var t = new GameObject("s").Transform;
        t.LocalPosition = Odd;
        var strength = new Vector3(0.5f, 0f, 2f);
        // SetUpdate(true) puts this shake on unscaled time, so it plays on while TimeScale is 0
        // below. The rotation shake lacks it and waits.
        var tween = t.TweenShakePosition(0.5f, strength, vibrato: 12, randomness: 90f, fadeOut: true).SetUpdate(true);
        var r = new GameObject("r").Transform;
        var rotation = r.TweenShakeRotation(0.5f, new Vector3(0f, 0f, 15f), vibrato: 20, fadeOut: false);
        host.World.Time.TimeScale = 0f;
        float maxX = 0f, maxZ = 0f;
        // Half a second is 30 frames, so 29 keep the shake in progress throughout.
        for (int i = 0; i < 29; i++)
        {
            host.Step();
            var d = t.LocalPosition - Odd;
            // An axis of zero strength must not move at all, hence the exact comparison.
            Assert.Equal(0f, d.Y);
            Assert.InRange(MathF.Abs(d.X), 0f, 0.5001f);
            Assert.InRange(MathF.Abs(d.Z), 0f, 2.0001f);
            maxX = MathF.Max(maxX, MathF.Abs(d.X));
            maxZ = MathF.Max(maxZ, MathF.Abs(d.Z));
        }
        // The limits above would also hold for a shake that never moved.
        Assert.True(maxX > 0.05f || maxZ > 0.2f);
        // Frame 30 should end it; the extra frame absorbs rounding in the summed time.
        host.RunFrames(2);
        Assert.False(tween.IsActive);
        Assert.Equal(Odd, t.LocalPosition);

        host.World.Time.TimeScale = 1f;
        // With time running again, 15 frames bring the rotation shake to its middle, and the 16
        // that follow take it past its 30.
        host.RunFrames(15);
        var euler = Mathx.ToEuler(r.LocalRotation);
        // Uses the shortest angle from 0, so a small negative turn counts the same whether it is
        // given as -10 or 350.
        Assert.True(MathF.Abs(Mathx.DeltaAngle(0f, euler.Z)) > 1f);
        host.RunFrames(16);
        Assert.False(rotation.IsActive);
        Assert.Equal(Quaternion.Identity, r.LocalRotation);
    }

    /// <summary>
    /// Holds Alpha apart from Color.A, so the test can tell a fade of the colour from a tween of
    /// the alpha property.
    /// </summary>
    private sealed class Tint : IColorTarget, IAlphaTarget
    {
        public Color Color { get; set; } = new(1f, 0.5f, 0f, 1f);

        public float Alpha { get; set; } = 1f;
    }

    [Fact]
    public void Colour_fade_alpha_and_field_of_view_helpers_reach_their_values_and_answer_to_their_target()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        var tint = new Tint();
        var cam = new GameObject("cam").AddComponent<Camera>();
        // Created later, the fade wins the alpha channel each frame while the colour tween moves the rest.
        var recolour = tint.TweenColor(Color.Blue, 5f);
        tint.TweenFade(0f, 0.5f);
        ((IAlphaTarget)tint).TweenAlpha(0.25f, 0.5f);
        cam.TweenFieldOfView(20f, 0.5f);
        Assert.Same(tint, recolour.Target);
        // Two frames of 0.25 s finish the half-second tweens, while the five-second recolour is a
        // tenth of the way through.
        host.RunFrames(2);
        Assert.Equal(0.25f, tint.Alpha);
        Assert.Equal(20f, cam.FieldOfView);
        // The finished tweens no longer count, which leaves the recolour as the one killed.
        Assert.Equal(1, Tween.KillTarget(tint));
        Assert.Equal(0f, tint.Color.A);
        Assert.True(tint.Color.B > 0f && tint.Color.R < 1f);
    }

    [Fact]
    public void Steady_play_of_loops_sequences_and_effects_allocates_nothing()
    {
        using var host = new HeadlessHost(frameSeconds: 1f / 60f);
        var t = new GameObject("busy").Transform;
        float v = 0f;
        int calls = 0;
        t.TweenScale(2f, 0.3f).SetLoops(-1, LoopType.Yoyo).OnUpdate(() => calls++);
        t.TweenLocalRotate(new Vector3(0f, 0f, 90f), 0.4f).SetLoops(-1, LoopType.Incremental);
        t.TweenShakePosition(0.5f, 1f).SetLoops(-1);
        Tween.To(() => v, x => v = x, 5f, 0.7f).SetLoops(-1, LoopType.Restart);
        Sequence.Create()
            .Append(t.TweenPunchPosition(Vector3.One, 0.2f))
            .AppendCallback(() => calls++)
            .Append(t.TweenJump(Vector3.One, 1f, 0.3f))
            .SetLoops(-1, LoopType.Yoyo);
        // Two seconds of warm-up let first-time allocations happen before the count begins; even
        // the 0.7 s loop has gone round twice by then.
        for (int i = 0; i < 120; i++) host.World.Tweens.Step(1f / 60f, 1f / 60f);

        // Counts this thread's allocations alone, so work on other threads cannot disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) host.World.Tweens.Step(1f / 60f, 1f / 60f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Guards against a zero gained by tweens that had stopped: the OnUpdate callback should
        // run on each of the 720 steps.
        Assert.True(calls > 600);
    }
}
