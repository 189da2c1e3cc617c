using System.Numerics;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Lobby.StageSelect;
using Tideshot.Game.Scenes;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Routines;
using Tideshot.Platform.Tweening;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Tutorial;

/// <summary>
/// The lobby tutorial. A new player first gets a popup over a dimmed lobby that sends them into the
/// tutorial stage; back in the lobby with that stage cleared, the lobby steps show one guide after
/// another, each lifting its button above the blocker so that only it can be pressed. After the last
/// step the save's <c>lobbyTutorialCleared</c> is set and saved. Until then the save manager starts a
/// new save at every start of the game, so every step must stay finishable: a step whose button cannot
/// be pressed is skipped with an error rather than waited on.
/// </summary>
public sealed partial class TutorialManager : Component
{
    internal string? tutorialStageId;
    internal string inGameSceneName = SceneNames.IN_GAME;
    internal GameObject? popupRoot;
    internal CanvasGroup? blockerCanvasGroup;
    internal Button? startButton;
    internal StageStartEffect? startEffect;
    internal bool useLobbyStepTutorial = true;
    internal GameObject? stepRoot;
    internal List<LobbyStep> lobbySteps = new();
    internal float stepStartDelaySeconds = 0.25f;
    internal bool blockInputDuringDelay = true;
    internal float stepInDuration = 0.22f;
    internal float stepInRotateZ = -12f;
    internal float stepInScale = 0.92f;
    internal float stepInMoveY = -20f;
    internal RectTransform? overlayRoot;

    private int _stepIndex = -1;
    private readonly OverlayLift _lifted = new();
    private Button? _hookedButton;
    private Routine? _stepDelayCo;
    private bool _isStepWaiting;
    private bool _isAdvancing;
    private bool _isPopupLockedByTutorial;
    private Tween? _stepViewTween;
    private Vector3 _stepViewBasePos;

    /// <summary>The blocker was opened so that a button that could not be lifted can still be pressed.</summary>
    private bool _isBlockerOpenForPress;

    private SaveManager? _subscribed;
    private Action? _onStart;
    private Action? _onRefresh;
    private Action? _onStepClick;
    private Action? _onLoadInGame;

    public int StepIndex => _stepIndex;

    public bool IsStepWaiting => _isStepWaiting;

    public bool IsAdvancing => _isAdvancing;

    protected override void OnCreate()
    {
        SetShown(popupRoot, false);
        SetShown(stepRoot, false);
        startButton?.OnClick.AddListener(_onStart ??= StartTutorialFromLobby);
    }

    protected override void OnEnable()
    {
        var save = SaveManager.Instance;
        if (!IsAlive(save))
        {
            Log.Error("[TutorialManager] SaveManager missing.");
            return;
        }
        _subscribed = save;
        save!.OnSaveLoaded += _onRefresh ??= Refresh;
        Refresh();
    }

    protected override void OnDisable() => CleanUp();

    protected override void OnDestroy()
    {
        if (_onStart is not null) startButton?.OnClick.RemoveListener(_onStart);
        CleanUp();
    }

    private void CleanUp()
    {
        if (_subscribed is not null && _onRefresh is not null) _subscribed.OnSaveLoaded -= _onRefresh;
        _subscribed = null;
        StopDelay();
        // Deactivation ends the advance routine too; a later enable must not find a press still pending.
        _isAdvancing = false;
        UnhookStepButton();
        ReleaseAllLocks();
    }

    private bool _reportedUnplayable;

    /// <summary>Decides what to show from the save: nothing, the start popup, or the lobby steps.</summary>
    public void Refresh()
    {
        var data = Data;
        if (data is null) return;
        if (data.lobbyTutorialCleared)
        {
            HidePopup();
            StopLobbyStepTutorial();
            return;
        }
        if (IsStageCleared(tutorialStageId))
        {
            HidePopup();
            if (useLobbyStepTutorial) StartLobbyStepTutorial();
            else CompleteAllTutorial();
            return;
        }
        StopLobbyStepTutorial();
        if (!IsTutorialStagePlayable())
        {
            // A catalog without the tutorial stage would send the player into an empty battle; the lobby's
            // catalog notice already says why, so the lobby stays usable instead.
            if (!_reportedUnplayable) Log.Error("[TutorialManager] tutorial stage not in the stage catalog; the popup stays hidden. id=" + tutorialStageId);
            _reportedUnplayable = true;
            HidePopup();
            return;
        }
        ShowPopup();
    }

