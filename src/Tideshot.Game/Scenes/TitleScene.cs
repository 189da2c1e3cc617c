using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Game.Foundation.Devices;
using Tideshot.Game.Foundation.Loading;
using Tideshot.Game.Sound;
using Tideshot.Platform;
using Tideshot.Platform.Scenes;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Scenes;

/// <summary>
/// The first scene: the play button, the scene loader with its loading overlay (a child of the
/// loader, so it lives across the load it covers), and the two SDK start-up components.
/// </summary>
internal static class TitleScene
{
    public const string LOADING_TEXT = "로딩 중...";
    public const string PLAY_TEXT = "게임 시작";
    public const int OVERLAY_SORTING_ORDER = 1000;

    public static void Build(Scene scene)
    {
        var canvas = UiKit.Canvas("TitleCanvas");
        UiKit.Picture(UiKit.Stretch("Backdrop", canvas), SpriteNames.LOBBY_BG);
        var logo = UiKit.Node("Logo", canvas, new Vector2(0f, 170f), new Vector2(1180f, 442f));
        UiKit.Picture(logo, SpriteNames.TITLE_LOGO_BACKDROP);
        UiKit.Label("Title", logo, "Tideshot", Vector2.Zero, new Vector2(1000f, 200f), 150f, UiKit.INK);
        var button = UiKit.Button("PlayButton", canvas, PLAY_TEXT, new Vector2(0f, -220f), new Vector2(520f, 150f));
        var play = button.GameObject.AddComponent<LobbyPlayButton>();
        button.OnClick.AddListener(play.OnClickPlay);

        var loaderObject = new GameObject("SceneLoader");
        loaderObject.AddComponent<SceneLoader>();
        var overlay = UiKit.Canvas("LoadingOverlay", OVERLAY_SORTING_ORDER, loaderObject.Transform);
        var group = overlay.GameObject.AddComponent<CanvasGroup>();
        UiKit.Picture(UiKit.Stretch("Background", overlay), SpriteNames.LOADING_BG);
        UiKit.Label("LoadingText", overlay, LOADING_TEXT, new Vector2(0f, -360f), new Vector2(800f, 100f), 56f);
        overlay.GameObject.AddComponent<LoadingScreen>().canvasGroup = group;

        // Music follows every later scene from here; the manager keeps itself across loads.
        new GameObject("SoundManager").AddComponent<SoundManager>().soniraGroupKey = "BGM";

        new GameObject("SocialSdkSetter").AddComponent<SocialSdkSetter>();
        new GameObject("AnalyticsSdkSetter").AddComponent<AnalyticsSdkSetter>();
    }
}
