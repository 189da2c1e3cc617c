using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Loading;
using Tideshot.Game.Scenes;
using Tideshot.Platform;

namespace Tideshot.Game;

/// <summary>Makes a world ready to run the game: catalogs, scenes and the start-up hook.</summary>
public static class GameBoot
{
    public const string FirstScene = SceneNames.TITLE;

    public static void Install(World world)
    {
        CatalogLoader.EnsureLoaded(world);
        world.Scenes.Register(SceneNames.TITLE, TitleScene.Build);
        world.Scenes.Register(SceneNames.LOBBY, LobbyScene.Build);
        world.Scenes.Register(SceneNames.IN_GAME, InGameScene.Build);
        world.AfterFirstSceneLoad += () => Initializer.OnRuntimeInitialized(world);
    }
}
