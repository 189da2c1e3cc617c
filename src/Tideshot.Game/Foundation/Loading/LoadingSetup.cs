using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Foundation.Loading;

/// <summary>
/// The scene loader on its own root object, with its loading overlay as a child, so the overlay lives
/// across the load it covers.
/// </summary>
internal static class LoadingSetup
{
    public const string LOADING_TEXT = "로딩 중...";
    public const string LOADING_LABEL = "LoadingText";
    public const int OVERLAY_SORTING_ORDER = 1000;

    public static void Build()
    {
        var loaderObject = new GameObject("SceneLoader");
        loaderObject.AddComponent<SceneLoader>();
        var overlay = UIFactory.Canvas("LoadingOverlay", OVERLAY_SORTING_ORDER, loaderObject.Transform);
        var group = overlay.GameObject.AddComponent<CanvasGroup>();
        Themed.Picture(UIFactory.Stretch("Background", overlay), SpriteNames.LOADING_BG);
        // Inside the band the loading picture keeps free of bubbles (ScreenArt.LoadingCaptionZone).
        Themed.Label(LOADING_LABEL, overlay, LOADING_TEXT, new Vector2(0f, -360f), new Vector2(800f, 100f), TextStyles.CAPTION);
        overlay.GameObject.AddComponent<LoadingScreen>().canvasGroup = group;
    }
}
