/*
 * Drives the Animator through small controllers built in code and checks its state, its time, the
 * sprite it shows and the clip events it sends. Most tests build a controller, attach it with
 * AddAnimated and then move time, either through the host's frames or by calling Update directly.
 * Events given by name arrive in EventLog, which keeps them in order and can react to them. A host
 * must be booted before game objects are made, and it supplies the clock and the log.
 */
using Tideshot.Platform.Animation;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Rendering;

namespace Tideshot.Platform.Tests;

public class AnimatorTests
{
    private sealed class EventLog : Component, IAnimationEventReceiver
    {
        public List<string> Calls { get; } = new();

        public Action<EventLog, string>? OnEvent { get; set; }

        public void OnAnimationEvent(string functionName)
        {
            // Recorded before the callback runs, so an event whose handler switches the object off
            // is still in the list.
            Calls.Add(functionName);
            OnEvent?.Invoke(this, functionName);
        }
    }

    private static Sprite[] Frames(string prefix, int count)
    {
        var frames = new Sprite[count];
        for (int i = 0; i < count; i++) frames[i] = SpriteTestKit.MakeSprite(prefix + i);
        return frames;
    }

    private static (Animator animator, EventLog log, SpriteRenderer sprite) AddAnimated(AnimatorController controller)
    {
        var go = new GameObject("animated");
        // The object stays inactive while it is put together, so the animator first wakes with its
        // controller, renderer and event receiver in place.
        go.SetActive(false);
        var sprite = go.AddComponent<SpriteRenderer>();
        var log = go.AddComponent<EventLog>();
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        go.SetActive(true);
        return (animator, log, sprite);
    }

    /// <summary>Idle loops; the "Play" trigger runs a one-shot "Shot" clip (0.5 s) that returns to Idle at its end.</summary>
    private static AnimatorController MarkerController()
    {
        var c = new AnimatorController("Marker").AddTrigger("Play").AddBool("Die");
        var idle = c.AddState("Idle", Frames("idle", 2), frameRate: 10f, loop: true);
        // Five frames at 10 per second last 0.5 s. The events are added out of time order on
        // purpose; they must still fire at 0.2 s and then at 0.5 s.
        var shot = c.AddState("Shot", Frames("shot", 5), frameRate: 10f, loop: false)
            .AddEvent(0.5f, "DespawnObject")
            .AddEvent(0.2f, "OnAnimTrigger");
        idle.AddTransition(shot).If("Play");
        // Exit time is a share of the clip, so 1 means its end.
        shot.AddTransition(idle).WithExitTime(1f);
        return c;
    }

    [Fact]
    public void Clip_events_fire_once_per_play_and_again_after_re_enable()
    {
        using var host = SpriteTestKit.Boot();
        var c = MarkerController();
        // Starts in the one-shot clip, so no trigger is needed.
        c.EntryState = c.FindState("Shot");
        var (animator, log, _) = AddAnimated(c);
        // Like a pooled marker, the end event switches the object off.
        log.OnEvent = (self, name) => { if (name == "DespawnObject") self.GameObject.SetActive(false); };

        // Far longer than the clip: once the end event has switched the object off, nothing more
        // may fire.
        host.RunSeconds(2f);
        Assert.Equal(new[] { "OnAnimTrigger", "DespawnObject" }, log.Calls);
        Assert.False(animator.GameObject.ActiveSelf);

        animator.GameObject.SetActive(true);
        // Enabling starts over from the entry state at time zero, which is why both events fire a
        // second time.
        Assert.Equal("Shot", animator.CurrentStateName);
        Assert.Equal(0f, animator.StateTime);
        host.RunSeconds(2f);
        Assert.Equal(new[] { "OnAnimTrigger", "DespawnObject", "OnAnimTrigger", "DespawnObject" }, log.Calls);
    }

