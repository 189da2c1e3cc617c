/*
 * Checks the Sonira facade together with the settings and the pool behind it. Volumes and mute are
 * set through Sonira, stored in SoniraSettings, and announced by events once the new value is in
 * place; registered sources follow them. Playing by code name goes through the catalog to a pooled
 * source, which is registered, played and returned when its clip ends. The pool's root keeps its
 * children, so counting them shows how many sources were made.
 */
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Testing;
using static Quorvex.Sonira.Tests.SoniraKit;

namespace Quorvex.Sonira.Tests;

public class SoniraFacadeTests
{
    [Fact]
    public void Master_volume_is_clamped_and_announced_only_when_it_changes()
    {
        using var host = new HeadlessHost();
        var heard = new List<float>();
        var stored = new List<float>();
        SoniraSettings.OnMasterVolumeChanged += heard.Add;
        // Reads the setting from inside the event, so the comparison below proves that the value
        // is stored before listeners hear of it.
        SoniraSettings.OnMasterVolumeChanged += _ => stored.Add(SoniraSettings.MasterVolume);
        Sonira.MasterVolume = 0.5f;
        Sonira.MasterVolume = 1.5f;
        Sonira.MasterVolume = 1f;
        Sonira.MasterVolume = 1.0000001f;
        // Of four assignments two are announced: 0.5, then 1.5 clamped to 1. The last two are
        // again 1 after clamping.
        Assert.Equal(new[] { 0.5f, 1f }, heard);
        Assert.Equal(heard, stored);
        Assert.Equal(1f, Sonira.MasterVolume);

        var mutes = new List<bool>();
        SoniraSettings.OnGlobalMuteChanged += mutes.Add;
        SoniraSettings.OnGlobalMuteChanged += m => Assert.Equal(m, SoniraSettings.IsMuted);
        SoniraSettings.OnGroupVolumeChanged += (g, v) => Assert.Equal(v, SoniraSettings.GetGroupVolume(g));
        Sonira.SetGroupVolume("SFX", 0.3f);
        // Unmuted is the starting state, so this is no change; of the two assignments of true only
        // the first is one.
        Sonira.IsMuted = false;
        Sonira.IsMuted = true;
        Sonira.IsMuted = true;
        Assert.Equal(new[] { true }, mutes);
    }

    [Fact]
    public void Group_volumes_are_clamped_compared_approximately_and_default_to_one()
    {
        using var host = new HeadlessHost();
        var heard = new List<string>();
        // The invariant format keeps the decimal point the same whatever the machine's culture.
        SoniraSettings.OnGroupVolumeChanged += (g, v) => heard.Add(FormattableString.Invariant($"{g}={v}"));
        Sonira.SetGroupVolume("BGM", 0.5f);
        Sonira.SetGroupVolume("BGM", 0.5000001f);
        Sonira.SetGroupVolume("BGM", -1f);
        Sonira.SetGroupVolume("", 0.3f);
        Sonira.SetGroupVolume(null, 0.3f);
        // 0.5000001 counts as equal to 0.5, -1 is clamped to 0, and an empty or null group is
        // ignored.
        Assert.Equal(new[] { "BGM=0.5", "BGM=0" }, heard);
        Assert.Equal(0f, Sonira.GetGroupVolume("BGM"));
        // A group that was never set reads as 1, and so does the empty name.
        Assert.Equal(1f, Sonira.GetGroupVolume("Never"));
        Assert.Equal(1f, Sonira.GetGroupVolume(""));
    }

    /// <summary>
    /// The first row differs by about 0.0000001: too little for the settings, enough for a base
    /// volume. The second row repeats the value and the third differs by 0.0001, which both notice.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.6000001f, false, true)]
    [InlineData(0.6f, 0.6f, false, false)]
    [InlineData(0.6f, 0.6001f, true, true)]
    public void Settings_compare_within_a_millionth_but_a_base_volume_only_within_the_smallest_float(
        float first, float second, bool settingsAnnounce, bool baseVolumeApplies)
    {
        using var host = new HeadlessHost();
        var masters = new List<float>();
        var groups = new List<float>();
        SoniraSettings.OnMasterVolumeChanged += masters.Add;
        SoniraSettings.OnGroupVolumeChanged += (_, v) => groups.Add(v);
        Sonira.MasterVolume = first;
        Sonira.SetGroupVolume("SFX", first);
        Sonira.MasterVolume = second;
        Sonira.SetGroupVolume("SFX", second);
        // The first assignment is announced in each row because 0.6 differs from the default of 1;
        // only the second one is in question.
        int expected = settingsAnnounce ? 2 : 1;
        Assert.Equal((expected, expected), (masters.Count, groups.Count));

        var s = SoniraPool.GetSource().SetBaseVolume(first);
        // Sets the final volume to a value the formula would not give. If assigning BaseVolume
        // recalculates, 0.33 is overwritten; if the change is ignored, it stays.
        s.Volume = 0.33f;
        s.BaseVolume = second;
        Assert.Equal(baseVolumeApplies ? s.CalculateFinalVolume() : 0.33f, s.Volume);
    }

