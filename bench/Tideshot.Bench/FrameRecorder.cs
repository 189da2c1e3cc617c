using System.Diagnostics;
using System.Runtime.CompilerServices;
using Tideshot.Platform;
using Tideshot.Platform.Scenes;
using Tideshot.Testing;

namespace Tideshot.Bench;

/// <summary>
/// Times and weighs every frame a headless host steps, the scripted player's own frames included. A
/// frame is an event frame when the pointer went down or up, when any object appeared or went away (a
/// spawn, a death, a marker, a damage number, a coin, a scene load), or when a tween or a routine was
/// started (a shot's zoom-back, an attack's jump, a panel sliding in); every other
/// frame is steady: things move, count and animate, but nothing starts. The scan that tells them apart
/// runs outside the measured part of the frame.
/// </summary>
internal sealed class FrameRecorder : IFrameProbe
{
    private readonly HeadlessHost _host;
    private readonly List<long> _ticks = new(1 << 16);
    private readonly List<long> _bytes = new(1 << 16);
    private readonly List<bool> _steady = new(1 << 16);
    private long _signature;
    private bool _wasDown;
    private long _startTicks;
    private long _startBytes;

    public FrameRecorder(HeadlessHost host)
    {
        _host = host;
    }

    /// <summary>Frames are recorded only while this is set.</summary>
    public bool Recording { get; set; }

    public int Frames => _ticks.Count;

    /// <summary>Bytes allocated over every recorded frame.</summary>
    public long Bytes
    {
        get
        {
            long sum = 0;
            for (int i = 0; i < _bytes.Count; i++) sum += _bytes[i];
            return sum;
        }
    }

    public void Clear()
    {
        _ticks.Clear();
        _bytes.Clear();
        _steady.Clear();
    }

    public void BeforeFrame()
    {
        if (!Recording) return;
        _signature = Signature();
        _startBytes = GC.GetAllocatedBytesForCurrentThread();
        _startTicks = Stopwatch.GetTimestamp();
    }

    public void AfterFrame()
    {
        if (!Recording) return;
        long ticks = Stopwatch.GetTimestamp() - _startTicks;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - _startBytes;
        bool down = _host.World.Input.IsDown;
        bool steady = down == _wasDown && Signature() == _signature;
        _wasDown = down;
        _ticks.Add(ticks);
        _bytes.Add(bytes);
        _steady.Add(steady);
    }

    /// <summary>Prints time per frame, allocation per steady frame and per frame, and the event frames.</summary>
    public void Report(string name)
    {
        int n = _ticks.Count, steady = 0, allocating = 0;
        long ticks = 0, steadyBytes = 0, allBytes = 0, worst = 0;
        var sorted = new long[n];
        for (int i = 0; i < n; i++)
        {
            ticks += _ticks[i];
            sorted[i] = _ticks[i];
            allBytes += _bytes[i];
            if (!_steady[i]) continue;
            steady++;
            steadyBytes += _bytes[i];
            if (_bytes[i] > 0) allocating++;
            worst = Math.Max(worst, _bytes[i]);
        }
        Array.Sort(sorted);
        double ms = 1000.0 / Stopwatch.Frequency;
        Measure.Report(name + ".frames", n, "frames");
        Measure.Report(name + ".time", n == 0 ? 0 : ticks * ms / n, "ms/frame");
        Measure.Report(name + ".time.p99", n == 0 ? 0 : sorted[Math.Min(n - 1, n * 99 / 100)] * ms, "ms/frame");
        Measure.Report(name + ".alloc.steady", steady == 0 ? 0 : steadyBytes / (double)steady, "bytes/frame");
        Measure.Report(name + ".alloc.steady.frames-allocating", allocating, "frames");
        Measure.Report(name + ".alloc.steady.worst", worst, "bytes");
        Measure.Report(name + ".alloc", n == 0 ? 0 : allBytes / (double)n, "bytes/frame");
        Measure.Report(name + ".event-frames", n - steady, "frames");
    }

    /// <summary>The loaded scene, the tweens and routines started so far and every active object, as one number that changes when any appears or goes.</summary>
    private long Signature()
    {
        var world = _host.World;
        var scenes = world.Scenes;
        long sig = RuntimeHelpers.GetHashCode(scenes.ActiveScene) + world.Tweens.CreatedCount * 1_000_003L + world.Routines.StartedCount * 7_919L;
        sig = Sum(scenes.ActiveScene, sig);
        return Sum(scenes.Persistent, sig);
    }

    private static long Sum(Scene scene, long sig)
    {
        for (int i = 0; i < scene.RootCount; i++) sig = Sum(scene.GetRoot(i).Transform, sig);
        return sig;
    }

    private static long Sum(Transform t, long sig)
    {
        if (!t.GameObject.ActiveSelf) return sig;
        sig += RuntimeHelpers.GetHashCode(t.GameObject) * 31L + 1;
        for (int i = 0; i < t.ChildCount; i++) sig = Sum(t.GetChild(i), sig);
        return sig;
    }
}
