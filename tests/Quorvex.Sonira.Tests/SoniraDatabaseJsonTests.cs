/*
 * Checks how a JSON catalog becomes a SoniraDatabase, and what is reported when it cannot. Clip
 * names go through a resolver function, and entries refer to components by name in a list shared
 * by the whole catalog. Wrong fields refuse the whole catalog with a message that gives the path
 * to the field, while enumeration numbers out of range load with a warning and fail only when
 * their own entry is used. FromJson throws where TryFromJson returns false, with the same text.
 */
using Quorvex.Sonira.Component;
using Tideshot.Platform.Audio;
using Tideshot.Platform.Logging;
using Tideshot.Testing;

namespace Quorvex.Sonira.Tests;

public class SoniraDatabaseJsonTests
{
    /// <summary>
    /// Any name that starts with "missing" has no clip, which lets a row provoke the error; other
    /// names get a new one-second clip.
    /// </summary>
    private static AudioClip? Resolve(string name) => name.StartsWith("missing", StringComparison.Ordinal) ? null : new AudioClip(name, 1f);

    /// <summary>
    /// The two entries differ on purpose: bgm_lobby leaves out its group, while coin names one of
    /// its own.
    /// </summary>
    [Fact]
    public void A_catalog_reads_groups_entries_shared_components_and_falls_back_to_the_holding_group()
    {
        using var host = new HeadlessHost();
        const string json = """
        {
          "components": [ { "name": "fade", "type": "FadeSetter", "fadeMode": "CrossFade", "fadeDuration": 2 },
                          { "type": "PitchVariator", "maxCount": 3 } ],
          "groups": [
            { "codeName": "BGM", "mixerGroup": "BGM", "datas": [
              { "codeName": "bgm_lobby", "clips": ["bgm_lobby"], "loopCount": 0, "components": ["fade"] } ] },
            { "codeName": "SFX", "mixerGroup": "SFX", "datas": [
              { "codeName": "coin", "group": "Coins", "clips": ["c1", "c2"], "volume": 0.5, "pitch": 1.2,
                "playbackOrder": 2, "isUnique": true, "delay": 0.25, "components": ["PitchVariator", "fade"] } ] }
          ]
        }
        """;
        // A component without a name is referred to by its type, as "PitchVariator" is here.
        var db = SoniraDatabase.FromJson(json, Resolve);
        var bgm = db.DataGroups[0]!.Datas[0]!;
        // The entry has no "group" field, so it takes the code name of the group that holds it.
        Assert.Equal("BGM", bgm.Group);
        Assert.Same(host.World.Mixer.FindGroup("BGM"), bgm.MixerGroup);
        Assert.Equal(0, bgm.LoopCount);
        var fade = Assert.IsType<FadeSetter>(bgm.Components[0]);
        Assert.Equal(FadeMode.CrossFade, fade.fadeMode);

        var coin = db.DataGroups[1]!.Datas[0]!;
        Assert.Equal("Coins", coin.Group);
        // Its own group name "Coins" does not affect the mixer group, which still comes from the
        // holding group "SFX".
        Assert.Same(host.World.Mixer.FindGroup("SFX"), coin.MixerGroup);
        Assert.Equal(new[] { "c1", "c2" }, new[] { coin.Clips[0]!.Name, coin.Clips[1]!.Name });
        // The order 2 counts from zero through Sequence, Random, RandomSequence. LoopCount is 0
        // because the field is absent.
        Assert.Equal((0.5f, 1.2f, 0.25f, true, PlaybackOrder.RandomSequence, 0), (coin.Volume, coin.Pitch, coin.Delay, coin.IsUnique, coin.PlaybackOrder, coin.LoopCount));
        Assert.Equal(3, Assert.IsType<PitchVariator>(coin.Components[0]).maxCount);
        // Entries share the component object itself, not a copy, so a change to it would show in
        // both.
        Assert.Same(fade, coin.Components[1]);
    }

