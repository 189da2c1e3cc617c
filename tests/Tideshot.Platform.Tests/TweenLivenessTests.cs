/*
 * Builds a small stage of running tweens, takes their target away, and then tries one entry point
 * of the tween engine before it can step again. The stage has a move and a sequence with a nested
 * tween, all on one enemy, plus a tween with no target that must survive. Build returns it with
 * the enemy already destroyed, and the theory crosses both causes with all the probes. After the
 * probe the journal must be empty and the enemy's position unchanged, at once and again some
 * frames later.
 */
using Tideshot.Platform.Tweening;
using Tideshot.Testing;

namespace Tideshot.Platform.Tests;

/// <summary>
/// A tween whose target is destroyed, or whose target's scene unloads, is dead that moment: every entry
/// point sees it dead before the next tween step, so it is not counted, fires nothing and writes nothing.
/// </summary>
public class TweenLivenessTests
{
    private const float FRAME = 0.25f;

    public enum Cause
    {
        Destroyed,
        SceneUnloaded,
    }

    /// <summary>
    /// A run tries a single probe on a stage of its own, so no probe finds tweens that another one
    /// has already ended.
    /// </summary>
    public enum Probe
    {
        KillTargetCompleting,
        KillTarget,
        KillAllCompleting,
        KillAll,
        HandleComplete,
        HandleKillCompleting,
        HandleKill,
        SequenceKillCompleting,
        Queries,
    }

    /// <summary>
    /// Build fills these in. Enemy is set by the scene's builder, so it is null until the host has
    /// booted the scene.
    /// </summary>
    private sealed class Stage
    {
        public readonly List<string> Journal = new();
        public Transform Enemy = null!;
        public Tween Move = null!;
        public Sequence Seq = null!;
        public Tween Nested = null!;
        public float Plain;
    }

    /// <summary>
    /// On return the target is destroyed and no tween step has run since, which is the state the
    /// probes need. The one frame before the cause gets the tweens under way, so that a wrong
    /// completion would visibly move the enemy.
    /// </summary>
    private static Stage Build(HeadlessHost host, Cause cause)
    {
        var s = new Stage();
        host.World.Scenes.Register("Battle", _ => s.Enemy = new GameObject("enemy").Transform);
        host.World.Scenes.Register("Lobby", _ => { });
        host.Boot("Battle");
        s.Move = s.Enemy.TweenLocalMoveX(5f, 1f)
            .OnComplete(() => s.Journal.Add("move complete"))
            .OnKill(() => s.Journal.Add("move kill"));
        s.Nested = s.Enemy.TweenLocalMoveY(4f, 1f).OnComplete(() => s.Journal.Add("nested complete"));
        s.Seq = Sequence.Create().Append(s.Nested)
            .OnComplete(() => s.Journal.Add("seq complete"))
            .OnKill(() => s.Journal.Add("seq kill"));
        // No target: it outlives the scene and shows the counts still count the living.
        Tween.To(() => s.Plain, x => s.Plain = x, 1f, 1f);
        host.Step();

        if (cause == Cause.Destroyed)
        {
            EngineObject.Destroy(s.Enemy.GameObject);
        }
        else
        {
            // The swap ends the frame, after the tweens have stepped: none of them has seen it yet.
            host.World.Scenes.LoadScene("Lobby");
            host.Step();
        }
        // Checks that both causes lead to the same starting point, so a probe cannot pass merely
        // because the enemy was still alive.
        Assert.True(s.Enemy.GameObject.IsDestroyed);
        return s;
    }

    /// <summary>
    /// Two causes times nine probes give 18 cases, read from the enums. A new Probe member would be
    /// picked up here too, but needs its own case in the switch, or it runs the Queries checks.
    /// </summary>
    public static TheoryData<Cause, Probe> Cases()
    {
        var data = new TheoryData<Cause, Probe>();
        foreach (Cause c in Enum.GetValues<Cause>())
            foreach (Probe p in Enum.GetValues<Probe>())
                data.Add(c, p);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_tween_whose_target_is_gone_is_dead_to_every_entry_point_before_the_next_step(Cause cause, Probe probe)
    {
        using var host = new HeadlessHost(frameSeconds: FRAME);
        var s = Build(host, cause);
        // Read after the cause, since the scene swap runs one more frame and moves the enemy
        // again.
        var where = s.Enemy.LocalPosition;
        var engine = host.World.Tweens;

        switch (probe)
        {
            case Probe.KillTargetCompleting: Assert.Equal(0, Tween.KillTarget(s.Enemy, complete: true)); break;
            case Probe.KillTarget: Assert.Equal(0, engine.Kill(s.Enemy)); break;
            // The one counted is the tween without a target. The enemy's tweens are already dead
            // and must not add to the number.
            case Probe.KillAllCompleting: Assert.Equal(1, engine.KillAll(complete: true)); break;
            case Probe.KillAll: Assert.Equal(1, engine.KillAll()); break;
            case Probe.HandleComplete: s.Move.Complete(); break;
            case Probe.HandleKillCompleting: s.Move.Kill(complete: true); break;
            case Probe.HandleKill: s.Move.Kill(); break;
            case Probe.SequenceKillCompleting: s.Seq.Kill(complete: true); break;
            default:
                Assert.Equal(1, engine.ActiveCount);
                Assert.False(s.Move.IsActive || s.Move.IsPlaying || s.Move.IsComplete);
                Assert.False(s.Seq.IsActive || s.Nested.IsActive || s.Nested.IsPlaying);
                break;
        }

        Assert.Empty(s.Journal);
        Assert.Equal(where, s.Enemy.LocalPosition);
        Assert.False(s.Move.IsActive || s.Seq.IsActive || s.Nested.IsActive);
        // Six frames are 1.5 s, longer than any tween here, so a survivor would have moved the
        // enemy and fired its completion.
        host.RunFrames(6);
        Assert.Empty(s.Journal);
        Assert.Equal(where, s.Enemy.LocalPosition);
    }

    /// <summary>
    /// KillAll reaches the tweens in the order they were created, so the first completion destroys
    /// the target of the second before its turn. The second is then passed over: it is not counted,
    /// fires nothing, and keeps the scale it had after one frame.
    /// </summary>
    [Fact]
    public void A_target_destroyed_by_an_earlier_completion_of_the_same_kill_all_is_skipped_silently()
    {
        using var host = new HeadlessHost(frameSeconds: FRAME);
        var doomed = new GameObject("doomed").Transform;
        var journal = new List<string>();
        float v = 0f;
        Tween.To(() => v, x => v = x, 1f, 1f).OnComplete(() => EngineObject.Destroy(doomed.GameObject));
        doomed.TweenScale(3f, 1f).OnComplete(() => journal.Add("complete")).OnKill(() => journal.Add("kill"));
        host.Step();
        var scale = doomed.LocalScale;

        Assert.Equal(1, host.World.Tweens.KillAll(complete: true));
        Assert.Empty(journal);
        Assert.Equal(scale, doomed.LocalScale);
        Assert.Equal(1f, v);
    }
}
