using System.Globalization;

namespace Tideshot.Platform.Raylib;

/// <summary>Command-line options of the desktop host.</summary>
public sealed class HostOptions
{
    /// <summary>Frames to run before exiting; 0 runs until the window is closed.</summary>
    public int Frames { get; set; }

    /// <summary>Where to save the last frame as a PNG, if anywhere.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>The scene to boot instead of the game's first one.</summary>
    public string? Scene { get; set; }

    /// <summary>
    /// A draw recording to draw as fast as the window can, timed, instead of running the game: how the
    /// benchmarks weigh the executable's drawing against a bare program drawing the same frames.
    /// </summary>
    public string? ReplayPath { get; set; }

    /// <summary>
    /// With <see cref="ReplayPath"/>: each timed frame waits for a line on standard input and answers
    /// with its time, so a benchmark can take turns with another program frame by frame.
    /// </summary>
    public bool ReplayTurns { get; set; }

    /// <summary>Paint every sprite into the pack beside the executable and exit (done when the game is published).</summary>
    public bool BakeSprites { get; set; }

    /// <summary>Print the registered scene names and exit.</summary>
    public bool ListScenes { get; set; }

    /// <summary>Print <see cref="USAGE"/> and exit.</summary>
    public bool Help { get; set; }

    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    public string Title { get; set; } = "Tideshot";

    public const string USAGE =
        "usage: Tideshot [--scene Name] [--frames N [--screenshot out.png]] [--list-scenes] [--help]\n"
        + "       Tideshot --replay-draws recording [--replay-turns] [--screenshot out.png]\n"
        + "  --scene Name       start in the named scene instead of the title (names: --list-scenes)\n"
        + "  --frames N         run N frames, then exit (without it the game runs until its window is closed)\n"
        + "  --screenshot PATH  with --frames: save the last frame as a PNG\n"
        + "  --list-scenes      print the scene names and exit\n"
        + "  --help             print this and exit\n"
        + "  --replay-draws F   (benchmarks) draw a recording's frames as fast as possible and print the time per frame\n"
        + "  --bake-sprites     (publishing) paint every sprite into the pack beside the executable and exit";

    /// <summary>Parses arguments; on failure returns false with a message for the user.</summary>
    public static bool TryParse(string[] args, out HostOptions options, out string? error)
    {
        options = new HostOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            switch (a)
            {
                case "--frames":
                    if (!TryValue(args, ref i, out var f) || !int.TryParse(f, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < 1)
                    {
                        error = "--frames needs a whole number of frames (1 or more)";
                        return false;
                    }
                    options.Frames = n;
                    break;
                case "--screenshot":
                    if (!TryValue(args, ref i, out var path))
                    {
                        error = "--screenshot needs a file path";
                        return false;
                    }
                    options.ScreenshotPath = path;
                    break;
                case "--scene":
                    if (!TryValue(args, ref i, out var scene))
                    {
                        error = "--scene needs a scene name";
                        return false;
                    }
                    options.Scene = scene;
                    break;
                case "--replay-draws":
                    if (!TryValue(args, ref i, out var recording))
                    {
                        error = "--replay-draws needs a draw recording's path";
                        return false;
                    }
                    options.ReplayPath = recording;
                    break;
                case "--replay-turns":
                    options.ReplayTurns = true;
                    break;
                case "--list-scenes":
                    options.ListScenes = true;
                    break;
                case "--bake-sprites":
                    options.BakeSprites = true;
                    break;
                case "--help":
                case "-h":
                    options.Help = true;
                    return true;
                default:
                    error = "unknown option '" + a + "'";
                    return false;
            }
        }
        if (options.ReplayTurns && options.ReplayPath is null)
        {
            error = "--replay-turns takes turns drawing a --replay-draws recording; give both";
            return false;
        }
        if (options.ScreenshotPath is not null && options.Frames == 0 && options.ReplayPath is null)
        {
            error = "--screenshot saves the last of --frames N (or of --replay-draws); give both";
            return false;
        }
        return true;
    }

    private static bool TryValue(string[] args, ref int i, out string value)
    {
        value = "";
        if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return false;
        value = args[++i];
        return value.Length > 0;
    }
}
