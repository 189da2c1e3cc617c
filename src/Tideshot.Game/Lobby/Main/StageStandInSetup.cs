using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Main;

/// <summary>The stand-in for the stage selector: a panel with the selected stage's name and the start button.</summary>
public static class StageStandInSetup
{
    public static void Build(Transform area)
    {
        var panel = UIFactory.Node("Panel", area, Vector2.Zero, new Vector2(1100f, 640f));
        Themed.Picture(panel, SpriteNames.PANEL);
        var placeholder = panel.GameObject.AddComponent<LobbyPlaceholder>();
        placeholder.stageText = Themed.Label("Stage", panel, "", new Vector2(0f, 110f), new Vector2(1000f, 90f), TextStyles.BODY);
        placeholder.startButton = Themed.Button("StartButton", panel, LobbyPlaceholder.START_TEXT, new Vector2(0f, -130f), new Vector2(520f, 150f));
    }
}
