/*
 * Checks the path from the start button to the battle scene. A press stores the shown stage in the
 * save, disables the button and plays the start effect; the effect's completion plays the button
 * cue and loads the scene. The tests follow that order and then break it at one point each: a
 * locked page, no scene name, an inactive effect and an effect without an animator.
 */
using Tideshot.Game.Lobby.StageSelect;
using Tideshot.Game.Scenes;
using Tideshot.Platform.Animation;
using Tideshot.Platform.Logging;
using Tideshot.Testing.Audio;

namespace Tideshot.Game.Tests.Lobby.StageSelect;

public sealed class StageStartTests
{
    private const string BUTTON_CUE = "sfx_button_default";
    private static readonly bool[] NoStars = [false, false, false];

    [Fact]
    public void Start_stores_the_shown_stage_plays_the_animation_then_loads_the_battle()
    {
        using var bed = new StageSelectBed();
        // s1 has to be cleared, or page 1 would be locked and its start button disabled.
        bed.Start(StageSelectBed.SaveWith("s1", ("s1", true, NoStars)));
        bed.Click(StageSelectSetup.RIGHT_BUTTON);
        bed.FinishSnap();

        bed.Click(StageSelectSetup.START_BUTTON);
        var start = bed.Button(StageSelectSetup.START_BUTTON);
        // The choice is written during the press, before the animation, so the file on disk
        // already holds s2 when the battle loads.
        Assert.Equal(("s2", "s2", 1), (bed.Data.selectedStageId, bed.Save.ReadBack()!.selectedStageId, bed.Save.Writes));
        Assert.False(start.Interactable);
        Assert.Equal(StageSelectBed.SCENE, bed.ActiveScene);
        // The cue waits for the animation's end; it is counted again once the battle has loaded.
        Assert.Equal(0, ActiveCues.Count(BUTTON_CUE));
        Assert.Equal(StageSelectSetup.PLAY_STATE, bed.Selector.startEffect!._animator!.CurrentStateName);

        bed.Click(StageSelectSetup.START_BUTTON); // disabled during the animation
        Assert.Equal(1, bed.Save.Writes);

        bed.Host.RunUntil(() => bed.ActiveScene == SceneNames.IN_GAME, 60, "battle loads");
        Assert.Equal(1, ActiveCues.Count(BUTTON_CUE));
        Assert.Equal("s2", bed.Data.selectedStageId);
    }

    [Fact]
    public void A_locked_page_starts_nothing()
    {
        using var bed = new StageSelectBed();
        bed.Start(StageSelectBed.SaveWith("s2"));
        Assert.False(bed.Button(StageSelectSetup.START_BUTTON).Interactable);

        // Calls the method directly, past the disabled button, so the lock must be checked in the
        // selector too.
        bed.Selector.StartCurrentStage();
        bed.Host.RunFrames(60);
        Assert.Equal(("s2", 0, StageSelectBed.SCENE), (bed.Data.selectedStageId, bed.Save.Writes, bed.ActiveScene));
    }

    [Fact]
    public void Without_a_scene_name_the_cue_plays_and_nothing_loads()
    {
        using var bed = new StageSelectBed();
        bed.Start(StageSelectBed.SaveWith("s1"));
        bed.Selector.inGameSceneName = "";
        bed.Click(StageSelectSetup.START_BUTTON);
        bed.Host.RunFrames(60);
        // The effect still completes and plays its cue; only the scene load is left out.
        Assert.Equal((1, StageSelectBed.SCENE, "s1"), (ActiveCues.Count(BUTTON_CUE), bed.ActiveScene, bed.Data.selectedStageId));
    }

    [Fact]
    public void An_inactive_effect_warns_and_loads_at_once()
    {
        using var bed = new StageSelectBed();
        bed.Start(StageSelectBed.SaveWith("s1"));
        bed.Selector.startEffect!.GameObject.SetActive(false);
        bed.Click(StageSelectSetup.START_BUTTON);
        Assert.True(bed.Host.Logs.Contains(LogLevel.Warning, "StageStartEffect.Play : gameObject inactive."));
        // No frame is run after the click: an inactive effect completes inside Play, so the load
        // has already happened.
        Assert.Equal(SceneNames.IN_GAME, bed.ActiveScene);
    }

    [Fact]
    public void The_effect_runs_its_completion_once_and_without_an_animator_at_once()
    {
        using var bed = new StageSelectBed();
        bed.Start(StageSelectBed.SaveWith("s1"));
        var effect = bed.Selector.startEffect!;
        int runs = 0;
        // The end can be reported by the animation event or by AnimEndTrigger. The first one uses
        // up the completion, and the second finds nothing left to run.
        effect.Play(() => runs++);
        ((IAnimationEventReceiver)effect).OnAnimationEvent(StageStartEffect.END_EVENT);
        effect.AnimEndTrigger();
        Assert.Equal(1, runs);

        effect._animator = null;
        effect.Play(() => runs++);
        // The count goes from 1 to 2 inside Play, since without an animator no end event would
        // ever come.
        Assert.Equal(2, runs);
        Assert.True(bed.Host.Logs.Contains(LogLevel.Error, "StageStartEffect.Play : no animator; completing at once."));
    }
}
