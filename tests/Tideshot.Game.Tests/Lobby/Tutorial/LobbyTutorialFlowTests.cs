/*
 * Drives the lobby tutorial through a whole TutorialBed scene, frame by frame, with presses made
 * at screen positions. The first test covers the start popup, the jump into the tutorial stage and
 * the return after a failure. The second walks the four steps that follow a cleared stage, and the
 * third checks that a save with the tutorial finished stays quiet. The bed loads the lobby scene
 * anew after the stage, so progress reaches the second visit through the save, and the flow tests
 * read it back as well as checking the live data.
 */
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Lobby.StageSelect;
using Tideshot.Game.Lobby.Tutorial;
using Tideshot.Game.Scenes;
using Tideshot.Game.Tests.Foundation;
using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Tests.Lobby.Tutorial;

public sealed class LobbyTutorialFlowTests
{
    [Fact]
    public void A_fresh_save_shows_the_popup_over_the_blocker_and_its_start_leads_into_the_tutorial_stage()
    {
        using var bed = new TutorialBed();
        bed.StartFresh();
        bed.Host.RunFrames(20);
        Assert.True(bed.StartPopup.IsVisible);
        Assert.Equal((1f, true), (bed.Blocker.Alpha, bed.Blocker.BlocksRaycasts));
        Assert.False(bed.Tutorial.stepRoot!.ActiveSelf);
        Assert.True(bed.TakesPress(bed.StartButton));
        Assert.False(bed.TakesPress(bed.Main.SettingsButton));
        Assert.False(bed.TakesPress(bed.Main.LoadoutButton));

        // The stage choice must be in the written save as well as in memory by the time the press
        // returns, because the battle loads only after the effect. The button is also off by then,
        // so it cannot be used again while the effect plays.
        bed.Click(bed.StartButton);
        Assert.Equal(StageDB.TUTORIAL_STAGE_ID, bed.Data.selectedStageId);
        Assert.Equal(StageDB.TUTORIAL_STAGE_ID, bed.Save.ReadBack()!.selectedStageId);
        Assert.False(bed.StartButton.Interactable);
        // The start effect plays first; the battle loads at its end.
        Assert.Equal(TutorialBed.SCENE, bed.ActiveScene);
        Assert.Equal(StageSelectSetup.PLAY_STATE, bed.Tutorial.startEffect!._animator!.CurrentStateName);
        bed.Host.RunUntil(() => bed.ActiveScene == SceneNames.IN_GAME, 120, "battle loads");

        // A failed stage comes back to the popup, ready to start again.
        bed.ClearTutorialStageAndReturn(cleared: false);
        bed.Host.RunFrames(20);
        Assert.True(bed.StartPopup.IsVisible);
        Assert.True(bed.StartButton.Interactable);
        Assert.False(bed.Data.lobbyTutorialCleared);
    }

