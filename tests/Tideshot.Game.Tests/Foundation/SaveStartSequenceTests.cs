/*
 * Checks the sequence the save manager runs once at game start: load or create the save, apply the
 * discard rule, fill the chest slots, recount the stars, ensure the starter stats, recalculate,
 * and announce. The bed records these steps in Timeline, and ReadBack shows what reached the disk.
 * Most tests prepare a save with WriteSave and then call Start; those that only need a running
 * game use StartWith, which leaves Timeline and Writes empty. Others remove the lobby managers or
 * load a second scene to see which steps drop out.
 */
using Tideshot.Game.Foundation.Save;
using Tideshot.Platform;

namespace Tideshot.Game.Tests.Foundation;

public sealed class SaveStartSequenceTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test swaps in a bed without lobby managers; Dispose then cleans up
    /// whichever bed is current.
    /// </summary>
    private SaveBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void First_start_writes_twice_then_runs_the_lobby_steps_in_order()
    {
        _bed.Start();

        // The whole list is compared, so a missing, extra or reordered step fails. EnsureBase must
        // come before Recalculate, and the last write puts the new totals on disk before the two
        // events are raised.
        Assert.Equal(
        [
            "write", "write",               // new save, then the discard rule's new save
            "EnsureChestSlots 4",
            "write",                        // star recount
            "Refresh",
            "EnsureBase", "Recalculate",
            "write",
            "OnLobbyStatsChanged", "OnSaveLoaded",
        ], _bed.Timeline);

        var d = _bed.ReadBack()!;
        // The new save's balance: no coins, 5 diamonds, no stars.
        Assert.Equal((0L, 5L, 0), (d.wallet.soft, d.wallet.hard, d.wallet.stars));
        Assert.Equal(4, d.chestSlots.Count);
        Assert.All(d.chestSlots, s => Assert.True(string.IsNullOrEmpty(s.chestId)));
        Assert.Equal("tutorial", d.selectedStageId);
        Assert.Equal("", d.equippedGunId);
        Assert.False(d.lobbyTutorialCleared);
        Assert.Empty(d.stageProgressMap);
        Assert.Empty(d.gunMap);
        Assert.True(d.settings.vibration && d.settings.cameraShake);
        Assert.Equal((1f, 1f, 1f), (d.settings.masterVolume, d.settings.bgmVolume, d.settings.sfxVolume));
        // The starter bus keeps level 1; the gun upgrade takes the starter level whole.
        Assert.Equal((1, 120f, 6f, 12f), (d.busBase.level, d.busBase.maxHp, d.busBase.speed, d.busBase.comboRecovery));
        Assert.Equal((1, 1, 10, 2), (d.gunUpgradeBase.level, d.gunUpgradeBase.starCount, d.gunUpgradeBase.attackPower, d.gunUpgradeBase.lifeStealRatio));
    }

    [Fact]
    public void Without_lobby_managers_the_chest_and_stats_steps_are_skipped()
    {
        // The first bed is released here, since Dispose will only see its replacement.
        _bed.Dispose();
        _bed = new SaveBed(lobbyManagers: false);
        _bed.Start();

        // The four writes remain, but the slot, refresh and recalculation entries are gone,
        // because those steps belong to the absent managers.
        Assert.Equal(["write", "write", "write", "write", "OnLobbyStatsChanged", "OnSaveLoaded"], _bed.Timeline);
        var d = _bed.ReadBack()!;
        // Nothing else creates slots, so the list stays empty without a chest manager.
        Assert.Empty(d.chestSlots);
        // The bus totals stay as the new save made them; the empty gun totals take the starter level,
        // so the first battle's shots deal damage.
        Assert.Equal((1, 100f, 5f, 50f), (d.bus.level, d.bus.maxHp, d.bus.speed, d.bus.comboRecovery));
        Assert.Equal((1, 1, 10, 2), (d.gunUpgrade.level, d.gunUpgrade.starCount, d.gunUpgrade.attackPower, d.gunUpgrade.lifeStealRatio));
    }

    [Fact]
    public void Destroyed_lobby_managers_count_as_absent()
    {
        // Boot sets up the scene but does not yet run the start sequence; Step does. The managers
        // are destroyed in between, so the sequence meets references to dead objects instead of
        // nulls.
        _bed.Host.Boot("Lobby");
        EngineObject.Destroy(_bed.ChestManager!.GameObject);
        EngineObject.Destroy(_bed.StatsManager!.GameObject);
        _bed.Host.Step();

        Assert.DoesNotContain(_bed.Timeline, c => c.StartsWith("EnsureChestSlots", StringComparison.Ordinal) || c == "Recalculate");
        Assert.Empty(_bed.ReadBack()!.chestSlots);
    }

    [Fact]
    public void Stars_are_recounted_from_the_first_three_flags_of_each_record()
    {
        var save = SaveBed.ClearedSave();
        // Deliberately wrong, so that the recount has something to correct.
        save.wallet.stars = 42;
        save.stageProgressMap["a"] = new StageProgressData { stageId = "a", missionStars = [true, true, false] };
        // The fourth flag lies beyond the three that count: a gives 2 and b gives 1, so the total
        // is 3, not 4.
        save.stageProgressMap["b"] = new StageProgressData { stageId = "b", missionStars = [true, false, false, true] };
        _bed.WriteSave(save);

        _bed.Start();

        Assert.Equal(3, _bed.Data.wallet.stars);
        Assert.Equal(2, _bed.Data.stageProgressMap["b"].StarCount);
        // The recount touches the stars only; the coins keep their saved value.
        Assert.Equal(1000, _bed.Data.wallet.soft);
        Assert.Equal(3, _bed.ReadBack()!.wallet.stars);
    }

    [Fact]
    public void An_unfinished_lobby_tutorial_replaces_the_save()
    {
        var save = SaveBed.ClearedSave();
        // This flag alone triggers the discard; the 777 coins make the old save recognisable
        // afterwards.
        save.lobbyTutorialCleared = false;
        save.wallet.soft = 777;
        _bed.WriteSave(save);

        _bed.Start();

        Assert.Equal(0, _bed.Data.wallet.soft);
        Assert.Equal(0, _bed.ReadBack()!.wallet.soft);
        // The player's old file is kept beside the new one, byte for byte.
        var aside = Assert.Single(Directory.GetFiles(_bed.Store.Root, SaveManager.SAVE_FILE + ".discarded-*"));
        // The file moved aside is still a readable save, so its 777 coins can be loaded again.
        Assert.Equal(777, ReadAside(aside)!.wallet.soft);
    }

    [Fact]
    public void A_first_start_moves_nothing_aside()
    {
        _bed.Start();

        // The discard rule also runs on a first start, but there was no player file to keep, so
        // save.kvs is alone in the folder.
        Assert.Single(Directory.GetFiles(_bed.Store.Root));
    }

    private SaveDataV1? ReadAside(string path)
    {
        // The store takes a file name inside its root, while the directory search returned a full
        // path.
        var name = Path.GetFileName(path);
        _bed.Store.TryLoad<SaveDataV1>(SaveManager.SAVE_KEY, name, out var d);
        return d;
    }

    [Fact]
    public void A_new_save_holds_the_new_save_values_and_the_unstarted_bases()
    {
        _bed.StartWith(SaveBed.ClearedSave());

        // Called on a running game, so only the new record is made and none of the start steps
        // follow. That is why the starter levels and the chest slots are missing below.
        _bed.Manager.ResetSave();

        Assert.Equal(1, _bed.Writes);
        var d = _bed.ReadBack()!;
        Assert.Equal((1, "tutorial", "", false, false), (d.version, d.selectedStageId, d.equippedGunId, d.tutorialCleared, d.lobbyTutorialCleared));
        Assert.Equal((0L, 5L, 0), (d.wallet.soft, d.wallet.hard, d.wallet.stars));
        // The new save gives the totals their own values, speed 5 and recovery 50; the base
        // further down has 10 and 10. The two must not be mixed up.
        Assert.Equal((1, 100f, 5f, 50f), (d.bus.level, d.bus.maxHp, d.bus.speed, d.bus.comboRecovery));
        Assert.Equal((1, 0, 0, 0), (d.gunUpgrade.level, d.gunUpgrade.starCount, d.gunUpgrade.attackPower, d.gunUpgrade.lifeStealRatio));
        // The bought bases keep their constructor values until the next start's starter steps.
        Assert.Equal((1, 100f, 10f, 10f), (d.busBase.level, d.busBase.maxHp, d.busBase.speed, d.busBase.comboRecovery));
        Assert.Equal((1, 0, 0, 0), (d.gunUpgradeBase.level, d.gunUpgradeBase.starCount, d.gunUpgradeBase.attackPower, d.gunUpgradeBase.lifeStealRatio));
        Assert.True(d.settings.vibration && d.settings.cameraShake);
        Assert.Equal((1f, 1f, 1f), (d.settings.masterVolume, d.settings.bgmVolume, d.settings.sfxVolume));
        Assert.Empty(d.stageProgressMap);
        Assert.Empty(d.gunMap);
        Assert.Empty(d.chestSlots);
    }

    [Fact]
    public void A_star_recount_without_progress_changes_nothing()
    {
        var save = SaveBed.ClearedSave();
        save.wallet.stars = 7;
        _bed.StartWith(save);
        _bed.Data.stageProgressMap = null!;
        // Set again, because the recount during the start already brought the 7 down to the 0
        // flags on record.
        _bed.Data.wallet.stars = 7;

        Assert.Equal(0, _bed.Manager.RecalculateTotalStars());

        // With no progress map there is nothing to count from, so the method returns 0 but leaves
        // the wallet alone and writes nothing.
        Assert.Equal((7, 0), (_bed.Data.wallet.stars, _bed.Writes));
        Assert.Equal(2, new StageProgressData { missionStars = [true, false, true] }.StarCount);
    }

    [Theory]
    [InlineData(3, 500f, 3, 500f)]   // a bought level keeps its own stats
    [InlineData(0, 80f, 1, 120f)]    // a level below 1 becomes the starter
    [InlineData(1, 80f, 1, 120f)]
    public void Starter_bus_applies_only_at_level_one(int level, float maxHp, int expectLevel, float expectHp)
    {
        var save = SaveBed.ClearedSave();
        // 80 HP differs from the starter's 120, so a base that was kept can be told from one that
        // was replaced.
        save.busBase = new BusData { level = level, maxHp = maxHp };
        _bed.WriteSave(save);

        _bed.Start();

        Assert.Equal((expectLevel, expectHp), (_bed.Data.busBase.level, _bed.Data.busBase.maxHp));
    }

    [Fact]
    public void Starter_gun_upgrade_applies_only_to_a_base_without_stats()
    {
        var save = SaveBed.ClearedSave();
        // The level does not protect this base: with neither attack power nor life steal it counts
        // as empty, and the starter replaces it whole, level included.
        save.gunUpgradeBase = new GunUpgradeData { level = 4, attackPower = 0, lifeStealRatio = 0 };
        _bed.WriteSave(save);
        _bed.Start();
        Assert.Equal((1, 10), (_bed.Data.gunUpgradeBase.level, _bed.Data.gunUpgradeBase.attackPower));

        // Life steal alone is enough to count as having stats, so level 4 and attack power 0 both
        // survive the call.
        _bed.Manager.Data!.gunUpgradeBase = new GunUpgradeData { level = 4, attackPower = 0, lifeStealRatio = 3 };
        _bed.Manager.EnsureStarterGunUpgrade();
        Assert.Equal((4, 0, 3), (_bed.Data.gunUpgradeBase.level, _bed.Data.gunUpgradeBase.attackPower, _bed.Data.gunUpgradeBase.lifeStealRatio));
    }

    [Fact]
    public void A_later_save_manager_destroys_itself_and_the_start_runs_once()
    {
        _bed.StartWith(SaveBed.ClearedSave());
        var first = _bed.Manager;

        // The frames after the scene load give a second save manager time to appear and remove
        // itself. The empty timeline below shows that the start sequence did not run again.
        _bed.Host.LoadScene("Other");
        _bed.Host.RunFrames(2);

        Assert.Same(first, SaveManager.Instance);
        Assert.True(EngineObject.IsAlive(first));
        Assert.Empty(_bed.Timeline);
        Assert.Single(EngineObject.FindObjectsOfType<SaveManager>());
    }

    [Fact]
    public void A_saved_game_is_loaded_again_on_the_next_start()
    {
        _bed.StartWith(SaveBed.ClearedSave());
        _bed.Manager.AddSoft(234);

        using var next = new SaveBed();
        // File.Copy refuses to overwrite, so this relies on the second bed having no save of its
        // own before it starts.
        File.Copy(_bed.SavePath, next.SavePath);
        next.Start();

        // 1000 from the cleared save plus the 234 added in the first game.
        Assert.Equal(1234, next.Data.wallet.soft);
        Assert.True(next.Data.lobbyTutorialCleared);
    }
}
