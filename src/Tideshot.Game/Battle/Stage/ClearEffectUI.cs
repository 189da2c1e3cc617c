/*
 * Holds the widget references, colours and timing values of the stage result panel, along with the
 * per-mission image arrays.
 */
using Tideshot.Platform;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Stage;

/// <summary>The result screen shown when a stage ends.</summary>
public sealed class ClearEffectUI : Component
{
    /// <summary>
    /// Sets the length of the four image arrays below; missionTexts is not sized by it and stays
    /// null until assigned.
    /// </summary>
    public const int MISSION_SLOTS = 3;

    /// <summary>The panel; hidden at creation.</summary>
    internal GameObject? root;

    internal Text? titleText;

    internal Text? stageNameText;

    internal Text? timeText;

    internal Text? scoreText;

    internal Text? rewardText;

    internal Text? busMeterShowerText;

    internal Text? chestTextInfo;

    internal Text?[]? missionTexts;

    /// <summary>
    /// The array exists from construction but its entries start null, so an index from 0 to 2 can
    /// still give no image.
    /// </summary>
    internal Image?[] missionBackground = new Image?[MISSION_SLOTS];

    internal Image?[] starBackground = new Image?[MISSION_SLOTS];

    internal Image?[] starImage = new Image?[MISSION_SLOTS];

    internal Image?[] titleStarImage = new Image?[MISSION_SLOTS];

    /// <summary>The earned-star sprite.</summary>
    internal Sprite? starSprites;

    internal Color backgroundClearColor;

    internal Color starBackClearColor;

    /// <summary>The distance bar.</summary>
    internal RectTransform? busRectTransform;

    /// <summary>
    /// Starting value in the units of the bar's RectTransform, replaceable before the panel is
    /// used.
    /// </summary>
    internal float busMaxWidth = 430f;

    internal float tweenTime = 0.3f;

    internal Button? confirmButton;

    internal Button? restartButton;

    internal Image? chestImage;

    internal Image? chestIcon;

    internal GameObject? chestFullTextGO;

    internal GameObject? chestInfoRoot;

    public void Show(StageClearResult result, bool isSuccess, float progress, Action? onConfirm, Action? onRestart)
    {
    }
}
