using Tideshot.Platform;

namespace Tideshot.Game.Foundation.Loading;

/// <summary>The start-up hook run once after the first scene has loaded, before any first-frame code.</summary>
public static class Initializer
{
    public const int TARGET_FRAME_RATE = 60;

    public static void OnRuntimeInitialized(World world)
    {
        world.Time.TargetFrameRate = TARGET_FRAME_RATE;
        world.KeepScreenAwake = true;
    }
}
