/*
 * Checks the batch operations that stop, pause, resume, kill or find registered sources by group,
 * code name or both, called through Sonira or directly on SoniraController. Sources are registered
 * when they come from the pool and drop out when killed, so stopped and paused ones can still be
 * found. Two things decide whom a batch reaches: its name filter and the state of the source. The
 * later tests add callbacks that kill and start sources in the middle of a batch, which must then
 * keep to the sources it had collected.
 */
using Tideshot.Testing;
using static Quorvex.Sonira.Tests.SoniraKit;

namespace Quorvex.Sonira.Tests;

public class SoniraControllerTests
{
    /// <summary>
    /// Sets up one source for each way to be reached or missed: playing, still waiting out its
    /// delay, paused, in another group, and with an empty group.
    /// </summary>
    [Fact]
    public void Stop_group_stops_preparing_and_playing_sources_and_leaves_paused_ones()
    {
        using var host = new HeadlessHost();
        var music = Playing("bgm_lobby", "BGM", 60f);
        var delayed = SoniraPool.GetSource().SetGroup("BGM").SetClip(Clip("late", 60f)).SetDelay(1f);
        delayed.Play();
        var paused = Playing("bgm_old", "BGM", 60f);
        paused.Pause();
        var sfx = Playing("hit", "SFX", 60f);
        var ungrouped = Playing("loose", "", 60f);

        Sonira.StopGroup("BGM");
        Assert.Equal(
            new[] { SourceState.Stopping, SourceState.Stopping, SourceState.Paused, SourceState.Playing, SourceState.Playing },
            new[] { music.CurrentState, delayed.CurrentState, paused.CurrentState, sfx.CurrentState, ungrouped.CurrentState });
        // Without a fade the audio is silent at once, although the state is Stopping and not yet
        // killed.
        Assert.False(music.AudioSource.IsPlaying);

        // An empty code name or an empty group matches nothing in StopAll, so "hit" plays on even
        // though the second call names it.
        Sonira.StopAll("");
        Sonira.StopAll("", "hit");
        Assert.Equal(SourceState.Playing, sfx.CurrentState);
        // StopGroup differs: the empty string is a group like any other here and reaches the
        // source that was given "".
        Sonira.StopGroup("");
        Assert.Equal(SourceState.Stopping, ungrouped.CurrentState);
        Sonira.StopAll("SFX", "hit", 0f);
        Assert.Equal(SourceState.Stopping, sfx.CurrentState);
    }

    [Fact]
    public void Pause_all_reaches_a_fading_stop_and_resume_all_lets_it_continue()
    {
        using var host = new HeadlessHost();
        var s = Playing("bgm", "BGM", 60f);
        s.Stop(1f);
        // The host runs 60 frames a second, so 30 frames take the one-second fade to half.
        host.RunFrames(30);
        Sonira.PauseAll();
        Assert.Equal(SourceState.Paused, s.CurrentState);
        host.RunFrames(60);
        // The fade must stand still while paused: after 60 more frames the base volume is still
        // 0.5, not 0.
        Assert.Equal(0.5f, s.BaseVolume, 2);
        Sonira.ResumeAll();
        // Resume returns the source to Stopping and not to Playing, so the interrupted fade goes
        // on from where it was.
        Assert.Equal(SourceState.Stopping, s.CurrentState);
        // Half of the fade, 30 frames, is left; the five extra frames give it room to finish.
        host.RunFrames(35);
        Assert.False(s.AudioSource.IsPlaying);
        Assert.Equal(0f, s.BaseVolume);
    }

