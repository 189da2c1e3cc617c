using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Settings;

/// <summary>
/// Builds the lobby's settings panel over a canvas (or a full-screen rect): the hidden popup with its
/// blocker, a row per setting with its painted icon, and the close button. Build it after the screens
/// it covers, so it draws over them.
/// </summary>
public static class SettingsSetup
{
    public const string TITLE_TEXT = "설정";
    public const string VIBRATION_TEXT = "진동";
    public const string CAMERA_SHAKE_TEXT = "화면 흔들림";
    public const string MASTER_TEXT = "전체 음량";
    public const string BGM_TEXT = "배경음";
    public const string SFX_TEXT = "효과음";

    public const string PANEL = "SettingsPanel";
    public const string POPUP = "SettingsPopup";
    public const string CLOSE_BUTTON = "SettingsCloseButton";
    public const string VIBRATION_BUTTON = "VibrationToggle";
    public const string CAMERA_SHAKE_BUTTON = "CameraShakeToggle";
    public const string MASTER_SLIDER = "MasterVolumeSlider";
    public const string BGM_SLIDER = "BgmSlider";
    public const string SFX_SLIDER = "SfxSlider";

    public static readonly Vector2 PANEL_SIZE = new(1200f, 940f);
    private static readonly TextStyle TitleStyle = TextStyles.BODY with { Size = 76f };
    private static readonly TextStyle RowStyle = TextStyles.BODY with { Alignment = Tideshot.Platform.Rendering.TextAlign.Left };
    private const float FIRST_ROW_Y = 220f;
    private const float ROW_STEP = 130f;
    private const float ICON_X = -470f;
    private const float LABEL_X = -200f;
    // Toggles and sliders share one column, far enough in that a knob at the maximum, which overhangs
    // its track by half its width, keeps clear of the panel's border.
    private const float CONTROL_X = 250f;
    private const float SLIDER_WIDTH = 460f;

    /// <summary>
    /// The panel under <paramref name="parent"/>; <paramref name="openButton"/>, when given, opens it (the main
    /// screen's settings button).
    /// </summary>
    public static LobbySettingPanel Build(Transform parent, Button? openButton = null)
    {
        var node = UIFactory.Stretch(PANEL, parent);
        // Wired before the panel's creation hook runs, whether inside a scene build or in a live scene.
        bool wasActive = node.GameObject.ActiveSelf;
        node.GameObject.SetActive(false);

        var popup = Themed.Popup<SettingsPopup>(POPUP, node, PANEL_SIZE);
        var panel = popup.Panel!;
        Themed.Label("Title", panel, TITLE_TEXT, new Vector2(0f, 370f), new Vector2(800f, 110f), TitleStyle);
        var close = Themed.IconButton(CLOSE_BUTTON, panel, SpriteNames.ICON_CLOSE, new Vector2(530f, 400f), new Vector2(120f, 120f));

        var settings = node.GameObject.AddComponent<LobbySettingPanel>();
        settings.root = popup;
        settings.vibrationBtn = ToggleRow(panel, 0, SpriteNames.ICON_VIBRATION, VIBRATION_TEXT, VIBRATION_BUTTON);
        settings.cameraShakeBtn = ToggleRow(panel, 1, SpriteNames.ICON_CAMERA, CAMERA_SHAKE_TEXT, CAMERA_SHAKE_BUTTON);
        settings.masterVolumeSlider = SliderRow(panel, 2, SpriteNames.ICON_SPEAKER, MASTER_TEXT, MASTER_SLIDER);
        settings.bgmSlider = SliderRow(panel, 3, SpriteNames.ICON_MUSIC, BGM_TEXT, BGM_SLIDER);
        settings.sfxSlider = SliderRow(panel, 4, SpriteNames.ICON_EFFECTS, SFX_TEXT, SFX_SLIDER);

        close.OnClick.AddListener(settings.Close);
        openButton?.OnClick.AddListener(settings.Open);
        node.GameObject.SetActive(wasActive);
        return settings;
    }

    private static SettingToggleButton ToggleRow(RectTransform panel, int row, string iconSprite, string label, string name)
    {
        float y = RowLabel(panel, row, iconSprite, label, name);
        var rect = UIFactory.Node(name, panel, new Vector2(CONTROL_X, y), new Vector2(200f, 100f));
        var toggle = rect.GameObject.AddComponent<SettingToggleButton>();
        toggle.button = Themed.IconButton(rect, SpriteNames.TOGGLE_ON);
        toggle.icon = rect.GameObject.GetComponent<Image>();
        toggle.onSprite = SpriteLibrary.Get(SpriteNames.TOGGLE_ON);
        toggle.offSprite = SpriteLibrary.Get(SpriteNames.TOGGLE_OFF);
        return toggle;
    }

    private static Slider SliderRow(RectTransform panel, int row, string iconSprite, string label, string name)
    {
        float y = RowLabel(panel, row, iconSprite, label, name);
        return Themed.Slider(name, panel, new Vector2(CONTROL_X, y), new Vector2(SLIDER_WIDTH, 50f));
    }

    /// <summary>The row's icon and label; returns the row's height on the panel.</summary>
    private static float RowLabel(RectTransform panel, int row, string iconSprite, string label, string name)
    {
        float y = FIRST_ROW_Y - row * ROW_STEP;
        Themed.Picture(UIFactory.Node(name + "Icon", panel, new Vector2(ICON_X, y), new Vector2(100f, 100f)), iconSprite).RaycastTarget = false;
        Themed.Label(name + "Label", panel, label, new Vector2(LABEL_X, y), new Vector2(380f, 100f), RowStyle);
        return y;
    }
}
