/*
 * Checks that the lobby tutorial reaches its end and saves that it is cleared, even when a step's
 * button is missing, hidden or disabled, or can't be lifted above the dimmed screen. The tests set
 * a fault through the bed's Edit callback or by awarding no chest, and must do so before or in
 * StartSteps. They then walk through the four steps in order, chest slot, unlock, loadout and
 * upgrade, and read the log and the written save.
 */
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Tests.Lobby.Tutorial;

/// <summary>
/// The save is thrown away at every start until the tutorial is finished, so every way a step's button
/// can fail must still let the player finish.
/// </summary>
public sealed class LobbyTutorialFinishTests
{
    public enum Fault
    {
        NoChestAwarded,
        SlotButtonDestroyed,
        SlotHidden,
    }

    /// <summary>
    /// Each fault hits the first step in its own way, and the text is the reason its error must
    /// give.
    /// </summary>
    [Theory]
    [InlineData(Fault.NoChestAwarded, "is not interactable")]
    [InlineData(Fault.SlotButtonDestroyed, "is null")]
    [InlineData(Fault.SlotHidden, "is hidden")]
    public void A_step_whose_button_cannot_be_pressed_is_skipped_with_its_error_and_the_rest_still_finish(Fault fault, string reason)
    {
        using var bed = new TutorialBed();
        bed.Edit = b =>
        {
            // Only the button component is destroyed, so the slot itself stays in place and the
            // step finds a null target.
            if (fault == Fault.SlotButtonDestroyed) EngineObject.Destroy(b.Bar.slotViews[0]!.mainButton);
            if (fault == Fault.SlotHidden) b.Bar.slotViews[0]!.GameObject.SetActive(false);
        };
        bed.StartSteps(awardChest: fault != Fault.NoChestAwarded);

        // The chest step and then the unlock step (its popup never opened) are skipped; nothing of them showed.
        bed.RunToStep(2);
        Assert.True(bed.Host.Logs.Contains(LogLevel.Error, "[TutorialManager] LobbyStep targetButton " + reason + ". index=0"));
        // The unlock button lives in the popup that the chest slot's press opens, so skipping step
        // 0 leaves step 1 hidden under each fault.
        Assert.True(bed.Host.Logs.Contains(LogLevel.Error, "[TutorialManager] LobbyStep targetButton is hidden. index=1"));
        Assert.False(bed.StepView(0).ActiveSelf);
        Assert.False(bed.StepView(1).ActiveSelf);
        Assert.True(bed.IsLifted(bed.Main.LoadoutButton));

        bed.Click(bed.Main.LoadoutButton);
        bed.RunToStep(3);
        bed.Click(bed.UpgradeButton);
        // The finish is handled after the last press, so a frame runs before the save is read.
        bed.Host.Step();
        Assert.True(bed.Save.ReadBack()!.lobbyTutorialCleared);
        Assert.False(bed.Blocker.BlocksRaycasts);
    }

    [Fact]
    public void Without_an_overlay_root_each_step_logs_its_lift_error_and_still_ends_on_its_buttons_press()
    {
        using var bed = new TutorialBed();
        // Without a root there is nowhere to lift a button to, so each step has to fall back on
        // the button in its normal place.
        bed.Edit = b => b.Tutorial.overlayRoot = null;
        bed.StartSteps();

        Button[] targets = [bed.ChestSlotButton, bed.UnlockButton, bed.Main.LoadoutButton, bed.UpgradeButton];
        for (int i = 0; i < targets.Length; i++)
        {
            bed.RunToStep(i);
            // The step doesn't count as waiting when its lift failed, yet the press below must
            // still move the tutorial on.
            Assert.False(bed.Tutorial.IsStepWaiting);
            // Still dimmed, but the press reaches the button where it stands.
            Assert.Equal((1f, false), (bed.Blocker.Alpha, bed.Blocker.BlocksRaycasts));
            Assert.True(bed.TakesPress(targets[i]), "step " + i + " can be pressed");
            bed.Click(targets[i]);
        }
        bed.Host.Step();

        int liftErrors = 0;
        foreach (var (level, message) in bed.Host.Logs.Entries)
            if (level == LogLevel.Error && message == "[TutorialManager] Lift failed: _lifted is empty. Check overlayRoot or RectTransform.") liftErrors++;
        // One error for each of the four steps: the failure is reported once a step, not once a
        // frame.
        Assert.Equal(4, liftErrors);
        Assert.True(bed.Save.ReadBack()!.lobbyTutorialCleared);
        // The last press also reached the upgrade button's own action, not just the tutorial.
        Assert.Equal(2, bed.Data.busBase!.level);
    }

    [Fact]
    public void A_second_press_before_the_next_step_begins_is_ignored()
    {
        using var bed = new TutorialBed();
        bed.StartSteps();
        bed.RunToStep(0);
        // Both calls come in the same frame. The first starts the advance, which the next frame
        // completes, so the second still sees step 0 but no longer waiting.
        bed.Tutorial.OnLobbyStepButtonClicked();
        bed.Tutorial.OnLobbyStepButtonClicked();
        Assert.True(bed.Tutorial.IsAdvancing);
        bed.Host.Step();
        // The index is 1 and not 2: the ignored press did not skip a step.
        Assert.Equal((1, true), (bed.Tutorial.StepIndex, bed.Tutorial.IsStepWaiting));
        Assert.True(bed.Host.Logs.Contains(LogLevel.Info, "[Tutorial] Clicked step=0 waiting=False"));
    }
}