    /// <summary>
    /// Each row breaks one field. The expected text leads to it by index and code name, as in
    /// groups[0] 'SFX' &gt; datas[0] 'hit', and leaves out the name where the item has none, as in
    /// components[0].
    /// </summary>
    [Theory]
    [InlineData("""{ "groups": [ { "codeName": "SFX", "datas": [ { "codeName": "hit", "clips": ["missing_hit"] } ] } ] }""",
        "sound.json: groups[0] 'SFX' > datas[0] 'hit': field 'clips[0]' no clip named 'missing_hit'.")]
    [InlineData("""{ "groups": [ { "codeName": "SFX", "datas": [ { "codeName": "hit", "volume": "loud" } ] } ] }""",
        "sound.json: groups[0] 'SFX' > datas[0] 'hit': field 'volume' must be a number.")]
    [InlineData("""{ "groups": [ { "codeName": "SFX", "datas": [ { "codeName": "hit", "playbackOrder": "Shuffle" } ] } ] }""",
        "sound.json: groups[0] 'SFX' > datas[0] 'hit': field 'playbackOrder' must be one of Sequence, Random, RandomSequence, SequenceStep, RandomSequenceStep.")]
    [InlineData("""{ "groups": [ { "codeName": "SFX", "mixerGroup": "Voices" } ] }""",
        "sound.json: groups[0] 'SFX': field 'mixerGroup' no mixer group named 'Voices'.")]
    [InlineData("""{ "groups": [ { "codeName": "SFX", "datas": [ { "codeName": "hit", "components": ["nope"] } ] } ] }""",
        "sound.json: groups[0] 'SFX' > datas[0] 'hit': field 'components[0]' no component named 'nope'.")]
    [InlineData("""{ "components": [ { "type": "Echo" } ] }""",
        "sound.json: components[0]: field 'type' 'Echo' is not a component kind.")]
    public void Wrong_data_is_refused_with_the_file_the_entry_and_the_field(string json, string message)
    {
        using var host = new HeadlessHost();
        // A refusal gives no partial catalog: db is null and the error is set.
        Assert.False(SoniraDatabase.TryFromJson(json, Resolve, out var db, out var error, fileName: "sound.json"));
        Assert.Null(db);
        Assert.Equal(message, error);
        var thrown = Assert.Throws<InvalidDataException>(() => SoniraDatabase.FromJson(json, Resolve, fileName: "sound.json"));
        Assert.Equal(message, thrown.Message);
    }

    /// <summary>
    /// A number is treated more gently than a name: the unknown text "Shuffle" above refuses the
    /// catalog, while the number 7 only draws a warning.
    /// </summary>
    [Fact]
    public void Enumeration_numbers_outside_their_range_load_and_fail_only_in_their_own_entry()
    {
        using var host = new HeadlessHost();
        const string json = """
        {
          "components": [ { "name": "odd_fade", "type": "FadeSetter", "fadeMode": 9, "fadeDuration": 1 } ],
          "groups": [ { "codeName": "SFX", "mixerGroup": "SFX", "datas": [
            { "codeName": "hit", "clips": ["hit"], "loopCount": 1 },
            { "codeName": "odd_order", "clips": ["odd"], "playbackOrder": 7, "loopCount": 1 },
            { "codeName": "faded", "clips": ["faded"], "components": ["odd_fade"] } ] } ]
        }
        """;
        // The error is passed as the assertion's message, so an unexpected refusal shows its
        // reason.
        Assert.True(SoniraDatabase.TryFromJson(json, Resolve, out var db, out var error, fileName: "sound.json"), error);
        Assert.True(host.Logs.Contains(LogLevel.Warning,
            "SoniraDatabase: sound.json: groups[0] 'SFX' > datas[1] 'odd_order': 'playbackOrder' 값 7은(는) PlaybackOrder에 없는 값입니다. 이 항목은 재생되지 않습니다."));
        Assert.True(host.Logs.ContainsFragment(LogLevel.Warning, "SoniraDatabase: sound.json: components[0]: 'fadeMode' 값 9은(는) FadeMode에 없는 값입니다."));
        // The number 9 is kept as it was read and not replaced by a valid mode, which is what
        // makes the entry fail later.
        Assert.Equal((FadeMode)9, Assert.IsType<FadeSetter>(db!.DataGroups[0]!.Datas[2]!.Components[0]).fadeMode);
        // Registering under the address key lets the lookups by code name below find this catalog.
        host.World.Assets.RegisterAddress(SoniraDatabase.kAddressableKey, db);

        Sonira.Play("hit");
        Sonira.Play("odd_order");
        host.RunFrames(3);
        Assert.Equal(SourceState.Playing, Sonira.FindActiveSource("hit")!.CurrentState);
        // An order outside the enumeration builds an empty sequence: that entry plays nothing.
        var odd = Sonira.FindActiveSource("odd_order");
        Assert.True(odd is null || odd.CurrentState != SourceState.Playing);
        // The bad fade mode surfaces when GetSource applies the entry's components, before any
        // Play.
        Assert.Throws<ArgumentOutOfRangeException>(() => Sonira.GetSource("faded"));
    }

    /// <summary>
    /// The text breaks off inside the array. Only the start of the message is compared, so the
    /// detail that follows it is left open.
    /// </summary>
    [Fact]
    public void Broken_json_names_the_file()
    {
        Assert.False(SoniraDatabase.TryFromJson("{ \"groups\": [ ", Resolve, out _, out var error, name => null, "sound.json"));
        Assert.StartsWith("sound.json: not valid JSON", error);
    }
}
