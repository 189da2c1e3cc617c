using System.Numerics;
using Tideshot.Platform.Particles;
using Tideshot.Platform.Tweening;
using Tideshot.Platform.UI;
using Tideshot.Testing;

namespace Tideshot.Platform.Tests;

/// <summary>
/// What a start needs is made when it starts: the frames after it, where nothing new starts, allocate
/// nothing, even the first time in a fresh world.
/// </summary>
public class FirstUseAllocationTests
{
    public static TheoryData<string> Starts => new() { "emitter", "tweens ending together", "shake", "clock label" };

    [Theory]
    [MemberData(nameof(Starts))]
    public void The_frames_after_a_start_allocate_nothing_the_first_time(string start)
    {
        // The first world only gets the code compiled; the second shows what a fresh world allocates.
        Run(start);
        Assert.Equal(0L, Run(start));
    }

    private static long Run(string start)
    {
        using var host = new HeadlessHost();
        host.World.Scenes.Register("S", _ => { });
        host.Boot("S");
        // The world's own first frames make its lists; the start comes once it runs idle.
        host.RunFrames(3);
        var then = Start(start);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 90; i++)
        {
            then?.Invoke(i);
            host.Step();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Starts the case; what it returns runs before each measured frame.</summary>
    private static Action<int>? Start(string start)
    {
        switch (start)
        {
            case "emitter":
                // Its first particle comes some frames after it starts playing.
                var fx = new GameObject("fx").AddComponent<ParticleSystem>();
                fx.RateOverTime = 7f;
                fx.StartLifetime = new ParticleRange(0.5f, 0.9f);
                fx.MaxParticles = 24;
                return null;
            case "tweens ending together":
                float[] values = new float[40];
                for (int i = 0; i < values.Length; i++)
                {
                    int k = i;
                    Tween.To(() => values[k], x => values[k] = x, 1f, 0.5f);
                }
                return null;
            case "shake":
                new GameObject("shaken").Transform.TweenShakePosition(0.5f, Vector3.One, vibrato: 30);
                return null;
            case "clock label":
                // A clock shows "0:0" at once, then moves a second later.
                var clock = new GameObject("clock").AddComponent<Text>();
                clock.Value = "0:0";
                clock.SetChars("0:0");
                return frame =>
                {
                    if (frame == 60) clock.SetChars("0:1");
                };
            default:
                throw new ArgumentOutOfRangeException(nameof(start), start, null);
        }
    }
}
