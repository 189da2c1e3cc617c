/*
 * Checks what a SoniraSource holds when it is configured: how its volume is put together, how
 * local and global mute combine, where its code name comes from, what an entry sets, and what a
 * kill clears. Most tests never call Play, because the builder calls and setters take effect at
 * once. Settings are read back from the source, and the effective mute from its AudioSource.
 */
using Quorvex.Sonira.Component;
using Tideshot.Testing;
using static Quorvex.Sonira.Tests.SoniraKit;

namespace Quorvex.Sonira.Tests;

public class SoniraSourceSettingsTests
{
    [Fact]
    public void The_voice_volume_is_base_times_master_times_group_and_other_groups_leave_it_alone()
    {
        using var host = new HeadlessHost();
        // The three factors give 0.5 * 0.8 * 0.5 = 0.2. Group names are matched with case, so
        // neither "BGM" nor "sfx" changes it; "SFX" at 1 then gives 0.5 * 0.8 = 0.4.
        var s = SoniraPool.GetSource().SetGroup("SFX").SetBaseVolume(0.5f).SetMasterVolumeScale(0.8f).SetGroupVolumeScale(0.5f);
        Assert.Equal(0.2f, s.Volume, 5);
        s.HandleGroupVolumeChanged("BGM", 0.1f);
        s.HandleGroupVolumeChanged("sfx", 0.1f);
        Assert.Equal(0.2f, s.Volume, 5);
        s.HandleGroupVolumeChanged("SFX", 1f);
        Assert.Equal(0.4f, s.Volume, 5);
    }

    [Fact]
    public void An_unchanged_base_volume_leaves_a_directly_written_volume_in_place()
    {
        using var host = new HeadlessHost();
        var s = SoniraPool.GetSource().SetBaseVolume(0.6f);
        // A direct write to Volume lasts until the volume is next recomputed. Setting the base to
        // the value it already has does not recompute it, and a real change overwrites the 0.33.
        s.Volume = 0.33f;
        s.BaseVolume = 0.6f;
        Assert.Equal(0.33f, s.Volume, 5);
        s.BaseVolume = 0.7f;
        Assert.Equal(0.7f, s.Volume, 5);
    }

    [Fact]
    public void Any_base_volume_change_above_the_smallest_float_is_applied()
    {
        using var host = new HeadlessHost();
        var s = SoniraPool.GetSource().SetBaseVolume(0.6f);
        s.Volume = 0.33f;
        // BitIncrement gives the next float above 0.6, the smallest possible step up. A comparison
        // with a tolerance would swallow it and leave the volume at 0.33.
        s.BaseVolume = MathF.BitIncrement(0.6f);
        Assert.Equal(MathF.BitIncrement(0.6f), s.BaseVolume);
        Assert.Equal(MathF.BitIncrement(0.6f), s.Volume);
    }

    [Fact]
    public void A_local_mute_survives_the_global_mute_going_on_and_off()
    {
        using var host = new HeadlessHost();
        var s = SoniraPool.GetSource().SetMute(true);
        // The two mutes are kept apart and the voice is silent while either is on. The source's
        // Mute property reports only the local one, which is why it reads false at the end under a
        // global mute.
        s.HandleGlobalMuteChanged(true);
        s.HandleGlobalMuteChanged(false);
        Assert.True(s.AudioSource.Mute);
        s.SetMute(false);
        Assert.False(s.AudioSource.Mute);
        s.HandleGlobalMuteChanged(true);
        Assert.True(s.AudioSource.Mute);
        Assert.False(s.Mute);
    }

    [Fact]
    public void A_clip_names_a_source_only_when_it_has_no_code_name()
    {
        using var host = new HeadlessHost();
        Assert.Equal("boom", SoniraPool.GetSource().SetClip(Clip("boom")).CodeName);
        Assert.Null(SoniraPool.GetSource().SetClip(null).CodeName);
        // An applied entry already supplies the code name, so a later clip changes what is played
        // but not the name. With several clips, the first one names the source.
        var named = SoniraPool.GetSource().Apply(Entry("hit"));
        named.SetClip(Clip("other"));
        Assert.Equal("hit", named.CodeName);
        Assert.Equal("other", named.Clip!.Name);
        Assert.Equal("x", SoniraPool.GetSource().SetClips(new[] { Clip("x"), Clip("y") }).CodeName);
    }

