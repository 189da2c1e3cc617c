using System.Diagnostics;
using System.Globalization;
using Tideshot.Platform.Raylib.Rendering;
using RL = Raylib_cs.Raylib;

namespace Tideshot.BareReplay;

/// <summary>
/// Draws a draw recording with plain raylib calls, as fast as the window takes the frames: every frame
/// once to warm up, then twice timed, and prints "replay.time: N ms/frame" (the mean) and
/// "replay.median" as the executable's replay does, with the processor time all its threads spent per
/// frame ("replay.cpu"). With --turns, each timed frame waits for a "go" line on standard input and
/// answers "replay.frame: N ms", and "replay.done" follows the last, as the executable's
/// --replay-turns does. Usage: Tideshot.BareReplay recording [--turns] [--screenshot out.png]
/// </summary>
internal static class Program
{
    private const int PASSES = 2;
    private const string USAGE = "usage: Tideshot.BareReplay recording [--turns] [--screenshot out.png]";

    private static int Main(string[] args)
    {
        bool turns = false;
        string? screenshot = null;
        for (int i = 1; i < args.Length; i++)
        {
            if (args[i] == "--turns") turns = true;
            else if (args[i] == "--screenshot" && i + 1 < args.Length) screenshot = args[++i];
            else args = [];
        }
        if (args.Length == 0)
        {
            Console.Error.WriteLine(USAGE);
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
            int count = recording.Frames.Count;
            for (int i = 0; i < count; i++) frames.Draw(i, null);
            var ticks = new long[PASSES * count];
            int timed = 0;
            double tick = 1000.0 / Stopwatch.Frequency;
            var cpu = Process.GetCurrentProcess().TotalProcessorTime;
            for (; timed < ticks.Length; timed++)
            {
                if (turns)
                {
                    if (Console.ReadLine() != "go") break;
                    // The executable's window lies on the same screen; the one on top pays for showing its frame.
                    RL.SetWindowFocused();
                }
                long start = Stopwatch.GetTimestamp();
                frames.Draw(timed % count, timed == ticks.Length - 1 ? screenshot : null);
                ticks[timed] = Stopwatch.GetTimestamp() - start;
                if (turns) Console.WriteLine("replay.frame: " + (ticks[timed] * tick).ToString("0.####", CultureInfo.InvariantCulture) + " ms");
            }
            if (turns) Console.WriteLine("replay.done");
            if (timed == 0) return 3;
            double cpuMs = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds / timed;
            var drawn = ticks.AsSpan(0, timed);
            long total = 0;
            foreach (long t in drawn) total += t;
            drawn.Sort();
            Print("replay.time", total * tick / timed);
            Print("replay.median", (timed % 2 == 1 ? drawn[timed / 2] : (drawn[timed / 2 - 1] + drawn[timed / 2]) * 0.5) * tick);
            Print("replay.cpu", cpuMs);
            frames.Unload();
            return 0;
        }
        finally
        {
            RL.CloseWindow();
        }
    }

    private static void Print(string name, double ms) =>
        Console.WriteLine(name + ": " + ms.ToString("0.###", CultureInfo.InvariantCulture) + " ms/frame");
}
