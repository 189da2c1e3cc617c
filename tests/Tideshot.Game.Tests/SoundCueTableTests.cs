/*
 * Holds the battle and lobby cue tables against the sound catalog, then checks how their voices
 * and instances behave. Both tests register the catalog on a headless host before they add a table
 * component. The first walks over the names and looks each one up; the second plays cues, lets
 * them run out and replaces a table.
 */
using Quorvex.Sonira;
using Tideshot.Content.Audio;
using Tideshot.Game.Sound;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Testing;
using Tideshot.Testing.Audio;

namespace Tideshot.Game.Tests;

public class SoundCueTableTests
{
    [Fact]
    public void Every_cue_of_both_tables_and_both_music_keys_are_in_the_catalog()
    {
        using var host = new HeadlessHost();
        SoundTestKit.RegisterCatalog(host);
        var battle = new GameObject("b").AddComponent<InGameSound>();
        var lobby = new GameObject("l").AddComponent<LobbySound>();
        Assert.Equal(SoundNames.Battle, battle.CueNames);
        Assert.Equal(SoundNames.Lobby, lobby.CueNames);
        foreach (var name in battle.CueNames)
            Assert.Equal(("SFX", 1), (SoniraDatabase.GetData(name)!.MixerGroup!.Name, SoniraDatabase.GetData(name)!.LoopCount));
        foreach (var name in lobby.CueNames) Assert.NotNull(SoniraDatabase.GetData(name));
        foreach (var name in battle.CueNames.Concat(lobby.CueNames))
        {
            var cue = SoniraDatabase.GetData(name)!;
            // Single throws when no group or more than one holds the name, so a cue found by name
            // alone is unambiguous.
            var holder = SoniraDatabase.Instance!.DataGroups.Single(g => g!.FindData(name) is not null)!;
            Assert.Equal((holder.CodeName, "SFX", 1), (cue.Group, cue.MixerGroup!.Name, cue.LoopCount));
            Assert.NotEqual("BGM", holder.CodeName);
        }
        foreach (var name in SoundNames.Music)
        {
            // Music is looked up by group and name, unlike the cues above, which are found by name
            // only.
            var music = SoniraDatabase.GetData("BGM", name)!;
            Assert.Equal(("BGM", "BGM", 0), (music.Group, music.MixerGroup!.Name, music.LoopCount));
        }
        // Checked last, so that it covers the registration and all the lookups before it.
        Assert.Equal(0, host.Logs.Count(LogLevel.Warning));
        Assert.Equal(0, host.Logs.Count(LogLevel.Error));
    }

    [Fact]
    public void Each_play_is_its_own_voice_and_a_second_table_destroys_itself()
    {
        using var host = new HeadlessHost();
        SoundTestKit.RegisterCatalog(host, 0.5f);
        var table = new GameObject("b").AddComponent<InGameSound>();
        var twin = new GameObject("b2").AddComponent<InGameSound>();
        Assert.Same(table, InGameSound.Instance);
        // The second table is gone as soon as it has been added, with no frame run in between, and
        // the first stays the instance.
        Assert.False(EngineObject.IsAlive(twin));

        for (int i = 0; i < 10; i++) InGameSound.Instance!.PlayGetMoney();
        InGameSound.Instance!.PlayPerfectShot();
        Assert.Equal(10, ActiveCues.Count("sfx_get_money"));
        // Ten coin sounds and one perfect shot make 11 sources: no voice is cut off or shared
        // while others still play.
        Assert.Equal(11, host.World.Audio.Sources.Count);
        // The catalog was registered with 0.5, and 31 frames are just over half a second at 60
        // frames a second, by when all voices must have ended.
        host.RunFrames(31);
        Assert.Empty(Sonira.ActiveSources);

        var lobby = new GameObject("l").AddComponent<LobbySound>();
        lobby.PlayButtonDefault();
        Assert.Equal(SourceState.Playing, Sonira.FindActiveSource("sfx_button_default")!.CurrentState);
        // The first lobby table has to go before the next is added, or the new one would be the
        // extra one.
        Destroy(lobby.GameObject);
        var next = new GameObject("l2").AddComponent<LobbySound>();
        Assert.Same(next, LobbySound.Instance);
    }

    private static void Destroy(GameObject go) => EngineObject.Destroy(go);
}
