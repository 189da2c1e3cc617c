using Tideshot.Game.Scenes;
using Tideshot.Platform;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Foundation.Loading;

/// <summary>The title scene's play button: asks the scene loader for the lobby.</summary>
public sealed class LobbyPlayButton : Component
{
    public void OnClickPlay()
    {
        var loader = SceneLoader.Instance;
        if (!IsAlive(loader))
        {
            Log.Error("LobbyPlayButton.OnClickPlay : no scene loader; the lobby cannot be loaded.");
            return;
        }
        loader!.LoadSceneAsync(SceneNames.LOBBY);
    }
}
