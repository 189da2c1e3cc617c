using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Main;

/// <summary>
/// The lobby's main screen (landscape 1920 x 1080): the backdrop; the top bar (wallet counters on the left,
/// the settings button on the right); the stage selector's area in the centre; the bottom bar with the
/// chest slots and the loadout button; and the overlay for popups and the chest opening above it all.
/// </summary>
public static class LobbyMainSetup
{
    public const string MAIN_SCREEN = "MainScreen";
    public const string TOP_BAR = "TopBar";
    public const string STAGE_SELECT_AREA = "StageSelectArea";
    public const string BOTTOM_BAR = "BottomBar";
    public const string OVERLAY = "Overlay";
    public const string SETTINGS_BUTTON = "SettingsButton";
    public const string LOADOUT_BUTTON = "LoadoutButton";
    public const string LOADOUT_TEXT = "장비";

    /// <summary>The stage selector's own size; the area scales it down to fit between the bars.</summary>
    public static readonly Vector2 STAGE_SELECT_SIZE = new(1400f, 840f);
    public const float STAGE_SELECT_SCALE = 0.7f;

    private static readonly Vector2 TOP = new(0.5f, 1f);
    private static readonly Vector2 BOTTOM = new(0.5f, 0f);

    public static LobbyMainLayout Build(Transform canvas)
    {
        Themed.Backdrop(canvas);
        var main = UIFactory.Stretch(MAIN_SCREEN, canvas);

        var top = UIFactory.Node(TOP_BAR, main, TOP, new Vector2(0f, -20f), new Vector2(1860f, 120f), TOP);
        var settings = IconButton(SETTINGS_BUTTON, top, SpriteNames.ICON_SETTINGS, new Vector2(870f, 0f), new Vector2(110f, 110f), null);

        var centre = UIFactory.Node(STAGE_SELECT_AREA, main, new Vector2(0f, 70f), STAGE_SELECT_SIZE);
        centre.LocalScale = new Vector3(STAGE_SELECT_SCALE, STAGE_SELECT_SCALE, 1f);

        var bottom = UIFactory.Node(BOTTOM_BAR, main, BOTTOM, new Vector2(0f, 20f), new Vector2(1860f, 260f), BOTTOM);
        var loadout = IconButton(LOADOUT_BUTTON, bottom, SpriteNames.ICON_GUN, new Vector2(810f, 0f), new Vector2(220f, 220f), LOADOUT_TEXT);

        var overlay = UIFactory.Stretch(OVERLAY, canvas);
        overlay.GameObject.AddComponent<PopupStack>();
        return new LobbyMainLayout(main, top, centre, bottom, overlay, settings, loadout);
    }

    /// <summary>A square button with a painted icon and, below it, an optional caption.</summary>
    private static Button IconButton(string name, Transform parent, string icon, Vector2 at, Vector2 size, string? caption)
    {
        var button = Themed.Button(name, parent, "", at, size, ButtonLooks.SECONDARY);
        float iconSide = size.X * (caption is null ? 0.7f : 0.55f);
        var iconRect = UIFactory.Node("Icon", button.Transform, new Vector2(0f, caption is null ? 0f : size.Y * 0.1f), new Vector2(iconSide, iconSide));
        var image = Themed.Picture(iconRect, icon);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        if (caption is not null)
            Themed.Label("Caption", button.Transform, caption, new Vector2(0f, -size.Y * 0.32f), new Vector2(size.X, 50f), TextStyles.SMALL);
        return button;
    }
}
