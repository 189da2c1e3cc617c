/*
 * Fills a scene with 1,000 components in a headless host, then passes the host's step to
 * Measure.Frames, which prints the averages. Each component has its own update, routine and tween,
 * so one figure covers the three together.
 */
using System.Collections;
using Tideshot.Platform;
using Tideshot.Platform.Tweening;
using Tideshot.Testing;

namespace Tideshot.Bench;

/// <summary>1,000 objects each updating, with a routine and an endless looping tween each, stepped headless.</summary>
internal sealed class FrameLoopBenchmark : IBenchmark
{
    public string Name => "frame-loop-1000";

    public void Run()
    {
        using var host = new HeadlessHost();
        host.World.Scenes.Register("Bench", _ =>
        {
            for (int i = 0; i < 1000; i++)
            {
                var go = new GameObject("o" + i);
                go.AddComponent<Spinner>();
            }
        });
        host.Boot("Bench");
        // Comes on top of the 300 warm-up frames Measure.Frames runs by default, so work done in
        // this first step stays out of the figures.
        host.Step();
        Measure.Frames(Name, host.Step);
    }

    private sealed class Spinner : Component
    {
        private float _angle;
        private int _ticks;

        protected override void OnStart()
        {
            StartRoutine(Tick());
            Transform.TweenScale(1.5f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }

        protected override void OnUpdate()
        {
            _angle += Time.DeltaTime * 90f;
            Transform.LocalPosition = new System.Numerics.Vector3(_angle, 0f, 0f);
        }

        private IEnumerator Tick()
        {
            while (true)
            {
                _ticks++;
                // Hands control back each pass; without the yield the loop would never return.
                yield return null;
            }
        }
    }
}
