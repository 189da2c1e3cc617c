using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Tideshot.BareWindow;

/// <summary>
/// What any Raylib-cs program pays before the game adds anything: the runtime, a window made with the
/// game host's flags (multisampling unless Mesa is asked for software GL), the sound device, and frames
/// cleared to one colour. Prints <see cref="FIRST_FRAME_LOG"/> once its first frame is on screen and
/// exits after --frames N (120 by default).
/// </summary>
internal static class Program
{
    public const string FIRST_FRAME_LOG = "BareWindow: first frame drawn";

    private static int Main(string[] args)
    {
        int frames = 120;
        if (args.Length == 2 && args[0] == "--frames" && int.TryParse(args[1], out int n) && n > 0) frames = n;
        else if (args.Length != 0)
        {
            Console.Error.WriteLine("usage: Tideshot.BareWindow [--frames N]");
            return 2;
        }

        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        var software = Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE");
        if (software is null or "0" or "false" or "no") flags |= ConfigFlags.Msaa4xHint;
        RL.SetConfigFlags(flags);
        RL.InitWindow(1280, 720, "Tideshot bare window");
        if (!RL.IsWindowReady()) return 3;
        RL.SetTargetFPS(60);
        RL.InitAudioDevice();

        var sky = new Color(40, 90, 160, 255);
        for (int i = 0; i < frames && !RL.WindowShouldClose(); i++)
        {
            RL.BeginDrawing();
            RL.ClearBackground(sky);
            RL.EndDrawing();
            if (i == 0) Console.WriteLine(FIRST_FRAME_LOG);
        }

        if (RL.IsAudioDeviceReady()) RL.CloseAudioDevice();
        RL.CloseWindow();
        return 0;
    }
}
