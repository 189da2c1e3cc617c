using System.Globalization;
using Tideshot.Content.Fonts;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Raylib;

namespace Tideshot.Desktop;

// The command line answers on the console before any log sink exists.
#pragma warning disable RS0030
internal static class Program
{
    private const int REPLAY_PASSES = 2;

    // The C allocator keeps glibc's defaults: fixed large-block and trim thresholds and two arenas saved
    // 6 to 9 MiB of peak memory but made a software-rendered battle frame about twice as slow, for no
    // start-up gain.
    internal static int Main(string[] args)
    {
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

        if (options.ReplayPath is not null) return Replay(options);
        if (options.BakeSprites) return PublishedSprites.Bake() ? 0 : 1;
        PublishedSprites.Use();

        // The catalogs and the first scene's art run on worker threads while the window opens (the main
        // thread's longest wait), as the host's font search and sound device do; installing the game then
        // finds most of it done. The title's music is made ahead only once a sound device is there to play it.
        ThreadPool.UnsafeQueueUserWorkItem(static scene => GameInstaller.Preload(scene), options.Scene, preferLocal: false);
        var world = new World(Environment.TickCount).MakeCurrent();
        using var host = new RaylibHost(world, options, FontLocator.Find);
        host.ExpectedText = GameInstaller.ExpectedText(options.Scene);
        host.SoundOpened = static ready =>
        {
            if (ready) GameInstaller.PreloadMusic();
        };
        // Registering the game reads the sound catalog and waits for the other catalogs; it needs no
        // window, so it runs while the window opens, and the host touches the world only once it is done.
        var installing = Task.Run(() => GameInstaller.Install(world));
        if (!host.OpenWindow(installing)) return 3;
        string first = installing.GetAwaiter().GetResult();
        string scene = options.Scene ?? first;
        if (!world.Scenes.IsRegistered(scene))
        {
            Console.Error.WriteLine("Tideshot: no scene named '" + scene + "'");
            return 2;
        }

        return host.Run(scene);
    }

    /// <summary>The benchmarks' replay: only the window and its font, nothing of the game running beside it.</summary>
    private static int Replay(HostOptions options)
    {
        var world = new World(Environment.TickCount).MakeCurrent();
        using var host = new RaylibHost(world, options, FontLocator.Find);
        var figures = options.ReplayTurns
            ? host.Replay(options.ReplayPath!, REPLAY_PASSES, static () => Console.ReadLine() == RaylibHost.REPLAY_GO,
                static ms => Console.WriteLine(RaylibHost.REPLAY_FRAME + ": " + ms.ToString("0.####", CultureInfo.InvariantCulture) + " ms"))
            : host.Replay(options.ReplayPath!, REPLAY_PASSES);
        if (options.ReplayTurns) Console.WriteLine(RaylibHost.REPLAY_DONE);
        if (!figures.Ran) return 3;
        Console.WriteLine(RaylibHost.REPLAY_TIME + ": " + figures.MillisecondsPerFrame.ToString("0.###", CultureInfo.InvariantCulture) + " ms/frame");
        Console.WriteLine(RaylibHost.REPLAY_MEDIAN + ": " + figures.MedianMilliseconds.ToString("0.###", CultureInfo.InvariantCulture) + " ms/frame");
        Console.WriteLine(RaylibHost.REPLAY_ALLOC + ": " + figures.BytesPerFrame.ToString("0.###", CultureInfo.InvariantCulture) + " bytes/frame");
        return 0;
    }
}
