/*
 * Checks textures and audio clips whose data comes from a factory delegate run on demand. Each
 * factory counts its runs in a local through Interlocked, because it may run on a pool thread, and
 * the tests compare that count with the readiness flags, the version number and the identity of
 * the returned array.
 */
using Tideshot.Platform.Audio;
using Tideshot.Platform.Rendering;

namespace Tideshot.Platform.Tests;

/// <summary>Pixels and samples made on first read: once, whichever thread asks first, and never by a readiness check.</summary>
public sealed class OnDemandAssetTests
{
    [Fact]
    public async Task Texture_pixels_are_made_once_for_racing_readers_and_replaced_by_set_pixels()
    {
        int made = 0;
        using var gate = new ManualResetEventSlim();
        var texture = new Texture("t", 2, 1, () =>
        {
            Interlocked.Increment(ref made);
            // Holds the first maker inside the factory, so the second reader can arrive while the
            // pixels are still unmade.
            gate.Wait();
            return [1, 2, 3, 4, 5, 6, 7, 8];
        });
        Assert.False(texture.HasPixelsReady);
        Assert.Equal(0, made);

        var worker = Task.Run(() => texture.Pixels);
        var reader = Task.Run(() => texture.Pixels);
        SpinWait.SpinUntil(() => Volatile.Read(ref made) > 0, 5000);
        gate.Set();
        Assert.Same(await worker, await reader);
        Assert.Equal(1, made);
        Assert.True(texture.HasPixelsReady);
        // Making pixels on demand is no change of content, so the version stays 0 until SetPixels
        // raises it.
        Assert.Equal(0, texture.Version);

        texture.SetPixels([9, 9, 9, 9, 9, 9, 9, 9]);
        Assert.Equal(9, texture.Pixels![0]);
        Assert.Equal(1, texture.Version);
    }

    [Fact]
    public void Made_pixels_start_ahead_once_and_can_be_dropped_and_made_again_while_given_bytes_stay()
    {
        int made = 0;
        var texture = new Texture("t", 1, 1, () =>
        {
            Interlocked.Increment(ref made);
            return [1, 2, 3, 4];
        });
        texture.MakeAhead();
        texture.MakeAhead();
        // The work may finish after MakeAhead returns, so readiness is polled; reading Pixels here
        // would make them itself and hide a failure.
        Assert.True(SpinWait.SpinUntil(() => texture.HasPixelsReady, 5000), "making ahead never ran");
        Assert.Equal(1, made);

        Assert.True(texture.DropPixels());
        Assert.False(texture.HasPixelsReady);
        Assert.False(texture.DropPixels());
        Assert.Equal(0, texture.Version);
        Assert.Equal(1, made);
        Assert.Equal(4, texture.Pixels![3]);
        Assert.Equal(2, made);

        var given = new Texture("g", 1, 1, [5, 6, 7, 8]);
        // Bytes handed over directly have no factory to make them again, so the drop is refused;
        // once SetPixels supplies a delegate it succeeds.
        Assert.False(given.DropPixels());
        Assert.Equal(5, given.Pixels![0]);
        given.SetPixels(() => [9, 9, 9, 9]);
        Assert.Equal(1, given.Version);
        Assert.Equal(9, given.Pixels![0]);
        Assert.True(given.DropPixels());
    }

    [Fact]
    public async Task Clip_samples_are_made_once_and_the_length_is_known_before()
    {
        int made = 0;
        var clip = new AudioClip("c", 22050, 44100, 1, () =>
        {
            Interlocked.Increment(ref made);
            return new float[22050];
        });
        // 22050 samples at 44100 a second give 0.5 s, known from the constructor arguments without
        // running the factory.
        Assert.Equal(0.5f, clip.Length);
        Assert.False(clip.HasSamplesReady);
        Assert.Equal(0, made);

        var a = Task.Run(() => clip.Samples);
        var b = Task.Run(() => clip.Samples);
        Assert.Same(await a, await b);
        Assert.Equal(1, made);
        Assert.True(clip.HasSamplesReady);
        Assert.Equal(new AudioClip("full", new float[22050]).Length, clip.Length);
    }
}