    [Fact]
    public void A_looping_clip_fires_its_events_on_every_loop_including_time_zero()
    {
        using var host = SpriteTestKit.Boot();
        var c = new AnimatorController();
        var fired = new List<string>();
        c.AddState("Swim", Frames("swim", 4), frameRate: 10f, loop: true)
            .AddEvent(0.1f, go => fired.Add("kick"))
            .AddEvent(0f, "Start");
        var (_, log, _) = AddAnimated(c);

        host.RunSeconds(1f);

        // Loops start at 0, 0.4 and 0.8 s; kicks at 0.1, 0.5 and 0.9 s.
        Assert.Equal(new[] { "Start", "Start", "Start" }, log.Calls);
        Assert.Equal(3, fired.Count);
    }

    [Fact]
    public void A_trigger_is_consumed_by_the_transition_it_fires_and_kept_until_then()
    {
        using var host = SpriteTestKit.Boot();
        var (animator, log, _) = AddAnimated(MarkerController());

        animator.SetTrigger("Play");
        // Taken back before any frame has run, so no transition may see it.
        animator.ResetTrigger("Play");
        host.RunSeconds(0.2f);
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.SetTrigger("Play");
        host.Step();
        Assert.Equal("Shot", animator.CurrentStateName);
        host.RunSeconds(1.5f);
        Assert.Equal("Idle", animator.CurrentStateName);
        // A trigger left set would have started Shot again from Idle within the 1.5 s and given a
        // second DespawnObject.
        Assert.Single(log.Calls, "DespawnObject");

        // Set while nothing tests it, it waits for the next state that does.
        animator.Play("Shot");
        // Shot's only transition tests the exit time, so nothing uses up the trigger while Shot
        // plays.
        animator.SetTrigger("Play");
        host.RunSeconds(0.7f);
        // Shot ended at 0.5 s, Idle took the waiting trigger, and by 0.7 s the second Shot is
        // running.
        Assert.Equal("Shot", animator.CurrentStateName);
        host.RunSeconds(1f);
        // The trigger is spent now, so the second Shot ends in Idle for good.
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void Update_zero_takes_transitions_and_shows_the_frame_without_moving_time()
    {
        using var host = SpriteTestKit.Boot();
        var c = new AnimatorController("Buddy").AddInt("Grade").AddInt("Type");
        var normal = c.AddState("Normal", Frames("normal", 3));
        var epic = c.AddState("Epic", Frames("epic", 3));
        // Both conditions must hold. Type is never set and stays at 0, so the test for "not 9"
        // passes.
        c.AddAnyStateTransition(epic).WhenEquals("Grade", 2).WhenNotEqual("Type", 9);
        c.AddAnyStateTransition(normal).WhenLess("Grade", 2);
        var (animator, _, sprite) = AddAnimated(c);
        // The first frame shows as soon as the object is enabled, before the host has run a step.
        Assert.Equal("normal0", sprite.Sprite?.Name);

        animator.SetInteger("Grade", 2);
        animator.Speed = 1.4f;
        animator.Update(0f);

        Assert.Equal("Epic", animator.CurrentStateName);
        Assert.Equal(0f, animator.StateTime);
        Assert.Equal("epic0", sprite.Sprite?.Name);
        // Unlike a trigger, an integer keeps its value after the transition it caused.
        Assert.Equal(2, animator.GetInteger("Grade"));

        animator.Update(0.1f);
        // Speed scales the time passed to Update: 0.1 * 1.4 = 0.14 s.
        Assert.Equal(0.14f, animator.StateTime, 5);
        Assert.Equal("epic1", sprite.Sprite?.Name);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Frames_reach_a_ui_image_or_a_child_visual_as_well_as_an_own_sprite_renderer(bool uiImage, bool onChild)
    {
        using var host = SpriteTestKit.Boot();
        var c = new AnimatorController("Buddy").AddInt("Grade");
        c.AddState("Normal", Frames("normal", 2), frameRate: 10f);
        var epic = c.AddState("Epic", Frames("epic", 2), frameRate: 10f);
        c.AddAnyStateTransition(epic).WhenEquals("Grade", 2);
        var root = new GameObject("buddy", null, static g => new Tideshot.Platform.UI.RectTransform(g));
        var holder = onChild ? new GameObject("Visual", root.Transform, static g => new Tideshot.Platform.UI.RectTransform(g)) : root;
        // The target is added before the animator, on the same object or on a child, and is
        // checked through the interface both kinds share.
        ISpriteTarget target = uiImage ? holder.AddComponent<Tideshot.Platform.UI.Image>() : holder.AddComponent<SpriteRenderer>();
        var animator = root.AddComponent<Animator>();
        animator.Controller = c;
        // Assigning the controller on an active object shows the entry state's first frame at
        // once.
        Assert.Equal("normal0", target.Sprite?.Name);

        animator.SetInteger("Grade", 2);
        animator.Update(0f);
        Assert.Equal("epic0", target.Sprite?.Name);
        animator.Update(0.1f);
        Assert.Equal("epic1", target.Sprite?.Name);
    }

    /// <summary>
    /// The state moves on by 0.5 s * speed * time scale, and unscaled mode leaves the time scale
    /// out: at scale 0 it still reaches 0.5 s while normal mode stands still.
    /// </summary>
    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 1f, 1f, 0.5f)]
    [InlineData(AnimatorUpdateMode.Normal, 2f, 1f, 1f)]
    [InlineData(AnimatorUpdateMode.Normal, 2f, 0.5f, 0.5f)]
    [InlineData(AnimatorUpdateMode.Normal, 1f, 0f, 0f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 1f, 0f, 0.5f)]
    public void Speed_and_update_mode_set_how_fast_the_state_advances(AnimatorUpdateMode mode, float speed, float timeScale, float expected)
    {
        using var host = SpriteTestKit.Boot();
        var c = new AnimatorController();
        // Twenty frames last 2 s, so no case comes near the end of the clip.
        c.AddState("Run", Frames("run", 20), frameRate: 10f, loop: false);
        var (animator, _, sprite) = AddAnimated(c);
        animator.UpdateMode = mode;
        animator.Speed = speed;
        host.World.Time.TimeScale = timeScale;

        host.RunSeconds(0.5f);

        Assert.Equal(expected, animator.StateTime, 2);
        // At 10 frames per second the index is ten times the state time: 0.5 s shows run5.
        Assert.Equal("run" + (int)MathF.Round(expected * 10f), sprite.Sprite?.Name);
    }

