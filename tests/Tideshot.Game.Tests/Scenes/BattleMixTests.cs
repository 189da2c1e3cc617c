/*
 * Measures loudness in two ways: one test plays a crowded battle in the real scene, captures the
 * mixer's output and checks its peak and overall level, while the other compares single clips with
 * their scene's music. Both need clips with samples, so the static ContentMode.Headless is false
 * while the clips are made and is set to true again in a finally block. In the battle test the
 * sounds, the stage and the save must be in place before the scene boots.
 */
using Quorvex.Sonira;
using Tideshot.Content;
using Tideshot.Content.Audio;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Scenes;
using Tideshot.Game.Sound;
using Tideshot.Game.Tests.Foundation;
using Tideshot.Platform.Audio;
using Tideshot.Testing;
using Tideshot.Testing.Audio;
using Tideshot.Testing.Battle;
using Xunit.Abstractions;

namespace Tideshot.Game.Tests.Scenes;

/// <summary>
/// What a player hears in the busiest battle: the shipped sounds, synthesised, played by the scripted
/// player's perfect shots through the mixer against a crowd of every species, and measured.
/// </summary>
public sealed class BattleMixTests(ITestOutputHelper output)
{
    /// <summary>
    /// Ties the stage added to the catalog to the save that selects it; the two must match for the
    /// battle to be played on the crowded stage.
    /// </summary>
    private const string STAGE_ID = "mix_heavy";

    /// <summary>-3 dBFS: the mix keeps this much headroom however many cues pile up.</summary>
    private const float HEADROOM_DB = -3f;

    /// <summary>How far a cue's loudest moment may sit from the music's level.</summary>
    private const float BALANCE_DB = 6f;

    [Fact]
    public void The_busiest_battle_keeps_its_peaks_under_minus_three_dBFS_and_its_cues_near_the_music()
    {
        using var folder = new TempSaveRoot();
        using var bed = new GameBed(folder.Path);
        var battleMusic = RegisterSoundWithSamples(bed);
        AddHeavyStage(bed);
        var save = SaveBed.ClearedSave();
        save.selectedStageId = STAGE_ID;
        // A million health keeps the bus alive under the crowd's attacks, so the battle can run
        // for the whole measured time.
        save.busBase.maxHp = save.bus.maxHp = 1_000_000f;
        save.gunUpgradeBase.attackPower = save.gunUpgrade.attackPower = 60;
        Assert.True(bed.World.SaveStore.TrySave(SaveManager.SAVE_KEY, save, SaveManager.SAVE_FILE, out var error), error);
        var played = new Dictionary<string, int>();
        Action<SoniraSource> count = s => played[s.CodeName ?? ""] = played.GetValueOrDefault(s.CodeName ?? "") + 1;
        // The event is static and outlives the bed, so the finally block removes the handler; left
        // on, it would go on counting sounds started by later tests.
        SoniraSource.OnPreparing += count;
        try
        {
            var capture = AudioCapture.Attach(bed.World);
            bed.Host.SetScreen(1920, 1080);
            bed.Host.Boot(SceneNames.IN_GAME);
            bed.Host.RunSeconds(2f);
            var player = new StagePlayer(bed.Host, ScriptedPlayer.Find(bed.Host)!, PlaySkill.AlwaysPerfect, seed: 5);
            // Play returns true when the stage ends, so false is the wanted result: the battle
            // went on for all 3,600 frames and the capture is of fighting throughout.
            Assert.False(player.Play(60 * 60), "the heavy stage ended");
            capture.Flush();

            var mix = capture.Heard;
            float music = Db(AudioLevel.Rms(battleMusic));
            float peak = Db(AudioLevel.Peak(mix));
            float level = Db(AudioLevel.Rms(mix));
            output.WriteLine($"battle music {music:0.0} dBFS RMS; the mix over {mix.Length / 44100f:0} s: {level:0.0} dBFS RMS, loudest moment {Db(AudioLevel.LoudestMoment(mix, 44100)):0.0}, peak {peak:0.00} dBFS; {player.Shots} shots");
            output.WriteLine("cues started: " + string.Join(", ", played.OrderByDescending(p => p.Value).Select(p => p.Key + " " + p.Value)));
            // A quiet battle could pass the level checks without putting them to the test, so each
            // of these five cues must have started at least 10 times.
            foreach (var cue in new[] { SoundNames.PLAYER_ATTACK, SoundNames.PERFECT, SoundNames.ENEMY_HITTED, SoundNames.ENEMY_DEAD, SoundNames.GET_MONEY })
                Assert.True(played.GetValueOrDefault(cue) >= 10, cue + " was hardly played: the battle was not busy");
            // The peak must be strictly below -3 dBFS, which is about 0.708 of full scale.
            Assert.True(peak < HEADROOM_DB, $"the mix peaked at {peak:0.00} dBFS");
            // Taken as a whole the cues add to the music without drowning it.
            Assert.InRange(level, music, music + BALANCE_DB);
        }
        finally
        {
            SoniraSource.OnPreparing -= count;
        }
    }