    [Fact]
    public void Settings_reach_every_registered_source_and_a_reset_of_them_reaches_none()
    {
        using var host = new HeadlessHost();
        var music = Playing("m", "BGM", 60f);
        var hit = Playing("h", "SFX", 60f);
        Sonira.MasterVolume = 0.2f;
        Sonira.SetGroupVolume("SFX", 0.5f);
        // The final volume is a product: music has 0.2 times an unset group's 1, hit has 0.2 times
        // 0.5.
        Assert.Equal(0.2f, music.Volume, 5);
        Assert.Equal(0.1f, hit.Volume, 5);
        Sonira.IsMuted = true;
        Assert.True(music.AudioSource.Mute && hit.AudioSource.Mute);
        Sonira.IsMuted = false;

        // The reset changes the stored settings without telling the sources, so music keeps its
        // scale of 0.2 while the setting reads 1.
        SoniraSettings.ResetSettings();
        Assert.Equal(0.2f, music.MasterVolumeScale);
        Assert.Equal(0.2f, music.Volume, 5);
        Assert.Equal(1f, Sonira.MasterVolume);

        // A source enabled later takes the settings of the moment.
        Sonira.MasterVolume = 0.4f;
        // A volume of 0.4 and not 0.2 shows that the reset also cleared the SFX group's 0.5.
        var late = Playing("l", "SFX", 60f);
        Assert.Equal(0.4f, late.Volume, 5);
    }

    [Fact]
    public void Play_by_code_name_uses_the_catalog_and_an_unknown_name_takes_no_source()
    {
        using var host = new HeadlessHost();
        Catalog(host, Group("BGM", Entry("bgm_lobby", "BGM", 60f, loopCount: 0)), Group("SFX", Entry("coin", seconds: 0.5f)));
        Sonira.Play("missing");
        Assert.Equal(1, host.Logs.Count(LogLevel.Warning));
        Assert.True(host.Logs.Contains(LogLevel.Warning, "SoniraDatabase: 'missing' 데이터를 찾을 수 없습니다."));
        // The root is still null, so the failed lookup came before any source was asked for.
        Assert.Null(SoniraPool.Root);
        Sonira.Play("SFX", "bgm_lobby");
        Assert.True(host.Logs.Contains(LogLevel.Warning, "SoniraDatabase: Group 'SFX' 내에서 Data 'bgm_lobby'를 찾을 수 없습니다."));
        Sonira.StopGroup("BGM");
        Assert.Empty(Sonira.ActiveSources);

        Sonira.Play("BGM", "bgm_lobby");
        // Each play takes a source of its own, so ten coins sound beside the music.
        for (int i = 0; i < 10; i++) Sonira.Play("coin");
        Assert.Equal(11, Sonira.ActiveSources.Count);
        Assert.Equal(10, Sonira.FindActiveSources("coin").Length);
        // Half a second is 30 frames; one more lets the finished coins be killed.
        host.RunFrames(31);
        Assert.Single(Sonira.ActiveSources);
        var music = Sonira.FindActiveSource("bgm_lobby")!;
        Assert.Equal(("BGM", SourceState.Playing), (music.Group, music.CurrentState));
        // The ten coins left the registry but stay in the pool as children, ready to be used
        // again.
        Assert.Equal(11, SoniraPool.Root!.ChildCount);
    }

    [Fact]
    public void The_pool_reuses_killed_sources_and_survives_scene_loads()
    {
        using var host = new HeadlessHost();
        host.World.Scenes.Register("A", _ => { });
        host.World.Scenes.Register("B", _ => { });
        host.Boot("A");
        var first = Playing("one", "SFX", 0.1f);
        var second = Playing("two", "SFX", 60f);
        Assert.NotSame(first, second);
        var root = SoniraPool.Root!;
        Assert.Equal("SoniraPool", root.GameObject.Name);
        Assert.Equal(new[] { "SoniraSource", "SoniraSource" }, new[] { root.GetChild(0).GameObject.Name, root.GetChild(1).GameObject.Name });
        // The 0.1 second clip lasts six frames, so first is back in the pool before the scene
        // changes.
        host.RunFrames(10);
        Assert.True(first.IsKilled);

        host.LoadScene("B");
        // The root must outlive the scene it was made in, or the sound still playing would be lost
        // with it.
        Assert.True(EngineObject.IsAlive(root.GameObject));
        Assert.Equal(SourceState.Playing, second.CurrentState);
        // The killed source is used again, so the child count stays at two.
        Assert.Same(first, Playing("three"));
        Assert.Equal(2, root.ChildCount);
    }
}
