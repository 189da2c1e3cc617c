using Tideshot.Game.Foundation.Loading;
using Tideshot.Game.Foundation.Save;
using Tideshot.Platform;
using Tideshot.Testing;

namespace Tideshot.Bench;

/// <summary>The player's way from the title into the lobby: the play button, then frames until the save is loaded.</summary>
internal static class TitleToLobby
{
    public static void Enter(HeadlessHost host)
    {
        var play = ScreenFinger.ButtonNamed("PlayButton");
        play.GetComponent<LobbyPlayButton>()!.OnClickPlay();
        WaitForSave(host);
    }

    /// <summary>Frames until the lobby's save manager has run its start sequence. The sequence can finish in
    /// the very frame the lobby is swapped in, before a listener could subscribe, so the record is polled.</summary>
    public static void WaitForSave(HeadlessHost host) =>
        host.RunUntil(static () => SaveManager.Instance is { } save && EngineObject.IsAlive(save) && save.Data is not null,
            1200, "the lobby's save is loaded");
}
