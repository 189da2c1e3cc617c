using Tideshot.Desktop.UiKit;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.Scenes;
using Tideshot.Platform.UI;

namespace Tideshot.Desktop;

/// <summary>
/// A scene that shows the UI kit in the game's theme: the text styles and button looks, two toggles,
/// a scroll list, and a popup stack with two popups open, each in its own panel.
/// </summary>
internal static class UiKitScene
{
    public const string NAME = "UiKit";

    public static void Register(World world) => world.Scenes.Register(NAME, Build);

    private static void Build(Scene scene)
    {
        var canvas = UIFactory.Canvas("UiKitCanvas");
        Themed.Backdrop(canvas);
        StylesPanelSetup.Build(canvas);
        ControlsPanelSetup.Build(canvas);
        PopupPanelSetup.Build(canvas);
        _ = scene;
    }
}
