/*
 * Builds the backdrop first and then a centre panel under the same parent, so the panel draws over
 * it. The panel carries a LobbyPlaceholder, which receives its texts and start button here and
 * fills or handles them itself.
 */
using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Main;

/// <summary>The lobby's main screen: the backdrop and, until the lobby's own screens exist, the placeholder panel.</summary>
internal static class LobbyMainSetup
{
    public static void Build(Transform parent)
    {
        Themed.Backdrop(parent);
        var panel = UIFactory.Node("Panel", parent, Vector2.Zero, new Vector2(1100f, 640f));
        Themed.Picture(panel, SpriteNames.PANEL);
        var placeholder = panel.GameObject.AddComponent<LobbyPlaceholder>();
        // The labels start empty because their content comes from the save and catalogs at run
        // time.
        placeholder.walletText = Themed.Label("Wallet", panel, "", new Vector2(0f, 180f), new Vector2(1000f, 90f), TextStyles.COUNTER);
        placeholder.stageText = Themed.Label("Stage", panel, "", new Vector2(0f, 50f), new Vector2(1000f, 90f), TextStyles.BODY);
        placeholder.startButton = Themed.Button("StartButton", panel, LobbyPlaceholder.START_TEXT, new Vector2(0f, -170f), new Vector2(520f, 150f));
    }
}
