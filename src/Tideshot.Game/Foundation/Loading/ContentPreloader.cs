using Tideshot.Content.Audio;
using Tideshot.Content.Sprites;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Scenes;
using Tideshot.Platform;
using Tideshot.Platform.Scenes;

namespace Tideshot.Game.Foundation.Loading;

/// <summary>
/// Starts making, on worker threads, what the coming frames and scenes will need, so the main thread
/// seldom waits for reading, painting or synthesis: at start the catalogs, the title's art and, where a
/// sound device will play it, its music; once a scene is up, the sounds of the scenes it leads to. With
/// no sound device nothing reads a clip's samples, so none are made.
/// </summary>
internal static class ContentPreloader
{
    /// <summary>
    /// What the title draws in its first frame. The loading overlay's picture waits for the overlay's
    /// first frame (the press on Play), rather than being held for as long as the title shows.
    /// </summary>
    private static readonly string[] TitleArt =
        [SpriteNames.LOBBY_BG, SpriteNames.TITLE_LOGO_BACKDROP, SpriteNames.BUTTON_GREEN];

    /// <summary>The music the title starts, asked for first because the first frame may wait on it.</summary>
    private static readonly string[] TitleMusic = [SoundNames.BGM_LOBBY];

    private static readonly string[] BattleSounds = [SoundNames.BGM_BATTLE, .. SoundNames.Battle];

    private static readonly Action<Scene> OnSceneLoaded = SceneLoaded;

    /// <summary>For hosts that start the game in a window; headless runs make none of this.</summary>
    public static void StartEarly(bool titleArt)
    {
        ThreadPool.UnsafeQueueUserWorkItem(static _ => _ = CatalogLoader.Shared, (object?)null, preferLocal: false);
        if (titleArt) SpriteLibrary.Prepare(TitleArt);
    }

    /// <summary>For hosts that opened a sound device: the title's music, which its first frame may wait on.</summary>
    public static void StartMusicEarly() => SoundLibrary.Prepare(TitleMusic);

    public static void Install(World world) => world.Scenes.SceneLoaded += OnSceneLoaded;

    private static void SceneLoaded(Scene scene)
    {
        if (!World.HasCurrent || World.Current.AudioOutput is null) return;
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