    [Fact]
    public void Every_cue_sits_within_six_dB_of_its_scene_music()
    {
        ContentMode.Headless = false;
        SoundLibrary.Reset();
        try
        {
            var failures = new List<string>();
            void Check(string[] cues, string musicName)
            {
                float music = Db(AudioLevel.Rms(SoundLibrary.Get(musicName).Samples!));
                foreach (var cue in cues)
                {
                    if (cue == SoundNames.BGM) continue;
                    // A cue is judged by its loudest moment and not its overall RMS, which a long
                    // quiet tail would drag down. With music at -20 dBFS, a cue at -15 passes and
                    // one at -13 fails, being 7 dB above; one at -27 fails as too quiet.
                    float level = Db(AudioLevel.LoudestMoment(SoundLibrary.Get(cue).Samples!, 44100));
                    output.WriteLine($"{cue,-20} {level:0.0} dBFS against {musicName} {music:0.0}: {level - music:+0.0;-0.0} dB");
                    if (Math.Abs(level - music) > BALANCE_DB) failures.Add($"{cue} {level - music:+0.0;-0.0} dB");
                }
            }
            Check(SoundNames.Battle, SoundNames.BGM_BATTLE);
            Check(SoundNames.Lobby, SoundNames.BGM_LOBBY);
            Assert.Empty(failures);
        }
        finally
        {
            SoundLibrary.Reset();
            ContentMode.Headless = true;
        }
    }

    private static float Db(float linear) => AudioLevel.ToDecibels(linear);

    /// <summary>The shipped sound catalog again, over clips with samples (the art stays size-only), all made up front; returns the battle music's.</summary>
    private static float[] RegisterSoundWithSamples(GameBed bed)
    {
        var root = ContentLocator.FindContentRoot() ?? throw new InvalidOperationException("no content folder");
        ContentMode.Headless = false;
        try
        {
            Assert.True(SoundCatalogLoader.TryRegister(bed.World, root, SoundLibrary.Get, out var error), error);
            // Samples is read only for its effect: each clip's samples are made now, while
            // Headless is false, because the battle itself runs after it is true again.
            foreach (var name in SoundLibrary.KnownNames) _ = SoundLibrary.Get(name).Samples;
            foreach (var name in SoundNames.Music) _ = SoundLibrary.Get(name).Samples;
            return SoundLibrary.Get(SoundNames.BGM_BATTLE).Samples!;
        }
        finally
        {
            ContentMode.Headless = true;
        }
    }

    /// <summary>Stage 10's look and scales, crowded, beside the shipped stages.</summary>
    private static void AddHeavyStage(GameBed bed)
    {
        var assets = bed.World.Assets;
        var shipped = assets.LoadByAddress<StageDB>(CatalogAddresses.STAGES)!;
        var last = shipped.GetById("stage_10")!;
        var heavy = CrowdedStage.From(last, STAGE_ID, "Stage_Mix", "혼잡");
        // A new StageDB takes over the address, holding a copy of the shipped list with the heavy
        // stage added; the shipped list itself is not changed.
        assets.RegisterAddress(CatalogAddresses.STAGES, new StageDB { stages = new List<StageSO>(shipped.stages) { heavy } });
    }
}