    /// <summary>
    /// Two sources share a code name and two share a group, so a filter that ignored one half of
    /// the pair would change the wrong one.
    /// </summary>
    [Fact]
    public void Code_and_pair_filters_pick_exactly_their_sources()
    {
        using var host = new HeadlessHost();
        var a = Playing("coin", "SFX", 60f);
        var b = Playing("coin", "UI", 60f);
        var c = Playing("hit", "SFX", 60f);
        Sonira.PauseAll("coin");
        Assert.Equal((SourceState.Paused, SourceState.Paused, SourceState.Playing), (a.CurrentState, b.CurrentState, c.CurrentState));
        Sonira.ResumeAll("UI", "coin");
        Assert.Equal((SourceState.Paused, SourceState.Playing), (a.CurrentState, b.CurrentState));
        Sonira.ResumeGroup("SFX");
        Assert.Equal(SourceState.Playing, a.CurrentState);
        Sonira.PauseGroup("SFX");
        Assert.Equal((SourceState.Paused, SourceState.Playing, SourceState.Paused), (a.CurrentState, b.CurrentState, c.CurrentState));
        // With an empty code name neither call matches: c was paused by the group call above and
        // has to stay paused.
        Sonira.PauseAll("SFX", "");
        Sonira.ResumeAll("");
        Assert.Equal(SourceState.Paused, c.CurrentState);

        // Both matches are active, and the single lookup returns the one registered first; the
        // array below keeps the same order.
        Assert.Same(a, Sonira.FindActiveSource("coin"));
        Assert.Same(b, Sonira.FindActiveSource("UI", "coin"));
        Assert.Null(Sonira.FindActiveSource("", "coin"));
        Assert.Equal(new[] { a, b }, Sonira.FindActiveSources("coin"));
        Assert.Empty(Sonira.FindActiveSources("UI", null));

        // The kills go from the narrowest filter to the widest, each taking one source that is
        // left: a by pair, c by group, b by code name.
        Sonira.KillAll("SFX", "coin");
        Assert.True(a.IsKilled);
        Sonira.KillGroup("SFX");
        Assert.True(c.IsKilled);
        Sonira.KillAll("coin");
        Assert.True(b.IsKilled);
        Assert.Empty(Sonira.ActiveSources);
    }

    /// <summary>
    /// Stopping alone does not take a source out of the registry; only the kill does.
    /// </summary>
    [Fact]
    public void A_stopped_source_is_still_found_until_it_is_killed()
    {
        using var host = new HeadlessHost();
        var s = Playing("bgm", "BGM", 60f);
        Sonira.StopAll();
        Assert.Same(s, Sonira.FindActiveSource("bgm"));
        Sonira.KillAll();
        Assert.Null(Sonira.FindActiveSource("bgm"));
    }

    /// <summary>
    /// Uniqueness is applied by the source that starts. Its Play stops others with the same clip
    /// name, whatever their group, but passes over paused ones.
    /// </summary>
    [Fact]
    public void A_unique_play_stops_its_twins_at_once_in_any_group_but_not_a_paused_one()
    {
        using var host = new HeadlessHost();
        var first = SoniraPool.GetSource().SetGroup("A").SetClip(Clip("voice", 60f)).SetUnique(true);
        first.Play();
        var paused = SoniraPool.GetSource().SetGroup("A").SetClip(Clip("voice", 60f));
        paused.Play();
        paused.Pause();
        // The one-second delay shows that twins are stopped when Play is called, not when the
        // sound begins: second is still Preparing while first is already Stopping.
        var second = SoniraPool.GetSource().SetGroup("B").SetClip(Clip("voice", 60f)).SetUnique(true).SetDelay(1f);
        second.Play();
        Assert.Equal(SourceState.Stopping, first.CurrentState);
        Assert.Equal(SourceState.Paused, paused.CurrentState);
        Assert.Equal(SourceState.Preparing, second.CurrentState);

        // A source that is not unique stops nobody, not even a unique twin waiting to start.
        var plain = SoniraPool.GetSource().SetGroup("B").SetClip(Clip("voice", 60f));
        plain.Play();
        Assert.Equal(SourceState.Preparing, second.CurrentState);
    }

    [Fact]
    public void Kill_all_acts_on_what_it_collected_even_when_a_kill_callback_starts_a_new_sound()
    {
        using var host = new HeadlessHost();
        var a = Playing("a", "SFX", 60f);
        var b = Playing("b", "SFX", 60f);
        var c = Playing("c", "SFX", 60f);
        SoniraSource? replay = null;
        // The callback runs after a has gone back to the pool, so the new sound gets the very same
        // object.
        a.OnKill(_ => replay = Playing("again", "SFX", 60f));
        Sonira.KillAll();
        Assert.True(b.IsKilled);
        Assert.True(c.IsKilled);
        // As a and replay are one object, a now reads as Playing; that is why only b and c are
        // checked for being killed.
        Assert.Same(a, replay);
        Assert.Equal(SourceState.Playing, replay!.CurrentState);
        Assert.Equal(new[] { replay }, Sonira.ActiveSources);
    }

