using Quorvex.Sonira;
using Tideshot.Content;
using Tideshot.Content.Audio;
using Tideshot.Game.Battle;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Loading;
using Tideshot.Game.Lobby.Chests;
using Tideshot.Game.Scenes;
using Tideshot.Game.Sound;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Rendering;

namespace Tideshot.Game;

/// <summary>Makes a world ready to run the game: sorting layers, catalogs, the sound catalog, scenes and the start-up hooks.</summary>
public static class GameBoot
{
    public const string FIRST_SCENE = SceneNames.TITLE;

    /// <summary>The text <see cref="FIRST_SCENE"/> shows, for a host that makes glyphs ahead of its first frame.</summary>
    public const string FIRST_SCENE_TEXT = TitleScreenSetup.ALL_TEXT;

    /// <summary>
    /// Starts reading the catalogs and, when the title is the scene to boot, making its art on worker
    /// threads, so a host can open its window meanwhile. Optional; <see cref="Install"/> works without it.
    /// </summary>
    /// <param name="firstScene">The scene the host boots; null for <see cref="FIRST_SCENE"/>.</param>
    public static void Preload(string? firstScene = null)
    {
        if (!ContentMode.Headless) ContentPreloader.StartEarly(firstScene is null || firstScene == FIRST_SCENE);
    }

    /// <summary>Starts making the title's music on a worker thread; for a host that has a sound device to play it.</summary>
    public static void PreloadMusic()
    {
        if (!ContentMode.Headless) ContentPreloader.StartMusicEarly();
    }

    public static void Install(World world)
    {
        SortingLayers.Set(GameSortingLayers.Order);
        // The sound catalog is read while the other catalogs, begun earlier, may still be on their way.
        RegisterSoundCatalog(world);
        CatalogLoader.EnsureLoaded(world);
        ContentPreloader.Install(world);
        ChestPrefabs.Register(world.Prefabs);
        BattlePrefabs.Register(world.Prefabs);
        world.Scenes.Register(SceneNames.TITLE, TitleScene.Build);
        world.Scenes.Register(SceneNames.LOBBY, LobbyScene.Build);
        world.Scenes.Register(SceneNames.IN_GAME, InGameScene.Build);

        // The audio registry must exist before any scene object asks for a source.
        world.BeforeFirstSceneLoad += SoniraController.Initialize;
        world.AfterFirstSceneLoad += () => Initializer.OnRuntimeInitialized(world);
    }

    private static void RegisterSoundCatalog(World world)
    {
        var root = ContentLocator.FindContentRoot();
        if (root is null)
        {
            Log.Error("GameBoot.Install : content folder not found; the game runs without sound.");
            return;
        }
        if (!SoundCatalogLoader.TryRegister(world, root, SoundLibrary.Get, out var error))
            Log.Error("GameBoot.Install : sound catalog not loaded: " + error);
    }
}
