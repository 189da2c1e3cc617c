using Tideshot.Platform.Audio;
using Tideshot.Testing;
using Tideshot.Testing.Audio;
using static Quorvex.Sonira.Tests.SoniraKit;

namespace Quorvex.Sonira.Tests;

/// <summary>
/// Endless entries played through the mixer: whatever the frame rate, and however late the sound card
/// really starts the first pass, what is heard is the clip over and over with no sample lost or added.
/// </summary>
public class SeamlessLoopTests
{
    /// <summary>Frame lengths cycled through; none divides the clip, so every seam falls inside a frame.</summary>
    public static TheoryData<float[]> FrameRates() => new()
    {
        new[] { 1f / 60f },
        new[] { 1f / 47f },
        new[] { 1f / 144f },
        new[] { 1f / 20f },
        new[] { 1f / 60f, 1f / 31f, 1f / 90f, 1f / 24f },
    };

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void Two_passes_through_the_mixer_are_the_clip_played_twice(float[] frames)
    {
        using var host = new HeadlessHost();
        var capture = AudioCapture.Attach(host.World);
        var clip = Noise("loop", 0.37f, seed: 3);
        Catalog(host, Group("BGM", new SoniraData(codeName: "loop", group: "BGM", clips: new[] { clip }, loopCount: 0)));

        Sonira.Play("loop");
        var source = Sonira.FindActiveSource("loop")!;
        Run(host, frames, () => source.CurrentLoopCount < 3);
        capture.Flush();

        AssertHeardTwice(capture.Samples, clip.Samples!);
    }

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void A_first_pass_that_starts_late_still_plays_whole_and_the_loop_follows_on(float[] frames)
    {
        using var host = new HeadlessHost();
        var capture = AudioCapture.Attach(host.World);
        using var ready = new ManualResetEventSlim(false);
        var made = Noise("made", 0.37f, seed: 5);
        // The samples are still being made when the music is asked to play, as a first play is on a sound card.
        var clip = new AudioClip("late", made.Samples!.Length, made.SampleRate, 1, () =>
        {
            ready.Wait();
            return made.Samples!;
        });
        Catalog(host, Group("BGM", new SoniraData(codeName: "late", group: "BGM", clips: new[] { clip }, loopCount: 0)));

        Sonira.Play("late");
        var source = Sonira.FindActiveSource("late")!;
        Run(host, frames, () => host.World.Time.UnscaledTime < 0.6f);
        Assert.True(source.AudioSource.IsPlaying, "a clip nobody has heard yet is still playing");
        Assert.Equal(0f, source.Time);
        Assert.Equal(1, source.CurrentLoopCount);
        Assert.All(capture.Samples, v => Assert.Equal(0f, v));

        ready.Set();
        Assert.True(SpinWait.SpinUntil(() => clip.HasSamplesReady, 5000), "the samples were never made");
        Run(host, frames, () => source.CurrentLoopCount < 3);
        capture.Flush();

        AssertHeardTwice(capture.Samples, made.Samples!);
    }

    private static void Run(HeadlessHost host, float[] frames, Func<bool> whileTrue)
    {
        for (int i = 0; whileTrue(); i++)
        {
            Assert.True(i < 10_000, "ran out of frames");
            host.FrameSeconds = frames[i % frames.Length];
            host.Step();
        }
    }

    /// <summary>From the first sound on, the output is the clip, then the clip again, sample for sample.</summary>
    private static void AssertHeardTwice(List<float> heard, float[] clip)
    {
        int start = heard.FindIndex(v => v != 0f);
        Assert.True(start >= 0, "nothing was heard");
        Assert.True(heard.Count - start >= 2 * clip.Length, "less than two passes were heard");
        for (int i = 0; i < 2 * clip.Length; i++)
        {
            float want = clip[i % clip.Length];
            if (heard[start + i] != want)
                Assert.Fail($"sample {i} of two passes ({(i < clip.Length ? "first" : "second")} pass, {i % clip.Length} into the clip) is {heard[start + i]}, not {want}");
        }
    }

    /// <summary>Noise that is never silent and stays under the limiter's knee, so the mix passes it unchanged.</summary>
    private static AudioClip Noise(string name, float seconds, int seed)
    {
        var rng = new Tideshot.Platform.GameRandom(seed);
        var s = new float[(int)(seconds * VoiceMixer.SAMPLE_RATE)];
        for (int i = 0; i < s.Length; i++) s[i] = rng.Range(0.05f, 0.45f) * (rng.Range(0, 2) == 0 ? -1f : 1f);
        return new AudioClip(name, s);
    }
}
