using Tideshot.Game;
using Tideshot.Platform;

namespace Tideshot.Desktop;

/// <summary>Registers what the executable can boot and names the scene it starts in.</summary>
internal static class GameInstaller
{
    /// <summary>Starts the game's loading work on worker threads, before the window opens.</summary>
    /// <param name="firstScene">The scene the executable boots, when not the game's first.</param>
    public static void Preload(string? firstScene) => GameBoot.Preload(firstScene);

    /// <summary>Starts making the title's music on a worker thread, for a host with a sound device.</summary>
    public static void PreloadMusic() => GameBoot.PreloadMusic();

    /// <summary>The text the first frames of <paramref name="scene"/> show, when it is known ahead (the title's).</summary>
    public static string ExpectedText(string? scene) => scene is null || scene == GameBoot.FIRST_SCENE ? GameBoot.FIRST_SCENE_TEXT : "";

    /// <summary>Registers the game's scenes, the host sample and the UI kit showcase; returns the game's first scene.</summary>
    public static string Install(World world)
    {
        SampleScene.Register(world);
        UiKitScene.Register(world);
        GameBoot.Install(world);
        return GameBoot.FIRST_SCENE;
    }
}
