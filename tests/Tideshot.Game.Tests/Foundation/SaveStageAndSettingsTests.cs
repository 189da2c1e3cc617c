/*
 * Checks the parts of the save that hold stage choice, stage progress, mission stars and player
 * settings. The tests start from a cleared save and go through the save manager, which relies on
 * ProgressManager for stage records; one test destroys that manager to show the dependence.
 * Results are compared in the live record and in the file, and Writes shows which calls only touch
 * memory.
 */
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Platform;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Tests.Foundation;

public sealed class SaveStageAndSettingsTests : IDisposable
{
    private readonly SaveBed _bed = new();

    public SaveStageAndSettingsTests() => _bed.StartWith(SaveBed.ClearedSave());

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void Selecting_a_stage_saves_its_id()
    {
        _bed.Manager.SetSelectedStage(new StageSO { stageId = "stage_03" });
        Assert.Equal("stage_03", _bed.ReadBack()!.selectedStageId);
        Assert.Equal("stage_03", _bed.Manager.GetSelectedStageId());

        // Neither an empty id nor a null stage may replace the earlier choice, so stage_03 is
        // still selected at the end.
        _bed.Manager.SetSelectedStage(new StageSO { stageId = "" });
        _bed.Manager.SetSelectedStage(null);
        Assert.True(_bed.Host.Logs.Contains(LogLevel.Warning, "SaveManager.SetSelectedStage : invalid stage."));
        Assert.Equal("stage_03", _bed.Manager.GetSelectedStageId());
    }

    [Fact]
    public void Clearing_the_tutorial_stage_sets_its_flag()
    {
        _bed.Manager.MarkStageCleared("stage_01");
        // An ordinary stage marks only its own record; the separate flag waits for the id
        // "tutorial".
        Assert.False(_bed.Data.tutorialCleared);
        _bed.Manager.MarkStageCleared("tutorial");

        var d = _bed.ReadBack()!;
        Assert.True(d.tutorialCleared);
        Assert.True(d.stageProgressMap["stage_01"].cleared && d.stageProgressMap["tutorial"].cleared);
    }

    [Fact]
    public void Mission_stars_are_granted_once_per_flag()
    {
        Assert.True(_bed.Manager.TryGrantMissionStar("s", 1));
        // The flag is already set, so the second call is refused and the wallet stays at 1 star
        // instead of 2.
        Assert.False(_bed.Manager.TryGrantMissionStar("s", 1));
        Assert.Equal(1, _bed.Data.wallet.stars);
        Assert.Equal([false, true, false], _bed.ReadBack()!.stageProgressMap["s"].missionStars);

        // A refused index still creates the record.
        Assert.False(_bed.Manager.TryGrantMissionStar("t", 3));
        Assert.False(_bed.Manager.TryGrantMissionStar("t", -1));
        Assert.True(_bed.Data.stageProgressMap.ContainsKey("t"));
        Assert.Equal(1, _bed.Data.wallet.stars);
    }

    [Fact]
    public void Without_a_progress_manager_stage_results_are_not_recorded()
    {
        // Both calls below need this manager to find or create a stage record. Without it nothing
        // changes in memory, and so nothing is written.
        EngineObject.Destroy(ProgressManager.Instance!.GameObject);

        _bed.Manager.MarkStageCleared("tutorial");
        Assert.False(_bed.Manager.TryGrantMissionStar("tutorial", 0));

        Assert.False(_bed.Data.tutorialCleared);
        Assert.Empty(_bed.Data.stageProgressMap);
        Assert.Equal(0, _bed.Writes);
    }

    [Fact]
    public void A_progress_lookup_creates_the_record_without_saving()
    {
        var pm = ProgressManager.Instance!;
        var p = pm.GetStageProgress(new StageSO { stageId = "s" })!;
        Assert.Equal(("s", false, 3), (p.stageId, p.cleared, p.missionStars.Length));
        // Both lookups must return the one stored record; with a copy, changes made through it
        // would be lost.
        Assert.Same(p, pm.GetOrCreateStageProgress("s"));
        Assert.False(pm.IsStageCleared(new StageSO { stageId = "s" }));
        Assert.Equal(0, _bed.Writes);
        // The new record exists in memory only, until some other change causes a save.
        Assert.False(_bed.ReadBack()!.stageProgressMap.ContainsKey("s"));

        _bed.Manager.AddSoft(1);
        Assert.True(_bed.ReadBack()!.stageProgressMap.ContainsKey("s"));

        // The id is empty, so the asset's name is what identifies the broken stage in the warning.
        Assert.Null(pm.GetStageProgress(new StageSO { name = "Broken", stageId = "" }));
        Assert.True(_bed.Host.Logs.Contains(LogLevel.Warning, "ProgressManager.GetStageProgress : stageId empty. (Broken)"));
        Assert.Null(pm.GetStageProgress(null));
    }

    /// <summary>
    /// NaN needs its own row because it fails both the "below 0" and the "above 1" comparison. The
    /// setters store it as 0.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(float.NaN, 0f)]
    public void Volumes_are_clamped_and_saved(float input, float stored)
    {
        _bed.Manager.SetMasterVolume(input);
        _bed.Manager.SetBgmVolume(input);
        _bed.Manager.SetSfxVolume(input);

        var s = _bed.ReadBack()!.settings;
        Assert.Equal((stored, stored, stored), (s.masterVolume, s.bgmVolume, s.sfxVolume));
    }

    [Fact]
    public void Switches_are_saved_and_logged()
    {
        _bed.Manager.SetVibration(false);
        _bed.Manager.SetCameraShake(false);
        // Turned off and on again, so the last call decides the stored value and the log holds the
        // "True" message.
        _bed.Manager.SetCameraShake(true);

        Assert.True(_bed.Host.Logs.Contains(LogLevel.Info, "SetVibrationFalse"));
        Assert.True(_bed.Host.Logs.Contains(LogLevel.Info, "SetCameraShakeTrue"));
        var s = _bed.ReadBack()!.settings;
        Assert.Equal((false, true), (s.vibration, s.cameraShake));
        // GetSettings hands out the live object, so a caller that changes it changes the save.
        Assert.Same(_bed.Data.settings, _bed.Manager.GetSettings());
    }

    [Fact]
    public void Missing_settings_are_created_with_defaults()
    {
        // Stands for a record whose settings were lost after loading.
        _bed.Data.settings = null!;
        var s = _bed.Manager.GetSettings();
        Assert.True(s.vibration);
        Assert.Same(s, _bed.Data.settings);
        // Filling in defaults does not save by itself.
        Assert.Equal(0, _bed.Writes);

        // Written past the setter, so only EnsureSettings can bring 3 back to 1.
        _bed.Data.settings.bgmVolume = 3f;
        _bed.Manager.EnsureSettings();
        Assert.Equal(1f, _bed.Data.settings.bgmVolume);
    }
}
