/*
 * Runs the music manager in a headless host and checks which Sonira sources exist, in which group
 * and state, and how loud they are as scenes change. The engine tests register the sound catalog
 * first, then the scenes, then boot the title scene, since a scene's builder creates a
 * SoundManager that looks its clips up. SoundManager.Instance, the Sonira source list and the
 * source pool are static, so a test reads the outcome there rather than from the host. The mixer
 * and the logs belong to the host.
 */
using Quorvex.Sonira;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Scenes;
using Tideshot.Game.Sound;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Testing;

namespace Tideshot.Game.Tests;

public class SoundManagerTests
{
    /// <summary>
    /// Each registered scene builds its own SoundManager, so a second load always brings a rival to
    /// the one already living. The group key is a parameter so that a test can pass one for which
    /// no mixer is found.
    /// </summary>
    private static void RegisterScenes(HeadlessHost host, string groupKey = "BGM")
    {
        // "MiniGame" has "Game" in its name but is not the battle.
        foreach (var name in new[] { SceneNames.TITLE, SceneNames.LOBBY, SceneNames.IN_GAME, "MiniGame" })
        {
            host.World.Scenes.Register(name, _ =>
            {
                var manager = new GameObject("SoundManager").AddComponent<SoundManager>();
                manager.soniraGroupKey = groupKey;
            });
        }
    }

    /// <summary>The title scene after its first frame, with clips long enough never to end by themselves.</summary>
    private static HeadlessHost BootTitleWithLongMusic()
    {
        var host = new HeadlessHost();
        // Ten-minute clips outlast the simulated time, so a source that disappears was stopped by
        // the code under test and did not just run out.
        SoundTestKit.RegisterCatalog(host, 600f);
        RegisterScenes(host);
        host.Boot(SceneNames.TITLE);
        host.Step();
        return host;
    }

    [Fact]
    public void Music_follows_the_scene_and_a_reload_keeps_it_playing()
    {
        using var host = BootTitleWithLongMusic();
        var manager = SoundManager.Instance!;
        var lobbyMusic = Sonira.FindActiveSource("bgm_lobby")!;
        Assert.Equal(("bgm_lobby", SourceState.Playing, "BGM"), (manager.CurrentBgmKey, lobbyMusic.CurrentState, lobbyMusic.Group));

        host.LoadScene(SceneNames.LOBBY);
        // The lobby's builder has made another manager by now, yet the first one is still the
        // instance.
        Assert.Same(manager, SoundManager.Instance);
        Assert.Single(Sonira.ActiveSources);
        // Title and lobby share the key bgm_lobby, so the very same source must go on playing.
        Assert.Equal(SourceState.Playing, lobbyMusic.CurrentState);

        host.LoadScene(SceneNames.IN_GAME);
        // A single active source means the lobby music is already gone, not fading out beside the
        // battle music.
        var battle = Assert.Single(Sonira.ActiveSources);
        Assert.Equal(("bgm_battle", SourceState.Playing), (battle.CodeName, battle.CurrentState));

        host.LoadScene(SceneNames.IN_GAME);
        Assert.Equal(SourceState.Playing, battle.CurrentState);
        // Comparing the object, and not just its name, shows that the reload did not restart the
        // track in a new source.
        Assert.Same(battle, Assert.Single(Sonira.ActiveSources));

        host.LoadScene("MiniGame");
        // A match on part of the scene name would pick the battle music here.
        Assert.Equal("bgm_lobby", manager.CurrentBgmKey);
        Assert.Equal("bgm_lobby", Assert.Single(Sonira.ActiveSources).CodeName);
        Assert.Equal(0, host.Logs.Count(LogLevel.Error));
    }

