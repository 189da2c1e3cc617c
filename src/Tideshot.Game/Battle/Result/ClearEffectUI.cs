/*
 * Shows the outcome of a finished stage and passes the player's choice back to the caller. Show is
 * the entry point: it stores the two button callbacks, reveals the panel, clears the chest area,
 * starts the distance animation and the sound cue, then fills the texts through SetupSuccess or
 * SetupFail. Both of those use ApplyMissionAndStars for the mission rows. OnCreate has to run
 * before Show, because it hides the panel, hooks up the buttons and creates the delegate that the
 * distance counter needs.
 */
using System.Globalization;
using Tideshot.Content.Sprites;
using Tideshot.Game.Foundation;
using Tideshot.Game.Sound;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.Tweening;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Result;

/// <summary>The result screen shown when a stage ends.</summary>
public sealed partial class ClearEffectUI : Component
{
    public const int MISSION_SLOTS = 3;
    public const string CLEAR_TITLE = "STAGE CLEAR!";
    public const string FAIL_TITLE = "FAILED";
    public const string NO_TIME = "-";
    private const string METRES_SUFFIX = " m";

    public static readonly Color ClearTitleColor = new(1f, 0.92156863f, 0.015686275f, 1f);
    public static readonly Color FailColor = new(1f, 0f, 0f, 1f);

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
    /// Bar width at full progress; a progress of 0.5 ends at 215.
    /// </summary>
    internal float busMaxWidth = 430f;

    /// <summary>
    /// Shared by the bar and the metre counter, so both finish together.
    /// </summary>
    internal float tweenTime = 0.3f;

    internal Button? confirmButton;

    internal Button? restartButton;

    internal Image? chestImage;

    internal Image? chestIcon;

    internal GameObject? chestFullTextGO;

    internal GameObject? chestInfoRoot;

    /// <summary>
    /// Replaced by every Show; the button listeners read these fields when pressed, so they are
    /// added only once.
    /// </summary>
    private Action? _onConfirm;
    private Action? _onRestart;
    private Tween? _busTween;
    private Tween? _busTextTween;
    private bool _playedResultSfx;
    /// <summary>
    /// Last whole metre written to the text; int.MinValue means none yet.
    /// </summary>
    private int _shownMetres = int.MinValue;
    private Action<float>? _writeMetres;

    protected override void OnCreate()
    {
        _writeMetres = WriteMetres;
        root?.SetActive(false);
        confirmButton?.OnClick.AddListener(Confirm);
        restartButton?.OnClick.AddListener(Restart);
    }

    /// <summary>
    /// Stops both tweens so that neither keeps writing to the bar or the text after this component
    /// is gone.
    /// </summary>
    protected override void OnDestroy()
    {
        _busTween?.Kill();
        _busTextTween?.Kill();
    }

    public void Show(StageClearResult result, bool isSuccess, float progress, Action? onConfirm, Action? onRestart)
    {
        _onConfirm = onConfirm;
        _onRestart = onRestart;
        if (root is null) Log.Warning("ClearEffectUI : root 가 설정되지 않았습니다.");
        else root.SetActive(true);
        _playedResultSfx = false;
        // Must come before SetupSuccess, which only switches on the chest parts that the result
        // calls for.
        ResetChestUI();
        AnimateBus(progress, isSuccess, result.moveAmount);
        PlayResultSfx(isSuccess);
        if (stageNameText is not null) stageNameText.Value = result.stage?.stageName ?? "";
        if (isSuccess) SetupSuccess(result);
        else SetupFail(result);
    }

    private void Confirm() => _onConfirm?.Invoke();

    private void Restart() => _onRestart?.Invoke();

    private void ResetChestUI()
    {
        chestImage?.GameObject.SetActive(false);
        if (chestIcon is not null)
        {
            chestIcon.Sprite = null;
            chestIcon.GameObject.SetActive(false);
        }
        chestFullTextGO?.SetActive(false);
        chestInfoRoot?.SetActive(false);
    }

