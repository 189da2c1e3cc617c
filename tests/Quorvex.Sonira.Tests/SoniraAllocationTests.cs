using Quorvex.Sonira.FadeAction;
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
