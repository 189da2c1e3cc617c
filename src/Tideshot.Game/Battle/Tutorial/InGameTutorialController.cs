/*
 * Plays the attack, combo and win guides one after another in a single routine, each for
 * stepSeconds. Inject hides every panel first and starts the routine only when the stage's id
 * matches the tutorial id, ignoring case. _running holds the current routine, which TryPlay
 * replaces and Run clears at its end.
 */
using System.Collections;
using Tideshot.Game.Battle.Bootstrap;
using Tideshot.Game.Battle.Combo;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Routines;

namespace Tideshot.Game.Battle.Tutorial;

/// <summary>Shows three timed guide panels in the tutorial stage; it waits for no player action.</summary>
public sealed class InGameTutorialController : Component, IInGameInjectable
{
    public const string TUTORIAL_STAGE_ID = "tutorial";

    internal GameObject?[]? attackGuides;

    internal GameObject?[]? comboGuides;

    internal GameObject?[]? winCondGuides;

    /// <summary>The combo counter that blinks in the second step.</summary>
    internal ComboUI? comboUI;

    /// <summary>
    /// Applies to each of the three steps, so the default of 7 gives a sequence of 21 seconds.
    /// </summary>
    internal float stepSeconds = 7f;

    private Routine? _running;

    /// <summary>True while the guide sequence runs.</summary>
    internal bool IsRunning => _running is { IsFinished: false };

    internal static bool IsTutorialStage(string? stageId) =>
        stageId is not null && string.Equals(stageId, TUTORIAL_STAGE_ID, StringComparison.OrdinalIgnoreCase);

    public void Inject(InGameContext ctx)
    {
        bool shouldPlay = IsTutorialStage(ctx?.Stage?.stageId);
        SetAll(false);
        TryPlay(shouldPlay);
    }

    public void TryPlay(bool shouldPlay)
    {
        if (!shouldPlay) return;
        // An earlier run is stopped first, or two routines would switch the same panels on and off
        // at different times.
        StopRoutine(_running);
        _running = null;
        _running = StartRoutine(Run());
    }

    public void SetAll(bool active)
    {
        SetActiveAll(attackGuides, active);
        SetActiveAll(comboGuides, active);
        SetActiveAll(winCondGuides, active);
    }

    /// <summary>
    /// A null array and entries that are null or destroyed are skipped, so a step with missing
    /// panels still takes its time.
    /// </summary>
    public void SetActiveAll(GameObject?[]? objects, bool active)
    {
        if (objects is null) return;
        for (int i = 0; i < objects.Length; i++)
            if (IsAlive(objects[i])) objects[i]!.SetActive(active);
    }

    private IEnumerator Run()
    {
        SetActiveAll(attackGuides, true);
        yield return Wait.Seconds(stepSeconds);

        SetActiveAll(attackGuides, false);
        SetActiveAll(comboGuides, true);
        // Remembers whether the blink was started, so only a started blink is stopped. The counter
        // is checked again after the wait because it may have been destroyed meanwhile.
        bool blink = IsAlive(comboUI);
        if (blink) comboUI!.SetTutorialBlink(true);
        else Log.Warning("InGameTutorialController : comboUI 가 설정되지 않았습니다.");
        yield return Wait.Seconds(stepSeconds);

        if (blink && IsAlive(comboUI)) comboUI!.SetTutorialBlink(false);
        SetActiveAll(comboGuides, false);
        SetActiveAll(winCondGuides, true);
        yield return Wait.Seconds(stepSeconds);

        SetActiveAll(winCondGuides, false);
        _running = null;
    }
}