    [Fact]
    public void Registering_again_only_refreshes_the_scales_and_initialize_never_subscribes_twice()
    {
        using var host = new HeadlessHost();
        var s = Playing("a", "SFX", 60f);
        // Puts wrong scales on the source by hand, so the final volume shows whether Register
        // reads the settings again: master 1 times group 0.5 gives 0.5.
        s.SetMasterVolumeScale(0.1f).SetGroupVolumeScale(0.1f);
        SoniraSettings.SetGroupVolume("SFX", 0.5f);
        SoniraController.Register(s);
        Assert.Single(SoniraController.ActiveSources);
        Assert.Equal(0.5f, s.Volume, 5);

        // Initialize empties the registry even though s still plays. After two calls in a row, one
        // play must add one entry and one kill must remove it.
        SoniraController.Initialize();
        SoniraController.Initialize();
        Assert.Empty(SoniraController.ActiveSources);
        var t = Playing("b", "SFX", 60f);
        Assert.Single(SoniraController.ActiveSources);
        t.Kill();
        Assert.Empty(SoniraController.ActiveSources);
    }
    // Every batch against one registered source in each state (Idle, Preparing, Playing, Paused, Stopping),
    // all of group "G" and code name "c": the filters, not the sources' own guards, decide who is reached.
    public static TheoryData<string, string[]> StateFilterRows() => new()
    {
        { "StopGroup", Stopped },
        { "StopAll", Stopped },
        { "StopAll(code)", Stopped },
        { "StopAll(group,code)", Stopped },
        { "StopAllExcept", Stopped },
        { "StopOtherGroupSources", Stopped },
        { "PauseGroup", Paused },
        { "PauseAll", Paused },
        { "PauseAll(code)", Paused },
        { "PauseAll(group,code)", Paused },
        { "ResumeGroup", Resumed },
        { "ResumeAll", Resumed },
        { "ResumeAll(code)", Resumed },
        { "ResumeAll(group,code)", Resumed },
        { "KillGroup", Killed },
        { "KillAll", Killed },
        { "KillAll(code)", Killed },
        { "KillAll(group,code)", Killed },
    };

    /// <summary>
    /// Positions in these four arrays follow the order Idle, Preparing, Playing, Paused, Stopping.
    /// A stop reaches Preparing and Playing; Idle and Paused stay as they were.
    /// </summary>
    private static readonly string[] Stopped = { "Idle", "Stopping", "Stopping", "Paused", "Stopping" };
    /// <summary>
    /// A pause reaches each state but Idle, a fading stop included.
    /// </summary>
    private static readonly string[] Paused = { "Idle", "Paused", "Paused", "Paused", "Paused" };
    /// <summary>
    /// Only the paused source changes. It goes to Playing because it was playing when it was
    /// paused.
    /// </summary>
    private static readonly string[] Resumed = { "Idle", "Preparing", "Playing", "Playing", "Stopping" };
    /// <summary>
    /// Killing has no state filter, so even a source that was never played is killed.
    /// </summary>
    private static readonly string[] Killed = { "killed", "killed", "killed", "killed", "killed" };

    [Theory]
    [MemberData(nameof(StateFilterRows))]
    public void Each_batch_reaches_exactly_the_states_of_its_filter(string operation, string[] expected)
    {
        using var host = new HeadlessHost();
        // Only configures the source; taking it from the pool has already registered it, which is
        // how the idle one can be reached.
        SoniraSource Source() => SoniraPool.GetSource().SetGroup("G").SetClip(Clip("c", 60f));
        var idle = Source();
        var preparing = Source().SetDelay(5f);
        preparing.Play();
        var playing = Source();
        playing.Play();
        var paused = Source();
        paused.Play();
        paused.Pause();
        var stopping = Source();
        stopping.Play();
        stopping.Stop();
        var all = new[] { idle, preparing, playing, paused, stopping };
        // Confirms the starting states first, as a wrong setup could otherwise match an expected
        // row by chance.
        Assert.Equal(
            new[] { SourceState.Idle, SourceState.Preparing, SourceState.Playing, SourceState.Paused, SourceState.Stopping },
            all.Select(s => s.CurrentState));

        Run(operation);
        // The order of the array must stay that of the expected rows, as the two are compared
        // position by position.
        Assert.Equal(expected, all.Select(s => s.IsKilled ? "killed" : s.CurrentState.ToString()));
    }