    [Fact]
    public void A_scene_change_fades_the_new_music_in_instead_of_cutting_to_it()
    {
        using var host = BootTitleWithLongMusic();
        host.RunSeconds(1f);
        // The first music has long finished any fade, which gives the full volume that the battle
        // music must reach too.
        Assert.Equal(1f, Sonira.FindActiveSource("bgm_lobby")!.BaseVolume);

        host.LoadScene(SceneNames.IN_GAME);
        var battle = Sonira.FindActiveSource("bgm_battle")!;
        // The load itself ran a frame of the fade.
        Assert.InRange(battle.BaseVolume, 0f, 0.05f);
        // About half volume after a quarter of a second fits a fade of roughly half a second: 16
        // frames of 1/60 s over 0.5 s give about 0.53.
        host.RunSeconds(0.25f);
        Assert.InRange(battle.BaseVolume, 0.4f, 0.6f);
        // Some 0.55 s have now passed, so the volume must sit at exactly 1 and not overshoot.
        host.RunSeconds(0.3f);
        Assert.Equal(1f, battle.BaseVolume);
    }

    [Fact]
    public void A_long_play_keeps_one_music_source()
    {
        using var host = BootTitleWithLongMusic();

        // One hundred scene loads, each of them changing the track.
        for (int i = 0; i < 50; i++)
        {
            host.LoadScene("InGame");
            host.LoadScene("Lobby");
        }

        var music = Assert.Single(Sonira.ActiveSources);
        Assert.Equal(("bgm_lobby", SourceState.Playing), (music.CodeName, music.CurrentState));
        // One child under the pool root shows that killed sources are reused; creating one per
        // change would leave a growing row of children.
        Assert.Equal(1, SoniraPool.Root!.ChildCount);
    }

    [Fact]
    public void Music_stopped_with_a_fade_is_killed_once_the_fade_has_finished()
    {
        using var host = BootTitleWithLongMusic();
        var music = Sonira.FindActiveSource("bgm_lobby")!;

        Sonira.StopGroup("BGM", 0.5f);
        host.RunSeconds(0.25f);
        // Halfway through the fade the source is Stopping but still counts as active.
        Assert.Equal(SourceState.Stopping, music.CurrentState);
        Assert.Single(Sonira.ActiveSources);

        // This brings the total to 0.75 s, past the end of the 0.5 s fade, when the source is
        // killed and leaves the active list.
        host.RunSeconds(0.5f);
        Assert.True(music.IsKilled);
        Assert.Empty(Sonira.ActiveSources);
    }

    [Fact]
    public void A_music_change_stops_the_whole_BGM_group_at_once_but_the_first_music_stops_nothing()
    {
        using var host = new HeadlessHost();
        SoundTestKit.RegisterCatalog(host, 600f);
        RegisterScenes(host);
        // Starts a source outside the manager, so the test can see what the manager does to sounds
        // it did not start.
        SoniraSource Start(string group, string code)
        {
            var s = SoniraPool.GetSource().SetGroup(group).SetClip(new Tideshot.Platform.Audio.AudioClip(code, 600f));
            s.Play();
            return s;
        }
        var jingle = Start("BGM", "jingle");
        var held = Start("BGM", "held");
        held.Pause();
        // This source shares the title music's clip name but sits in another group, which shows
        // that the stop goes by group and not by name.
        var wave = Start("SFX_InGame", "bgm_lobby");
        host.Boot(SceneNames.TITLE);
        host.Step();
        // With no earlier music to replace, starting the title track leaves the BGM group alone.
        Assert.Equal(SourceState.Playing, jingle.CurrentState);

        host.LoadScene(SceneNames.IN_GAME);
        // The change reaches the playing jingle in BGM; the paused source keeps its state and the
        // SFX source plays on.
        Assert.Equal(
            (SourceState.Stopping, SourceState.Paused, SourceState.Playing),
            (jingle.CurrentState, held.CurrentState, wave.CurrentState));
        // The library keeps a stopped source until it is killed; only the manager's own music is killed.
        Assert.Null(Sonira.FindActiveSource("BGM", "bgm_lobby"));
        // The lookups name the group because a source called bgm_lobby is still playing in
        // SFX_InGame and would be found by name alone.
        Assert.Equal(SourceState.Playing, Sonira.FindActiveSource("BGM", "bgm_battle")!.CurrentState);
    }