    /// <summary>Only the bar is clamped; the metre counts to the real distance.</summary>
    private void AnimateBus(float progress, bool isSuccess, float distance)
    {
        // A repeated Show would otherwise leave the earlier tweens running against the new ones on
        // the same bar and text.
        _busTween?.Kill();
        _busTextTween?.Kill();
        if (busRectTransform is not null)
        {
            busRectTransform.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 0f);
            _busTween = busRectTransform.TweenWidth(Mathx.Clamp01(progress) * busMaxWidth, tweenTime).SetEase(Ease.OutQuad);
        }
        // Forgetting the last metre makes the next call write "0 m" even if the previous count
        // also ended at 0.
        _shownMetres = int.MinValue;
        WriteMetres(0f);
        _busTextTween = Tween.Value(0f, distance, tweenTime, _writeMetres!).SetEase(Ease.OutQuad).SetTarget(this);
    }

    /// <summary>
    /// Runs on each tween step but touches the text only when the whole metre changes: 12.2 and
    /// 12.7 both floor to 12, so the second is skipped.
    /// </summary>
    private void WriteMetres(float value)
    {
        int metres = (int)MathF.Floor(value);
        if (busMeterShowerText is null || metres == _shownMetres) return;
        _shownMetres = metres;
        NumberFormat.ShowWithSuffix(busMeterShowerText, metres, METRES_SUFFIX);
    }

    private void PlayResultSfx(bool isSuccess)
    {
        if (_playedResultSfx) return;
        // Set before the sound lookup, so a missing InGameSound logs once per Show and is not
        // tried again.
        _playedResultSfx = true;
        var sound = Presence.Require(InGameSound.Instance, "ClearEffectUI.PlayResultSfx", "InGameSound is missing; cue skipped.");
        if (sound is null) return;
        if (isSuccess) sound.PlayGameClear();
        else sound.PlayGameOver();
    }

    private void SetupSuccess(StageClearResult result)
    {
        SetText(titleText, CLEAR_TITLE, ClearTitleColor);
        ApplyMissionAndStars(result);
        if (timeText is not null) timeText.Value = FormatTime(result.elapsedTime);
        if (scoreText is not null) scoreText.Value = FormatNumber(result.score);
        if (rewardText is not null) rewardText.Value = FormatNumber(result.reward);

        var chest = result.rewardedChest;
        // A granted chest without data falls through to the slot-full check; if that is false too,
        // the chest area stays hidden as ResetChestUI left it.
        if (result.chestGranted && chest is not null)
        {
            chestImage?.GameObject.SetActive(true);
            chestInfoRoot?.SetActive(true);
            if (chestIcon is not null)
            {
                // A chest with no sprite name clears the icon's sprite instead of asking the
                // library for an empty name.
                chestIcon.Sprite = string.IsNullOrEmpty(chest.ChestSprite) ? null : SpriteLibrary.Get(chest.ChestSprite);
                chestIcon.GameObject.SetActive(true);
            }
            if (chestTextInfo is not null) chestTextInfo.Value = chest.ChestName ?? "";
        }
        else if (result.chestSlotFull)
        {
            chestImage?.GameObject.SetActive(true);
            chestFullTextGO?.SetActive(true);
            chestInfoRoot?.SetActive(false);
        }
    }

    /// <summary>
    /// A failed run still shows its missions and score, but a dash for the time; a negative reward
    /// such as -50 reads as 0.
    /// </summary>
    private void SetupFail(StageClearResult result)
    {
        SetText(titleText, FAIL_TITLE, FailColor);
        ApplyMissionAndStars(result);
        if (timeText is not null) timeText.Value = NO_TIME;
        if (scoreText is not null) scoreText.Value = FormatNumber(result.score);
        SetText(rewardText, FormatNumber(Math.Max(0, result.reward)), FailColor);
    }

    private static void SetText(Text? text, string value, Color color)
    {
        if (text is null) return;
        text.Value = value;
        text.Color = color;
    }

    internal static string FormatNumber(int value) => NumberFormat.Grouped(value);

    /// <summary>Whole minutes and whole seconds, truncated: 125.7 s reads 02m05s.</summary>
    internal static string FormatTime(float elapsed)
    {
        // Minutes don't roll over into hours: 3725 s gives 62 minutes and 5 seconds, shown as
        // 62m05s.
        int minutes = (int)(elapsed / 60f);
        int seconds = (int)(elapsed % 60f);
        return string.Create(CultureInfo.InvariantCulture, $"{minutes:00}m{seconds:00}s");
    }
}
