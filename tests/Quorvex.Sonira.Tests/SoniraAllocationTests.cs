using Tideshot.Testing;
using static Quorvex.Sonira.Tests.SoniraKit;

namespace Quorvex.Sonira.Tests;

/// <summary>Cues start and play out on warm pooled sources without allocating.</summary>
public class SoniraAllocationTests
{
    [Fact]
    public void Starting_cues_on_warm_sources_allocates_nothing_nor_does_playing_them_out()
    {
        using var host = new HeadlessHost();
        Catalog(host,
            Group("SFX", Entry("shot", seconds: 0.1f), Entry("echo", seconds: 0.05f, loopCount: 2, delay: 0.05f)),
            Group("BGM", Entry("music", "BGM", seconds: 60f, loopCount: 0)));
        // The first rounds make the sources and let the pool's lists and the waits reach their size.
        for (int i = 0; i < 3; i++) Round(host);

        long before = GC.GetAllocatedBytesForCurrentThread();
        StartCues();
        long starting = GC.GetAllocatedBytesForCurrentThread() - before;
        host.RunFrames(30);
        Sonira.StopGroup("BGM", 0.1f);
        host.RunFrames(10);
        long whole = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((0L, 0L), (starting, whole));
        Assert.Empty(Sonira.ActiveSources);
    }

    [Fact]
    public void A_cue_started_from_a_kill_callback_on_the_very_source_being_killed_plays_out_in_full()
    {
        using var host = new HeadlessHost();
        SoniraSource? next = null;
        var first = SoniraPool.GetSource().SetClip(Clip("first", 0.1f)).SetFade(FadeMode.FadeIn, 0.05f)
            .OnKill(_ => next = Playing("next", seconds: 0.2f));
        first.Play();
        host.RunFrames(10);

        // The watch that ended the first play is still in its step when the pool hands the source out again.
        Assert.Same(first, next);
        Assert.Equal((SourceState.Playing, "next"), (next!.CurrentState, next.Clip?.Name));
        host.RunFrames(16);
        Assert.True(next.IsKilled);
        Assert.Empty(host.Logs.Entries);
    }

    private static void StartCues()
    {
        Sonira.Play("shot");
        Sonira.Play("echo");
        Sonira.GetSource("music")!.SetFade(FadeMode.FadeIn, 0.1f).OnStop(static s => s.Kill()).Play();
        Sonira.GetSource("music")!.SetFade(FadeMode.CrossFade, 0.1f).OnStop(static s => s.Kill()).Play();
    }

    private static void Round(HeadlessHost host)
    {
        StartCues();
        host.RunFrames(30);
        Sonira.StopGroup("BGM", 0.1f);
        host.RunFrames(10);
    }
}
