/*
 * Checks the order in which SoniraPlaylist hands out clips, for sequences, random draws, shuffles
 * and step mode, and what it does with empty or unknown input. Most checks go through Drain, which
 * walks a playlist to its end and flattens the walk into one list of names. The last test runs a
 * real source instead, to see a step mode end playback after one clip.
 */
using Tideshot.Platform.Audio;
using Tideshot.Testing;
using static Quorvex.Sonira.Tests.SoniraKit;

namespace Quorvex.Sonira.Tests;

public class SoniraPlaylistTests
{
    /// <summary>
    /// Records the current clip and then the clip after each successful move, with "|" in front of
    /// a clip that opens a new pass and "-" for no clip. The max argument bounds the walk, since an
    /// endless playlist never refuses to move.
    /// </summary>
    private static List<string> Drain(SoniraPlaylist p, int max = 50)
    {
        var played = new List<string>();
        played.Add(p.CurrentClip?.Name ?? "-");
        for (int i = 0; i < max && p.TryMoveToNext(out bool looped); i++)
        {
            if (looped) played.Add("|");
            played.Add(p.CurrentClip?.Name ?? "-");
        }
        return played;
    }

    [Fact]
    public void A_sequence_plays_its_passes_in_order_and_then_refuses()
    {
        using var host = new HeadlessHost();
        var p = new SoniraPlaylist { LoopCount = 2 };
        p.SetClips(new[] { Clip("a"), Clip("b"), Clip("c") });
        Assert.Equal(new[] { "a", "b", "c", "|", "a", "b", "c" }, Drain(p));
        // The refused move also clears the current clip, while the pass counter stays at the last
        // pass.
        Assert.Null(p.CurrentClip);
        Assert.Equal(2, p.CurrentLoopCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void Zero_or_negative_passes_never_end(int loopCount)
    {
        using var host = new HeadlessHost();
        var p = new SoniraPlaylist { LoopCount = loopCount };
        p.SetClips(new[] { Clip("a"), Clip("b") });
        // The walk yields 1 + 50 clips, and with two clips a pass every second move adds a mark,
        // 25 in all; taking those away leaves 51.
        Assert.Equal(51, Drain(p, 50).Count - 25);
    }

    [Fact]
    public void Random_draws_one_clip_per_pass_and_a_shuffle_keeps_every_clip()
    {
        using var host = new HeadlessHost();
        var random = new SoniraPlaylist { Order = PlaybackOrder.Random, LoopCount = 3 };
        random.SetClips(new[] { Clip("a"), Clip("b"), Clip("c") });
        var passes = Drain(random);
        // Three passes of one clip with two marks between them make five items, the marks at 1 and
        // 3.
        Assert.Equal(5, passes.Count);
        Assert.Equal(new[] { "|", "|" }, new[] { passes[1], passes[3] });

        var shuffled = new SoniraPlaylist { Order = PlaybackOrder.RandomSequence, LoopCount = 4 };
        var clips = new List<AudioClip?>();
        for (int i = 0; i < 8; i++) clips.Add(Clip("c" + i));
        shuffled.SetClips(clips);
        var all = Drain(shuffled);
        all.RemoveAll(x => x == "|");
        // Eight clips over four passes make 32, and each name must turn up once a pass, so four
        // times.
        Assert.Equal(32, all.Count);
        for (int i = 0; i < 8; i++) Assert.Equal(4, all.FindAll(x => x == "c" + i).Count);

        var single = new SoniraPlaylist { Order = PlaybackOrder.RandomSequence, LoopCount = 3 };
        single.SetClips(new[] { Clip("only") });
        Assert.Equal(new[] { "only", "|", "only", "|", "only" }, Drain(single));
    }

    [Fact]
    public void Empty_lists_and_unknown_orders_give_nothing_to_play()
    {
        using var host = new HeadlessHost();
        var empty = new SoniraPlaylist();
        empty.SetClips(null);
        Assert.Null(empty.CurrentClip);
        Assert.False(empty.TryMoveToNext(out var looped));
        Assert.False(looped);

        var odd = new SoniraPlaylist { Order = (PlaybackOrder)7 };
        odd.SetClips(new[] { Clip("a") });
        // An order outside the enum keeps the clips but selects none of them.
        Assert.Null(odd.CurrentClip);
        Assert.Single(odd.Clips);
        Assert.False(odd.TryMoveToNext(out _));
    }

    [Fact]
    public void A_step_mode_plays_one_clip_per_play()
    {
        using var host = new HeadlessHost();
        var s = SoniraPool.GetSource().SetAutoKill(false).SetPlaybackOrder(PlaybackOrder.SequenceStep)
            .SetClips(new[] { Clip("a", 0.05f), Clip("b", 0.05f) });
        s.Play();
        Assert.Equal("a", s.Clip!.Name);
        // The clip lasts three frames, so five carry playback past its end. Auto kill is off, as a
        // killed source would have lost the clip checked below.
        host.RunFrames(5);
        Assert.Equal(SourceState.Stopping, s.CurrentState);
        Assert.False(s.AudioSource.IsPlaying);
        Assert.Equal("a", s.Clip!.Name);
    }
}
