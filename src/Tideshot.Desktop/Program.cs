using Tideshot.Content.Fonts;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Raylib;

namespace Tideshot.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        Culture.UseInvariant();
        if (!HostOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine("Tideshot: " + error);
            Console.Error.WriteLine(HostOptions.USAGE);
            return 2;
        }

        using var logFile = new FileLogSink();
        Log.SetSinks(new ConsoleLogSink(), logFile);
        var world = new World(Environment.TickCount).MakeCurrent();
        string first = GameInstaller.Install(world);

        if (options.ListScenes)
        {
            foreach (var name in world.Scenes.RegisteredNames) Console.WriteLine(name);
            return 0;
        }

        string scene = options.Scene ?? first;
        if (!world.Scenes.IsRegistered(scene))
        {
            Console.Error.WriteLine("Tideshot: no scene named '" + scene + "'");
            return 2;
        }

        string? font = FontLocator.Find();
        if (font is not null) Log.Info("Font: " + font);
        using var host = new RaylibHost(world, options, font);
        return host.Run(scene);
    }
}