    /// <summary>Without a stage catalog there is nothing to judge by, and the popup shows as usual.</summary>
    private bool IsTutorialStagePlayable()
    {
        var stages = World.Assets.LoadByAddress<StageDB>(CatalogAddresses.STAGES);
        return stages is null || stages.GetById(tutorialStageId) is not null;
    }

    /// <summary>The start button: selects the tutorial stage, saves, and loads the battle after the start effect.</summary>
    public void StartTutorialFromLobby()
    {
        var save = SaveManager.Instance;
        if (!IsAlive(save) || save!.Data is null) return;
        if (string.IsNullOrEmpty(tutorialStageId))
        {
            Log.Error("[TutorialManager] tutorialStageId is empty.");
            return;
        }
        save.Data.selectedStageId = tutorialStageId;
        save.Save();
        if (startButton is not null) startButton.Interactable = false;
        if (startEffect is not null && IsAlive(startEffect)) startEffect.Play(_onLoadInGame ??= LoadInGameScene);
        else LoadInGameScene();
    }

    public void LoadInGameScene()
    {
        if (!string.IsNullOrEmpty(inGameSceneName)) World.Scenes.LoadScene(inGameSceneName);
    }

    /// <summary>The save's progress entry for the stage exists and is cleared; no entry is created.</summary>
    public bool IsStageCleared(string? stageId)
    {
        var map = Data?.stageProgressMap;
        if (map is null || string.IsNullOrEmpty(stageId)) return false;
        return map.TryGetValue(stageId, out var progress) && progress is not null && progress.cleared;
    }

    public void ShowPopup()
    {
        SetShown(popupRoot, true);
        SetBlockLobbyInput(true);
        if (startButton is not null) startButton.Interactable = true;
    }

    public void HidePopup()
    {
        SetShown(popupRoot, false);
        SetBlockLobbyInput(false);
    }

    public void SetBlockLobbyInput(bool block)
    {
        if (blockerCanvasGroup is null) return;
        blockerCanvasGroup.Alpha = block ? 1f : 0f;
        blockerCanvasGroup.BlocksRaycasts = block;
        blockerCanvasGroup.Interactable = block;
    }

    /// <summary>Sets the flag and saves; the popup, the steps and the blocker go away.</summary>
    public void CompleteAllTutorial()
    {
        ReleaseAllLocks();
        var save = SaveManager.Instance;
        if (!IsAlive(save) || save!.Data is null) return;
        save.Data.lobbyTutorialCleared = true;
        save.Save();
        StopLobbyStepTutorial();
        HidePopup();
        SetBlockLobbyInput(false);
    }

    /// <summary>Moves the object above the blocker, leaving a placeholder of its size; false when nothing was lifted.</summary>
    public bool LiftToOverlay(GameObject? go) => _lifted.Lift(go, overlayRoot);

    /// <summary>Lifts the button's object and draws it on top of everything lifted before it; false when it could not be lifted.</summary>
    public bool LiftButtonToOverlayLast(Button button)
    {
        if (_lifted.LiftOnTop(button.GameObject, overlayRoot)) return true;
        Log.Error("[TutorialManager] Lift failed: _lifted is empty. Check overlayRoot or RectTransform.");
        return false;
    }

    /// <summary>Puts every lifted object back where it was, last lifted first, and removes the placeholders.</summary>
    public void RestoreAllLifted() => _lifted.RestoreAll();

    private static SaveDataV1? Data => IsAlive(SaveManager.Instance) ? SaveManager.Instance!.Data : null;

    /// <summary>A popup plays its own transitions; any other object is switched on or off.</summary>
    private static void SetShown(GameObject? go, bool shown)
    {
        if (go is null) return;
        var popup = go.GetComponent<Popup>();
        if (popup is null)
        {
            if (go.ActiveSelf != shown) go.SetActive(shown);
            return;
        }
        if (shown) popup.Show();
        else popup.Hide();
    }
}
