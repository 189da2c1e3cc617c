using Tideshot.Content.Audio;
using Tideshot.Content.Sprites;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Scenes;
using Tideshot.Platform;
using Tideshot.Platform.Scenes;

namespace Tideshot.Game.Foundation.Loading;

/// <summary>
/// Starts making, on worker threads, what the coming frames and scenes will need, so the main thread
/// seldom waits for reading, painting or synthesis: at start the catalogs, the title's art and its music;
/// once a scene is up, the sounds of the scenes it leads to.
/// </summary>
internal static class ContentPreloader
{
    /// <summary>What the title draws in its first frame.</summary>
    private static readonly string[] TitleArt =
        [SpriteNames.LOBBY_BG, SpriteNames.TITLE_LOGO_BACKDROP, SpriteNames.BUTTON_GREEN, SpriteNames.LOADING_BG];

    /// <summary>The music the title starts, asked for first because the first frame may wait on it.</summary>
    private static readonly string[] TitleMusic = [SoundNames.BGM_LOBBY];

    private static readonly string[] BattleSounds = [SoundNames.BGM_BATTLE, .. SoundNames.Battle];

    private static readonly Action<Scene> OnSceneLoaded = SceneLoaded;

    /// <summary>For hosts that start the game in a window; headless runs make none of this.</summary>
    public static void StartEarly()
    {
        SoundLibrary.Prepare(TitleMusic);
        ThreadPool.UnsafeQueueUserWorkItem(static _ => _ = CatalogLoader.Shared, (object?)null, preferLocal: false);
        SpriteLibrary.Prepare(TitleArt);
    }

    public static void Install(World world) => world.Scenes.SceneLoaded += OnSceneLoaded;

    private static void SceneLoaded(Scene scene)
    {
        switch (scene.Name)
        {
            case SceneNames.TITLE:
                SoundLibrary.Prepare(SoundNames.Lobby);
                break;
            case SceneNames.LOBBY:
                SoundLibrary.Prepare(BattleSounds);
                break;
        }
    }
}
