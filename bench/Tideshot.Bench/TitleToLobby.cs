using Tideshot.Game.Foundation.Loading;
using Tideshot.Game.Foundation.Save;
using Tideshot.Platform;
using Tideshot.Platform.UI;
using Tideshot.Testing;

namespace Tideshot.Bench;

/// <summary>The player's way from the title into the lobby: the play button, then frames until the save is loaded.</summary>
internal static class TitleToLobby
{
    public static void Enter(HeadlessHost host)
    {
        Button? play = null;
        foreach (var b in EngineObject.FindObjectsOfType<Button>())
            if (b.Name == "PlayButton") play = b;
        play!.GetComponent<LobbyPlayButton>()!.OnClickPlay();
        bool loaded = false;
        void OnLoaded() => loaded = true;
        host.RunUntil(() =>
        {
            var save = SaveManager.Instance;
            if (save is not null && !loaded) save.OnSaveLoaded += OnLoaded;
            return loaded;
        }, 1200, "the lobby's save is loaded");
    }
}
