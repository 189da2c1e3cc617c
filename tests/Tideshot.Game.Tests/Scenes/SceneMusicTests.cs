/*
 * Boots the game and inspects the music source and the mixer. The first test saves a muted setting
 * before boot, then samples the lobby music's gain through title, loading and lobby; the second
 * boots straight into one scene and expects its track from a single SoundManager.
 */
using Quorvex.Sonira;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Scenes;
using Tideshot.Game.Sound;
using Tideshot.Game.Tests.Foundation;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Testing;

namespace Tideshot.Game.Tests.Scenes;

/// <summary>The installed game's music: at the saved volumes from the first frame, and in every scene however it is opened.</summary>
public sealed class SceneMusicTests
{
    /// <summary>
    /// Either volume at zero must silence the music by itself, even with the other at full.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    public void Music_turned_off_is_never_heard_from_the_title_through_the_lobby(float master, float bgm)
    {
        using var folder = new TempSaveRoot();
        using var bed = new GameBed(folder.Path);
        var save = SaveBed.ClearedSave();
        save.settings = new SettingsData { masterVolume = master, bgmVolume = bgm, sfxVolume = 0.5f };
        // Written before boot, because the very first sample already has to obey the saved
        // volumes.
        Assert.True(bed.World.SaveStore.TrySave(SaveManager.SAVE_KEY, save, SaveManager.SAVE_FILE, out var error), error);

        var heard = new List<string>();
        // Collects instead of asserting, so a failure lists each moment that was audible. A source
        // that does not exist counts as silent.
        void Listen(string when)
        {
            var music = Sonira.FindActiveSource("BGM", "bgm_lobby");
            if (music is not null && music.AudioSource.Gain > 0f) heard.Add(when + ": gain " + music.AudioSource.Gain);
        }

        bed.Boot();
        Listen("boot");
        for (int i = 0; i < 30; i++)
        {
            bed.Host.Step();
            Listen("title frame " + i);
        }
        // Without this, the test would also pass if the music had never started: it has to be
        // playing at zero gain, not missing.
        Assert.NotNull(Sonira.FindActiveSource("BGM", "bgm_lobby"));
        bed.Press("PlayButton");
        // Stops once the lobby has settled and the save is loaded, or after 300 frames at the
        // latest.
        for (int i = 0; i < 300 && !(bed.IsSettledIn(SceneNames.LOBBY) && SaveManager.Instance?.Data is not null); i++)
        {
            bed.Host.Step();
            Listen("loading frame " + i);
        }
        bed.Host.RunFrames(30);
        Listen("lobby");

        Assert.Empty(heard);
        // The lobby's settings panel still sets the mixer from the save, as it always has.
        Assert.True(bed.World.Mixer.GetFloat("SfxVolume", out var sfxDb));
        Assert.Equal(SoundManager.ToDecibels(0.5f), sfxDb, 3);
        Assert.Equal(0, bed.Host.Logs.Count(LogLevel.Error));
    }

    [Theory]
    [InlineData(SceneNames.LOBBY, "bgm_lobby")]
    [InlineData(SceneNames.IN_GAME, "bgm_battle")]
    public void A_scene_opened_directly_plays_its_music(string scene, string music)
    {
        using var bed = new GameBed();
        // The title is skipped, so the scene has to bring up the sound manager without it.
        bed.Host.Boot(scene);
        bed.Host.RunFrames(5);

        Assert.True(EngineObject.IsAlive(SoundManager.Instance), "no music manager");
        Assert.Equal(music, SoundManager.Instance!.CurrentBgmKey);
        var source = Assert.Single(Sonira.FindActiveSources("BGM", music));
        Assert.Equal(SourceState.Playing, source.CurrentState);
        Assert.Single(EngineObject.FindObjectsOfType<SoundManager>());
    }
}
