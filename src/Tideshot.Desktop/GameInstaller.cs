using Tideshot.Platform;

namespace Tideshot.Desktop;

/// <summary>Registers what the executable can boot and names the scene it starts in.</summary>
internal static class GameInstaller
{
    /// <summary>Registers the scenes; returns the first one to load.</summary>
    public static string Install(World world)
    {
        SampleScene.Register(world);
        return SampleScene.NAME;
    }
}
