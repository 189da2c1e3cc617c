using System.Diagnostics;
using System.Globalization;
using Tideshot.Platform.Raylib.Rendering;
using RL = Raylib_cs.Raylib;

namespace Tideshot.BareReplay;

/// <summary>
/// Draws a draw recording with plain raylib calls, as fast as the window takes the frames: every frame
/// once to warm up, then twice timed, and prints "replay.time: N ms/frame" as the executable's replay
/// does, with the processor time all its threads spent per frame ("replay.cpu"). Usage: Tideshot.BareReplay recording [--screenshot out.png]
/// </summary>
internal static class Program
{
    private const int PASSES = 2;

    private static int Main(string[] args)
    {
        if (args.Length != 1 && !(args.Length == 3 && args[1] == "--screenshot"))
        {
            Console.Error.WriteLine("usage: Tideshot.BareReplay recording [--screenshot out.png]");
            return 2;
        }
        if (!DrawRecording.TryRead(args[0], out var recording, out var error) || recording.Frames.Count == 0)
        {
            Console.Error.WriteLine("Tideshot.BareReplay: " + (error.Length > 0 ? error : args[0] + " holds no frames"));
            return 2;
        }
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        RL.InitWindow(recording.Width, recording.Height, "bare replay");
        if (!RL.IsWindowReady())
        {
            Console.Error.WriteLine("Tideshot.BareReplay: no window");
            return 3;
        }
        RL.SetTargetFPS(0);
        try
        {
            var frames = new BareFrames(recording);
            for (int i = 0; i < recording.Frames.Count; i++) frames.Draw(i, null);
            var cpu = Process.GetCurrentProcess().TotalProcessorTime;
            var clock = Stopwatch.StartNew();
            for (int pass = 0; pass < PASSES; pass++)
                for (int i = 0; i < recording.Frames.Count; i++)
                    frames.Draw(i, pass == PASSES - 1 && i == recording.Frames.Count - 1 && args.Length == 3 ? args[2] : null);
            int timed = PASSES * recording.Frames.Count;
            double ms = clock.Elapsed.TotalMilliseconds / timed;
            double cpuMs = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds / timed;
            Console.WriteLine("replay.time: " + ms.ToString("0.###", CultureInfo.InvariantCulture) + " ms/frame");
            Console.WriteLine("replay.cpu: " + cpuMs.ToString("0.###", CultureInfo.InvariantCulture) + " ms/frame");
            frames.Unload();
            return 0;
        }
        finally
        {
            RL.CloseWindow();
        }
    }
}