    [Fact]
    public void Back_with_the_stage_cleared_the_steps_run_in_order_each_lifting_only_its_button_and_the_last_saves_the_flag()
    {
        using var bed = new TutorialBed();
        // Besides marking the stage cleared, this adds 500 coins and a wood chest. The chest goes
        // to the first free slot, slot 0, which step 0 opens and step 1 starts unlocking.
        bed.StartSteps();
        Assert.False(bed.StartPopup.IsVisible);
        Assert.True(bed.Tutorial.stepRoot!.ActiveSelf);
        // During the first delay nothing is lifted: the blocker takes every press.
        Assert.True(bed.Tutorial.IsStepWaiting);
        Assert.Equal(0, bed.Overlay.ChildCount);
        Assert.False(bed.TakesPress(bed.ChestSlotButton));

        Button[] targets = [bed.ChestSlotButton, bed.UnlockButton, bed.Main.LoadoutButton, bed.UpgradeButton];
        // Parents and places are recorded now, while the overlay is still empty, because lifting a
        // button changes its parent. Read later, they would describe the overlay instead of the
        // button's own screen.
        var parents = new Transform[targets.Length];
        var places = new (System.Numerics.Vector2, System.Numerics.Vector3)[targets.Length];
        for (int i = 0; i < targets.Length; i++)
        {
            parents[i] = targets[i].Transform.Parent!;
            var rect = (RectTransform)targets[i].Transform;
            places[i] = (rect.AnchoredPosition, rect.LocalScale);
        }

        // The first step shows after its quarter of a second.
        int waited = bed.Host.RunUntil(() => !bed.Tutorial.IsStepWaiting, 60, "first step shows");
        // A quarter of a second at 60 frames a second is 15 frames; one frame either way is
        // allowed.
        Assert.InRange(waited, 14, 16);

        for (int i = 0; i < targets.Length; i++)
        {
            bed.RunToStep(i);
            var target = targets[i];
            Assert.True(bed.IsLifted(target), "step " + i + " lifts its button");
            // The step's guide is lifted into the same overlay, so the button has to come after it
            // as the last child.
            Assert.Same(target.Transform, bed.Overlay.GetChild(bed.Overlay.ChildCount - 1));
            // Lifted where it is drawn in its own screen (the loadout swap has settled before the upgrade step).
            var placeholder = parents[i].Find(target.Name + OverlayLift.PLACEHOLDER_SUFFIX)!;
            // The placeholder left under the old parent marks where the button was, so comparing
            // world positions shows that the lift did not shift it on screen.
            Assert.True(System.Numerics.Vector3.Distance(placeholder.Position, target.Transform.Position) < 0.01f, "step " + i + " keeps its place");
            Assert.False(bed.Swap.IsBusy);
            Assert.True(bed.StepView(i).ActiveSelf);
            Assert.True(bed.IsLifted(bed.StepView(i).GetComponent<LobbyStepGuide>()!));
            Assert.NotNull(bed.StepView(i).GetComponentInChildren<ArrowMoving>());
            Assert.True(bed.TakesPress(target), "step " + i + " takes the press on its button");
            // Step 2 lifts the loadout button itself, so the chest slot's button takes its place
            // among those that must stay blocked.
            Button[] others = [bed.Main.SettingsButton, i == 2 ? bed.ChestSlotButton : bed.Main.LoadoutButton];
            foreach (var other in others) Assert.False(bed.TakesPress(other), "step " + i + " blocks " + other.Name);
            // Step 1's target lies inside the chest popup, so the popup is locked for that step
            // alone; the check after the press expects the lock to be gone.
            Assert.Equal(i == 1, bed.Popup.IsTutorialLocked);

            bed.Click(target);
            Assert.False(bed.StepView(i).ActiveSelf);
            bed.Host.Step();
            Assert.Same(parents[i], target.Transform.Parent);
            // Back in its own place, though its popup shrank or its bar slid away meanwhile.
            var back = (RectTransform)target.Transform;
            // Anchored position and scale are compared exactly, so a return that kept the world
            // position but altered the local values would fail here.
            Assert.Equal(places[i], (back.AnchoredPosition, back.LocalScale));
            Assert.False(bed.Popup.IsTutorialLocked);
            // Each press also did what the button does.
            switch (i)
            {
                case 0: Assert.Equal(0, bed.Popup.SlotIndex); break;
                case 1: Assert.Equal(ChestState.Unlocking, bed.Data.chestSlots[0].state); break;
                // One frame after the press the swap may still be sliding, so either state counts.
                // The next pass requires it to have settled.
                case 2: Assert.True(bed.Swap.IsBusy || bed.Swap.InLoadout); break;
                case 3: Assert.Equal(2, bed.Data.busBase!.level); break;
            }
        }

        Assert.True(bed.Data.lobbyTutorialCleared);
        Assert.True(bed.Save.ReadBack()!.lobbyTutorialCleared);
        Assert.Equal((0f, false), (bed.Blocker.Alpha, bed.Blocker.BlocksRaycasts));
        Assert.False(bed.Tutorial.stepRoot.ActiveSelf);
        Assert.Equal(0, bed.Overlay.ChildCount);
        // The loop has shown that each target is back under its first parent, so this searches the
        // place where its placeholder stood.
        foreach (var t in targets)
            Assert.Null(t.Transform.Parent!.Find(t.Name + OverlayLift.PLACEHOLDER_SUFFIX));
        // The player is left in the loadout, free to go on.
        Assert.True(bed.TakesPress(bed.UpgradeButton));
    }

    [Fact]
    public void A_finished_tutorial_shows_nothing_and_saves_nothing()
    {
        using var bed = new TutorialBed();
        // The save has to be written before the scene boots, since the managers are built and
        // started there.
        bed.Save.WriteSave(SaveBed.ClearedSave());
        bed.StartFresh();
        // Clearing the counter after the first frame leaves out writes made during start-up; the
        // zero expected below covers the 30 frames that follow.
        bed.Save.Writes = 0;
        bed.Host.RunFrames(30);
        Assert.False(bed.StartPopup.IsVisible);
        Assert.False(bed.Tutorial.stepRoot!.ActiveSelf);
        Assert.Equal((0f, false, 0), (bed.Blocker.Alpha, bed.Blocker.BlocksRaycasts, bed.Save.Writes));
        Assert.True(bed.TakesPress(bed.Main.SettingsButton));
    }
}
