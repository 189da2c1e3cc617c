using Tideshot.Content.Fonts;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Raylib;

namespace Tideshot.Desktop;

// The command line answers on the console before any log sink exists.
#pragma warning disable RS0030
internal static class Program
{
    internal static int Main(string[] args)
    {
        NativeHeap.KeepLean();
        Culture.UseInvariant();
        if (!HostOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine("Tideshot: " + error);
            Console.Error.WriteLine(HostOptions.USAGE);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(HostOptions.USAGE);
            return 0;
        }

        using var logFile = new FileLogSink();
        Log.SetSinks(new ConsoleLogSink(), logFile);
        if (options.ListScenes)
        {
            var lister = new World(Environment.TickCount).MakeCurrent();
            GameInstaller.Install(lister);
            foreach (var name in lister.Scenes.RegisteredNames) Console.WriteLine(name);
            return 0;
        }

        // The catalogs, the first scene's art, the font search and the sound device run on worker threads
        // while the window opens (the main thread's longest wait); installing the game then finds most of
        // it done. The title's music is made ahead only once a sound device is there to play it.
        ThreadPool.UnsafeQueueUserWorkItem(static scene => GameInstaller.Preload(scene), options.Scene, preferLocal: false);
        var fontSearch = Task.Run(FontLocator.Find);
        var world = new World(Environment.TickCount).MakeCurrent();
        using var host = new RaylibHost(world, options, () => FoundFont(fontSearch));
        host.SoundOpened = static ready =>
        {
            if (ready) GameInstaller.PreloadMusic();
        };
        if (!host.OpenWindow()) return 3;
        string first = GameInstaller.Install(world);
        string scene = options.Scene ?? first;
        if (!world.Scenes.IsRegistered(scene))
        {
            Console.Error.WriteLine("Tideshot: no scene named '" + scene + "'");
            return 2;
        }

        return host.Run(scene);
    }

    private static string? FoundFont(Task<string?> search)
    {
        string? font = search.GetAwaiter().GetResult();
        if (font is not null) Log.Info("Font: " + font);
        return font;
    }
}
