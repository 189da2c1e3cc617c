/*
 * Checks how a SoniraPlayer turns its selector and override fields into a playing source, and how
 * the selector resolves data, clip and library choices. The tests build players through Place,
 * which finishes the setup before activation, and then read the resulting source from Play or from
 * Sonira.FindActiveSource. A HeadlessHost is created first in each test, because sources come from
 * its world.
 */
using Quorvex.Sonira.Attribute;
using Quorvex.Sonira.Component;
using Quorvex.Sonira.FadeAction;
using Tideshot.Platform;
using Tideshot.Testing;
using static Quorvex.Sonira.Tests.SoniraKit;

namespace Quorvex.Sonira.Tests;

[SoniraSourceLibrary]
public static class TestSoundLibrary
{
    public static SoniraSource Chime => SoniraPool.GetSource().SetClip(new Tideshot.Platform.Audio.AudioClip("chime", 5f));

    public static string NotAnEntry => "x";
}

public class SoniraPlayerTests
{
    /// <summary>
    /// Configures the player while its object is inactive. Activation is what triggers auto play,
    /// so setting the fields on an active object would start playback with the defaults instead.
    /// </summary>
    private static SoniraPlayer Place(Action<SoniraPlayer> setUp)
    {
        var go = new GameObject("player");
        go.SetActive(false);
        var p = go.AddComponent<SoniraPlayer>();
        setUp(p);
        go.SetActive(true);
        return p;
    }

    [Fact]
    public void The_default_player_plays_nothing_when_created()
    {
        using var host = new HeadlessHost();
        var p = Place(_ => { });
        Assert.True(p.IsAutoPlay);
        Assert.Null(p.Play());
        Assert.Null(SoniraPool.Root);
    }

    [Fact]
    public void A_data_player_without_overrides_plays_the_entry_as_the_facade_would()
    {
        using var host = new HeadlessHost();
        var data = Entry("door", "SFX", 60f, volume: 0.7f, components: new FadeSetter { fadeMode = FadeMode.FadeIn, fadeDuration = 1f });
        Place(p => p.SourceSelector.Data = data);
        var s = Sonira.FindActiveSource("door")!;
        Assert.Equal(SourceState.Playing, s.CurrentState);
        Assert.IsType<FadeInAction>(s.PlayAction);
        // The fade lasts 60 frames at 60 frames a second, so after 70 the base volume must have
        // settled on the entry's 0.7.
        host.RunFrames(70);
        Assert.Equal(0.7f, s.BaseVolume, 5);
    }

    [Fact]
    public void A_clip_player_with_overrides_plays_endlessly_at_its_own_volume()
    {
        using var host = new HeadlessHost();
        // Renaming the group keeps the scale the source already has until that group's volume changes.
        Sonira.SetGroupVolume("Ambience", 0.5f);
        var p = Place(p =>
        {
            p.IsAutoPlay = false;
            p.SourceSelector.Kind = SoniraSourceSelector.SelectorType.Clip;
            p.SourceSelector.Clip = Clip("wind", 0.2f);
            p.IsOverrideSettings = true;
            p.Volume = 0.4f;
            p.Pitch = 1f;
            p.Group = "Ambience";
        });
        var s = p.Play()!;
        // A pass of 0.2 s takes 12 frames, so 100 frames give about eight passes; the check for
        // seven leaves some slack.
        host.RunFrames(100);
        Assert.Equal(SourceState.Playing, s.CurrentState);
        Assert.Equal(("Ambience", 0.4f, 0), (s.Group, s.Volume, s.LoopCount));
        Assert.True(s.CurrentLoopCount >= 7);
        // The group change reaches the playing source: 0.4 * 0.25 = 0.1.
        Sonira.SetGroupVolume("Ambience", 0.25f);
        Assert.Equal(0.1f, s.Volume, 5);
        Assert.NotSame(s, p.Play());
    }

    [Fact]
    public void Overrides_replace_the_entry_components_with_the_player_ones()
    {
        using var host = new HeadlessHost();
        var entryHooks = new JournalComponent();
        var data = Entry("door", components: entryHooks);
        var none = Place(p =>
        {
            p.SourceSelector.Data = data;
            p.IsOverrideSettings = true;
            p.Components = Array.Empty<SoniraComponent?>();
            p.FadeMode = FadeMode.FadeIn;
            p.FadeDuration = 0.5f;
        });
        var s = Sonira.FindActiveSource("door")!;
        Assert.Empty(s.Components);
        Assert.IsType<FadeInAction>(s.PlayAction);
        // The entry's component was registered when the entry was applied, but it was replaced
        // before playback and so never hears "play".
        Assert.Equal(new[] { "register" }, entryHooks.Journal);

        // The player's own fade fields still say FadeIn, so the CrossFade result shows that a
        // FadeSetter among the components wins over them.
        var own = new FadeSetter { fadeMode = FadeMode.CrossFade, fadeDuration = 3f };
        none.Components = new SoniraComponent?[] { own };
        var t = none.Play()!;
        Assert.Same(own, Assert.Single(t.Components));
        Assert.IsType<CrossFadeAction>(t.PlayAction);
        none.ResetOverrides();
        Assert.Empty(none.Components!);
    }

    [Fact]
    public void A_library_selection_finds_marked_classes_and_their_source_properties_only()
    {
        using var host = new HeadlessHost();
        // The class is looked up by its simple name; the namespace-qualified name below finds
        // nothing, and neither does a property that does not return a source.
        var selector = new SoniraSourceSelector { Kind = SoniraSourceSelector.SelectorType.Library, ClassName = "TestSoundLibrary", PropertyName = "Chime" };
        Assert.Equal("chime", selector.Select()!.Clip!.Name);
        selector.PropertyName = "NotAnEntry";
        Assert.Null(selector.Select());
        selector.ClassName = "Quorvex.Sonira.Tests.TestSoundLibrary";
        selector.PropertyName = "Chime";
        Assert.Null(selector.Select());
        selector.ClassName = "";
        Assert.Null(selector.Select());
    }

    [Fact]
    public void An_unknown_selector_kind_fails()
    {
        using var host = new HeadlessHost();
        var selector = new SoniraSourceSelector { Kind = (SoniraSourceSelector.SelectorType)5 };
        Assert.Throws<ArgumentOutOfRangeException>(() => selector.Select());
    }
}
