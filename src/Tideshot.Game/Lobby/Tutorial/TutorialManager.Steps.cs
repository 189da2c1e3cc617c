/*
 * Runs the lobby steps one at a time, each ending when its target button is pressed.
 * StartLobbyStepTutorial sets the index before the first step and calls NextLobbyStep, which
 * cleans up the old step and starts DelayedShow; after the wait, ShowStep lifts the guide view and
 * button and hooks the click. The click starts Advance, which leads back to NextLobbyStep until
 * the index reaches the step count and CompleteAllTutorial runs. The step index, the waiting and
 * advancing flags and the hooked button are shared by these methods.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Tideshot.Game.Lobby.Chests;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Routines;
using Tideshot.Platform.Tweening;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Tutorial;

public sealed partial class TutorialManager
{
    public void StartLobbyStepTutorial()
    {
        if (lobbySteps.Count == 0)
        {
            CompleteAllTutorial();
            return;
        }
        SetShown(stepRoot, true);
        SetBlockLobbyInput(true);
        // NextLobbyStep increments before it reads, so -1 makes step 0 the first one shown.
        _stepIndex = -1;
        NextLobbyStep();
    }

    public void StopLobbyStepTutorial()
    {
        StopDelay();
        if (IsValidStep(_stepIndex)) SetShown(lobbySteps[_stepIndex]?.stepViewGO, false);
        UnhookStepButton();
        SetShown(stepRoot, false);
        ReleaseAllLocks();
    }

    public void NextLobbyStep()
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[Tutorial] NextLobbyStep enter. curStep={0}", _stepIndex));
        // Runs while the old step's objects are still lifted, so they are back in their own
        // layouts before the next step lifts anything.
        UnhookStepButton();
        _stepIndex++;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[Tutorial] Step index -> {0} / {1}", _stepIndex, lobbySteps.Count));
        if (_stepIndex < lobbySteps.Count)
        {
            StopDelay();
            _stepDelayCo = StartRoutine(DelayedShow(_stepIndex));
            return;
        }
        Log.Info("[Tutorial] CompleteAllTutorial()");
        CompleteAllTutorial();
    }

    /// <summary>
    /// Shows a step and hooks its button. A button that is missing, hidden or not interactable could
    /// never be pressed, so the step is skipped before anything of it shows; a button that could not be
    /// lifted above the blocker gets the blocker opened instead, so the press still reaches it.
    /// </summary>
    public void ShowStep(int index)
    {
        if (!IsValidStep(index)) return;
        var step = lobbySteps[index];
        var button = step.targetButton;
        // The alive test comes first because the two after it dereference the button.
        string? refusal = !IsAlive(button) ? "is null"
            : !button!.IsActiveAndEnabled ? "is hidden"
            : !button.IsInteractable() ? "is not interactable"
            : null;
        if (refusal is not null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "[TutorialManager] LobbyStep targetButton {0}. index={1}", refusal, index));
            NextLobbyStep();
            return;
        }

        if (step.lockChestPreviewPopup && !_isPopupLockedByTutorial)
        {
            var popup = ChestPreviewPopupPresenter.Instance;
            if (IsAlive(popup)) popup!.SetTutorialLock(true);
            _isPopupLockedByTutorial = true;
        }

        var view = step.stepViewGO;
        if (view is not null)
        {
            // Order matters: activating the view lets LobbyStepGuide centre it on the button, the
            // lift keeps that screen position, and the entrance then takes the lifted position as
            // its resting point.
            view.SetActive(true);
            LiftToOverlay(view);
            PlayStepViewEntrance(view);
        }
        for (int i = 0; i < step.extraLiftObjects.Count; i++)
        {
            var extra = step.extraLiftObjects[i];
            if (extra is null || !IsAlive(extra)) continue;
            extra.SetActive(true);
            LiftToOverlay(extra);
        }

        // Remembered before the lift is tried, so UnhookStepButton can remove the listener whether
        // or not the lift succeeds.
        _hookedButton = button;
        if (!LiftButtonToOverlayLast(button!))
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "[TutorialManager] LobbyStep targetButton is not lifted; the blocker lets presses through. index={0}", index));
            OpenBlockerForPress();
        }
        button!.OnClick.AddListener(_onStepClick ??= OnLobbyStepButtonClicked);
    }

    public void OnLobbyStepButtonClicked()
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[Tutorial] Clicked step={0} waiting={1}", _stepIndex, _isStepWaiting ? "True" : "False"));
        // A second press while Advance is pending is dropped; otherwise one step could move the
        // index twice.
        if (_isStepWaiting || _isAdvancing) return;
        _isAdvancing = true;
        StopDelay();
        StartRoutine(Advance());
    }

    private IEnumerator DelayedShow(int index)
    {
        _isStepWaiting = true;
        // Negative delays count as zero. A step's own delay replaces the shared one: the unlock
        // step built by LobbyTutorialSetup waits 0.4 seconds whatever stepStartDelaySeconds holds.
        float delay = Math.Max(0f, stepStartDelaySeconds);
        bool block = blockInputDuringDelay;
        if (IsValidStep(index))
        {
            var step = lobbySteps[index];
            if (step.useCustomDelay) delay = Math.Max(0f, step.customDelaySeconds);
            if (step.useCustomBlockInputDuringDelay) block = step.customBlockInputDuringDelay;
        }
        if (block) SetBlockLobbyInput(true);
        if (delay > 0f) yield return Wait.Seconds(delay);
        _isStepWaiting = false;
        // The index is compared again because the tutorial may have moved to another step during
        // the wait.
        if (index == _stepIndex && IsValidStep(index)) ShowStep(index);
    }

    private IEnumerator Advance()
    {
        if (IsValidStep(_stepIndex))
        {
            var step = lobbySteps[_stepIndex];
            if (step.lockChestPreviewPopup) ReleasePopupLock();
            SetShown(step.stepViewGO, false);
        }
        // Yields once before NextLobbyStep, which unhooks the button and puts it back under its
        // old parent.
        yield return null;
        NextLobbyStep();
        _isAdvancing = false;
    }

    /// <summary>
    /// Can be called with nothing hooked or lifted, as happens before the first step.
    /// </summary>
    private void UnhookStepButton()
    {
        if (_hookedButton is not null && _onStepClick is not null) _hookedButton.OnClick.RemoveListener(_onStepClick);
        _hookedButton = null;
        RestoreAllLifted();
        if (!_isBlockerOpenForPress) return;
        _isBlockerOpenForPress = false;
        // Blocking is worked out again from the alpha, which OpenBlockerForPress leaves alone: a
        // visible dim at alpha 1 blocks again, a hidden one at 0 does not.
        if (blockerCanvasGroup is not null) blockerCanvasGroup.BlocksRaycasts = blockerCanvasGroup.Alpha > 0f;
    }

    private void OpenBlockerForPress()
    {
        if (blockerCanvasGroup is null) return;
        _isBlockerOpenForPress = true;
        blockerCanvasGroup.BlocksRaycasts = false;
    }

    private void StopDelay()
    {
        if (_stepDelayCo is not null) StopRoutine(_stepDelayCo);
        _stepDelayCo = null;
        // A stopped DelayedShow never reaches its own reset, and a flag left true would make
        // OnLobbyStepButtonClicked ignore presses.
        _isStepWaiting = false;
    }

    private void ReleasePopupLock()
    {
        // Only a lock recorded by ShowStep is released, so repeated calls do nothing.
        if (!_isPopupLockedByTutorial) return;
        var popup = ChestPreviewPopupPresenter.Instance;
        if (IsAlive(popup)) popup!.SetTutorialLock(false);
        _isPopupLockedByTutorial = false;
    }

    private void ReleaseAllLocks() => ReleasePopupLock();

    private bool IsValidStep(int index) => index >= 0 && index < lobbySteps.Count && lobbySteps[index] is not null;

    /// <summary>The step view swings, grows and rises into place on scaled time.</summary>
    private void PlayStepViewEntrance(GameObject view)
    {
        if (view.Transform is not RectTransform rect) return;
        // A tween still running would keep moving its view, so it is killed before the new start
        // pose is set.
        _stepViewTween?.Kill();
        _stepViewBasePos = rect.AnchoredPosition3D;
        rect.LocalRotation = Mathx.Euler(0f, 0f, stepInRotateZ);
        rect.LocalScale = new Vector3(stepInScale);
        rect.AnchoredPosition3D = _stepViewBasePos + new Vector3(0f, stepInMoveY, 0f);
        // Join runs the three tweens together over stepInDuration. OutBack overshoots slightly
        // before settling, while OutCubic slows into the resting position without passing it.
        _stepViewTween = Sequence.Create()
            .Append(rect.TweenLocalRotate(Vector3.Zero, stepInDuration).SetEase(Ease.OutBack))
            .Join(rect.TweenScale(1f, stepInDuration).SetEase(Ease.OutBack))
            .Join(rect.TweenAnchorPos3D(_stepViewBasePos, stepInDuration).SetEase(Ease.OutCubic));
    }
}