    /// <summary>
    /// Turns a row's text into one overload, so both theories can share the calls. A name without a
    /// case throws, where otherwise the row would run no batch at all.
    /// </summary>
    private static void Run(string operation)
    {
        switch (operation)
        {
            case "StopGroup": SoniraController.StopGroup("G"); break;
            case "StopAll": SoniraController.StopAll(); break;
            case "StopAll(code)": SoniraController.StopAll("c"); break;
            case "StopAll(group,code)": SoniraController.StopAll("G", "c"); break;
            // With these arguments nothing is spared, although every source has the code name "c":
            // the row expects the full Stopped pattern.
            case "StopAllExcept": SoniraController.StopAllExcept("c", null); break;
            case "StopOtherGroupSources":
                // Passes a fresh source of group "G" as the one to leave alone. It is not among
                // the five compared, and the result is true because others were stopped.
                Assert.True(SoniraController.StopOtherGroupSources(SoniraPool.GetSource().SetGroup("G"), 0f));
                break;
            case "PauseGroup": SoniraController.PauseGroup("G"); break;
            case "PauseAll": SoniraController.PauseAll(); break;
            case "PauseAll(code)": SoniraController.PauseAll("c"); break;
            case "PauseAll(group,code)": SoniraController.PauseAll("G", "c"); break;
            case "ResumeGroup": SoniraController.ResumeGroup("G"); break;
            case "ResumeAll": SoniraController.ResumeAll(); break;
            case "ResumeAll(code)": SoniraController.ResumeAll("c"); break;
            case "ResumeAll(group,code)": SoniraController.ResumeAll("G", "c"); break;
            case "KillGroup": SoniraController.KillGroup("G"); break;
            case "KillAll": SoniraController.KillAll(); break;
            case "KillAll(code)": SoniraController.KillAll("c"); break;
            case "KillAll(group,code)": SoniraController.KillAll("G", "c"); break;
            default: throw new ArgumentOutOfRangeException(nameof(operation));
        }
    }

    // The first match's own hook kills it and starts a new sound of the same group and code name, which
    // lands at the end of the registry: a batch that walks the live registry skips the second match and
    // reaches the newcomer.
    [Theory]
    [InlineData("StopGroup", SourceState.Stopping)]
    [InlineData("StopAll", SourceState.Stopping)]
    [InlineData("StopAll(code)", SourceState.Stopping)]
    [InlineData("StopAll(group,code)", SourceState.Stopping)]
    [InlineData("PauseGroup", SourceState.Paused)]
    [InlineData("PauseAll", SourceState.Paused)]
    [InlineData("PauseAll(code)", SourceState.Paused)]
    [InlineData("PauseAll(group,code)", SourceState.Paused)]
    public void A_batch_acts_on_what_it_collected_while_its_actions_change_the_registry(string operation, SourceState reached)
    {
        using var host = new HeadlessHost();
        SoniraSource Start()
        {
            var s = SoniraPool.GetSource().SetGroup("G").SetClip(Clip("c", 60f));
            s.Play();
            return s;
        }
        var first = Start();
        var second = Start();
        var third = Start();
        SoniraSource? newcomer = null;
        // The kill comes first, so the pool can hand the same object straight back to Start.
        void Replace(SoniraSource s)
        {
            s.Kill();
            newcomer = Start();
        }
        // One handler serves both hooks, since a row either stops or pauses.
        first.OnStop(Replace).OnPause(Replace);

        Run(operation);
        // Nothing is asserted about first, because the newcomer may be the same object.
        Assert.Equal((reached, reached), (second.CurrentState, third.CurrentState));
        Assert.NotNull(newcomer);
        Assert.Equal(SourceState.Playing, newcomer!.CurrentState);
        // Stopped and paused sources stay registered, so second, third and the newcomer make
        // three; the killed play no longer counts.
        Assert.Equal(3, SoniraController.ActiveSources.Count);
    }
}