    [Fact]
    public void An_any_state_transition_does_not_restart_the_state_it_leads_to()
    {
        using var host = SpriteTestKit.Boot();
        var c = MarkerController();
        // The event at time zero fires on entry, so its count tells how often the state was
        // started.
        var die = c.AddState("Die", Frames("die", 3), frameRate: 10f, loop: false).AddEvent(0f, "Died");
        c.AddAnyStateTransition(die).If("Die");
        var (animator, log, _) = AddAnimated(c);

        // A bool is not used up, so the any-state condition stays true on every later frame.
        animator.SetBool("Die", true);
        host.RunSeconds(1f);

        Assert.Equal("Die", animator.CurrentStateName);
        Assert.Equal(new[] { "Died" }, log.Calls);
        // The clip lasts 0.3 s and does not loop, yet its time runs on past the end.
        Assert.True(animator.NormalizedTime > 1f);
    }

    [Fact]
    public void Parameters_without_a_controller_are_ignored_and_unknown_ones_warn()
    {
        using var host = SpriteTestKit.Boot();
        var go = new GameObject("bare");
        var animator = go.AddComponent<Animator>();
        Assert.False(animator.HasController);
        animator.SetBool("Die", true);
        animator.Play("Any");
        // Without a controller the value set above is dropped, not kept for later.
        Assert.False(animator.GetBool("Die"));
        Assert.Empty(host.Logs.Entries);

        animator.Controller = MarkerController();
        // No entry state was chosen, so the first state added is entered, straight from the
        // assignment.
        Assert.Equal("Idle", animator.CurrentStateName);
        // Die exists but is a bool, so setting it as an integer warns and changes nothing; Open is
        // not declared at all and gives the second warning.
        animator.SetInteger("Die", 3);
        animator.SetBool("Open", true);
        Assert.Equal(2, host.Logs.Count(LogLevel.Warning));
        Assert.False(animator.GetBool("Die"));
    }
}
