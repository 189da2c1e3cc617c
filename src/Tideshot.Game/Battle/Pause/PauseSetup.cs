using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Pause;

/// <summary>
/// Builds the pause: its button in the HUD's top right corner, and the panel on a canvas of its own above
/// the HUD and the aim pad (below the result screen), behind a shade that takes every press while open.
/// </summary>
public static class PauseSetup
{
    public const int SORTING_ORDER = 90;
    public const string TITLE_TEXT = "일시 정지";
    public const string CONTINUE_TEXT = "계속하기";
    public const string LOBBY_TEXT = "로비로";
    public const string RESTART_TEXT = "다시 시작";

    public const string OPEN_BUTTON = "PauseButton";
    public const string ROOT = "PauseRoot";
    public const string CONTINUE_BUTTON = "PauseContinueButton";
    public const string CLOSE_BUTTON = "PauseCloseButton";
    public const string LOBBY_BUTTON = "PauseLobbyButton";
    public const string RESTART_BUTTON = "PauseRestartButton";

    private static readonly Vector2 OPEN_SIZE = new(130f, 130f);
    /// <summary>The button's centre from the HUD's top right corner.</summary>
    private static readonly Vector2 OPEN_AT = new(-95f, -95f);
    private static readonly Vector2 PANEL_SIZE = new(900f, 820f);
    private static readonly Vector2 BUTTON_SIZE = new(560f, 130f);
    private static readonly TextStyle TitleStyle = TextStyles.BODY with { Size = 76f };

    /// <summary>
    /// The pause button goes into <paramref name="hud"/> (the battle's HUD canvas or a full-screen rect of it);
    /// the panel's canvas under <paramref name="parent"/>, or at the scene's top level.
    /// </summary>
    public static InGameSetting Build(RectTransform hud, Transform? parent = null)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var open = Themed.IconButton(UIFactory.Node(OPEN_BUTTON, hud, Vector2.One, OPEN_AT, OPEN_SIZE, centre), SpriteNames.ICON_PAUSE);

        var canvas = UIFactory.Canvas("PauseCanvas", SORTING_ORDER, parent);
        // Wired before the panel's creation hook runs, whether inside a scene build or in a live scene.
        bool wasActive = canvas.GameObject.ActiveSelf;
        canvas.GameObject.SetActive(false);

        var root = UIFactory.Stretch(ROOT, canvas);
        Themed.Picture(root, SpriteNames.WHITE).Color = Palette.DIM; // the shade takes the presses
        var panel = UIFactory.Node("Panel", root, Vector2.Zero, PANEL_SIZE);
        Themed.Picture(panel, SpriteNames.PANEL);
        Themed.Label("Title", panel, TITLE_TEXT, new Vector2(0f, 300f), new Vector2(700f, 110f), TitleStyle);

        var pause = canvas.GameObject.AddComponent<InGameSetting>();
        pause.rootTrm = root;
        pause.openButton = open;
        pause.closeButton2 = Themed.IconButton(CLOSE_BUTTON, panel, SpriteNames.ICON_CLOSE, new Vector2(380f, 340f), new Vector2(110f, 110f));
        pause.closeButton = Themed.Button(CONTINUE_BUTTON, panel, CONTINUE_TEXT, new Vector2(0f, 130f), BUTTON_SIZE, ButtonLooks.PRIMARY);
        pause.restartButton = Themed.Button(RESTART_BUTTON, panel, RESTART_TEXT, new Vector2(0f, -40f), BUTTON_SIZE, ButtonLooks.SECONDARY);
        pause.backToLobbyButton = Themed.Button(LOBBY_BUTTON, panel, LOBBY_TEXT, new Vector2(0f, -210f), BUTTON_SIZE, ButtonLooks.DANGER);

        canvas.GameObject.SetActive(wasActive);
        return pause;
    }
}