    [Fact]
    public void Apply_takes_every_setting_of_an_entry_with_the_current_group_volume()
    {
        using var host = new HeadlessHost();
        var sfx = host.World.Mixer.FindGroup("SFX");
        // The group volume is set before the entry is applied, so Apply has to look it up: 0.8 *
        // 0.5 = 0.4.
        SoniraSettings.SetGroupVolume("Coins", 0.5f);
        var data = new SoniraData("coin", "Coins", sfx, new[] { Clip("c1"), Clip("c2") }, volume: 0.8f, pitch: 1.5f,
            spatialBlend: 0.25f, startTime: 0.1f, delay: 0.2f, isUnique: true, playbackOrder: PlaybackOrder.SequenceStep,
            loopCount: 4, ignoreListenerPause: true);
        // An entry has no ID or auto-kill setting, so both values chosen beforehand must survive
        // Apply.
        var s = SoniraPool.GetSource().SetID("keep").SetAutoKill(false).Apply(data);
        Assert.Equal(("Coins", "coin", true), (s.Group, s.CodeName, s.IsUnique));
        Assert.Same(sfx, s.MixerGroup);
        Assert.Equal((0.8f, 1.5f, 0.25f, 0.1f, 0.2f, true), (s.BaseVolume, s.Pitch, s.SpatialBlend, s.StartTime, s.Delay, s.IgnoreListenerPause));
        Assert.Equal((PlaybackOrder.SequenceStep, 4), (s.PlaybackOrder, s.LoopCount));
        Assert.Equal("c1", s.Clip!.Name);
        Assert.Equal(2, s.Playlist.Count);
        Assert.Equal(0.4f, s.Volume, 5);
        Assert.Equal("keep", s.ID);
        Assert.False(s.AutoKill);
    }

    [Fact]
    public void Applying_twice_doubles_the_components_and_runs_their_registration_again()
    {
        using var host = new HeadlessHost();
        var hooks = new JournalComponent();
        var data = Entry("hit", components: hooks);
        // Apply appends to the components already there and does not look for duplicates, so one
        // instance ends up listed twice. RemoveComponent takes out a single occurrence, and
        // neither removing nor clearing calls a hook.
        var s = SoniraPool.GetSource().Apply(data).Apply(data);
        Assert.Equal(2, s.Components.Count);
        Assert.Equal(new[] { "register", "register" }, hooks.Journal);
        s.RemoveComponent(hooks);
        Assert.Single(s.Components);
        s.ClearComponents();
        Assert.Empty(s.Components);
        Assert.Equal(2, hooks.Journal.Count);
    }

    [Fact]
    public void A_killed_source_comes_back_from_the_pool_with_its_defaults()
    {
        using var host = new HeadlessHost();
        // Moves many settings off their defaults, so that one the reset forgets shows up in the
        // checks below.
        var s = SoniraPool.GetSource().Apply(Entry("hit", volume: 0.3f)).SetFade(FadeMode.FadeIn, 1f).SetMute(true).SetID(3)
            .SetPosition(new System.Numerics.Vector3(1, 1, 1)).AddComponent(new PitchSetter());
        s.Play();
        s.Kill();
        var again = SoniraPool.GetSource();
        // The pool hands back the very same object, so a value left over from its last use would
        // leak into the next sound.
        Assert.Same(s, again);
        Assert.Equal((SourceState.Idle, (string?)null, "", (object?)null), (again.CurrentState, again.CodeName, again.Group, again.ID));
        Assert.Equal((1f, 1f, false, 0), (again.BaseVolume, again.Pitch, again.Mute, again.Components.Count));
        Assert.Null(again.Clip);
        Assert.Empty(again.Playlist);
        Assert.Equal(System.Numerics.Vector3.Zero, again.Position);
        Assert.IsType<Quorvex.Sonira.FadeAction.ImmediatePlayAction>(again.PlayAction);
        Assert.Equal((1, PlaybackOrder.Sequence, true), (again.LoopCount, again.PlaybackOrder, again.AutoKill));
    }
}
