using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Lobby.Main;
using Tideshot.Game.Sound;
using Tideshot.Platform.Scenes;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Scenes;

/// <summary>
/// The lobby. The save and progress managers come first, so every later lobby component finds them;
/// the start sequence then runs in the lobby, where the chest and stats managers live.
/// </summary>
internal static class LobbyScene
{
    public const string TUTORIAL_STAGE_ID = StageDB.TUTORIAL_STAGE_ID;

    public static void Build(Scene scene)
    {
        SaveSetup.Build(TUTORIAL_STAGE_ID);
        SoundSetup.BuildLobbyCues();
        LobbyMainSetup.Build(UIFactory.Canvas("LobbyCanvas"));
    }
}