    [Fact]
    public void A_later_manager_destroys_its_own_object()
    {
        using var host = new HeadlessHost();
        SoundTestKit.RegisterCatalog(host);
        RegisterScenes(host);
        host.Boot(SceneNames.TITLE);
        var first = SoundManager.Instance;
        host.LoadScene(SceneNames.LOBBY);
        Assert.Same(first, SoundManager.Instance);
        // Two builders have run, one per scene, but one manager is left as soon as the load
        // returns.
        Assert.Single(EngineObject.FindObjectsOfType<SoundManager>(true));
    }

    [Fact]
    public void A_wrong_group_key_logs_at_creation_and_at_each_apply_from_save()
    {
        using var host = new HeadlessHost();
        SoundTestKit.RegisterCatalog(host);
        // An empty key finds no mixer, so applying the volumes can only log the error.
        RegisterScenes(host, groupKey: "");
        host.Boot(SceneNames.TITLE);
        const string error = "[SoundManager] Sonira mixer not found. groupKey=''";
        Assert.True(host.Logs.Contains(LogLevel.Error, error));
        Assert.Equal(1, host.Logs.Count(LogLevel.Error));
        SoundManager.Instance!.ApplyFromSave();
        SoundManager.Instance.ApplyFromSave();
        // One error from creation plus one for each of the two calls: the message is repeated, not
        // logged once and then muted.
        Assert.Equal(3, host.Logs.Count(LogLevel.Error));
    }

    /// <summary>
    /// The rule is 20 * log10(volume) held between -80 and 0 dB: 0.5 gives -6.0206 and 0.1 gives
    /// -20. Zero has no finite logarithm and a negative volume has none at all, so both land on
    /// -80, while 1.5 is cut to 0 dB.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.1f, -20f)]
    [InlineData(0.0001f, -80f)]
    [InlineData(0f, -80f)]
    [InlineData(1.5f, 0f)]
    [InlineData(-1f, -80f)]
    public void Volumes_turn_into_decibels_with_silence_at_the_bottom(float volume, float db)
    {
        Assert.Equal(db, SoundManager.ToDecibels(volume), 3);
    }

    [Fact]
    public void Saved_volumes_reach_the_mixer_and_a_refused_parameter_warns()
    {
        using var host = new HeadlessHost();
        SoundTestKit.RegisterCatalog(host);
        RegisterScenes(host);
        host.Boot(SceneNames.TITLE);
        var manager = SoundManager.Instance!;
        // Applying before this test has added a SaveManager must work without a warning.
        manager.ApplyFromSave();
        Assert.Equal(0, host.Logs.Count(LogLevel.Warning));

        var save = new GameObject("SaveManager").AddComponent<SaveManager>();
        save.Data = new SaveDataV1 { settings = new SettingsData { masterVolume = 0.5f, bgmVolume = 0f, sfxVolume = 1f } };
        manager.ApplyFromSave();
        var mixer = host.World.Mixer;
        Assert.True(mixer.GetFloat("MasterVolume", out var master));
        Assert.True(mixer.GetFloat("BgmVolume", out var bgm));
        Assert.True(mixer.GetFloat("SfxVolume", out var sfx));
        // The saved 0.5, 0 and 1 become -6.0206, -80 and 0 dB. Only the master value has a long
        // fraction, so only it is rounded.
        Assert.Equal((-6.0206f, -80f, 0f), (MathF.Round(master, 4), bgm, sfx));

        var music = Sonira.FindActiveSource("bgm_lobby")!;
        // A group at -80 dB counts as full silence, so the playing music's gain is exactly zero.
        Assert.Equal(0f, music.AudioSource.Gain);

        // The mixer exposes no parameter of this name, so SetFloat refuses it.
        manager.bgmParam = "MusicVolume";
        manager.Apply(1f, 1f, 1f);
        Assert.True(host.Logs.Contains(LogLevel.Warning, "[SoundManager] SetFloat failed. param='MusicVolume' (Expose 이름 확인 필요)"));
        Assert.True(mixer.GetFloat("MasterVolume", out master));
        // One refused parameter does not hold back the others: master went from -6.0206 to 0 dB.
        Assert.Equal(0f, master);
    }
}
