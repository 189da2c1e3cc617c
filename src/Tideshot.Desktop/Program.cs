using Tideshot.Platform;
using Tideshot.Platform.Logging;

namespace Tideshot.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        Log.Info("Tideshot: no window host yet; running a short headless sample.");
        var world = new World(1).MakeCurrent();
        world.Scenes.Register("Sample", _ => new GameObject("sample"));
        world.Boot("Sample");
        for (int i = 0; i < 60; i++) world.Step(1f / 60f);
        Log.Info($"Tideshot: ran {world.Time.FrameCount} frames.");
        return 0;
    }
}
